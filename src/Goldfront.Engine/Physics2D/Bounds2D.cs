/*
 * Holds a rectangle as centre and full size and derives its corners on each read; both tests count
 * touching edges as inside.
 */
using System.Numerics;

namespace Goldfront.Engine.Physics2D;

/// <summary>An axis-aligned rectangle in world units: what a collider covers.</summary>
public readonly record struct Bounds2D(Vector2 Center, Vector2 Size)
{
    public Vector2 Extents => Size * 0.5f;

    public Vector2 Min => Center - Extents;

    public Vector2 Max => Center + Extents;

    public static Bounds2D FromMinMax(Vector2 min, Vector2 max) => new((min + max) * 0.5f, max - min);

    public bool Contains(Vector2 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
    }

    public bool Intersects(Bounds2D other)
    {
        // Overlap needs the centre distance within the summed half sizes on both axes: widths 2
        // and 4 reach 1 + 2 = 3.
        var d = Vector2.Abs(Center - other.Center);
        var reach = Extents + other.Extents;
        return d.X <= reach.X && d.Y <= reach.Y;
    }
}
