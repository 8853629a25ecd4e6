using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.UI;

namespace Goldfront.Presentation.Visuals;

/// <summary>
/// Paints flat vector pictures (icons, portraits) into an interface rectangle. Coordinates run from 0 to 1 across the
/// largest square centred in the rectangle, (0, 0) at its bottom left, so a picture keeps its proportions; widths are
/// in the same units. Every colour is multiplied by the tint the canvas passes in (state tint and group alpha).
/// </summary>
public readonly ref struct VectorPainter
{
    private readonly DrawList list;
    private readonly Matrix3x2 toList;
    private readonly Color tint;
    private readonly float listUnitsPerUnit;

    public VectorPainter(DrawList list, in Matrix3x2 localToList, Rect rect, Color tint)
    {
        this.list = list;
        this.tint = tint;
        var side = MathF.Min(rect.Width, rect.Height);
        var origin = rect.Center - new Vector2(side * 0.5f);
        toList = Matrix3x2.CreateScale(side) * Matrix3x2.CreateTranslation(origin) * localToList;
        listUnitsPerUnit = Vector2.TransformNormal(Vector2.UnitX, toList).Length();
    }

    public void Circle(float x, float y, float radius, Color color, int segments = 28) =>
        list.AddEllipse(Matrix3x2.CreateScale(radius) * Matrix3x2.CreateTranslation(x, y) * toList, color * tint, segments);

    /// <summary>An ellipse with radii along its own axes, turned by <paramref name="degrees"/> anticlockwise.</summary>
    public void Ellipse(float x, float y, float radiusX, float radiusY, Color color, float degrees = 0f, int segments = 28) =>
        list.AddEllipse(Matrix3x2.CreateScale(radiusX, radiusY) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f)
                        * Matrix3x2.CreateTranslation(x, y) * toList, color * tint, segments);

    public void Rect(float x0, float y0, float x1, float y1, Color color) =>
        list.AddRect(new Vector2(x0, y0), new Vector2(x1, y1), toList, color * tint);

    /// <summary>A convex polygon.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color color) => list.AddConvexPolygon(points, toList, color * tint);

    public void Triangle(float ax, float ay, float bx, float by, float cx, float cy, Color color)
    {
        Span<Vector2> points = [new(ax, ay), new(bx, by), new(cx, cy)];
        Polygon(points, color);
    }

    public void Quad(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, Color color)
    {
        Span<Vector2> points = [new(ax, ay), new(bx, by), new(cx, cy), new(dx, dy)];
        Polygon(points, color);
    }

    public void Line(float x0, float y0, float x1, float y1, float width, Color color)
    {
        Span<Vector2> points = [new(x0, y0), new(x1, y1)];
        Polyline(points, width, color);
    }

    /// <summary>Connected strokes of one width through the points.</summary>
    public void Polyline(ReadOnlySpan<Vector2> points, float width, Color color, bool closed = false)
    {
        var c = color * tint;
        var w = width * listUnitsPerUnit;
        list.AddPolyline(points, toList, w, w, c, c, closed);
    }

    /// <summary>A ring: the outline of a circle.</summary>
    public void Ring(float x, float y, float radius, float width, Color color, int segments = 32)
    {
        Span<Vector2> points = stackalloc Vector2[Math.Clamp(segments, 8, 64)];
        for (var i = 0; i < points.Length; i++)
        {
            var a = i * MathF.Tau / points.Length;
            points[i] = new Vector2(x + radius * MathF.Cos(a), y + radius * MathF.Sin(a));
        }
        Polyline(points, width, color, closed: true);
    }

    /// <summary>A five-pointed star, point up.</summary>
    public void Star(float x, float y, float outer, float inner, Color color)
    {
        Span<Vector2> tip = stackalloc Vector2[3];
        for (var i = 0; i < 5; i++)
        {
            var a = MathF.PI / 2f + i * MathF.Tau / 5f;
            var left = a - MathF.PI / 5f;
            var right = a + MathF.PI / 5f;
            tip[0] = new Vector2(x + outer * MathF.Cos(a), y + outer * MathF.Sin(a));
            tip[1] = new Vector2(x + inner * MathF.Cos(right), y + inner * MathF.Sin(right));
            tip[2] = new Vector2(x + inner * MathF.Cos(left), y + inner * MathF.Sin(left));
            Polygon(tip, color);
        }
        Span<Vector2> middle = stackalloc Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            var a = MathF.PI / 2f + MathF.PI / 5f + i * MathF.Tau / 5f;
            middle[i] = new Vector2(x + inner * MathF.Cos(a), y + inner * MathF.Sin(a));
        }
        Polygon(middle, color);
    }
}
