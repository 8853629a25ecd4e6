/*
 * Builds the gold bag and the quiver worn on a figure's back. Each method places its parts from
 * the body measures it is given, picks tones from the GearStyle and lets the upgrade level add or
 * enlarge parts. The parts go into a Sketch, which Build turns into the attachment under the
 * caller's name. The order of the calls is the layering: coins and arrows go in first, so the bag
 * or tube covers their lower ends.
 */
using System.Numerics;
using Goldfront.Content.Rigs.Drawing;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Content.Rigs.Gear;

/// <summary>What hangs on the back, in the torso bone's space (the back toward −x, the neck at <c>torso</c> up).</summary>
internal static class Packs
{
    private static readonly Tone Coin = Tone.Of(1f, 0.82f, 0.22f);

    /// <summary>The miner's gold bag: bigger at each level, coins showing at its mouth from level 1.</summary>
    public static ShapeAttachment GoldBag(float scale, float chest, float torso, GearStyle style, int level, string name)
    {
        // Nearly every offset below is a multiple of r, so the bag grows as one piece: 0.1 at
        // level 0, 0.154 at level 3.
        var r = 0.1f + 0.018f * level;
        var cloth = style == GearStyle.Classic && level >= 3 ? Tone.Of(0.55f, 0.36f, 0.22f) : style.Cloth;
        // The centre sits 0.55 r behind the back, so a bigger bag moves outward yet still overlaps
        // the body.
        var x = -chest - r * 0.55f;
        var y = torso * 0.42f;
        var sketch = new Sketch(scale);
        // Two coins at level 1, three at level 2 and four from level 3 on, with the odd ones
        // raised by 0.02.
        if (level >= 1)
            for (var i = 0; i < Math.Min(level + 1, 4); i++)
                sketch.Circle(Coin, x - r * 0.35f + i * r * 0.24f, y + r * 0.95f + (i % 2) * 0.02f, 0.035f);
        sketch.Blob(cloth, new Vector3(x, y, r), new Vector3(x + r * 0.15f, y - r * 0.35f, r * 0.95f), new Vector3(x + r * 0.1f, y + r * 0.85f, r * 0.45f));
        sketch.Flat(style.TrimAt(level).Light, new(x - r * 0.35f, y + r * 0.7f), new(x + r * 0.5f, y + r * 0.75f), new(x + r * 0.5f, y + r * 0.6f),
            new(x - r * 0.35f, y + r * 0.55f));
        sketch.Line(cloth.Dark, 0.01f, new Vector2(x - r * 0.3f, y - r * 0.2f), new Vector2(x + r * 0.1f, y - r * 0.6f));
        if (level >= 2)
            sketch.Dot(Coin.Light, x + r * 0.05f, y - r * 0.1f, r * 0.22f);
        if (level >= 3)
            sketch.Dot(Coin.Dark, x + r * 0.05f, y - r * 0.1f, r * 0.1f);
        return sketch.Build(name);
    }

    /// <summary>A quiver slung across the back with arrows showing over the shoulder; more arrows at higher levels.</summary>
    public static ShapeAttachment Quiver(float scale, float chest, float torso, GearStyle style, int level, string name, Tone? leather = null)
    {
        // An explicit leather tone wins over the style, the classic one included.
        var tube = leather ?? (style == GearStyle.Classic ? Tone.Of(0.52f, 0.33f, 0.18f) : style.Cloth);
        var trim = style.TrimAt(level);
        var feather = style == GearStyle.Classic ? Tone.Of(0.92f, 0.25f, 0.2f) : Tone.Of(style.Gem);
        var sketch = new Sketch(scale).Place(-chest - 0.02f, torso * 0.45f, 22f);
        var arrows = 3 + Math.Min(level, 3);
        for (var i = 0; i < arrows; i++)
        {
            // Spreads the arrows evenly from -0.035 to 0.035: a step of 0.035 for three, 0.014 for
            // six. Max keeps the divisor from reaching zero.
            var x = -0.035f + i * 0.07f / Math.Max(arrows - 1, 1);
            var top = 0.3f + 0.02f * (i % 2);
            sketch.Line(new Color(0.8f, 0.66f, 0.45f), 0.01f, new Vector2(x, 0.1f), new Vector2(x, top));
            sketch.Poly(i % 2 == 0 ? feather : feather.Far(0.85f), new(x - 0.018f, top - 0.07f), new(x + 0.018f, top - 0.07f), new(x + 0.014f, top + 0.01f),
                new(x - 0.014f, top + 0.01f));
        }
        // The rim at 0.2 hides the shafts' lower ends, which start at 0.1.
        sketch.Poly(tube, new(-0.055f, -0.16f), new(0.055f, -0.16f), new(0.06f, 0.2f), new(-0.06f, 0.2f));
        sketch.Flat(trim.Light, new(-0.06f, 0.17f), new(0.06f, 0.17f), new(0.06f, 0.2f), new(-0.06f, 0.2f));
        if (level >= 1)
            sketch.Flat(trim.Light, new(-0.056f, -0.06f), new(0.056f, -0.06f), new(0.057f, -0.035f), new(-0.057f, -0.035f));
        if (level >= 2)
            sketch.Dot(style.Gem, 0f, 0.06f, 0.022f);
        return sketch.Build(name);
    }
}
