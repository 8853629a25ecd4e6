using System.Numerics;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Engine.Rendering;

/// <summary>
/// A text to draw. <see cref="Position"/> is the anchor in the list's space; the text is aligned horizontally on it and
/// centred vertically on it. <see cref="Size"/> is the line height in the list's units.
/// </summary>
public struct TextDraw
{
    public string Text;
    public Vector2 Position;
    public float Size;
    public Color Color;
    public TextAlignment Alignment;
    public bool Bold;
    /// <summary>Rotation about the anchor in degrees, counter-clockwise as seen on the screen.</summary>
    public float Rotation;
    /// <summary>Wrap width in the list's units; 0 for no wrapping.</summary>
    public float WrapWidth;
    /// <summary>A drop shadow offset in the list's units; zero for none.</summary>
    public Vector2 ShadowOffset;
    public Color ShadowColor;
}
