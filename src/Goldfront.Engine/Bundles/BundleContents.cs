using Goldfront.Engine.Audio;

namespace Goldfront.Engine.Bundles;

/// <summary>What a bundle's builder fills in: its assets by name. A builder may run on a worker thread.</summary>
public sealed class BundleContents
{
    private readonly List<KeyValuePair<string, object>> assets = [];
    private volatile float progress;

    internal IReadOnlyList<KeyValuePair<string, object>> Assets => assets;

    /// <summary>How far the builder has got, 0 to 1, as it reports it.</summary>
    internal float Progress => progress;

    public void Add(string name, object asset)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(asset);
        assets.Add(new KeyValuePair<string, object>(name, asset));
    }

    /// <summary>Adds a clip under its own name.</summary>
    public void Add(AudioClip clip) => Add(clip.Name, clip);

    /// <summary>Lets a long builder show how far it has got (0 to 1).</summary>
    public void ReportProgress(float fraction) => progress = Math.Clamp(fraction, 0f, 1f);
}
