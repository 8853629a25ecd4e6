using Goldfront.Engine.Bundles;
using Goldfront.Engine.Core;

namespace Goldfront.Presentation.Sound;

/// <summary>How a game's sound is set up: its bundles and the sound player's template, then the loads at start.</summary>
public static class GameSounds
{
    /// <summary>Adds the bundles of the clips and the sound player's template to the runtime.</summary>
    public static void Register(Runtime runtime, IReadOnlyList<BundledClip> clips)
    {
        AssetBundleLoad.RegisterBundles(BundleLoader.For(runtime), clips);
        SoundManager.Register(runtime.Resources);
    }

    /// <summary>
    /// Makes the sound player and starts loading the sound lists and the music in the background, so the first
    /// scenes already sound.
    /// </summary>
    public static AssetBundleLoadInBackground Start(Runtime runtime)
    {
        SoundManager.Init();
        return AssetBundleLoadInBackground.Begin(runtime);
    }
}
