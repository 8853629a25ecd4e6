/*
 * Checks the HUD's build buttons from progress to purchase: which kinds are offered, what a click
 * costs and queues, and how count, fill and cancel mirror the friendly team's buildQueue.
 * HudFixture sets up the HUD, and its prepare callback writes the static CampaignData that the
 * roster follows. Tests then order through clicks, Hud methods or QueueUnit, step the battle and
 * compare gold, queue and button. StartBattle comes before the orders in the tests that follow a
 * queue over time, and gold is set by hand so that a shortage occurs only where it is the point.
 */
using Goldfront.Battle;
using Goldfront.PlayerData;
using Goldfront.Tests.Battle;
using Goldfront.Units;
using static Goldfront.Units.Unit.Type;

namespace Goldfront.Tests.Presentation.Hud;

[Collection(BattleCollection.NAME)]
public sealed class BuildButtonTests
{
    /// <summary>
    /// Each row gives a label, developer mode, the place handed to CampaignAt and the kinds
    /// expected in button order. At place 1 developer mode adds ARCHER; at place 2 it adds DARURORI
    /// after the three earned.
    /// </summary>
    public static TheoryData<string, bool, int, Unit.Type[]> Rosters => new()
    {
        // Without adverts the campaign offers what progress has earned; developer mode adds the next kind to try.
        { "fresh campaign", false, 1, [MINER, ZEDOVIDADE] },
        { "fresh campaign, developer", true, 1, [MINER, ZEDOVIDADE, ARCHER] },
        { "campaign at place 2, developer", true, 2, [MINER, ZEDOVIDADE, ARCHER, DARURORI] },
        // Place 5 plus the kind to try counts seven; the seventh repeats the giant, so six show.
        { "finished campaign, developer", true, 10, [MINER, ZEDOVIDADE, ARCHER, DARURORI, ZUZEZEDI, GIANT] },
    };

    [Theory]
    [MemberData(nameof(Rosters))]
    public void The_buttons_shown_follow_progress_with_their_prices(string _, bool developer, int level, Unit.Type[] shown)
    {
        using var f = new HudFixture(developer: developer, prepare: () => HudFixture.CampaignAt(level));

        Assert.Equal(shown, f.ShownKinds());
        foreach (var kind in shown)
        {
            Assert.True(f.Button(kind).Interactable);
            Assert.Equal(TestUnits.Cost(kind).ToString(), f.UnitButton(kind).cost!.Value);
        }
    }

    [Theory]
    [InlineData(0, new[] { MINER, ZEDOVIDADE, ARCHER, DARURORI })]
    [InlineData(1, new[] { MINER, ZEDOVIDADE, ARCHER, DARURORI, ZUZEZEDI, GIANT })]
    public void In_the_tournament_a_vip_player_gets_every_kind_and_builds_them_at_once(int vip, Unit.Type[] shown)
    {
        using var f = new HudFixture("Level2", prepare: () =>
        {
            // The slot is chosen before Load, and the progress fields are written after it, so
            // that loading cannot replace them.
            CampaignData.saveSlotIndex = CampaignData.TOURNAMENT_SAVE_SLOT;
            CampaignData.Load();
            // Four finished battles' worth of progress: place 3.
            CampaignData.LoginNums = 4;
            CampaignData.Vipid = vip;
        });
        f.Battle.Steps(2);

        Assert.Equal(shown, f.ShownKinds());
        f.Friendly.gold = 100000;
        // The last kind shown is DARURORI for vip 0 and GIANT for vip 1, and the click must queue
        // it with no video picture on its button.
        f.Click(f.Button(shown[^1]));
        Assert.Equal(1, f.Friendly.numberOfUnitsInBuildQueues[shown[^1]]);
        Assert.False(f.UnitButton(shown[^1]).videoimage!.ActiveSelf);
    }

    [Fact]
    public void A_click_on_a_button_pays_and_queues_and_the_button_shows_the_count_fill_and_cancel()
    {
        using var f = new HudFixture();
        f.StartBattle();
        f.Friendly.gold = 1000;
        var miner = f.UnitButton(MINER);
        Assert.False(miner.queueCount!.GameObject.ActiveSelf);
        Assert.False(miner.cancelButton!.GameObject.ActiveSelf);

        f.Click(f.Button(MINER));
        f.Click(f.Button(MINER));
        f.Battle.Steps(1);

        Assert.Equal(1000 - 2 * TestUnits.Cost(MINER), f.Friendly.gold);
        Assert.Equal(2, f.Friendly.numberOfUnitsInBuildQueues[MINER]);
        Assert.True(miner.queueCount.GameObject.ActiveSelf);
        Assert.Equal("2", miner.queueCount.Value);
        Assert.True(miner.buildTimer!.GameObject.ActiveSelf);
        Assert.True(miner.cancelButton.GameObject.ActiveSelf);
        // The fill has begun to run down, so it is below 1, but so soon after the clicks it must
        // still be above half.
        Assert.InRange(miner.buildTimer.FillAmount, 0.5f, 0.999f);
        Assert.Equal(f.Friendly.gold.ToString(), f.Hud.goldText);
        Assert.Equal(f.Hud.goldText, f.Hud.gold!.Value);
    }

