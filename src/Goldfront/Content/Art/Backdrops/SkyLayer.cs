/*
 * Builds the scenery behind a level as one root object whose children each carry a drawing,
 * coloured from a BackdropPalette. Build paints the sky, chooses sun, glow or stars by the
 * palette's kind, then adds clouds, mountains and, if the palette asks, embers. Children of the
 * root sit at SKY_DEPTH less an offset, so depth separates them, while inside one VectorPicture
 * the order of calls decides what covers what. Stars, clouds and ridges draw on ArtNoise with
 * offsets of the palette's seed, so one palette gives the same view again. Nothing is kept between
 * calls.
 */
using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Content.Art.Backdrops;

/// <summary>
/// The background layer, which rides with the camera: the sky's gradient, the sun or the stars, clouds and two ranges
/// of distant mountains. It is as wide as the widest window could show and centred on the camera. Its first renderer
/// is the sky, whose colour the night levels darken.
/// </summary>
public static class SkyLayer
{
    /// <summary>
    /// Widening this thins the stars and clouds, whose numbers do not depend on it, and shifts the
    /// points at which the ridges are sampled.
    /// </summary>
    public const float WIDTH = 64f;
    public const string STARS = "Stars";

    /// <summary>
    /// The sky has the largest z; stars, glow, sun, clouds, peaks, range and embers follow at 29.9,
    /// 29.8, 29.7, 29, 28, 27.5 and 22. Keep that order when changing an offset, or a layer ends up
    /// behind one it should cover.
    /// </summary>
    private const float SKY_DEPTH = 30f;
    private const float HALF = WIDTH / 2f;
    private const float BOTTOM = -6f;

    /// <summary>Where the mountains end below: under the ground's edge, which hides the rest.</summary>
    private const float RIDGE_BOTTOM = -2.6f;
    private const float TOP = 6f;

    public static GameObject Build(Runtime runtime, string name, BackdropPalette palette)
    {
        var root = runtime.CreateObject(name);
        var sky = ArtObjects.Picture(root, "Sky", new Vector3(0f, 0f, SKY_DEPTH));
        // Three rectangles stacked from BOTTOM to TOP. Neighbours share both the edge (-1.6, then
        // 1.4) and the colour there, so no seam shows; move an edge in both calls together.
        sky.Gradient(new Vector2(-HALF, BOTTOM), new Vector2(HALF, -1.6f), palette.SkyHorizon, palette.SkyHorizon);
        sky.Gradient(new Vector2(-HALF, -1.6f), new Vector2(HALF, 1.4f), palette.SkyHorizon, palette.SkyMiddle);
        sky.Gradient(new Vector2(-HALF, 1.4f), new Vector2(HALF, TOP), palette.SkyMiddle, palette.SkyTop);

        // A kind without a case gets a plain sky with neither sun nor stars.
        switch (palette.Kind)
        {
            case BackdropKind.Day:
                Sun(root, new Vector2(5.6f, 3.1f), 0.75f, palette.Sun, 0.55f);
                break;
            case BackdropKind.Sunset:
                HorizonGlow(root, palette, 0.55f);
                break;
            case BackdropKind.Boss:
                HorizonGlow(root, palette, 0.4f);
                // The 0.8 alpha reaches only the disc and its rim, because Sun replaces the alpha
                // for the halo. The peaks stand nearer and can rise to 2.1, so they may hide part
                // of this low sun.
                Sun(root, new Vector2(4.2f, 0.7f), 1.25f, palette.Sun with { A = 0.8f }, 0.45f);
                break;
            case BackdropKind.Night:
                Stars(root, palette);
                break;
        }

        Clouds(root, palette);
        Mountains(root, palette);
        if (palette.Embers)
            Embers(root);
        return root;
    }

    private static void Sun(GameObject root, Vector2 at, float radius, Color colour, float glow)
    {
        // The glow texture fades to nothing at its edge, so the quad is far wider than the disc: a
        // radius of 0.75 gives 5.25 units across.
        var halo = ArtObjects.Sprite(root, "SunGlow", new Vector3(at, SKY_DEPTH - 0.2f), ArtTextures.Glow, new Vector2(radius * 7f));
        halo.Color = colour with { A = glow };
        var disc = ArtObjects.Picture(root, "Sun", new Vector3(at, SKY_DEPTH - 0.3f));
        // The soft rim goes in before the disc so that only its outer ring shows. It scales with
        // the colour's alpha: 0.8 gives 0.28.
        disc.Circle(Vector2.Zero, radius * 1.18f, colour with { A = 0.35f * colour.A }, 40);
        disc.Circle(Vector2.Zero, radius, colour, 40);
    }

