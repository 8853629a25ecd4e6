/*
 * Turns one of four shape kinds into draw list calls, fill first and outline after it, so the
 * outline lands on top. The Set methods choose the kind and store its geometry; Draw then reads
 * that state together with the object's transform. Polygons and line strips share one point array,
 * while circles and rectangles are worked out from their properties at each draw. Triangulation
 * and the unit circle are cached and redone only when their input has changed.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Engine.Rendering;

/// <summary>
/// A vector shape in the object's local space: a polygon (convex or not), a circle, a rectangle or a line strip,
/// filled with <see cref="FillColor"/> and optionally outlined. Circles and rectangles sit on <see cref="Offset"/>.
/// Widths are in world units. The renderer's <see cref="Renderer.Color"/> multiplies both colours.
/// </summary>
public sealed class ShapeRenderer : Renderer
{
    private const int MaxCircleSegments = 48;

    private Vector2[] points = [];
    private int[] triangles = [];
    /// <summary>
    /// Set by SetPoints and cleared by the next filled polygon draw, which refreshes convex and, if
    /// needed, triangles.
    /// </summary>
    private bool trianglesDirty;
    private bool convex;
    private readonly Vector2[] circle = new Vector2[MaxCircleSegments];
    /// <summary>
    /// How many entries of circle are valid; 0 until the first outlined circle is drawn.
    /// </summary>
    private int circleSegments;
    private readonly Vector2[] corners = new Vector2[4];

    public ShapeKind Kind { get; set; } = ShapeKind.Rectangle;

    public Color FillColor { get; set; } = Color.White;

    public bool Filled { get; set; } = true;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The outline's width; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The width of a line strip.</summary>
    public float LineWidth { get; set; } = 0.1f;

    /// <summary>Whether a line strip joins its last point back to its first.</summary>
    public bool Closed { get; set; }

    public float Radius { get; set; } = 0.5f;

    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    /// <summary>The number of sides a circle is drawn with.</summary>
    public int Segments { get; set; } = 40;

    public ReadOnlySpan<Vector2> Points => points;

    public void SetPoints(ReadOnlySpan<Vector2> newPoints)
    {
        // The array is reused when the length matches, so a span taken earlier from Points then
        // shows the new values. Copying lets the caller reuse its own buffer.
        if (points.Length != newPoints.Length)
            points = new Vector2[newPoints.Length];
        newPoints.CopyTo(points);
        trianglesDirty = true;
    }

    public ShapeRenderer SetPolygon(ReadOnlySpan<Vector2> outline)
    {
        Kind = ShapeKind.Polygon;
        SetPoints(outline);
        return this;
    }

    public ShapeRenderer SetCircle(float radius)
    {
        Kind = ShapeKind.Circle;
        Radius = radius;
        return this;
    }

    public ShapeRenderer SetRectangle(Vector2 size)
    {
        Kind = ShapeKind.Rectangle;
        Size = size;
        return this;
    }

    public ShapeRenderer SetLineStrip(ReadOnlySpan<Vector2> strip, float width, bool closed = false)
    {
        Kind = ShapeKind.LineStrip;
        SetPoints(strip);
        LineWidth = width;
        Closed = closed;
        return this;
    }

    public override void Draw(DrawList list)
    {
        var m = Transform.LocalToWorld;
        var fill = FillColor * Color;
        var outline = OutlineColor * Color;
        var outlined = OutlineWidth > 0f;
        switch (Kind)
        {
            case ShapeKind.Circle:
            {
                // Row vectors apply the leftmost matrix first: radius, then offset, then the
                // object's transform, so the radius does not scale the offset. With radius 2 and
                // offset (1, 0), the unit point (1, 0) lands at (3, 0) locally.
                var placed = Matrix3x2.CreateScale(Radius) * Matrix3x2.CreateTranslation(Offset) * m;
                if (Filled)
                    list.AddEllipse(placed, fill, Segments);
                if (outlined)
                    list.AddPolyline(UnitCircle(), placed, OutlineWidth, OutlineWidth, outline, outline, closed: true);
                break;
            }
            case ShapeKind.Rectangle:
            {
                // Offset is the centre: size (2, 1) at offset (1, 0) spans (0, -0.5) to (2, 0.5).
                var min = Offset - Size * 0.5f;
                var max = Offset + Size * 0.5f;
                if (Filled)
                    list.AddRect(min, max, m, fill);
                if (outlined)
                {
                    // The corners must follow the perimeter, or the closed outline would cross
                    // itself.
                    corners[0] = min;
                    corners[1] = new Vector2(max.X, min.Y);
                    corners[2] = max;
                    corners[3] = new Vector2(min.X, max.Y);
                    list.AddPolyline(corners, m, OutlineWidth, OutlineWidth, outline, outline, closed: true);
                }
                break;
            }
            case ShapeKind.Polygon:
                if (Filled)
                    DrawFilledPolygon(list, m, fill);
                if (outlined)
                    list.AddPolyline(points, m, OutlineWidth, OutlineWidth, outline, outline, closed: true);
                break;
            case ShapeKind.LineStrip:
                // A strip takes its colour from FillColor and its width from LineWidth; Filled and
                // the outline properties have no effect here.
                list.AddPolyline(points, m, LineWidth, LineWidth, fill, fill, Closed);
                break;
        }
    }

    private void DrawFilledPolygon(DrawList list, in Matrix3x2 m, Color fill)
    {
        if (trianglesDirty)
        {
            convex = PolygonTriangulator.IsConvex(points);
            if (!convex)
            {
                // A simple polygon of n points yields n - 2 triangles, so three indices per point
                // is ample room.
                var found = new List<int>(points.Length * 3);
                PolygonTriangulator.Triangulate(points, found);
                triangles = found.ToArray();
            }
            trianglesDirty = false;
        }
        // A convex outline needs no index list, so triangles may still hold an older shape's
        // indices, which are not read.
        if (convex)
            list.AddConvexPolygon(points, m, fill);
        else
            list.AddTriangles(points, triangles, m, fill);
    }

    private ReadOnlySpan<Vector2> UnitCircle()
    {
        // The upper bound keeps the loop inside the circle array: 3 becomes 6, and 100 becomes 48.
        var segments = Math.Clamp(Segments, 6, MaxCircleSegments);
        if (segments != circleSegments)
        {
            for (var i = 0; i < segments; i++)
            {
                // With 40 segments each step is 9 degrees, so i = 10 gives about (0, 1). The first
                // point is not repeated; the caller closes the line.
                var a = i * MathF.Tau / segments;
                circle[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
            }
            circleSegments = segments;
        }
        return circle.AsSpan(0, segments);
    }
}
