/*
 * Checks that world placement stays right as parents move, turn, scale and change. The tests build
 * small hierarchies in a Runtime, set local values, and compare the world values read back with
 * numbers worked out by hand. The order of reads and changes matters, since a world value that was
 * read once must still follow the next change above it.
 */
using System.Numerics;
using Goldfront.Engine.Core;

namespace Goldfront.Engine.Tests.Core;

public class TransformTests
{
    private const float Precision = 1e-5f;

    [Fact]
    public void ReadWorldValuesFollowEveryLaterChangeAboveThem()
    {
        var runtime = new Runtime(1);
        var root = runtime.CreateObject("root").Transform;
        var middle = runtime.CreateObject("middle", root).Transform;
        var leaf = runtime.CreateObject("leaf", middle).Transform;
        middle.LocalPosition = new Vector3(1f, 0f, 0.5f);
        leaf.LocalPosition = new Vector3(1f, 0f, 0.25f);
        AssertNear(new Vector3(2f, 0f, 0.75f), leaf.Position);

        // Each change is made after the world values were read, so nothing is still marked from before.
        root.LocalPosition = new Vector3(0f, 3f, 1f);
        AssertNear(new Vector3(2f, 3f, 1.75f), leaf.Position);
        root.LocalRotation = 90f;
        // The turn takes the leaf's offset (2, 0) to (0, 2), and the root's own (0, 3) brings it
        // to (0, 5); Z is not touched by rotation.
        AssertNear(new Vector3(0f, 5f, 1.75f), leaf.Position);
        Assert.Equal(90f, leaf.Rotation, Precision);
        root.LocalScale = new Vector3(2f, 2f, 1f);
        // Doubling turns the offset (0, 2) into (0, 4), hence a Y of 3 + 4 = 7.
        AssertNear(new Vector3(0f, 7f, 1.75f), leaf.Position);
        Assert.Equal(new Vector3(2f, 2f, 1f), leaf.LossyScale);
        // A turn and back leaves the placement exactly as it was.
        root.LocalRotation = 0f;
        root.LocalRotation = 90f;
        AssertNear(new Vector3(0f, 7f, 1.75f), leaf.Position);

        // Moves read only at the middle, then at the leaf, and several moves between reads.
        root.LocalPosition = Vector3.Zero;
        AssertNear(new Vector3(0f, 2f, 0.5f), middle.Position);
        root.LocalPosition = new Vector3(1f, 0f, 0f);
        root.LocalPosition = new Vector3(2f, 0f, 0f);
        AssertNear(new Vector3(2f, 4f, 0.75f), leaf.Position);
        AssertNear(new Vector3(2f, 2f, 0.5f), middle.Position);
    }

    [Fact]
    public void ALeafThatTakesChildrenMovesThemAndLeavesOtherLeavesChildless()
    {
        var runtime = new Runtime(1);
        var first = runtime.CreateObject("first").Transform;
        var second = runtime.CreateObject("second").Transform;
        var child = runtime.CreateObject("child", first).Transform;
        child.LocalPosition = new Vector3(1f, 1f, 0f);
        Assert.Equal(new Vector3(1f, 1f, 0f), child.Position);

        first.LocalPosition = new Vector3(5f, 0f, 0f);
        Assert.Equal(new Vector3(6f, 1f, 0f), child.Position);
        Assert.Equal(0, second.ChildCount);
        Assert.Empty(second.Children);

        child.SetParent(second);
        // Changing parents keeps the world position by default. The new parent is at the origin,
        // so the child's local position becomes (6, 1, 0), and moving that parent down by 1 gives
        // (6, 0, 0).
        Assert.Equal(new Vector3(6f, 1f, 0f), child.Position);
        Assert.Equal(0, first.ChildCount);
        Assert.Same(child, second.GetChild(0));
        second.LocalPosition = new Vector3(0f, -1f, 0f);
        Assert.Equal(new Vector3(6f, 0f, 0f), child.Position);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacementUnderATurnedAndScaledParent()
    {
        var runtime = new Runtime(1);
        var parent = runtime.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(2f, 1f, 0f);
        parent.LocalRotation = 30f;
        // A negative scale mirrors the parent's Y axis, so keeping the world placement means
        // undoing a mirror as well as a turn and a stretch.
        parent.LocalScale = new Vector3(2f, -1f, 1f);
        var obj = runtime.CreateObject("obj").Transform;
        obj.Position = new Vector3(4f, 4f, 1f);
        obj.Rotation = 10f;

        obj.SetParent(parent);
        AssertNear(new Vector3(4f, 4f, 1f), obj.Position);
        Assert.Equal(10f, obj.Rotation, Precision);

        // Here the local values are kept instead, and with no parent they are the world values.
        obj.SetParent(parent: null, worldPositionStays: false);
        Assert.Equal(obj.LocalPosition, obj.Position);
    }

    /// <summary>
    /// Compares axis by axis with a tolerance, because sines and cosines in single precision leave
    /// small rounding errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, Precision);
        Assert.Equal(expected.Y, actual.Y, Precision);
        Assert.Equal(expected.Z, actual.Z, Precision);
    }
}
