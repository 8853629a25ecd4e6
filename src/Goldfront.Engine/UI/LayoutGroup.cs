using System.Numerics;
using Goldfront.Engine.Core;

namespace Goldfront.Engine.UI;

/// <summary>
/// Places its active children in a row (<see cref="HorizontalLayoutGroup"/>) or a column
/// (<see cref="VerticalLayoutGroup"/>) inside its padding, <see cref="Spacing"/> apart, in child order from the left or
/// the top. It may also size them: to their preferred size, stretched to share the spare room, or across the whole
/// group. A child with a <see cref="LayoutElement"/> that ignores layout is left alone.
/// <para>Changing a setting marks the canvas for layout.</para>
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> children = [];
    private float[] sizes = new float[8];
    private float[] slots = new float[8];
    private Padding padding;
    private float spacing;
    private TextAnchor childAlignment = TextAnchor.UpperLeft;
    private bool controlChildWidth;
    private bool controlChildHeight;
    private bool childForceExpandWidth;
    private bool childForceExpandHeight;

    public Padding Padding
    {
        get => padding;
        set => Change(ref padding, value);
    }

    public float Spacing
    {
        get => spacing;
        set => Change(ref spacing, value);
    }

    public TextAnchor ChildAlignment
    {
        get => childAlignment;
        set => Change(ref childAlignment, value);
    }

    public bool ControlChildWidth
    {
        get => controlChildWidth;
        set => Change(ref controlChildWidth, value);
    }

    public bool ControlChildHeight
    {
        get => controlChildHeight;
        set => Change(ref controlChildHeight, value);
    }

    /// <summary>Children share the spare width (they are widened when the group sizes them, spread out otherwise).</summary>
    public bool ChildForceExpandWidth
    {
        get => childForceExpandWidth;
        set => Change(ref childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => childForceExpandHeight;
        set => Change(ref childForceExpandHeight, value);
    }

    /// <summary>The axis children follow one another on: 0 for a row, 1 for a column.</summary>
    private protected abstract int MainAxis { get; }

    /// <summary>The size the group needs for its children along an axis (0 width, 1 height).</summary>
    public float PreferredSize(RectTransform rect, int axis)
    {
        Collect(rect);
        var padding = axis == 0 ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom;
        var controlled = axis == 0 ? ControlChildWidth : ControlChildHeight;
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var size = ChildSize(children[i], axis, controlled);
            total = axis == MainAxis ? total + size : Math.Max(total, size);
        }
        if (axis == MainAxis && children.Count > 1)
            total += Spacing * (children.Count - 1);
        return padding + total;
    }

    internal void Arrange(RectTransform rect)
    {
        Collect(rect);
        var count = children.Count;
        if (count == 0)
            return;
        if (sizes.Length < count)
        {
            sizes = new float[count * 2];
            slots = new float[count * 2];
        }
        var main = MainAxis;
        var cross = 1 - main;
        var r = rect.Rect;
        var inner = new Vector2(r.Width - Padding.Left - Padding.Right, r.Height - Padding.Top - Padding.Bottom);
        var mainRoom = main == 0 ? inner.X : inner.Y;
        var crossRoom = cross == 0 ? inner.X : inner.Y;
        var controlMain = main == 0 ? ControlChildWidth : ControlChildHeight;
        var controlCross = cross == 0 ? ControlChildWidth : ControlChildHeight;
        var expandMain = main == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var expandCross = cross == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        // Fractions measured from the left and from the top, as the children are placed.
        var alignMain = main == 0 ? TextAnchors.Horizontal(ChildAlignment) : TextAnchors.FromTop(ChildAlignment);
        var alignCross = cross == 0 ? TextAnchors.Horizontal(ChildAlignment) : TextAnchors.FromTop(ChildAlignment);

        var total = Spacing * (count - 1);
        var flexTotal = 0f;
        for (var i = 0; i < count; i++)
        {
            sizes[i] = ChildSize(children[i], main, controlMain);
            total += sizes[i];
            var flex = LayoutUtility.GetFlexibleSize(children[i], main);
            slots[i] = expandMain ? Math.Max(1f, flex) : flex;
            flexTotal += slots[i];
        }
        var spare = mainRoom - total;
        var start = 0f;
        for (var i = 0; i < count; i++)
        {
            var share = spare > 0f && flexTotal > 0f ? spare * slots[i] / flexTotal : 0f;
            if (controlMain)
                sizes[i] += share;
            slots[i] = sizes[i] + (controlMain ? 0f : share);
        }
        if (spare <= 0f || flexTotal <= 0f)
            start = spare * alignMain;

        var along = start;
        for (var i = 0; i < count; i++)
        {
            var child = children[i];
            var mainSize = sizes[i];
            var mainAt = along + (slots[i] - mainSize) * alignMain;
            along += slots[i] + Spacing;

            var crossSize = ChildSize(child, cross, controlCross);
            if (controlCross && expandCross)
                crossSize = crossRoom;
            var crossAt = (crossRoom - crossSize) * alignCross;

            var width = main == 0 ? mainSize : crossSize;
            var height = main == 0 ? crossSize : mainSize;
            var fromLeft = Padding.Left + (main == 0 ? mainAt : crossAt);
            var fromTop = Padding.Top + (main == 0 ? crossAt : mainAt);
            var pivot = child.Pivot;
            var position = new Vector2(fromLeft + pivot.X * width, -fromTop - (1f - pivot.Y) * height);
            child.SetLayout(UiAnchor.TopLeft, position, new Vector2(width, height));
        }
    }

    /// <summary>Marks the canvas when a child this group placed has been moved by something else since.</summary>
    internal void MarkIfChildMoved()
    {
        for (var i = 0; i < children.Count; i++)
            if (children[i].MovedSinceSync)
            {
                Canvas.MarkLayoutChanged(Transform);
                return;
            }
    }

    protected override void OnEnable()
    {
        Canvas.MarkLayoutChanged(Transform);
        LayoutGroupWatch.For(Runtime).Add(this);
    }

    protected override void OnDisable()
    {
        Canvas.MarkLayoutChanged(Transform);
        LayoutGroupWatch.For(Runtime).Remove(this);
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Canvas.MarkLayoutChanged(this);
    }

    private static float ChildSize(RectTransform child, int axis, bool controlled)
    {
        if (controlled)
            return LayoutUtility.GetPreferredSize(child, axis);
        var size = child.Size;
        return axis == 0 ? size.X : size.Y;
    }

    private void Collect(RectTransform rect)
    {
        children.Clear();
        var transforms = rect.Transform.Children;
        for (var i = 0; i < transforms.Count; i++)
        {
            var obj = transforms[i].GameObject;
            if (!obj.ActiveInHierarchy || obj.GetComponent<RectTransform>() is not { } child)
                continue;
            if (obj.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true })
                continue;
            children.Add(child);
        }
    }
}
