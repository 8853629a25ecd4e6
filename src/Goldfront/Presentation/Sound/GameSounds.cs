using System.Numerics;
using Goldfront.Content.Sounds;
using Goldfront.Engine.Bundles;
using Goldfront.Engine.Core;
using Goldfront.Engine.Rendering;
using Goldfront.Platform;
using Goldfront.PlayerData;

namespace Goldfront.Presentation.Sound;

/// <summary>How a game's sound is set up: its bundles and the sound player's template, then the loads at start.</summary>
public static class GameSounds
{
    /// <summary>The game's own clips; they are data, made once per process and shared by every game it runs.</summary>
    public static SoundLibrary Library { get; } = new();

    /// <summary>Every clip of the library in the bundle that files it.</summary>
    public static IReadOnlyList<BundledClip> ClipsOf(SoundLibrary library)
    {
        var clips = new List<BundledClip>();
        foreach (var bundle in library.Bundles)
            foreach (var clipName in bundle.ClipNames)
                clips.Add(new BundledClip(bundle.Name, clipName, () => library.GetClip(clipName)));
        return clips;
    }

    /// <summary>Registers the game's own bundles and the sound player.</summary>
    public static void Register(Runtime runtime) => Register(runtime, ClipsOf(Library));

    /// <summary>
    /// Adds the bundles of the clips and the sound player's template to the runtime, and sends the stores' sounds
    /// through the sound player.
    /// </summary>
    public static void Register(Runtime runtime, IReadOnlyList<BundledClip> clips)
    {
        AssetBundleLoad.RegisterBundles(BundleLoader.For(runtime), clips);
        SoundManager.Register(runtime.Resources);
        PlayerDataHooks.PlaySound = PlayStoreSound;
    }

    /// <summary>
    /// Applies the stored sound setting, makes the sound player and loads the sound lists, their bundles made side by
    /// side, so the first scene already sounds; the music goes on loading in the background.
    /// </summary>
    public static AssetBundleLoadInBackground Start(Runtime runtime)
    {
        SoundSettingsData.Load();
        MasterVolume.ApplyTo(runtime);
        SoundManager.Init();
        var loading = AssetBundleLoadInBackground.Begin(runtime);
        AssetBundleLoad.LoadABAudio();
        return loading;
    }

    private static void PlayStoreSound(StoreSound sound)
    {
        var position = Vector3.Zero;
        if (sound.AtMainCamera && Runtime.Current.GetSystem<RenderWorld>()?.MainCamera is { } camera)
            position = camera.Transform.Position;
        SoundManager.PlayRandomSound(sound.Name, position, 1f, false, sound.Priority, (SoundManager.MIXER_GROUP)sound.MixerGroup);
    }
}
