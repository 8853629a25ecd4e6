using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.UI;

namespace Goldfront.PlayerData.Ui;

/// <summary>
/// A vector picture in an interface rectangle, fitted into its largest centred square: an icon, or an achievement's
/// medal when <see cref="Badge"/> is set. Its graphic's colour tints it and fades it with the canvas groups.
/// </summary>
public sealed class IconView : Component
{
    public UiIcon Icon { get; set; }

    /// <summary>The medal drawn instead of <see cref="Icon"/>, or null.</summary>
    public AchievementBadge? Badge { get; set; }

    /// <summary>Drawn without colour (a locked achievement).</summary>
    public bool Grey { get; set; }

    /// <summary>The share of the square the picture fills.</summary>
    public float Scale { get; set; } = 1f;

    public UiCustomGraphic Graphic { get; private set; } = null!;

    /// <summary>A new icon object under <paramref name="parent"/>.</summary>
    public static IconView Create(RectTransform parent, string name, UiIcon icon, float size, Color? color = null)
    {
        var rect = UiObjects.CreateRect(parent, name).SetSize(size, size);
        var view = rect.GameObject.AddComponent(new IconView { Icon = icon });
        view.Graphic = rect.GameObject.AddComponent(new UiCustomGraphic { Drawer = view.Draw, Color = color ?? Color.White });
        return view;
    }

    public static IconView CreateBadge(RectTransform parent, string name, AchievementBadge? badge, float size)
    {
        var view = Create(parent, name, UiIcon.None, size);
        view.Badge = badge;
        return view;
    }

    private void Draw(DrawList list, Matrix3x2 localToList, Rect rect, Color color)
    {
        var pen = VectorPen.ForThisThread.Begin(list, localToList, color, Grey);
        pen.PushUnitBox(rect, Scale);
        if (Badge != null)
            BadgeDrawing.Draw(pen, Badge);
        else
            UiIconDrawing.Draw(pen, Icon);
        pen.Pop();
    }
}
