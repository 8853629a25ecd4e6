using System.Numerics;
using AetherSettings = nkast.Aether.Physics2D.Settings;

namespace Goldfront.Engine.Physics2D;

/// <summary>
/// Answers most sweep tests of two boxes that only slide during the step (a projectile crossing units) without the
/// library's time-of-impact search, which costs some forty times more. The search reports a touch once the shapes come
/// within its touching distance (one slop, give or take a quarter slop) and never steps past a moment at which they
/// are nearer than that, so its time lies between the first moments at which they come within one and a quarter slop
/// and within three quarters of a slop. Along the four edge directions of the two boxes their gaps change linearly
/// while they slide, and the largest of those four gaps is never more than the true distance and never less than the
/// true distance over the square root of two (the shape the two boxes sweep out has no corner sharper than a right
/// angle); mostly a corner meets a face, and then it is the distance. That brackets the search's answer by simple sums:
/// <list type="bullet">
/// <item><see cref="SweepVerdict.Apart"/>: the gaps never all fall to one and a quarter slop; the search finds nothing.</item>
/// <item><see cref="SweepVerdict.Touch"/>: the distance surely falls below three quarters of a slop; the search finds
/// the touch at a time between <c>earliest</c> and <c>latest</c>.</item>
/// <item><see cref="SweepVerdict.Unsure"/>: they graze, or start close: only the search can tell.</item>
/// </list>
/// A margin of a fiftieth of a slop (a ten-thousandth of a unit) on each side covers the rounding of both, some ten
/// times over across the field.
/// </summary>
internal static class BoxSweep
{
    private const float Slop = AetherSettings.LinearSlop;
    private const float Margin = 0.02f * Slop;
    private const float SurelyApart = 1.25f * Slop + Margin;
    private const float SurelyTouching = 0.75f * Slop - Margin;

    /// <summary>Whether the pair is two boxes that keep their turn through the step.</summary>
    public static bool Applies(Collider2D a, Collider2D b) =>
        a is BoxCollider2D && b is BoxCollider2D && a.StartPose.Axis == a.EndPose.Axis && b.StartPose.Axis == b.EndPose.Axis;

    public static SweepVerdict Judge(Collider2D a, Collider2D b, out float earliest, out float latest)
    {
        earliest = latest = 0f;
        var gaps = new Gaps(a, b);
        if (!gaps.FirstWithin(SurelyApart, out earliest))
            return SweepVerdict.Apart;
        if (earliest <= 0f)
            return SweepVerdict.Unsure;
        // Mostly a corner meets a face and the largest gap is the distance itself; only when it is not does the
        // bracket reach on to where the gaps vouch for the distance alone.
        if (gaps.FirstWithin(SurelyTouching - Margin, out latest) && DistanceAt(a, b, latest) <= SurelyTouching)
            return SweepVerdict.Touch;
        if (!gaps.FirstWithin(SurelyTouching / MathF.Sqrt(2f), out latest))
            return SweepVerdict.Unsure;
        return SweepVerdict.Touch;
    }

    /// <summary>The distance between the two boxes at a moment of the step: the nearest of each box's corners to the
    /// other box, which is the distance of two rectangles that do not overlap.</summary>
    private static float DistanceAt(Collider2D a, Collider2D b, float t)
    {
        var centreA = Vector2.Lerp(a.StartPose.Centre, a.EndPose.Centre, t);
        var centreB = Vector2.Lerp(b.StartPose.Centre, b.EndPose.Centre, t);
        return MathF.Sqrt(MathF.Min(
            NearestCornerSquared(centreA, a.StartPose.Axis, a.HalfSize, centreB, b.StartPose.Axis, b.HalfSize),
            NearestCornerSquared(centreB, b.StartPose.Axis, b.HalfSize, centreA, a.StartPose.Axis, a.HalfSize)));
    }

