using System.Numerics;

namespace Goldfront.Content.Rigs.Drawing;

/// <summary>Convex outlines for the rigs' pieces: hulls of points and of circles, grown and shrunk.</summary>
internal static class Geometry
{
    private const int CircleSegments = 14;
    private const float MiterLimit = 2.5f;

    /// <summary>The convex hull of the points, counter-clockwise, without repeated or collinear points.</summary>
    public static Vector2[] Hull(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3)
            throw new ArgumentException("A hull needs at least three points.", nameof(points));
        var sorted = points.ToArray();
        Array.Sort(sorted, (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new Vector2[sorted.Length * 2];
        var k = 0;
        for (var i = 0; i < sorted.Length; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], sorted[i]) <= 1e-9f)
                k--;
            hull[k++] = sorted[i];
        }
        for (int i = sorted.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], sorted[i]) <= 1e-9f)
                k--;
            hull[k++] = sorted[i];
        }
        if (k - 1 < 3)
            throw new ArgumentException("The points enclose no area.", nameof(points));
        return hull[..(k - 1)];
    }

    /// <summary>The hull of circles given as (x, y, radius): a rounded convex piece such as a limb or a torso.</summary>
    public static Vector2[] HullOfCircles(ReadOnlySpan<Vector3> circles)
    {
        var points = new Vector2[circles.Length * CircleSegments];
        for (var c = 0; c < circles.Length; c++)
            for (var i = 0; i < CircleSegments; i++)
            {
                var angle = i * MathF.Tau / CircleSegments;
                points[c * CircleSegments + i] = new Vector2(circles[c].X + MathF.Cos(angle) * circles[c].Z,
                    circles[c].Y + MathF.Sin(angle) * circles[c].Z);
            }
        return Hull(points);
    }

    /// <summary>Moves every edge of a counter-clockwise convex polygon outward by <paramref name="width"/> (inward when
    /// negative); sharp corners are cut off at a few widths.</summary>
    public static Vector2[] Offset(Vector2[] polygon, float width)
    {
        var result = new Vector2[polygon.Length];
        for (var i = 0; i < polygon.Length; i++)
        {
            var previous = polygon[(i + polygon.Length - 1) % polygon.Length];
            var next = polygon[(i + 1) % polygon.Length];
            var n1 = OutwardNormal(polygon[i] - previous);
            var n2 = OutwardNormal(next - polygon[i]);
            var miter = n1 + n2;
            var length = miter.Length();
            if (length < 1e-6f)
            {
                result[i] = polygon[i] + n1 * width;
                continue;
            }
            miter /= length;
            result[i] = polygon[i] + miter * (width / MathF.Max(Vector2.Dot(miter, n1), 1f / MiterLimit));
        }
        return result;
    }

    /// <summary>The smaller side of the polygon's bounding box: a cheap measure of how thin a piece is.</summary>
    public static float Thickness(ReadOnlySpan<Vector2> polygon)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in polygon)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var size = max - min;
        return MathF.Min(size.X, size.Y);
    }

    /// <summary>Points on an arc about <paramref name="centre"/>, from <paramref name="fromDegrees"/> to
    /// <paramref name="toDegrees"/> counter-clockwise, both ends included.</summary>
    public static Vector2[] Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int segments)
    {
        var points = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var angle = (fromDegrees + (toDegrees - fromDegrees) * i / segments) * MathF.PI / 180f;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return points;
    }

    private static Vector2 OutwardNormal(Vector2 edge)
    {
        var length = edge.Length();
        return length < 1e-9f ? Vector2.Zero : new Vector2(edge.Y, -edge.X) / length;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
