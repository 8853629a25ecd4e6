using System.Numerics;
using EngineColor = Goldfront.Engine.Mathematics.Color;

namespace Goldfront.Desktop.Tests.Support;

/// <summary>Where the window tests' default 1280x720 window shows a canvas or world point, and colours as bytes.</summary>
public static class Screen
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>A point of a canvas laid out for this size (units from the bottom left) as a pixel (from the top left).</summary>
    public static (int X, int Y) FromCanvas(float x, float y) => ((int)MathF.Floor(x), (int)MathF.Floor(Height - y));

    /// <summary>A world point seen by a camera at the origin with the given half height.</summary>
    public static (int X, int Y) FromWorld(Vector2 world, float cameraSize)
    {
        var unitsToPixels = Height / (2f * cameraSize);
        return ((int)MathF.Round(Width / 2f + world.X * unitsToPixels), (int)MathF.Round(Height / 2f - world.Y * unitsToPixels));
    }

    public static (int R, int G, int B) Bytes(EngineColor c) =>
        ((int)MathF.Round(c.R * 255f), (int)MathF.Round(c.G * 255f), (int)MathF.Round(c.B * 255f));

    public static bool IsBright((int R, int G, int B) c) => c.R > 200 && c.G > 200 && c.B > 200;
}
