using System.Numerics;
using Goldfront.Engine.Core;

namespace Goldfront.Engine.UI;

/// <summary>
/// The layout rectangle of an interface object, in canvas units with y up. Its corners hang on anchors, fractions of
/// the parent's rectangle: equal anchors pin a point of the parent and <see cref="SizeDelta"/> is the size; apart,
/// they stretch with the parent and <see cref="SizeDelta"/> is added to the anchored span. <see cref="Pivot"/> is the
/// point of the rectangle that <see cref="AnchoredPosition"/> places, measured from the anchors' reference point.
/// <para>The object's <see cref="Core.Transform"/> carries the result: its local position is the pivot in the parent's
/// space (origin at the parent's pivot), so world and screen positions come from the transform chain as for any object.
/// Moving the transform directly (or re-parenting it) moves the rectangle; the anchored position follows.</para>
/// <para>Every change that can move or size something in a layout marks its canvas, which lays itself out again
/// before the pointer is next read or the canvas next drawn.</para>
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = UiAnchor.Center;
    private Vector2 anchorMax = UiAnchor.Center;
    private Vector2 pivot = UiAnchor.Center;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 anchoredPosition;
    private bool synced;
    private RectTransform? writtenParent;
    private Transform? writtenParentTransform;
    private Vector2 writtenLocal;
    private Vector2 writtenAnchorReference;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>The size less the anchored span of the parent (the plain size when both anchors are equal).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return anchoredPosition;
        }
        set => Change(ref anchoredPosition, value);
    }

    /// <summary>The bottom-left corner's offset from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - OffsetMin;
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
            SyncTree();
            MarkLayoutChanged();
        }
    }

    /// <summary>The top-right corner's offset from the upper anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - OffsetMax;
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
            SyncTree();
            MarkLayoutChanged();
        }
    }

    /// <summary>The rectangle in its own space (origin at the pivot), in canvas units.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size
    {
        get
        {
            var parent = Parent;
            return parent == null ? sizeDelta : (anchorMax - anchorMin) * parent.Rect.Size + sizeDelta;
        }
    }

    /// <summary>The rectangle of the parent object, or null for the top of a canvas.</summary>
    public RectTransform? Parent => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The canvas this object is drawn on (the outermost one when canvases are nested).</summary>
    public Canvas? Canvas => Canvas.RootOf(Transform);

    /// <summary>Where the pivot is on the screen, in pixels with the origin at the bottom left.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            var p = Transform.Position;
            var world = new Vector2(p.X, p.Y);
            return Canvas?.WorldToScreen(world) ?? world;
        }
    }

    /// <summary>The four corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector2.Transform(r.Min, m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(r.Max, m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>A screen point (pixels, bottom-left origin) in this rectangle's own space.</summary>
    public Vector2 ScreenToLocalPoint(Vector2 screen)
    {
        var world = Canvas?.ScreenToWorld(screen) ?? screen;
        return Transform.InverseTransformPoint(world);
    }

    public bool ContainsScreenPoint(Vector2 screen) => Rect.Contains(ScreenToLocalPoint(screen));

    /// <summary>Sets the size along one axis (0 x, 1 y) whatever the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = Parent?.Rect.Size ?? Vector2.Zero;
        var delta = sizeDelta;
        if (axis == 0)
            delta.X = size - (anchorMax.X - anchorMin.X) * parentSize.X;
        else
            delta.Y = size - (anchorMax.Y - anchorMin.Y) * parentSize.Y;
        SizeDelta = delta;
    }

    /// <summary>Pins the rectangle to one point of the parent, which is also its own pivot (a corner pins a corner).</summary>
    public RectTransform SetAnchor(Vector2 anchorAndPivot)
    {
        Sync();
        anchorMin = anchorMax = pivot = anchorAndPivot;
        SyncTree();
        MarkLayoutChanged();
        return this;
    }

    public RectTransform SetAnchors(Vector2 min, Vector2 max)
    {
        Sync();
        anchorMin = min;
        anchorMax = max;
        SyncTree();
        MarkLayoutChanged();
        return this;
    }

    public RectTransform SetPivot(Vector2 value)
    {
        Pivot = value;
        return this;
    }

    public RectTransform SetSize(float width, float height)
    {
        SizeDelta = new Vector2(width, height);
        return this;
    }

    public RectTransform SetPosition(float x, float y)
    {
        AnchoredPosition = new Vector2(x, y);
        return this;
    }

    /// <summary>Fills the parent, less the given margins.</summary>
    public RectTransform Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        Sync();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2(left - (left + right) * pivot.X, bottom - (bottom + top) * pivot.Y);
        SyncTree();
        MarkLayoutChanged();
        return this;
    }

    /// <summary>Brings the transform of this object and of everything below it in line with the rectangles.</summary>
    internal void SyncTree()
    {
        Sync();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            SyncBelow(children[i]);
    }

    internal static void SyncBelow(Transform transform)
    {
        var rect = transform.GameObject.GetComponent<RectTransform>();
        if (rect != null)
        {
            rect.SyncTree();
            return;
        }
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
            SyncBelow(children[i]);
    }

    /// <summary>Writes the pivot's place into the transform. A transform moved or re-parented since the last write keeps
    /// its place and the anchored position is taken from it; a fresh object at its parent's origin takes its anchored
    /// position.</summary>
    internal void Sync()
    {
        var parent = Parent;
        var reference = AnchorReference(parent);
        var local3 = Transform.LocalPosition;
        var local = new Vector2(local3.X, local3.Y);
        if (!synced)
        {
            if (local != Vector2.Zero)
                anchoredPosition = local - reference;
        }
        else if (parent != writtenParent)
        {
            anchoredPosition = local - reference;
        }
        else if (local != writtenLocal)
        {
            anchoredPosition = local - writtenAnchorReference;
        }
        var target = reference + anchoredPosition;
        if (target != local)
            Transform.LocalPosition = new Vector3(target, local3.Z);
        synced = true;
        writtenParent = parent;
        writtenParentTransform = Transform.Parent;
        writtenLocal = target;
        writtenAnchorReference = reference;
    }

    // Layout groups place their children through this, without the adoption of a moved transform.
    internal void SetLayout(Vector2 anchor, Vector2 position, Vector2 size)
    {
        Sync();
        // A group that places its children where they already are has settled; only a real change asks for another pass.
        var changed = anchorMin != anchor || anchorMax != anchor || anchoredPosition != position || sizeDelta != size;
        anchorMin = anchorMax = anchor;
        anchoredPosition = position;
        sizeDelta = size;
        Sync();
        if (changed)
            MarkLayoutChanged();
    }

    /// <summary>The transform was moved by hand since the layout last placed it (a layout group puts it back).</summary>
    internal bool MovedSinceSync
    {
        get
        {
            var local = Transform.LocalPosition;
            return synced && (local.X != writtenLocal.X || local.Y != writtenLocal.Y);
        }
    }

    /// <summary>Marks the canvas this object is on, and the one it was last laid out on if it has moved to another.</summary>
    internal void MarkLayoutChanged()
    {
        var parent = Transform.Parent;
        Canvas.MarkLayoutChanged(Transform);
        if (writtenParentTransform != null && writtenParentTransform != parent)
            Canvas.MarkLayoutChanged(writtenParentTransform);
    }

    internal override void OnParentChanged() => MarkLayoutChanged();

    // What the pointer hits depends on where interface objects hang, and on where the plain objects holding them do.
    internal override bool WatchesHierarchy => true;

    protected override void Awake()
    {
        if (!synced)
            Sync();
    }

    protected override void OnEnable() => MarkLayoutChanged();

    protected override void OnDisable() => MarkLayoutChanged();

    protected override void OnDestroy() => MarkLayoutChanged();

    private Vector2 AnchorReference(RectTransform? parent)
    {
        if (parent == null)
            return Vector2.Zero;
        var parentRect = parent.Rect;
        var lower = parentRect.PointAt(anchorMin);
        var upper = parentRect.PointAt(anchorMax);
        return lower + (upper - lower) * pivot;
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        Sync();
        if (field == value)
            return;
        field = value;
        SyncTree();
        MarkLayoutChanged();
    }
}
