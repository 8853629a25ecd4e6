namespace Goldfront.Engine.Rendering;

/// <summary>A rectangle of a texture's pixels, row 0 at the top.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
