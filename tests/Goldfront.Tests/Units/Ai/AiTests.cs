/*
 * Tests the base AI with minions in a battle on an otherwise empty field. Walking, attacking and
 * garrisoning run in real battle time through battle.Seconds, while the decision rules are asked
 * directly, with units set down by MinionAt and the clock not started. The friendly castle is on
 * the left, so ahead means a larger x for the friendly units, and a team that has had no order is
 * defending.
 */
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Content.Levels;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Units.Ai;

/// <summary>
/// The base AI on real minions: the three stances' goals walked in the running battle, and the decision rules
/// (retreat, aggro range, reach, target choice) on units placed by hand while the battle waits to start.
/// </summary>
[Collection(BattleCollection.NAME)]
public sealed class AiTests
{
    /// <summary>
    /// Halfway between the battlefield's edges. Units placed here share one depth, so only the
    /// distance along x counts.
    /// </summary>
    private const float MIDDLE_Y = (Game.BATTLEFIELD_TOP + Game.BATTLEFIELD_BOTTOM) / 2f;

    /// <summary>The skirmish's field with no starting units; the clock runs only when asked.</summary>
    private static BattleFixture EmptyField(bool running)
    {
        var battle = new BattleFixture(DeveloperLevels.MINION_SKIRMISH);
        if (running)
            battle.Runtime.Time.TimeScale = 1f;
        return battle;
    }

