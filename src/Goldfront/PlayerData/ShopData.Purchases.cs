/*
 * Describes money purchases as plain records in the shop's data asset, which GetPurchaseData
 * searches by sku.
 */
namespace Goldfront.PlayerData;

public sealed partial class ShopData
{
    /// <summary>What a money purchase of one store product contains.</summary>
    public sealed class InAppPurchaseData
    {
        /// <summary>
        /// Matched exactly, case included; among duplicates the first entry wins.
        /// </summary>
        public string sku = "";
        public string name = "";
        public int gems;
        public bool disableAds;
        public int chests;
        public ItemPackData[] itemPackData = [];
    }

    public sealed class ItemPackData
    {
        public Item item;
        public int count;
    }
}
