using Goldfront.Content.Rigs.Kinds;
using Goldfront.Engine.Skeletal;
using Goldfront.Units;

namespace Goldfront.Content.Rigs;

/// <summary>
/// The skeleton rig of every unit kind that has a body, built on first use and then shared by every unit of the kind
/// (a <see cref="SkeletonData"/> never changes). Statues and barricades are pictures, not rigs.
/// <para>
/// Every rig has the slots "root" (selection star: "Starwdropshadow" for the player's army, "StarEnemy" for the
/// other) and "Swoosh" (weapon trail, attachment "swoosh"); the soldiers also have "weapon", "helm" (the giants
/// "giant-helm"), "bag", "Quiver1" and "Arrow1". Attachment names per body slot and upgrade level are the unit
/// word, the slot word and the level: "miner_weapon0".."miner_weapon3", "miner_bag0".."3",
/// "zedovidade_weapon0".."4", "zedovidade_helm0".."3", "archer_quiver0".."3", "castleArcher_helm0".."3",
/// "castleArcher_quiver0".."3", "darurori_weapon0".."3", "darurori_helm0".."3", "darurori_arrow0".."3" (the shield),
/// "zuzezedi_helm0".."3", "zuzezedi_weapon0".."3", "giant_weapon0".."3" and "giant_helm0".."3" (in "giant-helm").
/// Every name of the skin tables ("minerLeaf_weapon2") is an attachment of its kind's slot as well; the "Classic"
/// skin looks like the kind's own looks. Level 0 of the kind's own looks is what a fresh skeleton shows.
/// </para>
/// <para>Army colours are skeleton skins: "Player" (the rig's own blue) and "Enemy" (red); zombies have none.</para>
/// </summary>
public static class RigCatalogue
{
    private static readonly Dictionary<Unit.Type, Lazy<RigSet>> Sets = CreateSets();
    private static readonly Dictionary<Unit.Type, Lazy<AnimationStateData>> Mixes = CreateMixes();

    /// <summary>Seconds every rig crossfades between two animations unless the unit code says otherwise.</summary>
    public const float DefaultMix = 0.12f;

    /// <summary>Every kind with a rig, in the order of <see cref="Unit.Type"/>.</summary>
    public static IReadOnlyList<Unit.Type> Kinds { get; } = [.. Enum.GetValues<Unit.Type>().Where(k => Sets.ContainsKey(k))];

    public static bool Has(Unit.Type kind) => Sets.ContainsKey(kind);

    /// <summary>The kind's rig, built once; throws for a kind without one (<see cref="Has"/>).</summary>
    public static SkeletonData For(Unit.Type kind) => Set(kind).Data;

    /// <summary>The animation names, skins and upgrade looks the kind's unit template reads.</summary>
    public static UnitLooks Looks(Unit.Type kind) => Set(kind).Looks;

    /// <summary>The kind's crossfade times, shared by its skeletons (<see cref="DefaultMix"/> between any two animations).</summary>
    public static AnimationStateData MixesFor(Unit.Type kind) =>
        Mixes.TryGetValue(kind, out var mixes) ? mixes.Value : throw NoRig(kind);

    private static RigSet Set(Unit.Type kind) => Sets.TryGetValue(kind, out var set) ? set.Value : throw NoRig(kind);

    private static ArgumentException NoRig(Unit.Type kind) => new($"The kind {kind} has no rig.", nameof(kind));

    private static Dictionary<Unit.Type, Lazy<RigSet>> CreateSets()
    {
        var sets = new Dictionary<Unit.Type, Lazy<RigSet>>();
        void Add(Func<Unit.Type, RigSet> build, params Unit.Type[] kinds)
        {
            foreach (var kind in kinds)
                sets[kind] = new Lazy<RigSet>(() => build(kind));
        }
        Add(MinerRig.Build, Unit.Type.MINER);
        Add(ZuzezediRig.Build, Unit.Type.ZUZEZEDI);
        Add(DuzevRig.Build, Unit.Type.DUZEV);
        Add(MinionRig.Build, Unit.Type.MINION);
        Add(KingRig.Build, Unit.Type.KING);
        Add(GiantRig.Build, Unit.Type.GIANT, Unit.Type.GIANT_LEADER, Unit.Type.GIANT_BOSS);
        Add(ZombieRig.Build, Unit.Type.ZOMBIE, Unit.Type.ZOMBIE_RISER, Unit.Type.ZOMBIE_TANK, Unit.Type.ZOMBIE_THROWER, Unit.Type.ZOMBIE_RUNNER,
            Unit.Type.ZOMBIE_RISER_CRAWLER, Unit.Type.ZOMBIE_KAI, Unit.Type.ZOMBIE_LEADER, Unit.Type.ZOMBIE_TANK_LEADER, Unit.Type.ZOMBIE_KAI_GIANT,
            Unit.Type.ZOMBIE_STONE_GIANT);
        Add(ArcherRig.Build, Unit.Type.ARCHER, Unit.Type.ARCHER_ELITE, Unit.Type.ARCHER_GOLDEN);
        Add(DaruroriRig.Build, Unit.Type.DARURORI, Unit.Type.DARURORI_GOLD, Unit.Type.DARURORI_ELITE, Unit.Type.DARURORI_RUDEZUD);
        Add(SwordsmanRig.Build, Unit.Type.ZEDOVIDADE, Unit.Type.ZEDOVIDADE_GENERAL, Unit.Type.ZEDOVIDADE_DADADUR_EDAZA);
        return sets;
    }

    private static Dictionary<Unit.Type, Lazy<AnimationStateData>> CreateMixes()
    {
        var mixes = new Dictionary<Unit.Type, Lazy<AnimationStateData>>();
        foreach (var kind in Sets.Keys)
            mixes[kind] = new Lazy<AnimationStateData>(() => new AnimationStateData(For(kind)) { DefaultMix = DefaultMix });
        return mixes;
    }
}
