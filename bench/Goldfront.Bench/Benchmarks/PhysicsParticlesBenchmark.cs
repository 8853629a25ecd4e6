using System.Diagnostics;
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Particles;
using Goldfront.Engine.Physics2D;
using Goldfront.Engine.Rendering;

namespace Goldfront.Bench.Benchmarks;

/// <summary>
/// A battlefield's worth of physics and effects, headless: 300 units running back and forth under drag with a hitbox
/// each, 20 darts flying through them as triggers, and 20 emitters keeping about 100 particles each alive.
/// Prints the cost of a physics step, of a whole frame (one fixed step, the updates, the particles and the draw
/// list), and the bytes allocated per frame once warm, which should be 0.
/// </summary>
public sealed class PhysicsParticlesBenchmark : IBenchmark
{
    private const int Units = 300;
    private const int Darts = 20;
    private const int Emitters = 20;
    private const int WarmFrames = 1500;
    private const int MeasuredFrames = 1000;
    private const float Dt = 0.02f;

    public string Name => "physics";

    public void Run()
    {
        var runtime = new Runtime(seed: 42);
        // Fixed-step systems run in the order they were added, so these two bracket the physics step.
        var physicsClock = new Stopwatch();
        runtime.AddSystem(new StepClock(physicsClock, start: true));
        var world = runtime.AddPhysics();
        runtime.AddSystem(new StepClock(physicsClock, start: false));
        var render = runtime.RequireSystem<RenderWorld>();
        for (var i = 0; i < Units; i++)
            AddUnit(runtime, i);
        for (var i = 0; i < Darts; i++)
            AddDart(runtime, i);
        for (var i = 0; i < Emitters; i++)
            AddEmitter(runtime, i);

        for (var i = 0; i < WarmFrames; i++)
            Frame(runtime, render);

        var contacts = 0L;
        physicsClock.Reset();
        var clock = new Stopwatch();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            Frame(runtime, render);
            contacts += world.ContactCount;
        }
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var frameMicros = clock.Elapsed.TotalMicroseconds / MeasuredFrames;
        var stepMicros = physicsClock.Elapsed.TotalMicroseconds / MeasuredFrames;

        var particles = 0;
        foreach (var emitter in runtime.FindObjectsOfType<ParticleEmitter>())
            particles += emitter.ParticleCount;

        Metric.Report("physics.step_us", stepMicros, "us");
        Metric.Report("physics.frame_us", frameMicros, "us");
        Metric.Report("physics.alloc_per_step", (double)allocated / MeasuredFrames, "B");
        Metric.Report("physics.trigger_contacts", (double)contacts / MeasuredFrames, "contacts");
        Metric.Report("particles.alive", particles, "particles");
    }

    private static void Frame(Runtime runtime, RenderWorld render)
    {
        runtime.Tick(Dt);
        render.BuildWorldList();
    }

    private static void AddUnit(Runtime runtime, int i)
    {
        var unit = runtime.CreateObject("Unit").At(new Vector3(-30f + i * 0.2f, -1f + i % 7 * 0.3f, 0f));
        var body = unit.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Drag = 10f;
        body.FreezeRotation = true;
        var hitbox = runtime.CreateObject("Hitbox", unit.Transform);
        hitbox.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        hitbox.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, 1f);
        unit.AddComponent(new Runner(i % 2 == 0 ? 1f : -1f, 40 + i % 50));
    }

    private static void AddDart(Runtime runtime, int i)
    {
        var dart = runtime.CreateObject("Dart").At(new Vector3(-35f, -1f + i % 7 * 0.3f + 0.5f, 0f));
        var body = dart.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Velocity = new Vector2(15f, 0f);
        var tip = dart.AddComponent<CircleCollider2D>();
        tip.Radius = 0.03f;
        tip.IsTrigger = true;
        dart.AddComponent<Wrap>();
    }

    private static void AddEmitter(Runtime runtime, int i)
    {
        var emitter = runtime.CreateObject("Blood").At(new Vector3(-30f + i * 3f, 0f, 0f)).AddComponent<ParticleEmitter>();
        emitter.Capacity = 100;
        emitter.Rate = 95f;
        emitter.LifetimeMin = 0.8f;
        emitter.LifetimeMax = 1f;
        emitter.SpeedMin = 1f;
        emitter.SpeedMax = 3f;
        emitter.Direction = 90f;
        emitter.Spread = 120f;
        emitter.Gravity = PhysicsWorld.DefaultGravity;
        emitter.EndSizeFactor = 0.3f;
        emitter.Shape = i % 2 == 0 ? ParticleShape.Circle : ParticleShape.Square;
        emitter.SpinMax = 360f;
    }

    /// <summary>Starts or stops a clock at its place among the fixed-step systems.</summary>
    private sealed class StepClock(Stopwatch clock, bool start) : IFixedStepSystem
    {
        public void FixedStep(float deltaTime)
        {
            if (start)
                clock.Start();
            else
                clock.Stop();
        }
    }

    /// <summary>Runs one way with a unit's run force, turning every <c>period</c> steps.</summary>
    private sealed class Runner(float direction, int period) : Component
    {
        private Rigidbody2D body = null!;
        private int steps;

        protected override void Awake() => body = GetComponent<Rigidbody2D>()!;

        protected override void FixedUpdate()
        {
            if (++steps % period == 0)
                direction = -direction;
            body.AddForce(new Vector2(50f * direction, 0f));
        }
    }

    /// <summary>Sends a dart back to the left edge once it has crossed the field.</summary>
    private sealed class Wrap : Component
    {
        protected override void FixedUpdate()
        {
            var p = Transform.Position;
            if (p.X > 35f)
                Transform.Position = p with { X = -35f };
        }
    }
}