    /// <summary>The glow over the horizon where the sun went down.</summary>
    private static void HorizonGlow(GameObject root, BackdropPalette palette, float strength)
    {
        // Spans y from -4.7 to 2.3; the mountains are nearer and cover its lower part, leaving the
        // light above their crests.
        var glow = ArtObjects.Sprite(root, "HorizonGlow", new Vector3(2f, -1.2f, SKY_DEPTH - 0.2f), ArtTextures.Glow, new Vector2(26f, 7f));
        glow.Color = palette.Sun with { A = strength };
    }

    private static void Stars(GameObject root, BackdropPalette palette)
    {
        // Each group below has its own renderer, so one can be tinted without the others, while
        // moving this parent takes them all.
        var stars = ArtObjects.Child(root, STARS, new Vector3(0f, 0f, SKY_DEPTH - 0.1f));
        var faint = ArtObjects.Picture(stars, "FaintStars", Vector3.Zero);
        var bright = ArtObjects.Picture(stars, "BrightStars", Vector3.Zero);
        var twinkle = ArtObjects.Picture(stars, "TwinkleStars", Vector3.Zero);
        // A faint band of the galaxy across the sky.
        faint.Band(new Vector2(-HALF, -2f), new Vector2(HALF, 7f), 2.6f, palette.SkyMiddle with { A = 0f }, palette.SkyHorizon with { A = 0.18f });
        var white = Color.FromHex("#f4f6ff");
        var seed = palette.Seed;
        for (var i = 0; i < 520; i++)
        {
            var x = -HALF + WIDTH * ArtNoise.Hash(i, seed);
            // The square root crowds the stars towards the top: a hash of 0.25 lands at y = 2.3
            // and 0.5 at about 3.8, so half of the range of hashes falls in the top 2.2 units.
            var y = -1.4f + (TOP + 1.4f) * MathF.Sqrt(ArtNoise.Hash(i, seed + 1));
            var size = ArtNoise.Hash(i, seed + 2);
            // One roll sets both group and look. Of 520 stars about 468 are faint, 44 bright and 8
            // twinkling; faint ones grow and gain alpha with the roll, up to about 0.036 and 0.81.
            if (size < 0.9f)
                faint.Circle(new Vector2(x, y), 0.018f + 0.02f * size, white with { A = 0.45f + 0.4f * size }, 6);
            else if (size < 0.985f)
                bright.Circle(new Vector2(x, y), 0.045f, white, 8);
            else
            {
                twinkle.Fill(Outline.Star(new Vector2(x, y), 0.16f, 0.03f, 4), white);
                twinkle.Circle(new Vector2(x, y), 0.05f, white, 8);
            }
        }
    }

    private static void Clouds(GameObject root, BackdropPalette palette)
    {
        // The cast drops the fraction: a cloudiness of 0.5 gives 3 clouds, and anything from 0 to
        // just under 1/7 gives none, so no empty picture is made.
        var count = (int)(7 * palette.Cloudiness);
        if (count == 0)
            return;
        var clouds = ArtObjects.Picture(root, "Clouds", new Vector3(0f, 0f, SKY_DEPTH - 1f));
        // The offset keeps these rolls apart from those that place the stars.
        var seed = palette.Seed + 50;
        var streaks = palette.Kind == BackdropKind.Sunset;
        for (var i = 0; i < count; i++)
        {
            // Each cloud gets its own slot and a random place inside it, which prevents bunching.
            // With 7 clouds a slot is about 9.1 wide, so the first lies between -32 and about
            // -22.9.
            var x = -HALF + WIDTH * (i + ArtNoise.Hash(i, seed)) / count;
            var y = 2f + 2.4f * ArtNoise.Hash(i, seed + 1);
            // Keep the corner where the gold and population counters stand clear.
            if (x < -4f && x > -18f && y > 2.4f)
                y = 1.6f + 0.6f * ArtNoise.Hash(i, seed + 3);
            var width = 1.5f + 1.8f * ArtNoise.Hash(i, seed + 2);
            // Lower clouds are further away: smaller and paler.
            var far = 1f - Mathf.Clamp01((y - 2f) / 2.4f);
            var light = palette.Hazed(palette.Cloud, 0.25f * far);
            var shade = palette.Hazed(palette.CloudShade, 0.2f + 0.2f * far);
            // Streaks take the distance only through their colours; a puffy cloud also shrinks, to
            // 0.65 of its width at the furthest.
            if (streaks)
                Streak(clouds, new Vector2(x, y), width * 1.6f, light, shade, seed + i);
            else
                Scenery.Cloud(clouds, new Vector2(x, y), width * (1f - 0.35f * far), light, shade, seed + i);
        }
    }

