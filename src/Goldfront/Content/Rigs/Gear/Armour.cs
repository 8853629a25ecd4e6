/*
 * Draws headgear and shields as attachments for the figure rigs. Each drawing method collects
 * convex pieces in a Sketch, in unscaled figure units, and returns the attachment built from them;
 * the sketch applies the scale, so a radius that is already scaled would grow twice. Fills stack
 * in call order above all the outlines, so parts that belong behind the shell are drawn before it
 * and trim after it. Head pieces are placed from Centre in multiples of the head radius, which
 * must be positive, because a piece without area makes Geometry.Hull throw. Where a method takes a
 * level, higher levels pass more thresholds and so change or add parts.
 */
using System.Numerics;
using Goldfront.Content.Rigs.Drawing;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Content.Rigs.Gear;

/// <summary>
/// Helmets, hats and crowns in the head bone's space (the skull a circle of radius r about (0.02, 0.98 r), the face
/// toward +x), and shields in the hand's space (upright when the forearm points forward).
/// </summary>
internal static class Armour
{
    private static readonly Tone Plume = Tone.Of(0.85f, 0.16f, 0.16f);
    /// <summary>
    /// Separate from Outfit.Leather, which is slightly darker at (0.45, 0.3, 0.18), so changing one
    /// leaves the other as it is.
    /// </summary>
    private static readonly Tone Leather = Tone.Of(0.5f, 0.34f, 0.2f);

    /// <summary>
    /// Levels add up: a nose guard from 1, a neck guard and crown line from 2, a crest from 3.
    /// Classic style at level 0 is a leather cap; every other case asks the style for its metal.
    /// </summary>
    public static ShapeAttachment SwordsmanHelmet(float scale, float r, GearStyle style, int level, string name)
    {
        var (cx, cy) = Centre(r);
        var metal = level == 0 && style == GearStyle.Classic ? Leather : style.MetalAt(level);
        var trim = style.TrimAt(level);
        var sketch = new Sketch(scale);
        // The crest starts at 1.1 r, the shell's own radius, and is drawn first so that the shell
        // covers its inner edge.
        if (level >= 3)
            Band(sketch, Plume, new Vector2(cx - 0.05f * r, cy), r * 1.1f, r * 1.5f, 35f, 175f, 6);
        if (level >= 2)
            sketch.Poly(metal.Far(0.9f), new(cx - 1.06f * r, cy + 0.2f * r), new(cx - 1.08f * r, cy - 0.62f * r),
                new(cx - 0.72f * r, cy - 0.55f * r), new(cx - 0.7f * r, cy + 0.2f * r));
        // The hull closes the arc with a straight chord from the brow at about (1.02 r, 0.41 r) to
        // the nape at (-1.05 r, -0.34 r), relative to the centre. That slant is what leaves the
        // face open.
        sketch.Poly(metal, Geometry.Arc(new Vector2(cx, cy), r * 1.1f, 22f, 198f, 12));
        // The two arc ends repeat the shell's radius and angles, so their hull is a strip along
        // its lower edge. Change 22 or 198 degrees in both places or the trim leaves the edge.
        sketch.Flat(trim.Light, [.. Geometry.Arc(new Vector2(cx, cy), r * 1.1f, 22f, 40f, 3), .. Geometry.Arc(new Vector2(cx, cy), r * 1.1f, 180f, 198f, 3),
            new(cx - 1.02f * r, cy + 0.1f * r), new(cx + 0.93f * r, cy + 0.52f * r)]);
        if (level >= 1)
            sketch.Poly(trim, new(cx + 0.84f * r, cy + 0.5f * r), new(cx + 1.0f * r, cy + 0.44f * r), new(cx + 1.04f * r, cy - 0.12f * r),
                new(cx + 0.92f * r, cy - 0.14f * r));
        // Line widths are in figure units and not multiples of r, so a larger head gets no thicker
        // line.
        if (level >= 2)
            sketch.Line(metal.Dark, 0.012f, new Vector2(cx - 0.1f * r, cy + 1.08f * r), new Vector2(cx - 0.6f * r, cy + 0.88f * r));
        return sketch.Build(name);
    }

