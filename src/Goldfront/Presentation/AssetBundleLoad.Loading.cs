using Goldfront.Engine.Audio;
using Goldfront.Engine.Bundles;
using Goldfront.Engine.Core;

namespace Goldfront.Presentation;

public static partial class AssetBundleLoad
{
    /// <summary>Loads one music group's bundles, once; a group not in the table is ignored.</summary>
    public static void LoadABLevelBgMusic(string musictypename)
    {
        InitLevelMapDic();
        if (!MusictypeDic.ContainsKey(musictypename) || HaveloadedMusic(musictypename))
            return;
        var loader = BundleLoader.For(Runtime.Current);
        var manifest = OpenManifest(loader);
        if (manifest == null)
            return;
        FileMusic(LoadBundlesContaining(loader, manifest.Value.Manifest, musictypename));
        manifest.Value.Bundle.Unload();
    }

    /// <summary>Loads the intro and the other music groups, then the sound lists.</summary>
    public static void LoadABElseMusicAndAudio()
    {
        if (!UsedAB)
            return;
        LoadABLevelBgMusic("bgmusicintro");
        LoadABLevelBgMusic("bgmusicelse");
        LoadABAudio();
    }

    /// <summary>Fills the sound lists from every bundle whose name contains "audio", once.</summary>
    public static void LoadABAudio()
    {
        InitLevelMapDic();
        if (LevelAudio.Count > 0)
            return;
        var loader = BundleLoader.For(Runtime.Current);
        var manifest = OpenManifest(loader);
        if (manifest == null)
            return;
        FileAudio(LoadBundlesContaining(loader, manifest.Value.Manifest, AUDIO_BUNDLE_MARK));
        manifest.Value.Bundle.Unload();
    }

    /// <summary>The manifest bundle and its manifest, or null when either is missing.</summary>
    internal static (AssetBundle Bundle, BundleManifest Manifest)? OpenManifest(BundleLoader loader)
    {
        if (!loader.Manifest.Contains(rootname))
            return null;
        var bundle = loader.Load(rootname);
        var manifest = bundle?.LoadAsset<BundleManifest>(MANIFEST_ASSET);
        if (bundle == null || manifest == null)
        {
            bundle?.Unload();
            return null;
        }
        return (bundle, manifest);
    }

    /// <summary>The bundles whose names contain the text, in the manifest's order (the manifest bundle aside).</summary>
    internal static List<string> BundlesContaining(BundleManifest manifest, string text)
    {
        var names = new List<string>();
        foreach (var name in manifest.GetAllAssetBundles())
            if (name != rootname && name.Contains(text, StringComparison.Ordinal))
                names.Add(name);
        return names;
    }

    /// <summary>Every bundle that loaded: each selected bundle, then, when it loaded, its dependencies.</summary>
    private static List<AssetBundle> LoadBundlesContaining(BundleLoader loader, BundleManifest manifest, string text)
    {
        var bundles = new List<AssetBundle>();
        foreach (var name in BundlesContaining(manifest, text))
        {
            var bundle = loader.Load(name);
            if (bundle == null)
                continue;
            AddOnce(bundles, bundle);
            foreach (var dependency in manifest.GetAllDependencies(name))
                if (loader.Load(dependency) is { } loaded)
                    AddOnce(bundles, loaded);
        }
        return bundles;
    }

    internal static void AddOnce(List<AssetBundle> bundles, AssetBundle bundle)
    {
        if (!bundles.Contains(bundle))
            bundles.Add(bundle);
    }

    /// <summary>Files every clip of the bundles under its name; a later clip of a name replaces an earlier one.</summary>
    internal static void FileMusic(List<AssetBundle> bundles)
    {
        foreach (var bundle in bundles)
            foreach (var clip in bundle.LoadAllAssets<AudioClip>())
                LevelMusicDic[clip.Name] = clip;
    }

    /// <summary>Appends every clip of the bundles to the list of the sound it serves.</summary>
    internal static void FileAudio(List<AssetBundle> bundles)
    {
        foreach (var bundle in bundles)
        {
            foreach (var clip in bundle.LoadAllAssets<AudioClip>())
            {
                var sound = SoundNameOf(clip.Name);
                if (!LevelAudio.TryGetValue(sound, out var variants))
                    LevelAudio[sound] = variants = [];
                variants.Add(clip);
            }
        }
    }
}
