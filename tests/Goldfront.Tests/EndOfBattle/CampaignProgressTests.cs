/*
 * Plays campaign levels to a win and follows what comes after: the victory screen, the unlocked
 * units, the next level, or the campaign's ending with its stars and gift. Saves are prepared by
 * an action that the fixture runs once its fresh preference folder is in place, and buttons are
 * pressed by name as a player would. Scene changes go through the loader, so tests wait with
 * RunUntilScene before they look at the new scene. The last test covers leaving a survival night
 * early, which depends on the battle's elapsed time.
 */
using Goldfront.Battle;
using Goldfront.Content.Scenes;
using Goldfront.Engine.Core;
using Goldfront.Engine.UI;
using Goldfront.Modes;
using Goldfront.Platform;
using Goldfront.PlayerData;
using Goldfront.Presentation.EndScreens;
using Goldfront.Tests.Battle;
using UnitType = Goldfront.Presentation.EndScreens.UnitUnlocked.UnitType;

namespace Goldfront.Tests.EndOfBattle;

[Collection(BattleCollection.NAME)]
public sealed class CampaignProgressTests
{
    /// <summary>
    /// Returns an action instead of writing at once, because the fixture first resets the statics
    /// and points PlayerPrefs at its own folder; a save made earlier would miss that folder.
    /// </summary>
    private static Action OnLevel(int level) => () =>
    {
        CampaignData.Load();
        CampaignData.level = level;
        CampaignData.Save();
    };

    /// <summary>Wins the slot's level, waits for the victory screen and presses its continue button.</summary>
    private static EndOfBattleFixture WinAndContinue(int level)
    {
        var battle = new EndOfBattleFixture(CampaignLevels(level), OnLevel(level));
        battle.StartBattle();
        battle.Game.enemyStatue!.health = 0;
        battle.Frames(1);
        // Just past the four-second wait between a win and its screen.
        battle.Seconds(4.1f);
        Assert.True(battle.Hud.winScreen!.ActiveSelf);
        Press(battle.Hud.winScreen, "Continue");
        return battle;
    }

    /// <summary>
    /// Used both for the level to load and for the name expected after a win, so level 1 gives
    /// Level1 and then Level2.
    /// </summary>
    private static string CampaignLevels(int level) => "Level" + level;

    private static void Press(GameObject screen, string button)
    {
        var buttons = new List<Button>();
        screen.GetComponentsInChildren(buttons);
        // Single throws when no button or more than one has the name, so a renamed or doubled
        // button fails here and not in a later assertion.
        buttons.Single(b => b.GameObject.Name == button).Click();
    }

    /// <summary>The kind whose group the unit-unlocked popup shows now.</summary>
    private static UnitType? Shown(UnitUnlocked popup)
    {
        var groups = new[]
        {
            (UnitType.ARCHER, popup.unlockedArcherStuff), (UnitType.CASTLE_ARCHER, popup.unlockedCastleArcherStuff),
            (UnitType.ZEDOVIDADE, popup.unlockedZedovidadeStuff), (UnitType.DARURORI, popup.unlockedDaruroriStuff),
            (UnitType.ZUZEZEDI, popup.unlockedZuzezediStuff), (UnitType.GIANT, popup.unlockedGiantStuff),
        };
        // A kind counts as shown when all of its objects are active. None or several such kinds
        // give null, which makes the caller's Value throw, so overlapping groups fail the test.
        var shown = groups.Where(g => g.Item2.All(o => o.ActiveSelf)).Select(g => g.Item1).ToList();
        return shown.Count == 1 ? shown[0] : null;
    }

    [Theory]
    [InlineData(1, new[] { UnitType.ARCHER, UnitType.CASTLE_ARCHER })]
    [InlineData(3, new[] { UnitType.ZEDOVIDADE })]
    [InlineData(4, new[] { UnitType.DARURORI })]
    [InlineData(6, new[] { UnitType.ZUZEZEDI })]
    [InlineData(9, new[] { UnitType.GIANT })]
    [InlineData(2, new UnitType[0])]
    [InlineData(7, new UnitType[0])]
    public void TheWinThatRaisesTheSlotToAnUnlockLevelShowsItsUnitsOneByOneThenTheNextLevelPlays(int won, UnitType[] unlocked)
    {
        using var battle = WinAndContinue(won);
        var menu = battle.Hud.unitUnlockedMenu!;
        var popup = menu.GetComponent<UnitUnlocked>()!;
        var shown = new List<UnitType>();
        // Each press of Continue moves on to the next unit or starts the load. After level 1 the
        // body runs twice, for ARCHER and then CASTLE_ARCHER; after level 2 it doesn't run, and
        // the empty list is the expected answer.
        while (menu.ActiveInHierarchy && !FrontEnd.LoadingScreen.IsLoading(battle.Runtime))
        {
            Assert.False(battle.Hud.winScreen!.ActiveSelf);
            shown.Add(Shown(popup)!.Value);
            Press(menu, "Continue");
        }
        Assert.Equal(unlocked, shown);

        // The armory is still to come, so the loader goes on to the next level's battle.
        Assert.True(battle.RunUntilScene(GameScene.NAME));
        // The log line proves that the loader was asked for the armory first and reached the
        // battle only by going past it.
        Assert.True(battle.Logged("There is no scene \"Armory\" yet"));
        Assert.Equal(CampaignLevels(won + 1), Game.levelToLoad);
        Assert.Equal(CampaignLevels(won + 1), battle.Game.level!.GameObject.Name);
    }