    /// <summary>
    /// Classic style stays bronze at every level and turns 30% toward gold from level 2; other
    /// styles use their own metal. The plume tone shows only from level 3, red when null.
    /// </summary>
    public static ShapeAttachment DaruroriHelmet(float scale, float r, GearStyle style, int level, string name, Tone? plume = null)
    {
        var (cx, cy) = Centre(r);
        var metal = style == GearStyle.Classic ? (level >= 2 ? GearStyle.Bronze.Mix(new Color(1f, 0.85f, 0.4f), 0.3f) : GearStyle.Bronze) : style.MetalAt(level);
        var trim = style.TrimAt(level);
        var sketch = new Sketch(scale);
        // The plume replaces the level 2 crest instead of joining it, hence the else.
        if (level >= 3)
            sketch.Blob(plume ?? Plume, new Vector3(cx + 0.1f * r, cy + 1.3f * r, 0.2f * r), new Vector3(cx - 0.5f * r, cy + 1.45f * r, 0.3f * r),
                new Vector3(cx - 1.2f * r, cy + 0.9f * r, 0.22f * r));
        else if (level >= 2)
            Band(sketch, trim, new Vector2(cx - 0.05f * r, cy), r * 1.1f, r * 1.35f, 40f, 170f, 5);
        // The two points below the arc pull the hull down behind the head, making the neck guard
        // part of the same piece as the shell.
        sketch.Poly(metal, [.. Geometry.Arc(new Vector2(cx, cy), r * 1.12f, 18f, 200f, 12), new(cx - 1.1f * r, cy - 0.55f * r), new(cx - 0.75f * r, cy - 0.6f * r)]);
        // A thin brim that reaches past the shell on both sides and rises toward the face.
        sketch.Poly(metal, new(cx - 1.25f * r, cy - 0.05f * r), new(cx + 1.22f * r, cy + 0.3f * r), new(cx + 1.2f * r, cy + 0.4f * r), new(cx - 1.2f * r, cy + 0.08f * r));
        if (level >= 1)
            sketch.Poly(metal.Far(0.9f), new(cx + 0.15f * r, cy + 0.25f * r), new(cx + 0.72f * r, cy + 0.3f * r), new(cx + 0.7f * r, cy - 0.55f * r),
                new(cx + 0.3f * r, cy - 0.7f * r));
        // Drawn last so that the rim line stays visible across both the brim and the cheek guard.
        sketch.Line(trim.Light, 0.012f, new Vector2(cx - 1.2f * r, cy + 0.02f * r), new Vector2(cx + 1.2f * r, cy + 0.35f * r));
        return sketch.Build(name);
    }

    /// <summary>The wall archer's helmets: a hood, then kettle hats that gain a band and a plume.</summary>
    public static ShapeAttachment KettleHat(float scale, float r, int level, string name)
    {
        var (cx, cy) = Centre(r);
        var sketch = new Sketch(scale);
        if (level == 0)
            return Hood(scale, r, Tone.Of(0.4f, 0.5f, 0.32f), name);
        var metal = level >= 2 ? GearStyle.Steel : GearStyle.Iron;
        if (level >= 3)
            sketch.Blob(Tone.Of(0.95f, 0.95f, 0.9f), new Vector3(cx - 0.6f * r, cy + 1.3f * r, 0.18f * r), new Vector3(cx - 1.3f * r, cy + 1.05f * r, 0.12f * r));
        // A half dome about a centre raised by 0.25 r. Its flat base lies at that height, where
        // the brim drawn next, from 0.2 r to 0.42 r, hides it.
        sketch.Poly(metal, Geometry.Arc(new Vector2(cx, cy + 0.25f * r), r * 0.98f, 0f, 180f, 10));
        sketch.Poly(metal, new(cx - 1.5f * r, cy + 0.2f * r), new(cx + 1.5f * r, cy + 0.3f * r), new(cx + 1.4f * r, cy + 0.42f * r), new(cx - 1.4f * r, cy + 0.34f * r));
        if (level >= 2)
            sketch.Flat(GearStyle.Bronze.Light, new(cx - 0.95f * r, cy + 0.4f * r), new(cx + 0.95f * r, cy + 0.45f * r), new(cx + 0.93f * r, cy + 0.6f * r),
                new(cx - 0.93f * r, cy + 0.55f * r));
        return sketch.Build(name);
    }

