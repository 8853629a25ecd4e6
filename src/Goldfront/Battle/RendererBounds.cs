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
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var vertex in vertices)
        {
            min = Vector2.Min(min, vertex.Position);
            max = Vector2.Max(max, vertex.Position);
        }
        var z = renderer.Transform.Position.Z;
        return Bounds.FromMinMax(new Vector3(min, z), new Vector3(max, z));
    }
}
