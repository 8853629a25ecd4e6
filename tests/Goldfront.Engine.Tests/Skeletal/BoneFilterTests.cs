using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Engine.Tests.Skeletal;

public class BoneFilterTests
{
    private static readonly SkeletonData Rig = TestRig.Build(b => b.Animation("Swing")
        .Rotate("armUpper", new FloatKey(0f, 0f), new FloatKey(0.8f, 50f))
        .Translate("armUpper", new Vector2Key(0f, 0f, 0f), new Vector2Key(0.8f, 0.2f, 0f))
        .Scale("forearm", new Vector2Key(0f, 1f, 1f), new Vector2Key(0.8f, 1.5f, 1f))
        .Rotate("rightArm", new FloatKey(0f, 30f))
        .Rotate("leg", new FloatKey(0f, 0f), new FloatKey(0.8f, 30f))
        .SlotColor("arm", new ColorKey(0f, Color.Red))
        .Event(0.4f, "Hit")
        .Duration(1.2f));

    // Spelled out: inside Goldfront.Engine, the simple name Animation is the animators' namespace.
    private static Goldfront.Engine.Skeletal.Animation ArmsOnly(string source) =>
        Goldfront.Engine.Skeletal.Animation.FromBoneFilter(Rig.FindAnimation(source)!, "RunWithOnlyArms", name => name.Contains("arm", StringComparison.Ordinal));

    [Fact]
    public void AnArmsOnlyAnimationKeysOnlyTheBoneTimelinesOfMatchingBones()
    {
        var arms = ArmsOnly("Swing");

        Assert.Equal("RunWithOnlyArms", arms.Name);
        Assert.Equal(1.2f, arms.Duration);
        // Rotation, translation and scale of bones with "arm" in the name; "rightArm" differs in case, the leg, the
        // slot colour (of a slot called "arm") and the events are not bone timelines of matching bones.
        Assert.Equal(
            ["RotateTimeline armUpper", "TranslateTimeline armUpper", "ScaleTimeline forearm"],
            arms.Timelines.Select(t => $"{t.GetType().Name} {((BoneTimeline)t).Bone.Name}"));
        Assert.Same(Rig.FindAnimation("Swing")!.Timelines[0], arms.Timelines[0]);
    }

    [Fact]
    public void TheArmsOnlyRunOnTheOverlayTrackKeepsTheArmsRunningWhileTrackZeroChanges()
    {
        var skeleton = new Skeleton(Rig);
        var state = new AnimationState(new AnimationStateData(Rig));
        var arms = ArmsOnly("Run");
        var run = state.SetAnimation(0, "Run", true);
        for (var i = 0; i < 5; i++)
        {
            state.Update(0.05f);
            state.Apply(skeleton);
        }

        // The overlay starts where the body's run is, and the pose is applied at once.
        state.SetAnimation(1, arms, false).TrackTime = run.AnimationTime;
        state.SetAnimation(0, "Stand", true).MixDuration = 0f;
        state.Apply(skeleton);

        var reference = new Skeleton(Rig);
        Rig.FindAnimation("Run")!.Apply(reference, -1f, 0.25f, true, null, 1f, MixBlend.Setup);
        Assert.Equal(reference.FindBone("armUpper")!.Rotation, TestRig.Rotation(skeleton, "armUpper"), 3);
        Assert.Equal(reference.FindBone("forearm")!.Rotation, TestRig.Rotation(skeleton, "forearm"), 3);
        Assert.Equal(5f - 90f, TestRig.Rotation(skeleton, "leg"), 3); // the stand's leg
        Assert.Equal(180f, TestRig.Rotation(skeleton, "rightArm"), 3); // not in the overlay, not in the stand: set-up
    }
}
