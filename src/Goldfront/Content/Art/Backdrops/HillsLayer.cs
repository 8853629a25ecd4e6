/*
 * Builds the middle distance of a backdrop as one root object holding four pictures, each nearer
 * than the last: far hills, the landmarks and woods on them, near hills, and the rocks and trees
 * on those. Build makes one Hill per band and uses it twice: Line gives the edge that is filled
 * downwards, and TopAt gives the height at which things stand, so a band and its scenery must
 * share the same Hill. Counts grow with the layer's width, while noise on the palette's seed picks
 * the positions.
 */
using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Content.Art.Backdrops;

/// <summary>
/// The middleground, which slides for parallax: two bands of rolling hills with woods, rocks and distant castles (or
/// graves at night). Its ends sink below the ground line, so a window wider than the layer sees hills fade away rather
/// than stop at a wall.
/// </summary>
public static class HillsLayer
{
    private const float DEPTH = 9f;
    /// <summary>
    /// Lies below GroundLayer.HORIZON at -1.98, so the nearer ground layer covers the flat lower
    /// edge of the fills.
    /// </summary>
    private const float BOTTOM = -2.6f;
    /// <summary>
    /// Distance from each end over which a hill sinks. Graves and rocks keep this far from both
    /// ends, which needs a layer wider than 8.
    /// </summary>
    private const float TAPER = 4f;

    public static GameObject Build(Runtime runtime, string name, BackdropPalette palette, float width)
    {
        var root = runtime.CreateObject(name);
        var left = -width / 2f;
        var right = width / 2f;
        var seed = palette.Seed;

        var far = new Hill(left, right, -1.55f, 1.15f, 6.5f, seed + 11);
        var near = new Hill(left, right, -1.95f, 0.8f, 9f, seed + 13);

        var farHills = ArtObjects.Picture(root, "FarHills", new Vector3(0f, 0f, DEPTH));
        // The pale fill goes first and the main colour covers it from 0.06 lower down, which
        // leaves a thin lit rim along the crest.
        farHills.FillDown(far.Line(0f), BOTTOM, palette.Hazed(palette.HillsLight, 0.12f));
        farHills.FillDown(far.Line(-0.06f), BOTTOM, palette.HillsBack);

        // Depth 8.9 falls between the far hills at 9 and the near hills at 8.5, so the near band
        // hides whatever reaches too low.
        var farThings = ArtObjects.Picture(root, "FarLandmarks", new Vector3(0f, 0f, DEPTH - 0.1f));
        Landmarks(farThings, far, palette, width);
        FarWoods(farThings, far, palette, width);

        var nearHills = ArtObjects.Picture(root, "Hills", new Vector3(0f, 0f, DEPTH - 0.5f));
        nearHills.FillDown(near.Line(0f), BOTTOM, palette.HillsLight);
        nearHills.FillDown(near.Line(-0.07f), BOTTOM, palette.HillsFront);
        // Soft darker folds lower down the slopes.
        nearHills.FillDown(new Hill(left, right, -2.25f, 0.45f, 5f, seed + 17).Line(0f), BOTTOM,
            Color.Lerp(palette.HillsFront, palette.SoilDark, 0.18f));

        var woods = ArtObjects.Picture(root, "Woods", new Vector3(0f, 0f, DEPTH - 0.7f));
        NearWoods(woods, near, palette, width);
        return root;
    }

    private static void Landmarks(VectorPicture p, Hill hill, BackdropPalette palette, float width)
    {
        var silhouette = Color.Lerp(palette.HillsBack, palette.FarRange, 0.45f) * new Color(0.92f, 0.92f, 0.95f);
        // Outside night the alpha is zero, which DistantCastle takes as the sign to paint no
        // windows.
        var windows = palette.Kind == BackdropKind.Night ? Color.FromHex("#ffd27a") with { A = 0.8f } : Color.Clear;
        var seed = palette.Seed;
        if (palette.Castles)
        {
            // One castle per 22 units, and at least one. Each stays in the middle of its own slot,
            // so neighbours cannot collide: at width 44 the first lands 6.6 to 15.4 from the left
            // end and the second 28.6 to 37.4.
            var count = Math.Max(1, (int)(width / 22f));
            for (var i = 0; i < count; i++)
            {
                var x = hill.Left + width * (i + 0.3f + 0.4f * ArtNoise.Hash(i, seed + 21)) / count;
                Scenery.DistantCastle(p, new Vector2(x, hill.TopAt(x) - 0.05f), 0.55f + 0.15f * ArtNoise.Hash(i, seed + 22),
                    silhouette, windows, seed + i);
            }
        }
        if (palette.Graves)
        {
            var count = (int)(width / 1.6f);
            for (var i = 0; i < count; i++)
            {
                var x = hill.Left + TAPER + (width - 2f * TAPER) * ArtNoise.Hash(i, seed + 23);
                Scenery.Grave(p, new Vector2(x, hill.TopAt(x) - 0.04f), 0.28f, silhouette, silhouette * new Color(0.8f, 0.8f, 0.8f),
                    ArtNoise.Hash(i, seed + 24) < 0.5f, (ArtNoise.Hash(i, seed + 25) - 0.5f) * 16f);
            }
        }
    }

