using Goldfront.Engine.Diagnostics;
using Goldfront.Publisher;

namespace Goldfront.PlayerData;

/// <summary>
/// Stars toward the next star chest and the star chests waiting to be collected, in "lootBoxSaveData". Every 20 stars
/// fill one star chest; collected star chests become basic chests (the shop item), and opening a basic chest grants
/// four different rewards at once.
/// </summary>
public static partial class LootBoxData
{
    public const string LootBoxSaveDataKey = "lootBoxSaveData";

    public const int CHEST_UNLOCK_WITH_STARS_AMOUNT = 20;
    public const int STARS_FOR_CAMPAIGN = 3;
    public const int STARS_FOR_COMPLETING_CAMPAIGN = 5;
    public const int STARS_FOR_DADADUR_EDAZA = 1;
    public const int STARS_FOR_TOURNAMNET = 3;
    public const int STARS_FOR_WINNING_TOURNAMNET = 5;

    public static LootBoxSaveData? lootBoxSaveData;
    public static bool isLoaded;

    public static void Load()
    {
        if (isLoaded)
            return;
        isLoaded = true;
        var record = new LootBoxSaveData();
        lootBoxSaveData = record;
        if (!StoredDocument.LoadRecord(LootBoxSaveDataKey, record))
        {
            Save();
            return;
        }
        record.lootBoxUnlockWithStars = Math.Max(0, record.lootBoxUnlockWithStars);
        record.lootBoxesToCollect = Math.Max(0, record.lootBoxesToCollect);
    }

    public static void Save()
    {
        StoredDocument.StoreRecord(LootBoxSaveDataKey, lootBoxSaveData ??= new LootBoxSaveData());
    }

    public static int GetCurrentStars()
    {
        Load();
        return lootBoxSaveData!.lootBoxUnlockWithStars;
    }

    public static int GetNumberOfStarChestsToCollect()
    {
        Load();
        return lootBoxSaveData!.lootBoxesToCollect;
    }

    /// <summary>The only way stars are earned. At most one star chest fills per award, so a large award leaves 20 or
    /// more stars counted until the next one.</summary>
    public static void AwardStars(int amount)
    {
        if (amount <= 0)
            return;
        Load();
        var record = lootBoxSaveData!;
        PlayerDataHooks.AwardStarsPopup?.Invoke(record.lootBoxUnlockWithStars, amount);
        record.lootBoxUnlockWithStars = Saturating.Add(record.lootBoxUnlockWithStars, amount);
        VorthaneAnalytics.ReportEvent("Award Stars", new Dictionary<string, object> { ["stars"] = amount }, null);
        if (record.lootBoxUnlockWithStars >= CHEST_UNLOCK_WITH_STARS_AMOUNT)
        {
            record.lootBoxUnlockWithStars -= CHEST_UNLOCK_WITH_STARS_AMOUNT;
            record.lootBoxesToCollect = Saturating.Add(record.lootBoxesToCollect, 1);
        }
        Save();
    }

    /// <summary>Turns every waiting star chest into a basic chest, each flying in.</summary>
    public static void CollectStarChests()
    {
        Load();
        var record = lootBoxSaveData!;
        if (record.lootBoxesToCollect > 0)
            ShopData.GiveItem(ShopData.Item.BASIC_LOOT_BOX, record.lootBoxesToCollect, true);
        record.lootBoxesToCollect = 0;
        PlayerDataHooks.Play("Get_a_Star", priority: 128, StoreSound.MIXER_GROUP_DEFAULT, atMainCamera: false);
        Save();
    }

    /// <summary>
    /// Opens one owned basic chest: the chest is used up, its four rewards are granted and saved at once, and the
    /// opening screen is handed the chest only to show it. False when no chest is owned.
    /// </summary>
    public static bool OpenLootBox()
    {
        Load();
        ShopData.Load();
        if (ShopData.GetNumberOfItemInInventory(ShopData.Item.BASIC_LOOT_BOX) == 0)
            return false;
        ShopData.ConsumeItem(ShopData.Item.BASIC_LOOT_BOX);
        Save();
        VorthaneAnalytics.ReportEvent("Open Chest");
        Log.Info("Open the lootbox");
        var box = new LootBox();
        box.GiveToUser(null);
        Present(box);
        return true;
    }

    /// <summary>Rolls a chest and shows it without using one up or granting it (a developer's preview).</summary>
    public static LootBox GenerateAndDisplayOpeningLootBox()
    {
        Log.Info("Open the lootbox");
        var box = new LootBox();
        Present(box);
        return box;
    }

    private static void Present(LootBox box)
    {
        PlayerDataHooks.OpenLootBoxScreen?.Invoke(box);
        VorthaneAnalytics.ReportEvent("Open Loot Box");
    }

    internal static void ForgetLoadedState()
    {
        lootBoxSaveData = null;
        isLoaded = false;
        LootBoxItem.ForgetTable();
    }
}
