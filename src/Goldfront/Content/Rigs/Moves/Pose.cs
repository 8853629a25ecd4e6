using System.Numerics;

namespace Goldfront.Content.Rigs.Moves;

/// <summary>
/// A body pose: degrees each joint turns away from the set-up pose (counter-clockwise; positive swings a hanging limb
/// forward) and offsets of the joints that move. A joint a pose does not name stands as set up. Poses are values:
/// every change returns a new pose.
/// </summary>
internal sealed class Pose
{
    public static readonly int JointCount = Enum.GetValues<Joint>().Length;

    public static readonly Pose Neutral = new();

    private readonly float[] turns;
    private readonly Vector2[] moves;
    private readonly bool[] turned;
    private readonly bool[] moved;

    private Pose()
    {
        turns = new float[JointCount];
        moves = new Vector2[JointCount];
        turned = new bool[JointCount];
        moved = new bool[JointCount];
    }

    private Pose(Pose from)
    {
        turns = (float[])from.turns.Clone();
        moves = (Vector2[])from.moves.Clone();
        turned = (bool[])from.turned.Clone();
        moved = (bool[])from.moved.Clone();
    }

    public float Turn(Joint joint) => turns[(int)joint];

    public Vector2 Move(Joint joint) => moves[(int)joint];

    public bool Turns(Joint joint) => turned[(int)joint];

    public bool Moves(Joint joint) => moved[(int)joint];

    public Pose With(Joint joint, float degrees)
    {
        var pose = new Pose(this);
        pose.turns[(int)joint] = degrees;
        pose.turned[(int)joint] = true;
        return pose;
    }

    /// <summary>Adds to the joint's turn.</summary>
    public Pose Plus(Joint joint, float degrees) => With(joint, Turn(joint) + degrees);

    public Pose At(Joint joint, float x, float y)
    {
        var pose = new Pose(this);
        pose.moves[(int)joint] = new Vector2(x, y);
        pose.moved[(int)joint] = true;
        return pose;
    }

    /// <summary>The near arm's upper arm, forearm and hand.</summary>
    public Pose ArmNear(float upper, float fore, float hand = 0f) =>
        With(Joint.UpperArmNear, upper).With(Joint.ForearmNear, fore).With(Joint.HandNear, hand);

    public Pose ArmFar(float upper, float fore, float hand = 0f) =>
        With(Joint.UpperArmFar, upper).With(Joint.ForearmFar, fore).With(Joint.HandFar, hand);

    public Pose LegNear(float thigh, float shin, float foot = 0f) =>
        With(Joint.ThighNear, thigh).With(Joint.ShinNear, shin).With(Joint.FootNear, foot);

    public Pose LegFar(float thigh, float shin, float foot = 0f) =>
        With(Joint.ThighFar, thigh).With(Joint.ShinFar, shin).With(Joint.FootFar, foot);

    /// <summary>The hip's offset (the body bobs, crouches, falls) in figure units before the rig's scale.</summary>
    public Pose Body(float x, float y) => At(Joint.Hip, x, y);

    /// <summary>This pose with the arms of <paramref name="other"/> (both arms and the weapon).</summary>
    public Pose WithArmsOf(Pose other)
    {
        var pose = new Pose(this);
        foreach (var joint in ArmJoints)
        {
            var i = (int)joint;
            pose.turns[i] = other.turns[i];
            pose.turned[i] = other.turned[i];
        }
        return pose;
    }

    /// <summary>This pose with the legs of <paramref name="other"/>, and its hip height.</summary>
    public Pose WithLegsOf(Pose other)
    {
        var pose = new Pose(this);
        foreach (var joint in LegJoints)
        {
            var i = (int)joint;
            pose.turns[i] = other.turns[i];
            pose.turned[i] = other.turned[i];
        }
        pose.moves[(int)Joint.Hip] = other.moves[(int)Joint.Hip];
        pose.moved[(int)Joint.Hip] = other.moved[(int)Joint.Hip];
        return pose;
    }

    /// <summary>The same pose with the near and far legs exchanged: the second half of a stride.</summary>
    public Pose SwapLegs()
    {
        var pose = new Pose(this);
        Swap(pose, Joint.ThighNear, Joint.ThighFar);
        Swap(pose, Joint.ShinNear, Joint.ShinFar);
        Swap(pose, Joint.FootNear, Joint.FootFar);
        return pose;
    }

    /// <summary>The pose a share <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static Pose Lerp(Pose a, Pose b, float t)
    {
        var pose = new Pose();
        for (var i = 0; i < JointCount; i++)
        {
            pose.turns[i] = a.turns[i] + (b.turns[i] - a.turns[i]) * t;
            pose.turned[i] = a.turned[i] || b.turned[i];
            pose.moves[i] = Vector2.Lerp(a.moves[i], b.moves[i], t);
            pose.moved[i] = a.moved[i] || b.moved[i];
        }
        return pose;
    }

    public static readonly Joint[] ArmJoints =
    [
        Joint.UpperArmNear, Joint.ForearmNear, Joint.HandNear, Joint.UpperArmFar, Joint.ForearmFar, Joint.HandFar, Joint.Weapon,
    ];

    public static readonly Joint[] LegJoints =
    [
        Joint.ThighNear, Joint.ShinNear, Joint.FootNear, Joint.ThighFar, Joint.ShinFar, Joint.FootFar,
    ];

    private static void Swap(Pose pose, Joint a, Joint b)
    {
        int i = (int)a, j = (int)b;
        (pose.turns[i], pose.turns[j]) = (pose.turns[j], pose.turns[i]);
        (pose.turned[i], pose.turned[j]) = (pose.turned[j], pose.turned[i]);
    }
}
