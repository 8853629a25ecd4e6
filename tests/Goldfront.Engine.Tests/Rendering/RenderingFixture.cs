using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Tests.Rendering;

/// <summary>A runtime with a drawn world, and helpers to read back what a renderer drew.</summary>
internal sealed class RenderingFixture
{
    public Runtime Runtime { get; } = new(seed: 1);

    public RenderWorld World => Runtime.RequireSystem<RenderWorld>();

    public T Add<T>(Vector2 position, float rotation = 0f, Vector3? scale = null) where T : Renderer, new()
    {
        var obj = Runtime.CreateObject(typeof(T).Name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.Transform.Rotation = rotation;
        if (scale is { } s)
            obj.Transform.LocalScale = s;
        return obj.AddComponent<T>();
    }

    /// <summary>Draws one renderer into a fresh list.</summary>
    public static DrawList DrawAlone(Renderer renderer)
    {
        var list = new DrawList();
        renderer.Draw(list);
        return list;
    }

    /// <summary>The total area covered by a list's triangles (each counted once, overlaps twice).</summary>
    public static float TriangleArea(DrawList list)
    {
        var area = 0f;
        var v = list.Vertices;
        var idx = list.Indices;
        for (var i = 0; i < idx.Length; i += 3)
        {
            Vector2 a = v[idx[i]].Position, b = v[idx[i + 1]].Position, c = v[idx[i + 2]].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return area;
    }

    public static (byte R, byte G, byte B, byte A) Unpack(uint rgba) =>
        ((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), (byte)(rgba >> 24));
}
