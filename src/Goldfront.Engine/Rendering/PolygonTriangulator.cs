/*
 * Turns an outline into index triples, with a convexity test and a signed area beside it.
 * Triangulate takes the winding from SignedArea, cuts off corners that IsEar accepts, then fans
 * what is left. No state is kept between calls; the caller's list is overwritten, and n points
 * give n - 2 triangles, or none below three.
 */
using System.Numerics;

namespace Goldfront.Engine.Rendering;

/// <summary>Splits a simple polygon (convex or not, either winding) into triangles by clipping ears.</summary>
public static class PolygonTriangulator
{
    /// <summary>Fills <paramref name="triangles"/> with index triples into <paramref name="points"/>.</summary>
    public static void Triangulate(ReadOnlySpan<Vector2> points, List<int> triangles)
    {
        triangles.Clear();
        var n = points.Length;
        if (n < 3)
            return;
        var remaining = new List<int>(n);
        // IsEar needs counter-clockwise order, so a clockwise outline is walked backwards: four
        // points become 3, 2, 1, 0. The indices still refer to the caller's points.
        var counterClockwise = SignedArea(points) >= 0f;
        for (var i = 0; i < n; i++)
            remaining.Add(counterClockwise ? i : n - 1 - i);
        var guard = 0;
        while (remaining.Count > 3 && guard++ < n * n)
        {
            var clipped = false;
            for (var i = 0; i < remaining.Count; i++)
            {
                var prev = remaining[(i - 1 + remaining.Count) % remaining.Count];
                var cur = remaining[i];
                var next = remaining[(i + 1) % remaining.Count];
                if (!IsEar(points, remaining, prev, cur, next))
                    continue;
                triangles.Add(prev);
                triangles.Add(cur);
                triangles.Add(next);
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            // A self-crossing outline has no ear left: fan out what remains rather than lose it.
            if (!clipped)
                break;
        }
        // With three corners left this adds the one last triangle.
        for (var i = 1; i + 1 < remaining.Count; i++)
        {
            triangles.Add(remaining[0]);
            triangles.Add(remaining[i]);
            triangles.Add(remaining[i + 1]);
        }
    }

    public static bool IsConvex(ReadOnlySpan<Vector2> points)
    {
        var n = points.Length;
        if (n < 3)
            return false;
        var sign = 0;
        for (var i = 0; i < n; i++)
        {
            var cross = Cross(points[(i + 1) % n] - points[i], points[(i + 2) % n] - points[(i + 1) % n]);
            // Nearly straight corners and repeated points have no turn to compare, so a wholly
            // collinear outline counts as convex.
            if (MathF.Abs(cross) < 1e-9f)
                continue;
            var s = cross > 0 ? 1 : -1;
            if (sign != 0 && s != sign)
                return false;
            sign = s;
        }
        return true;
    }

    /// <summary>Positive for counter-clockwise points.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var area = 0f;
        for (var i = 0; i < points.Length; i++)
            area += Cross(points[i], points[(i + 1) % points.Length]);
        return area * 0.5f;
    }

    private static bool IsEar(ReadOnlySpan<Vector2> points, List<int> remaining, int prev, int cur, int next)
    {
        Vector2 a = points[prev], b = points[cur], c = points[next];
        // A reflex or straight corner cannot be cut off.
        if (Cross(b - a, c - b) <= 0f)
            return false;
        foreach (var other in remaining)
        {
            // Corners are skipped by index, so another point at the same position still blocks the
            // ear.
            if (other == prev || other == cur || other == next)
                continue;
            if (Inside(points[other], a, b, c))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Holds only for counter-clockwise a, b, c; points on an edge count as inside.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;

    /// <summary>
    /// Positive when b turns counter-clockwise from a: (1,0) and (0,1) give 1.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
