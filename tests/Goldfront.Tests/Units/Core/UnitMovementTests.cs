/*
 * Checks how a unit's run requests, drag, regeneration and field limits act on its physics body.
 * Most tests spawn soldiers, issue Run or set a state, step the battle and read the body's
 * velocity, drag and position, with tolerances where floats accumulate. The running test
 * integrates the expected motion beside the battle with BodyIntegrator, while the field-edge test
 * calls PhysicsDragAndBounds directly so that no other part of a step interferes.
 */
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Physics2D;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Units.Core;

[Collection(BattleCollection.NAME)]
public sealed class UnitMovementTests
{
    [Fact]
    public void RunningAddsTheClampedForceAndTheRunningDragBrakesIt()
    {
        using var f = new UnitFixture();
        var unit = f.Spawn(f.Battle.Friendly, 0f);
        var body = unit.rigidbody2d!;
        unit.Run(1000f, 30f, true);
        f.Battle.Steps(1);
        Assert.Equal(unit.runningDrag, body.Drag);

        // The starting point is read after the first step, when the running drag is already in
        // force, so the calculation below can use one constant drag.
        var position = body.Position;
        var velocity = body.Velocity;
        // x is clamped to the run power; depth pushes are weaker by 1.5.
        var acceleration = new Vector2(unit.runPower, 30f / 1.5f) / body.Mass;
        // Both motions advance by the same step in the same round. The request of 1000 counts only
        // as runPower, and the depth push of 30 as 30 / 1.5 = 20.
        for (var i = 0; i < 30; i++)
        {
            unit.Run(1000f, 30f, true);
            f.Battle.Steps(1);
            BodyIntegrator.Step(ref position, ref velocity, acceleration, unit.runningDrag, BattleFixture.STEP);
        }
        Assert.Equal(velocity.X, body.Velocity.X, 4);
        Assert.Equal(velocity.Y, body.Velocity.Y, 4);
        Assert.Equal(position.X, body.Position.X, 4);
        // The direction is kept as a sign, not as the requested force.
        Assert.Equal(1f, unit.intendedRunDirection);
        Assert.Equal(1f, unit.directionFacing);
    }

    [Fact]
    public void AfterTheLastRunTheDragFallsToStoppingThenStatic()
    {
        using var f = new UnitFixture();
        var unit = f.Spawn(f.Battle.Friendly, 0f);
        unit.Run(unit.runPower, 0f, true);
        f.Battle.Steps(1);
        var lastRun = unit.lastRunCommand;

        f.Battle.Seconds(0.5f);
        // A request of nothing is no run command.
        unit.Run(0f, 0f, true);
        // If an empty request counted as a run, it would restart the braking clock and the drag
        // would not reach the static value 0.6 s later.
        Assert.Equal(lastRun, unit.lastRunCommand);
        Assert.Equal(unit.stoppingDrag, unit.rigidbody2d!.Drag);
        // About 1.1 s after the last run, against 0.5 s at the check above; the change from
        // stopping to static drag lies between the two.
        f.Battle.Seconds(0.6f);
        Assert.Equal(unit.staticDrag, unit.rigidbody2d.Drag);
    }

    [Fact]
    public void EachArmysControlledUnitRegeneratesOnItsOwnClock()
    {
        using var f = new UnitFixture();
        var friendly = f.Spawn(f.Battle.Friendly, -1f);
        var enemy = f.Spawn(f.Battle.Enemy, 1f);
        f.Battle.Friendly.UnitSelected = friendly;
        f.Battle.Enemy.UnitSelected = enemy;
        friendly.health = enemy.health = 50f;
        // The cast drops any fraction, so a tick heals whole points only.
        var tick = (int)(Unit.healthRegenPerSecondWhenUserControlled * Unit.healthRegenTimePeriod);

        // The extra 0.1 s carries the check past the tick; the next wait of one full period keeps
        // that margin. With a clock shared by both armies, one unit could use up the other's tick.
        f.Battle.Seconds(Unit.healthRegenTimePeriod + 0.1f);
        Assert.Equal(50f + tick, friendly.health);
        Assert.Equal(50f + tick, enemy.health);
        f.Battle.Seconds(Unit.healthRegenTimePeriod);
        Assert.Equal(50f + 2 * tick, friendly.health);
        Assert.Equal(50f + 2 * tick, enemy.health);
    }

    [Fact]
    public void WallsAndBarricadesHoldUnitsAtTheirLines()
    {
        using var f = new UnitFixture();
        var friendlyWallX = f.Battle.Friendly.wall!.Transform.Position.X;
        var enemyWallX = f.Battle.Enemy.wall!.Transform.Position.X;
        // A bare unit without rig or army is enough, since here the barricade serves only as an
        // entry in the list with a position.
        var barricade = f.Battle.Runtime.CreateObject("TestBarricade").AddComponent<Unit>();
        barricade.Transform.Position = new Vector3(5f, UnitFixture.FIELD_Y, 0f);
        f.Game.barricades.Add(barricade);

        var pastEnemyWall = f.Spawn(f.Battle.Friendly, enemyWallX + 1f);
        var leftOfBarricade = f.Spawn(f.Battle.Enemy, 4f);
        var atBarricade = f.Spawn(f.Battle.Enemy, 5f);
        // The wall zone reaches 0.6 in front of the left army's wall, and begins 0.6 behind the right army's.
        var inLeftZone = f.Spawn(f.Battle.Friendly, friendlyWallX + 0.3f);
        var inRightZone = f.Spawn(f.Battle.Enemy, enemyWallX + 1f);
        f.Battle.Steps(1);

        Assert.Equal(enemyWallX - Unit.ENEMY_WALL_STOP_DISTANCE, pastEnemyWall.Transform.Position.X, 4);
        Assert.Equal(Vector2.Zero, pastEnemyWall.rigidbody2d!.Velocity);
        // The side is decided by x against the barricade: the unit at 4 is held at the left edge
        // of the band, while the one exactly at 5 goes to the right edge.
        Assert.Equal(5f - Unit.BARRICADE_HALF_BAND, leftOfBarricade.Transform.Position.X, 4);
        Assert.Equal(5f + Unit.BARRICADE_HALF_BAND, atBarricade.Transform.Position.X, 4);
        // Standing still counts as moving toward +x: only the right army's unit is pushed out.
        Assert.Equal(Vector2.Zero, inLeftZone.rigidbody2d!.Velocity);
        Assert.True(inRightZone.rigidbody2d!.Velocity.X < 0f);
    }

    [Fact]
    public void AUnitAboveTheFieldKeepsItsSpeedAlongTheField()
    {
        using var f = new UnitFixture();
        var unit = f.Spawn(f.Battle.Friendly, 0f, Game.BATTLEFIELD_TOP + 0.5f);
        // The speed is the length of (-3, 4), which is 5. Held at the top edge, the unit keeps all
        // of it along x with the old sign, giving (-5, 0).
        unit.rigidbody2d!.Velocity = new Vector2(-3f, 4f);

        unit.PhysicsDragAndBounds();

        Assert.Equal(Game.BATTLEFIELD_TOP, unit.Transform.Position.Y, 5);
        Assert.Equal(new Vector2(-5f, 0f), unit.rigidbody2d.Velocity);
        Assert.False(unit.collider2d!.Enabled);
    }
}
