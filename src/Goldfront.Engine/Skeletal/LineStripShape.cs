using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Skeletal;

/// <summary>A line through the points with rounded joints (a bow string, a spear shaft), optionally outlined.</summary>
public sealed class LineStripShape : ShapePart
{
    private const int JointSegments = 8;

    private readonly Vector2[] points;

    public LineStripShape(ReadOnlySpan<Vector2> points, float width, Color color, bool closed = false,
        Color outline = default, float outlineWidth = 0f)
    {
        if (points.Length < 2)
            throw new ArgumentException("A line needs at least two points.", nameof(points));
        if (width <= 0f)
            throw new ArgumentOutOfRangeException(nameof(width), "A line needs a positive width.");
        this.points = points.ToArray();
        Width = width;
        Color = color;
        Closed = closed;
        Outline = outline;
        OutlineWidth = outlineWidth;
    }

    public ReadOnlySpan<Vector2> Points => points;

    public float Width { get; }

    public Color Color { get; }

    public bool Closed { get; }

    public Color Outline { get; }

    public float OutlineWidth { get; }

    internal override void Draw(DrawList list, in Matrix3x2 boneToList, Color tint)
    {
        var scale = LengthScale(boneToList);
        if (OutlineWidth > 0f && Outline.A > 0f)
            Stroke(list, boneToList, (Width + 2f * OutlineWidth) * scale, Outline * tint);
        Stroke(list, boneToList, Width * scale, Color * tint);
    }

    private void Stroke(DrawList list, in Matrix3x2 transform, float width, Color color)
    {
        var count = Closed ? points.Length + 1 : points.Length;
        var pixelsPerUnit = list.PixelsPerUnit > 0f ? list.PixelsPerUnit : float.PositiveInfinity;
        var previous = Vector2.Transform(points[0], transform);
        for (var i = 1; i < count; i++)
        {
            var current = Vector2.Transform(points[i % points.Length], transform);
            list.AddLine(previous, current, width, color);
            // Round the inner joints so bends show no notch; on a line thinner than a pixel no notch shows.
            if ((i < count - 1 || Closed) && width * 0.5f * pixelsPerUnit > 2f * DrawList.DetailTolerancePixels)
                list.AddCircle(current, width * 0.5f, color, JointSegments);
            previous = current;
        }
    }

    internal override void Extend(ref Vector2 min, ref Vector2 max, in Matrix3x2 boneToList, Color tint)
    {
        var scale = LengthScale(boneToList);
        if (OutlineWidth > 0f && Outline.A > 0f)
            ExtendStroke(ref min, ref max, boneToList, (Width + 2f * OutlineWidth) * scale, Shows(Outline * tint));
        ExtendStroke(ref min, ref max, boneToList, Width * scale, Shows(Color * tint));
    }

    /// <summary>Covered by a line through the same points at least as wide and as opaque: its segments and joints
    /// hold this one's under any transform.</summary>
    internal override bool CoveredBy(ShapePart other)
    {
        if (other is not LineStripShape cover || cover.Closed != Closed || !cover.points.AsSpan().SequenceEqual(points))
            return false;
        var outlined = OutlineWidth > 0f && Outline.A > 0f;
        var widest = outlined ? Width + 2f * OutlineWidth : Width;
        var opaquest = outlined ? MathF.Max(Color.A, Outline.A) : Color.A;
        return cover.Width >= widest && cover.Color.A >= opaquest;
    }

    /// <summary>The box of <see cref="Stroke"/>'s vertices: each segment's four corners (drawn whatever the colour)
    /// and, where joints are drawn, the inner points widened by half the width (an eight-sided joint reaches that far
    /// along both axes).</summary>
    private void ExtendStroke(ref Vector2 min, ref Vector2 max, in Matrix3x2 transform, float width, bool joints)
    {
        var count = Closed ? points.Length + 1 : points.Length;
        var half = width * 0.5f;
        joints &= width > 0f;
        var previous = Vector2.Transform(points[0], transform);
        for (var i = 1; i < count; i++)
        {
            var current = Vector2.Transform(points[i % points.Length], transform);
            var d = current - previous;
            var length = d.Length();
            if (length > 0f && width > 0f)
            {
                var n = new Vector2(-d.Y, d.X) / length * half;
                min = Vector2.Min(min, Vector2.Min(Vector2.Min(previous + n, previous - n), Vector2.Min(current + n, current - n)));
                max = Vector2.Max(max, Vector2.Max(Vector2.Max(previous + n, previous - n), Vector2.Max(current + n, current - n)));
            }
            if (joints && (i < count - 1 || Closed))
            {
                min = Vector2.Min(min, current - new Vector2(half));
                max = Vector2.Max(max, current + new Vector2(half));
            }
            previous = current;
        }
    }
}
