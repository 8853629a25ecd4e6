/*
 * Draws each icon in fractions of the given rect, so it scales with the indicator.
 * HealthBarTemplate hands the three methods to a HealthBar, whose UpdateStatus picks one as the
 * indicator's drawer. Shapes are painted back to front: disc first, details last.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.UI;
using Goldfront.Presentation.Visuals;

namespace Goldfront.Presentation.HealthBars;

/// <summary>The three status icons of a health bar, drawn as small vector pictures on a dark disc.</summary>
public static class StatusIcons
{
    private static readonly Color Disc = new(0.1f, 0.08f, 0.06f, 0.85f);
    private static readonly Color Ice = Color.FromHex("#9fe3ff");
    private static readonly Color Flame = Color.FromHex("#ff8a1f");
    private static readonly Color FlameCore = Color.FromHex("#ffd34a");
    private static readonly Color Venom = Color.FromHex("#7ad13a");
    private static readonly Color VenomDark = Color.FromHex("#3f7d1c");

    /// <summary>Slowed: a snowflake.</summary>
    public static void Slow(DrawList list, Matrix3x2 localToList, Rect rect, Color color)
    {
        var p = new VectorPainter(list, localToList, rect, color);
        p.Circle(0.5f, 0.5f, 0.5f, Disc);
        for (var i = 0; i < 3; i++)
        {
            // The lines lie at 90, 150 and 210 degrees; each runs both ways from the centre, so
            // three lines make six arms 60 degrees apart.
            var a = i * MathF.PI / 3f + MathF.PI / 2f;
            var dx = 0.34f * MathF.Cos(a);
            var dy = 0.34f * MathF.Sin(a);
            p.Line(0.5f - dx, 0.5f - dy, 0.5f + dx, 0.5f + dy, 0.08f, Ice);
        }
        p.Circle(0.5f, 0.5f, 0.08f, Ice, 10);
    }

    /// <summary>Burning: a flame.</summary>
    public static void Burn(DrawList list, Matrix3x2 localToList, Rect rect, Color color)
    {
        var p = new VectorPainter(list, localToList, rect, color);
        p.Circle(0.5f, 0.5f, 0.5f, Disc);
        p.Circle(0.5f, 0.38f, 0.22f, Flame, 16);
        // The base corners, 0.21 either side of the middle, fall just inside the circle, about
        // 0.216 wide each way at that height, so body and tip join without a step. The tip at 0.56
        // leans the flame sideways.
        p.Triangle(0.29f, 0.42f, 0.71f, 0.42f, 0.56f, 0.88f, Flame);
        p.Circle(0.5f, 0.34f, 0.12f, FlameCore, 12);
        p.Triangle(0.39f, 0.36f, 0.61f, 0.36f, 0.52f, 0.62f, FlameCore);
    }

    /// <summary>Poisoned: a drop of venom.</summary>
    public static void Poison(DrawList list, Matrix3x2 localToList, Rect rect, Color color)
    {
        var p = new VectorPainter(list, localToList, rect, color);
        p.Circle(0.5f, 0.5f, 0.5f, Disc);
        p.Circle(0.5f, 0.38f, 0.22f, Venom, 16);
        // Same join as the flame, but the tip stays at 0.5, which makes an upright drop.
        p.Triangle(0.3f, 0.44f, 0.7f, 0.44f, 0.5f, 0.86f, Venom);
        p.Circle(0.43f, 0.35f, 0.06f, VenomDark, 8);
        p.Circle(0.58f, 0.42f, 0.04f, VenomDark, 8);
    }
}
