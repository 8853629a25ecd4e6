using System.Collections;
using Goldfront.Engine.Bundles;
using Goldfront.Engine.Core;

namespace Goldfront.Presentation;

/// <summary>
/// Makes every sound and music bundle on workers and files the sound lists, then each music group, as they come in,
/// so no screen stalls while a clip is made. A screen that loads a group itself in the meantime (or the start-up,
/// which waits for the sound lists) takes over the pending load and nothing is filed twice. The object is kept across
/// scene loads and goes when it is done.
/// </summary>
public sealed class AssetBundleLoadInBackground : Component
{
    public const string NAME = "AssetBundleLoad";

    public bool IsDone { get; private set; }

    /// <summary>Starts making every bundle still needed at once; they are filed from the next frame on.</summary>
    public static AssetBundleLoadInBackground Begin(Runtime runtime)
    {
        AssetBundleLoad.InitLevelMapDic();
        StartEveryLoad(BundleLoader.For(runtime));
        var obj = runtime.CreateObject(NAME);
        runtime.KeepAcrossLoads(obj);
        return obj.AddComponent<AssetBundleLoadInBackground>();
    }

    protected override void Start() => StartRoutine(LoadAll());

    private IEnumerator LoadAll()
    {
        var loader = BundleLoader.For(Runtime);
        var bundles = new List<AssetBundle>();
        if (AssetBundleLoad.LevelAudio.Count == 0)
        {
            yield return LoadBundlesContaining(loader, AssetBundleLoad.AUDIO_BUNDLE_MARK, bundles);
            if (AssetBundleLoad.LevelAudio.Count == 0)
                AssetBundleLoad.FileAudio(bundles);
        }
        foreach (var (group, _) in LevelMapTable.MusicGroups)
        {
            if (AssetBundleLoad.HaveloadedMusic(group))
                continue;
            bundles.Clear();
            yield return LoadBundlesContaining(loader, group, bundles);
            if (!AssetBundleLoad.HaveloadedMusic(group))
                AssetBundleLoad.FileMusic(bundles);
        }
        IsDone = true;
        Runtime.Destroy(GameObject);
    }

    /// <summary>Starts every bundle still needed, the sounds first, so the workers make the clips side by side.</summary>
    private static void StartEveryLoad(BundleLoader loader)
    {
        if (AssetBundleLoad.OpenManifest(loader) is not { } manifest)
            return;
        if (AssetBundleLoad.LevelAudio.Count == 0)
            foreach (var name in AssetBundleLoad.BundlesContaining(manifest.Manifest, AssetBundleLoad.AUDIO_BUNDLE_MARK))
                loader.LoadAsync(name);
        foreach (var (group, _) in LevelMapTable.MusicGroups)
            if (!AssetBundleLoad.HaveloadedMusic(group))
                foreach (var name in AssetBundleLoad.BundlesContaining(manifest.Manifest, group))
                    loader.LoadAsync(name);
    }

    /// <summary>The selected bundles at once, then the dependencies of those that loaded, each waited for.</summary>
    private static IEnumerator LoadBundlesContaining(BundleLoader loader, string text, List<AssetBundle> bundles)
    {
        var opened = AssetBundleLoad.OpenManifest(loader);
        if (opened is not { } manifest)
            yield break;
        var names = AssetBundleLoad.BundlesContaining(manifest.Manifest, text);
        var operations = new List<BundleLoadOperation>();
        foreach (var name in names)
            operations.Add(loader.LoadAsync(name));
        foreach (var operation in operations)
            yield return operation;

        var dependencies = new List<BundleLoadOperation>();
        for (var i = 0; i < names.Count; i++)
        {
            if (operations[i].Bundle is not { } bundle)
                continue;
            AssetBundleLoad.AddOnce(bundles, bundle);
            foreach (var dependency in manifest.Manifest.GetAllDependencies(names[i]))
                dependencies.Add(loader.LoadAsync(dependency));
        }
        foreach (var operation in dependencies)
            yield return operation;
        foreach (var operation in dependencies)
            if (operation.Bundle is { } bundle)
                AssetBundleLoad.AddOnce(bundles, bundle);
        manifest.Bundle.Unload();
    }
}
