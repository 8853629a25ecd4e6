using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.PlayerData.Ui;

/// <summary>
/// Draws flat vector shapes into an interface draw list, in a local space placed by a stack of matrices. Every colour
/// is multiplied by the graphic's colour (its tint and the groups' alpha) and can be turned to grey for locked looks.
/// Its buffers are reused, one pen per thread, so drawing allocates nothing.
/// </summary>
public sealed class VectorPen
{
    private const int MaxDepth = 8;
    private const int CircleSegments = 32;

    [ThreadStatic] private static VectorPen? current;

    private readonly Vector2[] points = new Vector2[96];
    private readonly Matrix3x2[] stack = new Matrix3x2[MaxDepth];
    private int depth;
    private DrawList list = null!;
    private Color multiply = Color.White;

    public static VectorPen ForThisThread => current ??= new VectorPen();

    /// <summary>Shapes lose their colour (kept as light and dark) while this is set.</summary>
    public bool Grey { get; set; }

    /// <summary>While set, every shape takes this colour (keeping its own transparency): for drop shadows.</summary>
    public Color? Silhouette { get; set; }

    public Matrix3x2 Matrix => stack[depth];

    /// <summary>Starts drawing into <paramref name="target"/> in the space <paramref name="localToList"/> places.</summary>
    public VectorPen Begin(DrawList target, in Matrix3x2 localToList, Color color, bool grey = false)
    {
        list = target;
        depth = 0;
        stack[0] = localToList;
        multiply = color;
        Grey = grey;
        Silhouette = null;
        return this;
    }

    /// <summary>Draws the next shapes in a space placed by <paramref name="local"/> inside the current one, until <see cref="Pop"/>.</summary>
    public void Push(in Matrix3x2 local)
    {
        if (depth + 1 >= MaxDepth)
            throw new InvalidOperationException("The pen's spaces are nested too deep.");
        stack[depth + 1] = local * stack[depth];
        depth++;
    }

    public void Pop() => depth = Math.Max(0, depth - 1);

    /// <summary>The unit square (-1..1 on both axes) fitted, centred, into <paramref name="rect"/>, with a margin.</summary>
    public void PushUnitBox(Engine.UI.Rect rect, float scale = 1f)
    {
        var half = MathF.Min(rect.Width, rect.Height) * 0.5f * scale;
        Push(Matrix3x2.CreateScale(half) * Matrix3x2.CreateTranslation(rect.Center));
    }

    public Color Shade(Color color)
    {
        if (Silhouette is { } flat)
            color = flat with { A = flat.A * color.A };
        else if (Grey)
        {
            var light = 0.3f * color.R + 0.55f * color.G + 0.15f * color.B;
            light = 0.25f + light * 0.55f;
            color = new Color(light, light * 0.97f, light * 0.93f, color.A);
        }
        return color * multiply;
    }

    public void Polygon(ReadOnlySpan<Vector2> convex, Color color) => list.AddConvexPolygon(convex, Matrix, Shade(color));

    public void Rect(Vector2 min, Vector2 max, Color color) => list.AddRect(min, max, Matrix, Shade(color));

    public void Circle(Vector2 centre, float radius, Color color) => Ellipse(centre, radius, radius, color);

    public void Ellipse(Vector2 centre, float radiusX, float radiusY, Color color) =>
        list.AddEllipse(Matrix3x2.CreateScale(radiusX, radiusY) * Matrix3x2.CreateTranslation(centre) * Matrix, Shade(color), CircleSegments);

    /// <summary>The upper half of an ellipse standing on its flat side (heads and shoulders, lids, hills).</summary>
    public void HalfEllipse(Vector2 centre, float radiusX, float radiusY, Color color)
    {
        const int steps = 16;
        for (var i = 0; i <= steps; i++)
        {
            var a = MathF.PI * i / steps;
            points[i] = centre + new Vector2(MathF.Cos(a) * radiusX, MathF.Sin(a) * radiusY);
        }
        list.AddConvexPolygon(points.AsSpan(0, steps + 1), Matrix, Shade(color));
    }

