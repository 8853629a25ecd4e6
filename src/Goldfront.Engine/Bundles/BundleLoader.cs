using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;

namespace Goldfront.Engine.Bundles;

/// <summary>
/// Loads the bundles of its <see cref="Manifest"/>, at once or in the background. A background load builds the
/// bundle on a worker thread; the result is handed over at the start of the next frame, on the main loop. A bundle
/// is loaded once: loading it again gives the bundle already in hand until it is unloaded.
/// </summary>
public sealed class BundleLoader : IFrameSystem
{
    private readonly Dictionary<string, AssetBundle> loaded = [];
    private readonly List<BundleLoadOperation> pending = [];

    /// <summary>The runtime's loader, added on first use.</summary>
    public static BundleLoader For(Runtime runtime) =>
        runtime.GetSystem<BundleLoader>() ?? runtime.AddSystem(new BundleLoader());

    public BundleManifest Manifest { get; } = new();

    public IReadOnlyCollection<AssetBundle> LoadedBundles => loaded.Values;

    public AssetBundle? GetLoaded(string bundleName) => loaded.GetValueOrDefault(bundleName);

    /// <summary>Loads the bundle now; null, with a log line, when it is unknown or its builder fails.</summary>
    public AssetBundle? Load(string bundleName)
    {
        if (loaded.TryGetValue(bundleName, out var bundle))
            return bundle;
        var waiting = pending.Find(p => p.BundleName == bundleName);
        if (waiting != null)
        {
            HandOver(waiting, wait: true);
            pending.Remove(waiting);
            return waiting.Bundle;
        }
        var entry = Manifest.Find(bundleName);
        if (entry == null)
        {
            Log.Warning($"There is no bundle \"{bundleName}\".");
            return null;
        }
        var contents = new BundleContents();
        try
        {
            entry.Build(contents);
        }
        catch (Exception e)
        {
            Log.Error($"The bundle \"{bundleName}\" could not be built: {e}");
            return null;
        }
        return Register(bundleName, contents);
    }

    /// <summary>Starts loading the bundle in the background; a failure is reported by the operation, never thrown.</summary>
    public BundleLoadOperation LoadAsync(string bundleName)
    {
        var waiting = pending.Find(p => p.BundleName == bundleName);
        if (waiting != null)
            return waiting;
        var operation = new BundleLoadOperation(bundleName);
        if (loaded.TryGetValue(bundleName, out var bundle))
        {
            operation.Complete(bundle, null);
            return operation;
        }
        var entry = Manifest.Find(bundleName);
        if (entry == null)
        {
            Log.Warning($"There is no bundle \"{bundleName}\".");
            operation.Complete(null, $"There is no bundle \"{bundleName}\".");
            return operation;
        }
        var contents = new BundleContents();
        operation.Contents = contents;
        operation.Work = Task.Run(() => entry.Build(contents));
        pending.Add(operation);
        return operation;
    }

    void IFrameSystem.BeginFrame()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            if (!pending[i].Work!.IsCompleted)
                continue;
            HandOver(pending[i], wait: false);
            pending.RemoveAt(i--);
        }
    }

    void IFrameSystem.LateFrame() { }

    internal void Forget(AssetBundle bundle)
    {
        if (loaded.TryGetValue(bundle.Name, out var current) && current == bundle)
            loaded.Remove(bundle.Name);
    }

    private void HandOver(BundleLoadOperation operation, bool wait)
    {
        var work = operation.Work!;
        if (wait)
            ((IAsyncResult)work).AsyncWaitHandle.WaitOne();
        if (work.Exception is { } failure)
        {
            var cause = failure.InnerException ?? failure;
            Log.Error($"The bundle \"{operation.BundleName}\" could not be built: {cause}");
            operation.Complete(null, cause.Message);
            return;
        }
        operation.Complete(Register(operation.BundleName, operation.Contents!), null);
    }

    private AssetBundle Register(string bundleName, BundleContents contents)
    {
        var bundle = new AssetBundle(this, bundleName, contents.Assets);
        loaded[bundleName] = bundle;
        return bundle;
    }
}
