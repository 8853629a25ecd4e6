/*
 * Checks star counting, the weighted chest table and the opening of loot boxes. Stars turn into
 * star chests, collecting those gives basic chests in the shop inventory, and opening one draws
 * four entries and grants them. The constructor replaces the effect hooks with lists, so a test
 * can compare what would have been shown with what was stored. Tests that need a known table swap
 * the skin or shop source before the table is built.
 */
using Goldfront.Engine.Randomness;
using Goldfront.Platform;
using Goldfront.PlayerData;
using Goldfront.PlayerData.Vorthane;
using Goldfront.Units;
using static Goldfront.PlayerData.LootBoxData;

namespace Goldfront.Tests.PlayerData;

public sealed class LootBoxDataTests : PlayerDataTestBase
{
    private readonly List<(int Before, int Amount)> starPopups = [];
    private readonly List<ShopData.Item> itemEffects = [];
    private readonly List<(int Start, int End)> gemEffects = [];
    private readonly List<LootBox> shownBoxes = [];

    public LootBoxDataTests()
    {
        PlayerDataHooks.AwardStarsPopup = (before, amount) => starPopups.Add((before, amount));
        PlayerDataHooks.ItemRewardEffect = (item, _, _) => itemEffects.Add(item);
        PlayerDataHooks.GemRewardEffect = (start, end, _) => gemEffects.Add((start, end));
        PlayerDataHooks.OpenLootBoxScreen = shownBoxes.Add;
    }

    [Fact]
    public void A_first_start_stores_no_stars_and_no_chests()
    {
        Load();

        Assert.Equal("""{"lootBoxUnlockWithStars":0,"lootBoxesToCollect":0}""", Store.GetString("lootBoxSaveData"));
    }

    /// <summary>
    /// An award that brings the count to twenty or more takes off twenty once, however large it is:
    /// 0 + 45 leaves 25 stars and one chest, while 19 + 5 leaves 4.
    /// </summary>
    [Theory]
    [InlineData(17, 3, 0, 1)]
    [InlineData(19, 5, 4, 1)]
    [InlineData(0, 45, 25, 1)]
    [InlineData(5, 3, 8, 0)]
    public void Twenty_stars_fill_one_star_chest_per_award(int before, int award, int stars, int chests)
    {
        SetStars(before);

        AwardStars(award);

        Assert.Equal((stars, chests), (GetCurrentStars(), GetNumberOfStarChestsToCollect()));
        Assert.Equal([(before, award)], starPopups);
        // The getters are called right after the restart without a Load, so they have to read the
        // stored record themselves.
        Restart();
        Assert.Equal((stars, chests), (GetCurrentStars(), GetNumberOfStarChestsToCollect()));
    }

    /// <summary>
    /// The first award leaves 25 stars and one chest. The next brings 26, from which twenty are
    /// taken, leaving 6 stars and a second chest.
    /// </summary>
    [Fact]
    public void A_large_award_leaves_stars_that_fill_the_next_chest_at_the_next_award()
    {
        AwardStars(45);
        AwardStars(1);

        Assert.Equal((6, 2), (GetCurrentStars(), GetNumberOfStarChestsToCollect()));
    }

    [Fact]
    public void An_award_of_nothing_writes_nothing()
    {
        // A first load stores a fresh record, so it has to happen before the file is forgotten or
        // that write would be mistaken for one by the award.
        Load();
        ForgetFileOnDisk();

        AwardStars(0);

        Assert.False(FileWasWritten);
        Assert.Empty(starPopups);
    }

    [Fact]
    public void Collecting_star_chests_gives_basic_chests_that_fly_in()
    {
        var sounds = new List<StoreSound>();
        PlayerDataHooks.PlaySound = sounds.Add;
        // Three separate awards are needed, because a single award of 60 would fill one chest.
        for (var i = 0; i < 3; i++)
            AwardStars(20);

        CollectStarChests();

        Assert.Equal(3, ShopData.GetNumberOfItemInInventory(ShopData.Item.BASIC_LOOT_BOX));
        Assert.Equal(3, itemEffects.Count);
        Assert.Equal(0, GetNumberOfStarChestsToCollect());
        Assert.Equal(new StoreSound("Get_a_Star", 128, StoreSound.MIXER_GROUP_DEFAULT, false), Assert.Single(sounds));
    }

    [Fact]
    public void Collecting_with_no_star_chest_waiting_only_plays_the_sound()
    {
        var sounds = 0;
        PlayerDataHooks.PlaySound = _ => sounds++;
        // Both stores are loaded beforehand so that writes of their first load do not count
        // against the collect.
        Load();
        ShopData.Load();
        ForgetFileOnDisk();

        CollectStarChests();

        Assert.Equal(1, sounds);
        Assert.False(FileWasWritten);
    }

