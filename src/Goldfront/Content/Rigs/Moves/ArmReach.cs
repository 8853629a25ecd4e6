using System.Numerics;

namespace Goldfront.Content.Rigs.Moves;

/// <summary>
/// Two-bone arm sums in the poses' convention (a turn of 0 hangs straight down, positive swings forward): where a hand
/// ends up, and the turns that put it on a point.
/// </summary>
internal static class ArmReach
{
    /// <summary>The hand's place for upper-arm and forearm turns, from the shoulder.</summary>
    public static Vector2 Hand(Vector2 shoulder, float upper, float fore, float upperTurn, float foreTurn) =>
        shoulder + Direction(upperTurn) * upper + Direction(upperTurn + foreTurn) * fore;

    /// <summary>The turns that put the hand on <paramref name="target"/> (clamped to the arm's reach), the elbow raised
    /// above the line from shoulder to hand.</summary>
    public static (float Upper, float Fore) Reach(Vector2 shoulder, float upper, float fore, Vector2 target)
    {
        var to = target - shoulder;
        var d = Math.Clamp(to.Length(), MathF.Abs(upper - fore) + 1e-3f, upper + fore - 1e-3f);
        var toward = MathF.Atan2(to.Y, to.X);
        var bend = MathF.Acos(Math.Clamp((upper * upper + d * d - fore * fore) / (2f * upper * d), -1f, 1f));
        var upperAngle = toward + bend;
        var elbow = shoulder + new Vector2(MathF.Cos(upperAngle), MathF.Sin(upperAngle)) * upper;
        var hand = shoulder + Vector2.Normalize(to) * d;
        var foreAngle = MathF.Atan2(hand.Y - elbow.Y, hand.X - elbow.X);
        var upperTurn = Degrees(upperAngle) + 90f;
        return (upperTurn, Wrap(Degrees(foreAngle) + 90f - upperTurn));
    }

    /// <summary>The way a limb turned by <paramref name="turn"/> degrees points.</summary>
    public static Vector2 Direction(float turn)
    {
        var radians = turn * MathF.PI / 180f;
        return new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
    }

    private static float Degrees(float radians) => radians * 180f / MathF.PI;

    private static float Wrap(float degrees)
    {
        while (degrees > 180f)
            degrees -= 360f;
        while (degrees < -180f)
            degrees += 360f;
        return degrees;
    }
}
