using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Randomness;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Effects;

/// <summary>
/// A lightning bolt between two points in the object's local space (a child of the camera strikes in camera space): a
/// jagged line strip with a few forks, drawn as a wide faint glow under a narrow bright core, fading out over
/// <see cref="Duration"/> and jittered afresh <see cref="JitterRate"/> times a second. All points live in arrays made
/// once, so striking and drawing allocate nothing.
/// </summary>
public sealed class LightningBolt : Renderer
{
    public const int MaxSegments = 32;
    public const int MaxBranches = 4;
    private const int BranchSegments = 6;

    private static int seeds;

    private readonly Vector2[] main = new Vector2[MaxSegments + 1];
    private readonly Vector2[][] branches = MakeBranches();
    private int mainCount;
    private int branchCount;
    private float elapsed;
    private float sinceJitter;
    private GameRandom random = new(Interlocked.Increment(ref seeds) * 104729);

    public Vector2 From { get; private set; }

    public Vector2 To { get; private set; }

    /// <summary>How many straight pieces the main strip has (2 to 32).</summary>
    public int Segments { get; set; } = 14;

    /// <summary>The largest sideways step of the strip, as a fraction of the bolt's length.</summary>
    public float Jaggedness { get; set; } = 0.08f;

    /// <summary>How many forks leave the main strip (0 to 4).</summary>
    public int Branches { get; set; } = 2;

    /// <summary>A fork's length as a fraction of the main strip's length still ahead of where it leaves.</summary>
    public float BranchLength { get; set; } = 0.35f;

    /// <summary>The core's width in world units where the bolt starts; it thins to 60 % at its end, forks from 60 % to a point.</summary>
    public float Width { get; set; } = 0.06f;

    /// <summary>The glow's width as a factor of the core's.</summary>
    public float GlowFactor { get; set; } = 4f;

    public Color CoreColor { get; set; } = new(1f, 1f, 1f);

    public Color GlowColor { get; set; } = new(0.6f, 0.7f, 1f, 0.35f);

    /// <summary>Seconds from the strike until the bolt has faded out.</summary>
    public float Duration { get; set; } = 0.4f;

    public float JitterRate { get; set; } = 20f;

    public bool UseUnscaledTime { get; set; }

    public bool IsStriking { get; private set; }

    /// <summary>The bolt's opacity now: 1 at the strike, 0 once faded.</summary>
    public float Fade => IsStriking && Duration > 0f ? 1f - elapsed / Duration : 0f;

    public ReadOnlySpan<Vector2> MainPoints => main.AsSpan(0, mainCount);

    public int BranchCount => branchCount;

    public ReadOnlySpan<Vector2> BranchPoints(int index) =>
        index < 0 || index >= branchCount ? ReadOnlySpan<Vector2>.Empty : branches[index].AsSpan();

    /// <summary>Reseeds the bolt's own random source, for a repeatable shape.</summary>
    public void Seed(int seed) => random = new GameRandom(seed);

    /// <summary>Strikes from <paramref name="from"/> to <paramref name="to"/> (local points) and starts fading.</summary>
    public void Strike(Vector2 from, Vector2 to)
    {
        From = from;
        To = to;
        elapsed = 0f;
        sinceJitter = 0f;
        IsStriking = true;
        Jitter();
    }

    protected override void Update()
    {
        if (!IsStriking)
            return;
        var dt = UseUnscaledTime ? Runtime.Time.UnscaledDeltaTime : Runtime.Time.FrameDeltaTime;
        elapsed += dt;
        if (elapsed >= Duration)
        {
            IsStriking = false;
            return;
        }
        sinceJitter += dt;
        if (JitterRate > 0f && sinceJitter >= 1f / JitterRate)
        {
            sinceJitter = 0f;
            Jitter();
        }
    }

    public override void Draw(DrawList list)
    {
        var fade = Fade;
        if (fade <= 0f)
            return;
        var m = Transform.LocalToWorld;
        var glow = GlowColor * Color;
        glow = glow.WithAlpha(glow.A * fade);
        var core = CoreColor * Color;
        core = core.WithAlpha(core.A * fade);
        var glowWidth = Width * GlowFactor;
        var strip = main.AsSpan(0, mainCount);
        // Glows first, cores over them; the main strip thins toward its end and forks thin out to a point.
        list.AddPolyline(strip, m, glowWidth, glowWidth * 0.6f, glow, glow);
        for (var b = 0; b < branchCount; b++)
            list.AddPolyline(branches[b], m, glowWidth * 0.6f, glowWidth * 0.1f, glow, glow);
        list.AddPolyline(strip, m, Width, Width * 0.6f, core, core);
        for (var b = 0; b < branchCount; b++)
            list.AddPolyline(branches[b], m, Width * 0.6f, Width * 0.1f, core, core);
    }

    private void Jitter()
    {
        var n = Math.Clamp(Segments, 2, MaxSegments);
        mainCount = n + 1;
        var along = To - From;
        var length = along.Length();
        var side = length > 0f ? new Vector2(-along.Y, along.X) / length : Vector2.UnitY;
        var reach = Jaggedness * length;
        var offset = 0f;
        main[0] = From;
        main[n] = To;
        for (var i = 1; i < n; i++)
        {
            var t = (float)i / n;
            offset = Math.Clamp(offset + random.Range(-1f, 1f) * reach * 0.6f, -reach, reach);
            // The envelope pins both ends to their points.
            main[i] = From + along * t + side * (offset * MathF.Sin(t * MathF.PI));
        }
        branchCount = Math.Clamp(Branches, 0, MaxBranches);
        for (var b = 0; b < branchCount; b++)
            Fork(branches[b], n, length);
    }

    private void Fork(Vector2[] points, int n, float length)
    {
        var start = random.Range(1, n - 1);
        var heading = main[start + 1] - main[start];
        if (heading.LengthSquared() > 0f)
            heading = Vector2.Normalize(heading);
        var turn = random.Range(20f, 50f) * (random.Value < 0.5f ? -1f : 1f) * Mathf.Deg2Rad;
        heading = Vector2.Transform(heading, Matrix3x2.CreateRotation(turn));
        var forkLength = BranchLength * length * (n - start) / n * random.Range(0.5f, 1f);
        var side = new Vector2(-heading.Y, heading.X);
        var reach = Jaggedness * forkLength;
        points[0] = main[start];
        for (var i = 1; i <= BranchSegments; i++)
        {
            var t = (float)i / BranchSegments;
            points[i] = main[start] + heading * (forkLength * t) + side * (random.Range(-1f, 1f) * reach);
        }
    }

    private static Vector2[][] MakeBranches()
    {
        var all = new Vector2[MaxBranches][];
        for (var i = 0; i < MaxBranches; i++)
            all[i] = new Vector2[BranchSegments + 1];
        return all;
    }
}
