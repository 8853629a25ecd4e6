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
}
