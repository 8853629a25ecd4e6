/*
 * Builds the attachments for swords, tools, polearms, bows, arrows and the swing trail as flat
 * layered shapes. A typical method derives a few lengths from the upgrade level, asks the
 * GearStyle for metal and trim at that level, adds parts to a Sketch and returns Build's result
 * under the given name. Later parts cover earlier ones, so guards, bands and collars follow the
 * pieces whose joints they hide. The methods do not call one another and keep no state between
 * calls. Bow is the one that depends on a pose: its string must meet the drawing hand, whose place
 * the caller supplies.
 */
using System.Numerics;
using Goldfront.Content.Rigs.Drawing;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Content.Rigs.Gear;

/// <summary>
/// Hand-held weapons, drawn in the weapon bone's space: the grip at the origin, the business end along +x. Higher
/// upgrade levels make them longer, heavier and more ornate.
/// </summary>
internal static class Weapons
{
    /// <summary>
    /// Partly transparent, so the metal's own tone shows through the highlight.
    /// </summary>
    private static readonly Color Shine = new(1f, 1f, 1f, 0.55f);

    /// <summary>
    /// The length factor stretches the blade alone; grip, guard and blade width depend on level or
    /// are fixed. At level 0 it should stay above 0.3, because the blade must be longer than 0.12
    /// for the centre line to run from 0.05 toward the tip.
    /// </summary>
    public static ShapeAttachment Sword(float scale, GearStyle style, int level, string name, float length = 1f)
    {
        // Level 0 at length 1 gives 0.4, which puts the tip at 0.43; level 4 gives 0.6 and a tip
        // at 0.63.
        var blade = (0.4f + 0.05f * level) * length;
        var half = 0.022f + 0.003f * level;
        var metal = style.MetalAt(level);
        var trim = style.TrimAt(level);
        // The guard comes last in this chain because it spans 0.005 to 0.035 and so covers the
        // blade's root at 0.03.
        var sketch = new Sketch(scale)
            .Capsule(style.Wood, -0.085f, 0f, 0.02f, 0f, 0f, 0.02f)
            .Circle(trim, -0.095f, 0f, 0.03f)
            .Poly(metal, new(0.03f, -half), new(0.03f + blade - 0.07f, -half), new(0.03f + blade, 0f),
                new(0.03f + blade - 0.07f, half), new(0.03f, half))
            .Line(metal.Dark, 0.008f, new Vector2(0.05f, 0f), new Vector2(0.03f + blade - 0.1f, 0f))
            .Line(Shine, 0.006f, new Vector2(0.05f, half * 0.55f), new Vector2(0.03f + blade - 0.09f, half * 0.5f))
            .Poly(trim, new(0.005f, -0.07f - 0.01f * level), new(0.035f, -0.07f - 0.01f * level),
                new(0.035f, 0.07f + 0.01f * level), new(0.005f, 0.07f + 0.01f * level));
        // The gem sits at 0.02, the middle of the guard's thickness.
        if (level >= 3)
            sketch.Dot(style.Gem, 0.02f, 0f, 0.018f);
        // A collar that starts 0.012 wider than the blade at the guard and narrows to the blade's
        // edges at 0.14.
        if (level >= 4)
            sketch.Poly(trim, new(0.035f, -half - 0.012f), new(0.14f, -half), new(0.14f, half), new(0.035f, half + 0.012f));
        return sketch.Build(name);
    }

    /// <summary>
    /// Takes its tones directly and has one fixed size, with no upgrade levels.
    /// </summary>
    public static ShapeAttachment CurvedBlade(float scale, Tone metal, Tone wood, string name)
    {
        // The upper edge bends inward at (0.3, -0.01), so the blade is two pieces that share the
        // edge from there to (0.22, -0.03). Move those two points in both pieces together, or a
        // gap opens.
        var sketch = new Sketch(scale)
            .Capsule(wood, -0.09f, 0f, 0.019f, 0f, 0f, 0.019f)
            .Poly(metal, new(0.03f, -0.022f), new(0.22f, -0.03f), new(0.3f, -0.01f), new(0.03f, 0.024f))
            .Poly(metal, new(0.22f, -0.03f), new(0.42f, -0.005f), new(0.5f, 0.05f), new(0.3f, -0.01f))
            .Line(Shine, 0.006f, new Vector2(0.06f, 0.01f), new Vector2(0.3f, -0.003f), new Vector2(0.45f, 0.03f))
            .Poly(Tone.Of(0.3f, 0.28f, 0.3f), new(0f, -0.05f), new(0.03f, -0.05f), new(0.03f, 0.05f), new(0f, 0.05f));
        return sketch.Build(name);
    }

