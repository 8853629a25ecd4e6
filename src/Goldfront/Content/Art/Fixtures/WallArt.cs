using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Content.Art.Fixtures;

/// <summary>
/// An army's wall: a palisade of sharpened logs across the battlefield's depth, bound with rope to two rails and
/// slanting forward like the field itself (its near end at x = 0, its far end <paramref name="slant"/> ahead).
/// </summary>
public static class WallArt
{
    private const int STAKES = 7;
    private const float HEIGHT = 2.35f;
    private static readonly Color Bark = Color.FromHex("#7a4e27");
    private static readonly Color BarkLight = Color.FromHex("#9a6a38");
    private static readonly Color BarkDark = Color.FromHex("#553417");
    private static readonly Color Wood = Color.FromHex("#d9b07a");
    private static readonly Color Rope = Color.FromHex("#c9b27a");
    private static readonly Color Edge = Color.FromHex("#3a230f");

    public static VectorPicture Build(GameObject wall, float depth, float slant)
    {
        var picture = ArtObjects.Picture(wall, "Palisade", Vector3.Zero);
        Vector2 Base(float f) => new(slant * f, -depth / 2f + depth * f);
        // The rails behind the stakes, then the stakes from the far end to the near one.
        foreach (var height in (ReadOnlySpan<float>)[0.55f, 1.65f])
        {
            var from = Base(0f) + new Vector2(0f, height);
            var to = Base(1f) + new Vector2(0f, height);
            picture.Stroke([from, to], 0.2f, Edge);
            picture.Stroke([from, to], 0.14f, BarkDark);
        }
        for (var i = STAKES - 1; i >= 0; i--)
        {
            var f = (float)i / (STAKES - 1);
            var b = Base(f);
            var half = 0.19f + 0.02f * (i % 2);
            var top = HEIGHT * (0.92f + 0.08f * ArtNoise.Hash(i, 5)) - 0.25f * f;
            Stake(picture, b, half, top, i);
        }
        return picture;
    }

    private static void Stake(VectorPicture p, Vector2 b, float half, float height, int seed)
    {
        var tipBase = height - half * 1.6f;
        Vector2[] log = [b + new Vector2(-half, 0f), b + new Vector2(half, 0f), b + new Vector2(half, tipBase), b + new Vector2(0.03f, height),
            b + new Vector2(-half, tipBase)];
        p.Fill(log, Bark);
        p.Fill([b + new Vector2(-half, 0f), b + new Vector2(-half * 0.35f, 0f), b + new Vector2(-half * 0.35f, tipBase + half * 0.5f),
            b + new Vector2(-half, tipBase)], BarkLight);
        p.Fill([b + new Vector2(half * 0.45f, 0f), b + new Vector2(half, 0f), b + new Vector2(half, tipBase), b + new Vector2(half * 0.45f, tipBase + half * 0.6f)], BarkDark);
        // The freshly cut point, and a knot or two in the bark.
        p.Fill([b + new Vector2(-half * 0.55f, tipBase + half * 0.35f), b + new Vector2(half * 0.6f, tipBase + half * 0.3f), b + new Vector2(0.03f, height)], Wood);
        p.Stroke(log, 0.035f, Edge, closed: true);
        if (ArtNoise.Hash(seed, 9) > 0.4f)
            p.Ellipse(b + new Vector2(-half * 0.1f, height * (0.3f + 0.3f * ArtNoise.Hash(seed, 10))), new Vector2(0.05f, 0.08f), BarkDark, 10);
        foreach (var rope in (ReadOnlySpan<float>)[0.55f, 1.65f])
        {
            p.Stroke([b + new Vector2(-half, rope - 0.05f), b + new Vector2(half, rope + 0.05f)], 0.05f, Rope);
            p.Stroke([b + new Vector2(-half, rope + 0.05f), b + new Vector2(half, rope - 0.05f)], 0.05f, Rope * new Color(0.8f, 0.8f, 0.8f));
        }
    }
}
