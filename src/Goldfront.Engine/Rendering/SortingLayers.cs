namespace Goldfront.Engine.Rendering;

/// <summary>The sorting layers, back to front. A renderer on a later layer is always drawn over one on an earlier layer.</summary>
public static class SortingLayers
{
    private static readonly string[] Names = ["Background", "Default", "Stage", "Foreground", "Effects", "Overlay"];

    public static IReadOnlyList<string> All => Names;

    /// <summary>The layer's place back to front; an unknown name counts as "Default".</summary>
    public static int IndexOf(string name)
    {
        var index = Array.IndexOf(Names, name);
        return index < 0 ? 1 : index;
    }
}
