/*
 * Checks the shop's gem balance, inventory, prices, level rewards, offers and stored document.
 * Tests use either the game's own item table or a small one installed by UseShop, which they call
 * before the shop is first read. Most then call ShopData.Load, set a balance with SetGems where
 * needed, and act on the static shop state. Reward effects go through PlayerDataHooks, which the
 * constructor points at two lists, so a test can see which animations were requested. Restart
 * followed by Load shows whether a change reached the store.
 */
using Goldfront.Engine.Core;
using Goldfront.Engine.Randomness;
using Goldfront.Platform;
using Goldfront.PlayerData;
using static Goldfront.PlayerData.ShopData;

namespace Goldfront.Tests.PlayerData;

public sealed class ShopDataTests : PlayerDataTestBase
{
    private readonly List<(Item Item, bool ToCard)> itemEffects = [];
    private readonly List<(int Start, int End)> gemEffects = [];

    /// <summary>
    /// xUnit builds a new instance for each test case, so both lists start empty and the hooks
    /// point at the lists of the running case.
    /// </summary>
    public ShopDataTests()
    {
        PlayerDataHooks.ItemRewardEffect = (item, delay, toCard) =>
        {
            Assert.InRange(delay, 0.4f, 0.8f);
            itemEffects.Add((item, toCard));
        };
        PlayerDataHooks.GemRewardEffect = (start, end, _) => gemEffects.Add((start, end));
    }

    [Fact]
    public void A_first_start_writes_an_empty_store()
    {
        ShopData.Load();

        Assert.Equal("""{"gems":0,"pays":0,"hasDisabledAds":false,"inventory":{}}""", Store.GetString("items"));
        Assert.False(Store.HasKey("rundavalItemToRedeem"));
    }

    [Fact]
    public void Consuming_an_item_never_owned_fails_and_the_next_save_stores_it_with_zero()
    {
        ShopData.Load();
        // Load has just written the first empty document; forgetting it makes FileWasWritten
        // report only what ConsumeItem does.
        ForgetFileOnDisk();

        Assert.False(ShopData.ConsumeItem(Item.SPAWN_DUZEV));
        Assert.False(FileWasWritten);

        // The failed consume left a zero entry in memory only. Giving a gem forces a save, which
        // carries that entry into the document.
        ShopData.GiveGems(1);
        Assert.Equal(0, (int)Document("items")["inventory"]!["SPAWN_DUZEV"]!);
    }

    /// <summary>
    /// Overspending empties the balance instead of failing: 30 less 50 gives 0. The displayed
    /// counter must follow the same limit.
    /// </summary>
    [Theory]
    [InlineData(30, 50, 0)]
    [InlineData(80, 50, 30)]
    [InlineData(80, 0, 80)]
    public void Spending_gems_never_goes_below_zero(int balance, int spent, int left)
    {
        ShopData.Load();
        SetGems(balance);

        ShopData.SpendGems(spent);

        Assert.Equal(left, ShopData.gems);
        Assert.Equal(left, ShopData.gemsToDisplay);
    }

    /// <summary>
    /// Three items at 100 cost 300. A balance of 299 buys none rather than two, and 1000 leaves
    /// 700.
    /// </summary>
    [Theory]
    [InlineData(299, 299, 0)]
    [InlineData(300, 0, 3)]
    [InlineData(1000, 700, 3)]
    public void Buying_takes_the_price_of_every_item_or_nothing(int balance, int left, int bought)
    {
        UseShop(new ItemData { item = Item.ZEDOVIDADE_RAGE, cost = 100, id = 41 });
        ShopData.Load();
        SetGems(balance);

        ShopData.BuyItem(Item.ZEDOVIDADE_RAGE, 3);

        Assert.Equal(left, ShopData.gems);
        Assert.Equal(bought, ShopData.GetNumberOfItemInInventory(Item.ZEDOVIDADE_RAGE));
        // One effect is requested per item bought, so a purchase of three gives three entries and
        // a refused one gives none.
        Assert.Equal(bought, itemEffects.Count);
        Assert.All(itemEffects, effect => Assert.True(effect.ToCard));
        Restart();
        ShopData.Load();
        Assert.Equal((left, bought), (ShopData.gems, ShopData.GetNumberOfItemInInventory(Item.ZEDOVIDADE_RAGE)));
    }

