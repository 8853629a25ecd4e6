/*
 * Sets up a game for the sound tests and gives them short ways to drive it. The constructor clears
 * the statics, points the preferences at a temporary folder, builds the runtime and camera and,
 * unless told not to, registers made-up clips. Ready then loads the lists and starts the player,
 * Play and Frames drive it, and Playing reads the pool. Dispose clears the statics again and
 * deletes the folder.
 */
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Audio;
using Goldfront.Engine.Bundles;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Storage;
using Goldfront.Platform;
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Goldfront.Presentation.Sound;

namespace Goldfront.Tests.Presentation.Sound;

/// <summary>
/// A fresh game with the silent audio backend, an empty preference folder, a main camera and a few bundles of short
/// made-up clips: a sound bundle holding plain, numbered and underscored names, and the five music groups.
/// </summary>
internal sealed class SoundFixture : IDisposable
{
    /// <summary>
    /// Seconds per tick. The tests work out their waiting times from it, so changing it shifts what
    /// they reach.
    /// </summary>
    public const double FRAME = 0.02;

    /// <summary>
    /// Numbered clips are found under the name without the number: Attack draws among three, and
    /// Get_a_Star among two.
    /// </summary>
    public static readonly string[] SoundClips =
        ["UnitCreate", "Attack_1", "Attack_2", "Attack_3", "Get_a_Star_1", "Get_a_Star_2", "BUTTON_Spring_Press_mono", "ShootBow"];

    public static readonly (string Bundle, string Clip)[] MusicClips =
    [
        ("bgmusica", "EnteringTheStronghold"),
        ("bgmusicb", "BattleOfShadowElves"),
        ("bgmusicb", "IntroTournament"),
        ("bgmusicc", "FieldOfMemories"),
        ("bgmusicc", "Fieldmemoriesloop"),
        ("bgmusicintro", "Introcustom"),
        ("bgmusicintro", "IntroDadadurEdaza"),
        ("bgmusicelse", "GatesOfHell"),
        ("bgmusicelse", "victorymusic"),
    ];

    private readonly IDisposable logListener;
    private readonly string folder;
    /// <summary>
    /// Read and written under a lock, so that clip factories may run on other threads than the
    /// test's.
    /// </summary>
    private readonly Dictionary<string, int> clipsMade = [];

    /// <param name="seconds">How long each clip lasts.</param>
    /// <param name="gate">When given, every clip waits for it to be set before it is made.</param>
    public SoundFixture(float seconds = 1f, ManualResetEventSlim? gate = null, bool register = true)
    {
        Log.EchoToStandardError = false;
        // The list is locked because log lines may arrive from a loading thread.
        logListener = Log.Listen((_, line) => { lock (LogLines) LogLines.Add(line); });
        // Comes before anything is built, so that a player or setting left by an earlier game
        // cannot leak into this one.
        ForgetStatics();
        // The random part gives each fixture its own folder, so two that are open at once do not
        // share preferences.
        folder = Path.Combine(Path.GetTempPath(), "goldfront-sound-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Preferences = new PreferenceStore(folder);
        PlayerPrefs.Use(Preferences);
        Runtime = new Runtime(seed: 3);
        Audio = AudioSystem.For(Runtime);
        var cameraObject = Runtime.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = cameraObject.AddComponent<Camera>();
        if (!register)
            return;
        var clips = new List<BundledClip>();
        foreach (var name in SoundClips)
            clips.Add(Clip("sounds_audio", name, seconds, gate));
        foreach (var (bundle, name) in MusicClips)
            clips.Add(Clip(bundle, name, seconds, gate));
        // This hands over recipes only. A clip is made when its factory runs, which is what
        // TimesMade counts.
        GameSounds.Register(Runtime, clips);
    }

    public Runtime Runtime { get; }

    public PreferenceStore Preferences { get; }

    public string PreferencesFolder => folder;

    public AudioSystem Audio { get; }

    public Camera Camera { get; }

    public BundleLoader Bundles => BundleLoader.For(Runtime);

    public List<string> LogLines { get; } = [];

    public SoundManager Player => SoundManager.instance ?? throw new InvalidOperationException("The sound player has not started.");

    /// <summary>
    /// The samples are left at zero, so the clip is silent. Its length is seconds times the sample
    /// rate: 30 s takes 30 x LowFrequency samples.
    /// </summary>
    public static AudioClip MakeClip(string name, float seconds) =>
        new(name, new short[(int)(seconds * AudioClip.LowFrequency)], 1, AudioClip.LowFrequency);

    /// <summary>How many times the clip has been made (once per load of its bundle).</summary>
    public int TimesMade(string clip)
    {
        lock (clipsMade)
            return clipsMade.GetValueOrDefault(clip);
    }

    /// <summary>Loads the sound lists and starts the player, ready to play.</summary>
    public SoundFixture Ready()
    {
        AssetBundleLoad.LoadABAudio();
        SoundManager.Init();
        // The player sets its instance on the frame after it is made, and without this tick Player
        // would throw.
        Frames(1);
        return this;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Runtime.Tick(FRAME);
    }

    /// <summary>
    /// Goes through the static entry point as the game does, at a fixed height of 1 and depth 0. If
    /// no player exists yet, the call makes one and its sound is not heard.
    /// </summary>
    public void Play(string sound, float x = 0f, int priority = 128, bool onlyIfOnScreen = false,
        SoundManager.MIXER_GROUP group = SoundManager.MIXER_GROUP.DEFAULT, float volume = 1f) =>
        SoundManager.PlayRandomSound(sound, new Vector3(x, 1f, 0f), volume, onlyIfOnScreen, priority, group);

    /// <summary>The indexes of the pool's sources that are playing.</summary>
    public int[] Playing()
    {
        var playing = new List<int>();
        for (var i = 0; i < Player.audioSources.Length; i++)
            if (Player.audioSources[i].IsPlaying)
                playing.Add(i);
        return [.. playing];
    }

    public void Dispose()
    {
        logListener.Dispose();
        ForgetStatics();
        // A file still held open must not fail a test that has passed, so an IOException leaves
        // the folder behind.
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private BundledClip Clip(string bundle, string name, float seconds, ManualResetEventSlim? gate) => new(bundle, name, () =>
    {
        // The wait ends after ten seconds even if the gate is never set, and the clip is then made
        // anyway.
        gate?.Wait(TimeSpan.FromSeconds(10));
        lock (clipsMade)
            clipsMade[name] = clipsMade.GetValueOrDefault(name) + 1;
        return MakeClip(name, seconds);
    });

    /// <summary>
    /// Runs at both ends of a fixture's life. State added to the statics that sound tests touch has
    /// to be reset here too, or tests start to depend on their order.
    /// </summary>
    private static void ForgetStatics()
    {
        AssetBundleLoad.ForgetLoaded();
        SoundManager.instance = null;
        SoundManager.hasInit = false;
        MenuMusic.instance = null;
        PlayerDataReset.ForgetLoadedState();
        MasterVolume.Value = 1f;
        Game.levelToLoad = Game.FIRST_LEVEL;
    }
}
