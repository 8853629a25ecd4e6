using System.Numerics;

namespace Goldfront.Engine.UI;

/// <summary>An axis-aligned rectangle: the corner with the smallest coordinates and a size (y up in canvas space).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>Inside or on the edge.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    /// <summary>The point at the given fractions of the size from the minimum corner (0,0 bottom left, 1,1 top right).</summary>
    public Vector2 PointAt(Vector2 fraction) => Min + fraction * Size;
}
