using System.Numerics;
using System.Runtime.CompilerServices;

namespace Goldfront.Engine.Rendering;

/// <summary>
/// A convex polygon's outline at a few levels of detail, worked out once: each level keeps fewer of the outline's
/// corners, chosen so that the outline strays as little as it can from the chords between them, and knows how far it
/// strays. A shape a few pixels high on screen then draws a handful of corners instead of the dozens its rounded parts
/// were built with, and looks the same.
/// <para>Keeping only some corners cuts into the outline, so each level is then pushed out evenly until it strays as
/// far outside the full outline as inside it: a round outline then strays about half as far for the same corners,
/// which lets a small shape draw about a third fewer of them.</para>
/// </summary>
public sealed class ConvexPolygonDetail
{
    private const int FewestCornersKept = 4;

    // Far from the camera most shapes need between four and a dozen corners, so every count there is a level of its
    // own; above it each level keeps about four fifths of the corners of the one before.
    private const int EveryCountUpTo = 12;

    private readonly Vector2[][] levels;
    private readonly float[] errors;

    // Worked out once per shape while the rigs load, mostly before tiered compilation would have optimised it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ConvexPolygonDetail(ReadOnlySpan<Vector2> points)
    {
        var full = points.ToArray();
        var found = new List<Vector2[]> { full };
        var strays = new List<float> { 0f };
        if (full.Length > FewestCornersKept)
        {
            var chords = new ChordErrors(full);
            var winding = SignedArea(full) >= 0f ? 1f : -1f;
            var error = 0f;
            var corners = full.Length;
            while (corners > FewestCornersKept)
            {
                var target = corners <= EveryCountUpTo ? corners - 1 : Math.Max(EveryCountUpTo, corners * 4 / 5);
                var (kept, stray) = chords.Fewest(target);
                if (kept.Length >= corners)
                    break;
                var level = new Vector2[kept.Length];
                for (var i = 0; i < level.Length; i++)
                    level[i] = full[kept[i]];
                // A coarser level never claims to be more faithful than a finer one, so the search in For stays simple.
                error = MathF.Max(error, PushOut(level, stray, winding));
                // A finer level as faithful as this one would never be chosen.
                if (found.Count > 1 && strays[^1] >= error)
                {
                    found.RemoveAt(found.Count - 1);
                    strays.RemoveAt(strays.Count - 1);
                }
                found.Add(level);
                strays.Add(error);
                corners = kept.Length;
            }
        }
        levels = found.ToArray();
        errors = strays.ToArray();
    }

    public int LevelCount => levels.Length;

    /// <summary>The corners of level <paramref name="level"/> (0 is the full outline).</summary>
    public ReadOnlySpan<Vector2> Level(int level) => levels[level];

    /// <summary>How far level <paramref name="level"/> strays from the full outline, inside or outside, in the
    /// polygon's units.</summary>
    public float Error(int level) => errors[level];

    /// <summary>The coarsest outline that strays at most <paramref name="allowedError"/> from the full one.</summary>
    public ReadOnlySpan<Vector2> For(float allowedError)
    {
        for (var i = levels.Length - 1; i > 0; i--)
            if (errors[i] <= allowedError)
                return levels[i];
        return levels[0];
    }

