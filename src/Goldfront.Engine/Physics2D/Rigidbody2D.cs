using System.Numerics;
using Goldfront.Engine.Core;

namespace Goldfront.Engine.Physics2D;

/// <summary>
/// A body moved by the physics step. Each step it takes over a position or rotation that code gave its transform since
/// the last step (a jump, not a sweep), integrates by <see cref="BodyIntegrator.Step"/>, and writes the result back to
/// the transform (its depth z is kept). Forces added with <see cref="AddForce"/> act through the next step only.
/// A kinematic body ignores forces, gravity and drag and moves by its velocity or <see cref="MovePosition"/>.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private float mass = 1f;
    private Vector2 position;
    private float rotation;
    private Vector2 force;
    private Vector2 syncedPosition;
    private float syncedRotation;
    private Vector2 moveTarget;
    private bool hasMoveTarget;
    private float rotationTarget;
    private bool hasRotationTarget;
    private bool synced;

    internal int WorldIndex = -1;
    internal PhysicsWorld? World;
    internal readonly TriggerListeners Listeners = new();

    /// <summary>Mass in kilograms; values below 0.0001 count as 0.0001.</summary>
    public float Mass
    {
        get => mass;
        set => mass = MathF.Max(value, 0.0001f);
    }

    /// <summary>Linear drag per second, applied implicitly: v / (1 + drag·dt) each step. Stable for any value ≥ 0.</summary>
    public float Drag { get; set; }

    /// <summary>Angular drag per second, applied the same way as <see cref="Drag"/>.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>The factor on the world gravity for this body.</summary>
    public float GravityScale { get; set; } = 1f;

    public bool IsKinematic { get; set; }

    /// <summary>The step no longer turns the body; setting <see cref="Rotation"/> still does.</summary>
    public bool FreezeRotation { get; set; }

    /// <summary>Units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>The body's world position; setting it moves the transform at once.</summary>
    public Vector2 Position
    {
        get
        {
            PullTransform();
            return position;
        }
        set
        {
            PullTransform();
            position = value;
            hasMoveTarget = false;
            PushTransform();
        }
    }

    /// <summary>The body's world rotation in degrees, counter-clockwise; setting it turns the transform at once.</summary>
    public float Rotation
    {
        get
        {
            PullTransform();
            return rotation;
        }
        set
        {
            PullTransform();
            rotation = value;
            hasRotationTarget = false;
            PushTransform();
        }
    }

    /// <summary>Adds a force for the next step (<see cref="ForceMode2D.Force"/>) or changes the velocity at once by
    /// force / mass (<see cref="ForceMode2D.Impulse"/>). Kinematic bodies ignore both.</summary>
    public void AddForce(Vector2 amount, ForceMode2D mode = ForceMode2D.Force)
    {
        if (IsKinematic)
            return;
        if (mode == ForceMode2D.Impulse)
            Velocity += amount / mass;
        else
            force += amount;
    }

    /// <summary>Moves the body to <paramref name="target"/> during the next step, sweeping the way for triggers.</summary>
    public void MovePosition(Vector2 target)
    {
        moveTarget = target;
        hasMoveTarget = true;
    }

    /// <summary>Turns the body to <paramref name="degrees"/> during the next step.</summary>
    public void MoveRotation(float degrees)
    {
        rotationTarget = degrees;
        hasRotationTarget = true;
    }

    protected override void OnEnable()
    {
        synced = false;
        PullTransform();
        (World ??= PhysicsWorld.Of(Runtime)).Add(this);
    }

    protected override void OnDisable()
    {
        World?.Remove(this);
        force = Vector2.Zero;
        hasMoveTarget = false;
        hasRotationTarget = false;
    }

    /// <summary>Takes over a transform that code moved since the body last wrote it.</summary>
    internal void PullTransform()
    {
        var t = Transform;
        var p = t.Position;
        var here = new Vector2(p.X, p.Y);
        if (!synced || here != syncedPosition)
        {
            position = here;
            syncedPosition = here;
        }
        var r = t.Rotation;
        if (!synced || r != syncedRotation)
        {
            rotation = r;
            syncedRotation = r;
        }
        synced = true;
    }

    internal void Integrate(float dt, Vector2 gravity, float maxSpeed)
    {
        PullTransform();
        var before = position;
        var turnedFrom = rotation;
        var velocity = Velocity;
        if (IsKinematic)
            BodyIntegrator.Step(ref position, ref velocity, Vector2.Zero, 0f, dt);
        else
            BodyIntegrator.Step(ref position, ref velocity, gravity * GravityScale + force / mass, Drag, dt, maxSpeed);
        Velocity = velocity;
        force = Vector2.Zero;
        if (hasMoveTarget)
        {
            position = moveTarget;
            hasMoveTarget = false;
        }
        if (!FreezeRotation)
        {
            var spin = AngularVelocity;
            if (!IsKinematic)
                spin /= 1f + MathF.Max(AngularDrag, 0f) * dt;
            AngularVelocity = spin;
            rotation += spin * dt;
        }
        if (hasRotationTarget)
        {
            rotation = rotationTarget;
            hasRotationTarget = false;
        }
        if (position != before || rotation != turnedFrom)
            PushTransform();
    }

    private void PushTransform()
    {
        var t = Transform;
        if (t.Rotation != rotation)
            t.Rotation = rotation;
        var p = t.Position;
        if (p.X != position.X || p.Y != position.Y)
            t.Position = new Vector3(position, p.Z);
        // Keep what the transform reads back, so its own rounding under a parent is not taken for a move by code.
        var back = t.Position;
        syncedPosition = new Vector2(back.X, back.Y);
        syncedRotation = t.Rotation;
        synced = true;
    }
}
