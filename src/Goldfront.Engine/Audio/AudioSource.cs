using System.Numerics;
using Goldfront.Engine.Core;

namespace Goldfront.Engine.Audio;

/// <summary>
/// Plays one clip at a time. State (playing, paused, position) is kept by the engine and moves on in real time, so a
/// game paused by a time scale of 0 still hears its sources until they are paused themselves; without a sound device
/// everything behaves the same, silently.
/// <para>A source starts sounding at the end of the frame it is played in (played between frames, at the end of the
/// next one) and its clock counts from there, so the engine's position and what is heard stay together. A clip that
/// ends stops the source and puts <see cref="Time"/> back to 0. Disabling the source or its object stops it.</para>
/// </summary>
public sealed class AudioSource : Component
{
    public const int HighestPriority = 0;
    public const int LowestPriority = 256;
    public const int DefaultPriority = 128;

    private AudioClip? clip;
    private int priority = DefaultPriority;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private AudioSystem? system;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
                return;
            Stop();
            clip = value;
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            if (loop == value)
                return;
            loop = value;
            NeedsRestart = HasVoice;
        }
    }

    /// <summary>Plays the clip each time the source becomes enabled on an active object (menu music, ambience).</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>0 is the most important, 256 the least; when voices run short the least important are silenced first.</summary>
    public int Priority
    {
        get => priority;
        set => priority = Math.Clamp(value, HighestPriority, LowestPriority);
    }

    /// <summary>Linear volume in [0, 1], before the mixer group and the master volume.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Playback speed in [0, 3]: 2 plays an octave up and twice as fast.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Math.Clamp(value, 0f, 3f) : 1f;
    }

    /// <summary>Pans the sound by the source's x relative to the main camera: the screen edges are far left and right.</summary>
    public bool PanFromPosition { get; set; }

    /// <summary>The mixer group the source plays through; null goes straight to the master volume.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>
    /// The playback position in seconds. Set before <see cref="Play"/> it is where playback starts; set while playing
    /// it moves the playback there.
    /// </summary>
    public float Time
    {
        get => (float)Position;
        set
        {
            var length = clip?.LengthAsDouble ?? 0;
            Position = float.IsFinite(value) ? Math.Clamp(value, 0, length) : 0;
            NeedsRestart = HasVoice;
            SkipNextAdvance = true;
        }
    }

    /// <summary>True from <see cref="Play"/> until the clip ends or the source is stopped or paused.</summary>
    public bool IsPlaying => State == PlaybackState.Playing;

    public bool IsPaused => State == PlaybackState.Paused;

    /// <summary>True while the source has one of the limited voices (so it is really heard, device permitting).</summary>
    public bool IsAudible => HasVoice && IsPlaying;

    internal PlaybackState State { get; private set; }
    internal double Position { get; set; }
    internal int Voice { get; set; } = -1;
    internal bool HasVoice => Voice >= 0;
    internal bool VoicePaused { get; set; }
    internal bool NeedsRestart { get; set; }
    internal bool SkipNextAdvance { get; set; }
    internal bool DestroyWhenFinished { get; set; }
    internal long PlaySequence { get; set; }
    internal float SentVolume { get; set; }
    internal float SentPan { get; set; }
    internal float SentPitch { get; set; }
    internal float RankVolume { get; set; }

    /// <summary>Plays the clip from <see cref="Time"/> when stopped, and from the start when already playing or paused.</summary>
    public void Play()
    {
        // Checked on the object rather than the life cycle, so a neighbour's Awake may already play the source.
        if (clip == null || !Enabled || !GameObject.ActiveInHierarchy)
            return;
        if (State != PlaybackState.Stopped)
            Position = 0;
        if (Position >= clip.LengthAsDouble)
            Position = 0;
        State = PlaybackState.Playing;
        NeedsRestart = HasVoice;
        VoicePaused = false;
        SkipNextAdvance = true;
        System.Activate(this);
    }

    /// <summary>Holds the playback where it is; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (State == PlaybackState.Playing)
            State = PlaybackState.Paused;
    }

    public void UnPause()
    {
        if (State != PlaybackState.Paused)
            return;
        State = PlaybackState.Playing;
        SkipNextAdvance = true;
    }

    /// <summary>Stops the playback and puts <see cref="Time"/> back to 0.</summary>
    public void Stop()
    {
        Position = 0;
        if (State == PlaybackState.Stopped)
            return;
        State = PlaybackState.Stopped;
        system?.Deactivate(this);
    }

    /// <summary>
    /// Plays a clip once at a point through a new object that is destroyed when the clip ends (the object goes with
    /// the scene, like any other), in the runtime of this thread.
    /// </summary>
    public static void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f) =>
        AudioSystem.For(Runtime.Current).PlayClipAtPoint(clip, position, volume);

    internal void Finish()
    {
        State = PlaybackState.Stopped;
        Position = 0;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private AudioSystem System => system ??= AudioSystem.For(Runtime);

    internal enum PlaybackState
    {
        Stopped,
        Playing,
        Paused,
    }
}
