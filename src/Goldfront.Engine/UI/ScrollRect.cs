using System.Numerics;
using Goldfront.Engine.Core;

namespace Goldfront.Engine.UI;

/// <summary>
/// A scroll area: dragging or the wheel moves <see cref="Content"/> inside <see cref="Viewport"/> (this object unless
/// set; put a <see cref="RectMask"/> on it to clip). Let go, the content glides on and slows down (inertia), and past an
/// edge it springs back (elastic) or stops there (clamped). The content is a direct child of the viewport. Its begin,
/// drag, end and scroll events are reported to listeners as well.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IScrollHandler
{
    private RectTransform? viewport;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 velocity;
    private Vector2 previousPosition;
    private bool dragging;
    private bool scrolling;

    public RectTransform? Content { get; set; }

    public RectTransform Viewport
    {
        get => viewport ?? UiObjects.EnsureRect(GameObject);
        set => viewport = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>How long an elastic edge takes to spring back, roughly in seconds.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the content keeps after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units the content moves per notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>The content's speed in canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsDragging => dragging;

    /// <summary>Runs with <see cref="NormalizedPosition"/> whenever the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public UiEvent<PointerEventData> BeginDrag { get; } = new();

    public UiEvent<PointerEventData> Drag { get; } = new();

    public UiEvent<PointerEventData> EndDrag { get; } = new();

    public UiEvent<PointerEventData> Scroll { get; } = new();

    /// <summary>Where the view is in the content: 0 at the left or bottom end, 1 at the right or top end, per axis.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Stops any glide or spring at once.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null || !IsActiveAndEnabled)
            return;
        // From where the press began, so the content stays under the finger once the drag threshold is passed.
        pointerStart = Viewport.ScreenToLocalPoint(eventData.PressPosition);
        contentStart = Content.AnchoredPosition;
        dragging = true;
        BeginDrag.Invoke(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content == null || !IsActiveAndEnabled)
            return;
        var pointer = Viewport.ScreenToLocalPoint(eventData.Position);
        var position = contentStart + (pointer - pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            var viewSize = Viewport.Rect.Size;
            if (offset.X != 0f)
                position.X -= RubberDelta(offset.X, viewSize.X);
            if (offset.Y != 0f)
                position.Y -= RubberDelta(offset.Y, viewSize.Y);
        }
        SetContentPosition(position);
        Drag.Invoke(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!dragging)
            return;
        dragging = false;
        EndDrag.Invoke(eventData);
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null || !IsActiveAndEnabled)
            return;
        // Turning the wheel away from the user shows what lies above (or, in a sideways list, to the left).
        var delta = new Vector2(eventData.ScrollDelta.X, -eventData.ScrollDelta.Y);
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
                delta.Y = delta.X;
            delta.X = 0f;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X))
                delta.X = delta.Y;
            delta.Y = 0f;
        }
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == ScrollMovementType.Clamped)
            position += CalculateOffset(position - Content.AnchoredPosition);
        scrolling = true;
        SetContentPosition(position);
        Scroll.Invoke(eventData);
    }

    protected override void LateUpdate()
    {
        if (Content == null)
            return;
        var dt = Runtime.Time.UnscaledDeltaTime;
        if (dt <= 0f)
            return;
        var offset = CalculateOffset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var value = axis == 0 ? position.X : position.Y;
                var speed = axis == 0 ? velocity.X : velocity.Y;
                var off = axis == 0 ? offset.X : offset.Y;
                if (MovementType == ScrollMovementType.Elastic && off != 0f)
                {
                    var smoothTime = scrolling ? Elasticity * 3f : Elasticity;
                    value = SmoothDamp(value, value + off, ref speed, smoothTime, dt);
                    if (MathF.Abs(speed) < 1f)
                        speed = 0f;
                }
                else if (Inertia)
                {
                    speed *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(speed) < 1f)
                        speed = 0f;
                    value += speed * dt;
                }
                else
                {
                    speed = 0f;
                }
                if (axis == 0)
                {
                    position.X = value;
                    velocity.X = speed;
                }
                else
                {
                    position.Y = value;
                    velocity.Y = speed;
                }
            }
            if (MovementType == ScrollMovementType.Clamped)
                position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (dragging && Inertia)
        {
            var measured = (Content.AnchoredPosition - previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, measured, Math.Min(1f, dt * 10f));
        }
        if (!dragging && velocity == Vector2.Zero)
            scrolling = false;
        previousPosition = Content.AnchoredPosition;
    }

    private void SetContentPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        if (position == current)
            return;
        content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>How far the content (moved by <paramref name="delta"/>) must move to have no gap at an edge.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == ScrollMovementType.Unrestricted || Content == null)
            return Vector2.Zero;
        Bounds(out var viewMin, out var viewMax, out var contentMin, out var contentMax);
        contentMin += delta;
        contentMax += delta;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (viewMin.X - contentMin.X < -0.001f)
                offset.X = viewMin.X - contentMin.X;
            else if (viewMax.X - contentMax.X > 0.001f)
                offset.X = viewMax.X - contentMax.X;
        }
        if (Vertical)
        {
            if (viewMax.Y - contentMax.Y > 0.001f)
                offset.Y = viewMax.Y - contentMax.Y;
            else if (viewMin.Y - contentMin.Y < -0.001f)
                offset.Y = viewMin.Y - contentMin.Y;
        }
        return offset;
    }

    /// <summary>The view and the content's extent in the viewport's space. Content smaller than the view counts as as
    /// large as the view, placed by its pivot, so a short list rests at its top (or wherever its pivot says).</summary>
    private void Bounds(out Vector2 viewMin, out Vector2 viewMax, out Vector2 contentMin, out Vector2 contentMax)
    {
        var view = Viewport;
        var viewRect = view.Rect;
        viewMin = viewRect.Min;
        viewMax = viewRect.Max;
        var content = Content!;
        Span<Vector2> corners = stackalloc Vector2[4];
        content.GetWorldCorners(corners);
        contentMin = new Vector2(float.MaxValue);
        contentMax = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var local = view.Transform.InverseTransformPoint(corner);
            contentMin = Vector2.Min(contentMin, local);
            contentMax = Vector2.Max(contentMax, local);
        }
        var size = contentMax - contentMin;
        var centre = (contentMin + contentMax) * 0.5f;
        var excess = viewRect.Size - size;
        if (excess.X > 0f)
        {
            centre.X -= excess.X * (content.Pivot.X - 0.5f);
            size.X = viewRect.Width;
        }
        if (excess.Y > 0f)
        {
            centre.Y -= excess.Y * (content.Pivot.Y - 0.5f);
            size.Y = viewRect.Height;
        }
        contentMin = centre - size * 0.5f;
        contentMax = centre + size * 0.5f;
    }

    private float GetNormalized(int axis)
    {
        if (Content == null)
            return 0f;
        Bounds(out var viewMin, out var viewMax, out var contentMin, out var contentMax);
        var vMin = axis == 0 ? viewMin.X : viewMin.Y;
        var cMin = axis == 0 ? contentMin.X : contentMin.Y;
        var viewSize = axis == 0 ? viewMax.X - viewMin.X : viewMax.Y - viewMin.Y;
        var contentSize = axis == 0 ? contentMax.X - contentMin.X : contentMax.Y - contentMin.Y;
        if (contentSize <= viewSize)
            return vMin > cMin ? 1f : 0f;
        return (vMin - cMin) / (contentSize - viewSize);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null || !float.IsFinite(value))
            return;
        Bounds(out var viewMin, out var viewMax, out var contentMin, out var contentMax);
        var vMin = axis == 0 ? viewMin.X : viewMin.Y;
        var cMin = axis == 0 ? contentMin.X : contentMin.Y;
        var hidden = axis == 0 ? (contentMax.X - contentMin.X) - (viewMax.X - viewMin.X) : (contentMax.Y - contentMin.Y) - (viewMax.Y - viewMin.Y);
        var move = vMin - value * hidden - cMin;
        var position = Content.AnchoredPosition;
        if (axis == 0)
        {
            position.X += move;
            velocity.X = 0f;
        }
        else
        {
            position.Y += move;
            velocity.Y = 0f;
        }
        // Setting the position from code moves the content even on an axis the player cannot scroll.
        if (position != Content.AnchoredPosition)
        {
            Content.AnchoredPosition = position;
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards <paramref name="target"/> (the usual smooth-damp step).</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        if (target - current > 0f == result > target)
        {
            result = target;
            speed = 0f;
        }
        return result;
    }
}