    /// <summary>The squared distance from the nearest corner of one box to another box.</summary>
    private static float NearestCornerSquared(Vector2 centre, Vector2 axis, Vector2 half,
        Vector2 otherCentre, Vector2 otherAxis, Vector2 otherHalf)
    {
        var u = axis * half.X;
        var v = new Vector2(-axis.Y, axis.X) * half.Y;
        var nearest = float.PositiveInfinity;
        nearest = MathF.Min(nearest, BoxDistanceSquared(centre + u + v, otherCentre, otherAxis, otherHalf));
        nearest = MathF.Min(nearest, BoxDistanceSquared(centre + u - v, otherCentre, otherAxis, otherHalf));
        nearest = MathF.Min(nearest, BoxDistanceSquared(centre - u + v, otherCentre, otherAxis, otherHalf));
        nearest = MathF.Min(nearest, BoxDistanceSquared(centre - u - v, otherCentre, otherAxis, otherHalf));
        return nearest;
    }

    private static float BoxDistanceSquared(Vector2 point, Vector2 centre, Vector2 axis, Vector2 half)
    {
        var d = point - centre;
        var local = new Vector2(Vector2.Dot(d, axis), axis.X * d.Y - axis.Y * d.X);
        return Vector2.Max(Vector2.Abs(local) - half, Vector2.Zero).LengthSquared();
    }

    /// <summary>The gaps between two sliding boxes along the four edge directions, as lines over the step.</summary>
    private readonly struct Gaps
    {
        private readonly Vector4 start;
        private readonly Vector4 change;
        private readonly Vector4 reach;

        public Gaps(Collider2D a, Collider2D b)
        {
            var ua = a.StartPose.Axis;
            var ub = b.StartPose.Axis;
            var va = new Vector2(-ua.Y, ua.X);
            var vb = new Vector2(-ub.Y, ub.X);
            var apart = b.StartPose.Centre - a.StartPose.Centre;
            var closing = b.EndPose.Centre - b.StartPose.Centre - (a.EndPose.Centre - a.StartPose.Centre);
            start = new Vector4(Vector2.Dot(apart, ua), Vector2.Dot(apart, va), Vector2.Dot(apart, ub), Vector2.Dot(apart, vb));
            change = new Vector4(Vector2.Dot(closing, ua), Vector2.Dot(closing, va), Vector2.Dot(closing, ub), Vector2.Dot(closing, vb));
            reach = new Vector4(
                Reach(a.HalfSize, ua, va, ua) + Reach(b.HalfSize, ub, vb, ua),
                Reach(a.HalfSize, ua, va, va) + Reach(b.HalfSize, ub, vb, va),
                Reach(a.HalfSize, ua, va, ub) + Reach(b.HalfSize, ub, vb, ub),
                Reach(a.HalfSize, ua, va, vb) + Reach(b.HalfSize, ub, vb, vb));
        }

        /// <summary>The first moment of the step at which every gap is at most <paramref name="distance"/>.</summary>
        public bool FirstWithin(float distance, out float time)
        {
            var from = 0f;
            var to = 1f;
            Narrow(start.X, change.X, reach.X + distance, ref from, ref to);
            Narrow(start.Y, change.Y, reach.Y + distance, ref from, ref to);
            Narrow(start.Z, change.Z, reach.Z + distance, ref from, ref to);
            Narrow(start.W, change.W, reach.W + distance, ref from, ref to);
            time = from;
            return from <= to;
        }

        /// <summary>Keeps of [from, to] the moments t at which |start + t·change| is at most <paramref name="within"/>.</summary>
        private static void Narrow(float start, float change, float within, ref float from, ref float to)
        {
            if (change == 0f)
            {
                if (!(MathF.Abs(start) <= within))
                    from = float.PositiveInfinity;
                return;
            }
            var t1 = (-within - start) / change;
            var t2 = (within - start) / change;
            from = MathF.Max(from, MathF.Min(t1, t2));
            to = MathF.Min(to, MathF.Max(t1, t2));
        }

        /// <summary>Half the width of a box with the given half size and axes, measured along <paramref name="on"/>.</summary>
        private static float Reach(Vector2 half, Vector2 u, Vector2 v, Vector2 on) =>
            half.X * MathF.Abs(Vector2.Dot(u, on)) + half.Y * MathF.Abs(Vector2.Dot(v, on));
    }
}