    private static void FarWoods(VectorPicture p, Hill hill, BackdropPalette palette, float width)
    {
        // Each tree is jittered inside its own slot, so the wood spreads evenly before the grove
        // test thins it. A Woodland of zero gives no slots, and the division by count is never
        // reached.
        var count = (int)(width / 0.8f * palette.Woodland);
        var seed = palette.Seed + 31;
        for (var i = 0; i < count; i++)
        {
            // Trees gather in groves: skip the spots where the grove noise is low.
            var x = hill.Left + 1f + (width - 2f) * (i + ArtNoise.Hash(i, seed)) / count;
            if (ArtNoise.Smooth(x / 5f, seed) < 0.3f)
                continue;
            var size = 0.38f + 0.16f * ArtNoise.Hash(i, seed + 1);
            Scenery.Tree(p, new Vector2(x, hill.TopAt(x) - 0.08f), size, palette.Trees, palette, 0.3f, seed + i);
        }
    }

    private static void NearWoods(VectorPicture p, Hill hill, BackdropPalette palette, float width)
    {
        var seed = palette.Seed + 41;
        // Rocks are painted before the trees, so a trunk that lands on a rock stands in front of
        // it.
        var rocks = (int)(width / 7f);
        for (var i = 0; i < rocks; i++)
        {
            var x = hill.Left + TAPER + (width - 2f * TAPER) * ArtNoise.Hash(i, seed + 5);
            Scenery.Rock(p, new Vector2(x, hill.TopAt(x) - 0.1f), 0.35f + 0.3f * ArtNoise.Hash(i, seed + 6), palette, 0.05f, seed + i);
        }
        var count = (int)(width / 1.3f * palette.Woodland);
        for (var i = 0; i < count; i++)
        {
            var x = hill.Left + 1.5f + (width - 3f) * (i + ArtNoise.Hash(i, seed)) / count;
            if (ArtNoise.Smooth(x / 6f, seed + 3) < 0.32f)
                continue;
            var size = 0.65f + 0.4f * ArtNoise.Hash(i, seed + 1);
            Scenery.Tree(p, new Vector2(x, hill.TopAt(x) - 0.12f), size, palette.Trees, palette, 0f, seed + i);
        }
    }

    /// <summary>A rolling hill line whose ends sink below the ground.</summary>
    private readonly record struct Hill(float Left, float Right, float Baseline, float Height, float Wavelength, int Seed)
    {
        /// <summary>
        /// Smoothstep eases the ends: e is 0 at either end, 0.5 two units in and 1 from four units
        /// on. At e = 0 the ridge is gone and the line lies 0.9 below Baseline, so the far band
        /// ends at -2.45, under the meadow's edge. An x outside the hill gets the same height as
        /// its end.
        /// </summary>
        public float TopAt(float x)
        {
            var fromEnd = MathF.Min(x - Left, Right - x);
            var e = Mathf.Clamp01(fromEnd / TAPER);
            e = e * e * (3f - 2f * e);
            return Baseline + Height * ArtNoise.Ridge(x / Wavelength, Seed) * e - (1f - e) * 0.9f;
        }

        /// <summary>The hill's top line, lowered by <paramref name="drop"/>.</summary>
        public Vector2[] Line(float drop)
        {
            // A point about every 0.35 units: a width of 36 gives 102 steps and 103 points, both
            // ends included.
            var steps = Math.Max(8, (int)((Right - Left) / 0.35f));
            var points = new Vector2[steps + 1];
            for (var i = 0; i <= steps; i++)
            {
                var x = Left + (Right - Left) * i / steps;
                points[i] = new Vector2(x, TopAt(x) + drop);
            }
            return points;
        }
    }
}
