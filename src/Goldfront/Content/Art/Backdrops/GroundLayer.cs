using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Content.Art.Sky;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Content.Art.Backdrops;

/// <summary>
/// The foreground: the ground the armies walk on, exactly as wide as the battlefield, with each army's castle at its
/// end. The meadow runs along the far side of the trampled band where the armies march, stones and tufts lie about,
/// and ground that does not count toward the battlefield's width (tagged "NotInBounds") runs on past both ends for
/// windows wider than the field. Night backdrops bring graves and rain.
/// </summary>
public static class GroundLayer
{
    public const string NOT_IN_BOUNDS_TAG = "NotInBounds";

    /// <summary>The height of the meadow's edge against the middleground.</summary>
    public const float HORIZON = -1.98f;

    private const float DEPTH = 2f;
    private const float BOTTOM = -5.8f;
    private const float BAND_TOP = -2.28f;
    private const float BAND_BOTTOM = -4.77f;
    private const float BEYOND = 30f;
    private const float CASTLE_BASE = -2.42f;

    public static GameObject Build(Runtime runtime, string name, BackdropPalette palette, float width)
    {
        var root = runtime.CreateObject(name);
        var left = -width / 2f;
        var right = width / 2f;

        var ground = ArtObjects.Picture(root, "Ground", new Vector3(0f, 0f, DEPTH));
        Soil(ground, palette, left, right);

        var details = ArtObjects.Picture(root, "Details", new Vector3(0f, 0f, DEPTH - 0.1f));
        Details(details, palette, left, right);

        var friendly = ArtObjects.Picture(root, "FriendlyCastle", new Vector3(left, CASTLE_BASE, DEPTH - 0.2f));
        CastleKeep.Paint(friendly, palette, CastleKeep.FriendlyColour);
        var enemy = ArtObjects.Picture(root, "EnemyCastle", new Vector3(right, CASTLE_BASE, DEPTH - 0.2f));
        enemy.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        CastleKeep.Paint(enemy, palette, CastleKeep.EnemyColour);

        foreach (var (side, from, to) in (ReadOnlySpan<(string, float, float)>)[("Left", left - BEYOND, left), ("Right", right, right + BEYOND)])
        {
            var beyond = ArtObjects.Picture(root, "GroundBeyond" + side, new Vector3(0f, 0f, DEPTH + 0.05f));
            beyond.GameObject.Tag = NOT_IN_BOUNDS_TAG;
            Soil(beyond, palette, from - 0.1f, to + 0.1f);
        }

        // Tufts along the very front, drawn over the nearest marchers' feet line.
        var fringe = ArtObjects.Picture(root, "FrontFringe", new Vector3(0f, 0f, -5.6f));
        for (var x = left + 0.3f; x < right - 0.3f; x += 0.55f)
        {
            var i = (int)((x - left) / 0.55f);
            if (ArtNoise.Hash(i, palette.Seed + 71) < 0.45f)
                Scenery.GrassTuft(fringe, new Vector2(x + 0.2f * ArtNoise.Hash(i, palette.Seed + 72), -5.02f),
                    0.2f + 0.1f * ArtNoise.Hash(i, palette.Seed + 73), palette.Hazed(palette.Grass, -0.1f) * new Color(0.82f, 0.85f, 0.82f), i);
        }

        if (palette.Kind == BackdropKind.Night)
            RainShower.Build(root, palette.Cloudiness > 1f ? 1.4f : 1f);
        return root;
    }

    /// <summary>The earth from below the view up to the meadow, with the trampled band across it.</summary>
    private static void Soil(VectorPicture p, BackdropPalette palette, float left, float right)
    {
        var seed = palette.Seed + 61;
        p.Gradient(new Vector2(left, BOTTOM), new Vector2(right, BAND_TOP), palette.SoilDark, palette.Soil);

        // The meadow: a grass strip with a ragged top edge against the hills.
        p.FillDown(Edge(left, right, HORIZON - 0.04f, 0.05f, seed), BAND_TOP - 0.08f, palette.GrassLight);
        p.FillDown(Edge(left, right, HORIZON - 0.1f, 0.05f, seed + 1), BAND_TOP - 0.08f, palette.Grass);

        // The field where the armies march: on green days a worn sward, elsewhere bare trampled earth, lighter along
        // its middle where the most feet pass.
        var field = palette.Kind == BackdropKind.Day ? Color.Lerp(palette.Grass, palette.Path, 0.3f) * new Color(0.95f, 0.95f, 0.92f) : palette.Path;
        var worn = Color.Lerp(field, palette.Kind == BackdropKind.Day ? palette.PathLight : palette.PathLight, 0.45f);
        p.FillBetween(Edge(left, right, BAND_TOP + 0.02f, 0.03f, seed + 2), Edge(left, right, BAND_BOTTOM - 0.1f, 0.03f, seed + 12), field);
        p.FillBetween(Edge(left, right, -2.75f, 0.05f, seed + 3), Edge(left, right, -4.25f, 0.05f, seed + 13), Color.Lerp(field, worn, 0.4f));
        p.FillBetween(Edge(left, right, -3.15f, 0.05f, seed + 4), Edge(left, right, -3.85f, 0.05f, seed + 14), Color.Lerp(field, worn, 0.75f));

        // The near verge below the band.
        p.FillDown(Edge(left, right, BAND_BOTTOM - 0.14f, 0.05f, seed + 5), BOTTOM, Color.Lerp(palette.Grass, palette.SoilDark, 0.35f));
        p.FillDown(Edge(left, right, BAND_BOTTOM - 0.26f, 0.04f, seed + 6), BOTTOM, Color.Lerp(palette.Soil, palette.SoilDark, 0.5f));
    }

