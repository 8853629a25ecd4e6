using System.Numerics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Battle;

/// <summary>
/// Measures what a renderer draws: the box around the triangles it adds to a draw list. Backdrops are measured once
/// when a level loads, to find the ends of the battlefield.
/// </summary>
public static class RendererBounds
{
    private static readonly DrawList Scratch = new();

    /// <summary>The world box of the renderer's triangles at its depth, or null when it draws none.</summary>
    public static Bounds? Measure(Renderer renderer)
    {
        Scratch.Clear();
        renderer.Draw(Scratch);
        var vertices = Scratch.Vertices;
        if (vertices.Length == 0)
            return null;
        // A unit's skeleton draws thousands of vertices; plain comparisons on each read in place keep this loop cheap.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (ref readonly var vertex in vertices)
        {
            var p = vertex.Position;
            if (p.X < minX)
                minX = p.X;
            if (p.X > maxX)
                maxX = p.X;
            if (p.Y < minY)
                minY = p.Y;
            if (p.Y > maxY)
                maxY = p.Y;
        }
        var z = renderer.Transform.Position.Z;
        return Bounds.FromMinMax(new Vector3(minX, minY, z), new Vector3(maxX, maxY, z));
    }
}
