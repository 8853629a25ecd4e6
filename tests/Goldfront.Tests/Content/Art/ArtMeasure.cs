using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Rendering;

namespace Goldfront.Tests.Content.Art;

/// <summary>What a built look draws: the box around the triangles of its renderers, as the battle measures backdrops.</summary>
internal static class ArtMeasure
{
    /// <summary>The box around everything the object and its active children draw, leaving out objects with the tag given.</summary>
    public static Bounds Drawn(GameObject root, string? skipTag = null)
    {
        var renderers = new List<Renderer>();
        root.GetComponentsInChildren(renderers);
        // A list of its own: tests of several classes measure at once.
        var list = new DrawList();
        foreach (var renderer in renderers)
            if (skipTag == null || renderer.GameObject.Tag != skipTag)
                renderer.Draw(list);
        if (list.VertexCount == 0)
            throw new InvalidOperationException($"{root.Name} draws nothing.");
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var vertex in list.Vertices)
        {
            min = Vector2.Min(min, vertex.Position);
            max = Vector2.Max(max, vertex.Position);
        }
        return Bounds.FromMinMax(new Vector3(min, 0f), new Vector3(max, 0f));
    }
}
