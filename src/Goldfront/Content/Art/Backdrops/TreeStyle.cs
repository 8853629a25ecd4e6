namespace Goldfront.Content.Art.Backdrops;

/// <summary>The kind of trees a backdrop grows.</summary>
public enum TreeStyle
{
    /// <summary>Round crowns of leaves.</summary>
    Leafy,

    /// <summary>Tiers of needles.</summary>
    Pine,

    /// <summary>Bare trunks and branches.</summary>
    Dead,
}
