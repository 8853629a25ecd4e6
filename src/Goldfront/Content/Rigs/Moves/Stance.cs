namespace Goldfront.Content.Rigs.Moves;

/// <summary>
/// How a kind carries itself: the arms while standing and moving (<see cref="Ready"/>), while blocking
/// (<see cref="Guard"/>) and when it cheers (<see cref="Raised"/>), only the arm joints of each pose counting; and how
/// heavily it moves (<see cref="Tempo"/> stretches every common animation, <see cref="StepVolume"/> sets its footsteps).
/// </summary>
internal sealed record Stance
{
    public required Pose Ready { get; init; }

    public Pose? Guard { get; init; }

    public Pose? Raised { get; init; }

    /// <summary>How far the arms swing in a run, in degrees.</summary>
    public float ArmSwing { get; init; } = 28f;

    /// <summary>The forward lean of a run (negative turns the torso forward).</summary>
    public float RunLean { get; init; } = -12f;

    /// <summary>How far the torso bends forward at rest, in degrees (negative: a zombie's hunch).</summary>
    public float Hunch { get; init; }

    public float Tempo { get; init; } = 1f;

    public float StepVolume { get; init; } = 0.55f;
}
