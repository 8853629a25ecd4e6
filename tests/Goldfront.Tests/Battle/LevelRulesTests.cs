/*
 * Runs battles step by step to check the rules a level adds: timed and desperation spawn groups,
 * how a winner is decided, tutorial messages and the build targets of the team AI. Tests force a
 * situation by writing health, flags or deaths straight into the live objects, then advance the
 * clock, since the rules are judged during a step. Times and health values are picked just either
 * side of a limit.
 */
using Goldfront.Battle;
using Goldfront.Engine.Rendering;
using Goldfront.Presentation;
using Goldfront.Units;

namespace Goldfront.Tests.Battle;

[Collection(BattleCollection.NAME)]
public sealed class LevelRulesTests
{
    [Fact]
    public void ASpawnGroupComesOnceWhenItsTimeHasPassedAndNotWhilePaused()
    {
        using var battle = new BattleFixture("Level3");
        var group = Assert.Single(battle.Level.enemyTeam.spawnGroups);
        // Time passes here without the battle having started, and the group's clock must not count
        // it.
        battle.Runtime.Run(5f);
        Assert.Equal(0f, battle.Level.spawnGroupTimer);

        battle.StartBattle();
        // The commander's own swords would muddle the count.
        battle.Level.enemyAi = null;
        var before = battle.Count(battle.Enemy, Unit.Type.ZEDOVIDADE);
        // Stops a tenth of a second short; the 0.2 seconds below then cross the limit. For a group
        // due at 30 that means 29.9 and 30.1.
        battle.Seconds(group.time - 0.1f);
        Assert.False(group.hasSpawned);
        Assert.Equal(before, battle.Count(battle.Enemy, Unit.Type.ZEDOVIDADE));

        battle.Seconds(0.2f);
        Assert.True(group.hasSpawned);
        Assert.Equal(before + group.units.Length, battle.Count(battle.Enemy, Unit.Type.ZEDOVIDADE));

        battle.Seconds(5f);
        Assert.Equal(before + group.units.Length, battle.Count(battle.Enemy, Unit.Type.ZEDOVIDADE));
    }

    [Fact]
    public void PausedSpawnGroupsKeepTheirClockStill()
    {
        using var battle = new BattleFixture("Level3");
        // Set before the start, so that the timer never gets a running step.
        battle.Level.pauseSpawnGroups = true;
        battle.StartBattle();
        battle.Seconds(100f);
        Assert.Equal(0f, battle.Level.spawnGroupTimer);
        Assert.False(battle.Level.enemyTeam.spawnGroups[0].hasSpawned);
    }

    [Fact]
    public void TheDesperationGroupComesOnceWhenTheEnemyStatueDropsBelowThirtyPercent()
    {
        using var battle = new BattleFixture("Level2");
        battle.StartBattle();
        var statue = battle.Game.enemyStatue!;
        var group = battle.Level.desperationSpawnGroup;
        var before = battle.Enemy.population;

        // 0.31 and 0.29 lie either side of the limit: of 1000 health, 310 must not call the group
        // and 290 must.
        statue.health = statue.maxHealth * 0.31f;
        battle.Steps(3);
        Assert.False(group.hasSpawned);

        statue.health = statue.maxHealth * 0.29f;
        battle.Steps(1);
        Assert.True(group.hasSpawned);
        // Comparing population with the number of units holds only while each unit of this group
        // counts as one. The enemy commander is still active, so the test keeps to a few steps.
        Assert.Equal(before + group.units.Length, battle.Enemy.population);
        Assert.Equal("tip_reinforcements", battle.Level.currentMessage);

        statue.health = statue.maxHealth * 0.1f;
        battle.Steps(3);
        Assert.Equal(before + group.units.Length, battle.Enemy.population);
    }

    [Fact]
    public void TheBattleIsWonWhenTheEnemyStatueFallsAndDecidedOnlyOnce()
    {
        using var battle = new BattleFixture();
        battle.StartBattle();
        battle.Game.enemyStatue!.health = 0;
        battle.Steps(1);

        Assert.Same(battle.Friendly, battle.Game.winningTeam);
        Assert.True(battle.Game.hasEnded);

        // The winner's own statue falls one step later, which must not overturn the result.
        battle.Game.friendlyStatue!.health = 0;
        battle.Steps(1);
        Assert.Same(battle.Friendly, battle.Game.winningTeam);
    }