    /// <summary>
    /// The low points at the back stretch the hull to the neck, while its front edge runs from the
    /// brow to below the chin and leaves the face clear. The dark line follows that edge as a hem.
    /// </summary>
    public static ShapeAttachment Hood(float scale, float r, Tone cloth, string name)
    {
        var (cx, cy) = Centre(r);
        return new Sketch(scale)
            .Poly(cloth, [.. Geometry.Arc(new Vector2(cx, cy), r * 1.16f, 30f, 200f, 12), new(cx - 1.1f * r, cy - 0.9f * r), new(cx - 0.4f * r, cy - 1.1f * r)])
            .Poly(cloth.Far(0.85f), new(cx - 1.0f * r, cy + 0.9f * r), new(cx - 0.6f * r, cy + 1.05f * r), new(cx - 1.45f * r, cy + 0.2f * r))
            .Line(cloth.Dark, 0.014f, new Vector2(cx + 0.95f * r, cy + 0.62f * r), new Vector2(cx + 0.4f * r, cy - 0.2f * r), new Vector2(cx - 0.4f * r, cy - 1.05f * r))
            .Build(name);
    }

    /// <summary>The field archer's cap with a feather.</summary>
    public static ShapeAttachment FeatherCap(float scale, float r, Tone cloth, Tone feather, string name)
    {
        var (cx, cy) = Centre(r);
        // The feather goes first so that the cap covers its root, and the peak last so that it
        // lies over the cap's front.
        return new Sketch(scale)
            .Poly(feather, new(cx - 0.5f * r, cy + 0.85f * r), new(cx - 0.35f * r, cy + 0.95f * r), new(cx - 1.55f * r, cy + 1.55f * r))
            .Poly(cloth, [.. Geometry.Arc(new Vector2(cx, cy), r * 1.08f, 25f, 195f, 10), new(cx + 0.2f * r, cy + 1.35f * r)])
            .Poly(cloth.Far(0.85f), new(cx + 0.6f * r, cy + 0.72f * r), new(cx + 1.45f * r, cy + 0.42f * r), new(cx + 1.4f * r, cy + 0.52f * r),
                new(cx + 0.7f * r, cy + 0.9f * r))
            .Build(name);
    }

    /// <summary>
    /// A given cloth wins over the style; without one, Classic is purple and other styles use their
    /// own cloth.
    /// </summary>
    public static ShapeAttachment WizardHat(float scale, float r, GearStyle style, int level, string name, Tone? cloth = null)
    {
        var (cx, cy) = Centre(r);
        var felt = cloth ?? (style == GearStyle.Classic ? Tone.Of(0.32f, 0.22f, 0.55f) : style.Cloth);
        var trim = style.TrimAt(level);
        // From 2.1 r at level 0 to 2.85 r at level 3. The tip, the fold and the ornaments are
        // placed by this height, so they move up with it.
        var height = (2.1f + 0.25f * level) * r;
        // A bent cone is not convex, so it is two pieces meeting at 72% of the height, the upper
        // one leaning back. The brim then covers the cone's foot, and the band lies over both.
        var sketch = new Sketch(scale)
            .Poly(felt, new(cx - 0.78f * r, cy + 0.55f * r), new(cx + 0.82f * r, cy + 0.62f * r), new(cx - 0.1f * r, cy + height * 0.72f))
            .Poly(felt, new(cx - 0.1f * r, cy + height * 0.72f), new(cx + 0.25f * r, cy + height * 0.6f), new(cx - 0.75f * r, cy + height))
            .Poly(felt.Far(0.85f), [.. Ellipse(new Vector2(cx, cy + 0.58f * r), 1.55f * r, 0.2f * r, 4f, 14)])
            .Flat(trim.Light, new(cx - 0.74f * r, cy + 0.68f * r), new(cx + 0.78f * r, cy + 0.75f * r), new(cx + 0.7f * r, cy + 0.92f * r),
                new(cx - 0.68f * r, cy + 0.86f * r));
        if (level >= 1)
            sketch.Dot(trim.Light, cx + 0.05f * r, cy + height * 0.45f, 0.13f * r);
        if (level >= 2)
            sketch.Dot(style.Gem, cx - 0.3f * r, cy + height * 0.62f, 0.1f * r);
        if (level >= 3)
            sketch.Circle(Tone.Of(style.Gem), cx - 0.75f * r, cy + height, 0.16f * r);
        return sketch.Build(name);
    }

