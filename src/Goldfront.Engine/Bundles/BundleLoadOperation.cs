using Goldfront.Engine.Scheduling;

namespace Goldfront.Engine.Bundles;

/// <summary>
/// A bundle being loaded in the background. A routine yields it, or polls <see cref="IsDone"/>; the bundle is handed
/// over at the start of a frame of the main loop, never from the worker.
/// </summary>
public sealed class BundleLoadOperation : IWaitable
{
    internal BundleLoadOperation(string bundleName) => BundleName = bundleName;

    public string BundleName { get; }

    public bool IsDone { get; private set; }

    /// <summary>0 to 1; 1 only once the bundle has been handed over.</summary>
    public float Progress => IsDone ? 1f : Math.Min(Contents?.Progress ?? 0f, 0.99f);

    /// <summary>The loaded bundle, or null before the end or when the load failed.</summary>
    public AssetBundle? Bundle { get; private set; }

    /// <summary>Why the load failed, or null.</summary>
    public string? Error { get; private set; }

    internal BundleContents? Contents { get; set; }

    internal Task? Work { get; set; }

    internal void Complete(AssetBundle? bundle, string? error)
    {
        Bundle = bundle;
        Error = error;
        IsDone = true;
        Work = null;
        Contents = null;
    }
}
