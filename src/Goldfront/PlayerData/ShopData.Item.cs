namespace Goldfront.PlayerData;

public sealed partial class ShopData
{
    /// <summary>The shop's items: nine in-battle spells and the basic chest. Stored by these names.</summary>
    public enum Item
    {
        MINER_GOLD_RUSH = 0,
        ZEDOVIDADE_RAGE = 1,
        DURAZARA_RAIN = 2,
        DARURORI_MADNESS = 3,
        SPAWN_DUZEV = 4,
        STATUE_TURRET = 5,
        GOLDEN_DARURORI = 6,
        THE_ELITE = 7,
        THE_ANCIENT_GIANT = 8,
        BASIC_LOOT_BOX = 9,
    }

    public enum OfferType
    {
        GEMS = 0,
        ITEMS = 1,
    }
}
