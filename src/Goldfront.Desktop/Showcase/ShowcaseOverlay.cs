/*
 * Draws a translucent dark panel with a closing hint in English and Chinese, placed by fixed pixel
 * positions that do not depend on the screen size passed in.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Desktop.Showcase;

/// <summary>A panel in screen pixels over the showcase, as an interface canvas would draw.</summary>
internal sealed class ShowcaseOverlay : IOverlayPass
{
    private readonly DrawList list = new();

    public int SortingOrder => 0;

    public DrawList Build(int screenWidth, int screenHeight)
    {
        // One list is reused for every call, so a result holds good until the next Build clears
        // and refills it.
        list.Clear();
        list.AddRect(new Vector2(16f, 16f), new Vector2(360f, 84f), new Color(0f, 0f, 0f, 0.45f));
        list.AddText(new TextDraw
        {
            Text = "Showcase: Esc closes the window", Position = new Vector2(28f, 36f), Size = 20f, Color = Color.White,
        });
        list.AddText(new TextDraw
        {
            Text = "按 Esc 键关闭窗口", Position = new Vector2(28f, 64f), Size = 20f, Color = new Color(1f, 0.85f, 0.4f),
        });
        return list;
    }
}
