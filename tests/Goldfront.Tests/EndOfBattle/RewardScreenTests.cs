/*
 * Checks that gems, stars and chests are granted in the saves independently of the effects that
 * display them. Victory wins a battle and stops just after the victory screen opens, while gems
 * and stars are still on their way. From there a test either restarts the process to read the
 * disk, or runs more frames and compares counters and popups with the stored amounts. The game's
 * time scale is zero by then, so whatever still moves has to do so while the game is stopped.
 */
using Goldfront.Engine.UI;
using Goldfront.FrontEnd.Chests;
using Goldfront.FrontEnd.Rewards;
using Goldfront.PlayerData;
using Goldfront.Presentation.EndScreens;
using Goldfront.Tests.Battle;

namespace Goldfront.Tests.EndOfBattle;

[Collection(BattleCollection.NAME)]
public sealed class RewardScreenTests
{
    /// <summary>Wins at once and runs to the victory screen, which stops the game.</summary>
    private static EndOfBattleFixture Victory(Action? prepare = null)
    {
        var battle = new EndOfBattleFixture(prepare: prepare);
        battle.StartBattle();
        battle.Game.Win();
        // Only just past the four-second wait, so that the reward effects can still be caught in
        // flight.
        battle.Seconds(4.05f);
        Assert.True(battle.Hud.winScreen!.ActiveSelf);
        return battle;
    }

    /// <summary>
    /// Sets the star count in the save directly and doesn't award the stars. It is deferred so that
    /// it runs on the fixture's fresh store.
    /// </summary>
    private static Action WithStars(int stars) => () =>
    {
        LootBoxData.Load();
        LootBoxData.lootBoxSaveData!.lootBoxUnlockWithStars = stars;
        LootBoxData.Save();
    };

    [Fact]
    public void QuittingWhileTheGemsAndStarsStillFlyKeepsEveryReward()
    {
        using var battle = Victory();
        battle.Seconds(0.6f);
        Assert.NotNull(battle.Runtime.FindObjectOfType<GemRewardEffect>());
        Assert.NotNull(AwardStarsPopup.instance);
        var gems = battle.Game.gemReward;
        Assert.InRange(gems, 1, 10);

        // Dropping the loaded state in mid-flight leaves only what had reached the disk, so
        // rewards saved when their effect lands would be missing here.
        battle.RestartProcess();
        ShopData.Load();
        CampaignData.Load();
        Assert.Equal(gems, ShopData.gems);
        Assert.Equal(LootBoxData.STARS_FOR_CAMPAIGN, LootBoxData.GetCurrentStars());
        Assert.Equal(2, CampaignData.level);
    }

    [Fact]
    public void TheBattlesGemsFlyIntoTheVictoryCounterWhichEndsOnTheGemsWon()
    {
        using var battle = Victory();
        var counter = battle.WinMenu.gemsText!;
        Assert.Equal("0", counter.Value);

        // Long enough for the gems to land and for both the effect and its gems to be removed.
        battle.Seconds(6f);

        Assert.Equal(battle.Game.gemReward.ToString(), counter.Value);
        Assert.Null(battle.Runtime.FindObjectOfType<GemRewardEffect>());
        Assert.Null(battle.Runtime.FindObjectOfType<GemRewardEffectGem>());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(50, 50)]
    [InlineData(99, 99)]
    [InlineData(100, 32)]
    [InlineData(400, 37)]
    [InlineData(1000, 48)]
    [InlineData(24000, 450)]
    public void ALargeGainFliesAsAFewGems(int gain, int gems) => Assert.Equal(gems, GemRewardEffect.GemCount(gain, 30f));

    /// <summary>
    /// The bar holds 20 stars. Starting at 19, the three for a campaign win make 22: one chest and
    /// 2 stars over.
    /// </summary>
    [Fact]
    public void TheStarThatFillsTheBarShowsItEmptyAndAnnouncesAChest()
    {
        using var battle = Victory(WithStars(19));
        var popup = AwardStarsPopup.instance!;
        var counts = new List<string> { popup.progressText!.Value };
        var announced = false;
        // At most 250 frames of 0.02 s, or 5 s, so a popup that fails to close can't hang the
        // test.
        for (var i = 0; i < 250 && GameObjectAlive(popup); i++)
        {
            battle.Frames(1);
            // Only changes are recorded, so the list is the order of texts shown, however many
            // frames each one stays.
            if (counts[^1] != popup.progressText.Value)
                counts.Add(popup.progressText.Value);
            // Two entries mean the bar reads 0/20, so the chest must be announced then and not
            // after later stars land.
            announced |= battle.Runtime.FindObjectOfType<AwardedChestPopup>() != null && counts.Count == 2;
        }

        Assert.Equal(["19/20", "0/20", "1/20", "2/20"], counts);
        Assert.True(announced, "the chest is announced when the 20th star lands");
        Assert.Equal(2, LootBoxData.GetCurrentStars());
        Assert.Equal(1, LootBoxData.GetNumberOfStarChestsToCollect());
    }