    /// <summary>A long thin evening cloud, lit from below by the sun that has just set.</summary>
    private static void Streak(VectorPicture p, Vector2 centre, float width, Color lit, Color shade, int seed)
    {
        // Three layers, each 0.12 higher and a quarter of the width shorter than the last, shifted
        // sideways by up to a quarter of the width.
        for (var k = 0; k < 3; k++)
        {
            var offset = new Vector2((ArtNoise.Hash(k, seed) - 0.5f) * width * 0.5f, k * 0.12f);
            var length = width * (1f - 0.25f * k);
            p.Ellipse(centre + offset, new Vector2(length / 2f, 0.09f + 0.03f * ArtNoise.Hash(k, seed + 1)), shade, 24);
            // Added after the shade, and smaller and slightly lower, so the dark colour stays
            // visible along the top.
            p.Ellipse(centre + offset + new Vector2(0.05f, -0.04f), new Vector2(length * 0.42f, 0.05f), lit, 24);
        }
    }

    private static void Mountains(GameObject root, BackdropPalette palette)
    {
        var seed = palette.Seed;
        var peaks = ArtObjects.Picture(root, "FarPeaks", new Vector3(0f, 0f, SKY_DEPTH - 2f));
        // Noise lies in 0 to 1, so crests stay between -1.2 and 2.1. The sharpness pulls middling
        // values down: 0.5 becomes about 0.27, or y = -0.3, which leaves narrow peaks.
        var ridge = Outline.Ridge(-HALF, HALF, -1.2f, 3.3f, 7f, seed + 3, sharpness: 1.9f);
        peaks.FillDown(ridge, RIDGE_BOTTOM, palette.FarPeaks);
        Caps(peaks, ridge, palette.FarPeaksLight, palette.Kind == BackdropKind.Day ? 0.36f : 0.26f);
        // The streams join the peaks' own picture after its fill, so they lie on the rock yet
        // behind the nearer range.
        if (palette.Embers)
            LavaStreams(peaks, ridge, seed);

        var range = ArtObjects.Picture(root, "FarRange", new Vector3(0f, 0f, SKY_DEPTH - 2.5f));
        var near = Outline.Ridge(-HALF, HALF, -1.6f, 1.7f, 5f, seed + 5, sharpness: 1.3f);
        // A lighter rim where the light catches the range's crest.
        range.FillDown(near, RIDGE_BOTTOM, Color.Lerp(palette.FarRange, palette.FarPeaksLight, 0.22f));
        range.FillDown(Outline.Move(near, new Vector2(0f, -0.06f)), RIDGE_BOTTOM, palette.FarRange);
        // The lowest foothills, between -1.95 and -1.55. A baseline must stay above RIDGE_BOTTOM,
        // or FillDown would fill upwards from the line.
        range.FillDown(Outline.Ridge(-HALF, HALF, -1.95f, 0.4f, 2.4f, seed + 6), RIDGE_BOTTOM,
            Color.Lerp(palette.FarRange, palette.HillsBack, 0.35f));
    }