    private static void Details(VectorPicture p, BackdropPalette palette, float left, float right)
    {
        var seed = palette.Seed + 80;
        var width = right - left;
        // Wheel ruts and footprints: faint strokes along the band.
        var rut = palette.SoilDark with { A = 0.25f };
        for (var i = 0; i < (int)(width / 3f); i++)
        {
            var length = 0.8f + 1.6f * ArtNoise.Hash(i, seed + 2);
            var x = left + (width - length) * ArtNoise.Hash(i, seed);
            var y = BAND_BOTTOM + 0.3f + (BAND_TOP - BAND_BOTTOM - 0.6f) * ArtNoise.Hash(i, seed + 1);
            p.Stroke([new Vector2(x, y), new Vector2(x + length * 0.5f, y + 0.03f), new Vector2(x + length, y)], 0.035f, rut);
        }
        // Pebbles in the band.
        for (var i = 0; i < (int)(width * 1.2f); i++)
        {
            var x = left + 0.3f + (width - 0.6f) * ArtNoise.Hash(i, seed + 3);
            var y = BAND_BOTTOM + (BAND_TOP - BAND_BOTTOM) * ArtNoise.Hash(i, seed + 4);
            var r = 0.025f + 0.04f * ArtNoise.Hash(i, seed + 5);
            var pebble = ArtNoise.Hash(i, seed + 6) < 0.5f ? palette.RockLight : palette.Rock;
            p.Ellipse(new Vector2(x, y - r * 0.3f), new Vector2(r * 1.3f, r * 0.5f), palette.SoilDark with { A = 0.35f }, 8);
            p.Ellipse(new Vector2(x, y), new Vector2(r * 1.2f, r * 0.75f), pebble, 8);
        }
        // Tufts, flowers and stones on the meadow, clear of the castles.
        for (var i = 0; i < (int)(width * 1.6f); i++)
        {
            var x = left + 3f + (width - 6f) * ArtNoise.Hash(i, seed + 7);
            var y = BAND_TOP + 0.02f + 0.22f * ArtNoise.Hash(i, seed + 8);
            var kind = ArtNoise.Hash(i, seed + 9);
            if (kind < 0.6f)
                Scenery.GrassTuft(p, new Vector2(x, y), 0.14f + 0.1f * ArtNoise.Hash(i, seed + 10),
                    kind < 0.3f ? palette.GrassLight : palette.Hazed(palette.Grass, -0.15f), i);
            else if (kind < 0.85f && palette.Kind == BackdropKind.Day)
                Scenery.Flower(p, new Vector2(x, y + 0.08f), 1f, kind < 0.72f ? palette.Flower : palette.FlowerOther, palette.Grass);
            else if (kind > 0.93f)
                Scenery.Rock(p, new Vector2(x, y), 0.18f + 0.1f * ArtNoise.Hash(i, seed + 11), palette, 0f, seed + i);
        }
        // Tufts on the near verge.
        for (var i = 0; i < (int)(width * 1.1f); i++)
        {
            var x = left + 0.2f + (width - 0.4f) * ArtNoise.Hash(i, seed + 12);
            var y = BAND_BOTTOM - 0.12f - 0.1f * ArtNoise.Hash(i, seed + 13);
            Scenery.GrassTuft(p, new Vector2(x, y), 0.12f + 0.08f * ArtNoise.Hash(i, seed + 14), palette.Grass, i + 500);
        }
        if (palette.Graves)
            for (var i = 0; i < (int)(width / 3.5f); i++)
            {
                var x = left + 4f + (width - 8f) * ArtNoise.Hash(i, seed + 15);
                Scenery.Grave(p, new Vector2(x, BAND_TOP + 0.06f + 0.1f * ArtNoise.Hash(i, seed + 16)), 0.42f + 0.12f * ArtNoise.Hash(i, seed + 17),
                    palette.Stone, palette.StoneDark, ArtNoise.Hash(i, seed + 18) < 0.35f, (ArtNoise.Hash(i, seed + 19) - 0.5f) * 18f);
            }
    }

    /// <summary>A ragged line left to right about <paramref name="height"/>.</summary>
    private static Vector2[] Edge(float left, float right, float height, float roughness, int seed)
    {
        var steps = Math.Max(8, (int)((right - left) / 0.25f));
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var x = left + (right - left) * i / steps;
            var n = ArtNoise.Smooth(x * 1.7f, seed) - 0.5f + 0.4f * (ArtNoise.Hash(i, seed) - 0.5f);
            points[i] = new Vector2(x, height + n * roughness * 2f);
        }
        return points;
    }
}
