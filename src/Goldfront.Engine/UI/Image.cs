/*
 * Turns a rectangle, a shape or texture and a fill setting into one convex polygon on the canvas's
 * draw list. Populate works in a fixed order: fit the picture's proportions, build the outline,
 * cut it down to the fill share, then work out texture coordinates for the points that are left.
 * ImageGeometry does the geometry, writing into buffers lent by the draw context. Changing the
 * texture or its shown part, or switching the component on or off, also marks the layout; the
 * other settings are simply read at the next draw.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.UI;

/// <summary>
/// A picture filling the rectangle: a texture (or part of one), or a flat-coloured shape. A fill shows only a share of
/// it, for progress bars and cooldown dials.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;
    private TextureData? texture;
    private Vector2 uvMin = Vector2.Zero;
    private Vector2 uvMax = Vector2.One;

    /// <summary>The picture; null draws <see cref="Shape"/> in flat colour.</summary>
    public TextureData? Texture
    {
        get => texture;
        set
        {
            // Setting the same texture again stops here, so it does not mark the layout.
            if (texture == value)
                return;
            texture = value;
            MarkMeasureChanged();
        }
    }

    /// <summary>The part of the texture shown, as fractions (0..1, v down).</summary>
    public Vector2 UvMin
    {
        get => uvMin;
        set
        {
            if (uvMin == value)
                return;
            uvMin = value;
            MarkMeasureChanged();
        }
    }

    public Vector2 UvMax
    {
        get => uvMax;
        set
        {
            if (uvMax == value)
                return;
            uvMax = value;
            MarkMeasureChanged();
        }
    }

    public ImageShape Shape { get; set; }

    /// <summary>The corner radius of a rounded rectangle, in canvas units.</summary>
    public float CornerRadius { get; set; } = 12f;

    /// <summary>The corners of a polygon shape as fractions of the rectangle (0,0 bottom left); convex.</summary>
    public Vector2[]? PolygonPoints { get; set; }

    /// <summary>Keeps the texture's proportions, centred in the rectangle, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>A radial fill sweeps clockwise (the default) or counter-clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The share shown, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        // NaN would pass through Clamp, so non-finite input becomes 0; that includes positive
        // infinity, which does not become 1.
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        MarkMeasureChanged();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        MarkMeasureChanged();
    }

    /// <summary>Sizes the rectangle to the texture's pixels (the shown part of it).</summary>
    public void SetNativeSize()
    {
        if (Texture != null)
            RectTransform.SizeDelta = TextureSize();
    }

    internal override void Populate(UiDrawContext context, in Matrix3x2 localToList, Color color)
    {
        // FillAmount counts only when a fill method is set; with None the whole image is drawn
        // even at 0.
        if (FillMethod != FillMethod.None && fillAmount <= 0f)
            return;
        var rect = RectTransform.Rect;
        // Fitting comes before the fill, so a share is measured across the picture and not across
        // the empty margins beside it.
        if (Texture != null && PreserveAspect)
            rect = FitAspect(rect, TextureSize());
        // An empty rectangle must stop here, as the texture coordinates below are divided by its
        // size.
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;

        Span<Vector2> outline = context.Points;
        var count = Texture != null ? ImageGeometry.Rectangle(rect, outline) : Outline(rect, outline);
        if (count < 3)
            return;
        ReadOnlySpan<Vector2> shape = outline[..count];
        if (FillMethod != FillMethod.None && fillAmount < 1f)
        {
            // The fill reads the outline while it writes its result, so the two need separate
            // buffers.
            Span<Vector2> filled = context.Scratch;
            var n = Fill(rect, shape, filled);
            if (n < 3)
                return;
            shape = filled[..n];
        }

        var list = context.List;
        if (Texture == null)
        {
            list.AddConvexPolygon(shape, localToList, color);
            return;
        }
        Span<Vector2> uvs = context.Uvs;
        for (var i = 0; i < shape.Length; i++)
        {
            var t = (shape[i] - rect.Min) / rect.Size;
            // Rectangles run y up but textures v down, so the bottom edge takes UvMax.Y: with v
            // from 0.25 to 0.75, the bottom gets 0.75 and the top 0.25. Cut points get coordinates
            // by position, so a fill uncovers the picture without squeezing it.
            uvs[i] = new Vector2(UvMin.X + t.X * (UvMax.X - UvMin.X), UvMax.Y - t.Y * (UvMax.Y - UvMin.Y));
        }
        list.AddTexturedPolygon(Texture, shape, uvs[..shape.Length], localToList, color);
    }

    /// <summary>
    /// A polygon with null or fewer than three points falls back to the plain rectangle.
    /// </summary>
    private int Outline(Rect rect, Span<Vector2> into) => Shape switch
    {
        ImageShape.RoundedRectangle => ImageGeometry.RoundedRectangle(rect, CornerRadius, into),
        ImageShape.Ellipse => ImageGeometry.Ellipse(rect, into),
        ImageShape.Polygon when PolygonPoints is { Length: >= 3 } points => ImageGeometry.Polygon(rect, points, into),
        _ => ImageGeometry.Rectangle(rect, into),
    };

    private int Fill(Rect rect, ReadOnlySpan<Vector2> shape, Span<Vector2> into)
    {
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                // With x from 0 to 200 and a share of 0.25, Right keeps x from 150 up; every other
                // origin keeps x up to 50.
                return FillOrigin == FillOrigin.Right
                    ? ImageGeometry.ClipToHalfPlane(shape, into, 0, rect.XMax - fillAmount * rect.Width, keepBelow: false)
                    : ImageGeometry.ClipToHalfPlane(shape, into, 0, rect.X + fillAmount * rect.Width, keepBelow: true);
            case FillMethod.Vertical:
                return FillOrigin == FillOrigin.Top
                    ? ImageGeometry.ClipToHalfPlane(shape, into, 1, rect.YMax - fillAmount * rect.Height, keepBelow: false)
                    : ImageGeometry.ClipToHalfPlane(shape, into, 1, rect.Y + fillAmount * rect.Height, keepBelow: true);
            default:
                // Angles run counter-clockwise from the right edge, so Default and Top start a
                // quarter turn up, at twelve o'clock.
                var start = FillOrigin switch
                {
                    FillOrigin.Right => 0f,
                    FillOrigin.Left => MathF.PI,
                    FillOrigin.Bottom => -MathF.PI * 0.5f,
                    _ => MathF.PI * 0.5f,
                };
                return ImageGeometry.RadialFill(shape, into, rect.Center, start, FillClockwise, fillAmount);
        }
    }

    /// <summary>
    /// Needs a texture. Abs keeps the size positive when the shown part is mirrored, with UvMin
    /// beyond UvMax.
    /// </summary>
    private Vector2 TextureSize() =>
        new(Texture!.Width * MathF.Abs(UvMax.X - UvMin.X), Texture.Height * MathF.Abs(UvMax.Y - UvMin.Y));

    private static Rect FitAspect(Rect rect, Vector2 size)
    {
        if (size.X <= 0f || size.Y <= 0f)
            return rect;
        // The smaller ratio fits both ways: a 50 by 50 picture in 200 by 100 scales by 2 to 100 by
        // 100, leaving 50 on each side.
        var scale = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        var fitted = size * scale;
        var min = rect.Center - fitted * 0.5f;
        return new Rect(min.X, min.Y, fitted.X, fitted.Y);
    }
}
