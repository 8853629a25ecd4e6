/*
 * Paints single pieces of scenery as stacks of flat shapes, where later shapes cover earlier ones,
 * so the order of the calls makes the shading: dark first, then the body, then the lit parts. Tree
 * applies the haze to the colours and hands them to the painter for its style; DistantCastle
 * builds on Battlements and Tower. Offsets are fractions of the size added to the given point,
 * with y pointing up. Nothing is kept between calls, and variation comes from hashing the seed, so
 * changing a hash argument reshapes scenery that already exists.
 */
using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Content.Art.Backdrops;

/// <summary>
/// Painters of the small things scenery is made of: clouds, trees, rocks, distant castles, graves, grass and flowers.
/// Each paints onto a picture at a base point (the middle of where the thing stands) and a size in world units; a seed
/// varies the details, so the same seed always paints the same thing.
/// </summary>
public static class Scenery
{
    /// <summary>
    /// Unlike the pieces that stand on a base point, a cloud is placed by its centre. Its height
    /// follows from the width, and the seed sets the number and size of its puffs.
    /// </summary>
    public static void Cloud(VectorPicture p, Vector2 centre, float width, Color light, Color shade, int seed)
    {
        var h = width * 0.32f;
        var puffs = 4 + (int)(ArtNoise.Hash(1, seed) * 3f);
        // The puffs are worked out once and stored as x, y and radius, because the shaded and the
        // lit pass must agree on them. Four plus at most three fits the seven places; raise both
        // together.
        Span<Vector3> circles = stackalloc Vector3[7];
        for (var i = 0; i < puffs; i++)
        {
            var f = puffs == 1 ? 0.5f : (float)i / (puffs - 1);
            var x = (f - 0.5f) * width * 0.72f;
            // Swells the middle: bulge is 1 at the centre and 0.35 at either end, so before the
            // random part a puff's radius runs from about 0.55h at the ends to 0.8h in the middle.
            var bulge = 1f - MathF.Abs(f - 0.5f) * 1.3f;
            var r = h * (0.42f + 0.38f * bulge + 0.15f * ArtNoise.Hash(i + 3, seed));
            circles[i] = new Vector3(centre.X + x, centre.Y + r * 0.35f, r);
        }
        // The shaded underside first, then the lit body raised a little above it.
        p.Ellipse(centre + new Vector2(0f, h * 0.02f), new Vector2(width * 0.5f, h * 0.3f), shade, 24);
        // All shaded puffs come before any lit one; painting them in pairs would lay one puff's
        // shade over its neighbour's lit face.
        for (var i = 0; i < puffs; i++)
            p.Circle(new Vector2(circles[i].X, circles[i].Y), circles[i].Z, shade, Segments(circles[i].Z));
        // Smaller by a tenth and shifted up and to the left, so a rim of shade stays visible below
        // and on the right.
        for (var i = 0; i < puffs; i++)
            p.Circle(new Vector2(circles[i].X - h * 0.04f, circles[i].Y + h * 0.1f), circles[i].Z * 0.9f, light, Segments(circles[i].Z));
        p.Ellipse(centre + new Vector2(-width * 0.04f, h * 0.12f), new Vector2(width * 0.44f, h * 0.24f), light, 24);
    }

    /// <summary>
    /// Haze is mixed in here, so the painters below get finished colours. Only round and dead trees
    /// take the seed; pines and poplars differ in size and colour alone.
    /// </summary>
    public static void Tree(VectorPicture p, Vector2 b, float size, TreeStyle style, BackdropPalette palette, float haze,
        int seed)
    {
        var trunk = palette.Hazed(palette.Trunk, haze);
        var dark = palette.Hazed(palette.FoliageDark, haze);
        var mid = palette.Hazed(palette.Foliage, haze);
        var light = palette.Hazed(palette.FoliageLight, haze);
        switch (style)
        {
            case TreeStyle.Pine:
                Pine(p, b, size, trunk, dark, mid, light);
                break;
            case TreeStyle.Dead:
                DeadTree(p, b, size, trunk, seed);
                break;
            default:
                // Any style other than Pine or Dead ends here. The tree's own seed makes roughly
                // one in five a poplar, so a wood is mixed yet stays the same on each build.
                if (ArtNoise.Hash(seed, 91) < 0.22f)
                    Poplar(p, b, size, trunk, dark, mid, light);
                else
                    RoundTree(p, b, size, trunk, dark, mid, light, seed);
                break;
        }
    }

