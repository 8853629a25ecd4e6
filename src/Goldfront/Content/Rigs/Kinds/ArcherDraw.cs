using System.Numerics;
using Goldfront.Content.Rigs.Body;
using Goldfront.Content.Rigs.Moves;

namespace Goldfront.Content.Rigs.Kinds;

/// <summary>Where the hands go in "bone3"'s space (x along the aim), worked out from the figure's arms.</summary>
internal sealed class ArcherDraw
{
    /// <summary>The nocked arrow's length, nock to tip: at full draw its tip reaches just past the bow.</summary>
    public const float ArrowLength = 0.52f;

    private readonly Figure f;
    private readonly Vector2 nearShoulder;
    private readonly Vector2 farShoulder;
    private readonly Vector2 bowHand;
    private readonly Vector2 rest;
    private readonly Vector2 full;

    public ArcherDraw(Figure figure)
    {
        f = figure;
        nearShoulder = new Vector2(0.02f * f.Bulk, 0f);
        farShoulder = new Vector2(-0.025f * f.Bulk, 0f);
        bowHand = ArmReach.Hand(nearShoulder, f.UpperArm, f.Forearm, 90f, 0f);
        // The arrow rests on top of the bow hand and is drawn back to the cheek.
        rest = bowHand + new Vector2(-0.13f, 0.07f);
        full = new Vector2(bowHand.X - ArrowLength + 0.04f, 0.1f);
        Released = full + new Vector2(-0.1f, 0.06f);
        Quiver = new Vector2(-0.17f, 0.14f);
    }

    public Vector2 Released { get; }

    public Vector2 Quiver { get; }

    /// <summary>The bow held low and ready, the drawing hand on the string: the pose between shots.</summary>
    public Pose HoldArms()
    {
        const float lowered = 55f;
        var hand = ArmReach.Hand(nearShoulder, f.UpperArm, f.Forearm, lowered, 0f);
        // The bow tilts with the lowered arm and the arrow stays square to it, pointing at the ground ahead.
        var nock = hand + Rotate(new Vector2(0.07f, 0.13f), lowered);
        var (upper, fore) = ArmReach.Reach(farShoulder, f.UpperArm, f.Forearm, nock);
        return Pose.Neutral.ArmNear(lowered, 0f, 0f).ArmFar(upper, fore, -(upper + fore) + (lowered - 90f));
    }

    /// <summary>The bow raised to the aim and the string drawn by <paramref name="share"/> (0 at rest, 1 full).</summary>
    public Pose AimArms(float share) => AimArmsTo(Vector2.Lerp(rest, full, share));

    public Pose AimArmsTo(Vector2 drawHand)
    {
        var (upper, fore) = ArmReach.Reach(farShoulder, f.UpperArm, f.Forearm, drawHand);
        return Pose.Neutral.ArmNear(90f, 0f, 0f).ArmFar(upper, fore, -(upper + fore));
    }

    /// <summary>The drawing hand's place in the bow hand's space at a share of the draw.</summary>
    public Vector2 NockOnBow(float share) => Rotate(Vector2.Lerp(rest, full, share) - bowHand, -90f);

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
