using System.Numerics;

namespace Goldfront.Engine.Rendering;

/// <summary>
/// Measures text for layout. The window installs the measure of its real fonts; without a window an estimate is used,
/// so layout works the same headless.
/// </summary>
public static class TextMeasure
{
    private static Func<string, float, bool, Vector2> measure = Estimate;

    /// <summary>The size of a single line of <paramref name="text"/> at line height <paramref name="size"/>.</summary>
    public static Vector2 Measure(string text, float size, bool bold = false) => measure(text, size, bold);

    public static void Install(Func<string, float, bool, Vector2> realMeasure) => measure = realMeasure;

    private static Vector2 Estimate(string text, float size, bool bold)
    {
        var width = 0f;
        foreach (var c in text)
            width += c > 0x2E80 ? size : size * (bold ? 0.58f : 0.52f);
        return new Vector2(width, size);
    }
}
