/*
 * Draws a gold mine as vector pictures under an object the caller supplies. Paint lays the
 * boulders through Boulder, then hangs the gold and its looping glints on one heap object, and
 * hands back the rocks, the gold and that heap. Because gold and glints are both children of the
 * heap, scaling the heap shrinks them together and leaves the rocks alone.
 */
using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Content.Art.Fixtures;

/// <summary>
/// A gold mine's look: a knot of boulders veined with gold and, in front of them, a heap of nuggets that glints. The
/// mine stands on its object's position; miners dig one unit to either side of it.
/// </summary>
public static class MineArt
{
    public const string ROCKS = "Rocks";
    public const string GOLD_HEAP = "GoldHeap";
    public const string GOLD = "Gold";

    /// <summary>The mine's size against a miner of the rigs.</summary>
    private const float SIZE = 0.85f;

    private static readonly Color Rock = Color.FromHex("#8d8a86");
    private static readonly Color RockLight = Color.FromHex("#b3afa8");
    private static readonly Color RockDark = Color.FromHex("#5f5c59");
    private static readonly Color Edge = Color.FromHex("#3b3936");
    private static readonly Color Gold = Color.FromHex("#f2c230");
    private static readonly Color GoldLight = Color.FromHex("#fff0a0");
    private static readonly Color GoldDark = Color.FromHex("#b98a16");
    private static readonly Color GoldEdge = Color.FromHex("#7a5a0e");

    public static MineParts Paint(GameObject mine)
    {
        var rocks = ArtObjects.Picture(mine, ROCKS, Vector3.Zero);
        rocks.Transform.LocalScale = new Vector3(SIZE, SIZE, 1f);
        // Each entry is a foot centre, a width and a height. The index also seeds the boulder's
        // vein, so reordering the list changes the veins as well as the painting order.
        ReadOnlySpan<(float X, float Y, float W, float H)> boulders =
            [(-0.5f, 0.05f, 0.75f, 0.95f), (0.42f, 0.02f, 0.8f, 0.75f), (-0.05f, 0.3f, 0.7f, 1.05f), (0.78f, 0f, 0.45f, 0.42f), (-0.85f, 0f, 0.42f, 0.45f)];
        for (var i = 0; i < boulders.Length; i++)
        {
            var (x, y, w, h) = boulders[i];
            Boulder(rocks, new Vector2(x, y), w, h, i);
        }

        // The heap is a sibling of the scaled rocks, so its offset is multiplied by SIZE here to
        // keep its place against them. A caller that shrinks the heap should multiply its scale,
        // not replace it, or SIZE is lost.
        var heap = ArtObjects.Child(mine, GOLD_HEAP, new Vector3(0.05f * SIZE, -0.05f * SIZE, -0.01f));
        heap.Transform.LocalScale = new Vector3(SIZE, SIZE, 1f);
        var gold = ArtObjects.Picture(heap, GOLD, Vector3.Zero);
        var pile = Outline.Arc(Vector2.Zero, new Vector2(0.62f, 0.48f), 0f, 180f, 20);
        gold.Fill(pile, GoldDark);
        gold.Fill(Outline.Scale(pile, new Vector2(0.92f, 0.92f)), Gold);
        for (var i = 0; i < 16; i++)
        {
            // A hash from 0 to 1 becomes an angle over the upper half circle. The square root
            // below spreads nuggets evenly by area instead of crowding the middle: a hash of 0.25
            // gives r = 0.5.
            var a = ArtNoise.Hash(i, 41) * MathF.PI;
            var r = MathF.Sqrt(ArtNoise.Hash(i, 42));
            var size = 0.07f + 0.06f * ArtNoise.Hash(i, 43);
            // Nuggets lie on the pile, never below its foot, so the shrinking heap keeps to the ground.
            var at = new Vector2(MathF.Cos(a) * 0.5f * r, MathF.Max(MathF.Sin(a) * 0.4f * r, size));
            var nugget = Outline.Regular(at, size, 5 + i % 2, 40f * i);
            gold.Fill(nugget, i % 3 == 0 ? GoldLight : Gold);
            gold.Stroke(nugget, 0.02f, GoldEdge, closed: true);
        }
        gold.Stroke(pile, 0.03f, GoldEdge, closed: false);

        var glints = ArtObjects.Picture(heap, "Glints", new Vector3(0f, 0f, -0.01f));
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-0.22f, 0.32f), (0.25f, 0.18f), (0.05f, 0.44f)])
            glints.Fill(Outline.Star(new Vector2(x, y), 0.1f, 0.022f, 4), Color.White);
        var twinkle = glints.GameObject.AddComponent<ClipAnimation>();
        // The glints have their own picture, so this fade leaves the gold alone. Alpha is 0 until
        // 0.9, peaks at 1.15 and is 0 again by 1.5; the key at 2.6 prolongs the dark pause.
        twinkle.AddClip(new AnimationClip("Twinkle", loop: true)
            .Alpha(glints, new Keyframe<float>(0f, 0f), new Keyframe<float>(0.9f, 0f), new Keyframe<float>(1.15f, 1f), new Keyframe<float>(1.5f, 0f),
                new Keyframe<float>(2.6f, 0f)));
        return new MineParts(rocks, gold, heap);
    }

    private static void Boulder(VectorPicture p, Vector2 b, float w, float h, int seed)
    {
        // Corners run from bottom left to bottom right, up the right side and back down the left.
        // The facets below pick them by index, so a changed order needs changed indices.
        Vector2[] body =
        [
            b + new Vector2(-0.5f * w, 0f), b + new Vector2(0.5f * w, 0f), b + new Vector2(0.48f * w, 0.5f * h), b + new Vector2(0.22f * w, h),
            b + new Vector2(-0.25f * w, 0.95f * h), b + new Vector2(-0.5f * w, 0.45f * h),
        ];
        p.Fill(body, Rock);
        p.Fill([body[5], body[4], body[3], b + new Vector2(0.05f * w, 0.62f * h), b + new Vector2(-0.3f * w, 0.35f * h)], RockLight);
        p.Fill([body[1], body[2], b + new Vector2(0.18f * w, 0.38f * h), b + new Vector2(0.08f * w, 0f)], RockDark);
        p.Stroke(body, 0.035f, Edge, closed: true);
        // A vein of gold through the stone.
        var from = b + new Vector2((-0.35f + 0.2f * ArtNoise.Hash(seed, 1)) * w, 0.3f * h);
        // With a hash of 0.5 the vein runs from -0.25 w to 0.25 w and climbs from 0.3 h to 0.6 h,
        // which stays inside the outline.
        Vector2[] vein = [from, from + new Vector2(0.2f * w, 0.15f * h), from + new Vector2(0.32f * w, 0.1f * h), from + new Vector2(0.5f * w, 0.3f * h)];
        p.Stroke(vein, 0.045f, GoldDark);
        p.Stroke(vein, 0.022f, Gold);
        p.Circle(from + new Vector2(0.32f * w, 0.1f * h), 0.04f, GoldLight, 8);
    }
}
