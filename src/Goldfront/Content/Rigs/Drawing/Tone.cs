using Goldfront.Engine.Mathematics;

namespace Goldfront.Content.Rigs.Drawing;

/// <summary>The two tones of one material: the lit face and the shade along its lower back edge.</summary>
internal readonly record struct Tone(Color Light, Color Dark)
{
    public static Tone Of(float r, float g, float b, float shade = 0.68f) => Of(new Color(r, g, b), shade);

    public static Tone Of(Color light, float shade = 0.68f) => new(light, Scale(light, shade));

    /// <summary>One tone without shading, for small pieces where a shade would only blur.</summary>
    public static Tone Flat(Color color) => new(color, color);

    public bool IsFlat => Light == Dark;

    /// <summary>Both tones darkened, for the limbs on the far side of the body.</summary>
    public Tone Far(float factor = 0.8f) => new(Scale(Light, factor), Scale(Dark, factor));

    public Tone Mix(Color other, float t) => new(Color.Lerp(Light, other, t), Color.Lerp(Dark, Scale(other, 0.68f), t));

    private static Color Scale(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}