    [Fact]
    public void ASecondAwardWhileThePopupShowsRemovesItAndShowsNothing()
    {
        using var battle = Victory();
        Assert.NotNull(AwardStarsPopup.instance);

        // The victory's three stars are already stored, so one more makes 4 even though neither
        // award has a popup left.
        LootBoxData.AwardStars(1);
        battle.Frames(1);

        Assert.Null(battle.Runtime.FindObjectOfType<AwardStarsPopup>());
        Assert.Equal(4, LootBoxData.GetCurrentStars());
    }

    [Fact]
    public void WithoutAdvertsTheDoubleButtonRaisesAToastThatGrowsInWhileTheGameIsStopped()
    {
        using var battle = Victory();
        var before = ShopData.gems;
        battle.WinMenu.doubleButton!.Click();
        var toast = battle.Runtime.FindObjectOfType<FlyText>()!;
        Assert.Equal(WinMenu.NoVideoText, toast.content);

        // The toast reaches full size with the time scale at zero, so its growth can't depend on
        // scaled game time. It is gone after 2.2 s in all.
        battle.Seconds(0.8f);
        Assert.Equal(0f, battle.Runtime.Time.TimeScale);
        Assert.True(toast.rootbg!.Transform.LocalScale.X >= 1f);
        battle.Seconds(1.4f);
        Assert.Null(battle.Runtime.FindObjectOfType<FlyText>());
        Assert.Equal(before, ShopData.gems);
    }

    [Fact]
    public void TheDoubleGemsVideoPaysTheBattlesGemsOnceAndThenTheButtonIsDone()
    {
        using var battle = Victory();
        var menu = battle.WinMenu;
        var reward = battle.Game.gemReward;
        battle.Seconds(6f);

        // As a watched video would, once the battle's own gems have landed.
        menu.RewardDouble();
        battle.Frames(1);
        // Once for the battle and once for the doubling; a reward of 5 would leave 10.
        Assert.Equal(2 * reward, ShopData.gems);
        Assert.False(menu.doubleButton!.Interactable);

        // A second try after payment must do nothing: the gems stay the same and not even the
        // toast for a missing video appears.
        menu.BeginDouble();
        battle.Seconds(6f);
        Assert.Equal(2 * reward, ShopData.gems);
        Assert.Null(battle.Runtime.FindObjectOfType<FlyText>());
        Assert.Equal((2 * reward).ToString(), menu.gemsText!.Value);
    }

    [Fact]
    public void AnOpenedChestIsGrantedAtOnceAndTheScreenOnlyRevealsItCardByCard()
    {
        using var battle = Victory(() =>
        {
            // The chest is put in the inventory before the battle, so OpenLootBox has exactly one
            // to use up.
            ShopData.Load();
            ShopData.GiveItem(ShopData.Item.BASIC_LOOT_BOX, 1);
        });
        var screen = battle.Runtime.FindObjectOfType<OpenLootBoxScreen>();
        Assert.Null(screen);

        Assert.True(LootBoxData.OpenLootBox());
        screen = OpenLootBoxScreen.instance!;
        var box = screen.lootBox!;
        Assert.True(box.isGranted);
        var cards = new List<ChestItemCard>();
        // The cards start inactive, so the search must include inactive objects to find them
        // before the reveal.
        screen.GameObject.GetComponentsInChildren(cards, includeInactive: true);
        Assert.Equal(LootBoxData.LootBox.NUM_ITEMS, cards.Count);
        Assert.All(cards, card => Assert.False(card.GameObject.ActiveSelf));

        battle.Seconds(3.2f);
        Assert.All(cards, card => Assert.True(card.GameObject.ActiveSelf));
        // Cards and items are paired by index, so the reveal must keep the box's order.
        for (var i = 0; i < cards.Count; i++)
            if (box.items[i].lootType == LootBoxData.LootBoxItem.LootType.GEM)
                Assert.Equal(box.items[i].amount.ToString(), cards[i].gemAmount!.Value);

        // Closing before or after the reveal changes nothing of what was granted.
        var gems = ShopData.gems;
        screen.Close();
        battle.Frames(1);
        battle.RestartProcess();
        ShopData.Load();
        Assert.Equal(gems, ShopData.gems);
        Assert.Equal(0, ShopData.GetNumberOfItemInInventory(ShopData.Item.BASIC_LOOT_BOX));
        Assert.False(OpenLootBoxScreen.IsShowing());
    }

    /// <summary>
    /// The loop keeps its reference to the popup across frames, so it asks the engine whether the
    /// object still lives.
    /// </summary>
    private static bool GameObjectAlive(AwardStarsPopup popup) => Engine.Core.GameObject.IsAlive(popup);
}