    [Fact]
    public void WhenBothStatuesFallTogetherThePlayerLoses()
    {
        using var battle = new BattleFixture();
        battle.StartBattle();
        battle.Game.enemyStatue!.health = 0;
        // Both are set before the same step, so the game sees two fallen statues at once and the
        // order of its checks decides.
        battle.Game.friendlyStatue!.health = 0;
        battle.Steps(1);
        Assert.Same(battle.Enemy, battle.Game.winningTeam);
        Assert.Contains("Lose", battle.LogLines);
    }

    [Fact]
    public void OnceDecidedNoUnitAiRunsAndNothingIsMostForward()
    {
        using var battle = new BattleFixture();
        battle.StartBattle();
        battle.Steps(1);
        // Shows that a forward unit existed, without which the nulls below would prove nothing.
        Assert.NotNull(battle.Friendly.mostForwardUnit);

        battle.Game.enemyStatue!.health = 0;
        battle.Steps(2);
        Assert.Null(battle.Friendly.mostForwardUnit);
        Assert.Null(battle.Enemy.mostForwardUnit);
    }

    [Fact]
    public void ALastManStandingLevelDecidesNothingInItsFirstSecond()
    {
        using var battle = new BattleFixture("Level8");
        battle.StartBattle();
        // The statue is itself in the unit list and has to be spared. ToList makes a copy, so the
        // loop does not depend on the list staying unchanged while units die.
        foreach (var unit in battle.Friendly.units.Where(u => u.type != Unit.Type.STATUE).ToList())
            unit.Kill(false, 1, false);
        Assert.Equal(0, battle.Friendly.population);

        // With no friendly army left the battle is lost, but only after the first second: 0.9 is
        // too early, and 0.2 more makes 1.1.
        battle.Seconds(0.9f);
        Assert.Null(battle.Game.winningTeam);

        battle.Seconds(0.2f);
        Assert.Same(battle.Enemy, battle.Game.winningTeam);
    }

    [Fact]
    public void ALastManStandingLevelIsWonWhenTheEnemyArmyIsGoneThoughItsStatueStands()
    {
        using var battle = new BattleFixture("Level8");
        battle.StartBattle();
        // Gets past the opening second with both armies alive, so that one step is enough once the
        // enemy army is gone.
        battle.Seconds(1.1f);
        Assert.Null(battle.Game.winningTeam);
        foreach (var unit in battle.Enemy.units.Where(u => u.type != Unit.Type.STATUE).ToList())
            unit.Kill(false, -1, false);
        battle.Steps(1);
        Assert.Same(battle.Friendly, battle.Game.winningTeam);
        // The statue is still in the team, so the win came from the missing army.
        Assert.Contains(battle.Game.enemyStatue!, battle.Enemy.units);
    }

    [Fact]
    public void TheSameMessageTwiceInARowIsShownOnce()
    {
        using var battle = new BattleFixture();
        var level = battle.Level;
        var box = battle.Game.tutorialMessage!;
        level.ShowTutorialMessage("tip_attack");
        Assert.True(box.ActiveSelf);
        // The tip is shown in words, not as its key.
        Assert.Equal(BattleTipTerms.Table.English[BattleTipTerms.ATTACK], box.GetComponentInChildren<WorldText>()!.Text);

        // Hiding closes the box but does not forget the last message, so the same tip stays hidden
        // until another one has been shown in between.
        level.HideTutorialMessage();
        level.ShowTutorialMessage("tip_attack");
        Assert.False(box.ActiveSelf);

        level.ShowTutorialMessage("tip_defend");
        level.ShowTutorialMessage("tip_attack");
        Assert.True(box.ActiveSelf);
        Assert.Equal("tip_attack", level.currentMessage);
    }

    /// <summary>
    /// Each row is asked of the friendly team. Miners give 5 there although the same level gives
    /// the enemy 2, and a kind without a default gives 0.
    /// </summary>
    [Theory]
    [InlineData(Unit.Type.MINER, 5)]
    [InlineData(Unit.Type.ARCHER, 3)]
    [InlineData(Unit.Type.GIANT, 3)]
    [InlineData(Unit.Type.MINION, 0)]
    public void BuildTargetsFallBackToTheKindsDefaults(Unit.Type kind, int expected)
    {
        using var battle = new BattleFixture("Level1");
        // Level 1 names targets for miners and swords only.
        Assert.Equal(2, Level.GetTeamAiBuildTargetForUnit(battle.Enemy, Unit.Type.MINER));
        Assert.Equal(expected, Level.GetTeamAiBuildTargetForUnit(battle.Friendly, kind));
    }
}
