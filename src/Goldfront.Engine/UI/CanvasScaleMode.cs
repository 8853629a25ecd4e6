namespace Goldfront.Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is <see cref="Canvas.ConstantScaleFactor"/> pixels whatever the window's size.</summary>
    ConstantPixelSize,
    /// <summary>The reference resolution is scaled to the window, matching its height, its width or a blend of both.</summary>
    ScaleWithScreenSize,
}
