using System.Numerics;
using Goldfront.Content.Rigs;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Content.Units;

/// <summary>
/// The spearman's rig: the shared stick figure with the throwing hand's bone "minerarm4", a spear, a sword and a
/// shield, the stabs, the shield bash and the throw, and the spears, helmets and shields its skins put on at each
/// upgrade level ("daruroriIce_arrow1" is a shield: the shield hangs in the slot "Arrow1").
/// </summary>
public static class DaruroriRig
{
    public const string SPEAR = "darurori_spear";
    public const string SWORD = "darurori_sword";
    public const string SHIELD = "darurori_shield";
    public const string STAB = "Darurori-Stab1";
    public const string STAB2 = "Darurori-Stab2";
    public const string SHIELD_ATTACK = "Darurori-Block-Attack2";
    public const string THROW = "Darurori-Throw";

    /// <summary>When the throw lets go of the spear, as a fraction of the throw.</summary>
    public const float THROW_HIT_FRACTION = 0.45f;
    public const float THROW_DURATION = 0.9f;

    private static SkeletonData? data;

    public static SkeletonData Data => data ??= Build();

    /// <summary>Colours of the golden darurori's pieces and of the elite's.</summary>
    public static readonly Color Gold = Color.FromHex("#e2b13c");
    public static readonly Color Elite = Color.FromHex("#5b4b8a");

    private static SkeletonData Build()
    {
        var b = PlaceholderRig.CreateBuilder("Darurori");
        b.Bone(Goldfront.Units.Darurori.LAUNCH_BONE, "frontforearm", x: 0.3f);
        b.Attachment("weapon", Spear(SPEAR, Wood, Steel, 0));
        b.Attachment("weapon", Sword(SWORD));
        b.Attachment("Arrow1", Shield(SHIELD, Wood, 0));
        b.Attachment("weapon", Spear("darurori_spear_gold", Gold, Gold, 2));
        b.Attachment("Arrow1", Shield("darurori_shield_gold", Gold, 2));
        b.Attachment("helm", ZedovidadeRig.Helmet("darurori_helm_gold", Gold, 3));
        b.Attachment("Arrow1", Shield("darurori_shield_elite", Elite, 3));
        b.Attachment("helm", ZedovidadeRig.Helmet("darurori_helm_elite", Elite, 2));
        foreach (var (style, color) in ZedovidadeRig.Styles)
            for (var level = 0; level < 4; level++)
            {
                b.Attachment("weapon", Spear($"darurori{style}_weapon{level}", Wood, level >= 2 ? color : Steel, level));
                b.Attachment("helm", ZedovidadeRig.Helmet($"darurori{style}_helm{level}", color, level));
                b.Attachment("Arrow1", Shield($"darurori{style}_arrow{level}", color, level));
            }
        Stab(b, STAB, 0.7f, 0.4f);
        Stab(b, STAB2, 0.8f, 0.45f);
        Stab(b, SHIELD_ATTACK, 0.7f, 0.4f);
        b.Animation(THROW)
            .Rotate("frontarm", new FloatKey(0f, 10f), new FloatKey(0.3f * THROW_DURATION, 165f),
                new FloatKey(THROW_HIT_FRACTION * THROW_DURATION, 80f), new FloatKey(0.7f * THROW_DURATION, 60f), new FloatKey(THROW_DURATION, 10f))
            .Rotate("torso", new FloatKey(0f, 0f), new FloatKey(0.3f * THROW_DURATION, 12f),
                new FloatKey(THROW_HIT_FRACTION * THROW_DURATION, -15f), new FloatKey(THROW_DURATION, 0f))
            .Event(THROW_HIT_FRACTION * THROW_DURATION, "Hit")
            .Event(0.35f * THROW_DURATION, "Sound", stringValue: "Swing")
            .Duration(THROW_DURATION);
        return b.Build();
    }

    /// <summary>The arm drawn back, then thrust forward level with the shoulder with the blow at its furthest.</summary>
    private static void Stab(SkeletonDataBuilder b, string name, float duration, float hitFraction) =>
        b.Animation(name)
            .Rotate("frontarm", new FloatKey(0f, 10f), new FloatKey(duration * 0.3f, 70f), new FloatKey(duration * hitFraction, 92f),
                new FloatKey(duration, 10f))
            .Translate("frontarm", new Vector2Key(0f, 0f, 0f), new Vector2Key(duration * 0.3f, 0f, 0.1f),
                new Vector2Key(duration * hitFraction, 0f, -0.18f), new Vector2Key(duration, 0f, 0f))
            .Event(duration * hitFraction, "Hit")
            .Event(duration * 0.25f, "Sound", stringValue: "Swing")
            .Duration(duration);

    /// <summary>A long shaft held in the middle with a leaf-shaped head; higher levels have a longer head.</summary>
    private static ShapeAttachment Spear(string name, Color shaft, Color head, int level)
    {
        var tip = 0.75f + 0.03f * level;
        var pole = new PolygonShape([new(-0.55f, -0.02f), new(tip, -0.02f), new(tip, 0.02f), new(-0.55f, 0.02f)], shaft, Ink, 0.01f);
        var blade = new PolygonShape([new(tip - 0.02f, -0.05f), new(tip + 0.16f + 0.03f * level, 0f), new(tip - 0.02f, 0.05f)],
            head, Ink, 0.01f);
        return new ShapeAttachment(name, pole, blade);
    }

    private static ShapeAttachment Sword(string name) =>
        new(name, new PolygonShape([new(0f, -0.025f), new(0.42f, -0.025f), new(0.48f, 0f), new(0.42f, 0.025f), new(0f, 0.025f)],
            Steel, Ink, 0.012f));

    /// <summary>A tall shield along the forearm with a boss that grows with the level.</summary>
    private static ShapeAttachment Shield(string name, Color color, int level)
    {
        var half = 0.28f + 0.02f * level;
        var board = new PolygonShape([new(-half, -0.07f), new(-half + 0.05f, -0.14f), new(half - 0.05f, -0.14f), new(half, -0.07f),
            new(half, 0.02f), new(-half, 0.02f)], color, Ink, 0.015f);
        var boss = new CircleShape(new Vector2(0f, -0.07f), 0.04f + 0.01f * level, level >= 2 ? Trim : Steel, Ink, 0.01f);
        return new ShapeAttachment(name, board, boss);
    }

    private static readonly Color Ink = Color.FromHex("#2a2118");
    private static readonly Color Steel = Color.FromHex("#c8ccd2");
    private static readonly Color Wood = Color.FromHex("#8a5a2b");
    private static readonly Color Trim = Color.FromHex("#f0c94a");
}
