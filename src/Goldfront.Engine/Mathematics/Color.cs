/*
 * An immutable colour value with named constants, blending, tinting and hex parsing. Operations
 * return a new colour and leave their operands as they were, so values can be shared freely.
 */
namespace Goldfront.Engine.Mathematics;

/// <summary>A colour with red, green, blue and alpha in [0, 1].</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color a, Color b, float t)
    {
        // Clamping t keeps the result between a and b: t = 1.5 gives b, t = -1 gives a.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>
    /// Multiplies channel by channel, alpha included, so White leaves the other colour unchanged
    /// and Grey times Red gives (0.5, 0, 0, 1).
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        // Read in place: pictures drawn in code name their colours this way every frame.
        var s = hex.AsSpan().TrimStart('#');
        // The '#' is optional; null or empty text has length 0 and throws here.
        if (s.Length is not (6 or 8))
            throw new FormatException($"Not a colour: {hex}");
        // "#FF8000" gives R 1, G 128/255 (about 0.502), B 0 and, lacking a fourth pair, alpha 1.
        return new Color(HexByte(s, 0, hex), HexByte(s, 2, hex), HexByte(s, 4, hex), s.Length == 8 ? HexByte(s, 6, hex) : 1f);
    }

    private static float HexByte(ReadOnlySpan<char> digits, int at, string hex) =>
        int.TryParse(digits.Slice(at, 2), System.Globalization.NumberStyles.AllowHexSpecifier, null, out var value)
            ? value / 255f
            : throw new FormatException($"Not a colour: {hex}");
}
