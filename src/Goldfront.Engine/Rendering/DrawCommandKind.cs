/*
 * Selects which DrawCommand fields are filled: index and vertex ranges, or TextIndex.
 */
namespace Goldfront.Engine.Rendering;

public enum DrawCommandKind
{
    Triangles,
    Text,
}
