/*
 * Writes an object's preferred size into its rectangle, on each axis set to PreferredSize.
 * CanvasLayout calls Fit children first, so nested fitted sizes are settled before a parent is
 * measured. Changing a mode, enabling or disabling only marks the layout as changed.
 */
using Goldfront.Engine.Core;

namespace Goldfront.Engine.UI;

/// <summary>Sizes its object to what its content needs, such as a scroll area's content growing with its list.</summary>
public sealed class ContentSizeFitter : Component
{
    private FitMode horizontalFit;
    private FitMode verticalFit;

    public FitMode HorizontalFit
    {
        get => horizontalFit;
        set
        {
            if (horizontalFit == value)
                return;
            horizontalFit = value;
            Canvas.MarkLayoutChanged(this);
        }
    }

    public FitMode VerticalFit
    {
        get => verticalFit;
        set
        {
            if (verticalFit == value)
                return;
            verticalFit = value;
            Canvas.MarkLayoutChanged(this);
        }
    }

    internal void Fit(RectTransform rect)
    {
        // Width goes first, so height is measured on a rectangle that already has its new width.
        if (HorizontalFit == FitMode.PreferredSize)
            SetSize(rect, 0);
        if (VerticalFit == FitMode.PreferredSize)
            SetSize(rect, 1);
    }

    protected override void OnEnable() => Canvas.MarkLayoutChanged(Transform);

    protected override void OnDisable() => Canvas.MarkLayoutChanged(Transform);

    private static void SetSize(RectTransform rect, int axis)
    {
        var size = LayoutUtility.GetPreferredSize(rect, axis);
        var current = axis == 0 ? rect.Size.X : rect.Size.Y;
        // Differences up to 0.001 are left alone, so a settled rectangle isn't written again on
        // each layout.
        if (MathF.Abs(current - size) > 0.001f)
            rect.SetSizeWithCurrentAnchors(axis, size);
    }
}
