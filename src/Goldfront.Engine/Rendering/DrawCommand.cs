using System.Numerics;

namespace Goldfront.Engine.Rendering;

/// <summary>A run of triangles sharing one texture (null for flat colour), or one text. A clipped command is drawn only
/// inside the rectangle <see cref="ClipMin"/>..<see cref="ClipMax"/>, in the list's space (the window scissors it).</summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;
    public TextureData? Texture;
    public int IndexStart;
    public int IndexCount;
    /// <summary>The run's vertices: its indices point only into VertexStart..VertexStart+VertexCount.</summary>
    public int VertexStart;
    public int VertexCount;
    public int TextIndex;
    public bool Clipped;
    public Vector2 ClipMin;
    public Vector2 ClipMax;
}
