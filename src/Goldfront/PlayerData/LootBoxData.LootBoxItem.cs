using Goldfront.Engine.Diagnostics;
using Goldfront.Platform;
using Goldfront.PlayerData.Vorthane;

namespace Goldfront.PlayerData;

public static partial class LootBoxData
{
    /// <summary>
    /// One entry of the chest table: gems, a shop item or a skin, with its weight in the draw. The table holds each
    /// entry once and chests hold the table's own entries, so entries compare by identity.
    /// </summary>
    public sealed class LootBoxItem
    {
        public enum LootType
        {
            GEM = 0,
            ITEM = 1,
            SKIN = 2,
        }

        public static bool isInit;
        public static List<LootBoxItem> items = [];
        public static int totalRarity;

        public LootType lootType;
        public int amount;
        public int rarity = 1;
        public ShopData.Item itemType;
        public Skin? skin;

        public LootBoxItem()
        {
        }

        public LootBoxItem(LootType lootType, int amount, int rarity)
        {
            this.lootType = lootType;
            this.amount = amount;
            this.rarity = rarity;
        }

        public LootBoxItem(LootType lootType, int amount, int rarity, ShopData.Item itemType) : this(lootType, amount, rarity) =>
            this.itemType = itemType;

        public LootBoxItem(LootType lootType, int amount, int rarity, Skin skin) : this(lootType, amount, rarity) =>
            this.skin = skin;

        /// <summary>
        /// Builds the table: three gem amounts, every shop item but the chest, every skin that costs gems (owned ones
        /// too), each weighted by the inverse of its price. Built once per run, at the first draw.
        /// </summary>
        public static void Init()
        {
            items = [];
            foreach (var gems in (int[])[10, 20, 100])
                items.Add(new LootBoxItem(LootType.GEM, gems, GemCostToRarity(gems)));
            ShopData.Load();
            foreach (var definition in ShopData.data!.items)
                if (definition.item != ShopData.Item.BASIC_LOOT_BOX)
                    items.Add(new LootBoxItem(LootType.ITEM, 1, GemCostToRarity(definition.cost), definition.item));
            foreach (var kind in Enum.GetValues<Skin.SkinableUnit>())
            {
                var skins = SkinData.GetSkins(kind);
                if (skins == null)
                    continue;
                foreach (var skin in skins)
                    if (skin.cost != 0)
                        items.Add(new LootBoxItem(LootType.SKIN, 1, GemCostToRarity(skin.cost), skin));
            }
            long total = 0;
            foreach (var entry in items)
                total += entry.rarity;
            totalRarity = (int)Math.Min(total, int.MaxValue);
            Log.Debug("Total Rarity: " + totalRarity);
            isInit = true;
        }

        /// <summary>One weighted draw from the whole table; null only when no entry has a weight.</summary>
        public static LootBoxItem? GenerateItem()
        {
            EnsureTable();
            return DrawExcluding(null, PlatformRandom.Value);
        }

        /// <summary>The weight of a price: 3000 / price, to the nearest integer with halves to even. A price of 0 or
        /// less has no weight, so such an entry is never drawn.</summary>
        public static int GemCostToRarity(int gemCost) =>
            gemCost <= 0 ? 0 : (int)MathF.Round(3000f / gemCost, MidpointRounding.ToEven);

        /// <summary>
        /// Grants the entry now. A skin the player owns already is paid out as its price in gems (with the gem
        /// effect from <paramref name="origin"/>) and the result is false; a new skin becomes owned but is not worn.
        /// </summary>
        public bool GiveToUser(object? origin)
        {
            switch (lootType)
            {
                case LootType.GEM:
                    ShopData.GiveGems(amount, "", false, "", origin);
                    return true;
                case LootType.ITEM:
                    ShopData.GiveItem(itemType, 1, false);
                    return true;
                case LootType.SKIN when skin != null:
                    if (SkinData.IsPurchased(Skin.GetTypeFromSkinnableUnit(skin.unit), skin.name))
                    {
                        ShopData.GiveGems(skin.cost, "", true, "", origin);
                        return false;
                    }
                    SkinData.Purchase(skin, true);
                    return true;
                default:
                    return false;
            }
        }

        public override string ToString() => lootType switch
        {
            LootType.GEM => rarity + " - Gems: " + amount,
            LootType.ITEM => rarity + " - Item: " + itemType,
            LootType.SKIN => rarity + " - Skin: " + skin?.name,
            _ => "",
        };

        /// <summary>A developer's check of the odds: rolls 100 chests and logs how often each entry came up.</summary>
        public static void TestLootBoxes()
        {
            Init();
            var counts = new Dictionary<LootBoxItem, int>(ReferenceEqualityComparer.Instance);
            for (var i = 0; i < 100; i++)
                foreach (var entry in new LootBox().items)
                    counts[entry] = counts.GetValueOrDefault(entry) + 1;
            foreach (var (entry, count) in counts)
                Log.Info($"{entry.lootType} {entry}: {count}");
        }

        internal static void EnsureTable()
        {
            if (!isInit)
                Init();
        }

        /// <summary>
        /// The entry at which the running sum of weights first exceeds the target floor(r x total weight), walking
        /// the table in order and leaving out the entries in <paramref name="taken"/> (whose weight then does not
        /// count either). Null when nothing is left to draw.
        /// </summary>
        internal static LootBoxItem? DrawExcluding(List<LootBoxItem>? taken, float r)
        {
            long remaining = 0;
            foreach (var entry in items)
                if (taken == null || !taken.Contains(entry))
                    remaining += Math.Max(0, entry.rarity);
            if (remaining <= 0)
                return null;
            var target = (long)MathF.Floor(Math.Clamp(r, 0f, 1f) * remaining);
            target = Math.Min(target, remaining - 1);
            Log.Debug(target + " out of " + remaining);
            return PickByTarget(taken, target);
        }

        internal static LootBoxItem? PickByTarget(List<LootBoxItem>? taken, long target)
        {
            long running = 0;
            foreach (var entry in items)
            {
                if (taken != null && taken.Contains(entry))
                    continue;
                running += Math.Max(0, entry.rarity);
                if (running > target)
                    return entry;
            }
            return null;
        }

        internal static void ForgetTable()
        {
            isInit = false;
            items = [];
            totalRarity = 0;
        }
    }
}
