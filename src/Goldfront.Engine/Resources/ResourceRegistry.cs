using Goldfront.Engine.Diagnostics;

namespace Goldfront.Engine.Resources;

/// <summary>
/// Templates and data assets by resource path ("Units/Miner", "Effects/Blood", "Levels/Level1").
/// Paths are keys only: nothing here ever touches the file system, so a stored name cannot reach a file.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object>> assetFactories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);

    public void Register(string path, Func<Core.Runtime, Core.GameObject> build) =>
        templates[Normalise(path)] = new Template(Normalise(path), build);

    /// <summary>Registers a shared data asset, made on first load.</summary>
    public void RegisterAsset<T>(string path, Func<T> create) where T : class
    {
        var key = Normalise(path);
        assetFactories[key] = create;
        assets.Remove(key);
    }

    public bool Contains(string path) => templates.ContainsKey(Normalise(path)) || assetFactories.ContainsKey(Normalise(path));

    /// <summary>The template at the path, or null (logged) when there is none.</summary>
    public Template? Load(string path)
    {
        if (templates.TryGetValue(Normalise(path), out var template))
            return template;
        Log.Warning($"No template at the resource path \"{path}\".");
        return null;
    }

    /// <summary>The template at the path, or null without a log line.</summary>
    public Template? TryLoad(string path) => templates.GetValueOrDefault(Normalise(path));

    /// <summary>Every template directly or deeply inside a folder, ordered by path.</summary>
    public IReadOnlyList<Template> LoadAll(string folder)
    {
        var prefix = Normalise(folder);
        prefix = prefix.Length == 0 ? "" : prefix + "/";
        var found = new List<Template>();
        foreach (var (path, template) in templates)
            if (path.StartsWith(prefix, StringComparison.Ordinal))
                found.Add(template);
        found.Sort(static (a, b) => string.CompareOrdinal(a.Path, b.Path));
        return found;
    }

    /// <summary>The shared data asset at the path, or null (logged) when there is none of that type.</summary>
    public T? LoadAsset<T>(string path) where T : class
    {
        var key = Normalise(path);
        if (!assets.TryGetValue(key, out var asset))
        {
            if (!assetFactories.TryGetValue(key, out var create))
            {
                Log.Warning($"No asset at the resource path \"{path}\".");
                return null;
            }
            asset = create();
            assets[key] = asset;
        }
        if (asset is T typed)
            return typed;
        Log.Warning($"The asset at \"{path}\" is a {asset.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }

    /// <summary>Every asset of type T directly or deeply inside a folder, ordered by path.</summary>
    public IReadOnlyList<T> LoadAllAssets<T>(string folder) where T : class
    {
        var prefix = Normalise(folder);
        prefix = prefix.Length == 0 ? "" : prefix + "/";
        var keys = assetFactories.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(k => k, StringComparer.Ordinal);
        var found = new List<T>();
        foreach (var key in keys)
            if (LoadAsset<object>(key) is T typed)
                found.Add(typed);
        return found;
    }

    private static string Normalise(string path) => path.Trim('/');
}
