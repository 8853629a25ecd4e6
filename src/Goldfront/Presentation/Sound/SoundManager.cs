using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Audio;
using Goldfront.Engine.Core;
using Goldfront.Engine.Resources;

namespace Goldfront.Presentation.Sound;

/// <summary>
/// The one player of sound effects: a single object, made on the first sound and kept across scene loads, with a
/// fixed pool of <see cref="NUM_AUDIO_SOURCES"/> sources. Every effect goes through <see cref="PlayRandomSound"/>,
/// which picks one of the clips loaded for the name (<see cref="AssetBundleLoad.LevelAudio"/>) and never makes a
/// new source. The player has no per-frame work.
/// </summary>
public sealed class SoundManager : Component
{
    public const string RESOURCE = "SoundManager";
    public const string SOURCE_NAME = "AudioSource";
    public const int NUM_AUDIO_SOURCES = 20;

    /// <summary>The living player, or null before it has started.</summary>
    public static SoundManager? instance;

    /// <summary>Set once the player has started.</summary>
    public static bool hasInit;

    // Variants are drawn apart from the game's seeded random, so whether a sound is loaded never changes a battle.
    private readonly Random variantRandom = new();

    public AudioMixerGroup? UIMixerGroup;
    public AudioMixerGroup? defaultMixerGroup;
    public AudioMixerGroup? duck1MixerGroup;
    public AudioMixerGroup? duck2MixerGroup;
    public AudioMixerGroup? duck3MixerGroup;

    /// <summary>The pool, in the order it was made.</summary>
    public AudioSource[] audioSources = [];

    public enum MIXER_GROUP
    {
        UI = 0,
        DEFAULT = 1,
        DUCK1 = 2,
        DUCK2 = 3,
        DUCK3 = 4,
    }

    /// <summary>Registers the player's template, its mixer groups taken from the runtime's mixer.</summary>
    public static void Register(ResourceRegistry resources) => resources.Register(RESOURCE, runtime =>
    {
        var obj = runtime.CreateObject(RESOURCE);
        var player = obj.AddComponent<SoundManager>();
        var mixer = AudioSystem.For(runtime).Mixer;
        player.UIMixerGroup = mixer.Ui;
        player.defaultMixerGroup = mixer.Default;
        player.duck1MixerGroup = mixer.Duck1;
        player.duck2MixerGroup = mixer.Duck2;
        player.duck3MixerGroup = mixer.Duck3;
        return obj;
    });

    /// <summary>Makes the player unless it exists or is already being made; it starts at the next start of the loop.</summary>
    public static void Init()
    {
        ForgetPlayerOfAnotherRuntime();
        var runtime = Runtime.Current;
        if (hasInit || instance != null || runtime.Find(RESOURCE) != null)
            return;
        var template = runtime.Resources.Load(RESOURCE);
        if (template == null)
            return;
        var obj = runtime.Instantiate(template);
        obj.Name = RESOURCE;
        // Kept from the start, so a scene loaded before the player's first frame does not take it away.
        runtime.KeepAcrossLoads(obj);
    }

    /// <summary>
    /// Plays one of the sound's clips, picked at random, on a free source (or else on one playing something less
    /// important: a greater priority value) and once more on a further free source when there is one. Nothing plays
    /// when the sound has no clips loaded, when <paramref name="onlyIfOnScreen"/> is set and the position's x is
    /// off screen, before the player has started, or when every source plays something at least as important.
    /// </summary>
    public static void PlayRandomSound(string sound, Vector3 position, float volumeModifier, bool onlyIfOnScreen,
        int priority, MIXER_GROUP mixerGroup)
    {
        ForgetPlayerOfAnotherRuntime();
        if (!hasInit)
            Init();
        var player = instance;
        if (player == null)
            return;
        if (!AssetBundleLoad.LevelAudio.TryGetValue(sound, out var clips) || clips.Count == 0)
            return;
        if (onlyIfOnScreen && !IsOnScreen(position.X))
            return;
        var clip = clips[player.variantRandom.Next(clips.Count)];
        var at = new Vector3(position.X, position.Y, Game.CameraPosition.Z);
        var group = player.GetMixerGroup(mixerGroup);

        var chosen = player.FirstIdleSource() ?? player.FirstLessImportantSource(priority);
        if (chosen == null)
            return;
        Play(chosen, clip, at, group, priority, volumeModifier);
        if (player.FirstIdleSource() is { } second)
            Play(second, clip, at, group, priority, volumeModifier);
    }

    public AudioMixerGroup? GetMixerGroup(MIXER_GROUP mixerGroup) => mixerGroup switch
    {
        MIXER_GROUP.UI => UIMixerGroup,
        MIXER_GROUP.DEFAULT => defaultMixerGroup,
        MIXER_GROUP.DUCK1 => duck1MixerGroup,
        MIXER_GROUP.DUCK2 => duck2MixerGroup,
        MIXER_GROUP.DUCK3 => duck3MixerGroup,
        _ => null,
    };

    protected override void Start()
    {
        if (instance != null && instance != this)
        {
            Runtime.Destroy(GameObject);
            return;
        }
        hasInit = true;
        instance = this;
        audioSources = new AudioSource[NUM_AUDIO_SOURCES];
        for (var i = 0; i < audioSources.Length; i++)
        {
            var source = Runtime.CreateObject(SOURCE_NAME, Transform).AddComponent<AudioSource>();
            source.PlayOnEnable = false;
            source.PanFromPosition = true;
            audioSources[i] = source;
        }
        Runtime.KeepAcrossLoads(GameObject);
    }

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        instance = null;
        hasInit = false;
    }

    /// <summary>The screen spans the main camera's x plus or minus half the visible width, both ends included.</summary>
    private static bool IsOnScreen(float x)
    {
        var centre = Game.CameraPosition.X;
        var w = Game.ScreenWidth;
        return x >= centre - w / 2f && x <= centre + w / 2f;
    }

    private static void Play(AudioSource source, AudioClip clip, Vector3 position, AudioMixerGroup? group, int priority,
        float volume)
    {
        source.Transform.Position = position;
        source.OutputGroup = group;
        source.Priority = priority;
        source.Volume = volume;
        source.Clip = clip;
        source.Play();
    }

    private AudioSource? FirstIdleSource()
    {
        foreach (var source in audioSources)
            if (!source.IsPlaying)
                return source;
        return null;
    }

    private AudioSource? FirstLessImportantSource(int priority)
    {
        foreach (var source in audioSources)
            if (source.Priority > priority)
                return source;
        return null;
    }

    /// <summary>A player left behind by another runtime (a finished test, say) is not this game's player.</summary>
    private static void ForgetPlayerOfAnotherRuntime()
    {
        if (instance == null || (instance.Runtime == Runtime.Current && GameObject.IsAlive(instance.GameObject)))
            return;
        instance = null;
        hasInit = false;
    }
}
