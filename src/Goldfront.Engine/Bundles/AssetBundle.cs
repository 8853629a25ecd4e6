namespace Goldfront.Engine.Bundles;

/// <summary>A loaded bundle: its assets by name. Assets taken from it stay usable after it is unloaded.</summary>
public sealed class AssetBundle
{
    private readonly BundleLoader loader;
    private readonly List<KeyValuePair<string, object>> assets;

    internal AssetBundle(BundleLoader loader, string name, IReadOnlyList<KeyValuePair<string, object>> assets)
    {
        this.loader = loader;
        Name = name;
        this.assets = [.. assets];
    }

    public string Name { get; }

    public bool IsUnloaded { get; private set; }

    public string[] GetAllAssetNames()
    {
        var names = new string[assets.Count];
        for (var i = 0; i < names.Length; i++)
            names[i] = assets[i].Key;
        return names;
    }

    /// <summary>The first asset with this name that is a T, or null.</summary>
    public T? LoadAsset<T>(string name) where T : class
    {
        foreach (var (key, asset) in assets)
            if (key == name && asset is T match)
                return match;
        return null;
    }

    /// <summary>Every asset that is a T, in the bundle's order.</summary>
    public List<T> LoadAllAssets<T>() where T : class
    {
        var found = new List<T>();
        foreach (var (_, asset) in assets)
            if (asset is T match)
                found.Add(match);
        return found;
    }

    /// <summary>Forgets the bundle: loading it again builds it anew.</summary>
    public void Unload()
    {
        if (IsUnloaded)
            return;
        IsUnloaded = true;
        loader.Forget(this);
    }

    public override string ToString() => Name;
}