    /// <summary>Snow (or lit rock) on the tops of the ridge's highest peaks.</summary>
    private static void Caps(VectorPicture picture, Vector2[] ridge, Color colour, float depth)
    {
        var highest = float.MinValue;
        foreach (var point in ridge)
            highest = MathF.Max(highest, point.Y);
        // The end points are left out because the test reads a neighbour on both sides.
        for (var i = 1; i < ridge.Length - 1; i++)
        {
            var peak = ridge[i];
            if (peak.Y < ridge[i - 1].Y || peak.Y < ridge[i + 1].Y || peak.Y < highest - 1.6f)
                continue;
            var line = peak.Y - depth;
            var left = i;
            while (left > 0 && ridge[left - 1].Y > line && peak.X - ridge[left - 1].X < 0.9f)
                left--;
            var right = i;
            while (right < ridge.Length - 1 && ridge[right + 1].Y > line && ridge[right + 1].X - peak.X < 0.9f)
                right++;
            if (right - left < 2)
                continue;
            var cap = new List<Vector2>();
            for (var k = left; k <= right; k++)
                cap.Add(ridge[k]);
            // A ragged lower edge, back from right to left.
            var a = ridge[right];
            var b = ridge[left];
            var teeth = 4;
            for (var k = 1; k < teeth; k++)
            {
                var x = Mathf.LerpUnclamped(a.X, b.X, (float)k / teeth);
                var y = line - (k % 2 == 0 ? 0.05f : 0.16f);
                cap.Add(new Vector2(x, MathF.Min(y, peak.Y - 0.05f)));
            }
            picture.Fill(cap.ToArray(), colour);
        }
    }

    private static void LavaStreams(VectorPicture picture, Vector2[] ridge, int seed)
    {
        var lava = Color.FromHex("#ff5a1a");
        var highest = float.MinValue;
        foreach (var point in ridge)
            highest = MathF.Max(highest, point.Y);
        for (var i = 1; i < ridge.Length - 1; i++)
        {
            var peak = ridge[i];
            // Keeps local crests within 1.8 of the highest point, then drops about a quarter of
            // them by hash. Equal neighbours both pass, as the comparisons are strict.
            if (peak.Y < ridge[i - 1].Y || peak.Y < ridge[i + 1].Y || peak.Y < highest - 1.8f || ArtNoise.Hash(i, seed) > 0.75f)
                continue;
            // Between -0.3 and 0.3; the flow bends furthest at its third point and partly returns.
            var wiggle = (ArtNoise.Hash(i, seed + 1) - 0.5f) * 0.6f;
            Vector2[] flow = [peak + new Vector2(0f, -0.02f), peak + new Vector2(wiggle * 0.4f, -0.5f), peak + new Vector2(wiggle, -1.1f),
                peak + new Vector2(wiggle * 0.6f, -1.9f)];
            // A wide, faint stroke fading to nothing makes the glow; the narrow bright one must
            // follow it to lie on top.
            picture.Stroke(flow, 0.26f, 0.08f, lava with { A = 0.3f }, lava with { A = 0f });
            picture.Stroke(flow, 0.1f, 0.03f, Color.FromHex("#ffb040"), lava with { A = 0.3f });
            picture.Circle(peak + new Vector2(0f, -0.04f), 0.16f, lava with { A = 0.85f }, 12);
        }
    }

    /// <summary>Sparks and ash drifting up through the burning sky.</summary>
    private static void Embers(GameObject root)
    {
        var embers = ArtObjects.Particles(root, "Embers", new Vector3(0f, -1.5f, SKY_DEPTH - 8f));
        embers.Capacity = 120;
        // At 10 a second and at most 9 seconds of life, some 90 embers are alive at once, within
        // the capacity of 120. Raise Capacity along with the rate or lifetime.
        embers.Rate = 10f;
        embers.EmitRadius = 14f;
        embers.LifetimeMin = 5f;
        embers.LifetimeMax = 9f;
        embers.SpeedMin = 0.15f;
        embers.SpeedMax = 0.5f;
        embers.Direction = 80f;
        embers.Spread = 40f;
        embers.StartSizeMin = 0.03f;
        embers.StartSizeMax = 0.06f;
        embers.Shape = Engine.Particles.ParticleShape.Square;
        embers.SpinMin = -90f;
        embers.SpinMax = 90f;
        embers.StartColor = Color.FromHex("#ffb040") with { A = 0.9f };
        embers.EndColor = Color.FromHex("#ff4010") with { A = 0f };
    }
}
