using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Randomness;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Particles;

/// <summary>
/// Emits and draws small shapes (blood, stone chips, sparks, smoke). Particles are simulated in world space: they
/// leave from where the object stands and then fly on their own. All particles live in one array made when the
/// capacity is set, so emitting and simulating allocate nothing; when it is full, new particles are dropped.
/// Simulated in Update on scaled time (or real time with <see cref="UseUnscaledTime"/>).
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private const int CircleCorners = 8;

    private static readonly Vector2[] UnitCircle = MakeUnitCircle();
    private static readonly Vector2[] UnitSquare = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
    private static int seeds;

    private Particle[] particles = new Particle[100];
    private int count;
    private float emitDebt;
    private Vector2 lastEmitPoint;
    private bool hasEmitPoint;
    private GameRandom random = new(Interlocked.Increment(ref seeds) * 7919);

    /// <summary>The most particles alive at once; setting it clears the emitter.</summary>
    public int Capacity
    {
        get => particles.Length;
        set
        {
            particles = new Particle[Math.Max(1, value)];
            count = 0;
        }
    }

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; }

    public float LifetimeMin { get; set; } = 1f;
    public float LifetimeMax { get; set; } = 1f;

    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 2f;

    /// <summary>The middle of the directions particles leave in, in degrees counter-clockwise from +x.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The width of the cone of directions in degrees; 360 sends them all around.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Particles start anywhere within this radius of the object.</summary>
    public float EmitRadius { get; set; }

    /// <summary>Acceleration in units per second squared (the world gravity is (0, -9.81)).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Drag per second, applied like a body's: v / (1 + damping·dt) each frame.</summary>
    public float Damping { get; set; }

    public float StartSizeMin { get; set; } = 0.1f;
    public float StartSizeMax { get; set; } = 0.1f;

    /// <summary>The size at the end of life as a factor of the start size; sizes run linearly between.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour at the end of life; colours run linearly from <see cref="StartColor"/>.</summary>
    public Color EndColor { get; set; } = Color.White;

    public ParticleShape Shape { get; set; } = ParticleShape.Circle;

    /// <summary>Squares start at a random turn and spin at a speed drawn from this range, in degrees per second.</summary>
    public float SpinMin { get; set; }
    public float SpinMax { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public bool UseUnscaledTime { get; set; }

    /// <summary>True while the emitter emits at its rate.</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount => count;

    /// <summary>Playing, or with particles still alive.</summary>
    public bool IsAlive => IsPlaying || count > 0;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Reseeds this emitter's own random source (it never draws from the game's), for repeatable looks.</summary>
    public void Seed(int seed) => random = new GameRandom(seed);

    public void Play()
    {
        IsPlaying = true;
        hasEmitPoint = false;
        ResumeUpdate();
    }

    /// <summary>Stops emitting; particles already out live their lives.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="amount"/> particles at once from where the object stands.</summary>
    public void Emit(int amount)
    {
        var p = Transform.Position;
        Emit(amount, new Vector2(p.X, p.Y));
    }

    /// <summary>Emits <paramref name="amount"/> particles at once from a world point.</summary>
    public void Emit(int amount, Vector2 at)
    {
        for (var i = 0; i < amount; i++)
            Spawn(at, 0f);
        if (count > 0)
            ResumeUpdate();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsPlaying = false;
        count = 0;
        emitDebt = 0f;
    }

    protected override void Update()
    {
        var dt = UseUnscaledTime ? Runtime.Time.UnscaledDeltaTime : Runtime.Time.FrameDeltaTime;
        if (dt <= 0f)
            return;
        Simulate(dt);
        EmitByRate(dt);
        // Stopped with nothing alive, the emitter has nothing to do until it plays or emits again (a pooled splash
        // waits most of its showing so): the loop need not visit it. What an idle frame would leave behind, it has
        // left already (no emission owed; the last emit point is set afresh by Play).
        if (!IsPlaying && count == 0)
            PauseUpdate();
    }

    public override void Draw(DrawList list)
    {
        var tint = Color;
        var corners = Shape == ParticleShape.Circle ? UnitCircle : UnitSquare;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            var t = p.Age / p.Lifetime;
            var size = p.Size * Mathf.LerpUnclamped(1f, EndSizeFactor, t);
            if (size <= 0f)
                continue;
            var color = Color.Lerp(StartColor, EndColor, t) * tint;
            var placement = Matrix3x2.CreateScale(size);
            if (Shape == ParticleShape.Square && p.Rotation != 0f)
                placement *= Matrix3x2.CreateRotation(p.Rotation * Mathf.Deg2Rad);
            placement *= Matrix3x2.CreateTranslation(p.Position);
            list.AddConvexPolygon(corners, placement, color);
        }
    }

    private void Simulate(float dt)
    {
        var damping = 1f / (1f + MathF.Max(Damping, 0f) * dt);
        var gravity = Gravity;
        var i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * damping;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
    }

    private void EmitByRate(float dt)
    {
        var p = Transform.Position;
        var here = new Vector2(p.X, p.Y);
        var from = hasEmitPoint ? lastEmitPoint : here;
        lastEmitPoint = here;
        hasEmitPoint = true;
        if (!IsPlaying || Rate <= 0f)
        {
            emitDebt = 0f;
            return;
        }
        emitDebt += Rate * dt;
        var due = (int)emitDebt;
        emitDebt -= due;
        // Spread the frame's particles along the way the object came, each already as old as it would be.
        for (var k = 0; k < due; k++)
        {
            var f = (k + 1f) / due;
            Spawn(Vector2.Lerp(from, here, f), (1f - f) * dt);
        }
    }

    private void Spawn(Vector2 at, float age)
    {
        if (count == particles.Length)
            return;
        var angle = (Direction + (random.Value - 0.5f) * Spread) * Mathf.Deg2Rad;
        var speed = random.Range(SpeedMin, SpeedMax);
        var start = EmitRadius > 0f ? at + random.InsideUnitCircle() * EmitRadius : at;
        var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        particles[count++] = new Particle
        {
            Position = start + velocity * age,
            Velocity = velocity,
            Age = age,
            Lifetime = MathF.Max(random.Range(LifetimeMin, LifetimeMax), 0.001f),
            Size = random.Range(StartSizeMin, StartSizeMax),
            Rotation = Shape == ParticleShape.Square ? random.Range(0f, 360f) : 0f,
            Spin = random.Range(SpinMin, SpinMax),
        };
    }

    private static Vector2[] MakeUnitCircle()
    {
        var corners = new Vector2[CircleCorners];
        for (var i = 0; i < CircleCorners; i++)
        {
            var a = i * MathF.Tau / CircleCorners;
            corners[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.5f;
        }
        return corners;
    }
}
