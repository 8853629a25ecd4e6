namespace Goldfront.Content.Rigs;

/// <summary>The names the unit code looks up on a rig: events, sounds, slots, bones, skins and fixed attachments.</summary>
public static class RigNames
{
    public const string HitEvent = "Hit";
    public const string MineEvent = "Mine";
    public const string SoundEvent = "Sound";

    /// <summary>Raised by the archer's draw when the bow is fully drawn; nothing needs to answer it.</summary>
    public const string DrawnEvent = "Drawn";

    /// <summary>The "Sound" text of a footstep.</summary>
    public const string StepSound = "Step";

    public const string RootBone = "root";

    /// <summary>The archer's bow arm, turned to the aim.</summary>
    public const string AimBone = "bone3";

    /// <summary>The weapon hand: where arrows, spears and guts leave.</summary>
    public const string LaunchBone = "minerarm4";

    /// <summary>The selection star's slot.</summary>
    public const string StarSlot = "root";
    public const string SwooshSlot = "Swoosh";
    public const string ArrowSlot = "Arrow1";
    public const string QuiverSlot = "Quiver1";
    public const string BagSlot = "bag";
    public const string WeaponSlot = "weapon";
    public const string HelmetSlot = "helm";
    public const string GiantHelmetSlot = "giant-helm";

    public const string PlayerStar = "Starwdropshadow";
    public const string EnemyStar = "StarEnemy";
    public const string Swoosh = "swoosh";

    /// <summary>The Darurori's sword, put in the weapon slot after its spear is thrown.</summary>
    public const string DaruroriSword = "darurori-sword";

    /// <summary>The hat of the fallen Zuzezedi beside the statue on the first survival night.</summary>
    public const string FallenZuzezediHat = "upgrades/zuzezedihat1";

    /// <summary>The skeleton skin of the player's army: the rig's own colours.</summary>
    public const string PlayerSkin = "Player";

    /// <summary>The skeleton skin of the opposing army: the same rig in the enemy's colours.</summary>
    public const string EnemySkin = "Enemy";

    /// <summary>The Darurori of the giant boss's finale wears this skin: the player's colours.</summary>
    public const string DaruroriFinaleSkin = "Darurori";

    /// <summary>
    /// The name of a kind's own look for a body slot at an upgrade level: the unit word, the slot word and the level
    /// ("miner_weapon2", "darurori_arrow3"). Slot words follow the skin tables: "weapon", "bag", "helm", "quiver"
    /// (slot "Quiver1") and "arrow" (slot "Arrow1"); a skin's looks are named the same way after the skin
    /// ("minerLeaf_weapon2").
    /// </summary>
    public static string Upgrade(string unitWord, string slotWord, int level) => $"{unitWord}_{slotWord}{level}";

    /// <summary>The slot word of a body slot in attachment names.</summary>
    public static string SlotWord(string slot) => slot switch
    {
        QuiverSlot => "quiver",
        ArrowSlot => "arrow",
        GiantHelmetSlot => "helm",
        _ => slot,
    };
}
