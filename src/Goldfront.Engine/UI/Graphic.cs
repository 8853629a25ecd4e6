using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Engine.UI;

/// <summary>
/// Something a canvas draws inside an object's rectangle: an image, a text or a custom drawing. A graphic that is a
/// raycast target takes the pointer where it lies (its whole rectangle), hiding what is under it.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? rectTransform;
    private bool raycastTarget = true;

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the pointer stops at this graphic (and reaches the object's handlers).</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set
        {
            if (raycastTarget == value)
                return;
            raycastTarget = value;
            Canvas.MarkHitChanged(this);
        }
    }

    public RectTransform RectTransform => rectTransform ??= UiObjects.EnsureRect(GameObject);

    /// <summary>The colour drawn: <see cref="Color"/> times the tint of the control that uses this graphic (a button
    /// darkens it while pressed), before the canvas groups' alpha.</summary>
    public Color DrawnColor => TintSource is { } source ? Color * source.CurrentTint : Color;

    internal Selectable? TintSource { get; set; }

    internal void Draw(UiDrawContext context, in Matrix3x2 worldToList, float alpha)
    {
        var color = DrawnColor;
        color = color with { A = color.A * alpha };
        if (color.A <= 0f)
            return;
        Populate(context, Transform.LocalToWorld * worldToList, color);
    }

    /// <summary>Adds the graphic's shapes, in local canvas units placed by <paramref name="localToList"/>.</summary>
    internal abstract void Populate(UiDrawContext context, in Matrix3x2 localToList, Color color);

    internal bool ContainsWorldPoint(Vector2 world) => RectTransform.Rect.Contains(Transform.InverseTransformPoint(world));

    /// <summary>Marks the canvas after a change of what the layout measures this graphic by, when something measures
    /// it: a fitter on its object or the layout group of its parent.</summary>
    private protected void MarkMeasureChanged()
    {
        if (OwnerOrNull is not { } owner)
            return;
        if (owner.GetComponent<ContentSizeFitter>() != null || owner.Transform.Parent?.GameObject.GetComponent<LayoutGroup>() != null)
            Canvas.MarkLayoutChanged(owner.Transform);
    }

    protected override void OnEnable() => Canvas.MarkHitChanged(Transform);

    protected override void OnDisable() => Canvas.MarkHitChanged(Transform);

    protected override void Awake()
    {
        _ = RectTransform;
        GetComponent<Selectable>()?.Adopt(this);
    }
}
