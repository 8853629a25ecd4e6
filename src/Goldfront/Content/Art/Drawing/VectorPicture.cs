using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Content.Art.Drawing;

/// <summary>
/// A picture of many flat shapes in the object's local space, drawn back to front in the order they were added, all at
/// the object's depth: filled outlines (convex or not), circles, vertical colour gradients and strokes. Shapes are
/// triangulated once when added, so drawing a picture allocates nothing. Stroke widths are local units and scale with
/// the object. The renderer's <see cref="Renderer.Color"/> tints the whole picture.
/// </summary>
public sealed class VectorPicture : Renderer
{
    private readonly List<Part> parts = [];
    private readonly List<int> scratchTriangles = [];

    public int PartCount => parts.Count;

    /// <summary>A filled outline in either winding.</summary>
    public VectorPicture Fill(ReadOnlySpan<Vector2> outline, Color color)
    {
        if (outline.Length < 3)
            return this;
        var points = outline.ToArray();
        int[]? triangles = null;
        if (!PolygonTriangulator.IsConvex(points))
        {
            PolygonTriangulator.Triangulate(points, scratchTriangles);
            triangles = scratchTriangles.ToArray();
        }
        parts.Add(new Part(PartKind.Fill, points, triangles, color, color, 0f, 0f, false));
        return this;
    }

    /// <summary>A filled outline with a line drawn around it.</summary>
    public VectorPicture Fill(ReadOnlySpan<Vector2> outline, Color color, Color edge, float edgeWidth)
    {
        Fill(outline, color);
        return Stroke(outline, edgeWidth, edge, closed: true);
    }

    /// <summary>
    /// The area between two lines drawn left to right with one point above another at each step (equal counts), as a
    /// row of quads: hills, bands and strips of any length without triangulating a long outline.
    /// </summary>
    public VectorPicture FillBetween(ReadOnlySpan<Vector2> upper, ReadOnlySpan<Vector2> lower, Color color)
    {
        var n = Math.Min(upper.Length, lower.Length);
        if (n < 2)
            return this;
        var points = new Vector2[n * 2];
        upper[..n].CopyTo(points);
        lower[..n].CopyTo(points.AsSpan(n));
        var triangles = new int[(n - 1) * 6];
        for (var i = 0; i < n - 1; i++)
        {
            var t = i * 6;
            triangles[t] = i;
            triangles[t + 1] = i + 1;
            triangles[t + 2] = n + i + 1;
            triangles[t + 3] = i;
            triangles[t + 4] = n + i + 1;
            triangles[t + 5] = n + i;
        }
        parts.Add(new Part(PartKind.Fill, points, triangles, color, color, 0f, 0f, false));
        return this;
    }

    /// <summary>The area under a line drawn left to right, down to <paramref name="bottom"/>.</summary>
    public VectorPicture FillDown(ReadOnlySpan<Vector2> line, float bottom, Color color)
    {
        var lower = new Vector2[line.Length];
        for (var i = 0; i < line.Length; i++)
            lower[i] = new Vector2(line[i].X, bottom);
        return FillBetween(line, lower, color);
    }

    public VectorPicture Circle(Vector2 centre, float radius, Color color, int segments = 32) =>
        Fill(Outline.Ellipse(centre, new Vector2(radius), segments), color);

    public VectorPicture Ellipse(Vector2 centre, Vector2 radii, Color color, int segments = 32) =>
        Fill(Outline.Ellipse(centre, radii, segments), color);

    public VectorPicture Rect(Vector2 min, Vector2 max, Color color) => Fill(Outline.Rect(min, max), color);

    /// <summary>A rectangle whose colour runs from <paramref name="bottom"/> at its lower edge to <paramref name="top"/>.</summary>
    public VectorPicture Gradient(Vector2 min, Vector2 max, Color bottom, Color top)
    {
        var x = (min.X + max.X) / 2f;
        var width = max.X - min.X;
        parts.Add(new Part(PartKind.Stroke, [new(x, min.Y), new(x, max.Y)], null, bottom, top, width, width, false));
        return this;
    }

    /// <summary>A band along a line whose colour runs from <paramref name="from"/> at a to <paramref name="to"/> at b.</summary>
    public VectorPicture Band(Vector2 a, Vector2 b, float width, Color from, Color to)
    {
        parts.Add(new Part(PartKind.Stroke, [a, b], null, from, to, width, width, false));
        return this;
    }

    /// <summary>A line through the points with mitred joins.</summary>
    public VectorPicture Stroke(ReadOnlySpan<Vector2> points, float width, Color color, bool closed = false) =>
        Stroke(points, width, width, color, color, closed);

    /// <summary>A line whose width and colour run from its first point to its last.</summary>
    public VectorPicture Stroke(ReadOnlySpan<Vector2> points, float widthStart, float widthEnd, Color from, Color to,
        bool closed = false)
    {
        if (points.Length >= 2)
            parts.Add(new Part(PartKind.Stroke, points.ToArray(), null, from, to, widthStart, widthEnd, closed));
        return this;
    }

    public override void Draw(DrawList list)
    {
        var m = Transform.LocalToWorld;
        var scale = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var tint = Color;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            switch (part.Kind)
            {
                case PartKind.Fill when part.Triangles == null:
                    list.AddConvexPolygon(part.Points, m, part.From * tint);
                    break;
                case PartKind.Fill:
                    list.AddTriangles(part.Points, part.Triangles, m, part.From * tint);
                    break;
                default:
                    list.AddPolyline(part.Points, m, part.WidthStart * scale, part.WidthEnd * scale, part.From * tint,
                        part.To * tint, part.Closed);
                    break;
            }
        }
    }

    private enum PartKind
    {
        Fill,
        Stroke,
    }

    private sealed record Part(
        PartKind Kind,
        Vector2[] Points,
        int[]? Triangles,
        Color From,
        Color To,
        float WidthStart,
        float WidthEnd,
        bool Closed);
}