    /// <summary>
    /// The long spike points toward -y; the +y side carries a blunt stub until level 3 turns it
    /// into a second spike.
    /// </summary>
    public static ShapeAttachment Pickaxe(float scale, GearStyle style, int level, string name)
    {
        var head = style.MetalAt(level);
        var trim = style.TrimAt(level);
        var reach = 0.18f + 0.025f * level;
        var sketch = new Sketch(scale)
            .Capsule(style.Wood, -0.07f, 0f, 0.022f, 0.5f, 0f, 0.026f);
        if (level >= 2)
            sketch.Poly(trim, new(0.02f, -0.03f), new(0.07f, -0.03f), new(0.07f, 0.03f), new(0.02f, 0.03f));
        // The block goes over the spike's base: it starts at y -0.04 while the spike starts at
        // -0.03, which hides the joint.
        sketch.Poly(head, new(0.45f, -0.03f), new(0.47f, -0.03f - reach), new(0.53f, -0.03f))
            .Poly(head, new(0.43f, -0.04f), new(0.56f, -0.04f), new(0.56f, 0.05f), new(0.43f, 0.05f));
        // The second spike is shorter: at level 3 reach is 0.255, so its tip lies at 0.04 + 0.204
        // = 0.244 against 0.285 on the other side.
        if (level >= 3)
            sketch.Poly(head, new(0.45f, 0.04f), new(0.53f, 0.04f), new(0.47f, 0.04f + reach * 0.8f));
        else
            sketch.Poly(head, new(0.45f, 0.04f), new(0.54f, 0.04f), new(0.53f, 0.1f), new(0.46f, 0.1f));
        // Tied to reach, so the highlight follows the spike and stops short of its tip at each
        // level.
        sketch.Line(Shine, 0.007f, new Vector2(0.47f, -0.05f), new Vector2(0.475f, -0.02f - reach * 0.8f));
        if (level >= 1)
            sketch.Dot(trim.Light, 0.495f, 0.005f, 0.016f + 0.003f * level);
        return sketch.Build(name);
    }

    /// <summary>
    /// The length factor moves the tip and the butt, while the head's size comes from level alone,
    /// so a short spear keeps a full-sized head.
    /// </summary>
    public static ShapeAttachment Spear(float scale, GearStyle style, int level, string name, float length = 1f)
    {
        // At level 0 and length 1 the tip is at 0.95 and the head begins at 0.75. The shaft runs
        // on to 0.77 beneath it, and the trim band from 0.71 to 0.76 covers the joint.
        var tip = (0.95f + 0.04f * level) * length;
        var tail = -0.5f * length;
        var metal = style.MetalAt(level);
        var trim = style.TrimAt(level);
        var headLength = 0.2f + 0.03f * level;
        var width = 0.038f + 0.006f * level;
        var sketch = new Sketch(scale)
            .Poly(style.Wood, new(tail, -0.017f), new(tip - headLength + 0.02f, -0.017f), new(tip - headLength + 0.02f, 0.017f), new(tail, 0.017f))
            // A blunt cap on the butt, so only the head reads as a point when the butt shows behind the body.
            .Poly(metal, new(tail - 0.012f, -0.016f), new(tail - 0.004f, -0.024f), new(tail + 0.03f, -0.024f), new(tail + 0.03f, 0.024f),
                new(tail - 0.004f, 0.024f), new(tail - 0.012f, 0.016f))
            .Poly(metal, new(tip - headLength, -0.022f), new(tip - headLength * 0.55f, -width), new(tip, 0f), new(tip - headLength * 0.55f, width),
                new(tip - headLength, 0.022f))
            .Line(metal.Dark, 0.007f, new Vector2(tip - headLength, 0f), new Vector2(tip - 0.03f, 0f))
            .Poly(trim, new(tip - headLength - 0.04f, -0.024f), new(tip - headLength + 0.01f, -0.024f), new(tip - headLength + 0.01f, 0.024f),
                new(tip - headLength - 0.04f, 0.024f));
        // A pennant in the gem's colour, tied at the band and trailing toward -y and back to the
        // butt.
        if (level >= 2)
            sketch.Poly(Tone.Of(style.Gem), new(tip - headLength - 0.04f, -0.02f), new(tip - headLength - 0.02f, -0.02f), new(tip - headLength - 0.09f, -0.12f),
                new(tip - headLength - 0.12f, -0.1f));
        return sketch.Build(name);
    }

