/*
 * Builds in code the skeleton that the benchmark's soldiers are drawn and animated from. Build
 * feeds one SkeletonDataBuilder in stages: bones, then slots with their shapes, then events, then
 * animations. Later stages refer to earlier ones by name, so renaming a bone, slot or event means
 * changing its string everywhere it is used. Limb and Bar shorten the slot and shape calls, and
 * Swing makes the keys of the run's limbs. SkeletalBenchScene also uses the names "Attack" and
 * "Run" for its mix.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Bench.Benchmarks;

/// <summary>
/// A foot soldier about as heavy as the game's units: 15 bones, 15 slots of outlined vector shapes, a run with steps,
/// a stand, a sword swing with a trail and a "Hit", and a block pose for the arms.
/// </summary>
public static class SkeletalBenchRig
{
    private static readonly Color Ink = new(0.1f, 0.08f, 0.06f);
    private static readonly Color SkinTone = new(0.93f, 0.76f, 0.6f);
    private static readonly Color Cloth = new(0.25f, 0.4f, 0.75f);
    private static readonly Color ClothBack = new(0.18f, 0.3f, 0.58f);
    private static readonly Color Leather = new(0.45f, 0.3f, 0.15f);
    private static readonly Color Steel = new(0.78f, 0.8f, 0.84f);

    public static SkeletonData Build()
    {
        var b = new SkeletonDataBuilder("BenchSoldier");
        b.Bone("root");
        b.Bone("hip", "root", y: 0.8f);
        // Limb shapes lie along their bone's X axis, so 90 degrees stands the torso upright, and
        // the head's x of 0.55 is a height above the hip.
        b.Bone("torso", "hip", rotation: 90f);
        b.Bone("head", "torso", x: 0.55f);
        // Angles add to the parent's: 90 + 170 = 260 degrees, an arm hanging almost straight down.
        // The front arm gets 280, so the two hang slightly apart.
        b.Bone("armBackUpper", "torso", x: 0.45f, rotation: 170f);
        b.Bone("armBackLower", "armBackUpper", x: 0.3f);
        b.Bone("armFrontUpper", "torso", x: 0.45f, rotation: 190f);
        b.Bone("armFrontLower", "armFrontUpper", x: 0.3f);
        b.Bone("hand", "armFrontLower", x: 0.28f);
        // Thigh and shin are 0.4 each, which together match the hip's height of 0.8, so the feet
        // end close to the root's y of 0. Change one and the others must follow.
        b.Bone("thighBack", "hip", rotation: -95f);
        b.Bone("shinBack", "thighBack", x: 0.4f);
        b.Bone("thighFront", "hip", rotation: -85f);
        b.Bone("shinFront", "thighFront", x: 0.4f);
        b.Bone("weapon", "hand", rotation: 90f);
        b.Bone("trail", "hand");

        // The slots go from back to front: shadow, back limbs, body, front leg, head, weapon,
        // front arm, trail.
        Limb(b, "shadow", "root", new ShapeAttachment("shadow", new CircleShape(Vector2.Zero, 0.35f, new Color(0f, 0f, 0f, 0.3f), segments: 16)));
        // Bars are 0.02 longer than the distance to the next joint (0.42 against 0.4 here), so
        // neighbouring limbs overlap and a bent joint shows no gap.
        Limb(b, "thighBack", "thighBack", Bar("thigh", 0.42f, 0.09f, ClothBack));
        Limb(b, "shinBack", "shinBack", Bar("shin", 0.42f, 0.07f, Leather));
        Limb(b, "armBackUpper", "armBackUpper", Bar("upperArm", 0.32f, 0.06f, ClothBack));
        Limb(b, "armBackLower", "armBackLower", Bar("lowerArm", 0.3f, 0.05f, SkinTone));
        Limb(b, "torso", "torso", new ShapeAttachment("torso",
            new PolygonShape([new(-0.05f, -0.16f), new(0.55f, -0.2f), new(0.55f, 0.2f), new(-0.05f, 0.16f)], Cloth, Ink, 0.025f)));
        Limb(b, "belt", "hip", new ShapeAttachment("belt",
            new PolygonShape([new(-0.17f, -0.04f), new(0.17f, -0.04f), new(0.17f, 0.04f), new(-0.17f, 0.04f)], Leather, Ink, 0.02f)));
        Limb(b, "thighFront", "thighFront", Bar("thigh", 0.42f, 0.09f, Cloth));
        Limb(b, "shinFront", "shinFront", Bar("shin", 0.42f, 0.07f, Leather));
        Limb(b, "head", "head", new ShapeAttachment("head",
            new CircleShape(new Vector2(0.17f, 0f), 0.17f, SkinTone, Ink, 0.025f),
            new CircleShape(new Vector2(0.2f, 0.08f), 0.025f, Ink, segments: 8)));
        Limb(b, "helm", "head", new ShapeAttachment("helm",
            new PolygonShape([new(0.18f, -0.19f), new(0.3f, -0.16f), new(0.38f, 0f), new(0.3f, 0.16f), new(0.18f, 0.19f)], Steel, Ink, 0.02f)));
        Limb(b, "weapon", "weapon", new ShapeAttachment("sword",
            new PolygonShape([new(-0.03f, -0.02f), new(0.62f, -0.02f), new(0.7f, 0f), new(0.62f, 0.02f), new(-0.03f, 0.02f)], Steel, Ink, 0.015f),
            new LineStripShape([new(0.02f, -0.08f), new(0.02f, 0.08f)], 0.03f, Leather)));
        Limb(b, "armFrontUpper", "armFrontUpper", Bar("upperArm", 0.32f, 0.06f, Cloth));
        Limb(b, "armFrontLower", "armFrontLower", Bar("lowerArm", 0.3f, 0.05f, SkinTone));
        // Made without Limb because the slot must name no starting attachment; the trail appears
        // only when Attack keys it.
        b.Slot("swoosh", "trail", color: new Color(1f, 1f, 1f, 0.6f));
        // Each point lies about 0.7 from the hand, the reach of the sword's tip, so the line
        // follows the arc of the swing.
        b.Attachment("swoosh", new ShapeAttachment("swoosh",
            new LineStripShape([new(0f, 0.7f), new(0.45f, 0.55f), new(0.7f, 0.1f), new(0.6f, -0.35f)], 0.06f, Color.White)));

        b.Event("Hit");
        b.Event("Sound", stringValue: "Step");

        // One cycle lasts 0.6 seconds and ends on the values it began with, so it can loop without
        // a jump. The step sounds come at 0 and 0.3, when the thighs are furthest apart and the
        // hip is at its lowest.
        b.Animation("Run")
            .Translate("hip", new Vector2Key(0f, 0f, 0f), new Vector2Key(0.15f, 0f, 0.05f), new Vector2Key(0.3f, 0f, 0f),
                new Vector2Key(0.45f, 0f, 0.05f), new Vector2Key(0.6f, 0f, 0f))
            .Rotate("torso", new FloatKey(0f, -8f))
            .Rotate("thighBack", Swing(35f))
            .Rotate("thighFront", Swing(-35f))
            .Rotate("shinBack", new FloatKey(0f, 10f), new FloatKey(0.3f, 40f, Curve.EaseOut), new FloatKey(0.6f, 10f))
            .Rotate("shinFront", new FloatKey(0f, 40f), new FloatKey(0.3f, 10f, Curve.EaseOut), new FloatKey(0.6f, 40f))
            .Rotate("armBackUpper", Swing(-30f))
            .Rotate("armFrontUpper", Swing(30f))
            .Rotate("armBackLower", new FloatKey(0f, 20f))
            .Rotate("armFrontLower", new FloatKey(0f, 20f))
            .Event(0f, "Sound")
            .Event(0.3f, "Sound");

        // A two-second breath: the hip sinks by 0.02 and returns. The thighs do not move but are
        // still keyed at 0, so this animation sets them itself.
        b.Animation("Stand")
            .Translate("hip", new Vector2Key(0f, 0f, 0f, Curve.EaseInOut), new Vector2Key(1f, 0f, -0.02f, Curve.EaseInOut), new Vector2Key(2f, 0f, 0f))
            .Rotate("torso", new FloatKey(0f, 0f, Curve.EaseInOut), new FloatKey(1f, 2f, Curve.EaseInOut), new FloatKey(2f, 0f))
            .Rotate("armBackUpper", new FloatKey(0f, 0f, Curve.EaseInOut), new FloatKey(1f, -4f, Curve.EaseInOut), new FloatKey(2f, 0f))
            .Rotate("armFrontUpper", new FloatKey(0f, 0f, Curve.EaseInOut), new FloatKey(1f, 4f, Curve.EaseInOut), new FloatKey(2f, 0f))
            .Rotate("thighBack", new FloatKey(0f, 0f))
            .Rotate("thighFront", new FloatKey(0f, 0f));

        // The front arm draws back to -140 by 0.3, then sweeps 190 degrees to 50 by 0.45. "Hit" at
        // 0.42 falls late in that sweep, and the trail shows from 0.33 to 0.55 while its alpha
        // fades from 0.8 to 0. Retiming the sweep means moving the event and both trail tracks
        // too.
        b.Animation("Attack")
            .Rotate("torso", new FloatKey(0f, 0f), new FloatKey(0.3f, 10f, Curve.EaseIn), new FloatKey(0.45f, -15f, Curve.EaseOut), new FloatKey(0.8f, 0f))
            .Rotate("armFrontUpper", new FloatKey(0f, 0f), new FloatKey(0.3f, -140f, Curve.EaseIn), new FloatKey(0.45f, 50f, Curve.EaseOut), new FloatKey(0.8f, 0f))
            .Rotate("armFrontLower", new FloatKey(0f, 10f), new FloatKey(0.3f, 40f), new FloatKey(0.45f, 0f), new FloatKey(0.8f, 10f))
            .Rotate("thighFront", new FloatKey(0f, 0f), new FloatKey(0.45f, 20f), new FloatKey(0.8f, 0f))
            .SlotAttachment("swoosh", new AttachmentKey(0f, null), new AttachmentKey(0.33f, "swoosh"), new AttachmentKey(0.55f, null))
            .SlotColor("swoosh", new ColorKey(0.33f, new Color(1f, 1f, 1f, 0.8f)), new ColorKey(0.55f, new Color(1f, 1f, 1f, 0f)))
            .Event(0.42f, "Hit");

        // Keys only the front arm. The last key is at 0.15, so the length of 0.5 has to be set
        // explicitly.
        b.Animation("Block")
            .Rotate("armFrontUpper", new FloatKey(0f, 0f), new FloatKey(0.15f, -80f, Curve.EaseOut))
            .Rotate("armFrontLower", new FloatKey(0f, 0f), new FloatKey(0.15f, 70f, Curve.EaseOut))
            .Duration(0.5f);

        return b.Build();
    }

    /// <summary>
    /// Takes the name from the attachment itself, so the slot's starting name always matches what
    /// is registered. Names may repeat between slots: both thighs use "thigh", in different
    /// colours.
    /// </summary>
    private static void Limb(SkeletonDataBuilder b, string slot, string bone, ShapeAttachment attachment)
    {
        b.Slot(slot, bone, attachment.Name);
        b.Attachment(slot, attachment);
    }

    /// <summary>
    /// A bar starts at the joint and narrows to 80 percent at its far end, so a half width of 0.09
    /// becomes 0.072.
    /// </summary>
    private static ShapeAttachment Bar(string name, float length, float halfWidth, Color color) =>
        new(name, new PolygonShape([new(0f, -halfWidth), new(length, -halfWidth * 0.8f), new(length, halfWidth * 0.8f), new(0f, halfWidth)], color, Ink, 0.02f));

    /// <summary>
    /// Goes from one extreme to the other and back within the run's 0.6 seconds. A negative
    /// amplitude gives the opposite phase, which is how paired limbs alternate.
    /// </summary>
    private static FloatKey[] Swing(float amplitude) =>
        [new(0f, amplitude, Curve.EaseInOut), new(0.3f, -amplitude, Curve.EaseInOut), new(0.6f, amplitude)];
}
