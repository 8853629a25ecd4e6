namespace Goldfront.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything in screen pixels; world positions of its objects are screen pixels.</summary>
    ScreenSpaceOverlay,
    /// <summary>Fills the view of a camera and follows it; world positions of its objects are world units, so world points
    /// from the camera land where they are seen. Without a camera it behaves as an overlay.</summary>
    ScreenSpaceCamera,
    /// <summary>Placed in the world like any object and drawn among the world's renderers by sorting layer and order.</summary>
    WorldSpace,
}
