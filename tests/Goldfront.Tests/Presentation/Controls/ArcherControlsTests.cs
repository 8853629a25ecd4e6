/*
 * Steers archers and spearmen through real pointer and key input in a running battle, and checks
 * aiming, shooting and the button that lets the camera follow a projectile. A test builds a
 * ControlsFixture, places a unit, makes it UserInterface.UnitSelected and steps the battle before
 * sending input. Presses stay down until Battle.Release, so the battle time that passes in between
 * is how long the bow is drawn. The steered unit, its panel and the panel's arrow are read back
 * afterwards.
 */
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Input;
using Goldfront.Presentation;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Presentation.Controls;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters here because the selection
/// and the interface are reached through static members.
/// </summary>
[Collection(BattleCollection.NAME)]
public sealed class ArcherControlsTests
{
    [Theory]
    [InlineData(3f, 3f, 1f, 45f)]
    [InlineData(3f, -3f, 1f, -45f)]
    [InlineData(-4f, 4f, -1f, 45f)] // turned round: positive is still upward
    [InlineData(0f, 3f, 1f, 90f)]
    public void HoldingTheButtonDrawsAndAimsStraightAtThePointer(float dx, float dy, float facing, float aim)
    {
        using var f = new ControlsFixture();
        // Near the left end, where the camera cannot follow, so the pointer stays over the same spot.
        var archer = f.Archer(2f);
        UserInterface.UnitSelected = archer;
        f.Battle.Steps(2);
        f.Press(f.ScreenPoint(archer, dx, dy));
        f.Battle.Seconds(0.5f);
        Assert.Equal(facing, archer.directionFacing);
        // Compared as whole degrees. The aim is measured from the direction faced: (-4, 4) lies up
        // and behind, so the archer turns to -1 and aims at 45, not 135.
        Assert.Equal(aim, archer.targetAim, 0);
        Assert.True(archer.IsDrawingBowBack());
        Assert.True(archer.drawPower > 0f);
    }

    [Fact]
    public void LettingGoShootsAndTheCameraButtonFollowsTheArrowWithoutShooting()
    {
        using var f = new ControlsFixture();
        var archer = f.Archer(6f);
        UserInterface.UnitSelected = archer;
        f.Battle.Steps(2);
        var panel = f.ArcherPanel;
        Assert.Same(panel, f.Panel);
        Assert.False(panel.arrowCam!.GameObject.ActiveSelf);

        var target = f.ScreenPoint(archer, 6f, 2f);
        f.Press(target);
        // Held long enough for the bow to be drawn, so that letting go counts as a shot.
        f.Battle.Seconds(1.2f);
        f.Battle.Release(target);
        Assert.True(archer.hasReleased);
        f.Battle.Seconds(0.5f);
        var arrow = panel.arrow;
        Assert.NotNull(arrow);
        Assert.True(panel.arrowCam.GameObject.ActiveSelf);
        // The aim falls back to level once the button is up.
        Assert.Equal(0f, archer.targetAim);

        // From here the pointer is on the camera button. This press must reach the panel without
        // drawing the bow again.
        var button = panel.arrowCam.GetComponent<Goldfront.Engine.UI.RectTransform>()!.ScreenPosition;
        f.Press(button);
        Assert.Same(arrow, panel.ArrowToFollow);
        f.Battle.Seconds(0.3f);
        Assert.False(archer.IsDrawingBowBack());
        var before = f.CameraX;
        f.Battle.Seconds(0.3f);
        Assert.True(f.CameraX > before, "the camera did not follow the arrow");
        // Taken while the camera button is still down: if letting go of it fired an arrow, the
        // release time would differ at the end.
        var shots = archer.timeReleased;
        f.Battle.Release(button);
        Assert.False(panel.arrowMouseDown);
        Assert.Null(panel.ArrowToFollow);
        f.Battle.Seconds(0.3f);
        Assert.Equal(shots, archer.timeReleased);
    }

    [Fact]
    public void TheSteeredSpearmansSpearIsTheProjectileTheCameraButtonFollows()
    {
        using var f = new ControlsFixture();
        var panel = f.ArcherPanel;
        // This spearman throws without being selected, so the panel must not take up his spear.
        var idle = f.Made<Darurori>(Unit.Type.DARURORI, 6f);
        Assert.True(idle.ThrowSpear());
        f.Battle.Seconds(0.6f);
        Assert.True(idle.hasThrownSpear);
        Assert.Null(panel.arrow);

        var steered = f.Made<Darurori>(Unit.Type.DARURORI, 8f);
        UserInterface.UnitSelected = steered;
        f.Battle.Steps(2);
        Assert.True(steered.ThrowSpear());
        f.Battle.Seconds(0.6f);
        // The first spearman's spear may still be around, so the search goes by who threw it.
        var spear = Assert.Single(f.Battle.Runtime.FindObjectsOfType<Arrow>(), a => a.inflictor == steered);
        Assert.Same(spear.GameObject, panel.arrow);
        // Only the archer's panel has the camera button, so until it is held the camera stays on the spearman.
        Assert.Null(panel.ArrowToFollow);
        // Calls the button's handler directly, because the spearman's own panel offers no such
        // button to click.
        panel.OnPointerDown();
        Assert.Same(spear.GameObject, panel.ArrowToFollow);
    }

    [Fact]
    public void APressThatBeginsOnTheInterfaceNeitherDrawsNorShoots()
    {
        using var f = new ControlsFixture();
        var archer = f.Archer(6f);
        UserInterface.UnitSelected = archer;
        f.Battle.Steps(2);
        // The press lands on the joystick's parent, so it belongs to the interface from its first
        // frame.
        var joystick = f.ArcherPanel.joystick!.Transform.Parent!;
        var screen = joystick.GameObject.GetComponent<Goldfront.Engine.UI.RectTransform>()!.ScreenPosition;
        f.Press(screen);
        f.Battle.Seconds(0.6f);
        // Dragged on to the battlefield, it is still the interface's press.
        f.Input.SubmitMouse(f.ScreenPoint(archer, 5f, 3f), true, false, false, 0f);
        f.Battle.Seconds(0.6f);
        Assert.False(archer.IsAttacking(false));
        Assert.Equal(0f, archer.targetAim);
        f.Battle.Release(f.ScreenPoint(archer, 5f, 3f));
        f.Battle.Seconds(0.5f);
        Assert.Null(f.ArcherPanel.arrow);
        // A release time still at 0 shows that no shot was made at all, not merely that no arrow
        // is left.
        Assert.Equal(0f, archer.timeReleased);
    }

    [Fact]
    public void TheKeysSteerAnArcherEvenBehindItsOwnWall()
    {
        // Runs a new battle for each call and returns where the archer ends up. Both runs last
        // equally long, so the one without keys shows any movement that the keys did not cause.
        float After(params Key[] keys)
        {
            using var f = new ControlsFixture();
            // A negative distance puts the archer behind the player's wall.
            var archer = f.Archer(-1.5f);
            UserInterface.UnitSelected = archer;
            f.Battle.Steps(2);
            f.Hold(0.3f, keys);
            return archer.Transform.Position.X;
        }
        Assert.True(After(Key.A) < After() - 0.05f);
    }
}
