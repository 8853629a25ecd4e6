/*
 * Drives the daily chest widget through its cycle of ready, unlocking, collect and waiting, and
 * checks its texts, gem price and stored record. A test moves the fake clock by hand and runs a
 * frame, after which the widget's shown state, panels and texts can be compared. The base class
 * prepares the store and the clock before the constructor here opens the widget. Restarting
 * replaces the store but not the widget, so a test that restarts has to open a new one.
 */
using Goldfront.Engine.Core;
using Goldfront.PlayerData;
using static Goldfront.PlayerData.DailyChest.DailyChestData;

namespace Goldfront.Tests.PlayerData;

public sealed class DailyChestTests : PlayerDataTestBase
{
    private readonly Runtime runtime = new(seed: 3);
    private readonly List<bool> awardedChests = [];
    private DailyChest widget = null!;

    public DailyChestTests()
    {
        PlayerDataHooks.AwardedChest = awardedChests.Add;
        OpenWidget();
    }

    [Fact]
    public void The_first_frame_of_a_first_run_shows_the_start_panel_and_stores_the_ready_state()
    {
        Assert.False(Store.HasKey("currentState"));

        Frame();

        Assert.Equal(DAILY_CHEST_STATE.READY, widget.ShownState);
        AssertOnlyPanel(widget.startUnlockingChest);
        Assert.Equal("READY", Store.GetString("currentState"));
        Assert.Equal(1, Store.GetInt("hasBeenOpened"));
        Assert.True(Store.HasKey("timeOfLastUnlock"));
        Assert.True(Store.HasKey("timeStartedUnlocking"));
    }

    /// <summary>
    /// A collect at 10:00 puts the limit at 22:00. At 10:30 there are 11 h 30 min left and the text
    /// shows whole hours; at 21:30 it falls back to minutes. The limit itself still counts as
    /// waiting, so readiness comes one millisecond after it.
    /// </summary>
    [Fact]
    public void After_a_collect_the_next_chest_is_ready_only_once_twelve_hours_have_passed()
    {
        CollectAt(new DateTime(2024, 3, 10, 10, 0, 0));
        Assert.Equal(1, ShopData.GetNumberOfItemInInventory(ShopData.Item.BASIC_LOOT_BOX));
        Assert.Equal([false], awardedChests);

        Clock.Utc = new DateTime(2024, 3, 10, 10, 30, 0);
        Frame();
        Assert.Equal("11 Hours until next Chest available", widget.timeLeftToWait);
        AssertOnlyPanel(widget.timeUntilNextAvailableChest);

        Clock.Utc = new DateTime(2024, 3, 10, 21, 30, 0);
        Frame();
        Assert.Equal("30 Minutes until next Chest available", widget.timeLeftToWait);

        Clock.Utc = new DateTime(2024, 3, 10, 22, 0, 0);
        Frame();
        Assert.Equal(DAILY_CHEST_STATE.WAITING, widget.ShownState);

        Clock.Advance(TimeSpan.FromMilliseconds(1));
        Frame();
        Assert.Equal(DAILY_CHEST_STATE.READY, widget.ShownState);
    }

    /// <summary>
    /// Unlocking takes six hours, or 21600 seconds, and the price is the remaining seconds divided
    /// by ten, rounded up. After one second 21599 are left, which costs 2160; at 5:59:51 nine
    /// seconds cost 1, and at 5:59:49 eleven cost 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 2160)]
    [InlineData(5, 59, 55, 1)]
    [InlineData(3, 0, 0, 1080)]
    [InlineData(5, 59, 51, 1)]
    [InlineData(5, 59, 49, 2)]
    public void Skipping_costs_one_gem_per_started_ten_seconds_left(int hours, int minutes, int seconds, int price)
    {
        StartUnlockingAt(new DateTime(2024, 3, 10, 10, 0, 0));

        Clock.Utc = new DateTime(2024, 3, 10, 10, 0, 0) + new TimeSpan(hours, minutes, seconds);
        Frame();

        Assert.Equal(price.ToString(), widget.gemCostToSkip);
        AssertOnlyPanel(widget.unlockingChest);
    }

