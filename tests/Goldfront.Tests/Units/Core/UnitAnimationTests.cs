/*
 * Checks how a unit builds, starts, replaces and reports its skeletal animations while it stands
 * in a running battle. The tests set up a UnitFixture, spawn soldiers from its pool, then either
 * call the unit directly or change battle state and step the simulation so that the unit reacts by
 * itself. Results are read from track 0 of the animation state and from queries such as IsInIdle
 * and IsBlocking, which must agree with each other.
 */
using Goldfront.Content.Rigs;
using Goldfront.Engine.Skeletal;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Units.Core;

[Collection(BattleCollection.NAME)]
public sealed class UnitAnimationTests
{
    [Fact]
    public void TheArmsOnlyRunKeepsTheArmTimelinesOfTheFirstRun()
    {
        using var f = new UnitFixture();
        var unit = f.Spawn(f.Battle.Friendly, 0f);
        f.Battle.Steps(1);
        var arms = unit.basicRunWithOnlyArms!;
        var run = unit.skeletonAnimation!.SkeletonData.FindAnimation(PlaceholderRig.RUN)!;

        Assert.Equal(Unit.RUN_WITH_ONLY_ARMS, arms.Name);
        Assert.Equal(run.Duration, arms.Duration);
        Assert.NotEmpty(arms.Timelines);
        // The cast is part of the check: a timeline that is not a BoneTimeline throws here and
        // fails the test.
        Assert.All(arms.Timelines, t => Assert.Contains("arm", ((BoneTimeline)t).Bone.Name, StringComparison.Ordinal));
        Assert.True(arms.Timelines.Count < run.Timelines.Count);

        // Both the built animation and its source list are emptied, so the null check at the end
        // shows that building from no run animations leaves no result behind.
        unit.basicRunWithOnlyArms = null;
        unit.runAnimations = [];
        unit.CreateRunWithArmsAnimation();
        Assert.Null(unit.basicRunWithOnlyArms);
    }

    [Fact]
    public void AnEntryReusedForAnotherAnimationIsNotTakenForTheOneItPlayedBefore()
    {
        using var f = new UnitFixture();
        var unit = f.Spawn(f.Battle.Friendly, 0f);
        var state = unit.skeletonAnimation!.State;
        var idle = unit.PlayAnimation(PlaceholderRig.IDLE, true, 1f, 0, false)!;
        // Past the mix, the idle entry is the track's only entry.
        f.Battle.Seconds(1f);
        Assert.Same(idle, state.GetCurrent(0));
        Assert.True(unit.IsInIdle());
        Assert.Null(unit.PlayAnimation(PlaceholderRig.IDLE, true, 1f, 0, false));

        // A cleared entry goes back to the state's pool, and the next animation is given that same entry.
        state.ClearTrack(0);
        // Because the entry object is recycled, comparing entry references cannot tell idle from
        // stand. A unit that only remembered its idle entry would still report idle here and would
        // refuse the next idle request.
        var stand = unit.PlayAnimation(PlaceholderRig.STAND, true, 1f, 0, false);
        Assert.Same(idle, stand);

        Assert.False(unit.IsInIdle());
        Assert.True(unit.IsInStandAnimation());
        Assert.NotNull(unit.PlayAnimation(PlaceholderRig.IDLE, true, 1f, 0, false));
        Assert.True(unit.IsInIdle());
    }

    [Fact]
    public void PlayingWhatAlreadyPlaysChangesNothingUnlessTheTimeScaleDiffers()
    {
        using var f = new UnitFixture();
        var unit = f.Spawn(f.Battle.Friendly, 0f);
        var entry = unit.PlayAnimation(PlaceholderRig.IDLE, true, 1f, 0, false);
        Assert.NotNull(entry);

        Assert.Null(unit.PlayAnimation(PlaceholderRig.IDLE, true, 1f, 0, false));
        // Same name, but 2 instead of 1 as time scale, so the request is not treated as a repeat
        // and a new entry takes over the track.
        var faster = unit.PlayAnimation(PlaceholderRig.IDLE, true, 2f, 0, false);
        Assert.NotNull(faster);
        Assert.Equal(2f, faster.TimeScale);
        Assert.Same(faster, unit.skeletonAnimation!.State.GetCurrent(0));

        unit.PlayAnimation("", true, 1f, 0, false);
        Assert.Null(unit.skeletonAnimation.State.GetCurrent(0));
    }

    [Fact]
    public void AUnitSwingingIsNotBlockingEvenJustAfterABlock()
    {
        using var f = new UnitFixture();
        var unit = f.Spawn(f.Battle.Friendly, 0f);
        f.Battle.Steps(1);
        unit.Block();
        Assert.True(unit.IsBlocking());
        // No time passes after Block, so the half-second block window is still open and only the
        // attack animation can turn IsBlocking false.
        unit.PlayAnimation(PlaceholderRig.ATTACK, false, 1f, 0, false);
        Assert.False(unit.IsBlocking());
    }

    [Fact]
    public void TheStarShowsTheSideOfTheSteeredUnit()
    {
        using var f = new UnitFixture();
        var friendly = f.Spawn(f.Battle.Friendly, 0f);
        var enemy = f.Spawn(f.Battle.Enemy, 2f);

        // No step runs before the checks, so assigning UnitSelected must itself update the star
        // slots.
        f.Battle.Friendly.UnitSelected = friendly;
        f.Battle.Enemy.UnitSelected = enemy;
        Assert.Equal("Starwdropshadow", friendly.starSlot!.AttachmentName);
        Assert.Equal("StarEnemy", enemy.starSlot!.AttachmentName);

        f.Battle.Friendly.UnitSelected = null;
        Assert.Null(friendly.starSlot.AttachmentName);
    }

    [Fact]
    public void TheWinningArmyCheersOnceTheBattleIsDecided()
    {
        using var f = new UnitFixture();
        var winner = f.Spawn(f.Battle.Friendly, 0f);
        var loser = f.Spawn(f.Battle.Enemy, 3f);
        f.Battle.Steps(1);

        // The winner is set directly and the units are told nothing; one step is enough for them
        // to notice it.
        f.Game.winningTeam = f.Battle.Friendly;
        f.Battle.Steps(1);

        Assert.Equal(Unit.CHEERING, winner.skeletonAnimation!.State.GetCurrent(0)?.Animation.Name);
        Assert.Equal(winner.staticDrag, winner.rigidbody2d!.Drag);
        // The loser's track may also be empty, since null differs from the cheering name too.
        Assert.NotEqual(Unit.CHEERING, loser.skeletonAnimation!.State.GetCurrent(0)?.Animation.Name);
    }
}
