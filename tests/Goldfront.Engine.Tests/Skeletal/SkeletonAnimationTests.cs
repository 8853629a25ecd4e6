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
    public void AnInitialSkinDressesTheSkeletonFromTheStart()
    {
        var dressed = new SkeletonAnimation(rig, initialSkinName: "Leaf");
        Assert.Equal("Leaf", dressed.Skeleton.Skin!.Name);
        Assert.Same(rig.FindSkin("Leaf")!.GetAttachment(4, "sword"), dressed.Skeleton.FindSlot("weapon")!.Attachment);
        Assert.Throws<SkeletonException>(() => new SkeletonAnimation(rig, initialSkinName: "Lava"));
    }
}
