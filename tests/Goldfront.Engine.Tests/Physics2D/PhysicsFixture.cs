/*
 * Gives physics tests a runtime with a physics world and ready-made bodies, darts and walls. Tests
 * place their objects first, then call Steps to let a known amount of time pass, and read the
 * result from the returned components.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Physics2D;

namespace Goldfront.Engine.Tests.Physics2D;

/// <summary>A runtime whose every tick is exactly one fixed step of 0.02 s.</summary>
internal sealed class PhysicsFixture
{
    public const float Dt = 0.02f;

    /// <summary>
    /// Set before the constructor's body runs, which needs it to add the physics world.
    /// </summary>
    public Runtime Runtime { get; } = new(seed: 1);

    public PhysicsWorld World { get; }

    public PhysicsFixture() => World = Runtime.AddPhysics();

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            Runtime.Tick(Dt);
    }

    /// <summary>
    /// Gravity is off unless asked for, so a free body travels by velocity alone: 15 units/s makes
    /// 15 * 0.02 = 0.3 a step.
    /// </summary>
    public Rigidbody2D Body(string name, Vector2 at, Vector2 velocity = default, float gravityScale = 0f)
    {
        var obj = Runtime.CreateObject(name).At(new Vector3(at, 0f));
        var body = obj.AddComponent<Rigidbody2D>();
        body.GravityScale = gravityScale;
        body.Velocity = velocity;
        return body;
    }

    /// <summary>A small trigger dart flying with the given velocity, listening to its own contacts.</summary>
    public (Rigidbody2D Body, CircleCollider2D Collider, TriggerRecorder Recorder) Dart(Vector2 at, Vector2 velocity, float radius = 0.02f)
    {
        var body = Body("Dart", at, velocity);
        var collider = body.GameObject.AddComponent<CircleCollider2D>();
        collider.Radius = radius;
        collider.IsTrigger = true;
        return (body, collider, body.GameObject.AddComponent<TriggerRecorder>());
    }

    /// <summary>
    /// The wall gets no body and is not made a trigger, so a contact with it needs a trigger on the
    /// other side, such as a dart.
    /// </summary>
    public (BoxCollider2D Collider, TriggerRecorder Recorder) Wall(Vector2 at, Vector2 size)
    {
        var obj = Runtime.CreateObject("Wall").At(new Vector3(at, 0f));
        var collider = obj.AddComponent<BoxCollider2D>();
        collider.Size = size;
        return (collider, obj.AddComponent<TriggerRecorder>());
    }
}