    private static void RoundTree(VectorPicture p, Vector2 b, float s, Color trunk, Color dark, Color mid, Color light, int seed)
    {
        p.Fill([b + new Vector2(-0.07f * s, 0f), b + new Vector2(0.07f * s, 0f), b + new Vector2(0.035f * s, 0.62f * s),
            b + new Vector2(-0.035f * s, 0.62f * s)], trunk);
        // Moves the crown sideways by up to 0.06 of the size while the trunk stays upright. The
        // dark circle reaches down to 0.34s and the trunk up to 0.62s, so the two still overlap.
        var lean = (ArtNoise.Hash(seed, 5) - 0.5f) * 0.12f * s;
        var c = b + new Vector2(lean, 0.86f * s);
        // One side count serves the whole crown. Segments gives 40 sides per unit of radius, held
        // between 10 and 32: a size of 1 gets 16, and a distant tree of size 0.5 would get 8 and
        // is raised to 10.
        var seg = Segments(0.4f * s);
        p.Circle(c + new Vector2(0.02f * s, -0.04f * s), 0.48f * s, dark, seg);
        p.Circle(c + new Vector2(-0.24f * s, -0.06f * s), 0.32f * s, mid, seg);
        p.Circle(c + new Vector2(0.22f * s, -0.02f * s), 0.34f * s, mid, seg);
        p.Circle(c + new Vector2(-0.02f * s, 0.16f * s), 0.38f * s, mid, seg);
        p.Circle(c + new Vector2(-0.16f * s, 0.2f * s), 0.2f * s, light, seg);
        p.Circle(c + new Vector2(0.06f * s, 0.34f * s), 0.14f * s, light, seg);
    }

    private static void Poplar(VectorPicture p, Vector2 b, float s, Color trunk, Color dark, Color mid, Color light)
    {
        p.Rect(b + new Vector2(-0.04f * s, 0f), b + new Vector2(0.04f * s, 0.35f * s), trunk);
        // The foliage spans 0.2s to 1.9s and so covers the top of the trunk, which ends at 0.35s.
        // The paler ellipses step to the left, leaving the dark one showing on the right.
        p.Ellipse(b + new Vector2(0f, 1.05f * s), new Vector2(0.27f * s, 0.85f * s), dark, 24);
        p.Ellipse(b + new Vector2(-0.04f * s, 1.1f * s), new Vector2(0.2f * s, 0.76f * s), mid, 24);
        p.Ellipse(b + new Vector2(-0.08f * s, 1.3f * s), new Vector2(0.08f * s, 0.42f * s), light, 16);
    }

    private static void Pine(VectorPicture p, Vector2 b, float s, Color trunk, Color dark, Color mid, Color light)
    {
        p.Rect(b + new Vector2(-0.05f * s, 0f), b + new Vector2(0.05f * s, 0.3f * s), trunk);
        // Listed from the ground up, since each tier is painted over the tip of the one below: the
        // second starts at 0.62 while the first ends at 0.95.
        ReadOnlySpan<(float Bottom, float Top, float Half)> tiers = [(0.2f, 0.95f, 0.42f), (0.62f, 1.35f, 0.33f), (1.0f, 1.75f, 0.24f)];
        foreach (var (bottom, top, half) in tiers)
        {
            var l = b + new Vector2(-half * s, bottom * s);
            var r = b + new Vector2(half * s, bottom * s);
            var t = b + new Vector2(0f, top * s);
            p.Fill([l, r, t], dark);
            // Covers the left half and a sliver past the middle, so the right half keeps the dark
            // colour as its shaded side.
            p.Fill([l, b + new Vector2(0.04f * s, bottom * s + 0.03f * s), t], mid);
            p.Fill([l + new Vector2(half * 0.3f * s, 0.05f * s), Vector2.Lerp(l, t, 0.55f), t], light);
        }
    }

