namespace Goldfront.PlayerData;

public sealed partial class CampaignData
{
    public const string U_MINER_BAG = "miner_bag";
    public const string U_MINER_PICKAXE = "miner_pickaxe";
    public const string U_STATUE_INCOME = "statue_income";
    public const string U_STATUE_HEALTH = "statue_health";
    public const string U_CASTLE_ARCHER = "castle_archer";
    public const string U_ZEDOVIDADE_SWORD = "zedovidade_sword";
    public const string U_ZEDOVIDADE_SPEED = "zedovidade_speed";
    public const string U_DURAZARA_ARROW = "durazara_arrow";
    public const string U_DARURORI_HELMET = "darurori_helmet";
    public const string U_DARURORI_SPEAR = "darurori_spear";
    public const string U_DARURORI_SHIELD = "darurori_shield";
    public const string U_ZUZEZEDI_SUMMON = "zuzezedi_summon";
    public const string U_ZUZEZEDI_STUN = "zuzezedi_stun";
    public const string U_GIANT_HEALTH = "giant_health";
    public const string U_EDAZA_BARRICADE = "edaza_barricade";

    private const int DefaultUpgradeMaxLevel = 3;

    public static readonly Dictionary<string, string> upgradeTitles = [];
    public static readonly Dictionary<string, string> upgradeDescriptions = [];

    /// <summary>Holds only the keys whose maximum is not 3.</summary>
    public static readonly Dictionary<string, int> upgradeMaxLevels = [];

    // Key, title term, description term, in the armory's order.
    private static readonly (string Key, string Title, string Description)[] UpgradeTerms =
    [
        (U_MINER_BAG, "Miner Bag", "Miner Bag Description"),
        (U_MINER_PICKAXE, "Miner Pick Axe", "Miner Pickaxe Description"),
        (U_STATUE_INCOME, "Statue Crown", "Statue Income Description"),
        (U_STATUE_HEALTH, "Statue Size", "Statue Health Description"),
        (U_CASTLE_ARCHER, "Castle Archer", "Castle Archer Description"),
        (U_ZEDOVIDADE_SWORD, "Zedovidade Sword", "Zedovidade Sword Description"),
        (U_ZEDOVIDADE_SPEED, "Zedovidade Helmet", "Zedovidade Speed Description"),
        (U_DURAZARA_ARROW, "Durazara Quiver", "Durazara Arrow Description"),
        (U_DARURORI_HELMET, "Darurori Helmet", "Darurori Helmet Description"),
        (U_DARURORI_SPEAR, "Darurori Spear", "Darurori Spear Description"),
        (U_DARURORI_SHIELD, "Darurori Shield", "Darurori Shield Description"),
        (U_ZUZEZEDI_SUMMON, "Zuzezedi Hat", "Zuzezedi Summon Description"),
        (U_ZUZEZEDI_STUN, "Zuzezedi Staff", "Zuzezedi Stun Description"),
        (U_GIANT_HEALTH, "Giant Growth", "Giant Health Description"),
        (U_EDAZA_BARRICADE, "Edaza Barricade Title", "Edaza Barricade Description"),
    ];

    /// <summary>The 15 upgrade keys in the armory's order.</summary>
    public static IEnumerable<string> UpgradeKeys
    {
        get
        {
            foreach (var (key, _, _) in UpgradeTerms)
                yield return key;
        }
    }

    public static void InitUpgrades()
    {
        upgradeMaxLevels[U_ZEDOVIDADE_SWORD] = 4;
        upgradeDescriptions.Clear();
        foreach (var (key, title, description) in UpgradeTerms)
        {
            upgradeDescriptions[key] = description;
            upgradeTitles[key] = title;
        }
    }

    /// <summary>The bought level of the key in the current slot, 0 when never bought (re-reads the slot).</summary>
    public static int GetUpgradeLevel(string upgrade)
    {
        Load();
        return upgrades.GetValueOrDefault(upgrade);
    }

    public static int GetUpgradeMaxLevel(string upgrade)
    {
        Load();
        return MaxLevelOf(upgrade);
    }

    /// <summary>The key's title term for the caller to translate; empty for a key outside the table.</summary>
    public static string GetUpgradeTitle(string upgrade)
    {
        Load();
        return upgradeTitles.GetValueOrDefault(upgrade, "");
    }

    public static string GetUpgradeDescription(string upgrade)
    {
        Load();
        return upgradeDescriptions.GetValueOrDefault(upgrade, "");
    }

    /// <summary>
    /// Buys the next level of an upgrade with one point (or free). The points are tested as saved, after the slot is
    /// re-read, so a slot without points can never go below 0. Plays "ArmoryUpgradeMax" when the maximum is reached,
    /// "ArmoryUpgrade" below it and "Error" when refused.
    /// </summary>
    public static bool Upgrade(string upgrade, bool Havefreepoint)
    {
        Load();
        if (upgradePoints <= 0 && !Havefreepoint)
        {
            PlayArmorySound("Error");
            return false;
        }
        var current = upgrades.GetValueOrDefault(upgrade);
        var max = MaxLevelOf(upgrade);
        var next = Math.Min(max, current + 1);
        if (current >= next)
        {
            PlayArmorySound("Error");
            return false;
        }
        upgrades[upgrade] = next;
        if (!Havefreepoint)
            upgradePoints -= 1;
        PlayArmorySound(next == max ? "ArmoryUpgradeMax" : "ArmoryUpgrade");
        Save();
        return true;
    }

    /// <summary>Spends one saved point; true at once when the point is free.</summary>
    public static bool SpendUpgradePoint(bool Havefreepoint)
    {
        if (Havefreepoint)
            return true;
        Load();
        if (upgradePoints <= 0)
            return false;
        upgradePoints -= 1;
        Save();
        return true;
    }

    private static int MaxLevelOf(string upgrade) => upgradeMaxLevels.GetValueOrDefault(upgrade, DefaultUpgradeMaxLevel);

    private static void PlayArmorySound(string name) =>
        PlayerDataHooks.Play(name, priority: 1, StoreSound.MIXER_GROUP_UI, atMainCamera: true);
}