    public void RoundedRect(Vector2 min, Vector2 max, float radius, Color color)
    {
        const int steps = 5;
        radius = MathF.Min(radius, MathF.Min(max.X - min.X, max.Y - min.Y) * 0.5f);
        Span<Vector2> centres = [new(max.X - radius, max.Y - radius), new(min.X + radius, max.Y - radius),
            new(min.X + radius, min.Y + radius), new(max.X - radius, min.Y + radius)];
        var count = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            for (var i = 0; i <= steps; i++)
            {
                var a = MathF.PI * 0.5f * (corner + (float)i / steps);
                points[count++] = centres[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
        }
        list.AddConvexPolygon(points.AsSpan(0, count), Matrix, Shade(color));
    }

    /// <summary>A straight stroke; <paramref name="width"/> is in the current space's units.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Color color)
    {
        var m = Matrix;
        list.AddLine(Vector2.Transform(a, m), Vector2.Transform(b, m), width * Scale(m), Shade(color));
    }

    /// <summary>A stroke through the points with mitred joins, tapering from one width to the other.</summary>
    public void Polyline(ReadOnlySpan<Vector2> through, float width, Color color, bool closed = false, float endWidth = -1f)
    {
        var scale = Scale(Matrix);
        var shaded = Shade(color);
        list.AddPolyline(through, Matrix, width * scale, (endWidth < 0f ? width : endWidth) * scale, shaded, shaded, closed);
    }

    /// <summary>A circle's outline, or part of it (angles in radians, counter-clockwise from the right).</summary>
    public void Arc(Vector2 centre, float radius, float from, float to, float width, Color color)
    {
        var steps = Math.Clamp((int)(MathF.Abs(to - from) / MathF.Tau * CircleSegments) + 2, 3, points.Length);
        for (var i = 0; i < steps; i++)
        {
            var a = from + (to - from) * i / (steps - 1);
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        Polyline(points.AsSpan(0, steps), width, color);
    }

    public void Ring(Vector2 centre, float radius, float width, Color color)
    {
        for (var i = 0; i < CircleSegments; i++)
        {
            var a = MathF.Tau * i / CircleSegments;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        Polyline(points.AsSpan(0, CircleSegments), width, color, closed: true);
    }

    /// <summary>A star with <paramref name="tips"/> points, drawn as a convex core and one triangle per tip.</summary>
    public void Star(Vector2 centre, float outer, float inner, int tips, Color color, float turn = MathF.PI * 0.5f)
    {
        var count = Math.Clamp(tips, 3, 16);
        for (var i = 0; i < count; i++)
        {
            var a = turn + MathF.PI / count + MathF.Tau * i / count;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * inner;
        }
        var shaded = Shade(color);
        list.AddConvexPolygon(points.AsSpan(0, count), Matrix, shaded);
        Span<Vector2> tip = stackalloc Vector2[3];
        for (var i = 0; i < count; i++)
        {
            var a = turn + MathF.Tau * i / count;
            tip[0] = points[(i + count - 1) % count];
            tip[1] = points[i];
            tip[2] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * outer;
            list.AddConvexPolygon(tip, Matrix, shaded);
        }
    }

    /// <summary>A band whose colour runs from <paramref name="bottom"/> to <paramref name="top"/> (skies, sheens).</summary>
    public void VerticalGradient(Vector2 min, Vector2 max, Color bottom, Color top)
    {
        var m = Matrix;
        var x = (min.X + max.X) * 0.5f;
        var a = Vector2.Transform(new Vector2(x, min.Y), m);
        var b = Vector2.Transform(new Vector2(x, max.Y), m);
        list.AddLine(a, b, (max.X - min.X) * Scale(m), Shade(bottom), Shade(top));
    }

    private static float Scale(in Matrix3x2 m) => new Vector2(m.M11, m.M12).Length();
}