    private static void DeadTree(VectorPicture p, Vector2 b, float s, Color trunk, int seed)
    {
        // The tip strays up to 0.125s to either side. Trunk and branches are both measured along
        // the line from b to this point, so the branches follow the lean.
        var top = b + new Vector2((ArtNoise.Hash(seed, 2) - 0.5f) * 0.25f * s, 1.25f * s);
        p.Fill([b + new Vector2(-0.09f * s, 0f), b + new Vector2(0.09f * s, 0f), Vector2.Lerp(b, top, 0.6f) + new Vector2(0.03f * s, 0f),
            top, Vector2.Lerp(b, top, 0.6f) - new Vector2(0.04f * s, 0f)], trunk);
        var branches = 3 + (int)(ArtNoise.Hash(seed, 3) * 3f);
        for (var i = 0; i < branches; i++)
        {
            // How far up the trunk the branch starts. Dividing by branches rather than branches -
            // 1 keeps it below 0.9: three branches start at 0.35, 0.53 and 0.72. The product is
            // already a float, so no integer division takes place.
            var f = 0.35f + 0.55f * i / branches;
            var from = Vector2.Lerp(b, top, f);
            var side = i % 2 == 0 ? 1f : -1f;
            // Higher branches are shorter, and the stroke below also starts thinner with f; the
            // hash then varies the length by a fifth either way.
            var length = (0.55f - 0.25f * f) * s * (0.8f + 0.4f * ArtNoise.Hash(i, seed));
            var mid = from + new Vector2(side * length * 0.6f, length * 0.35f);
            var end = mid + new Vector2(side * length * 0.4f, length * 0.45f);
            p.Stroke([from, mid, end], 0.07f * s * (1.1f - f), 0.015f * s, trunk, trunk);
            p.Stroke([mid, mid + new Vector2(side * length * 0.1f, -length * 0.25f)], 0.025f * s, 0.01f * s, trunk, trunk);
        }
    }

    /// <summary>A boulder sitting on the ground line, lit from the upper left.</summary>
    public static void Rock(VectorPicture p, Vector2 b, float size, BackdropPalette palette, float haze, int seed)
    {
        var w = size * (0.9f + 0.4f * ArtNoise.Hash(seed, 1));
        var h = size * (0.55f + 0.3f * ArtNoise.Hash(seed, 2));
        // Shifts only the two top corners, by up to 0.15 of the width, so the foot of the rock
        // stays flat on the ground.
        var lean = (ArtNoise.Hash(seed, 3) - 0.5f) * 0.3f * w;
        // Corners run from the lower left along the base, up the right side and back over the top:
        // 2 and 5 are the shoulders, 3 and 4 the top. The lit and dark facets below pick corners
        // by index, so the order must not change.
        Vector2[] body =
        [
            b + new Vector2(-0.5f * w, 0f), b + new Vector2(0.5f * w, 0f), b + new Vector2(0.46f * w, 0.45f * h),
            b + new Vector2(0.2f * w + lean, h), b + new Vector2(-0.18f * w + lean, 0.95f * h), b + new Vector2(-0.45f * w, 0.5f * h),
        ];
        // The contact shadow comes first so that the body hides all but its rim. Its alpha is set
        // after the haze, so it is 0.6 at any distance.
        p.Ellipse(b + new Vector2(0.05f * w, 0f), new Vector2(0.58f * w, 0.1f * h), palette.Hazed(palette.SoilDark, haze) with { A = 0.6f }, 20);
        p.Fill(body, palette.Hazed(palette.Rock, haze));
        p.Fill([body[5], body[4], body[3], b + new Vector2(0.05f * w + lean * 0.5f, 0.6f * h), b + new Vector2(-0.3f * w, 0.35f * h)],
            palette.Hazed(palette.RockLight, haze));
        p.Fill([body[1], body[2], b + new Vector2(0.2f * w, 0.35f * h), b + new Vector2(0.1f * w, 0f)], palette.Hazed(palette.RockDark, haze));
    }

