namespace Goldfront.Desktop.Tests;

/// <summary>Window tests run one at a time: they share the display and its pointer.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