    [Fact]
    public void The_unlock_bar_empties_over_the_six_hours()
    {
        StartUnlockingAt(new DateTime(2024, 3, 10, 10, 0, 0));
        Frame();
        Assert.Equal(1f, widget.unlockTimerBar, 3);

        Clock.Utc = new DateTime(2024, 3, 10, 13, 0, 0);
        Frame();

        Assert.Equal(0.5f, widget.unlockTimerBar, 3);
        Assert.Equal("3 Hours until Chest unlocked", widget.timeLeftToWait);
    }

    /// <summary>
    /// One hour before the end 3600 seconds are left, so the price is 360. No frame runs between
    /// moving the clock and skipping, so the charge has to follow the time of the call and not a
    /// price text from an earlier frame.
    /// </summary>
    [Fact]
    public void Skipping_with_exactly_the_price_leaves_no_gems_and_the_next_frame_shows_collect()
    {
        StartUnlockingAt(new DateTime(2024, 3, 10, 10, 0, 0));
        Clock.Utc = new DateTime(2024, 3, 10, 15, 0, 0);
        SetGems(360);

        widget.SkipUnlocking();
        Assert.Equal(0, ShopData.gems);
        Frame();

        Assert.Equal(DAILY_CHEST_STATE.COLLECT, widget.ShownState);
        AssertOnlyPanel(widget.collect);
    }

    [Fact]
    public void Skipping_without_enough_gems_does_nothing()
    {
        StartUnlockingAt(new DateTime(2024, 3, 10, 10, 0, 0));
        Clock.Utc = new DateTime(2024, 3, 10, 15, 0, 0);
        SetGems(359);

        widget.SkipUnlocking();
        Frame();

        Assert.Equal(359, ShopData.gems);
        Assert.Equal(DAILY_CHEST_STATE.UNLOCKING, widget.ShownState);
    }

    /// <summary>
    /// The chest turns collectable one second after its six hours. The clock then goes back to
    /// before the unlocking began, so a state worked out from the times would differ; COLLECT has
    /// to come from the store.
    /// </summary>
    [Fact]
    public void A_chest_waiting_to_be_collected_survives_a_restart_whatever_the_times()
    {
        StartUnlockingAt(new DateTime(2024, 3, 10, 10, 0, 0));
        Clock.Utc = new DateTime(2024, 3, 10, 16, 0, 1);
        Frame();
        Assert.Equal(DAILY_CHEST_STATE.COLLECT, widget.ShownState);

        Clock.Utc = new DateTime(2023, 1, 1);
        Restart();
        OpenWidget();
        Frame();

        Assert.Equal(DAILY_CHEST_STATE.COLLECT, widget.ShownState);
    }

    [Fact]
    public void The_state_is_written_when_it_changes_not_every_frame()
    {
        Frame();
        widget.StartUnlocking();
        // The changes so far must already be saved, because this helper asserts that the store is
        // not dirty before it deletes the file.
        ForgetFileOnDisk();

        // Five minutes of frames stay inside the six hours, so the state remains UNLOCKING and no
        // write is due.
        for (var i = 0; i < 300; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            Frame();
        }
        Assert.False(FileWasWritten);

        Clock.Advance(TimeSpan.FromHours(6));
        Frame();
        Assert.True(FileWasWritten);
        Assert.Equal("COLLECT", Store.GetString("currentState"));
    }

    /// <summary>
    /// Compares references, since an equal but rebuilt string would pass a value check. After five
    /// minutes 21300 seconds are left, a price of 2130; two seconds later 21298 still round up to
    /// 2130, and twenty more give 2128.
    /// </summary>
    [Fact]
    public void Countdown_texts_are_rebuilt_only_when_their_number_changes()
    {
        StartUnlockingAt(new DateTime(2024, 3, 10, 10, 0, 0));
        Clock.Advance(TimeSpan.FromMinutes(5));
        Frame();
        var countdown = widget.timeLeftToWait;
        var price = widget.gemCostToSkip;

        Clock.Advance(TimeSpan.FromSeconds(2));
        Frame();
        Assert.Same(countdown, widget.timeLeftToWait);
        Assert.Same(price, widget.gemCostToSkip);

        Clock.Advance(TimeSpan.FromSeconds(20));
        Frame();
        Assert.NotSame(price, widget.gemCostToSkip);
    }