    /// <summary>A castle on a far hill, in one flat colour: a keep, towers with pointed roofs and a flag.</summary>
    public static void DistantCastle(VectorPicture p, Vector2 b, float s, Color colour, Color windows, int seed)
    {
        var wide = ArtNoise.Hash(seed, 1) > 0.5f;
        var half = (wide ? 1.1f : 0.8f) * s;
        // The curtain wall with its battlements.
        p.Fill(Battlements(b + new Vector2(-half, -0.3f * s), b + new Vector2(half, 0.55f * s), 0.12f * s), colour);
        // The keep.
        p.Fill(Battlements(b + new Vector2(-0.3f * s, 0f), b + new Vector2(0.3f * s, 1.15f * s), 0.1f * s), colour);
        // Both side towers stand centred on the ends of the curtain wall, so they hide its corners
        // whichever width the seed chose.
        Tower(p, b + new Vector2(-half, 0f), 0.2f * s, 0.95f * s, colour);
        Tower(p, b + new Vector2(half, 0f), 0.2f * s, 0.85f * s, colour);
        Tower(p, b + new Vector2(0.12f * s, 1.1f * s), 0.12f * s, 0.45f * s, colour);
        // The tip of the third tower's roof: its base at 1.1s, its height of 0.45s, and 0.42s for
        // the roof, which Tower makes 3.5 times the half width of 0.12s. Change that tower and
        // this sum must follow, or the flag floats.
        var pole = b + new Vector2(0.12f * s, 1.1f * s + 0.45f * s + 0.42f * s);
        p.Stroke([pole, pole + new Vector2(0f, 0.3f * s)], 0.025f * s, colour);
        p.Fill([pole + new Vector2(0f, 0.3f * s), pole + new Vector2(0.22f * s, 0.24f * s), pole + new Vector2(0f, 0.18f * s)], colour);
        if (windows.A > 0f)
            for (var i = -1; i <= 1; i++)
                p.Rect(b + new Vector2(i * 0.14f * s - 0.03f * s, 0.6f * s), b + new Vector2(i * 0.14f * s + 0.03f * s, 0.75f * s), windows);
    }

    private static void Tower(VectorPicture p, Vector2 b, float half, float height, Color colour)
    {
        // The body starts 0.3 world units below the base point at any scale, which closes the gap
        // where a slope falls away or where the tower rises out of the keep.
        p.Rect(b + new Vector2(-half, -0.3f), b + new Vector2(half, height), colour);
        p.Fill([b + new Vector2(-half * 1.25f, height), b + new Vector2(half * 1.25f, height), b + new Vector2(0f, height + half * 3.5f)], colour);
    }

    /// <summary>A wall outline from min to max with merlons of the given width along its top.</summary>
    public static Vector2[] Battlements(Vector2 min, Vector2 max, float merlon)
    {
        // The merlon width is only a target; merlons and gaps are stretched to fill the wall
        // exactly. A wall 2 wide with merlons of 0.16 gets 6 merlons and 5 gaps, 11 segments of
        // about 0.18 each. A wall too narrow for that becomes one merlon across its whole width.
        var count = Math.Max(1, (int)((max.X - min.X) / (merlon * 2f)));
        var segments = count * 2 - 1;
        var step = (max.X - min.X) / segments;
        var points = new List<Vector2>(segments * 2 + 2) { min, new(max.X, min.Y) };
        // The outline has already run along the bottom to the right corner, so the top is walked
        // from right to left to keep it from crossing itself. Even segments are raised, and as the
        // count is odd, both corners carry a merlon. The tops rise above max.Y by 0.8 of the
        // merlon width.
        for (var i = segments - 1; i >= 0; i--)
        {
            var y = i % 2 == 0 ? max.Y + merlon * 0.8f : max.Y;
            points.Add(new Vector2(min.X + (i + 1) * step, y));
            points.Add(new Vector2(min.X + i * step, y));
        }
        return [.. points];
    }

