using Goldfront.Engine.Core;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Engine.Tests.Skeletal;

public class SkeletonAnimationTests
{
    private readonly SkeletonData rig = TestRig.Build();
    private readonly Runtime runtime = new(1);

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
        Assert.Equal(90f + 22.5f, arm.WorldRotation, 3);

        runtime.Time.TimeScale = 0f;
        runtime.Tick(0.25);
        Assert.Equal(0.25f, unit.State.GetCurrent(0)!.TrackTime, 4);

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
        striker.State.Event += (_, e) =>
        {
            hits++;
            victim.GameObject.SetActive(false);
        };
        runtime.Tick(0.3);
        runtime.Tick(0.3);
        Assert.Equal(1, hits);
        var frozenAt = victim.State.GetCurrent(0)!.TrackTime;
        runtime.Tick(0.3);
        Assert.Equal(frozenAt, victim.State.GetCurrent(0)!.TrackTime);
        Assert.Equal(1, runtime.GetSystem<SkeletonAnimationSystem>()!.Count);

        victim.GameObject.SetActive(true);
        runtime.Tick(0.1);
        Assert.Equal(frozenAt + 0.1f, victim.State.GetCurrent(0)!.TrackTime, 4);
    }

    [Fact]
    public void ABoneTurnedByHandInUpdateLocalWinsOverTheAnimation()
    {
        var unit = Spawn();
        unit.UpdateLocal += a => a.Skeleton.FindBone("armUpper")!.Rotation = -45f;
        runtime.Tick(0.25);
        Assert.Equal(90f - 45f, unit.Skeleton.FindBone("armUpper")!.WorldRotation, 3);
        var hand = unit.BoneToWorld(unit.Skeleton.FindBone("forearm")!);
        Assert.Equal(unit.Skeleton.FindBone("forearm")!.WorldPosition, hand);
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
        foreach (var unit in new[] { watched, unwatched })
            unit.State.AddAnimation(0, "Attack", true, 0f);

        for (var frame = 0; frame < 40; frame++)
        {
            runtime.Tick(0.05);
            _ = watched.Skeleton.FindBone("armUpper")!.WorldTransform;
        }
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
        var dressed = new SkeletonAnimation(rig, initialSkinName: "Leaf");
        Assert.Equal("Leaf", dressed.Skeleton.Skin!.Name);
        Assert.Same(rig.FindSkin("Leaf")!.GetAttachment(4, "sword"), dressed.Skeleton.FindSlot("weapon")!.Attachment);
        Assert.Throws<SkeletonException>(() => new SkeletonAnimation(rig, initialSkinName: "Lava"));
    }
}
