namespace Goldfront.Engine.Time;

/// <summary>
/// The clocks of one running game. Scaled time stops at a time scale of 0; unscaled time never does.
/// Inside a fixed step, <see cref="Time"/> and <see cref="DeltaTime"/> give the fixed clock and the fixed step.
/// </summary>
public sealed class GameClock
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private float timeScale = 1f;
    private double frameTime;
    private double fixedTime;
    private double unscaledTime;
    private double sceneLoadTime;

    /// <summary>The fixed step in seconds (50 Hz); physics, drag and the per-step rules are tuned to it.</summary>
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>The longest real frame the clocks accept; a longer stall counts as this much.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>How many fixed steps one frame may run before the rest of the backlog is dropped.</summary>
    public int MaximumFixedStepsPerFrame { get; set; } = 8;

    /// <summary>0 stops scaled time, fixed steps and scaled timers; negative values count as 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value > 0f && float.IsFinite(value) ? value : 0f;
    }

    public bool InFixedStep { get; internal set; }

    /// <summary>Scaled seconds since start; the fixed clock inside a fixed step.</summary>
    public float Time => (float)(InFixedStep ? fixedTime : frameTime);

    public double TimeAsDouble => InFixedStep ? fixedTime : frameTime;

    /// <summary>Scaled seconds of this frame; the fixed step inside a fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    public float FrameDeltaTime { get; private set; }

    public float UnscaledTime => (float)unscaledTime;

    public double UnscaledTimeAsDouble => unscaledTime;

    public float UnscaledDeltaTime { get; private set; }

    public float FixedTime => (float)fixedTime;

    /// <summary>Scaled seconds since the active scene finished loading.</summary>
    public float TimeSinceLevelLoad => (float)(TimeAsDouble - sceneLoadTime);

    public long FrameCount { get; private set; }

    internal double FixedAccumulator { get; set; }

    /// <summary>Advances the frame clocks by one real frame and returns the scaled seconds the frame adds.</summary>
    internal float BeginFrame(double realSeconds)
    {
        var real = Math.Clamp(realSeconds, 0, MaximumDeltaTime);
        UnscaledDeltaTime = (float)real;
        unscaledTime += real;
        var scaled = real * timeScale;
        FrameDeltaTime = (float)scaled;
        frameTime += scaled;
        FixedAccumulator += scaled;
        FrameCount++;
        return (float)scaled;
    }

    internal void AdvanceFixed() => fixedTime += FixedDeltaTime;

    internal void MarkSceneLoaded() => sceneLoadTime = frameTime;
}
