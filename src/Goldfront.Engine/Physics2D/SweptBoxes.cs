using System.Numerics;
using System.Runtime.Intrinsics;
using nkast.Aether.Physics2D.Collision;

namespace Goldfront.Engine.Physics2D;

/// <summary>
/// The colliders' swept boxes in the world's order of colliders, held as four arrays of edges. A battle lays some
/// hundred and fifty colliders along one field and sweeps a handful to a few dozen triggers through them, and nearly
/// every box moves every step: testing a trigger's box against four boxes at a time, straight through the arrays,
/// costs less than keeping a tree or an order of the boxes mended, and finds the boxes in the world's order.
/// A box whose edges are not numbers overlaps nothing.
/// </summary>
internal sealed class SweptBoxes
{
    private const int Lanes = 4;

    // Past the last box the arrays hold boxes of no number up to the next multiple of four, which overlap nothing.
    private float[] left = Unused(256);
    private float[] right = Unused(256);
    private float[] bottom = Unused(256);
    private float[] top = Unused(256);
    private int count;

    public int Count => count;

    public AABB this[int index]
    {
        get => new(new(left[index], bottom[index]), new(right[index], top[index]));
        set
        {
            left[index] = value.LowerBound.X;
            bottom[index] = value.LowerBound.Y;
            right[index] = value.UpperBound.X;
            top[index] = value.UpperBound.Y;
        }
    }

    public void Add(in AABB box)
    {
        if (count + Lanes > left.Length)
        {
            Grow(ref left);
            Grow(ref right);
            Grow(ref bottom);
            Grow(ref top);
        }
        this[count++] = box;
    }

    /// <summary>Takes out a box; the last box takes its index, as the last collider takes the removed one's place.</summary>
    public void RemoveAt(int index)
    {
        var last = --count;
        this[index] = this[last];
        left[last] = right[last] = bottom[last] = top[last] = float.NaN;
    }

    /// <summary>Fills <paramref name="into"/> with the indices of the boxes that overlap box <paramref name="of"/> (itself
    /// left out; edges that touch overlap), from the lowest index up; returns how many.</summary>
    public int Overlapping(int of, int[] into)
    {
        var minX = Vector128.Create(left[of]);
        var maxX = Vector128.Create(right[of]);
        var minY = Vector128.Create(bottom[of]);
        var maxY = Vector128.Create(top[of]);
        var found = 0;
        for (var i = 0; i < count; i += Lanes)
        {
            var overlap = Vector128.LessThanOrEqual(Vector128.Create(left, i), maxX)
                          & Vector128.GreaterThanOrEqual(Vector128.Create(right, i), minX)
                          & Vector128.LessThanOrEqual(Vector128.Create(bottom, i), maxY)
                          & Vector128.GreaterThanOrEqual(Vector128.Create(top, i), minY);
            for (var lanes = overlap.ExtractMostSignificantBits(); lanes != 0; lanes &= lanes - 1)
            {
                var index = i + BitOperations.TrailingZeroCount(lanes);
                if (index != of)
                    into[found++] = index;
            }
        }
        return found;
    }

    private static float[] Unused(int length)
    {
        var edges = new float[length];
        Array.Fill(edges, float.NaN);
        return edges;
    }

    private static void Grow(ref float[] edges)
    {
        var grown = Unused(edges.Length * 2);
        Array.Copy(edges, grown, edges.Length);
        edges = grown;
    }
}