    /// <summary>
    /// A given orb colour replaces the style's gem in both the halo and the ball.
    /// </summary>
    public static ShapeAttachment Staff(float scale, GearStyle style, int level, string name, Color? orb = null)
    {
        var top = 0.72f + 0.03f * level;
        var glow = orb ?? style.Gem;
        var sketch = new Sketch(scale)
            .Capsule(style.Wood, -0.36f, 0f, 0.02f, top, 0f, 0.026f)
            .Poly(style.TrimAt(level), new(top - 0.03f, -0.05f), new(top + 0.03f, -0.04f), new(top + 0.03f, 0.04f), new(top - 0.03f, 0.05f));
        // The ball's centre is r beyond the cup's outer edge at top + 0.03, so it rests on the cup
        // at any size. At level 0 that is 0.72 + 0.03 + 0.055 = 0.805.
        var r = 0.055f + 0.008f * level;
        // The halo is 1.6 times the ball's radius and goes in first, leaving a faint ring around
        // the ball.
        sketch.FlatBlob(glow with { A = 0.3f }, new Vector3(top + 0.03f + r, 0f, r * 1.6f));
        sketch.Circle(Tone.Of(glow, 0.7f), top + 0.03f + r, 0f, r);
        sketch.Dot(new Color(1f, 1f, 1f, 0.8f), top + 0.03f + r * 1.3f, r * 0.35f, r * 0.3f);
        // The prongs use r too, so they spread with the ball. Level 2 has one on the +y side, and
        // level 3 adds its mirror image.
        if (level >= 2)
            sketch.Poly(style.TrimAt(level), new(top, 0.04f), new(top + 0.03f, 0.04f), new(top + 0.1f + r, r + 0.06f));
        if (level >= 3)
            sketch.Poly(style.TrimAt(level), new(top, -0.04f), new(top + 0.03f, -0.04f), new(top + 0.1f + r, -r - 0.06f));
        return sketch.Build(name);
    }

    /// <summary>A healer's staff: a shepherd's crook with a glowing leaf.</summary>
    public static ShapeAttachment HealerStaff(float scale, string name)
    {
        var wood = Tone.Of(0.66f, 0.5f, 0.3f);
        var green = Tone.Of(0.45f, 0.9f, 0.45f);
        // The three wooden capsules repeat each other's end point and radius, so the shaft bends
        // into the crook without a step. Change a joint in both neighbours.
        return new Sketch(scale)
            .Capsule(wood, -0.36f, 0f, 0.02f, 0.74f, 0f, 0.024f)
            .Capsule(wood, 0.74f, 0f, 0.024f, 0.84f, 0.06f, 0.022f)
            .Capsule(wood, 0.84f, 0.06f, 0.022f, 0.84f, 0.14f, 0.02f)
            .FlatBlob(new Color(0.5f, 1f, 0.5f, 0.28f), new Vector3(0.8f, -0.02f, 0.12f))
            .Poly(green, new(0.72f, -0.02f), new(0.8f, -0.1f), new(0.9f, -0.06f), new(0.82f, 0.0f))
            .Line(green.Dark, 0.008f, new Vector2(0.74f, -0.02f), new Vector2(0.86f, -0.07f))
            .Build(name);
    }

