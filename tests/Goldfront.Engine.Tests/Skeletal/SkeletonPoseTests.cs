/*
 * Pins how Skeleton turns local bone values into world positions, and how a skeleton's own state
 * relates to the SkeletonData it is built from. Chain gives a rig small enough to work out by
 * hand, used for the setup pose, its mirror image and changes made by hand. Changes to a bone
 * reach world positions only through UpdateWorldTransform, so the order of calls and reads matters
 * in these tests. The remaining tests use TestRig for independence and lookups, and check the
 * errors thrown while a rig is being built.
 */
using System.Numerics;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Engine.Tests.Skeletal;

public class SkeletonPoseTests
{
    private static SkeletonData Chain()
    {
        var b = new SkeletonDataBuilder("chain");
        b.Bone("a", rotation: 90f);
        b.Bone("b", "a", x: 2f, rotation: -90f);
        // The scale stretches c's own points but not its offset from b: c lies at x = 1 and its
        // local (1, 0) at 1 + 2 x 1 = 3.
        b.Bone("c", "b", x: 1f, scaleX: 2f);
        return b.Build();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SetupPoseOfAThreeBoneChainAndItsMirrorImage(bool mirrored)
    {
        var skeleton = new Skeleton(Chain()) { FlipX = mirrored };
        skeleton.UpdateWorldTransform();
        // The flip mirrors world x only, so the expected x values change sign and the y values
        // stay.
        var side = mirrored ? -1f : 1f;

        // a turns the chain up: b sits 2 above a, facing right again; c one further right, stretched twice along x.
        AssertNear(new Vector2(0f, 0f), skeleton.FindBone("a")!.WorldPosition);
        AssertNear(new Vector2(0f, 2f), skeleton.FindBone("b")!.WorldPosition);
        AssertNear(new Vector2(1f * side, 2f), skeleton.FindBone("c")!.WorldPosition);
        AssertNear(new Vector2(3f * side, 2f), skeleton.FindBone("c")!.LocalToWorld(new Vector2(1f, 0f)));
        AssertNear(new Vector2(1f * side, 3f), skeleton.FindBone("c")!.LocalToWorld(new Vector2(0f, 1f)));
        Assert.Equal(mirrored, skeleton.ScaleX < 0f);
        // Mirrored, c's x axis runs from -1 to -3 and no longer points along 0 degrees, so these
        // angles hold for the unflipped pose alone.
        if (!mirrored)
        {
            Assert.Equal(90f, skeleton.FindBone("a")!.WorldRotation, 3);
            Assert.Equal(0f, skeleton.FindBone("c")!.WorldRotation, 3);
        }
    }

    [Fact]
    public void BonesMovedByHandTakeEffectAtTheNextWorldUpdateAndSetupPoseRestoresThem()
    {
        var skeleton = new Skeleton(Chain());
        var b = skeleton.FindBone("b")!;
        b.Rotation = 0f;
        // Only the local value has changed so far; the world position is still the one from
        // construction.
        AssertNear(new Vector2(1f, 2f), skeleton.FindBone("c")!.WorldPosition);
        skeleton.UpdateWorldTransform();
        // Unturned, b keeps a's 90 degrees, so c's offset of 1 now points up: (0, 2) + (0, 1) =
        // (0, 3).
        AssertNear(new Vector2(0f, 3f), skeleton.FindBone("c")!.WorldPosition);

        // This restores local values, so a world update is needed again before the position can be
        // read.
        skeleton.SetToSetupPose();
        skeleton.UpdateWorldTransform();
        AssertNear(new Vector2(1f, 2f), skeleton.FindBone("c")!.WorldPosition);
    }

    [Fact]
    public void SkeletonsOfOneRigPoseIndependently()
    {
        var data = TestRig.Build();
        var one = new Skeleton(data);
        var two = new Skeleton(data);
        // Evaluates "Attack" at 1 s, where the last armUpper key is 90 degrees and the weapon has
        // switched to "spear"; none of this may show in the other skeleton.
        data.FindAnimation("Attack")!.Apply(one, -1f, 1f, false, null, 1f, MixBlend.Setup);
        one.SetSkin("Leaf");
        Assert.Equal(90f, TestRig.Rotation(one, "armUpper"), 3);
        Assert.Equal(0f, TestRig.Rotation(two, "armUpper"));
        Assert.Null(two.Skin);
        Assert.Equal("sword", two.FindSlot("weapon")!.AttachmentName);
    }

    [Fact]
    public void FindReturnsNullForNamesTheRigLacks()
    {
        var skeleton = new Skeleton(TestRig.Build());
        Assert.Null(skeleton.FindBone("tail"));
        Assert.Null(skeleton.FindSlot("tail"));
        Assert.Same(skeleton.Bones[0], skeleton.RootBone);
        Assert.Same(skeleton.FindBone("torso"), skeleton.FindSlot("body")!.Bone);
    }

    [Fact]
    public void RigBuilderRejectsMistakesWhereTheyAreMade()
    {
        // Build is not called here, so each exception has to come from the very call that holds
        // the mistake.
        var b = new SkeletonDataBuilder("bad");
        b.Bone("root");
        Assert.Throws<ArgumentException>(() => b.Bone("second root"));
        Assert.Throws<ArgumentException>(() => b.Bone("child", "missing"));
        Assert.Throws<ArgumentException>(() => b.Slot("s", "missing"));
        Assert.Throws<ArgumentException>(() => b.Animation("a").Rotate("missing", new FloatKey(0f, 1f)));
        Assert.Throws<ArgumentException>(() => b.Animation("b").Rotate("root", new FloatKey(1f, 1f), new FloatKey(0.5f, 2f)));
        // The corners are out of order: the edge from (0, 0) to (1, 1) crosses the one from (1, 0)
        // to (0, 1) at (0.5, 0.5).
        Assert.Throws<ArgumentException>(() => new PolygonShape([new(0f, 0f), new(1f, 1f), new(1f, 0f), new(0f, 1f)], default));
    }

    internal static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
