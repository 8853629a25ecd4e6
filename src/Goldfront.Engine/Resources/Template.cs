using Goldfront.Engine.Core;

namespace Goldfront.Engine.Resources;

/// <summary>
/// An object description registered under a resource path. Each instantiation runs the builder again, so two
/// clones never share mutable state.
/// </summary>
public sealed class Template
{
    internal Template(string path, Func<Runtime, GameObject> build)
    {
        Path = path;
        Build = build;
        var slash = path.LastIndexOf('/');
        Name = slash < 0 ? path : path[(slash + 1)..];
    }

    /// <summary>The resource path, such as "Units/Miner".</summary>
    public string Path { get; }

    /// <summary>The last part of the path, which instantiated objects take as their name.</summary>
    public string Name { get; }

    internal Func<Runtime, GameObject> Build { get; }

    public override string ToString() => Path;
}
