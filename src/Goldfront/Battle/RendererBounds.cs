using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Battle;

/// <summary>
/// Measures what a renderer draws: the box around the triangles it adds to a draw list. Backdrops are measured once
/// when a level loads, to find the ends of the battlefield. A unit's skeleton, measured each time it is hit, is not drawn
/// but measured from the few points that bound its shapes: the same box, for a fraction of the work.
/// </summary>
public static class RendererBounds
{
    private static readonly DrawList Scratch = new();

    /// <summary>The world box of the renderer's triangles at its depth, or null when it draws none.</summary>
    public static Bounds? Measure(Renderer renderer)
    {
        if (renderer is SkeletonRenderer skeletal)
            return MeasureSkeleton(skeletal);
        Scratch.Clear();
        renderer.Draw(Scratch);
        var vertices = Scratch.Vertices;
        if (vertices.Length == 0)
            return null;
        var (min, max) = Extent(vertices);
        return AtDepth(renderer, min, max);
    }

    /// <summary>As <see cref="SkeletonRenderer.Draw"/> places and tints the skeleton.</summary>
    private static Bounds? MeasureSkeleton(SkeletonRenderer renderer)
    {
        var skeleton = renderer.Skeleton;
        if (skeleton == null || !SkeletonDrawing.TryMeasure(skeleton, renderer.Transform.LocalToWorld, renderer.Color, Scratch,
                out var min, out var max))
            return null;
        return AtDepth(renderer, min, max);
    }

    private static Bounds AtDepth(Renderer renderer, Vector2 min, Vector2 max)
    {
        var z = renderer.Transform.Position.Z;
        return Bounds.FromMinMax(new Vector3(min, z), new Vector3(max, z));
    }

    /// <summary>
    /// The corners of the box around the vertices; a unit's skeleton draws over a thousand. A vector minimum and maximum
    /// per vertex keep the old bound unless the new coordinate is smaller (or larger), as comparing the coordinates one
    /// by one does, but without a branch on each. Kept out of line: inlined into the drawing the measure inlines, the
    /// loop ran with its four bounds spilled to the stack.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (Vector2 Min, Vector2 Max) Extent(ReadOnlySpan<DrawVertex> vertices)
    {
        var min = Vector128.Create(float.MaxValue);
        var max = Vector128.Create(float.MinValue);
        foreach (ref readonly var vertex in vertices)
        {
            var p = vertex.Position.AsVector128Unsafe();
            min = Vector128.MinNative(p, min);
            max = Vector128.MaxNative(p, max);
        }
        return (min.AsVector2(), max.AsVector2());
    }
}
