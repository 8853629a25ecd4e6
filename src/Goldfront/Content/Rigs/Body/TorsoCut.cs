namespace Goldfront.Content.Rigs.Body;

internal enum TorsoCut
{
    /// <summary>A short tunic with a skirt over the thighs.</summary>
    Tunic,

    /// <summary>A long robe to the knees; the thighs wear its cloth.</summary>
    Robe,

    /// <summary>A bare chest with a loincloth.</summary>
    Bare,

    /// <summary>A ragged shirt.</summary>
    Rags,
}
