/*
 * Runs skeleton animation components inside a small runtime and checks what a frame does to them.
 * A tick advances the animation state by the frame's time, raises its events and poses the
 * skeleton; UpdateLocal hooks then adjust local bones before world transforms are read. Several
 * tests drive twin skeletons through the same changes and read the pose of one more often than the
 * other, since reading must influence neither events nor the final pose. In those tests, where and
 * when a bone is read is part of the set-up.
 */
using Goldfront.Engine.Core;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Engine.Tests.Skeletal;

public class SkeletonAnimationTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so neither the rig nor the runtime
    /// carries objects or time over from another test.
    /// </summary>
    private readonly SkeletonData rig = TestRig.Build();
    private readonly Runtime runtime = new(1);

    /// <summary>
    /// Starts Attack once, without looping, on track 0, so the track time read in the tests counts
    /// from the moment of spawning.
    /// </summary>
    private SkeletonAnimation Spawn(string name = "unit")
    {
        var animation = runtime.CreateObject(name).AddComponent(new SkeletonAnimation(rig));
        animation.State.SetAnimation(0, "Attack", false);
        return animation;
    }

    [Fact]
    public void EachFrameAdvancesByScaledTimePosesAndUpdatesTheWorldTransform()
    {
        var unit = Spawn();
        runtime.Tick(0.25);
        Assert.Equal(0.25f, unit.State.GetCurrent(0)!.TrackTime, 4);
        var arm = unit.Skeleton.FindBone("armUpper")!;
        Assert.Equal(22.5f, arm.Rotation, 3);
        // The parents contribute 90 degrees and the animation 22.5 at 0.25 s, giving 112.5 in the
        // world.
        Assert.Equal(90f + 22.5f, arm.WorldRotation, 3);

        runtime.Time.TimeScale = 0f;
        runtime.Tick(0.25);
        Assert.Equal(0.25f, unit.State.GetCurrent(0)!.TrackTime, 4);

        // The tick at time scale zero is not made up for later: 0.25 from the first tick plus 0.25
        // unscaled gives 0.5.
        unit.UseUnscaledTime = true;
        runtime.Tick(0.25);
        Assert.Equal(0.5f, unit.State.GetCurrent(0)!.TrackTime, 4);
    }

    [Fact]
    public void EventsReachTheGameDuringTheFrameAndAHandlerMayDisableOtherSkeletons()
    {
        var striker = Spawn("striker");
        var victim = Spawn("victim");
        var hits = 0;
        // The handler runs inside the tick and takes another skeleton out while the system is
        // still at work on that frame. This guards the system's handling of its members changing
        // in the middle of an update.
        striker.State.Event += (_, e) =>
        {
            hits++;
            victim.GameObject.SetActive(false);
        };
        runtime.Tick(0.3);
        runtime.Tick(0.3);
        Assert.Equal(1, hits);
        // Read back rather than written as a number, so the test does not depend on whether the
        // victim had already advanced in the frame that disabled it.
        var frozenAt = victim.State.GetCurrent(0)!.TrackTime;
        runtime.Tick(0.3);
        Assert.Equal(frozenAt, victim.State.GetCurrent(0)!.TrackTime);
        Assert.Equal(1, runtime.GetSystem<SkeletonAnimationSystem>()!.Count);

        victim.GameObject.SetActive(true);
        runtime.Tick(0.1);
        // Time spent disabled is skipped: the track goes on from where it froze by just the 0.1 of
        // this tick.
        Assert.Equal(frozenAt + 0.1f, victim.State.GetCurrent(0)!.TrackTime, 4);
    }

    [Fact]
    public void ABoneTurnedByHandInUpdateLocalWinsOverTheAnimation()
    {
        var unit = Spawn();
        // The hook has to run after the animation has written the bone and before the world
        // transform is worked out; otherwise the arm would show 90 + 22.5 instead of 90 - 45.
        unit.UpdateLocal += a => a.Skeleton.FindBone("armUpper")!.Rotation = -45f;
        runtime.Tick(0.25);
        Assert.Equal(90f - 45f, unit.Skeleton.FindBone("armUpper")!.WorldRotation, 3);
        // The object stays where it was created, so the bone's place in the skeleton and its place
        // in the world coincide.
        var hand = unit.BoneToWorld(unit.Skeleton.FindBone("forearm")!);
        Assert.Equal(unit.Skeleton.FindBone("forearm")!.WorldPosition, hand);
    }

    [Fact]
    public void AHookedSkeletonIsPosedWhenItsAnimationsChangeWithTheHooksPoseOfThatMoment()
    {
        var unit = Spawn();
        var aim = 0f;
        var aiming = true;
        unit.UpdateLocal += a =>
        {
            if (aiming)
                a.Skeleton.FindBone("forearm")!.Rotation = aim;
        };
        runtime.Tick(0.1);
        aim = 30f;
        unit.State.SetAnimation(0, "Run", true);
        // Switched off before the pose is read. A hook run at the time of reading would leave the
        // forearm alone, so finding 30 proves that it ran during SetAnimation, with the aim of
        // that moment.
        aiming = false;
        Assert.Equal(30f, unit.Skeleton.FindBone("forearm")!.Rotation);

        // A hook added after a change finds the pose of that change applied without it.
        var plain = Spawn("plain");
        runtime.Tick(0.1);
        plain.State.SetAnimation(0, "Run", true);
        plain.UpdateLocal += a => a.Skeleton.FindBone("forearm")!.Rotation = 45f;
        Assert.NotEqual(45f, plain.Skeleton.FindBone("forearm")!.Rotation);
    }

    [Fact]
    public void ASkeletonNobodyLooksAtRaisesTheSameEventsAndShowsTheSamePoseWhenLookedAt()
    {
        var watched = Spawn("watched");
        var unwatched = Spawn("unwatched");
        var watchedNotices = new List<string>();
        var unwatchedNotices = new List<string>();
        watched.State.Event += (_, e) => watchedNotices.Add(e.Data.Name);
        unwatched.State.Event += (_, e) => unwatchedNotices.Add(e.Data.Name);
        watched.State.Complete += e => watchedNotices.Add("complete " + e.Animation.Name);
        unwatched.State.Complete += e => unwatchedNotices.Add("complete " + e.Animation.Name);
        // Queues a looping Attack behind the single one, so the comparison also covers the change
        // from one entry to the next and repeated passes.
        foreach (var unit in new[] { watched, unwatched })
            unit.State.AddAnimation(0, "Attack", true, 0f);

        for (var frame = 0; frame < 40; frame++)
        {
            runtime.Tick(0.05);
            // Reading a bone is the one thing that sets the two skeletons apart; without it the
            // test would compare two equal runs.
            _ = watched.Skeleton.FindBone("armUpper")!.WorldTransform;
        }
        // Two empty lists would also be equal, so this makes sure there was something to compare.
        // The lists hold events and completions together, so their order has to match too.
        Assert.NotEmpty(watchedNotices);
        Assert.Equal(watchedNotices, unwatchedNotices);
        AssertSamePose(watched.Skeleton, unwatched.Skeleton);

        // Emptying a track between frames keeps the pose the last frame showed.
        runtime.Tick(0.05);
        watched.State.ClearTrack(0);
        unwatched.State.ClearTrack(0);
        AssertSamePose(watched.Skeleton, unwatched.Skeleton);
    }

    [Fact]
    public void ACrossfadeNobodyLooksAtEndsOnTheSameFrameAndLeavesWhatOnlyTheOldAnimationKeyedAtSetup()
    {
        var watched = Spawn("watched");
        var unwatched = Spawn("unwatched");
        // The End handlers write the value that the shared variable "frame" has when they run,
        // which is why the loop below counts with that variable instead of declaring its own.
        var endFrames = new List<int>[] { [], [] };
        var frame = 0;
        for (var i = 0; i < 2; i++)
        {
            runtime.Tick(0.4);
            _ = watched.Skeleton.FindBone("hip")!.WorldTransform;
        }
        for (var i = 0; i < 2; i++)
        {
            var unit = i == 0 ? watched : unwatched;
            var ends = endFrames[i];
            // Subscribed before Block is set, because afterwards GetCurrent returns the entry for
            // Block and the outgoing Attack is no longer at hand.
            unit.State.GetCurrent(0)!.End += _ => ends.Add(frame);
            unit.State.SetAnimation(0, "Block", false).MixDuration = 0.2f;
        }

        // Block keys only the arm: the hip, leg, forearm, colour and weapon Attack moved go back to set-up.
        for (frame = 0; frame < 10; frame++)
        {
            runtime.Tick(0.05);
            _ = watched.Skeleton.FindBone("hip")!.WorldTransform;
        }
        Assert.Single(endFrames[0]);
        Assert.Equal(endFrames[0], endFrames[1]);
        AssertSamePose(watched.Skeleton, unwatched.Skeleton);
        Assert.Equal(1f, unwatched.Skeleton.FindBone("hip")!.Y, 4);
        Assert.Equal("sword", unwatched.Skeleton.FindSlot("weapon")!.AttachmentName);
    }

    [Fact]
    public void AnimationsSetBetweenFramesLeaveTheLastFramesPoseShownAndPoseAsIfItHadBeenApplied()
    {
        // Looked at after every frame; looked at after every change only; looked at once, at the end.
        var stateData = new AnimationStateData(rig) { DefaultMix = 0.1f };
        var units = new SkeletonAnimation[3];
        for (var i = 0; i < units.Length; i++)
            units[i] = runtime.CreateObject("unit" + i).AddComponent(new SkeletonAnimation(rig, stateData));
        string[] body = ["Run", "Attack", "Stand"];
        var changes = 0;
        for (var frame = 0; frame < 240; frame++)
        {
            foreach (var unit in units)
            {
                var state = unit.State;
                // The track 0 animation changes every seventh frame in turn: Run at frame 0,
                // Attack at 7, Stand at 14, Run again at 21.
                if (frame % 7 == 0)
                    state.SetAnimation(0, body[frame / 7 % 3], true);
                // Attack is replaced before any time passes, so an entry that never had a frame of
                // its own still has to be mixed from correctly.
                if (frame % 23 == 5)
                {
                    state.SetAnimation(0, "Attack", false);
                    state.SetAnimation(0, "Run", true);
                }
                if (frame % 11 == 3)
                    state.SetAnimation(1, "Block", false);
                if (frame % 11 == 6)
                    state.AddAnimation(1, "Attack", false, 0f);
                if (frame % 11 == 9)
                    state.SetEmptyAnimation(1, 0.1f);
                if (frame % 29 == 14)
                    state.ClearTrack(1);
                if (frame % 31 == 20)
                    state.AddAnimation(2, "Block", true, 0.05f);
                if (frame % 31 == 24)
                    state.SetAnimation(2, "Stand", false).MixDuration = 0f;
                if (frame % 31 == 27)
                    state.ClearTrack(2);
            }
            // Compares right after these changes, before the tick. Changes made on other frames go
            // unread here, so several can pile up before the second unit is looked at.
            if (frame % 7 == 0 || frame % 11 is 3 or 6 or 9)
            {
                changes++;
                Assert.Equal(Pose(units[0].Skeleton), Pose(units[1].Skeleton));
            }
            // Steps run from 0.02 to 0.048 s (frame 3 gives 0.02 + 3 x 0.007 = 0.041), so changes
            // and mix ends fall at uneven times.
            runtime.Tick(0.02 + frame % 5 * 0.007);
            _ = units[0].Skeleton.FindBone("hip")!.Rotation;
        }
        // The condition above holds on 91 of the 240 frames; the bound catches an edit to the
        // schedule that would leave little compared.
        Assert.True(changes > 50);
        Assert.Equal(Pose(units[0].Skeleton), Pose(units[1].Skeleton));
        Assert.Equal(Pose(units[0].Skeleton), Pose(units[2].Skeleton));
    }

    /// <summary>Every value of the pose, local and world, to the bit.</summary>
    private static List<object?> Pose(Skeleton skeleton)
    {
        // Building the list is itself a look at the skeleton, so the third unit must not be passed
        // in before the final assertion.
        var values = new List<object?>();
        foreach (var bone in skeleton.Bones)
            values.AddRange([bone.Rotation, bone.X, bone.Y, bone.ScaleX, bone.ScaleY, bone.WorldTransform]);
        foreach (var slot in skeleton.Slots)
            values.AddRange([slot.Color, slot.Attachment]);
        return values;
    }

    /// <summary>
    /// Both skeletons must come from the same rig data: bones and slots are paired by index, and
    /// attachments are compared by reference. Rotations and positions may differ beyond the fourth
    /// decimal, unlike in the exact comparison above.
    /// </summary>
    private static void AssertSamePose(Skeleton expected, Skeleton actual)
    {
        for (var i = 0; i < expected.Bones.Count; i++)
        {
            Assert.Equal(expected.Bones[i].Rotation, actual.Bones[i].Rotation, 4);
            Assert.Equal(expected.Bones[i].WorldPosition.X, actual.Bones[i].WorldPosition.X, 4);
            Assert.Equal(expected.Bones[i].WorldPosition.Y, actual.Bones[i].WorldPosition.Y, 4);
        }
        for (var i = 0; i < expected.Slots.Count; i++)
        {
            Assert.Same(expected.Slots[i].Attachment, actual.Slots[i].Attachment);
            Assert.Equal(expected.Slots[i].Color, actual.Slots[i].Color);
        }
    }

    [Fact]
    public void AnInitialSkinDressesTheSkeletonFromTheStart()
    {
        // No runtime or object is involved: the constructor alone applies the skin, and an unknown
        // name already fails there.
        var dressed = new SkeletonAnimation(rig, initialSkinName: "Leaf");
        Assert.Equal("Leaf", dressed.Skeleton.Skin!.Name);
        Assert.Same(rig.FindSkin("Leaf")!.GetAttachment(4, "sword"), dressed.Skeleton.FindSlot("weapon")!.Attachment);
        Assert.Throws<SkeletonException>(() => new SkeletonAnimation(rig, initialSkinName: "Lava"));
    }
}