    [Fact]
    public void Only_the_kind_at_the_head_of_the_queue_runs_its_fill_down()
    {
        using var f = new HudFixture(developer: true, prepare: () => HudFixture.CampaignAt(2));
        f.StartBattle();
        f.Friendly.gold = 100000;
        // The darurori's trial is granted first, so that it builds instead of asking for the video.
        CampaignData.MemberTryNum[3] = 1;
        // The darurori goes in first, so it is the head of the queue and both archers wait behind
        // it.
        f.Friendly.QueueUnit(DARURORI);
        f.Friendly.QueueUnit(ARCHER);
        f.Friendly.QueueUnit(ARCHER);

        f.Battle.Seconds(2f);

        var archer = f.UnitButton(ARCHER);
        var darurori = f.UnitButton(DARURORI);
        Assert.Equal("2", archer.queueCount!.Value);
        Assert.Equal(1f, archer.buildTimer!.FillAmount);
        Assert.Equal("1", darurori.queueCount!.Value);
        var head = f.Friendly.buildQueue[0];
        // The head's fill is its remaining share of build time. After about 2 seconds, a fill
        // between 0.7 and 0.85 fits a build time of roughly 6.7 to 13.3 seconds.
        Assert.Equal(head.timeRemaining / head.buildTime, darurori.buildTimer!.FillAmount, 3);
        Assert.InRange(darurori.buildTimer.FillAmount, 0.7f, 0.85f);
    }

    [Fact]
    public void Cancel_takes_back_the_last_queued_unit_with_its_price_and_spares_the_one_being_built()
    {
        using var f = new HudFixture(developer: true);
        f.StartBattle();
        f.Friendly.gold = 2000;
        var population = f.Friendly.GetPopulation();
        for (var i = 0; i < 3; i++)
            f.Friendly.QueueUnit(ARCHER);
        f.Battle.Seconds(1f);
        var building = f.Friendly.buildQueue[0].timeRemaining;
        var archer = f.UnitButton(ARCHER);

        f.Click(archer.cancelButton!);

        Assert.Equal(2000 - 2 * TestUnits.Cost(ARCHER), f.Friendly.gold);
        Assert.Equal(2, f.Friendly.buildQueue.Count);
        // The head's remaining time has gone on falling, so the cancel removed a later archer and
        // did not restart the first.
        Assert.True(f.Friendly.buildQueue[0].timeRemaining < building);
        Assert.Equal("2", archer.queueCount!.Value);

        // Two more cancels also take the archer under construction, after which all three prices
        // are back and gold is 2000 again.
        f.Click(archer.cancelButton!);
        f.Click(archer.cancelButton!);
        Assert.Equal(2000, f.Friendly.gold);
        Assert.Equal(population, f.Friendly.GetPopulation());
        Assert.False(archer.cancelButton!.GameObject.ActiveSelf);
        Assert.False(archer.queueCount.GameObject.ActiveSelf);
    }

    [Fact]
    public void Earned_kinds_build_only_while_time_runs_at_its_normal_pace()
    {
        using var f = new HudFixture();
        f.StartBattle();
        f.Friendly.gold = 1000;

        // Half speed and a full pause are both tried, and neither order may reach the queue.
        f.Runtime.Time.TimeScale = 0.5f;
        f.Hud.BuildMiner();
        f.Runtime.Time.TimeScale = 0f;
        f.Hud.BuildZedovidade();
        Assert.Empty(f.Friendly.buildQueue);

        f.Runtime.Time.TimeScale = 1f;
        f.Hud.BuildZedovidade();
        Assert.Single(f.Friendly.buildQueue);
    }

    [Fact]
    public void A_refused_purchase_flashes_the_counter_that_is_short()
    {
        using var f = new HudFixture();
        f.StartBattle();
        // Ten gold does not cover a miner, so the gold counter has to flash while the population
        // counter stays out of that state.
        f.Friendly.gold = 10;

        f.Click(f.Button(MINER));
        f.Battle.Steps(1);

        Assert.Empty(f.Friendly.buildQueue);
        Assert.Equal(Goldfront.Presentation.Hud.NOT_ENOUGH, f.Hud.goldAnimator!.CurrentStateName);
        Assert.NotEqual(Goldfront.Presentation.Hud.NOT_ENOUGH, f.Hud.populationAnimator!.CurrentStateName);
        f.Battle.Seconds(1f);
        Assert.Equal("Idle", f.Hud.goldAnimator.CurrentStateName);
    }

    [Fact]
    public void A_kind_without_a_template_shows_no_count_and_stops_looking()
    {
        using var f = new HudFixture();
        var obj = f.Runtime.CreateObject("KingButton");
        var count = Engine.UI.UiObjects.CreateText(Engine.UI.UiObjects.EnsureRect(obj), "Count", "");
        var button = obj.AddComponent<Goldfront.Presentation.HudUnitButton>();
        button.unitType = KING;
        button.queueCount = count;

        // In this step the button finds no template for KING, hides the count and disables itself,
        // so it does not search again each frame.
        f.Battle.Steps(1);

        Assert.False(button.Enabled);
        Assert.False(count.GameObject.ActiveSelf);
        Assert.False(button.hasLoadedUnitTypeBuildTime);
    }
}
