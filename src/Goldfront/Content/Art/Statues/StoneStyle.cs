using Goldfront.Engine.Mathematics;

namespace Goldfront.Content.Art.Statues;

/// <summary>The colours of a carved statue: its stone lit, in half light and in shadow, its edges and its accent.</summary>
public sealed record StoneStyle(Color Light, Color Mid, Color Shade, Color Edge, Color Accent)
{
    public Color AccentDark => Accent * new Color(0.7f, 0.7f, 0.72f);

    /// <summary>Engraving and cracks, darker than the shade.</summary>
    public Color Carving => Color.Lerp(Shade, Edge, 0.5f);

    public static StoneStyle Of(Color stone, Color accent) => new(
        stone,
        stone * new Color(0.86f, 0.86f, 0.87f),
        stone * new Color(0.7f, 0.7f, 0.72f),
        stone * new Color(0.38f, 0.37f, 0.36f),
        accent);
}
