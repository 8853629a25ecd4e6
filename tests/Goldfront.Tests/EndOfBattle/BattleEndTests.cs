/*
 * Runs real battles through EndOfBattleFixture to the moment a side wins or loses, then checks
 * which result stands, when its screen appears and what is added to the campaign save. A test
 * builds the fixture, closes the opening scroll with StartBattle, ends the battle through Game or
 * the statues' health, and advances frames past the waiting time before it asserts. Results are
 * read from static stores such as CampaignData and FsCallback, so the class shares a collection
 * with other battle tests, and xUnit doesn't run classes of one collection in parallel.
 */
using Goldfront.Battle;
using Goldfront.Platform;
using Goldfront.PlayerData;
using Goldfront.Presentation.EndScreens;
using Goldfront.Publisher;
using Goldfront.Tests.Battle;

namespace Goldfront.Tests.EndOfBattle;

[Collection(BattleCollection.NAME)]
public sealed class BattleEndTests
{
    [Fact]
    public void BothStatuesFallingInOneFrameIsALossAndALaterWinIsIgnored()
    {
        using var battle = new EndOfBattleFixture();
        battle.StartBattle();
        // Both healths reach zero before the same tick, so the game has to choose one winner in a
        // single frame, and the enemy team is expected.
        battle.Game.friendlyStatue!.health = 0;
        battle.Game.enemyStatue!.health = 0;
        battle.Frames(1);
        Assert.Same(battle.Game.enemyTeam, battle.Game.winningTeam);

        battle.Game.Win();
        // 4.5 s outlasts both the three-second defeat wait and the four-second victory wait, so a
        // win screen wrongly queued by the late Win would be showing by now.
        battle.Seconds(4.5f);

        Assert.Same(battle.Game.enemyTeam, battle.Game.winningTeam);
        Assert.True(battle.Hud.defeatScreen!.ActiveSelf);
        Assert.False(battle.Hud.winScreen!.ActiveSelf);
        Assert.Equal(0f, battle.Runtime.Time.TimeScale);
        Assert.Equal(1, CampaignData.level);
        Assert.Equal(0, LootBoxData.GetCurrentStars());
    }

    [Fact]
    public void TheScreensWaitFourSecondsAfterAWinAndThreeAfterALossWhileTheBattleRunsOn()
    {
        using (var won = new EndOfBattleFixture())
        {
            won.StartBattle();
            won.Game.Win();
            // 3.9 s and then 0.2 s more bracket the four-second wait: hidden at 3.9, shown and
            // time stopped at 4.1, which the clock writes as 00:04.
            won.Seconds(3.9f);
            Assert.False(won.Hud.winScreen!.ActiveSelf);
            Assert.Equal(1f, won.Runtime.Time.TimeScale);
            won.Seconds(0.2f);
            Assert.True(won.Hud.winScreen.ActiveSelf);
            Assert.False(won.Hud.startOfGameScroll!.GameObject.ActiveSelf);
            Assert.Equal(0f, won.Runtime.Time.TimeScale);
            Assert.Equal("00:04", won.WinMenu.timeText!.Value);
            Assert.Equal("The border is safe again.", won.WinMenu.winMessageText!.Value);
        }

        using var lost = new EndOfBattleFixture();
        lost.StartBattle();
        lost.Game.Lose();
        lost.Seconds(2.9f);
        Assert.False(lost.Hud.defeatScreen!.ActiveSelf);
        lost.Seconds(0.2f);
        Assert.True(lost.Hud.defeatScreen.ActiveSelf);
        Assert.Equal(Localisation.Translate(lost.Game.level!.tip), lost.Hud.defeatScreen.GetComponent<DefeatMenu>()!.description!.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABattleReportsOneResultHoweverItIsLeft(bool won)
    {
        using var battle = new EndOfBattleFixture();
        battle.StartBattle();
        if (won)
            battle.Game.Win();
        else
            battle.Game.Lose();
        battle.Seconds(4.5f);
        // Quitting after the result is already in is the step that could report a second one.
        battle.Game.Quit();

        Assert.Equal(1, FsCallback.HaveBattlenum);
    }

    [Fact]
    public void ADefeatThenARestartCountsTheBattlesTimeOnceAndItIsSaved()
    {
        using var battle = new EndOfBattleFixture();
        battle.StartBattle();
        battle.Seconds(10f);
        battle.Game.Lose();
        battle.Seconds(3.5f);
        // Read before Restart, so the expected value belongs to the battle that was lost: about
        // 13.5 s, where counting it twice would give about 27.
        var played = battle.Runtime.Time.TimeSinceLevelLoad;
        battle.Game.Restart();

        // The slot is read again from its document, as every load does.
        CampaignData.Load();
        Assert.Equal(played, CampaignData.totalTime, 2);
        Assert.Equal(0f, CampaignData.time);
    }

    [Fact]
    public void AWinAddsTheBattleToBothPlayTimesAndMovesTheSlotOn()
    {
        // Nonzero starting times show that the win adds to both totals and doesn't overwrite them:
        // with about 10.5 s played, 40 becomes about 50.5 and 100 about 110.5.
        using var battle = new EndOfBattleFixture(prepare: () =>
        {
            CampaignData.Load();
            CampaignData.totalTime = 100f;
            CampaignData.time = 40f;
            CampaignData.Save();
        });
        battle.StartBattle();
        battle.Seconds(6f);
        battle.Game.Win();
        battle.Seconds(4.5f);
        var played = battle.Runtime.Time.TimeSinceLevelLoad;

        battle.RestartProcess();
        CampaignData.Load();
        Assert.Equal(2, CampaignData.level);
        Assert.Equal(2, CampaignData.upgradePoints);
        Assert.Equal(40f + played, CampaignData.time, 1);
        Assert.Equal(100f + played, CampaignData.totalTime, 1);
    }

    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(59f, "00:59")]
    [InlineData(75f, "01:15")]
    [InlineData(600f, "10:00")]
    [InlineData(605f, "10:05")]
    [InlineData(3725f, "62:05")]
    public void FormatTimeWritesMinutesAndSecondsWithoutCappingTheMinutes(float seconds, string text)
    {
        // One overload takes whole seconds, the other a fraction it must drop: 59.4 still reads
        // 00:59. Minutes run past the hour, so 3725 s is 62 minutes and 5 seconds.
        Assert.Equal(text, Game.FormatTime((int)seconds));
        Assert.Equal(text, EndOfGame.FormatTime(seconds + 0.4f));
    }
}