    public static ShapeAttachment GiantHelmet(float scale, float r, GearStyle style, int level, string name)
    {
        var (cx, cy) = Centre(r);
        var metal = style == GearStyle.Classic && level == 0 ? Leather : style.MetalAt(level);
        var trim = style.TrimAt(level);
        var sketch = new Sketch(scale);
        // Horns come before the shell because their roots lie inside its 1.12 r radius and are
        // hidden by it. Tips rise with the level: 1.85 r above the centre at 2, and 2 r at 3.
        if (level >= 2)
            foreach (var side in new[] { -1f, 1f })
            {
                var baseX = cx + side * 0.35f * r;
                sketch.Poly(Tone.Of(0.95f, 0.92f, 0.82f), new(baseX - 0.18f * r, cy + 0.85f * r), new(baseX + 0.18f * r, cy + 0.92f * r),
                    new(baseX + side * 0.75f * r, cy + (1.55f + 0.15f * level) * r));
            }
        sketch.Poly(metal, Geometry.Arc(new Vector2(cx, cy), r * 1.12f, 28f, 200f, 12));
        sketch.Poly(trim, new(cx - 1.15f * r, cy + 0.02f * r), new(cx + 1.08f * r, cy + 0.42f * r), new(cx + 1.04f * r, cy + 0.58f * r),
            new(cx - 1.12f * r, cy + 0.2f * r));
        // Three studs at -0.7 r, -0.1 r and 0.5 r, each 0.1 r higher than the last to follow the
        // slope of the brow band.
        if (level >= 1)
            for (var i = 0; i < 3; i++)
                sketch.Dot(trim.Light, cx - 0.7f * r + i * 0.6f * r, cy + 0.3f * r + i * 0.1f * r, 0.07f * r);
        if (level >= 3)
            sketch.Poly(trim, new(cx + 0.8f * r, cy + 0.35f * r), new(cx + 1.0f * r, cy + 0.3f * r), new(cx + 1.04f * r, cy - 0.2f * r),
                new(cx + 0.9f * r, cy - 0.2f * r));
        return sketch.Build(name);
    }

    public static ShapeAttachment Crown(float scale, float r, string name, float size = 1f)
    {
        var (cx, cy) = Centre(r);
        var gold = GearStyle.Gold;
        var y0 = cy + 0.62f * r;
        // Size stretches the crown upward only; its width stays tied to r. With r 0.15 and size 1,
        // h is 0.075 and the points reach 1.25 h, about 0.094 above y0.
        var h = 0.5f * r * size;
        var sketch = new Sketch(scale);
        for (var i = 0; i < 3; i++)
        {
            var x = cx - 0.7f * r + i * 0.7f * r;
            sketch.Poly(gold, new(x - 0.22f * r, y0 + h * 0.4f), new(x + 0.22f * r, y0 + h * 0.4f), new(x, y0 + h * 1.25f));
        }
        // The band follows the points so that it covers their bases at 0.4 h and joins them into
        // one crown.
        sketch.Poly(gold, new(cx - 0.95f * r, y0), new(cx + 0.95f * r, y0 + 0.1f * r), new(cx + 0.95f * r, y0 + h * 0.55f), new(cx - 0.95f * r, y0 + h * 0.45f));
        sketch.Dot(new Color(0.85f, 0.12f, 0.2f), cx, y0 + h * 0.3f, 0.1f * r);
        sketch.Dot(new Color(0.2f, 0.5f, 0.95f), cx + 0.55f * r, y0 + h * 0.33f, 0.08f * r);
        return sketch.Build(name);
    }

    /// <summary>A helmet of one of the special units: a rounded helm in its metal with a crest or plume.</summary>
    public static ShapeAttachment CrestedHelm(float scale, float r, Tone metal, Tone trim, Tone plume, string name, bool horns = false)
    {
        var (cx, cy) = Centre(r);
        var sketch = new Sketch(scale);
        // Horns take the plume's place, so the plume tone has no effect when they are on. Either
        // is drawn before the shell, which hides the roots.
        if (horns)
            foreach (var side in new[] { -1f, 1f })
            {
                var baseX = cx + side * 0.45f * r;
                sketch.Poly(Tone.Of(0.92f, 0.88f, 0.76f), new(baseX - 0.2f * r, cy + 0.7f * r), new(baseX + 0.2f * r, cy + 0.78f * r),
                    new(baseX + side * 0.85f * r, cy + 1.6f * r));
            }
        else
            sketch.Blob(plume, new Vector3(cx + 0.15f * r, cy + 1.25f * r, 0.2f * r), new Vector3(cx - 0.6f * r, cy + 1.5f * r, 0.32f * r),
                new Vector3(cx - 1.35f * r, cy + 0.8f * r, 0.2f * r));
        sketch.Poly(metal.Far(0.9f), new(cx - 1.06f * r, cy + 0.2f * r), new(cx - 1.1f * r, cy - 0.65f * r), new(cx - 0.72f * r, cy - 0.55f * r),
            new(cx - 0.7f * r, cy + 0.2f * r));
        sketch.Poly(metal, Geometry.Arc(new Vector2(cx, cy), r * 1.12f, 20f, 198f, 12));
        sketch.Poly(metal, new(cx + 0.2f * r, cy + 0.25f * r), new(cx + 0.7f * r, cy + 0.3f * r), new(cx + 0.68f * r, cy - 0.55f * r), new(cx + 0.3f * r, cy - 0.68f * r));
        // At 1.05 r the line runs just inside the 1.12 r shell, so it lies on the metal and not on
        // the outline.
        sketch.Line(trim.Light, 0.014f, [.. Geometry.Arc(new Vector2(cx, cy), r * 1.05f, 25f, 190f, 8)]);
        sketch.Poly(trim, new(cx + 0.84f * r, cy + 0.5f * r), new(cx + 1.0f * r, cy + 0.44f * r), new(cx + 1.04f * r, cy - 0.12f * r), new(cx + 0.92f * r, cy - 0.14f * r));
        return sketch.Build(name);
    }