    public static ShapeAttachment Club(float scale, GearStyle style, int level, string name)
    {
        var wood = style == GearStyle.Classic ? Tone.Of(0.58f, 0.4f, 0.24f) : style.Wood;
        // Both the reach and the head's thickness grow with level: 0.72 and 0.085 at level 0, 0.84
        // and 0.121 at level 3.
        var end = 0.72f + 0.04f * level;
        var head = 0.085f + 0.012f * level;
        var sketch = new Sketch(scale).Blob(wood, new Vector3(-0.12f, 0f, 0.035f), new Vector3(end - head, 0f, head), new Vector3(end, 0.01f, head * 0.9f));
        sketch.Line(wood.Dark, 0.012f, new Vector2(0.1f, 0.01f), new Vector2(0.3f, -0.01f));
        if (level >= 1)
            for (var i = 0; i < 3; i++)
            {
                // Places three pairs of spikes at 0.3, 1.0 and 1.7 head radii back from the end;
                // at level 1 that is about 0.73, 0.66 and 0.60. Their bases lie at 0.8 of the
                // radius, inside the wood's outline, so no gap shows.
                var x = end - head * (0.3f + 0.7f * i);
                sketch.Poly(style.MetalAt(level), new(x - 0.025f, head * 0.8f), new(x + 0.025f, head * 0.8f), new(x, head * 0.8f + 0.06f));
                sketch.Poly(style.MetalAt(level), new(x - 0.025f, -head * 0.8f), new(x + 0.025f, -head * 0.8f), new(x, -head * 0.8f - 0.06f));
            }
        // The band starts 1.9 head radii back, just behind the last pair of spikes.
        if (level >= 2)
            sketch.Poly(style.TrimAt(level), new(end - head * 2.2f, -head * 0.85f), new(end - head * 1.9f, -head * 0.88f),
                new(end - head * 1.9f, head * 0.88f), new(end - head * 2.2f, head * 0.85f));
        if (level >= 3)
            sketch.Poly(style.MetalAt(level), new(end - 0.02f, -0.03f), new(end + 0.09f, 0.01f), new(end - 0.02f, 0.05f));
        return sketch.Build(name);
    }

    /// <summary>
    /// A bow held upright in the fist (the arm pointing forward turns the bone's +x upward), its string bent back to
    /// <paramref name="nock"/>, the drawing hand's place in this bone's space.
    /// </summary>
    public static ShapeAttachment Bow(float scale, Tone wood, Tone trim, Vector2 nock, string name, float size = 1f)
    {
        // Size scales the limbs but not the nock, which must already be in this bone's space.
        // ArcherDraw.NockOnBow(0) gives (0.07, 0.13), level with the unscaled tips' bend of 0.13,
        // so the string is almost straight at rest.
        var reach = 0.4f * size;
        var bend = 0.13f * size;
        Vector2 top = new(reach, bend), bottom = new(-reach, bend);
        // The string goes in first, so the limbs cover its ends.
        var sketch = new Sketch(scale)
            .Line(new Color(0.92f, 0.9f, 0.82f), 0.008f, top, nock, bottom);
        var limb = new[] { new Vector2(0f, -0.02f), new Vector2(reach * 0.55f, -0.005f), new Vector2(reach * 0.9f, bend * 0.6f), top };
        // Each pass adds one segment of a limb and its mirror image across x = 0. A segment's end
        // radius equals the next one's start radius (0.02, 0.017, 0.014, 0.011), so the limb
        // tapers smoothly.
        for (var i = 0; i + 1 < limb.Length; i++)
        {
            sketch.Capsule(wood, limb[i].X, limb[i].Y, 0.02f - i * 0.003f, limb[i + 1].X, limb[i + 1].Y, 0.017f - i * 0.003f);
            sketch.Capsule(wood, -limb[i].X, limb[i].Y, 0.02f - i * 0.003f, -limb[i + 1].X, limb[i + 1].Y, 0.017f - i * 0.003f);
        }
        sketch.Poly(trim, new(-0.05f, -0.04f), new(0.05f, -0.04f), new(0.05f, 0.02f), new(-0.05f, 0.02f));
        return sketch.Build(name);
    }

