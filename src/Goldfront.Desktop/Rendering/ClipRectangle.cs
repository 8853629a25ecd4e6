using Microsoft.Xna.Framework;
using NumericsMatrix = System.Numerics.Matrix3x2;
using NumericsVector = System.Numerics.Vector2;

namespace Goldfront.Desktop.Rendering;

/// <summary>Turns a draw list's clip rectangle, given in the list's own space, into the scissor rectangle in target
/// pixels that keeps exactly the pixels whose centres lie inside it, as the rasteriser fills a shape.</summary>
internal static class ClipRectangle
{
    /// <summary>False when nothing of the target lies inside the clip (the clipped drawing can be skipped).</summary>
    public static bool TryToPixels(NumericsVector min, NumericsVector max, in NumericsMatrix toPixels, int width, int height,
        out Rectangle pixels)
    {
        // The list's space may flip an axis (world y runs up, pixels down), so bound all four corners.
        var a = NumericsVector.Transform(min, toPixels);
        var b = NumericsVector.Transform(max, toPixels);
        var c = NumericsVector.Transform(new NumericsVector(min.X, max.Y), toPixels);
        var d = NumericsVector.Transform(new NumericsVector(max.X, min.Y), toPixels);
        var low = NumericsVector.Min(NumericsVector.Min(a, b), NumericsVector.Min(c, d));
        var high = NumericsVector.Max(NumericsVector.Max(a, b), NumericsVector.Max(c, d));
        var x0 = FirstCentreAtOrAfter(low.X, width);
        var y0 = FirstCentreAtOrAfter(low.Y, height);
        var x1 = FirstCentreAtOrAfter(high.X, width);
        var y1 = FirstCentreAtOrAfter(high.Y, height);
        pixels = new Rectangle(x0, y0, x1 - x0, y1 - y0);
        return x1 > x0 && y1 > y0;
    }

    /// <summary>The first pixel whose centre is at or past the edge, kept within 0..size.</summary>
    private static int FirstCentreAtOrAfter(float edge, int size)
    {
        if (float.IsNaN(edge))
            return 0;
        return (int)Math.Clamp(MathF.Ceiling(edge - 0.5f), 0f, size);
    }
}
