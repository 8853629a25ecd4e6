/*
 * Checks how taps and drags on the battlefield choose the unit the player steers, and what takes
 * that choice away again. ControlsFixture turns a unit or world point into pointer input; the
 * outcome is read from the static UserInterface.UnitSelected, which Friendly.UnitSelected is
 * expected to match. With nothing selected one tap is enough, but moving control to another unit
 * or giving it up by tapping takes two taps close together. Several tests therefore wait a second
 * between taps, so that they do not count as a pair.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.UI;
using Goldfront.Presentation;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Presentation.Controls;

[Collection(BattleCollection.NAME)]
public sealed class SelectionTests
{
    [Theory]
    // Offsets of the tap from the miner; the sword stands 3.4 to its right.
    [InlineData(1.9f, 0f, "sword")] // 1.9 from the miner, 1.5 from the sword
    [InlineData(1.5f, 0f, "miner")] // 1.5 from the miner, 1.9 from the sword
    [InlineData(1.6f, 0f, "miner")]
    [InlineData(-2.0f, 0f, "none")] // 2.0 from the nearest is not within reach
    [InlineData(0f, -1.99f, "miner")]
    public void ATapTakesTheNearestUnitStrictlyWithinTwoUnits(float dx, float dy, string expected)
    {
        using var f = new ControlsFixture();
        var miner = f.Soldier(4f, kind: Unit.Type.MINER);
        var sword = f.Soldier(7.4f);
        f.Tap(miner, dx, dy);
        var selected = UserInterface.UnitSelected;
        Assert.Equal(expected, selected == miner ? "miner" : selected == sword ? "sword" : selected == null ? "none" : "other");
        Assert.Same(selected, f.Battle.Friendly.UnitSelected);
    }

    [Fact]
    public void AStatueIsNeverTakenEvenWhenItIsNearest()
    {
        using var f = new ControlsFixture();
        var statue = f.Game.friendlyStatue!;
        f.Tap(statue.Transform.Position);
        Assert.Null(UserInterface.UnitSelected);

        var sword = f.Soldier(0f);
        // The tap lands on the statue itself, at distance 0, and the sword is 1.5 away: it must
        // win because statues are left out of the choice, not because it is nearer.
        sword.SetPosition(statue.Transform.Position + new Vector3(1.5f, 0f, 0f));
        f.Tap(statue.Transform.Position);
        Assert.Same(sword, UserInterface.UnitSelected);
    }

    [Fact]
    public void AFastDragPansWithoutSelectingWhileASlowDragOfTheSameLengthSelectsWhereItEnds()
    {
        using var f = new ControlsFixture();
        var sword = f.Soldier(6f);
        var end = f.ScreenPoint(sword);
        var start = end - new Vector2(300f, 0f);
        // The camera stands at the left end, so a drag to the right does not move it.
        f.Battle.Drag(start, end, steps: 10);
        Assert.True(f.UserInterface.isNonUiTouch);
        Assert.Null(UserInterface.UnitSelected);
        Assert.False(f.UserInterface.isScreenMoveSwipe);

        // The same 300 units of screen now take 150 steps instead of 10, about 2 per step rather
        // than 30, which is slow enough to select at the end point.
        f.Battle.Drag(start, end, steps: 150);
        Assert.Same(sword, UserInterface.UnitSelected);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.7f, false)]
    public void ASecondReleaseWithinSixTenthsOfASecondHandsControlToTheUnitUnderIt(float gap, bool switches)
    {
        using var f = new ControlsFixture();
        var first = f.Soldier(4f);
        var second = f.Soldier(8f);
        f.Tap(first);
        Assert.Same(first, UserInterface.UnitSelected);
        f.Battle.Seconds(1f);

        f.Tap(second);
        Assert.Same(first, UserInterface.UnitSelected);
        // The gaps lie on both sides of the 0.6 second limit, with two steps taken off the wait.
        // At 0.5 the second tap hands control over; at 0.7 it comes too late and the first unit
        // stays.
        f.Battle.Seconds(gap - 2 * BattleFixture.STEP);
        f.Tap(second);
        Assert.Same(switches ? second : first, UserInterface.UnitSelected);
    }

    [Fact]
    public void ADoubleTapOnEmptyGroundGivesControlUp()
    {
        using var f = new ControlsFixture();
        var sword = f.Soldier(4f);
        f.Tap(sword);
        f.Battle.Seconds(1f);
        // Four to the right of the sword is beyond the reach of two, so both taps hit empty
        // ground.
        f.Tap(sword, 4f);
        f.Tap(sword, 4f);
        Assert.Null(UserInterface.UnitSelected);
    }

    [Fact]
    public void WithSelectionSwitchedOffTapsAndDoubleTapsTakeNothing()
    {
        using var f = new ControlsFixture();
        var sword = f.Soldier(4f);
        f.Tap(sword);
        f.UserInterface.isUnitSelectionEnabled = false;
        f.Battle.Seconds(1f);
        f.Tap(sword);
        f.Tap(sword);
        Assert.Null(UserInterface.UnitSelected);
        // With nothing steered any more, a single tap would normally select, so this covers that
        // path too.
        f.Tap(sword);
        Assert.Null(UserInterface.UnitSelected);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ATapOnAnInterfaceControlTakesNoUnitExceptInDeveloperMode(bool developerMode, bool selects)
    {
        using var f = new ControlsFixture();
        f.Battle.Runtime.DeveloperMode = developerMode;
        var sword = f.Soldier(4f);
        var canvas = UiObjects.CreateCanvas(f.Battle.Runtime, "Panel", sortingOrder: 50);
        // The stretched image fills its canvas, so the tap on the sword meets an interface control
        // first.
        UiObjects.CreateImage(canvas.RectTransform, "Cover", Color.Grey).RectTransform.Stretch();
        f.Battle.Steps(1);
        f.Tap(sword);
        Assert.Equal(selects, UserInterface.UnitSelected == sword);
    }

    [Fact]
    public void ADeadOrRemovedUnitAndADecidedBattleGiveControlUp()
    {
        using var f = new ControlsFixture();
        var sword = f.Soldier(4f);
        UserInterface.UnitSelected = sword;
        sword.Kill(false, 1, false);
        f.Battle.Steps(1);
        Assert.Null(UserInterface.UnitSelected);

        var other = f.Soldier(5f);
        UserInterface.UnitSelected = other;
        // The unit is not killed here, merely made inactive, which must end the steering as well.
        other.GameObject.SetActive(false);
        f.Battle.Steps(1);
        Assert.Null(UserInterface.UnitSelected);

        var third = f.Soldier(6f);
        UserInterface.UnitSelected = third;
        f.Game.Win();
        f.Battle.Steps(1);
        Assert.Null(UserInterface.UnitSelected);
        f.Tap(third);
        Assert.Null(UserInterface.UnitSelected);
    }
}