    /// <summary>An arrow lying along +x from the nock at the origin.</summary>
    public static ShapeAttachment Arrow(float scale, string name, float length = 0.56f, Tone? fletching = null)
    {
        // The default is the same red as the classic quiver's feathers, so the flying arrow
        // matches those on the back.
        var feather = fletching ?? Tone.Of(0.92f, 0.25f, 0.2f);
        // Only the shaft stretches with length; head and feathers keep their size. The shaft ends
        // 0.01 inside the head, so the two stay joined.
        return new Sketch(scale)
            .OutlinedLine(new Color(0.78f, 0.62f, 0.4f), 0.012f, new Vector2(0f, 0f), new Vector2(length - 0.05f, 0f))
            .Poly(GearStyle.Steel, new(length - 0.06f, -0.022f), new(length, 0f), new(length - 0.06f, 0.022f))
            .Poly(feather, new(0.0f, 0.004f), new(0.1f, 0.004f), new(0.07f, 0.035f), new(-0.01f, 0.035f))
            .Poly(feather.Far(), new(0.0f, -0.004f), new(0.1f, -0.004f), new(0.07f, -0.035f), new(-0.01f, -0.035f))
            .Build(name);
    }

    public static ShapeAttachment Sceptre(float scale, string name)
    {
        var gold = GearStyle.Gold;
        // The shaft ends at 0.42, just inside the ball, whose near edge is at 0.415, and the point
        // starts within the ball as well.
        return new Sketch(scale)
            .Capsule(gold, -0.1f, 0f, 0.02f, 0.42f, 0f, 0.022f)
            .Circle(gold, 0.47f, 0f, 0.055f)
            .Dot(new Color(0.85f, 0.12f, 0.2f), 0.47f, 0f, 0.03f)
            .Poly(gold, new(0.5f, -0.03f), new(0.6f, 0f), new(0.5f, 0.03f))
            .Build(name);
    }

    /// <summary>
    /// Grip, guard and blade meet edge to edge at 0 and 0.02, so shifting one of them means
    /// shifting its neighbour.
    /// </summary>
    public static ShapeAttachment Dagger(float scale, Tone metal, string name) =>
        new Sketch(scale)
            .Capsule(GearStyle.Timber, -0.05f, 0f, 0.016f, 0f, 0f, 0.016f)
            .Poly(metal, new(0.02f, -0.018f), new(0.16f, -0.014f), new(0.21f, 0f), new(0.16f, 0.014f), new(0.02f, 0.018f))
            .Poly(GearStyle.Bronze, new(0f, -0.04f), new(0.02f, -0.04f), new(0.02f, 0.04f), new(0f, 0.04f))
            .Build(name);

    /// <summary>The weapon trail: a pale crescent on the side the blade comes from, out to <paramref name="reach"/>.</summary>
    public static ShapeAttachment Swoosh(float scale, float reach, float inner = 0.35f)
    {
        var sketch = new Sketch(scale);
        const int pieces = 6;
        // Six slices of 14 degrees cover the arc from 5 to 89 degrees.
        for (var i = 0; i < pieces; i++)
        {
            var a0 = (5f + i * 14f) * MathF.PI / 180f;
            var a1 = (5f + (i + 1) * 14f) * MathF.PI / 180f;
            // Opacity falls from 0.5 in the first slice to about 0.08 in the last. The cast
            // matters: integer division would give 0 for each slice and remove the fade.
            var fade = 0.5f * (1f - i / (float)pieces);
            var color = new Color(1f, 1f, 0.95f, fade);
            // The inner edge moves outward slice by slice, thinning the crescent as it fades: with
            // inner at 0.35 it goes from 0.35 to about 0.54 of reach.
            var r0 = reach * (inner + (1f - inner) * i / pieces * 0.35f);
            sketch.Flat(color, new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * reach, new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * reach,
                new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r0, new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r0);
        }
        // The name is fixed here, unlike the caller-named weapons, so a rig finds the trail under
        // RigNames.Swoosh.
        return sketch.Build(RigNames.Swoosh);
    }
}
