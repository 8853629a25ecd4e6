using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;

namespace Goldfront.Engine.Animation;

/// <summary>
/// Plays one of its clips: a looping clip until stopped, a clip played once until its end, where its last pose holds.
/// Advanced each Update on scaled time (or real time with <see cref="UseUnscaledTime"/>). With
/// <see cref="PlayAutomatically"/> the default clip starts whenever the component is enabled.
/// </summary>
public sealed class ClipAnimation : Component
{
    private readonly List<AnimationClip> clips = [];
    private readonly ClipCursor cursor = new();

    public float Speed { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    /// <summary>The clip <see cref="Play()"/> plays; the first clip added unless set.</summary>
    public AnimationClip? DefaultClip { get; set; }

    public IReadOnlyList<AnimationClip> Clips => clips;

    public AnimationClip? CurrentClip => cursor.Clip;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current clip.</summary>
    public float Time => cursor.SampleTime;

    public float NormalizedTime => cursor.NormalizedTime;

    public ClipAnimation AddClip(AnimationClip clip)
    {
        clips.Add(clip);
        DefaultClip ??= clip;
        return this;
    }

    public bool IsPlayingClip(string name) => IsPlaying && cursor.Clip?.Name == name;

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play() => DefaultClip != null && Start(DefaultClip);

    /// <summary>Plays the named clip from its start; an unknown name is logged and returns false.</summary>
    public bool Play(string name)
    {
        foreach (var clip in clips)
            if (clip.Name == name)
                return Start(clip);
        Log.Warning($"The clip animation on {GameObject.Name} has no clip {name}.");
        return false;
    }

    /// <summary>Stops and rewinds; the pose stays where it was.</summary>
    public void Stop()
    {
        IsPlaying = false;
        cursor.Start(cursor.Clip, 0f);
    }

    protected override void OnEnable()
    {
        if (PlayAutomatically)
            Play();
    }

    protected override void Update()
    {
        if (!IsPlaying)
            return;
        var clip = cursor.Clip;
        var dt = UseUnscaledTime ? Runtime.Time.UnscaledDeltaTime : Runtime.Time.FrameDeltaTime;
        cursor.Advance(dt * Speed);
        if (cursor.Clip != clip || !IsPlaying)
            return;
        cursor.Sample();
        if (cursor.Ended)
            IsPlaying = false;
    }

    private bool Start(AnimationClip clip)
    {
        IsPlaying = true;
        cursor.Start(clip, 0f);
        cursor.Sample();
        return true;
    }
}
