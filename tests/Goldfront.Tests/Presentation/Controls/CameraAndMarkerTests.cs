/*
 * Checks how the camera and the two selection markers follow steered units, and that they halt
 * while the game is paused. The tests place units through a ControlsFixture, select them and step
 * the battle by counted frames, since both movements close a fixed share of the remaining gap per
 * frame. The first frame is therefore checked for its exact share and a longer run for where it
 * settles. Units are moved with SetPosition to open a known gap.
 */
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Presentation;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Presentation.Controls;

/// <summary>
/// Shares the collection of the other battle tests, so that they do not change the static selection
/// during a run.
/// </summary>
[Collection(BattleCollection.NAME)]
public sealed class CameraAndMarkerTests
{
    [Theory]
    [InlineData(Unit.Type.ZEDOVIDADE, 1f, 0f)]
    [InlineData(Unit.Type.ARCHER, 1f, 2.2f)] // an archer facing the enemy is looked ahead of
    [InlineData(Unit.Type.ARCHER, -1f, 0f)]
    public void TheCameraSettlesOnTheSteeredUnit(Unit.Type kind, float facing, float ahead)
    {
        using var f = new ControlsFixture();
        // The soldier is the same rig for every row and only its type differs, so the look-ahead
        // must depend on the type and the direction faced.
        var unit = f.Soldier(20f, kind: kind);
        UserInterface.UnitSelected = unit;
        unit.directionFacing = facing;
        var start = f.CameraX;
        f.Battle.Steps(1);
        // Each frame a tenth of the way to the aim, and 0.6 of that: 6 % of the distance.
        Assert.Equal(start + 0.06f * (unit.Transform.Position.X + ahead - start), f.CameraX, 3);
        // After each frame 94 % of the gap is left, so about a hundred frames shrink it to 0.2 %.
        f.Battle.Seconds(4f);
        Assert.Equal(unit.Transform.Position.X + ahead, f.CameraX, 2);

        // With nobody selected the camera must stay where it is, even though the unit it followed
        // has just moved 5 away.
        UserInterface.UnitSelected = null;
        unit.SetPosition(unit.Transform.Position + new Vector3(5f, 0f, 0f));
        var released = f.CameraX;
        f.Battle.Seconds(1f);
        Assert.Equal(released, f.CameraX, 4);
    }

    [Fact]
    public void TheMarkersFloatOverEachArmysSteeredUnitAndHideWithoutOne()
    {
        using var f = new ControlsFixture();
        var star = f.Game.star!;
        var enemyStar = f.Game.enemyStar!;
        Assert.False(star.ActiveSelf);
        Assert.False(enemyStar.ActiveSelf);

        var friend = f.Soldier(4f);
        var foe = f.Spawn(f.Battle.Enemy, friend.Transform.Position.X + 6f, -4.2f);
        UserInterface.UnitSelected = friend;
        // The enemy's steered unit is kept on its team, apart from the player's selection, so each
        // marker can show or hide alone.
        f.Battle.Enemy.UnitSelected = foe;
        f.Battle.Steps(1);
        Assert.True(star.ActiveSelf);
        Assert.True(enemyStar.ActiveSelf);
        // Halving the gap 30 times leaves about a billionth of it, so the markers can be compared
        // with their resting place half a unit above the health bar.
        f.Battle.Steps(30);
        var bar = friend.healthBar!.Transform.Position;
        Assert.Equal(bar.X, star.Transform.Position.X, 3);
        Assert.Equal(bar.Y + 0.5f, star.Transform.Position.Y, 3);
        Assert.Equal(friend.Transform.Position.Z, star.Transform.Position.Z, 3);
        Assert.Equal(foe.healthBar!.Transform.Position.Y + 0.5f, enemyStar.Transform.Position.Y, 3);

        // Half the way each frame.
        var before = star.Transform.Position;
        // Moving the unit by 2 opens a gap of 2, of which one frame must close 1.
        friend.SetPosition(friend.Transform.Position + new Vector3(2f, 0f, 0f));
        f.Battle.Steps(1);
        Assert.Equal(before.X + 1f, star.Transform.Position.X, 3);

        UserInterface.UnitSelected = null;
        f.Battle.Steps(1);
        Assert.False(star.ActiveSelf);
        Assert.Equal(UserInterface.StarParking, star.Transform.Position);
        // Clearing the player's selection parks only the player's marker.
        Assert.True(enemyStar.ActiveSelf);
    }

    [Fact]
    public void WhilePausedTheCameraMarkersSelectionAndJoystickStandStill()
    {
        using var f = new ControlsFixture();
        var unit = f.Soldier(20f);
        UserInterface.UnitSelected = unit;
        f.Battle.Steps(5);
        var panel = f.Panel;
        var knob = panel.joystick!.Transform;
        // Pushes the knob 50 off its origin without a pointer holding it, so it would start back
        // on the next running frame.
        knob.LocalPosition = panel.joystickOrigin + new Vector3(50f, 0f, 0f);
        var camera = f.CameraX;
        var star = f.Game.star!.Transform.Position;
        // Placed before the pause, so there is another soldier to tap while time stands still.
        var other = f.Soldier(3f);

        f.Battle.Runtime.Time.TimeScale = 0f;
        // The moved unit, the cleared selection and the tap would each change something in a
        // running battle: camera, marker and selection in turn.
        unit.SetPosition(unit.Transform.Position + new Vector3(3f, 0f, 0f));
        UserInterface.UnitSelected = null;
        f.Tap(other);
        f.Battle.Steps(10);
        // These comparisons are exact, because even a tiny step during the pause would be wrong.
        Assert.Equal(camera, f.CameraX);
        Assert.Equal(star, f.Game.star.Transform.Position);
        Assert.Equal(panel.joystickOrigin.X + 50f, knob.LocalPosition.X);
        Assert.Null(UserInterface.UnitSelected);

        f.Battle.Runtime.Time.TimeScale = 1f;
        UserInterface.UnitSelected = unit;
        f.Battle.Steps(1);
        // A knob nobody holds eases a tenth of the way home each frame.
        Assert.Equal(panel.joystickOrigin.X + 45f, knob.LocalPosition.X, 3);
    }
}