    /// <summary>
    /// The weight is 3000 divided by the price, rounded to the nearest whole number with halves
    /// going to the even one: 80 gives 37.5 and 38, 240 gives 12.5 and 12, 400 gives 7.5 and 8. At
    /// 7000 the quotient 0.43 rounds to 0, and prices of zero or less also give 0.
    /// </summary>
    [Theory]
    [InlineData(10, 300)]
    [InlineData(20, 150)]
    [InlineData(100, 30)]
    [InlineData(80, 38)]
    [InlineData(240, 12)]
    [InlineData(400, 8)]
    [InlineData(3001, 1)]
    [InlineData(7000, 0)]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    public void A_rewards_weight_is_the_inverse_of_its_price(int price, int weight) =>
        Assert.Equal(weight, LootBoxItem.GemCostToRarity(price));

    /// <summary>
    /// With unpriced skins alone, no skin enters the table. The twelve entries are three gem
    /// amounts followed by nine spells, so index 3 is the first spell and the last entry is a spell
    /// too.
    /// </summary>
    [Fact]
    public void The_chest_table_holds_three_gem_amounts_every_spell_and_every_priced_skin()
    {
        UseOnlyFreeSkins();

        LootBoxItem.Init();

        var table = LootBoxItem.items;
        Assert.Equal(12, table.Count);
        Assert.Equal([300, 150, 30], table.Take(3).Select(entry => entry.rarity));
        Assert.Equal([10, 20, 100], table.Take(3).Select(entry => entry.amount));
        Assert.DoesNotContain(table, entry => entry.lootType == LootBoxItem.LootType.ITEM && entry.itemType == ShopData.Item.BASIC_LOOT_BOX);
        Assert.Equal(LootBoxItem.GemCostToRarity(ShopData.GetItemData(ShopData.Item.THE_ANCIENT_GIANT)!.cost), table[^1].rarity);
        Assert.Equal(table.Sum(entry => entry.rarity), LootBoxItem.totalRarity);
        Assert.Equal("300 - Gems: 10", table[0].ToString());
        Assert.Equal("38 - Item: MINER_GOLD_RUSH", table[3].ToString());
    }

    /// <summary>
    /// The gem weights 300, 150 and 30 give running sums of 300, 450 and 480. An entry is taken
    /// once its sum is greater than the target, so 299 still falls in the first and 300 in the
    /// second.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(299, 10)]
    [InlineData(300, 20)]
    [InlineData(449, 20)]
    [InlineData(450, 100)]
    public void A_draw_takes_the_entry_at_which_the_running_weight_passes_the_target(int target, int gems)
    {
        UseOnlyFreeSkins();
        LootBoxItem.Init();

        var entry = LootBoxItem.PickByTarget(null, target)!;

        Assert.Equal((LootBoxItem.LootType.GEM, gems), (entry.lootType, entry.amount));
    }

    [Fact]
    public void A_chest_holds_four_different_entries_of_the_table()
    {
        // Init is not called here, so creating a box has to fill the table. Entries are told apart
        // by reference, and many seeds are tried because a repeated draw might not show up with
        // one.
        for (var seed = 0; seed < 300; seed++)
        {
            PlatformRandom.Use(new GameRandom(seed));
            var box = new LootBox();
            Assert.Equal(LootBox.NUM_ITEMS, box.items.Count);
            Assert.Equal(4, box.items.Distinct(ReferenceEqualityComparer.Instance).Count());
            Assert.All(box.items, entry => Assert.Contains(entry, LootBoxItem.items));
        }
    }

    /// <summary>
    /// The three gem entries are in the table whatever the shop holds. A price of 7000 has weight 0
    /// and cannot be drawn, leaving three different rewards, while 2000 has weight 2 and supplies a
    /// fourth. The last row has five drawable entries, of which four are taken.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 3)]
    [InlineData(new[] { 7000 }, 3)]
    [InlineData(new[] { 2000 }, 4)]
    [InlineData(new[] { 2000, 9000, 3000 }, 4)]
    public void A_table_with_few_weighted_entries_never_hangs(int[] spellPrices, int rewards)
    {
        UseOnlyFreeSkins();
        var items = spellPrices.Select((price, i) => new ShopData.ItemData { item = (ShopData.Item)i, cost = price, id = 40 + i }).ToList();
        // At a price of 150 the basic chest would have weight 20; the rows expecting three rewards
        // show that it is kept out of the draw.
        items.Add(new ShopData.ItemData { item = ShopData.Item.BASIC_LOOT_BOX, cost = 150, id = 49 });
        ShopData.AssetSource = () => new ShopData { items = [.. items] };

        for (var seed = 0; seed < 50; seed++)
        {
            PlatformRandom.Use(new GameRandom(seed));
            var box = new LootBox();
            Assert.Equal(rewards, box.items.Distinct(ReferenceEqualityComparer.Instance).Count());
            Assert.All(box.items, entry => Assert.True(entry.rarity > 0));
        }
    }

