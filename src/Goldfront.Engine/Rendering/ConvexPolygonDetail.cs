using System.Numerics;

namespace Goldfront.Engine.Rendering;

/// <summary>
/// A convex polygon's outline at a few levels of detail, worked out once: each level keeps about four fifths of the
/// corners of the one before, dropping one by one the corner whose loss moves the outline least, and knows how far it
/// strays from the full outline. A shape a few pixels high on screen then draws a handful of corners instead of the dozens its
/// rounded parts were built with, and looks the same.
/// </summary>
public sealed class ConvexPolygonDetail
{
    // Outlines with fewer corners gain too little from coarser levels to be worth keeping them.
    private const int FewestCornersToReduce = 6;
    private const int FewestCornersKept = 4;

    private readonly Vector2[][] levels;
    private readonly float[] errors;

    public ConvexPolygonDetail(ReadOnlySpan<Vector2> points)
    {
        var full = points.ToArray();
        var found = new List<Vector2[]> { full };
        var strays = new List<float> { 0f };
        // The corners still kept, by their index in the full outline, and what dropping each would cost: how far the
        // full outline's corners between its neighbours would then lie from the line joining them.
        var kept = new List<int>(full.Length);
        for (var i = 0; i < full.Length; i++)
            kept.Add(i);
        var costs = new List<float>(full.Length);
        for (var i = 0; i < full.Length; i++)
            costs.Add(DropCost(full, kept, i));
        var stray = 0f;
        while (kept.Count >= FewestCornersToReduce)
        {
            var target = Math.Max(FewestCornersKept, kept.Count * 4 / 5);
            while (kept.Count > target)
            {
                var cheapest = 0;
                for (var i = 1; i < costs.Count; i++)
                    if (costs[i] < costs[cheapest])
                        cheapest = i;
                // Spans only ever merge, so the outline strays as far as the dearest corner dropped so far.
                stray = MathF.Max(stray, costs[cheapest]);
                kept.RemoveAt(cheapest);
                costs.RemoveAt(cheapest);
                var before = (cheapest + kept.Count - 1) % kept.Count;
                var after = cheapest % kept.Count;
                costs[before] = DropCost(full, kept, before);
                costs[after] = DropCost(full, kept, after);
            }
            var level = new Vector2[kept.Count];
            for (var i = 0; i < level.Length; i++)
                level[i] = full[kept[i]];
            found.Add(level);
            strays.Add(stray);
        }
        levels = found.ToArray();
        errors = strays.ToArray();
    }

    public int LevelCount => levels.Length;

    /// <summary>The corners of level <paramref name="level"/> (0 is the full outline).</summary>
    public ReadOnlySpan<Vector2> Level(int level) => levels[level];

    /// <summary>How far level <paramref name="level"/> strays inside the full outline, in the polygon's units.</summary>
    public float Error(int level) => errors[level];

    /// <summary>The coarsest outline that strays at most <paramref name="allowedError"/> from the full one.</summary>
    public ReadOnlySpan<Vector2> For(float allowedError)
    {
        for (var i = levels.Length - 1; i > 0; i--)
            if (errors[i] <= allowedError)
                return levels[i];
        return levels[0];
    }

    /// <summary>How far the full outline's corners from the kept corner before <paramref name="at"/> to the one after
    /// it would lie from the line joining those two, were <paramref name="at"/> dropped.</summary>
    private static float DropCost(Vector2[] full, List<int> kept, int at)
    {
        var from = kept[(at + kept.Count - 1) % kept.Count];
        var to = kept[(at + 1) % kept.Count];
        var worst = 0f;
        for (var i = (from + 1) % full.Length; i != to; i = (i + 1) % full.Length)
            worst = MathF.Max(worst, DistanceToSegment(full[i], full[from], full[to]));
        return worst;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }
}