    /// <summary>A shield strapped to the forearm, seen three-quarters on: an oval with a rim and a boss.</summary>
    public static ShapeAttachment Shield(float scale, GearStyle style, int level, string name, Tone? face = null, float size = 1f)
    {
        // Height and width are half-axes: at level 0 and size 1 the oval measures 0.54 by 0.28.
        // Height runs along x because the arm hangs down unturned; raising the forearm forward
        // turns x upward.
        var height = (0.27f + 0.02f * level) * size;
        var width = (0.14f + 0.008f * level) * size;
        var centre = new Vector2(0.02f, -0.05f);
        var rim = style.TrimAt(level);
        var board = face ?? (style == GearStyle.Classic ? (level == 0 ? GearStyle.Timber : GearStyle.Steel) : style.Metal);
        // One outlined oval in the rim's tone, then two flat ones inside it. The insets are fixed,
        // so a smaller size has a relatively thicker rim; the lighter oval is shifted to leave
        // shade along one edge.
        var sketch = new Sketch(scale)
            .Poly(rim, Ellipse(centre, height, width, 0f, 20))
            .Flat(board.Dark, Ellipse(centre + new Vector2(0f, 0.005f), height - 0.03f, width - 0.028f, 0f, 20))
            .Flat(board.Light, Ellipse(centre + new Vector2(0.01f, 0.012f), height - 0.045f, width - 0.045f, 0f, 20));
        if (level >= 1)
            sketch.Line(rim.Dark, 0.012f, centre + new Vector2(-height * 0.75f, 0f), centre + new Vector2(height * 0.75f, 0f));
        if (level >= 3)
            sketch.Poly(rim, centre + new Vector2(height * 0.5f, 0f), centre + new Vector2(0f, -width * 0.55f), centre + new Vector2(-height * 0.5f, 0f),
                centre + new Vector2(0f, width * 0.55f));
        // The boss comes after the bar and the diamond, so it sits on top of both. Its radius
        // grows from 0.04 at level 0 to 0.055 at level 3 for size 1.
        sketch.Circle(rim, centre.X, centre.Y, 0.04f * size + 0.005f * level);
        sketch.Dot(new Color(1f, 1f, 1f, 0.5f), centre.X + 0.012f, centre.Y + 0.012f, 0.012f);
        return sketch.Build(name);
    }

    /// <summary>
    /// Goes counter-clockwise from the rx end and does not repeat the first point: 20 segments give
    /// 20 points, 18 degrees apart. The turn is applied before the centre is added, so the oval
    /// rotates about itself.
    /// </summary>
    public static Vector2[] Ellipse(Vector2 centre, float rx, float ry, float degrees, int segments)
    {
        var turn = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(turn);
        var points = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            var p = new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
            points[i] = centre + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
        }
        return points;
    }

    /// <summary>A curved band (a crest) from convex pieces, since the whole band is not convex.</summary>
    public static void Band(Sketch sketch, Tone tone, Vector2 centre, float inner, float outer, float from, float to, int pieces)
    {
        for (var i = 0; i < pieces; i++)
        {
            var a0 = (from + (to - from) * i / pieces) * MathF.PI / 180f;
            var a1 = (from + (to - from) * (i + 1) / pieces) * MathF.PI / 180f;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            sketch.Poly(tone, centre + d0 * inner, centre + d0 * outer, centre + d1 * outer, centre + d1 * inner);
        }
    }

    /// <summary>
    /// The skull's centre, which rises with r so that the head rests near the bone's origin
    /// whatever its size.
    /// </summary>
    private static (float X, float Y) Centre(float r) => (0.02f, r * 0.98f);
}
