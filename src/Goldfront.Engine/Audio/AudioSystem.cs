using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Audio;

/// <summary>
/// The sound of one runtime: every playing source, the mixer, the master volume and the voices of the backend.
/// Once a frame, after every LateUpdate, it moves each playing source on by the frame's real (unscaled) seconds
/// times its pitch, ends the clips that are over, shares the <see cref="MaxVoices"/> voices among the playing
/// sources and tells the backend what changed.
/// <para>Voices go to playing sources in order of priority (0 first), then loudness, then who played first. A
/// source that loses its voice goes on playing unheard (its position moves on, <see cref="AudioSource.IsPlaying"/>
/// stays true) and is heard again, from where it has got to, when a voice is free.</para>
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    public const int DefaultMaxVoices = 32;

    private const double EndTolerance = 1e-6;

    /// <summary>How far the pan goes at the screen edge; a little of each sound stays in both ears.</summary>
    private const float PanAtScreenEdge = 0.8f;

    private static readonly Comparison<AudioSource> ByRank = CompareRank;
    private static readonly Predicate<AudioSource> IsStopped = static s => s.State == AudioSource.PlaybackState.Stopped;

    private readonly Runtime runtime;
    private readonly List<AudioSource> active = [];
    private readonly List<AudioSource> finishedOneShots = [];
    private AudioSource?[] voices = new AudioSource?[DefaultMaxVoices];
    private IAudioBackend backend = SilentAudioBackend.Instance;
    private RenderWorld? renderWorld;
    private float masterVolume = 1f;
    private long nextSequence;

    public AudioSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>The runtime's sound, added on first use.</summary>
    public static AudioSystem For(Runtime runtime) =>
        runtime.GetSystem<AudioSystem>() ?? runtime.AddSystem(new AudioSystem(runtime));

    public AudioMixer Mixer { get; } = new();

    /// <summary>Linear volume in [0, 1] applied to everything; 0 silences all sound but leaves every source playing.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>The output in use; the silent one until a sound device is attached.</summary>
    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            var next = value ?? SilentAudioBackend.Instance;
            if (next == backend)
                return;
            for (var i = 0; i < voices.Length; i++)
                if (voices[i] is { } source)
                    ReleaseVoice(source);
            backend = next;
        }
    }

    /// <summary>How many sources can be heard at once.</summary>
    public int MaxVoices
    {
        get => voices.Length;
        set
        {
            var count = Math.Max(value, 1);
            if (count == voices.Length)
                return;
            for (var i = 0; i < voices.Length; i++)
                if (voices[i] is { } source)
                    ReleaseVoice(source);
            voices = new AudioSource?[count];
        }
    }

    /// <summary>Plays a clip once at a point on a new object "One shot audio", destroyed when the clip ends.</summary>
    public AudioSource PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        var obj = runtime.CreateObject("One shot audio");
        obj.Transform.Position = position;
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.PanFromPosition = true;
        source.DestroyWhenFinished = true;
        source.Play();
        return source;
    }

    void IFrameSystem.BeginFrame() { }

    void IFrameSystem.LateFrame() => Step(runtime.Time.UnscaledDeltaTime);

    internal void Activate(AudioSource source)
    {
        source.PlaySequence = nextSequence++;
        if (!active.Contains(source))
            active.Add(source);
    }

    internal void Deactivate(AudioSource source)
    {
        if (source.HasVoice)
            ReleaseVoice(source);
    }

    private void Step(float realSeconds)
    {
        Mixer.Advance(realSeconds);
        Advance(realSeconds);
        active.RemoveAll(IsStopped);
        ShareVoices();
        SendMixes();
        backend.Update();
        DestroyFinishedOneShots();
    }

    private void Advance(float realSeconds)
    {
        foreach (var source in active)
        {
            if (source.State != AudioSource.PlaybackState.Playing)
                continue;
            if (source.SkipNextAdvance)
            {
                source.SkipNextAdvance = false;
                continue;
            }
            var length = source.Clip!.LengthAsDouble;
            var position = source.Position + realSeconds * source.Pitch;
            if (position < length - EndTolerance)
            {
                source.Position = position;
                continue;
            }
            if (source.Loop && length > 0)
            {
                source.Position = position % length;
                continue;
            }
            if (source.HasVoice)
                ReleaseVoice(source);
            source.Finish();
            if (source.DestroyWhenFinished)
                finishedOneShots.Add(source);
        }
    }

    private void ShareVoices()
    {
        foreach (var source in active)
            source.RankVolume = EffectiveVolume(source);
        active.Sort(ByRank);

        // Take voices from the sources that rank below the limit first, so the ones above find them free.
        for (var i = voices.Length; i < active.Count; i++)
            if (active[i].HasVoice)
                ReleaseVoice(active[i]);

        var count = Math.Min(active.Count, voices.Length);
        for (var i = 0; i < count; i++)
        {
            var source = active[i];
            if (source.HasVoice)
            {
                if (source.NeedsRestart)
                {
                    backend.StopVoice(source.Voice);
                    StartVoice(source, source.Voice);
                }
                else
                {
                    SyncPause(source);
                }
                continue;
            }
            // A paused source waits for its voice until it plays again.
            if (source.State == AudioSource.PlaybackState.Playing)
                StartVoice(source, FreeVoice());
        }
    }

    private void SyncPause(AudioSource source)
    {
        var paused = source.State == AudioSource.PlaybackState.Paused;
        if (paused == source.VoicePaused)
            return;
        source.VoicePaused = paused;
        if (paused)
            backend.PauseVoice(source.Voice);
        else
            backend.ResumeVoice(source.Voice);
    }

    private void StartVoice(AudioSource source, int voice)
    {
        voices[voice] = source;
        source.Voice = voice;
        source.NeedsRestart = false;
        source.SentVolume = source.RankVolume;
        source.SentPan = Pan(source);
        source.SentPitch = source.Pitch;
        backend.StartVoice(voice, source.Clip!, source.Position, source.Loop, source.SentVolume, source.SentPan, source.SentPitch);
        source.VoicePaused = false;
        if (source.State == AudioSource.PlaybackState.Paused)
        {
            source.VoicePaused = true;
            backend.PauseVoice(voice);
        }
    }

    private void ReleaseVoice(AudioSource source)
    {
        backend.StopVoice(source.Voice);
        voices[source.Voice] = null;
        source.Voice = -1;
        source.VoicePaused = false;
        source.NeedsRestart = false;
    }

    private int FreeVoice()
    {
        for (var i = 0; i < voices.Length; i++)
            if (voices[i] == null)
                return i;
        throw new InvalidOperationException("No voice is free although the sources in hand are within the limit.");
    }

    private void SendMixes()
    {
        foreach (var source in active)
        {
            if (!source.HasVoice)
                continue;
            var volume = source.RankVolume;
            if (volume != source.SentVolume)
            {
                source.SentVolume = volume;
                backend.SetVoiceVolume(source.Voice, volume);
            }
            var pan = Pan(source);
            if (pan != source.SentPan)
            {
                source.SentPan = pan;
                backend.SetVoicePan(source.Voice, pan);
            }
            if (source.Pitch != source.SentPitch)
            {
                source.SentPitch = source.Pitch;
                backend.SetVoicePitch(source.Voice, source.Pitch);
            }
        }
    }

    private void DestroyFinishedOneShots()
    {
        foreach (var source in finishedOneShots)
            if (GameObject.IsAlive(source.GameObject))
                runtime.Destroy(source.GameObject);
        finishedOneShots.Clear();
    }

    private float EffectiveVolume(AudioSource source)
    {
        var group = source.OutputGroup?.Gain ?? 1f;
        return Math.Clamp(source.Volume * group * masterVolume, 0f, 1f);
    }

    private float Pan(AudioSource source)
    {
        if (!source.PanFromPosition)
            return 0f;
        renderWorld ??= runtime.GetSystem<RenderWorld>();
        var camera = renderWorld?.MainCamera;
        if (camera == null || camera.HalfWidth <= 0f)
            return 0f;
        var offset = source.Transform.Position.X - camera.Transform.Position.X;
        return Math.Clamp(offset / camera.HalfWidth, -1f, 1f) * PanAtScreenEdge;
    }

    private static int CompareRank(AudioSource a, AudioSource b)
    {
        var byState = ((int)a.State).CompareTo((int)b.State);
        if (byState != 0)
            return byState;
        var byPriority = a.Priority.CompareTo(b.Priority);
        if (byPriority != 0)
            return byPriority;
        var byVolume = b.RankVolume.CompareTo(a.RankVolume);
        return byVolume != 0 ? byVolume : a.PlaySequence.CompareTo(b.PlaySequence);
    }
}