    [Fact]
    public void A_price_beyond_any_balance_is_refused_instead_of_paying_the_buyer()
    {
        UseShop(new ItemData { item = Item.THE_ELITE, cost = 1_000_000, id = 47 });
        ShopData.Load();
        SetGems(5000);

        // The total is 5,000,000,000, more than an int can hold, and the purchase must still be
        // refused. The next two calls cover a quantity of zero and an item missing from the
        // installed table; neither may touch the balance.
        ShopData.BuyItem(Item.THE_ELITE, 5000);
        ShopData.BuyItem(Item.THE_ELITE, 0);
        ShopData.BuyItem(Item.MINER_GOLD_RUSH, 1);

        Assert.Equal(5000, ShopData.gems);
        Assert.Equal(0, ShopData.GetNumberOfItemInInventory(Item.THE_ELITE));
    }

    [Fact]
    public void The_buy_button_takes_an_items_name_only()
    {
        ShopData.Load();
        SetGems(1000);

        ShopData.BuyItemButton("STATUE_TURRET");
        // Enum parsing in .NET accepts numeric text, so "5" has to be turned away explicitly. The
        // lower-case name is refused too, which leaves exactly one purchase.
        ShopData.BuyItemButton("5");
        ShopData.BuyItemButton("statue_turret");

        Assert.Equal(1, ShopData.GetNumberOfItemInInventory(Item.STATUE_TURRET));
        Assert.Equal(1000 - ShopData.GetItemData(Item.STATUE_TURRET)!.cost, ShopData.gems);
    }

    [Fact]
    public void Gems_given_with_the_effect_leave_the_counter_to_it_and_a_scene_load_catches_up()
    {
        var runtime = new Runtime(seed: 1);
        ShopData.Load();
        ShopData.GiveGems(10);
        Assert.Equal(10, ShopData.gemsToDisplay);

        // With the effect on, the balance rises to 50 at once but the displayed counter stays at
        // 10, because the effect is handed the range 10 to 50 to count through.
        ShopData.GiveGems(40, "", true);

        Assert.Equal([(10, 50)], gemEffects);
        Assert.Equal(10, ShopData.gemsToDisplay);
        runtime.Scenes.Register("Next", _ => { });
        runtime.Scenes.LoadScene("Next");
        runtime.Tick(0.016);
        // The effect hook here only records its call, so the scene load is what brings the counter
        // up to the balance.
        Assert.Equal(50, ShopData.gemsToDisplay);
    }

    [Fact]
    public void Items_come_in_by_skill_id_and_an_unknown_id_gives_the_golden_darurori()
    {
        Assert.Equal(Item.MINER_GOLD_RUSH, ShopData.GetItemFromSkillid(40));
        Assert.Equal(Item.THE_ANCIENT_GIANT, ShopData.GetItemFromSkillid(48));
        Assert.Equal(Item.BASIC_LOOT_BOX, ShopData.GetItemFromSkillid(49));
        // An id that matches no item falls back to GOLDEN_DARURORI instead of failing.
        Assert.Equal(Item.GOLDEN_DARURORI, ShopData.GetItemFromSkillid(77));
        Assert.Equal(42, ShopData.GetSkillid(Item.DURAZARA_RAIN));
        Assert.Equal(150, ShopData.GetLootBoxCost());
    }

    [Fact]
    public void The_game_table_prices_every_item_with_a_picture_and_lists_them_in_shop_order()
    {
        ShopData.Load();

        // Walks the whole enum, so a newly added item without a table entry, price or picture
        // fails here. The loot box is the one item that is not an in-game spell.
        foreach (var item in Enum.GetValues<Item>())
        {
            var definition = ShopData.GetItemData(item)!;
            Assert.True(definition.cost > 0, $"{item} has no price");
            Assert.StartsWith("Items/", definition.image);
            Assert.Equal(item != Item.BASIC_LOOT_BOX, definition.isInGameSpell);
        }
        // Shop order differs from enum order in one place: item 5 comes before item 4.
        Assert.Equal([0, 1, 2, 3, 5, 4, 6, 7, 8, 9], ShopData.shopOrder.Select(item => (int)item));
    }

