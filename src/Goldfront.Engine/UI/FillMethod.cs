namespace Goldfront.Engine.UI;

/// <summary>How an image shows only a share (<see cref="Image.FillAmount"/>) of itself.</summary>
public enum FillMethod
{
    /// <summary>The whole image.</summary>
    None,
    /// <summary>A band from the left (or right) edge.</summary>
    Horizontal,
    /// <summary>A band from the bottom (or top) edge.</summary>
    Vertical,
    /// <summary>A sector swept round the centre from an edge, as a clock hand does.</summary>
    Radial360,
}