    /// <summary>A headstone with a rounded top and a carved cross, or a wooden cross when <paramref name="cross"/>.</summary>
    public static void Grave(VectorPicture p, Vector2 b, float s, Color stone, Color dark, bool cross, float tilt)
    {
        if (cross)
        {
            // Each part of a grave is turned about the same foot point, so the parts stay joined
            // at any tilt.
            var beam = Outline.Rotate([b + new Vector2(-0.05f * s, 0f), b + new Vector2(0.05f * s, 0f),
                b + new Vector2(0.05f * s, 0.9f * s), b + new Vector2(-0.05f * s, 0.9f * s)], tilt, b);
            var bar = Outline.Rotate([b + new Vector2(-0.28f * s, 0.55f * s), b + new Vector2(0.28f * s, 0.55f * s),
                b + new Vector2(0.28f * s, 0.65f * s), b + new Vector2(-0.28f * s, 0.65f * s)], tilt, b);
            p.Fill(beam, stone);
            p.Fill(bar, stone);
            return;
        }
        var outline = new List<Vector2> { b + new Vector2(-0.26f * s, 0f), b + new Vector2(0.26f * s, 0f) };
        // Continues from the lower right corner: the arc starts on the right side at 0.45s, passes
        // over the top at 0.71s and ends on the left, where the fill closes the shape.
        outline.AddRange(Outline.Arc(b + new Vector2(0f, 0.45f * s), new Vector2(0.26f * s), 0f, 180f, 12));
        var slab = Outline.Rotate(outline.ToArray(), tilt, b);
        p.Fill(slab, stone);
        // A shaded strip down the right edge, whose upper corner lies about on the curve of the
        // headstone.
        p.Fill(Outline.Rotate([b + new Vector2(0.16f * s, 0f), b + new Vector2(0.26f * s, 0f), b + new Vector2(0.26f * s, 0.45f * s),
            b + new Vector2(0.2f * s, 0.62f * s), b + new Vector2(0.16f * s, 0.45f * s)], tilt, b), dark);
        p.Fill(Outline.Rotate(Outline.Rect(b + new Vector2(-0.025f * s, 0.2f * s), b + new Vector2(0.025f * s, 0.52f * s)), tilt, b), dark);
        p.Fill(Outline.Rotate(Outline.Rect(b + new Vector2(-0.1f * s, 0.4f * s), b + new Vector2(0.1f * s, 0.45f * s)), tilt, b), dark);
    }

    /// <summary>A few blades of grass fanning up from the point.</summary>
    public static void GrassTuft(VectorPicture p, Vector2 b, float s, Color colour, int seed)
    {
        // Three to five blades, spread by f from -0.5 to 0.5. The tips spread about three times as
        // wide as the roots, which makes the fan, and the outermost blades reach only 0.7 of the
        // height of a middle one.
        var blades = 3 + (int)(ArtNoise.Hash(seed, 1) * 3f);
        for (var i = 0; i < blades; i++)
        {
            var f = blades == 1 ? 0f : (float)i / (blades - 1) - 0.5f;
            var tip = b + new Vector2(f * 0.35f * s + (ArtNoise.Hash(i, seed) - 0.5f) * 0.08f * s,
                s * (0.55f + 0.45f * ArtNoise.Hash(i + 7, seed)) * (1f - MathF.Abs(f) * 0.6f));
            p.Fill([b + new Vector2(f * 0.12f * s - 0.03f * s, 0f), b + new Vector2(f * 0.12f * s + 0.03f * s, 0f), tip], colour);
        }
    }

    /// <summary>
    /// The point is the centre of the bloom, not the foot: the stem hangs 0.12 of the size below
    /// it, so a caller placing flowers on the ground has to raise the point.
    /// </summary>
    public static void Flower(VectorPicture p, Vector2 c, float s, Color petals, Color stem)
    {
        p.Stroke([c + new Vector2(0f, -0.12f * s), c], 0.02f * s, stem);
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5f;
            p.Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.045f * s, 0.035f * s, petals, 8);
        }
        // Painted last to cover the small hole left in the middle, since the petals stop 0.01 of
        // the size short of the centre.
        p.Circle(c, 0.025f * s, Color.FromHex("#fff4c2"), 8);
    }

    /// <summary>Enough sides for a circle of this radius to look round at battle size.</summary>
    public static int Segments(float radius) => Math.Clamp((int)(radius * 40f), 10, 32);
}