    [Fact]
    public void Opening_a_chest_grants_its_four_rewards_at_once_and_the_screen_only_shows_them()
    {
        ShopData.GiveItem(ShopData.Item.BASIC_LOOT_BOX, 1);
        var gemsBefore = ShopData.gems;

        Assert.True(OpenLootBox());

        var box = Assert.Single(shownBoxes);
        Assert.True(box.isGranted);
        // Nothing has been bought in this fresh save, so no drawn skin is swapped for gems.
        Assert.Equal([true, true, true, true], box.givenAsItself);
        Assert.Equal(0, ShopData.GetNumberOfItemInInventory(ShopData.Item.BASIC_LOOT_BOX));
        var gems = box.items.Where(e => e.lootType == LootBoxItem.LootType.GEM).Sum(e => e.amount);
        Assert.Equal(gemsBefore + gems, ShopData.gems);
        foreach (var entry in box.items)
        {
            if (entry.lootType == LootBoxItem.LootType.ITEM)
                Assert.Equal(1, ShopData.GetNumberOfItemInInventory(entry.itemType));
            if (entry.lootType == LootBoxItem.LootType.SKIN)
                Assert.True(SkinData.IsPurchased(entry.skin));
        }

        // Granting a second time must change nothing, since the rewards were already given when
        // the chest was opened.
        box.GiveToUser(null);
        Assert.Equal(gemsBefore + gems, ShopData.gems);

        Restart();
        ShopData.Load();
        Assert.Equal(gemsBefore + gems, ShopData.gems);
        Assert.Equal(0, ShopData.GetNumberOfItemInInventory(ShopData.Item.BASIC_LOOT_BOX));
    }

    [Fact]
    public void Without_a_chest_nothing_opens()
    {
        Assert.False(OpenLootBox());
        Assert.Empty(shownBoxes);
    }

    /// <summary>
    /// The return value tells whether the skin itself was given. For an owned skin it is false and
    /// the balance rises from 0 to the skin's price; for a new one it is true, the balance stays
    /// put and the free skin remains the current one.
    /// </summary>
    [Fact]
    public void A_won_skin_already_owned_pays_its_price_in_gems_and_a_new_one_is_owned_not_worn()
    {
        var skins = SkinData.GetSkins(Unit.Type.DARURORI)!;
        var owned = skins.First(skin => skin.cost > 0);
        var fresh = skins.Last(skin => skin.cost > 0);
        SkinData.Purchase(owned, true);
        var origin = new object();

        Assert.False(new LootBoxItem(LootBoxItem.LootType.SKIN, 1, 10, owned).GiveToUser(origin));
        Assert.Equal(owned.cost, ShopData.gems);
        Assert.Equal([(0, owned.cost)], gemEffects);

        Assert.True(new LootBoxItem(LootBoxItem.LootType.SKIN, 1, 10, fresh).GiveToUser(origin));
        Assert.Equal(owned.cost, ShopData.gems);
        Assert.True(SkinData.IsPurchased(fresh));
        Assert.Equal(0, SkinData.GetCurrentSkin(Unit.Type.DARURORI).cost);
    }

    [Fact]
    public void A_damaged_record_is_set_aside_and_counting_starts_over()
    {
        Store.SetString("lootBoxSaveData", """{"lootBoxUnlockWithStars":"many"}""");

        Assert.Equal(0, GetCurrentStars());
        Assert.True(Store.HasKey("lootBoxSaveData.damaged"));
        // The damaged text has no such field, so finding it proves that a fresh record was stored
        // under the key.
        Assert.Equal(0, (int)Document("lootBoxSaveData")["lootBoxesToCollect"]!);
    }

    private static void SetStars(int stars)
    {
        // The record is null until it is loaded, and saving afterwards lets the value outlive a
        // restart.
        Load();
        lootBoxSaveData!.lootBoxUnlockWithStars = stars;
        Save();
    }

    /// <summary>
    /// Leaves the skins' cost unset, so they are free. Call it before the table is built, as the
    /// table is made from this source.
    /// </summary>
    private static void UseOnlyFreeSkins()
    {
        var free = new List<Skin>();
        foreach (var kind in new[] { Skin.SkinableUnit.MINER, Skin.SkinableUnit.ARCHER })
            free.Add(new Skin { name = kind.ToString().ToLowerInvariant() + "Classic", unit = kind });
        SkinData.SkinsSource = () => free;
    }
}
