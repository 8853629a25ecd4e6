/*
 * Checks how battles of the survival and tournament modes end: their stars, points and kill
 * counts, the parts of the victory screen they use, and where a defeat leads. Night and Round each
 * build a fixture whose prepare action picks the mode's save slot and progress, and whose register
 * action adds a level of that mode under a test name. The level borrows the first campaign level's
 * armies, so the mode is what differs. The tests then win or lose, wait out the screen delay and
 * read the static stores.
 */
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.FrontEnd;
using Goldfront.Modes;
using Goldfront.PlayerData;
using Goldfront.Publisher;
using Goldfront.Tests.Battle;

namespace Goldfront.Tests.EndOfBattle;

[Collection(BattleCollection.NAME)]
public sealed class ModeEndTests
{
    private const string NIGHT = "TestNight";
    private const string ROUND = "TestRound";

    /// <summary>
    /// The game type is the one thing it overrides; teams and tip are copied in by
    /// RegisterModeLevel.
    /// </summary>
    private sealed class TournamentRound : Level
    {
        public override GAME_TYPE GetGameType() => GAME_TYPE.TOURNAMENT;
    }

    /// <summary>The first campaign level's armies in a level of another mode.</summary>
    private static void RegisterModeLevel<T>(Runtime runtime, string name) where T : Level, new() =>
        runtime.Resources.Register(Game.LEVELS_FOLDER + name, r =>
        {
            // A real campaign level is created to borrow its teams and tip, then destroyed once
            // they are copied, so that the new object is the level handed back.
            var source = r.Instantiate(r.Resources.Load(Game.LEVELS_FOLDER + Game.FIRST_LEVEL)!).GetComponent<Level>()!;
            var obj = r.CreateObject(name);
            var level = obj.AddComponent<T>();
            level.friendlyTeam = source.friendlyTeam;
            level.enemyTeam = source.enemyTeam;
            level.tip = source.tip;
            r.Destroy(source.GameObject);
            return obj;
        });

    private static EndOfBattleFixture Night() => new(NIGHT, () =>
    {
        // The slot is chosen before Load and Save, since both work on the current slot.
        CampaignData.saveSlotIndex = CampaignData.DADADUR_EDAZA_SAVE_SLOT;
        CampaignData.Load();
        CampaignData.upgradePoints = 3;
        CampaignData.Save();
        DadadurEdazaData._currentDay = 4;
        DadadurEdazaData._zombiesKilled = 57;
        // 57 kills in total less the 40 from before gives the 17 that the victory text reports for
        // this night.
        DadadurEdaza.zombiesKilledBefore = 40;
    }, r => RegisterModeLevel<DadadurEdaza>(r, NIGHT));

    private static EndOfBattleFixture Round(int tier) => new(ROUND, () =>
    {
        CampaignData.saveSlotIndex = CampaignData.TOURNAMENT_SAVE_SLOT;
        TournamentData.tier = tier;
        TournamentData.isInProgress = true;
    }, r => RegisterModeLevel<TournamentRound>(r, ROUND));

    [Fact]
    public void AWonSurvivalNightPaysAStarAndTwoPointsAndShowsTheNightsKillsOnItsOwnBackdrop()
    {
        using var battle = Night();
        battle.StartBattle();
        battle.Game.Win();
        battle.Seconds(4.1f);

        var menu = battle.WinMenu;
        Assert.Equal(1, LootBoxData.GetCurrentStars());
        Assert.True(menu.edazaBackground!.ActiveSelf);
        Assert.True(menu.gemsEdazaText!.GameObject.ActiveSelf);
        Assert.False(menu.gemsText!.GameObject.ActiveSelf);
        Assert.False(menu.timeText!.GameObject.ActiveSelf);
        Assert.False(menu.titleText!.ActiveSelf);
        Assert.Equal("17 zombies_killed_this_night\n57 zombies_killed_total", menu.winMessageText!.Value);
        battle.RestartProcess();
        // The slot is selected again after the restart, before loading. The 3 points saved by
        // Night plus 2 for the win make 5.
        CampaignData.saveSlotIndex = CampaignData.DADADUR_EDAZA_SAVE_SLOT;
        CampaignData.Load();
        Assert.Equal(5, CampaignData.upgradePoints);
    }

    [Fact]
    public void ALostSurvivalNightTopplesNothingEndsTheRunAndLeaves()
    {
        using var battle = Night();
        battle.StartBattle();
        battle.Game.Lose();
        Assert.True(battle.Logged("No statue fall if in dadadur edaza mode and has lost"));
        battle.Seconds(3.1f);

        Assert.True(battle.Hud.dadadurEdazaDefeatScreen!.ActiveSelf);
        // Night began at day 4 with 57 kills, so the zeros show that the defeat cleared the run.
        Assert.Equal(0, DadadurEdazaData._currentDay);
        Assert.Equal(0, DadadurEdazaData._zombiesKilled);
        Assert.True(LoadingScreen.IsLoading(battle.Runtime));
        Assert.Equal(1, FsCallback.HaveBattlenum);
    }

    [Theory]
    [InlineData(3, LootBoxData.STARS_FOR_TOURNAMNET)]
    [InlineData(1, LootBoxData.STARS_FOR_WINNING_TOURNAMNET)]
    public void AWonRoundMovesTheCupOnAndTheWonFinalPaysMoreStars(int tier, int stars)
    {
        using var battle = Round(tier);
        battle.Frames(2);
        battle.Game.Win();
        battle.Seconds(4.1f);

        // The tier counts down to the final: winning at 3 leaves 2, and winning the final at 1
        // leaves 0 and pays the larger award.
        Assert.Equal(tier - 1, TournamentData.tier);
        Assert.Equal(stars, LootBoxData.GetCurrentStars());
        Assert.True(battle.WinMenu.tournamentModeProfiles!.ActiveSelf);
        Assert.False(battle.WinMenu.titleText!.ActiveSelf);
    }

    [Fact]
    public void ALostRoundEndsTheCupAndLeavesWithoutADefeatScreen()
    {
        using var battle = Round(3);
        battle.Frames(2);
        battle.Game.Lose();
        battle.Seconds(3.1f);

        Assert.False(TournamentData.isInProgress);
        Assert.False(battle.Hud.defeatScreen!.ActiveSelf);
        // Loading has begun with no button pressed, 3.1 s after the loss and so just past the
        // defeat wait.
        Assert.True(LoadingScreen.IsLoading(battle.Runtime));
        Assert.True(battle.RunUntilScene(Goldfront.Content.Scenes.GameScene.NAME));
        Assert.True(battle.Logged("There is no scene \"Tournament\" yet"));
    }
}
