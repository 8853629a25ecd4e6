/*
 * Builds the shop's data in code and returns it whole as one ShopData object. Create lists the
 * goods, the gem and item offers, the gem limits and the purchases; for a spell it passes the few
 * values that vary to Spell, which derives the rest of the entry. The class keeps no state and
 * reads no input, so each result starts out with the same values.
 */
using static Goldfront.PlayerData.ShopData;

namespace Goldfront.PlayerData;

/// <summary>
/// The game's shop: what each item costs, its texts and picture, the skill ids the publisher's pay ids name (40 to 48
/// the spells in their order, 49 the chest), the offer wall and the gem tuning. Stronger spells cost more, so the
/// chests (which weigh rewards by the inverse of their price) give them more rarely.
/// </summary>
internal static class ShopTable
{
    /// <summary>
    /// Each call builds new objects, so a caller that changes one result does not alter the next.
    /// The chest is written out because Spell would mark it as an in-game spell. Its price stands
    /// in two places, as the item's cost and as lootBoxCostBasic, both 150, and changing one leaves
    /// the other as it was. A purchase sets only what it grants: the starter pack gives 1000 gems
    /// and 5 + 5 + 2 = 12 items, while "remove_ads" sets no gems, chests or items.
    /// </summary>
    public static ShopData Create() => new()
    {
        items =
        [
            Spell(Item.MINER_GOLD_RUSH, 80, "Gold Rush", "MinerGoldRush", 40, showEvenIfHaveNone: true),
            Spell(Item.ZEDOVIDADE_RAGE, 100, "Zedovidade Rage", "ZedovidadeRage", 41, showEvenIfHaveNone: true),
            Spell(Item.DURAZARA_RAIN, 120, "Durazara Rain", "DurazaraRain", 42, showEvenIfHaveNone: true),
            Spell(Item.DARURORI_MADNESS, 120, "Darurori Madness", "DaruroriMadness", 43),
            Spell(Item.SPAWN_DUZEV, 160, "Spawn Duzev", "SpawnDuzev", 44),
            Spell(Item.STATUE_TURRET, 150, "Statue Turret", "StatueTurret", 45),
            Spell(Item.GOLDEN_DARURORI, 200, "Golden Darurori", "GoldenDarurori", 46),
            Spell(Item.THE_ELITE, 240, "The Elite", "TheElite", 47),
            Spell(Item.THE_ANCIENT_GIANT, 400, "The Ancient Giant", "TheAncientGiant", 48),
            new ItemData
            {
                item = Item.BASIC_LOOT_BOX,
                cost = 150,
                title = "Basic Chest",
                description = "Basic Chest Description",
                image = "Items/BasicChest",
                isInGameSpell = false,
                id = 49,
            },
        ],
        gemOffers =
        [
            new Offer { type = OfferType.GEMS, num = 10, chanceMultiplier = 6 },
            new Offer { type = OfferType.GEMS, num = 25, chanceMultiplier = 3 },
            new Offer { type = OfferType.GEMS, num = 60, chanceMultiplier = 1 },
        ],
        itemOffers =
        [
            new ItemOffer { type = OfferType.ITEMS, num = 1, chanceMultiplier = 5, item = Item.MINER_GOLD_RUSH },
            new ItemOffer { type = OfferType.ITEMS, num = 1, chanceMultiplier = 4, item = Item.ZEDOVIDADE_RAGE },
            new ItemOffer { type = OfferType.ITEMS, num = 1, chanceMultiplier = 4, item = Item.DURAZARA_RAIN },
            new ItemOffer { type = OfferType.ITEMS, num = 1, chanceMultiplier = 2, item = Item.STATUE_TURRET },
            new ItemOffer { type = OfferType.ITEMS, num = 1, chanceMultiplier = 1, item = Item.BASIC_LOOT_BOX },
        ],
        minGemsPerLevel = 2,
        maxGemsPerFinishedLevel = 10,
        lootBoxCostBasic = 150,
        inAppPurchaseData =
        [
            new InAppPurchaseData { sku = "gems_small", name = "A Bag Of Gems", gems = 100 },
            new InAppPurchaseData { sku = "gems_medium", name = "A Pack Of Gems", gems = 1200 },
            new InAppPurchaseData { sku = "gems_large", name = "A Barrel Of Gems", gems = 10000 },
            new InAppPurchaseData { sku = "chests_two", name = "Two Chests", chests = 2 },
            new InAppPurchaseData
            {
                sku = "starter_pack",
                name = "Starter Pack",
                gems = 1000,
                itemPackData =
                [
                    new ItemPackData { item = Item.MINER_GOLD_RUSH, count = 5 },
                    new ItemPackData { item = Item.ZEDOVIDADE_RAGE, count = 5 },
                    new ItemPackData { item = Item.DURAZARA_RAIN, count = 2 },
                ],
            },
            new InAppPurchaseData { sku = "remove_ads", name = "Remove Ads", disableAds = true },
        ],
    };

    /// <summary>
    /// Derives the description from the title and the picture path from the image word: "Gold Rush"
    /// with "MinerGoldRush" gives "Gold Rush Description" and "Items/MinerGoldRush". Renaming a
    /// title therefore changes the description too, but not the picture. An entry has
    /// showEvenIfHaveNone off unless the call turns it on.
    /// </summary>
    private static ItemData Spell(Item item, int cost, string title, string image, int skillId, bool showEvenIfHaveNone = false) => new()
    {
        item = item,
        cost = cost,
        title = title,
        description = title + " Description",
        image = "Items/" + image,
        showEvenIfHaveNone = showEvenIfHaveNone,
        isInGameSpell = true,
        id = skillId,
    };
}