    /// <summary>
    /// The survival slot halves with whole numbers, so the bounds 2 and 9 become 1 and 4.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 9)]
    [InlineData(11, 1, 4)]
    public void A_won_level_pays_between_the_gem_bounds_and_half_in_the_survival_mode(int slot, int least, int most)
    {
        CampaignData.SetSaveSlot(slot);
        var seen = new HashSet<int>();
        // Fixed seeds make the result repeatable, and 400 of them are enough for both bounds to
        // turn up.
        for (var seed = 0; seed < 400; seed++)
        {
            PlatformRandom.Use(new GameRandom(seed));
            seen.Add(ShopData.GetLevelGemNum(60, 0));
        }
        Assert.Equal(least, seen.Min());
        Assert.Equal(most, seen.Max());
    }

    [Fact]
    public void A_won_battles_gems_are_given_at_once_and_counted_up_from_zero()
    {
        ShopData.Load();

        var amount = ShopData.GenerateGems(100, 1);

        // Unlike GiveGems with the effect, the counter already equals the new balance here, while
        // the effect still runs from zero to the amount won.
        Assert.Equal(amount, ShopData.gems);
        Assert.Equal(amount, ShopData.gemsToDisplay);
        Assert.Equal([(0, amount)], gemEffects);
    }

    /// <summary>
    /// The weights 1, 0 and 3 add up to 4, so targets run from 0 to 3. Target 0 falls in the first
    /// offer's share, 1 to 3 fall in the third's, and the offer with weight zero is never reached.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    public void Offers_are_picked_by_their_weights(int target, int picked)
    {
        Offer[] offers = [new() { chanceMultiplier = 1 }, new() { chanceMultiplier = 0 }, new() { chanceMultiplier = 3 }];

        Assert.Same(offers[picked], ShopData.PickOffer(offers, target));
    }

    [Fact]
    public void Without_weights_there_is_no_offer()
    {
        UseShop(new ItemData { item = Item.ZEDOVIDADE_RAGE, cost = 100, id = 41 });

        // The installed table has no gem offers, so there is nothing to weigh and the result is
        // null.
        Assert.Null(ShopData.GetOffer(OfferType.GEMS));
        ShopData.data!.itemOffers = [new ItemOffer { chanceMultiplier = 2, item = Item.ZEDOVIDADE_RAGE }];
        Assert.Equal(Item.ZEDOVIDADE_RAGE, ((ItemOffer)ShopData.GetOffer(OfferType.ITEMS)!).item);
    }

    [Fact]
    public void Purchase_data_is_found_by_sku()
    {
        Assert.Equal(1200, ShopData.GetPurchaseData("gems_medium")!.gems);
        Assert.Null(ShopData.GetPurchaseData("no_such_sku"));
    }

    [Fact]
    public void A_damaged_store_is_set_aside_and_starts_empty()
    {
        // The JSON is cut off and cannot be parsed. Its text must survive unchanged under the side
        // key while the shop starts from zero.
        Store.SetString("items", "{\"gems\": 500,");

        ShopData.Load();

        Assert.Equal(0, ShopData.gems);
        Assert.Equal("{\"gems\": 500,", Store.GetString("items.damaged"));
    }

    [Fact]
    public void Stored_negative_counts_read_as_zero()
    {
        // Only the negative numbers are raised to zero; the valid fields beside them keep their
        // stored values.
        Store.SetString("items", """{"gems":-40,"pays":2,"hasDisabledAds":true,"inventory":{"BASIC_LOOT_BOX":-3,"DURAZARA_RAIN":2}}""");

        ShopData.Load();

        Assert.Equal((0, 2, true), (ShopData.gems, ShopData.havepaynum, ShopData.hasDisabledAds));
        Assert.Equal(0, ShopData.GetNumberOfItemInInventory(Item.BASIC_LOOT_BOX));
        Assert.Equal(2, ShopData.GetNumberOfItemInInventory(Item.DURAZARA_RAIN));
    }

    /// <summary>A balance written the way the tournament screens write it: directly, then saved.</summary>
    private static void SetGems(int balance)
    {
        // Both numbers are set together, so a test that compares the displayed counter starts with
        // it level with the balance.
        ShopData.gems = balance;
        ShopData.gemsToDisplay = balance;
        ShopData.Save();
    }

    /// <summary>
    /// The table holds only the given items, so any other item has no definition and cannot be
    /// bought.
    /// </summary>
    private static void UseShop(params ItemData[] items) =>
        ShopData.AssetSource = () => new ShopData { items = items };
}
