/*
 * Follows a unit trial from offer to build, reading the state from Unit.GetUnitState and the
 * button's images. With progress at level 2, DARURORI is the next kind to unlock: developer mode
 * turns its state into an offer, a press on its build button asks for the video, and the grant
 * turns later presses into ordinary builds. The grant is kept in static campaign data, which
 * HudFixture.Dispose resets in part through TryHeroState.
 */
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Goldfront.Tests.Battle;
using Goldfront.Units;
using static Goldfront.Units.Unit.Type;

namespace Goldfront.Tests.Presentation.Hud;

/// <summary>Unit trials through the publisher's stand-in: off its platform no advert can start, and developer mode
/// (standing in for the editor) grants the trial at once.</summary>
[Collection(BattleCollection.NAME)]
public sealed class TrialTests
{
    [Fact]
    public void The_next_kind_is_offered_for_a_video_and_once_granted_builds_and_is_marked_as_tried()
    {
        using var f = new HudFixture(developer: true, prepare: () => HudFixture.CampaignAt(2));
        f.StartBattle();
        f.Friendly.gold = 5000;
        var darurori = f.UnitButton(DARURORI);
        Assert.Equal(Unit.TRIAL_OFFERED, Unit.GetUnitState(DARURORI));
        Assert.True(darurori.videoimage!.ActiveSelf);
        Assert.False(darurori.tryimage!.ActiveSelf);
        Assert.Equal(Unit.TRIAL_EARNED, Unit.GetUnitState(ARCHER));
        Assert.False(f.UnitButton(ARCHER).videoimage!.ActiveSelf);

        // The press asks for the video instead of building.
        f.Click(f.Button(DARURORI));
        // Neither queue nor gold may change, since this press was spent on the request.
        Assert.Empty(f.Friendly.buildQueue);
        Assert.Equal(5000, f.Friendly.gold);
        f.Battle.Steps(1);

        // Index 3 is DARURORI's unlock place, counting from the miner at 0; the same place holds
        // the 1 in "000100" below.
        Assert.Equal(1, CampaignData.MemberTryNum[3]);
        Assert.Equal(Unit.TRIAL_GRANTED, Unit.GetUnitState(DARURORI));
        Assert.False(darurori.videoimage.ActiveSelf);
        Assert.Equal(HudUnitButton.NO_REQUEST, darurori.groupserialid);
        Assert.Equal("000100", CampaignData.TryHeroState);

        f.Click(f.Button(DARURORI));
        Assert.Equal(1, f.Friendly.numberOfUnitsInBuildQueues[DARURORI]);
    }

    [Fact]
    public void A_press_while_paused_still_asks_for_the_video()
    {
        using var f = new HudFixture(developer: true, prepare: () => HudFixture.CampaignAt(2));
        f.StartBattle();
        f.Runtime.Time.TimeScale = 0f;

        // Called directly with no frame stepped afterwards, so the request is still seen waiting
        // as NOT_STARTED.
        f.Hud.BuildDarurori();

        Assert.Equal(HudUnitButton.NOT_STARTED, f.UnitButton(DARURORI).groupserialid);
        f.Hud.BuildArcher();
        // The archer is already earned at this progress, yet building it at time scale zero queues
        // nothing; only the video request gets through a pause.
        Assert.Empty(f.Friendly.buildQueue);
    }

    [Fact]
    public void Without_adverts_and_outside_developer_mode_nothing_is_offered()
    {
        using var f = new HudFixture(prepare: () => HudFixture.CampaignAt(2));
        f.StartBattle();

        // The same progress that gives an offer in developer mode gives a locked kind here, and
        // its button is left out of the row.
        Assert.Equal(Unit.TRIAL_LOCKED, Unit.GetUnitState(DARURORI));
        Assert.Equal([MINER, ZEDOVIDADE, ARCHER], f.ShownKinds());
        Assert.False(f.UnitButton(ARCHER).UnlockTry());
    }

    [Fact]
    public void The_unlock_places_run_from_the_miner_to_the_giant()
    {
        Unit.Type[] order = [MINER, ZEDOVIDADE, ARCHER, DARURORI, ZUZEZEDI, GIANT];
        for (var place = 0; place < order.Length; place++)
        {
            Assert.Equal(place, Unit.GetHeroidxFromUnitType(order[place]));
            Assert.Equal(order[place], Unit.GetUnitType(place));
        }
        // Values outside the order fall back to the miner's: a kind with no unlock place gives 0,
        // and a place past 5 gives MINER. Place 0 alone therefore does not prove that the kind was
        // a miner.
        Assert.Equal(0, Unit.GetHeroidxFromUnitType(ZOMBIE));
        Assert.Equal(MINER, Unit.GetUnitType(9));
    }
}
