/*
 * Prints the local and world rotation of the archer rig's bones with one animation on track 0 and
 * a second on track 1. It asserts nothing, so it fails only when something throws.
 */
using Goldfront.Content.Rigs;
using Goldfront.Engine.Skeletal;
using Goldfront.Units;
using Xunit.Abstractions;

namespace Goldfront.Tests.Content.Rigs;

public class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Print()
    {
        var data = RigCatalogue.For(Unit.Type.ARCHER);
        var skeleton = new Skeleton(data);
        var state = new AnimationState(new AnimationStateData(data));
        state.SetAnimation(0, "Durazara-Stand", false).TrackTime = 0.5f;
        state.SetAnimation(1, "Durazara-Hold", false).TrackTime = 0.2f;
        state.Update(0f);
        state.Apply(skeleton);
        // World rotations are derived from the applied pose, so this comes after Apply and before
        // the printing.
        skeleton.UpdateWorldTransform();
        foreach (var b in skeleton.Bones)
            output.WriteLine($"{b.Name} rot {b.Rotation:0.0} world {b.WorldRotation:0.0}");
    }
}
