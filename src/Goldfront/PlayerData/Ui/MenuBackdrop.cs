/*
 * Creates a stretched graphic whose stateless drawer paints in layers from the rectangle alone:
 * the base gradient first, then the translucent rays, glow and bottom shade that blend over it.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.UI;

namespace Goldfront.PlayerData.Ui;

/// <summary>The menus' backdrop over the whole canvas: dark wood lit from above, with faint rays behind the title.</summary>
public static class MenuBackdrop
{
    private static readonly Color Ray = new(1f, 0.8f, 0.4f, 0.05f);

    public static UiCustomGraphic Create(RectTransform canvas)
    {
        var rect = UiObjects.CreateRect(canvas, "Backdrop").Stretch();
        return rect.GameObject.AddComponent(new UiCustomGraphic { Drawer = Draw });
    }

    private static void Draw(DrawList list, Matrix3x2 localToList, Rect rect, Color color)
    {
        var pen = VectorPen.ForThisThread.Begin(list, localToList, color);
        pen.VerticalGradient(rect.Min, rect.Max, UiPalette.Backdrop, UiPalette.BackdropLight);
        // Rays and glow share this point 40 units above the top edge, so their source stays out of
        // sight.
        var top = new Vector2(rect.Center.X, rect.YMax + 40f);
        var reach = rect.Width * 0.8f;
        for (var i = 0; i < 9; i++)
        {
            // Nine angles from 216 to 324 degrees, 13.5 apart; i = 4 gives 270, straight down.
            // Each ray is 0.035 radians wide, about 2 degrees.
            var a = MathF.PI * (1.2f + 0.6f * i / 8f);
            var b = a + 0.035f;
            pen.Polygon([top, top + new Vector2(MathF.Cos(a), MathF.Sin(a)) * reach, top + new Vector2(MathF.Cos(b), MathF.Sin(b)) * reach], Ray);
        }
        pen.Ellipse(top, rect.Width * 0.35f, 160f, UiPalette.Gold with { A = 0.06f });
        pen.VerticalGradient(rect.Min, new Vector2(rect.XMax, rect.Y + 120f), Color.Black with { A = 0.35f }, Color.Black with { A = 0f });
    }
}
