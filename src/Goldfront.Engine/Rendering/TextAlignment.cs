/*
 * Travels from WorldText to the draw list inside a TextDraw.
 */
namespace Goldfront.Engine.Rendering;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
