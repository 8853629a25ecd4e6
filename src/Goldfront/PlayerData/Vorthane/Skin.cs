using Goldfront.Units;

namespace Goldfront.PlayerData.Vorthane;

/// <summary>
/// An alternative look for one of the player's unit kinds: attachment names per body slot and upgrade level, and up
/// to fifteen perks that unit code reads. Its <see cref="name"/> is its identity everywhere; a cost of 0 makes it
/// free and owned by everyone.
/// </summary>
public sealed partial class Skin
{
    // The skeleton's body slot names, as the unit base names them.
    private const string SlotWeapon = "weapon";
    private const string SlotBag = "bag";
    private const string SlotHelmet = "helm";
    private const string SlotQuiver = "Quiver1";
    private const string SlotArrow = "Arrow1";

    public string name = "";
    public SkinableUnit unit;
    public int cost;
    public string title = "";

    /// <summary>The perk lines, separated by line feeds.</summary>
    public string description = "";

    public string[]? weaponAttachments;
    public string[]? bagAttachments;
    public string[]? quiverAttachments;
    public string[]? helmetAttachments;
    public string[]? arrowAttachments;

    public bool hasLifeSteal;
    public bool hasDamageReflect;
    public bool hasIncreasedBuildSpeed;
    public bool hasStunReduction;
    public bool hasSlowWhenDamageEnemy;
    public bool hasBonusToZombie;
    public bool isResistantToPoison;
    public bool hasBuildCostDecrease;
    public bool hasExtraHealth;
    public bool hasUserControlledBurn;
    public bool hasUserControlledSpeedAndAttackSpeed;
    public bool hasUserControlledFreeze;
    public bool hasUserControlledSplash;
    public bool hasUserControlledExtraSpeed;
    public bool doesUnlockExtraSpell;

    /// <summary>The five body slots with this skin's names for them, built anew on each call.</summary>
    public SlotMapping[] GetAllSlotMappings() =>
    [
        new(SlotWeapon, weaponAttachments),
        new(SlotBag, bagAttachments),
        new(SlotHelmet, helmetAttachments),
        new(SlotQuiver, quiverAttachments),
        new(SlotArrow, arrowAttachments),
    ];

    /// <summary>
    /// The skin's style word: its name from the first capital letter on, that letter in lower case ("minerLeaf" gives
    /// "leaf", "Default" gives "default"); a name without capitals as it is. (It hides the runtime type query on
    /// purpose: the game's code asks a skin for its style under this name.)
    /// </summary>
    public new string GetType()
    {
        for (var i = 0; i < name.Length; i++)
            if (char.IsUpper(name[i]))
                return char.ToLowerInvariant(name[i]) + name[(i + 1)..];
        return name;
    }

    public static Unit.Type GetTypeFromSkinnableUnit(SkinableUnit skinableUnit) => skinableUnit switch
    {
        SkinableUnit.ZEDOVIDADE => Unit.Type.ZEDOVIDADE,
        SkinableUnit.ARCHER => Unit.Type.ARCHER,
        SkinableUnit.DARURORI => Unit.Type.DARURORI,
        SkinableUnit.GIANT => Unit.Type.GIANT,
        SkinableUnit.ZUZEZEDI => Unit.Type.ZUZEZEDI,
        _ => Unit.Type.MINER,
    };

    public override string ToString() => name;
}
