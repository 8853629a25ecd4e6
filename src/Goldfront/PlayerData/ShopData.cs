using System.Text.Json.Nodes;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Platform;

namespace Goldfront.PlayerData;

/// <summary>
/// The gem balance, the owned count of each shop item, the money-purchase count and the advert switch, in the
/// document "items"; the instance is the data asset with the item table, the offers and the gem tuning. Gems never go
/// below 0 nor past the largest int. Also keeps one pending reward-code redemption (see the other part).
/// </summary>
public sealed partial class ShopData
{
    public const string ItemsKey = "items";

    public static int gems;

    /// <summary>The balance the gem counters show; it lags <see cref="gems"/> while gem effects fly.</summary>
    public static float gemsToDisplay;

    public static Dictionary<string, int> inventory = [];
    public static int havepaynum;
    public static bool hasDisabledAds;
    public static bool isLoaded;
    public static ShopData? data;

    /// <summary>The order in which the shop lists its items.</summary>
    public static readonly Item[] shopOrder =
    [
        Item.MINER_GOLD_RUSH, Item.ZEDOVIDADE_RAGE, Item.DURAZARA_RAIN, Item.DARURORI_MADNESS, Item.STATUE_TURRET,
        Item.SPAWN_DUZEV, Item.GOLDEN_DARURORI, Item.THE_ELITE, Item.THE_ANCIENT_GIANT, Item.BASIC_LOOT_BOX,
    ];

    /// <summary>Where the data asset comes from; tests may put another in place.</summary>
    internal static Func<ShopData> AssetSource { get; set; } = ShopTable.Create;

    private static Runtime? sceneHandlerRuntime;

    public ItemData[] items = [];
    public Offer[] gemOffers = [];
    public ItemOffer[] itemOffers = [];
    public int minGemsPerLevel = 2;
    public int maxGemsPerFinishedLevel = 10;
    public int lootBoxCostBasic = 150;
    public InAppPurchaseData[] inAppPurchaseData = [];

    /// <summary>Loads the store once per run; a missing or damaged document starts from an empty store.</summary>
    public static void Load()
    {
        if (isLoaded)
            return;
        WatchSceneLoads();
        isLoaded = true;
        data = AssetSource();
        LoadPendingRedemption();

        var document = StoredDocument.Load(ItemsKey);
        if (document == null)
        {
            Save();
            return;
        }
        if (StoredDocument.TryGetInt(document, "gems", out var storedGems))
            gems = Math.Max(0, storedGems);
        gemsToDisplay = gems;
        havepaynum = StoredDocument.TryGetInt(document, "pays", out var pays) ? pays : 0;
        if (StoredDocument.TryGetBool(document, "hasDisabledAds", out var disabled))
            hasDisabledAds = disabled;
        if (document["inventory"] is JsonObject storedInventory)
        {
            inventory.Clear();
            foreach (var (name, _) in storedInventory)
                if (StoredDocument.TryGetInt(storedInventory, name, out var count))
                    inventory[name] = Math.Max(0, count);
        }
    }

    /// <summary>Writes "items" (and the pending redemption) and flushes; nothing before the store is loaded.</summary>
    public static void Save()
    {
        if (!isLoaded)
            return;
        StoredDocument.Store(ItemsKey, StoredDocument.Write(writer =>
        {
            writer.WriteStartObject();
            writer.WriteNumber("gems", gems);
            writer.WriteNumber("pays", havepaynum);
            writer.WriteBoolean("hasDisabledAds", hasDisabledAds);
            writer.WriteStartObject("inventory");
            foreach (var (name, count) in inventory)
                writer.WriteNumber(name, count);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }));
        SavePendingRedemption();
    }

    /// <summary>A scene has loaded: the counters show the balance again, even while a gem effect was flying.</summary>
    public static void OnSceneLoaded() => gemsToDisplay = gems;

    /// <summary>Adds a positive amount of gems. With the animation the gems fly from <paramref name="origin"/> and
    /// the counter follows them; without it the counter moves at once.</summary>
    public static void GiveGems(int amount, string googlePlayEvent = "", bool hasAnimation = false, string analyticsEventName = "", object? origin = null)
    {
        if (amount <= 0)
            return;
        Load();
        var start = gems;
        gems = Saturating.Add(gems, amount);
        Save();
        var effect = PlayerDataHooks.GemRewardEffect;
        if (hasAnimation && effect != null)
            effect(start, gems, origin);
        else
            gemsToDisplay += gems - start;
    }

    /// <summary>Takes gems, never below 0. Callers test that the player can afford it first.</summary>
    public static void SpendGems(int amount)
    {
        if (amount <= 0)
            return;
        Load();
        gems = (int)Math.Max(0L, (long)gems - amount);
        gemsToDisplay = gems;
        Save();
    }

    /// <summary>The gems a won level pays, rolled between the asset's bounds; half in the zombie survival mode.</summary>
    public static int GetLevelGemNum(int levelFinishTime, int difficulty)
    {
        Load();
        var asset = data!;
        var rolled = (int)Math.Floor(PlatformRandom.Value * (asset.maxGemsPerFinishedLevel - asset.minGemsPerLevel) + asset.minGemsPerLevel);
        rolled = Math.Max(asset.minGemsPerLevel, Math.Min(asset.maxGemsPerFinishedLevel, rolled));
        return CampaignData.IsInDadadurEdazaMode() ? rolled / 2 : rolled;
    }

