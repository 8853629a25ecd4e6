namespace Goldfront.Engine.UI;

/// <summary>A rectangle mask whose own graphic may be hidden, so it only clips.</summary>
public sealed class Mask : RectMask
{
    public bool ShowMaskGraphic { get; set; } = true;
}
