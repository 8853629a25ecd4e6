using System.Numerics;
using Goldfront.Engine.Core;

namespace Goldfront.Engine.Physics2D;

public static class PhysicsRuntimeExtensions
{
    /// <summary>Adds the 2D physics to the runtime (once) and returns it; bodies and colliders also add it themselves.</summary>
    public static PhysicsWorld AddPhysics(this Runtime runtime, Vector2? gravity = null)
    {
        var world = PhysicsWorld.Of(runtime);
        if (gravity is { } g)
            world.Gravity = g;
        return world;
    }
}
