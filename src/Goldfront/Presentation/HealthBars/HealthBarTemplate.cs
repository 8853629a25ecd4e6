using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.UI;

namespace Goldfront.Presentation.HealthBars;

/// <summary>
/// The resource "HealthBarCanvas": a small canvas standing in the world with a dark rounded case, the fill, and the
/// status icon at its left end, at the full size a statue shows; a unit's bar, at <see cref="HealthBar.UNIT_SCALE"/> of
/// it, is 0.84 world units wide.
/// </summary>
public static class HealthBarTemplate
{
    public const string NAME = "HealthBarCanvas";
    public const string STAGE = "Stage";

    /// <summary>Bars draw over the units of the battlefield's layer whatever their depth.</summary>
    public const int SORTING_ORDER = 500;

    public const float WORLD_PER_CANVAS_UNIT = 0.01f / HealthBar.UNIT_SCALE;
    public static readonly Vector2 BarSize = new(80f, 11f);
    public const float ICON_SIZE = 20f;

    public static readonly Color GoodColor = Color.FromHex("#5fcf4a");
    public static readonly Color BadColor = Color.FromHex("#e2473a");
    private static readonly Color Case = new(0.1f, 0.08f, 0.06f, 0.85f);

    public static GameObject Build(Runtime runtime)
    {
        var root = runtime.CreateObject(NAME);
        var healthBar = root.AddComponent<HealthBar>();

        var canvas = UiObjects.CreateCanvas(runtime, "Canvas", CanvasRenderMode.WorldSpace, SORTING_ORDER);
        canvas.SortingLayerName = STAGE;
        canvas.ReceivesPointer = false;
        canvas.Transform.SetParent(root.Transform, worldPositionStays: false);
        canvas.Transform.LocalScale = new Vector3(WORLD_PER_CANVAS_UNIT, WORLD_PER_CANVAS_UNIT, 1f);
        canvas.RectTransform.SizeDelta = new Vector2(BarSize.X + ICON_SIZE + 8f, ICON_SIZE);

        var frame = UiObjects.CreateImage(canvas.RectTransform, "Case", Case, ImageShape.RoundedRectangle);
        frame.CornerRadius = 5f;
        frame.RaycastTarget = false;
        frame.RectTransform.SetSize(BarSize.X + 4f, BarSize.Y + 4f);

        var bar = UiObjects.CreateImage(frame.RectTransform, "Bar", GoodColor, ImageShape.RoundedRectangle);
        bar.CornerRadius = 3.5f;
        bar.RaycastTarget = false;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.RectTransform.Stretch(2f, 2f, 2f, 2f);
        healthBar.bar = bar;

        var icon = UiObjects.CreateRect(canvas.RectTransform, "StatusIndicator");
        icon.SetAnchor(UiAnchor.Left).SetSize(ICON_SIZE, ICON_SIZE).SetPosition(-2f, 0f);
        healthBar.statusIndicator = icon.GameObject.AddComponent(new UiCustomGraphic());
        healthBar.slow = StatusIcons.Slow;
        healthBar.burn = StatusIcons.Burn;
        healthBar.poison = StatusIcons.Poison;
        return root;
    }
}