    [Fact]
    public void WinningTheLastLevelLoadsTheCampaignCompleteSceneWithFiveStarsAndItsGiftOnce()
    {
        using var battle = new EndOfBattleFixture("Level12", () =>
        {
            // OnLevel only builds the action, so the second pair of parentheses runs it. It loads
            // the slot first, and the values set below are then saved on top.
            OnLevel(12)();
            CampaignData.difficulty = 1;
            CampaignData.upgradePoints = 22;
            CampaignData.Save();
        });
        battle.StartBattle();
        battle.Game.Win();
        battle.Seconds(4.1f);
        // The last level skips the victory screen, unlike the replay of a finished campaign tested
        // below.
        Assert.False(battle.Hud.winScreen!.ActiveSelf);
        Assert.True(battle.RunUntilScene(Game.END_OF_GAME_SCENE));

        Assert.Equal(5, LootBoxData.GetCurrentStars());
        Assert.True(CampaignData.isCampaignFinished);
        Assert.True(AchievementsData.IsUnlocked(AchievementsData.AchievementType.FINISH_HARD.ToString()));
        Assert.True(AchievementsData.IsUnlocked(AchievementsData.AchievementType.DONT_NEED_NO_UPGRADES.ToString()));
        var screen = battle.Runtime.FindObjectOfType<EndOfGame>()!;
        Assert.Equal(CampaignData.DifficultyToString(1), screen.difficlty!.Value);
        // Read before the gift is paid, so the 1000 gems can be told apart from those the battle
        // earned.
        var gemsBefore = ShopData.gems;

        battle.Seconds(1.6f);
        Assert.Equal(gemsBefore + 1000, ShopData.gems);

        // The gift and its flag reach the disk together, so quitting now neither loses it nor pays it again.
        battle.RestartProcess();
        ShopData.Load();
        CampaignData.Load();
        Assert.Equal(gemsBefore + 1000, ShopData.gems);
        Assert.Equal(1, PlayerPrefs.GetInt(EndOfGameGemsReward.GivenKey(1)));
        // Loads the ending again on the saved flag. Two seconds is longer than the 1.6 that
        // sufficed for the first payment, so a second one would show in the gems.
        battle.Runtime.Scenes.LoadScene(Game.END_OF_GAME_SCENE);
        battle.Seconds(2f);
        Assert.Equal(gemsBefore + 1000, ShopData.gems);
        Assert.False(battle.Runtime.Find("GiftPanel", includeInactive: true)!.ActiveSelf);
    }

    [Fact]
    public void ReplayingALevelOfAFinishedCampaignShowsTheVictoryAndGoesBackToTheMap()
    {
        using var battle = new EndOfBattleFixture("Level5", () =>
        {
            // The slot stands at level 12 and is finished while Level5 is played, which makes this
            // a replay. It earns three stars, not the five for completing the campaign.
            OnLevel(12)();
            CampaignData.isCampaignFinished = true;
            CampaignData.Save();
        });
        battle.StartBattle();
        battle.Game.Win();
        battle.Seconds(4.1f);
        Assert.True(battle.Hud.winScreen!.ActiveSelf);
        Assert.Equal(3, LootBoxData.GetCurrentStars());

        battle.Game.Quit();
        Assert.True(battle.RunUntilScene(GameScene.NAME));
        Assert.True(battle.Logged("There is no scene \"Map\" yet"));
    }

    [Theory]
    [InlineData(239, 0.025f, false)]
    [InlineData(240, 0f, true)]
    public void ASurvivalNightCanBeLeftForItsSavedStartOnlyBeforeThirtySeconds(int eighths, float extra, bool refused)
    {
        // 239 frames of 0.125 s plus 0.025 s make 29.9 s, and 240 make exactly 30, where leaving
        // is already refused. An eighth is exact in binary, so no rounding error builds up at the
        // limit.
        using var battle = new EndOfBattleFixture(prepare: () =>
        {
            CampaignData.saveSlotIndex = CampaignData.DADADUR_EDAZA_SAVE_SLOT;
            DadadurEdazaData._hasBarricade = true;
        });
        battle.StartBattle();
        battle.Frames(eighths, 0.125f);
        if (extra > 0f)
            battle.Frames(1, extra);

        battle.Game.SaveAndQuitForDadadurEdaza();

        Assert.Equal(refused, battle.Game.dadadurEdazaCanNotSaveAndQuit!.ActiveSelf);
        // The flag was set before the battle loaded and ends true only when the quit is accepted,
        // which is how the test sees that the night's start was kept.
        Assert.Equal(!refused, DadadurEdazaData._hasBarricade);
        Assert.Equal(!refused, FrontEnd.LoadingScreen.IsLoading(battle.Runtime));
    }
}