    /// <summary>
    /// Uses the hours and minutes components, not totals: 26 hours show as 2, and 24 h 10 min have
    /// an hours part of 0 and so show minutes. Negative hours also lead to the minutes, hence "0
    /// Minutes" for -3 hours.
    /// </summary>
    [Theory]
    [InlineData(5, 59, 0, "5 Hours")]
    [InlineData(0, 59, 59, "59 Minutes")]
    [InlineData(0, 0, 30, "0 Minutes")]
    [InlineData(26, 0, 0, "2 Hours")]
    [InlineData(24, 10, 0, "10 Minutes")]
    [InlineData(-3, 0, 0, "0 Minutes")]
    [InlineData(-1, -30, 0, "-30 Minutes")]
    public void Time_spans_show_the_hours_within_the_day_or_else_the_minutes(int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, DailyChest.FormatTimeSpan(new TimeSpan(hours, minutes, seconds)));

    [Fact]
    public void Unreadable_keys_take_their_defaults()
    {
        Store.SetString("currentState", "OPEN");
        Store.SetString("timeOfLastUnlock", "yesterday");
        // This parses as a number but not as a date: without the two kind bits its ticks are 2^62
        // - 1, beyond the largest DateTime.
        Store.SetString("timeStartedUnlocking", "9223372036854775807");
        Store.SetInt("hasBeenOpened", 7);

        var record = Load();

        Assert.Equal(DAILY_CHEST_STATE.WAITING, record.currentState);
        Assert.False(record.hasBeenOpened);
        Assert.Equal(Clock.Utc.AddDays(-2), record.timeOfLastUnlock);
        Assert.Equal(Clock.Utc.AddDays(-2), record.timeStartedUnlocking);
        Assert.Equal("yesterday", Store.GetString("timeOfLastUnlock.damaged"));
    }

    /// <summary>
    /// Bit 62 marks the time as UTC above the ticks, the layout DateTime.ToBinary uses, and the
    /// result is stored as decimal text.
    /// </summary>
    [Fact]
    public void Stored_times_are_the_packed_utc_form()
    {
        var when = new DateTime(2024, 3, 10, 10, 0, 0, DateTimeKind.Utc);

        var text = PackTime(when);

        Assert.Equal((when.Ticks | (1L << 62)).ToString(), text);
    }

    private void OpenWidget()
    {
        var obj = runtime.CreateObject("DailyChest");
        widget = obj.AddComponent(new DailyChest
        {
            timeUntilNextAvailableChest = runtime.CreateObject("Waiting", obj.Transform),
            startUnlockingChest = runtime.CreateObject("Start", obj.Transform),
            unlockingChest = runtime.CreateObject("Unlocking", obj.Transform),
            collect = runtime.CreateObject("Collect", obj.Transform),
        });
    }

    private void Frame() => runtime.Tick(1.0 / 60);

    /// <summary>
    /// Runs a whole cycle at one clock time. Moving the start back seven hours exceeds the six
    /// needed, so the second frame reaches COLLECT without the clock having moved.
    /// </summary>
    private void CollectAt(DateTime utc)
    {
        Clock.Utc = utc;
        Frame();
        widget.StartUnlocking();
        widget.dailyChestData!.timeStartedUnlocking = utc.AddHours(-7);
        Frame();
        widget.Collect();
    }

    private void StartUnlockingAt(DateTime utc)
    {
        Clock.Utc = utc;
        Frame();
        widget.StartUnlocking();
    }

    /// <summary>
    /// Checks the hidden panels as well as the shown one; passing null would require all four to be
    /// hidden.
    /// </summary>
    private void AssertOnlyPanel(GameObject? shown)
    {
        foreach (var panel in new[] { widget.timeUntilNextAvailableChest, widget.startUnlockingChest, widget.unlockingChest, widget.collect })
            Assert.Equal(panel == shown, panel!.ActiveSelf);
    }

    private static void SetGems(int balance)
    {
        ShopData.Load();
        ShopData.gems = balance;
        ShopData.Save();
    }
}
