using System.Numerics;
using AetherSettings = nkast.Aether.Physics2D.Settings;

namespace Goldfront.Engine.Physics2D;

/// <summary>
/// Answers the common case of a sweep test without the library's time-of-impact search: two shapes that already touch
/// where the step starts (a trigger still inside what it entered earlier). The search begins with a distance test at
/// the start of the step and stops there with a contact at time 0 when the core shapes (boxes, circle centres) are
/// closer than its touching distance, so the answer is known. Only pairs clearly inside that distance are decided
/// here; the rest, and every pair that meets later in the step, still go to the search.
/// </summary>
internal static class StartContact
{
    private const float Slop = AetherSettings.LinearSlop;

    /// <summary>Whether <paramref name="a"/> and <paramref name="b"/> surely touch at their start poses.</summary>
    public static bool Touching(Collider2D a, Collider2D b)
    {
        if (a is BoxCollider2D && b is BoxCollider2D)
            return BoxesOverlap(a.StartPose, a.HalfSize, b.StartPose, b.HalfSize);
        // The search measures core shapes (a circle is its centre) and counts them as touching below
        // max(slop, summed radii − 3 slop) + slop / 4; the last quarter slop is left as a margin for rounding.
        var reach = MathF.Max(Slop, CoreRadius(a) + CoreRadius(b) - 3f * Slop);
        if (a is CircleCollider2D && b is CircleCollider2D)
            return Vector2.DistanceSquared(a.StartPose.Centre, b.StartPose.Centre) <= reach * reach;
        var (box, circle) = a is BoxCollider2D ? (a, b) : (b, a);
        return BoxDistanceSquared(box.StartPose, box.HalfSize, circle.StartPose.Centre) <= reach * reach;
    }

    private static float CoreRadius(Collider2D collider) => collider is CircleCollider2D ? collider.HalfSize.X : 0f;

    /// <summary>Separating axes: two rectangles overlap when no axis of either parts their projections.</summary>
    private static bool BoxesOverlap(in ColliderPose a, Vector2 halfA, in ColliderPose b, Vector2 halfB)
    {
        var d = b.Centre - a.Centre;
        var ua = a.Axis;
        var va = new Vector2(-ua.Y, ua.X);
        var ub = b.Axis;
        var vb = new Vector2(-ub.Y, ub.X);
        return Overlap(d, ua, halfA.X, halfB, ub, vb)
               && Overlap(d, va, halfA.Y, halfB, ub, vb)
               && Overlap(d, ub, halfB.X, halfA, ua, va)
               && Overlap(d, vb, halfB.Y, halfA, ua, va);
    }

    private static bool Overlap(Vector2 d, Vector2 axis, float reachOwn, Vector2 halfOther, Vector2 uOther, Vector2 vOther)
    {
        var reachOther = halfOther.X * MathF.Abs(Vector2.Dot(uOther, axis)) + halfOther.Y * MathF.Abs(Vector2.Dot(vOther, axis));
        return MathF.Abs(Vector2.Dot(d, axis)) <= reachOwn + reachOther;
    }

    private static float BoxDistanceSquared(in ColliderPose box, Vector2 half, Vector2 point)
    {
        var d = point - box.Centre;
        var c = box.Axis.X;
        var s = box.Axis.Y;
        var outside = Vector2.Max(Vector2.Abs(new Vector2(c * d.X + s * d.Y, -s * d.X + c * d.Y)) - half, Vector2.Zero);
        return outside.LengthSquared();
    }
}
