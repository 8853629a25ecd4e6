namespace Goldfront.Engine.Rendering;

/// <summary>A run of triangles sharing one texture (null for flat colour), or one text.</summary>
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
}