    /// <summary>
    /// Moves every edge of <paramref name="level"/> (corners of the full outline, which strays up to
    /// <paramref name="stray"/> outside it) outward by the same distance d, and returns how far it then strays. The
    /// full outline then lies at most stray - d outside it; the level's edges lie d outside the full outline and its
    /// corners d / cos(turn / 2), so d is chosen to make the worst of the two equal.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float PushOut(Vector2[] level, float stray, float winding)
    {
        if (stray <= 0f)
            return 0f;
        var n = level.Length;
        var normals = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var edge = level[(i + 1) % n] - level[i];
            var length = edge.Length();
            if (length < 1e-9f)
                return stray;
            // Counter-clockwise, the outside lies to the right of each edge.
            normals[i] = new Vector2(edge.Y, -edge.X) * (winding / length);
        }
        // How much further than the edges each corner moves: 1 / cos(turn / 2), from (1 + cos turn) = 2 cos^2(turn / 2).
        var reach = new float[n];
        var worstReach = 1f;
        for (var i = 0; i < n; i++)
        {
            var halfCosSquared = (1f + Vector2.Dot(normals[(i + n - 1) % n], normals[i])) * 0.5f;
            if (halfCosSquared < 0.01f)
                return stray; // a corner turning almost back on itself would shoot out: leave the level as it is
            reach[i] = 1f / MathF.Sqrt(halfCosSquared);
            worstReach = MathF.Max(worstReach, reach[i]);
        }
        var distance = stray / (1f + worstReach);
        var moved = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var bisector = normals[(i + n - 1) % n] + normals[i];
            moved[i] = level[i] + Vector2.Normalize(bisector) * (distance * reach[i]);
        }
        moved.CopyTo(level, 0);
        return stray - distance;
    }

    private static float SignedArea(Vector2[] p)
    {
        var area = 0f;
        for (var i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            area += a.X * b.Y - a.Y * b.X;
        }
        return area * 0.5f;
    }

    /// <summary>
    /// How far the outline strays from each chord that skips some of its corners, and the fewest corners that keep
    /// it within a given distance: from each corner the chords reach as far as they may, tried from each start that
    /// can begin a best outline.
    /// </summary>
    private sealed class ChordErrors
    {
        private readonly int n;

        // worst[i * n + span]: the furthest any corner between i and i + span lies from the chord joining them, or
        // from any shorter chord out of i, so it only grows with the span.
        private readonly float[] worst;
        private readonly float[] candidates;
        private readonly int[] reach;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public ChordErrors(Vector2[] full)
        {
            n = full.Length;
            // The outline twice over, so a chord's corners are read without wrapping round.
            var x = new float[2 * n];
            var y = new float[2 * n];
            for (var i = 0; i < 2 * n; i++)
            {
                x[i] = full[i % n].X;
                y[i] = full[i % n].Y;
            }
            // No level strays further than some outline of the fewest corners, so chords straying further than one
            // such outline are never used and need not be measured.
            var useful = float.PositiveInfinity;
            for (var phase = 0; phase * FewestCornersKept < n; phase++)
                useful = MathF.Min(useful, EvenStray(x, y, phase));
            worst = new float[n * n];
            var found = new List<float>(n * 4);
            for (var i = 0; i < n; i++)
            {
                var row = i * n;
                var reachedSquared = 0f;
                var span = 2;
                for (; span < n; span++)
                {
                    float ax = x[i], ay = y[i], abx = x[i + span] - ax, aby = y[i + span] - ay;
                    var lengthSquared = abx * abx + aby * aby;
                    var inverse = lengthSquared > 0f ? 1f / lengthSquared : 0f;
                    for (var k = i + 1; k < i + span; k++)
                    {
                        float apx = x[k] - ax, apy = y[k] - ay;
                        var t = (apx * abx + apy * aby) * inverse;
                        t = t < 0f ? 0f : t > 1f ? 1f : t;
                        float dx = apx - abx * t, dy = apy - aby * t;
                        var squared = dx * dx + dy * dy;
                        if (squared > reachedSquared)
                            reachedSquared = squared;
                    }
                    var reached = MathF.Sqrt(reachedSquared);
                    if (reached > useful)
                        break;
                    worst[row + span] = reached;
                    found.Add(reached);
                }
                for (; span < n; span++)
                    worst[row + span] = float.PositiveInfinity;
            }
            found.Add(useful);
            found.Sort();
            var distinct = 0;
            for (var i = 0; i < found.Count; i++)
                if (distinct == 0 || found[i] != found[distinct - 1])
                    found[distinct++] = found[i];
            candidates = found.GetRange(0, distinct).ToArray();
            reach = new int[n];
        }

        /// <summary>How far the outline strays from the one through every quarter of its corners from
        /// <paramref name="phase"/> on.</summary>
        private float EvenStray(float[] x, float[] y, int phase)
        {
            var worstSquared = 0f;
            for (var j = 0; j < FewestCornersKept; j++)
            {
                var from = phase + j * n / FewestCornersKept;
                var to = phase + (j + 1) * n / FewestCornersKept;
                float ax = x[from], ay = y[from], abx = x[to] - ax, aby = y[to] - ay;
                var lengthSquared = abx * abx + aby * aby;
                var inverse = lengthSquared > 0f ? 1f / lengthSquared : 0f;
                for (var k = from + 1; k < to; k++)
                {
                    float apx = x[k] - ax, apy = y[k] - ay;
                    var t = (apx * abx + apy * aby) * inverse;
                    t = t < 0f ? 0f : t > 1f ? 1f : t;
                    float dx = apx - abx * t, dy = apy - aby * t;
                    worstSquared = MathF.Max(worstSquared, dx * dx + dy * dy);
                }
            }
            return MathF.Sqrt(worstSquared);
        }

        // Levels are asked for with fewer and fewer corners, so each one's distance is at least the last one's.
        private int lowestCandidate;

        /// <summary>The corners (indices into the outline, in order) of the most faithful outline with at most
        /// <paramref name="most"/> of them, and how far the full outline strays from it; asked with fewer corners
        /// each time.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public (int[] Kept, float Stray) Fewest(int most)
        {
            // The smallest distance that some start manages with at most that many corners.
            int low = lowestCandidate, high = candidates.Length - 1;
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (Count(candidates[middle], out _) <= most)
                    high = middle;
                else
                    low = middle + 1;
            }
            lowestCandidate = low;
            Count(candidates[low], out var start);
            var kept = new List<int>(most);
            var stray = 0f;
            for (var at = 0; at < n;)
            {
                var from = (start + at) % n;
                var span = Math.Min(reach[from], n - at);
                kept.Add(from);
                stray = MathF.Max(stray, worst[from * n + span]);
                at += span;
            }
            return (kept.ToArray(), stray);
        }

        /// <summary>Fills <see cref="reach"/> for <paramref name="allowed"/> and returns the fewest corners within it
        /// of the outline. Some best outline has a corner among the first chord out of corner 0, so only those
        /// starts are tried.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private int Count(float allowed, out int bestStart)
        {
            // A chord within the distance mostly stays within it when its start moves up, so each reach is sought
            // from the one before less one.
            var span = 1;
            for (var i = 0; i < n; i++)
            {
                span = Math.Max(1, span - 1);
                while (span > 1 && worst[i * n + span] > allowed)
                    span--;
                while (span < n - 1 && worst[i * n + span + 1] <= allowed)
                    span++;
                reach[i] = span;
            }
            var best = int.MaxValue;
            bestStart = 0;
            for (var start = 0; start <= reach[0] && start < n; start++)
            {
                var count = 0;
                for (var at = 0; at < n && count < best; count++)
                    at += reach[start + at < n ? start + at : start + at - n];
                if (count < best)
                {
                    best = count;
                    bestStart = start;
                }
            }
            return best;
        }
    }
}
