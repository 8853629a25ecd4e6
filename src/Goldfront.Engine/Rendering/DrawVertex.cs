using System.Numerics;

namespace Goldfront.Engine.Rendering;

/// <summary>One corner of a drawn triangle: where it is, its colour (RGBA, premultiplied by the window) and texture coordinate.</summary>
public struct DrawVertex(Vector2 position, uint color, Vector2 uv)
{
    public Vector2 Position = position;
    public uint Color = color;
    public Vector2 Uv = uv;
}
