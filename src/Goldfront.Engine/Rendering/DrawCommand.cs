namespace Goldfront.Engine.Rendering;

/// <summary>A run of triangles sharing one texture (null for flat colour), or one text.</summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;
    public TextureData? Texture;
    public int IndexStart;
    public int IndexCount;
    public int TextIndex;
}
