/*
 * Measures a draw list from its raw vertices and indices, so tests can check what was drawn
 * without rendering a picture. The methods only read the list and keep no state.
 */
using System.Numerics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Tests.UI;

/// <summary>Reads back what a draw list holds: the area and the extent of its triangles.</summary>
internal static class DrawnGeometry
{
    /// <summary>
    /// Sums half the absolute cross product of each index triple, so winding doesn't matter.
    /// Overlapping triangles count twice, and an empty list gives 0.
    /// </summary>
    public static float Area(DrawList list)
    {
        var v = list.Vertices;
        var idx = list.Indices;
        var area = 0f;
        for (var i = 0; i + 2 < idx.Length; i += 3)
        {
            Vector2 a = v[idx[i]].Position, b = v[idx[i + 1]].Position, c = v[idx[i + 2]].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return area;
    }

    /// <summary>
    /// Looks at the vertices, whether or not an index uses them. With no vertices the result stays
    /// inverted, min at float.MaxValue and max at float.MinValue.
    /// </summary>
    public static (Vector2 Min, Vector2 Max) Extent(DrawList list)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var vertex in list.Vertices)
        {
            min = Vector2.Min(min, vertex.Position);
            max = Vector2.Max(max, vertex.Position);
        }
        return (min, max);
    }

    public static (Vector2 Min, Vector2 Max) UvExtent(DrawList list)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var vertex in list.Vertices)
        {
            min = Vector2.Min(min, vertex.Uv);
            max = Vector2.Max(max, vertex.Uv);
        }
        return (min, max);
    }
}
