using Goldfront.Units;

namespace Goldfront.Content.Rigs;

/// <summary>
/// What a kind's unit template needs from its rig: the animation names by role (the lists never name an animation
/// the rig lacks), the named animations of the kind's own moves, the skeleton skins of the two armies and the
/// attachment names per body slot and upgrade level. <see cref="RunAnimations"/>, <see cref="StandAnimations"/> and
/// <see cref="DeathAnimations"/> are never empty.
/// </summary>
public sealed record UnitLooks
{
    public required Unit.Type Kind { get; init; }

    /// <summary>The skeleton skin for the player's army ("" for none).</summary>
    public string Skin { get; init; } = RigNames.PlayerSkin;

    /// <summary>The skeleton skin for the opposing army ("" for none).</summary>
    public string EnemySkin { get; init; } = RigNames.EnemySkin;

    /// <summary>Top of the head above the feet in world units, in the set-up pose and before any upgrade growth.</summary>
    public float Height { get; init; }

    public required IReadOnlyList<string> RunAnimations { get; init; }

    public IReadOnlyList<string> RunWhileBlockingAnimations { get; init; } = [];

    public required IReadOnlyList<string> StandAnimations { get; init; }

    public IReadOnlyList<string> StandWhileBlockingAnimations { get; init; } = [];

    public IReadOnlyList<string> AttackAnimations { get; init; } = [];

    public IReadOnlyList<string> AttackAnimationsSecondLine { get; init; } = [];

    public IReadOnlyList<string> AttackWhileBlockingAnimations { get; init; } = [];

    public required IReadOnlyList<string> DeathAnimations { get; init; }

    public IReadOnlyList<string> BlockAnimations { get; init; } = [];

    public IReadOnlyList<string> IdleAnimations { get; init; } = [];

    public IReadOnlyList<string> FallAnimations { get; init; } = [];

    public IReadOnlyList<string> CheeringAnimations { get; init; } = [];

    /// <summary>The overlay that leads into and out of the block ("" for none).</summary>
    public string NeutralAnimationAfterBlocking { get; init; } = "";

    public IReadOnlyList<string> HeadShotDeathAnimations { get; init; } = [AnimationNames.DeathHeadshot];

    public string HeadShotFrontDeathAnimation { get; init; } = AnimationNames.DeathHeadshotForward;

    public IReadOnlyList<string> HeadShotSpearDeathAnimations { get; init; } =
        [AnimationNames.DeathHeadshotDaruroriSpear, AnimationNames.DeathHeadshotSpear];

    public string HeadShotSpearFrontDeathAnimation { get; init; } = AnimationNames.DeathHeadshotForwardSpear;

    public string UnitSelectedAnimation { get; init; } = AnimationNames.ControlUnit;

    /// <summary>The miner's strikes, each with a "Mine" event.</summary>
    public IReadOnlyList<string> MineAnimations { get; init; } = [];

    /// <summary>The swordsman's lunges, each with a "Hit" event.</summary>
    public IReadOnlyList<string> JumpAttackAnimations { get; init; } = [];

    /// <summary>The Darurori's throw ("Hit" launches the spear).</summary>
    public string SpearThrowAnimation { get; init; } = "";

    /// <summary>The Darurori's sword: an attachment of the weapon slot.</summary>
    public string Sword { get; init; } = "";

    /// <summary>The Zuzezedi's stun blast or the giant's stun slam.</summary>
    public string StunAnimation { get; init; } = "";

    public string SummonAnimation { get; init; } = "";

    public string HealingAnimation { get; init; } = "";

    /// <summary>The bow held between shots on the overlay track (archers).</summary>
    public string HoldAnimation { get; init; } = "";

    /// <summary>The wall archer's helmet per "castle_archer" level 0 to 3.</summary>
    public IReadOnlyList<string> CastleArcherHelmetUpgrades { get; init; } = [];

    /// <summary>The wall archer's quiver per "castle_archer" level 0 to 3.</summary>
    public IReadOnlyList<string> CastleArcherQuiverUpgrades { get; init; } = [];

    /// <summary>The kind's own looks per body slot and upgrade level ("zedovidade_weapon0" ...), for upgrades and
    /// level overrides; a skin's looks are named in its skin table.</summary>
    public IReadOnlyList<SlotUpgrades> Upgrades { get; init; } = [];

    /// <summary>The zombie kinds' walking and crawling sets; null for every other kind.</summary>
    public ZombieLooks? Zombie { get; init; }

    /// <summary>The animations worth showing side by side to check the kind's looks: a stance, a blow, a move and the
    /// kind's own move, each with the moment to show.</summary>
    public IReadOnlyList<PoseSample> Showcase { get; init; } = [];
}
