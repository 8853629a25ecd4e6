namespace Goldfront.Engine.UI;

/// <summary>The outline of an image without a texture (a textured image is always its rectangle).</summary>
public enum ImageShape
{
    Rectangle,
    /// <summary>A rectangle whose corners are rounded by <see cref="Image.CornerRadius"/>.</summary>
    RoundedRectangle,
    /// <summary>The ellipse inside the rectangle (a circle when it is square).</summary>
    Ellipse,
    /// <summary>The convex polygon <see cref="Image.PolygonPoints"/>, given as fractions of the rectangle.</summary>
    Polygon,
}