    private static List<Unit> Minions(Team team, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => team.BuildUnit(Unit.Type.MINION, includePopulation: true)!)];

    private static Unit MinionAt(Team team, float x, float y = MIDDLE_Y)
    {
        var unit = team.BuildUnit(Unit.Type.MINION, includePopulation: true)!;
        unit.SetPosition(new Vector3(x, y, 0f));
        // Keeps the unit's formation depth in step with the place it was put by hand.
        unit.ai!.formationY = y;
        return unit;
    }

    private static float X(Unit unit) => unit.Transform.Position.X;

    [Fact]
    public void DefendingMinionsWalkOutToTheirLineInColumnsAndFaceTheEnemy()
    {
        using var battle = EmptyField(running: true);
        var team = battle.Friendly;
        var minions = Minions(team, 6);

        battle.Seconds(15f);

        // The defending line is 15 ahead of the castle.
        var line = team.castle.Transform.Position.X + 15f;
        var formation = team.formations[Formation.Group.MEELEE].units;
        Assert.Equal(6, formation.Count);
        // The first four units fill the front column, one to a row, so of six minions two are left
        // to follow in the second column.
        for (var row = 0; row < 4; row++)
        {
            var front = formation[row];
            Assert.InRange(X(front) - front.ai!.waypoint.X, -0.1f, 0.1f);
            Assert.InRange(front.Transform.Position.Y - front.ai.waypoint.Y, -0.1f, 0.1f);
            // Allows up to 1 past the line, because the slant of the field moves each row along x
            // by a different amount.
            Assert.InRange(X(front) - line, 0f, 1f);
            Assert.Equal(1f, front.directionFacing);
        }
        // The second column keeps one gap behind the unit ahead in its row, slanted like the battlefield.
        foreach (var follower in formation.Skip(4))
        {
            var ai = follower.ai!;
            var leader = ai.unitToFollowInFormation!;
            Assert.Same(formation[ai.rowInFormation], leader);
            var spotY = Team.GetYPositionFromRow(ai.rowInFormation, ai.unitsInColumn);
            // Takes the leader's own slant away, steps back one gap and adds the slant at the
            // follower's depth. A leader at 15.5 with a slant of 0.5 and a follower's slant of 0.2
            // give 15.2 less the gap.
            var spotX = X(leader) - Formation.ROW_GAP - team.GetXOffsetFromY(0f, leader.Transform.Position.Y)
                        + team.GetXOffsetFromY(0f, spotY);
            Assert.InRange(X(follower) - spotX, -0.15f, 0.15f);
            Assert.InRange(follower.Transform.Position.Y - spotY, -0.15f, 0.15f);
        }
        Assert.All(minions, m => Assert.True(m.ai!.IsInTheFormation()));
    }

    [Fact]
    public void AttackingMinionsMarchOnTheEnemyStatueAndStrikeIt()
    {
        using var battle = EmptyField(running: true);
        var team = battle.Friendly;
        var minions = Minions(team, 6);
        var statue = battle.Game.enemyStatue!;
        team.Attack();

        // Goes on second by second and stops at the first damage, so the checks below see the
        // moment when the army has just arrived.
        for (var second = 0; second < 40 && statue.health >= statue.maxHealth; second++)
            battle.Seconds(1f);

        Assert.True(statue.health < statue.maxHealth);
        Assert.All(minions, m => Assert.Same(statue, m.ai!.target));
        // The difference is positive because the minions come from the left, and 4 leaves room for
        // those standing behind the front.
        Assert.All(minions, m => Assert.InRange(X(statue) - X(m), 0f, 4f));

        // The loop has a limit, so an army that stops striking fails the test instead of running
        // on.
        for (var second = 0; second < 90 && !statue.IsDead(); second++)
            battle.Seconds(1f);
        Assert.True(statue.IsDead());
        Assert.Same(team, battle.Game.winningTeam);
    }

    [Fact]
    public void GarrisonedMinionsGoBehindTheirWallAndStrikeNobody()
    {
        using var battle = EmptyField(running: true);
        var team = battle.Friendly;
        var minions = Minions(team, 5);
        // Lets the minions walk out first, so that garrisoning makes them come back past the wall.
        battle.Seconds(8f);
        team.Garrison();
        // An enemy comes right up to the wall.
        var intruder = MinionAt(battle.Enemy, team.wall!.Transform.Position.X + 3f);

        battle.Seconds(12f);

        Assert.All(minions, m => Assert.True(m.IsGarrisoned()));
        Assert.All(minions, m => Assert.True(X(m) < team.wall.Transform.Position.X));
        Assert.All(minions, m => Assert.True(m.ai!.NeedsToRunAway()));
        // Full health shows that nobody struck, although the intruder was set down just 3 from the
        // wall.
        Assert.Equal(intruder.maxHealth, intruder.health);
    }

    [Fact]
    public void ADefenderTooFarAheadRunsBackWithHysteresis()
    {
        // A unit in DEFEND turns back once 21 ahead of its castle and comes out again only within 17.
        float[] aheadOfCastle = [20.5f, 21.5f, 18f, 17.5f, 16.5f, 20f];
        // 20.5 is short of 21, so the unit stays; 21.5 turns it back. 18 and 17.5 are still above
        // 17, so it keeps running until 16.5. At 20 it stays again, although it ran at 18, because
        // the answer depends on the one before.
        bool[] runsAway = [false, true, true, true, false, false];
        using var battle = EmptyField(running: false);
        var team = battle.Friendly;
        var castleX = team.castle.Transform.Position.X;
        var unit = MinionAt(team, castleX + 10f);
        // The steps share one unit and must run in this order, since neededToRunAway carries over
        // from each to the next.
        for (var i = 0; i < aheadOfCastle.Length; i++)
        {
            unit.SetPosition(new Vector3(castleX + aheadOfCastle[i], MIDDLE_Y, 0f));
            Assert.Equal(runsAway[i], unit.ai!.NeedsToRunAway());
            Assert.Equal(runsAway[i], unit.ai.neededToRunAway);
        }

        // 30 ahead would mean a retreat when defending. Attacking lifts the limit, and garrisoning
        // calls the unit back.
        unit.SetPosition(new Vector3(castleX + 30f, MIDDLE_Y, 0f));
        team.Attack();
        Assert.False(unit.ai!.NeedsToRunAway());
        team.Garrison();
        Assert.True(unit.ai.NeedsToRunAway());
    }

    /// <summary>
    /// The limit of 5 holds only towards the enemy: 4.9 is in and 5.1 is out, but 10 behind still
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(4.9f, true)]
    [InlineData(5.1f, false)]
    [InlineData(0f, true)]
    [InlineData(-10f, true)]
    public void ATargetAtMostFiveAheadOrAnywhereBehindIsInAggroRange(float ahead, bool inRange)
    {
        using var battle = EmptyField(running: false);
        var x = battle.Friendly.castle.Transform.Position.X + 10f;
        var unit = MinionAt(battle.Friendly, x);
        var enemy = MinionAt(battle.Enemy, x + ahead);
        Assert.Equal(inRange, unit.ai!.InAgroRange(enemy, unit));
        // No target is simply out of range and raises no error.
        Assert.False(unit.ai.InAgroRange(null, unit));
    }

    [Theory]
    // Reach 1.2: 0.8 of it against a standing target or one leaving slower than 1, a quarter against one fleeing.
    [InlineData(0.9f, 0f, 0f, 0, true)]
    [InlineData(1.0f, 0f, 0f, 0, false)]
    [InlineData(0.9f, 0.9f, 0f, 0, true)]
    [InlineData(0.9f, 2f, 0f, 0, false)]
    [InlineData(0.25f, 2f, 0f, 0, true)]
    [InlineData(0.9f, -2f, 0f, 0, true)]
    // Level in depth within 0.2.
    [InlineData(0.5f, 0f, 0.19f, 0, true)]
    [InlineData(0.5f, 0f, 0.21f, 0, false)]
    // In the second line the second-line reach counts, not scaled by the multiplier.
    [InlineData(1.5f, 0f, 0f, 1, true)]
    [InlineData(1.7f, 0f, 0f, 1, false)]
    [InlineData(1.7f, 0f, 0f, 2, true)]
    public void ReachDependsOnTheLineTheTargetsFlightAndDepth(float ahead, float targetSpeed, float depth, int column, bool canAttack)
    {
        using var battle = EmptyField(running: false);
        var x = battle.Friendly.castle.Transform.Position.X + 10f;
        var unit = MinionAt(battle.Friendly, x);
        unit.attackRange = 1.2f;
        unit.attackRangeSecondLine = 2f;
        unit.attackRangeMultiplier = column == 0 ? 1f : 2f;
        unit.ai!.colInFormation = column;
        var enemy = MinionAt(battle.Enemy, x + ahead, MIDDLE_Y + depth);
        // A positive speed leads away from the friendly unit, which stands to the left.
        enemy.rigidbody2d!.Velocity = new Vector2(targetSpeed, 0f);

        Assert.Equal(canAttack, unit.ai.CanAttack(enemy, unit));
    }

    [Fact]
    public void NobodyStrikesFromBehindItsOwnWallOrWhileRetreating()
    {
        using var battle = EmptyField(running: false);
        var wallX = battle.Friendly.wall!.Transform.Position.X;
        // The gap to the enemy is 0.5, well within reach, so the refusal comes from standing
        // behind the wall.
        var unit = MinionAt(battle.Friendly, wallX - 0.3f);
        var enemy = MinionAt(battle.Enemy, wallX + 0.2f);
        Assert.False(unit.ai!.CanAttack(enemy, unit));

        unit.SetPosition(new Vector3(wallX + 0.1f, MIDDLE_Y, 0f));
        Assert.True(unit.ai.CanAttack(enemy, unit));
        // Nobody moves here. The order alone makes the unit retreat, and that forbids the strike.
        battle.Friendly.Garrison();
        Assert.False(unit.ai.CanAttack(enemy, unit));
    }

    [Fact]
    public void AnArmyOfOnlyAStatueGivesTheStatueAsTarget()
    {
        using var battle = EmptyField(running: false);
        var unit = MinionAt(battle.Friendly, battle.Friendly.castle.Transform.Position.X + 10f);
        // The statue counts as a unit of its army, so an army without soldiers still offers one
        // target.
        Assert.Single(battle.Enemy.units);
        unit.ai!.UpdateTarget();
        Assert.Same(battle.Game.enemyStatue, unit.ai.target);
    }

    [Fact]
    public void ANearerEnemyReplacesATargetInAggroRangeOnlyWhenMuchNearer()
    {
        using var battle = EmptyField(running: false);
        var x = battle.Friendly.castle.Transform.Position.X + 10f;
        var unit = MinionAt(battle.Friendly, x);
        var current = MinionAt(battle.Enemy, x + 4f);
        var nearer = MinionAt(battle.Enemy, x + 3.5f);
        // With the statue and the current target out of the list, the nearer minion is the only
        // one left to choose. The current one lives on just as the unit's target.
        battle.Enemy.units.Remove(battle.Game.enemyStatue!);
        battle.Enemy.units.Remove(current);
        unit.ai!.target = current;

        // 3.5 x 1.2 is not below 4: the target in range stays.
        unit.ai.UpdateTarget();
        Assert.Same(current, unit.ai.target);

        // 3 x 1.2 = 3.6 is below 4, so now the switch is worth it.
        nearer.SetPosition(new Vector3(x + 3f, MIDDLE_Y, 0f));
        unit.ai.UpdateTarget();
        Assert.Same(nearer, unit.ai.target);

        // A dead target is dropped at once.
        nearer.health = 0f;
        unit.ai.UpdateTarget();
        // The dead minion is still in its army's list, so null also shows that it is not picked
        // again.
        Assert.Null(unit.ai.target);
    }

    [Fact]
    public void ABarricadeInTheWayIsTakenOnlyWhileAttacking()
    {
        using var battle = EmptyField(running: false);
        var game = battle.Game;
        game.InitBarricade(battle.Enemy);
        var barricade = Assert.Single(game.barricades);
        Assert.IsType<Barricade>(barricade);
        var barricadeX = barricade.Transform.Position.X;
        // The barricade is 6 ahead and stands between the unit and the statue.
        var unit = MinionAt(battle.Friendly, barricadeX - 6f);
        var statue = game.enemyStatue!;

        unit.ai!.target = statue;
        unit.ai.UpdateTarget();
        // The team is still defending, so the barricade is passed over.
        Assert.Same(statue, unit.ai.target);

        battle.Friendly.Attack();
        unit.ai.UpdateTarget();
        Assert.Same(barricade, unit.ai.target);

        // Once past it, the barricade belongs to no army and lies behind: it is dropped and not taken again.
        unit.SetPosition(new Vector3(barricadeX + 3f, MIDDLE_Y, 0f));
        unit.ai.UpdateTarget();
        // With the barricade dropped, the choice falls back on the enemy army, which holds just
        // the statue.
        Assert.Same(statue, unit.ai.target);
    }
}
