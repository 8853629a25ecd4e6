using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.UI;

namespace Goldfront.PlayerData.Ui;

/// <summary>
/// A rounded panel drawn in one graphic: a soft drop shadow, a border, the fill and a light sheen along its top. As
/// a control's target graphic it takes the control's tint; it takes the pointer over its whole rectangle.
/// </summary>
public sealed class PanelView : Component
{
    public Color Fill { get; set; } = UiPalette.Wood;

    public Color Border { get; set; } = UiPalette.Gold;

    public float BorderWidth { get; set; } = 4f;

    public float Radius { get; set; } = 18f;

    /// <summary>How far the shadow falls below the panel, in canvas units; 0 for none.</summary>
    public float ShadowDepth { get; set; } = 6f;

    /// <summary>The strength of the lighter band over the top half (0 for none): the gloss of a button.</summary>
    public float Sheen { get; set; }

    public UiCustomGraphic Graphic { get; private set; } = null!;

    public RectTransform RectTransform => Graphic.RectTransform;

    public static PanelView Create(RectTransform parent, string name, Color fill, Color border, float borderWidth = 4f, float radius = 18f)
    {
        var rect = UiObjects.CreateRect(parent, name);
        var panel = rect.GameObject.AddComponent(new PanelView { Fill = fill, Border = border, BorderWidth = borderWidth, Radius = radius });
        panel.Graphic = rect.GameObject.AddComponent(new UiCustomGraphic { Drawer = panel.Draw, RaycastTarget = true });
        return panel;
    }

    /// <summary>Lets the pointer reach what lies under the panel (a frame or a badge on a control).</summary>
    public PanelView PassPointerThrough()
    {
        Graphic.RaycastTarget = false;
        return this;
    }

    private void Draw(DrawList list, Matrix3x2 localToList, Rect rect, Color color)
    {
        var pen = VectorPen.ForThisThread.Begin(list, localToList, color);
        var min = rect.Min;
        var max = rect.Max;
        if (ShadowDepth > 0f)
        {
            var drop = new Vector2(ShadowDepth * 0.35f, -ShadowDepth);
            pen.RoundedRect(min + drop, max + drop, Radius, UiPalette.Shadow);
        }
        pen.RoundedRect(min, max, Radius, Border);
        var inset = new Vector2(BorderWidth);
        var inner = Math.Max(0f, Radius - BorderWidth);
        pen.RoundedRect(min + inset, max - inset, inner, Fill);
        if (Sheen > 0f)
        {
            var middle = new Vector2(min.X + BorderWidth, (min.Y + max.Y) * 0.5f);
            pen.RoundedRect(middle, max - inset, inner, Color.White with { A = Sheen });
        }
    }
}
