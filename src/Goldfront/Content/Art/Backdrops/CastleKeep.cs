using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Content.Art.Backdrops;

/// <summary>
/// An army's castle at its end of the battlefield: a keep with battlements, a round gate tower with a roof and a flag
/// in the army's colour, and a banner. Drawn facing right from x = 0 to <see cref="WIDTH"/>, standing on y = 0; the
/// enemy's castle is the same picture mirrored.
/// </summary>
public static class CastleKeep
{
    public const float WIDTH = 2.9f;

    public static readonly Color FriendlyColour = Color.FromHex("#3f6fb5");
    public static readonly Color EnemyColour = Color.FromHex("#b54a3f");
    private static readonly Color Gold = Color.FromHex("#e8c14a");
    private static readonly Color Gloom = Color.FromHex("#1d1a1a");

    public static void Paint(VectorPicture p, BackdropPalette palette, Color army)
    {
        var stone = palette.Stone;
        var dark = palette.StoneDark;
        var mortar = dark with { A = 0.55f };

        // The keep.
        p.Fill(Scenery.Battlements(new Vector2(0f, 0f), new Vector2(2f, 2.9f), 0.16f), stone);
        p.Rect(new Vector2(1.55f, 0f), new Vector2(2f, 2.9f), dark with { A = 0.35f });
        Courses(p, 0f, 2f, 0f, 2.9f, mortar);
        for (var i = 0; i < 2; i++)
            Slit(p, new Vector2(0.45f + i * 0.7f, 2.05f));
        Slit(p, new Vector2(0.8f, 1.1f));

        // The banner hanging from the battlements.
        var top = new Vector2(0.55f, 2.75f);
        p.Fill([top, top + new Vector2(0.5f, 0f), top + new Vector2(0.5f, -1.15f), top + new Vector2(0.25f, -0.95f), top + new Vector2(0f, -1.15f)], army);
        p.Stroke([top, top + new Vector2(0.5f, 0f)], 0.05f, Gold);
        p.Fill(Outline.Star(top + new Vector2(0.25f, -0.42f), 0.17f, 0.07f), Gold);

        // The round gate tower.
        var cx = 2.22f;
        var half = 0.62f;
        p.Fill(Scenery.Battlements(new Vector2(cx - half, 0f), new Vector2(cx + half, 3.55f), 0.13f), stone);
        p.Rect(new Vector2(cx + half * 0.45f, 0f), new Vector2(cx + half, 3.55f), dark with { A = 0.4f });
        p.Rect(new Vector2(cx - half, 0f), new Vector2(cx - half * 0.7f, 3.55f), Color.White with { A = 0.08f });
        Courses(p, cx - half, cx + half, 0f, 3.55f, mortar);
        Slit(p, new Vector2(cx, 2.6f));

        // The roof, its shaded side, and the flag.
        var eave = 3.55f + 0.12f;
        p.Fill([new Vector2(cx - half - 0.12f, eave), new Vector2(cx + half + 0.12f, eave), new Vector2(cx, eave + 1.25f)], army);
        p.Fill([new Vector2(cx + 0.05f, eave), new Vector2(cx + half + 0.12f, eave), new Vector2(cx, eave + 1.25f)], army * new Color(0.78f, 0.78f, 0.8f));
        var pole = new Vector2(cx, eave + 1.2f);
        p.Stroke([pole, pole + new Vector2(0f, 0.55f)], 0.04f, dark);
        p.Fill([pole + new Vector2(0f, 0.55f), pole + new Vector2(0.5f, 0.44f), pole + new Vector2(0.42f, 0.38f), pole + new Vector2(0f, 0.28f)], army);

        // The gate: a dark arch with a lowered portcullis.
        var gate = new List<Vector2> { new(cx - 0.33f, 0f), new(cx + 0.33f, 0f) };
        gate.AddRange(Outline.Arc(new Vector2(cx, 0.85f), new Vector2(0.33f), 0f, 180f, 12));
        var arch = gate.ToArray();
        p.Fill(Outline.Scale(arch, new Vector2(1.2f, 1.1f), new Vector2(cx, 0f)), dark);
        p.Fill(arch, Gloom);
        for (var i = -2; i <= 2; i++)
            p.Stroke([new Vector2(cx + i * 0.12f, 0f), new Vector2(cx + i * 0.12f, 1.1f - MathF.Abs(i) * 0.06f)], 0.025f, dark);
        p.Stroke([new Vector2(cx - 0.3f, 0.45f), new Vector2(cx + 0.3f, 0.45f)], 0.025f, dark);
        p.Stroke([new Vector2(cx - 0.32f, 0.8f), new Vector2(cx + 0.32f, 0.8f)], 0.025f, dark);

        // Where the walls meet the ground.
        p.Rect(new Vector2(0f, -0.08f), new Vector2(WIDTH, 0.12f), dark);
    }

    /// <summary>Mortar lines of staggered stone courses over a wall.</summary>
    private static void Courses(VectorPicture p, float left, float right, float bottom, float top, Color mortar)
    {
        const float course = 0.32f;
        const float block = 0.5f;
        var row = 0;
        for (var y = bottom + course; y < top - 0.1f; y += course, row++)
        {
            p.Stroke([new Vector2(left, y), new Vector2(right, y)], 0.02f, mortar);
            var start = left + (row % 2 == 0 ? block * 0.5f : block);
            for (var x = start; x < right - 0.1f; x += block)
                p.Stroke([new Vector2(x, y - course), new Vector2(x, y)], 0.02f, mortar);
        }
    }

    private static void Slit(VectorPicture p, Vector2 at)
    {
        p.Rect(at + new Vector2(-0.04f, -0.24f), at + new Vector2(0.04f, 0.24f), Gloom);
        p.Rect(at + new Vector2(-0.1f, -0.03f), at + new Vector2(0.1f, 0.03f), Gloom);
    }
}
