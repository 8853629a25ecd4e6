/*
 * Plays a daily chest through its states by moving the test clock and clicking the view's buttons
 * on a ScreenRig. The constructor builds the view on its own canvas, and the tests tick before
 * reading it. After a change of Clock.Utc a further tick lets the view take in the new time.
 * AssertShows compares the state, the panels, the buttons and the drawn words together, so a panel
 * left over from the previous state fails the test.
 */
using Goldfront.Engine.Core;
using Goldfront.Engine.UI;
using Goldfront.PlayerData;
using Goldfront.PlayerData.Ui;
using State = Goldfront.PlayerData.DailyChest.DailyChestData.DAILY_CHEST_STATE;

namespace Goldfront.Tests.PlayerData.Ui;

public sealed class DailyChestViewTests : PlayerDataTestBase
{
    /// <summary>
    /// The moments below are offsets from this one, so it has to agree with the clock's time when
    /// unlocking starts: three hours later the bar must read exactly half.
    /// </summary>
    private static readonly DateTime Ten = new(2024, 3, 10, 10, 0, 0, DateTimeKind.Utc);

    private readonly ScreenRig rig = new();
    private readonly Canvas canvas;
    private DailyChestView view;

    public DailyChestViewTests()
    {
        canvas = rig.Canvas();
        view = DailyChestView.Create(canvas.RectTransform, "DailyChest");
    }

    [Fact]
    public void A_day_of_the_chest_shows_each_state_in_its_own_panel_with_its_texts_and_buttons()
    {
        rig.Tick();
        AssertShows(State.READY, "A free chest is ready!");

        rig.Click(view.startUnlockingButton);
        AssertShows(State.UNLOCKING, "6 Hours until Chest unlocked");
        // The price follows the time left at one gem per ten seconds: 6 hours are 21600 seconds,
        // hence 2160, and the 3 hours left further down cost 1080.
        Assert.Equal("2160", view.gemCostToSkip.Value);
        Assert.InRange(view.unlockTimerBar.FillAmount, 0.999f, 1f);

        Clock.Utc = Ten.AddHours(3);
        rig.Tick();
        AssertShows(State.UNLOCKING, "3 Hours until Chest unlocked");
        Assert.Equal("1080", view.gemCostToSkip.Value);
        Assert.Equal(0.5f, view.unlockTimerBar.FillAmount, 3);

        // One second past the six hours puts the clock clearly beyond the end of the unlocking
        // time.
        Clock.Utc = Ten.AddHours(6).AddSeconds(1);
        rig.Tick();
        AssertShows(State.COLLECT, "Chest unlocked!");
        Assert.Equal(UiIcon.ChestOpen, view.chestPicture.Icon);

        rig.Click(view.collectButton);
        AssertShows(State.WAITING, "12 Hours until next Chest available");
        Assert.Equal(1, ShopData.GetNumberOfItemInInventory(ShopData.Item.BASIC_LOOT_BOX));

        // The hours are cut to whole ones: with 11 and a half hours left the text says 11.
        Clock.Advance(TimeSpan.FromMinutes(30));
        rig.Tick();
        AssertShows(State.WAITING, "11 Hours until next Chest available");
    }

    /// <summary>
    /// With three hours left the price is 1080, so the rows hold exactly enough and one gem too
    /// few. The first ends at 0 gems with the chest open, while the second keeps all 1079 and goes
    /// on unlocking.
    /// </summary>
    [Theory]
    [InlineData(1080, State.COLLECT, 0)]
    [InlineData(1079, State.UNLOCKING, 1079)]
    public void Opening_now_takes_the_price_shown_only_from_a_player_who_can_pay(int gems, State after, int gemsLeft)
    {
        rig.Tick();
        rig.Click(view.startUnlockingButton);
        Clock.Utc = Ten.AddHours(3);
        rig.Tick();
        // The shop is loaded before the balance is set, so that this load cannot replace the
        // number under test.
        ShopData.Load();
        ShopData.gems = gems;

        rig.Click(view.skipUnlockingButton);
        rig.Tick();

        Assert.Equal(after, view.Chest.ShownState);
        Assert.Equal(gemsLeft, ShopData.gems);
    }

    [Fact]
    public void A_chest_left_ready_to_collect_shows_the_collect_panel_at_once_after_a_restart()
    {
        rig.Tick();
        rig.Click(view.startUnlockingButton);
        Clock.Utc = Ten.AddHours(7);
        rig.Tick();
        // The state must already be in the store before the restart, because the second view has
        // only stored data to start from.
        Assert.Equal("COLLECT", Store.GetString("currentState"));

        Restart();
        // Thirty days is far beyond both the unlocking and the waiting time, so a chest that is
        // ready to collect must not lapse or move on by itself.
        Clock.Utc = Ten.AddDays(30);
        // DrawnTexts gathers words from the canvases in the runtime, so the first view's canvas is
        // switched off to keep its words from satisfying the check on the second.
        canvas.GameObject.SetActive(false);
        view = DailyChestView.Create(rig.Canvas().RectTransform, "DailyChestAgain");
        rig.Tick();

        AssertShows(State.COLLECT, "Chest unlocked!");
    }

    /// <summary>Only the state's panel is shown, its words are drawn, and only its button can be pressed.</summary>
    private void AssertShows(State state, string words)
    {
        Assert.Equal(state, view.Chest.ShownState);
        var chest = view.Chest;
        Assert.Equal(state == State.WAITING, chest.timeUntilNextAvailableChest!.ActiveInHierarchy);
        Assert.Equal(state == State.READY, chest.startUnlockingChest!.ActiveInHierarchy);
        Assert.Equal(state == State.UNLOCKING, chest.unlockingChest!.ActiveInHierarchy);
        Assert.Equal(state == State.COLLECT, chest.collect!.ActiveInHierarchy);
        Assert.Equal(state == State.READY, view.startUnlockingButton.IsInteractable());
        Assert.Equal(state == State.UNLOCKING, view.skipUnlockingButton.IsInteractable());
        Assert.Equal(state == State.COLLECT, view.collectButton.IsInteractable());
        // Joining with spaces lets a phrase match even when it is drawn as several pieces of text.
        var drawn = string.Join(" ", DrawnTexts());
        Assert.Contains(words, drawn);
    }

    private List<string> DrawnTexts()
    {
        var texts = new List<string>();
        foreach (var shown in rig.Runtime.FindObjectsOfType<Canvas>())
            texts.AddRange(ScreenRig.DrawnTexts(shown));
        return texts;
    }
}
