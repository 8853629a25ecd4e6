using System.Numerics;
using Goldfront.Content.Rigs;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Content.Units;

/// <summary>
/// The swordsman's rig: the shared stick figure with a leaping slash, and the helmets and swords its skins put on at
/// each upgrade level ("zedovidadeLeaf_helm2"). Higher levels are bigger and carry a brighter trim.
/// </summary>
public static class ZedovidadeRig
{
    public const string JUMP_ATTACK = "Zedovidade-Jump-Attack";
    public const string JUMP_ATTACK2 = "Zedovidade-Jump-Attack2";

    /// <summary>When the jump's blow lands, as a fraction of the jump.</summary>
    public const float JUMP_HIT_FRACTION = 0.55f;
    public const float JUMP_DURATION = 1f;

    /// <summary>The skins' style words and the colour each one dresses its pieces in.</summary>
    public static readonly (string Style, Color Color)[] Styles =
    [
        ("Classic", Color.FromHex("#b9bec6")),
        ("Leaf", Color.FromHex("#5d9b3c")),
        ("Ice", Color.FromHex("#9fd7f2")),
        ("Lava", Color.FromHex("#d9531e")),
        ("Bone", Color.FromHex("#e8dfc6")),
    ];

    private static SkeletonData? data;

    public static SkeletonData Data => data ??= Build();

    private static SkeletonData Build()
    {
        var b = PlaceholderRig.CreateBuilder("Zedovidade");
        Jump(b, JUMP_ATTACK, 160f);
        Jump(b, JUMP_ATTACK2, 130f);
        foreach (var (style, color) in Styles)
        {
            for (var level = 0; level < 4; level++)
                b.Attachment("helm", Helmet($"zedovidade{style}_helm{level}", color, level));
            for (var level = 0; level < 5; level++)
                b.Attachment("weapon", Sword($"zedovidade{style}_weapon{level}", color, level));
        }
        return b.Build();
    }

    /// <summary>A crouch, a leap with the sword raised high, and the slash as the feet come down.</summary>
    private static void Jump(SkeletonDataBuilder b, string name, float raise)
    {
        var d = JUMP_DURATION;
        var hit = d * JUMP_HIT_FRACTION;
        b.Animation(name)
            .Translate("hip", new Vector2Key(0f, 0f, 0f), new Vector2Key(0.15f * d, 0f, -0.12f), new Vector2Key(0.35f * d, 0.1f, 0.35f),
                new Vector2Key(hit, 0.15f, 0.05f), new Vector2Key(0.75f * d, 0.1f, -0.08f), new Vector2Key(d, 0f, 0f))
            .Rotate("frontarm", new FloatKey(0f, 10f), new FloatKey(0.35f * d, raise), new FloatKey(hit, -50f), new FloatKey(d, 10f))
            .Rotate("backarm", new FloatKey(0f, 0f), new FloatKey(0.35f * d, -60f), new FloatKey(d, 0f))
            .Rotate("frontleg", new FloatKey(0f, 0f), new FloatKey(0.35f * d, 40f), new FloatKey(hit, 10f), new FloatKey(d, 0f))
            .Rotate("backleg", new FloatKey(0f, 0f), new FloatKey(0.35f * d, -35f), new FloatKey(hit, -10f), new FloatKey(d, 0f))
            .Event(hit, "Hit")
            .Event(0.3f * d, "Sound", stringValue: "Swing")
            .Duration(d);
    }

    /// <summary>A cap over the top of the head; from level 2 on a crest.</summary>
    public static ShapeAttachment Helmet(string name, Color color, int level)
    {
        var reach = 0.17f + 0.015f * level;
        var cap = new PolygonShape([new(0.12f, -reach), new(0.3f, -0.1f), new(0.32f + 0.01f * level, 0f), new(0.3f, 0.1f), new(0.12f, reach)],
            color, Ink, 0.015f);
        if (level < 2)
            return new ShapeAttachment(name, cap);
        var crest = new PolygonShape([new(0.3f, -0.03f), new(0.38f + 0.03f * level, -0.05f), new(0.3f, 0.04f)], Trim, Ink, 0.01f);
        return new ShapeAttachment(name, cap, crest);
    }

    /// <summary>A blade that grows with the level, with a guard in the style's colour.</summary>
    private static ShapeAttachment Sword(string name, Color color, int level)
    {
        var length = 0.55f + 0.05f * level;
        var half = 0.025f + 0.004f * level;
        var blade = new PolygonShape([new(0f, -half), new(length, -half), new(length + 0.08f, 0f), new(length, half), new(0f, half)],
            level >= 3 ? Trim : Steel, Ink, 0.012f);
        var guard = new PolygonShape([new(0.04f, -0.09f), new(0.08f, -0.09f), new(0.08f, 0.09f), new(0.04f, 0.09f)], color, Ink, 0.01f);
        return new ShapeAttachment(name, blade, guard);
    }

    private static readonly Color Ink = Color.FromHex("#2a2118");
    private static readonly Color Steel = Color.FromHex("#c8ccd2");
    private static readonly Color Trim = Color.FromHex("#f0c94a");
}
