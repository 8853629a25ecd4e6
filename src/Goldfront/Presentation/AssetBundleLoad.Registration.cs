using Goldfront.Engine.Bundles;
using Goldfront.Presentation.Sound;

namespace Goldfront.Presentation;

public static partial class AssetBundleLoad
{
    /// <summary>
    /// Adds the game's bundles to the loader's manifest: one bundle for each bundle name of the clips, in the order
    /// they first appear, and the manifest bundle <see cref="rootname"/> that lists them.
    /// </summary>
    public static void RegisterBundles(BundleLoader loader, IReadOnlyList<BundledClip> clips)
    {
        var bundleNames = new List<string>();
        foreach (var clip in clips)
            if (!bundleNames.Contains(clip.Bundle))
                bundleNames.Add(clip.Bundle);
        foreach (var bundleName in bundleNames)
        {
            var contents = clips.Where(c => c.Bundle == bundleName).ToArray();
            loader.Manifest.Add(bundleName, bundle => Build(bundle, contents));
        }
        loader.Manifest.Add(rootname, bundle => bundle.Add(MANIFEST_ASSET, loader.Manifest));
    }

    private static void Build(BundleContents bundle, BundledClip[] contents)
    {
        for (var i = 0; i < contents.Length; i++)
        {
            var clip = contents[i].Create();
            if (clip.Name != contents[i].ClipName)
                throw new InvalidOperationException($"The clip listed as \"{contents[i].ClipName}\" is named \"{clip.Name}\".");
            bundle.Add(clip);
            bundle.ReportProgress((i + 1f) / contents.Length);
        }
    }
}
