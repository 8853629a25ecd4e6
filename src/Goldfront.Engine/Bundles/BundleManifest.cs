namespace Goldfront.Engine.Bundles;

/// <summary>
/// Every bundle the game can load: its name, the builder that makes its assets and the bundles it depends on, in
/// the order they were added. The game's own bundles are added by its content at start-up.
/// </summary>
public sealed class BundleManifest
{
    private readonly List<Entry> entries = [];

    public int Count => entries.Count;

    /// <summary>Adds a bundle, replacing one of the same name.</summary>
    public void Add(string bundleName, Action<BundleContents> build, params string[] dependencies)
    {
        ArgumentException.ThrowIfNullOrEmpty(bundleName);
        ArgumentNullException.ThrowIfNull(build);
        var entry = new Entry(bundleName, build, [.. dependencies]);
        var index = entries.FindIndex(e => e.Name == bundleName);
        if (index >= 0)
            entries[index] = entry;
        else
            entries.Add(entry);
    }

    public bool Contains(string bundleName) => Find(bundleName) != null;

    public string[] GetAllAssetBundles()
    {
        var names = new string[entries.Count];
        for (var i = 0; i < names.Length; i++)
            names[i] = entries[i].Name;
        return names;
    }

    /// <summary>The bundles this one needs, directly or through others, each once; empty for an unknown bundle.</summary>
    public string[] GetAllDependencies(string bundleName)
    {
        var found = new List<string>();
        Collect(bundleName, found);
        found.Remove(bundleName);
        return [.. found];
    }

    public string[] GetDirectDependencies(string bundleName) => Find(bundleName)?.Dependencies.ToArray() ?? [];

    internal Entry? Find(string bundleName) => entries.Find(e => e.Name == bundleName);

    private void Collect(string bundleName, List<string> found)
    {
        var entry = Find(bundleName);
        if (entry == null)
            return;
        foreach (var dependency in entry.Dependencies)
        {
            if (found.Contains(dependency))
                continue;
            found.Add(dependency);
            Collect(dependency, found);
        }
    }

    internal sealed record Entry(string Name, Action<BundleContents> Build, IReadOnlyList<string> Dependencies);
}
