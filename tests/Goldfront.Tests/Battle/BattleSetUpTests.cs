/*
 * Checks the state of a battle at two moments: after the fixture's first frame, when statues,
 * walls and gold are in place but time is stopped, and after StartBattle closes the scroll, when
 * time runs and the starting units are built. Anything that should affect the starting units, such
 * as the difficulty modifiers, must therefore be set between the two. Expected values are read
 * from the level where possible, so the checks follow its data.
 */
using Goldfront.Battle;
using Goldfront.Content.Levels;
using Goldfront.PlayerData;
using Goldfront.Units;

namespace Goldfront.Tests.Battle;

[Collection(BattleCollection.NAME)]
public sealed class BattleSetUpTests
{
    /// <summary>
    /// Gives one test case per campaign level, numbered from 1 to COUNT inclusive, so raising COUNT
    /// brings new levels under test.
    /// </summary>
    public static TheoryData<int> AllLevels()
    {
        var data = new TheoryData<int>();
        for (var n = 1; n <= CampaignLevels.COUNT; n++)
            data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void EveryCampaignLevelSetsUpTwoStatuesTwoWallsAndTheStartingGold(int number)
    {
        using var battle = new BattleFixture(CampaignLevels.Name(number));
        var game = battle.Game;
        var level = battle.Level;

        Assert.Equal(CampaignLevels.Name(number), level.GameObject.Name);
        Assert.Same(level, Level.instance);
        Assert.NotNull(game.friendlyStatue);
        Assert.NotNull(game.enemyStatue);
        Assert.NotNull(game.friendlyWall);
        Assert.NotNull(game.enemyWall);
        // The statue is at index 0 because no starting units exist yet; once they are built, the
        // kind order can put others before it.
        Assert.Same(game.friendlyStatue, battle.Friendly.units[0]);
        Assert.Same(game.enemyStatue, battle.Enemy.units[0]);
        Assert.Equal(level.friendlyTeam.statueHealth, game.friendlyStatue!.maxHealth);
        Assert.Equal(level.enemyTeam.statueHealth, game.enemyStatue!.health);
        Assert.Equal(level.friendlyTeam.startingGold, battle.Friendly.gold);
        Assert.Equal(level.enemyTeam.startingGold, battle.Enemy.gold);
        Assert.Equal(1, battle.Friendly.direction);
        Assert.Equal(-1, battle.Enemy.direction);
        Assert.Same(battle.Enemy, battle.Friendly.enemyTeam);
        Assert.Equal(Team.Stance.ATTACK, battle.Enemy.stance);
        Assert.Equal(Team.Stance.DEFEND, battle.Friendly.stance);

        // The battle waits behind the start scroll with time stopped.
        Assert.False(game.hasStarted);
        Assert.Equal(0f, battle.Runtime.Time.TimeScale);
        Assert.True(game.hud!.startOfGameScroll!.GameObject.ActiveSelf);
        Assert.Equal(level.title, game.hud.startOfGameScroll.title);
        Assert.Equal(level.friendlyTeam.startingGold.ToString(), game.hud.goldText);
        // The population is still zero because the starting units are built only when the scroll
        // closes; 40 is the cap.
        Assert.Equal("0/40", game.hud.populationText);

        // A last-man-standing level still creates both statues, so the checks above hold for it,
        // but leaves them inactive.
        var statuesShown = level.levelType != Level.LEVEL_TYPE.LAST_MAN_STANDING;
        Assert.Equal(statuesShown, game.friendlyStatue.GameObject.ActiveSelf);
        Assert.Equal(statuesShown, game.enemyStatue.GameObject.ActiveSelf);
    }

    [Fact]
    public void StatuesAndWallsStandInsideTheScreenEdgesTheEnemyOnesMirrored()
    {
        using var battle = new BattleFixture();
        var game = battle.Game;
        var left = game.LeftEdgeBounds.Max.X;
        var right = game.RightEdgeBounds.Min.X;
        // The statues stand halfway between the far and the near edge of the battlefield.
        var middle = (Game.BATTLEFIELD_TOP + Game.BATTLEFIELD_BOTTOM) / 2f;

        Assert.Equal(left + 7f, game.friendlyStatue!.Transform.Position.X, 4);
        Assert.Equal(right - 7f, game.enemyStatue!.Transform.Position.X, 4);
        Assert.Equal(middle, game.enemyStatue.Transform.Position.Y, 4);
        // A statue's depth follows its y.
        Assert.Equal(middle, game.friendlyStatue.Transform.Position.Z, 4);
        // Walls stand 1.7 units in from the edge and statues 7, so each wall is behind its statue.
        Assert.Equal(left + 1.7f, game.friendlyWall!.Transform.Position.X, 4);
        Assert.Equal(right - 1.7f, game.enemyWall!.Transform.Position.X, 4);
        // Mirroring is done by a negative x scale, so the sign tells which way an object faces.
        Assert.True(game.enemyStatue.Transform.LocalScale.X < 0);
        Assert.True(game.enemyWall.Transform.LocalScale.X < 0);
        Assert.True(game.friendlyWall.Transform.LocalScale.X > 0);
    }

    [Fact]
    public void ClosingTheScrollStartsTimeAndBuildsBothArmiesStartingUnitsCountingPopulation()
    {
        using var battle = new BattleFixture("Level2");
        battle.StartBattle();

        Assert.True(battle.Game.hasStarted);
        Assert.Equal(1f, battle.Runtime.Time.TimeScale);
        Assert.False(battle.Game.hud!.startOfGameScroll!.GameObject.ActiveSelf);
        Assert.Equal(2, battle.Count(battle.Friendly, Unit.Type.MINER));
        Assert.Equal(2, battle.Count(battle.Enemy, Unit.Type.MINER));
        // Each miner takes one place, but miners are not soldiers, so the military count stays at
        // zero.
        Assert.Equal(2, battle.Friendly.population);
        Assert.Equal(0, battle.Friendly.militaryPopulation);
        // Units are kept in kind order, so the statue (7) follows the miners (6).
        Assert.Equal([Unit.Type.MINER, Unit.Type.MINER, Unit.Type.STATUE], battle.Friendly.units.Select(u => u.type));
        // Ids run across both armies in build order, and the pooled object's name carries its id.
        Assert.Equal([0, 1, 2, 3], battle.Friendly.units.Concat(battle.Enemy.units).Where(u => u.type == Unit.Type.MINER).Select(u => u.id).Order());
        Assert.All(battle.Friendly.units.Where(u => u.type == Unit.Type.MINER), u => Assert.DoesNotContain("Clone", u.Name));
    }

    [Fact]
    public void BuiltUnitsStandByTheirCastleAndAreGivenAWaypointAhead()
    {
        using var battle = new BattleFixture("Level2");
        battle.StartBattle();
        foreach (var team in new[] { battle.Friendly, battle.Enemy })
        {
            var castleX = team.castle.Transform.Position.X;
            foreach (var unit in team.units.Where(u => u.type == Unit.Type.MINER))
            {
                var p = unit.Transform.Position;
                // The centre is half a unit behind the castle: to its left for the friendly army
                // (direction 1), to its right for the enemy (direction -1). Units may stand up to
                // 2 units either side of it.
                Assert.InRange(p.X, castleX - 0.5f * team.direction - 2f, castleX - 0.5f * team.direction + 2f);
                Assert.InRange(p.Y, -3.5269f - 2f, -3.5269f + 2f);
                // A unit's depth follows its y, as a statue's does.
                Assert.Equal(p.Y, p.Z, 4);
                // The waypoint ahead is replaced at once by the unit's place in the formation laid out after the build.
                Assert.Contains(unit, team.formations[unit.formationGroup].units);
                Assert.Same(team, unit.team);
            }
        }
    }

    [Fact]
    public void ExtraEnemyMinersOfTheDifficultyComeOnlyInStandardLevels()
    {
        using (var standard = new BattleFixture("Level1"))
        {
            // This has to be set before the scroll closes, because the starting units are built at
            // that moment.
            standard.Game.difficultyModifers = new CampaignData.DifficultyModifiers { extraMiners = 2 };
            standard.StartBattle();
            Assert.Equal(standard.Level.enemyTeam.startingUnits.Count(k => k == Unit.Type.MINER) + 2,
                standard.Count(standard.Enemy, Unit.Type.MINER));
            // The extra miners count towards population as well; the sum works because each
            // starting unit of this level takes one place.
            Assert.Equal(standard.Level.enemyTeam.startingUnits.Length + 2, standard.Enemy.population);
        }
        // This level is not a standard one and its enemy starts without miners, so a count of zero
        // shows that the extra two were left out.
        using var siege = new BattleFixture("Level4");
        siege.Game.difficultyModifers = new CampaignData.DifficultyModifiers { extraMiners = 2 };
        siege.StartBattle();
        Assert.Equal(0, siege.Count(siege.Enemy, Unit.Type.MINER));
    }

    [Fact]
    public void ArmiesAreSteppedOnlyWhileTimeRuns()
    {
        using var battle = new BattleFixture();
        // Queueing is accepted while the scroll is still open; only the countdown waits.
        battle.Friendly.QueueUnit(Unit.Type.MINER);
        // 500 steps of 0.02 would be 10 seconds, well over the miner's 4, yet nothing is counted
        // down while the time scale is 0.
        battle.Steps(500);
        Assert.Equal(4f, battle.Friendly.buildQueue[0].timeRemaining);

        battle.StartBattle();
        battle.Seconds(1f);
        // One second is 50 steps of 0.02, which takes the remaining time from 4 to 3.
        Assert.Equal(3f, battle.Friendly.buildQueue[0].timeRemaining, 3);
    }
}
