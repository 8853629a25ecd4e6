/*
 * Plays the pause screen, the start scroll and the unit control panels of a real battle through
 * HudFixture, using the back key and clicks where a player would. Much of it turns on
 * Time.TimeScale: the scroll and the pause screen both hold it at zero, and leaving either one
 * sets it to one. Tests that need a running battle must call StartBattle first, because until then
 * the scroll is up and the back key has no effect. The survival case registers its own small
 * level, built by RegisterNight.
 */
using Goldfront.Battle;
using Goldfront.Engine.UI;
using Goldfront.Modes;
using Goldfront.Platform;
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Presentation.Hud;

[Collection(BattleCollection.NAME)]
public sealed class PauseAndScrollTests
{
    [Fact]
    public void Escape_pauses_and_resumes_and_the_pause_holds_time_at_zero_against_anything_else()
    {
        using var f = new HudFixture();
        f.StartBattle();
        var pause = f.Hud.pauseMenu!;
        Assert.False(pause.ActiveSelf);

        f.PressBack();
        Assert.True(pause.ActiveSelf);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        var clock = f.Runtime.Time.Time;
        // Something else sets the pace back to normal during the pause; within three steps the
        // pause has to force it to zero again.
        f.Runtime.Time.TimeScale = 1f;
        f.Battle.Steps(3);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        // The clock may creep by a single short step, taken at the forced scale before the pause
        // puts it back, but not by three.
        Assert.InRange(f.Runtime.Time.Time - clock, 0f, 0.021f);

        f.PressBack();
        Assert.False(pause.ActiveSelf);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Closing_the_pause_screen_always_resumes_at_the_normal_pace()
    {
        using var f = new HudFixture();
        f.StartBattle();
        // A pace other than one before the pause shows that resuming sets 1 and does not bring
        // back the earlier 0.5.
        f.Runtime.Time.TimeScale = 0.5f;
        f.PressBack();

        f.Click(f.Hud.pauseMenu!.Transform.Find("Panel")!.Find("Face")!.Find("ResumeButton")!.GameObject.GetComponent<Button>()!);

        Assert.False(f.Hud.pauseMenu.ActiveSelf);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
    }

    [Fact]
    public void The_back_key_opens_nothing_over_the_start_scroll_so_the_battle_never_starts_behind_it()
    {
        using var f = new HudFixture();
        // Two presses, because an opened pause screen would be closed by the second one, and
        // closing sets the time scale to 1, which would set the battle going behind the scroll.
        f.PressBack();
        f.PressBack();
        f.Battle.Seconds(2f);

        Assert.False(f.Hud.pauseMenu!.ActiveSelf);
        Assert.True(f.Hud.startOfGameScroll!.GameObject.ActiveSelf);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        Assert.False(f.Battle.Game.hasStarted);
        // The spawn timer still at zero after two seconds shows that the level itself has not run,
        // not merely that the flag is unset.
        Assert.Equal(0f, f.Battle.Level.spawnGroupTimer);

        f.StartBattle();
        Assert.True(f.Battle.Game.hasStarted);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Once_the_battle_is_decided_the_back_key_does_nothing()
    {
        using var f = new HudFixture();
        f.StartBattle();
        // Decides the battle directly, without playing it out, so the back key is the only input
        // under test.
        f.Battle.Game.Win();

        f.PressBack();

        Assert.False(f.Hud.pauseMenu!.ActiveSelf);
    }

    [Fact]
    public void The_pause_screen_offers_the_exits_of_the_mode_played_and_asks_before_leaving()
    {
        using var f = new HudFixture();
        f.StartBattle();
        f.PressBack();
        var menu = f.Hud.pauseMenu!.GetComponent<PauseMenu>()!;

        // Level1 is a campaign level, so of the three exit menus just the campaign one may show.
        Assert.True(menu.campaignMenu!.ActiveSelf);
        Assert.False(menu.tournamentMenu!.ActiveSelf);
        Assert.False(menu.dadadurEdazaMenu!.ActiveSelf);
        Assert.True(f.Hud.restartButton!.ActiveInHierarchy);
        Assert.False(menu.areyouSure!.ActiveSelf);

        f.Click(menu.campaignMenu.GetComponentInChildren<Button>()!);
        Assert.True(menu.areyouSure.ActiveSelf);
        // Answering no closes the question alone; the pause screen underneath stays open.
        f.Click(menu.areyouSure.Transform.Find("Panel")!.Find("Face")!.Find("NoButton")!.GameObject.GetComponent<Button>()!);
        Assert.False(menu.areyouSure.ActiveSelf);
        Assert.True(f.Hud.pauseMenu.ActiveSelf);
    }

    [Fact]
    public void The_music_switch_silences_the_game_and_is_remembered()
    {
        using var f = new HudFixture();
        f.StartBattle();
        f.PressBack();
        var toggle = f.Hud.pauseMenu!.GetComponent<PauseMenu>()!.toggleMusic!;
        Assert.True(toggle.IsOn);

        f.Click(toggle);

        Assert.False(SoundSettingsData.IsMusicEnabled);
        Assert.Equal(0f, MasterVolume.Value);
        // The default passed is 1, so reading 0 proves that the setting was really stored.
        Assert.Equal(0, PlayerPrefs.GetInt(SoundSettingsData.MusicKey, 1));
        // Closes and reopens the pause screen, to see that the switch still shows the stored
        // setting.
        f.PressBack();
        f.PressBack();
        Assert.False(toggle.IsOn);
        // The setting outlives this battle, so it is switched back on for the tests that follow.
        SoundSettingsData.SetMusicEnabled(true);
    }

    [Fact]
    public void The_scroll_shows_the_level_and_the_survivors_panel_only_in_a_survival_night()
    {
        // The block disposes the campaign battle before the survival one is built, so the two
        // never exist together.
        using (var campaign = new HudFixture("Level3"))
        {
            var scroll = campaign.Hud.startOfGameScroll!;
            Assert.Equal(Localisation.Translate(campaign.Battle.Level.title), scroll.titleText!.Value);
            Assert.Equal(Localisation.Translate(campaign.Battle.Level.toWin), scroll.objective!.Value);
            Assert.False(scroll.dadadurEdazAurvivorsDisplay!.ActiveSelf);
        }
        // The save slot has to be the survival one before the battle loads, hence its place in
        // prepare.
        using var survival = new HudFixture(NIGHT, prepare: () => CampaignData.saveSlotIndex = CampaignData.DADADUR_EDAZA_SAVE_SLOT,
            register: RegisterNight);
        Assert.True(survival.Hud.startOfGameScroll!.dadadurEdazAurvivorsDisplay!.ActiveSelf);
    }

    private const string NIGHT = "HudTestNight";

    /// <summary>A survival night on the first level's armies.</summary>
    private static void RegisterNight(Engine.Core.Runtime runtime) =>
        runtime.Resources.Register(Game.LEVELS_FOLDER + NIGHT, r =>
        {
            // A throwaway copy of the first level supplies both teams, and its object is destroyed
            // once the night holds them. The lookup happens inside the factory, when the night is
            // made, not at registration.
            var source = r.Instantiate(r.Resources.Load(Game.LEVELS_FOLDER + Game.FIRST_LEVEL)!).GetComponent<Level>()!;
            var obj = r.CreateObject(NIGHT);
            var level = obj.AddComponent<DadadurEdaza>();
            level.friendlyTeam = source.friendlyTeam;
            level.enemyTeam = source.enemyTeam;
            r.Destroy(source.GameObject);
            return obj;
        });

    [Fact]
    public void The_hud_starts_with_its_screens_and_panels_hidden_and_the_army_defending()
    {
        using var f = new HudFixture();
        var hud = f.Hud;
        foreach (var screen in new[] { hud.pauseMenu, hud.winScreen, hud.defeatScreen, hud.dadadurEdazaDefeatScreen, hud.unitUnlockedMenu, hud.tapPrompt })
            Assert.False(screen!.ActiveSelf);
        Assert.Null(hud.currentControls);
        Assert.True(hud.defendButton!.IsOn);

        hud.ActivateUnitControls(Unit.Type.ARCHER);
        Assert.Same(hud.archerControls, hud.currentControls);
        // The giant shares the ZEDOVIDADE panel, so selecting it must show that panel and hide the
        // archer's: one panel is current at a time.
        hud.ActivateUnitControls(Unit.Type.GIANT);
        Assert.Same(hud.zedovidadeControls, hud.currentControls);
        Assert.True(hud.zedovidadeControls!.ActiveSelf);
        Assert.False(hud.archerControls!.ActiveSelf);
        hud.HideUnitControls();
        Assert.Null(hud.currentControls);
        Assert.False(hud.zedovidadeControls.ActiveSelf);
    }
}