    /// <summary>Gives a won battle's gems at once and lets the reward effect count them up from 0.</summary>
    public static int GenerateGems(int levelFinishTime, int difficulty)
    {
        var amount = GetLevelGemNum(levelFinishTime, difficulty);
        GiveGems(amount);
        PlayerDataHooks.GemRewardEffect?.Invoke(0, amount, null);
        return amount;
    }

    public static int GetLootBoxCost()
    {
        Load();
        return data!.lootBoxCostBasic;
    }

    public static ItemData? GetItemData(Item item)
    {
        Load();
        foreach (var definition in data!.items)
            if (definition.item == item)
                return definition;
        return null;
    }

    public static int GetSkillid(Item item) => GetItemData(item)?.id ?? -1;

    public static ItemData? GetItemDataForSkillid(int skillid)
    {
        Load();
        foreach (var definition in data!.items)
            if (definition.id == skillid)
                return definition;
        return null;
    }

    public static Item GetItemFromSkillid(int skillid) => GetItemDataForSkillid(skillid)?.item ?? Item.GOLDEN_DARURORI;

    /// <summary>The owned count of an item, 0 when none was ever owned. Does not load the store.</summary>
    public static int GetNumberOfItemInInventory(Item item) => inventory.GetValueOrDefault(item.ToString());

    /// <summary>Adds (or with a negative amount removes) a count of an item and saves. False, with nothing changed,
    /// for an item outside the table or a removal of more than is owned.</summary>
    public static bool SaveItemNum(Item item, int amount)
    {
        if (GetItemData(item) == null)
            return false;
        var name = item.ToString();
        inventory.TryAdd(name, 0);
        var count = inventory[name];
        if (amount < 0 && (long)count + amount < 0)
            return false;
        inventory[name] = Saturating.Add(count, amount);
        Save();
        return true;
    }

    public static void GiveItem(Item item, int count, bool hasAnimation = false)
    {
        if (!SaveItemNum(item, count) || !hasAnimation)
            return;
        ShowItemEffects(item, count, toItemCard: false);
    }

    /// <summary>Buys items for gems; nothing happens (nothing is shown) when the player cannot pay or the price is
    /// beyond any balance.</summary>
    public static void BuyItem(Item item, int amount)
    {
        Load();
        var definition = GetItemData(item);
        if (amount <= 0 || definition == null)
            return;
        var price = (long)definition.cost * amount;
        if (price < 0 || price > int.MaxValue)
        {
            Log.Warning($"Refused to buy {amount} of {item}: the price is out of range.");
            return;
        }
        if (gems < price)
            return;
        gems -= (int)price;
        gemsToDisplay = gems;
        SaveItemNum(item, amount);
        ShowItemEffects(item, amount, toItemCard: true);
    }

    /// <summary>A shop button bound with an item's name buys one of it.</summary>
    public static void BuyItemButton(string itemName)
    {
        foreach (var item in Enum.GetValues<Item>())
            if (item.ToString() == itemName)
            {
                BuyItem(item, 1);
                return;
            }
    }

    public static bool ConsumeItem(Item item) => SaveItemNum(item, -1);

    /// <summary>A random offer of the type, weighted by each offer's chance; null when none has a weight.</summary>
    public static Offer? GetOffer(OfferType offerType)
    {
        Load();
        Offer[] offers = offerType == OfferType.ITEMS ? data!.itemOffers : data!.gemOffers;
        long sum = 0;
        foreach (var offer in offers)
            sum += Math.Max(0, offer.chanceMultiplier);
        if (sum <= 0)
            return null;
        var target = PlatformRandom.Range(0, (int)Math.Min(sum, int.MaxValue));
        return PickOffer(offers, target);
    }

    /// <summary>The offer at which the running total of weights first exceeds <paramref name="target"/>.</summary>
    internal static Offer? PickOffer(Offer[] offers, long target)
    {
        long running = 0;
        foreach (var offer in offers)
        {
            running += Math.Max(0, offer.chanceMultiplier);
            if (running > target)
                return offer;
        }
        return null;
    }

    public static InAppPurchaseData? GetPurchaseData(string sku)
    {
        Load();
        Log.Info("Look for purchase data for: " + sku);
        foreach (var purchase in data!.inAppPurchaseData)
            if (purchase.sku == sku)
            {
                Log.Info("Found purchase data");
                return purchase;
            }
        return null;
    }

    private static void ShowItemEffects(Item item, int count, bool toItemCard)
    {
        var effect = PlayerDataHooks.ItemRewardEffect;
        if (effect == null)
            return;
        for (var i = 0; i < count; i++)
            effect(item, 0.4f + 0.4f * PlatformRandom.Value, toItemCard);
    }

    private static void WatchSceneLoads()
    {
        if (!Runtime.HasCurrent || sceneHandlerRuntime == Runtime.Current)
            return;
        sceneHandlerRuntime = Runtime.Current;
        sceneHandlerRuntime.Scenes.SceneLoaded += _ => OnSceneLoaded();
    }

    internal static void ForgetLoadedState()
    {
        gems = 0;
        gemsToDisplay = 0;
        inventory = [];
        havepaynum = 0;
        hasDisabledAds = false;
        rundavalItemToRedeem = null;
        isLoaded = false;
        data = null;
    }
}
