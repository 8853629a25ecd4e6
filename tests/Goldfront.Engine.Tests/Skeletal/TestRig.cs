/*
 * Builds the skeleton data shared by the skeletal tests: a figure of seven bones with slots,
 * attachments, a "Leaf" skin, two events and four animations. Build defines things before they are
 * referred to, parents before children and bones before slots and animations, because the builder
 * rejects unknown bone names. Box and Rotation are small helpers for making attachments and for
 * reading a pose.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Engine.Tests.Skeletal;

/// <summary>
/// A small figure for the skeletal tests. Every animation keys its bones from 0 so values are easy to predict:
/// "Run" (loop, 1 s), "Attack" (1 s, linear, stepped and eased keys, a colour, an attachment switch and a "Hit"),
/// "Block" (an arm pose, 0.5 s), "Stand" (loop, 2 s).
/// </summary>
internal static class TestRig
{
    /// <summary>
    /// A colour for the body parts, unrelated to the rig's "Leaf" skin.
    /// </summary>
    public static readonly Color Skin = new(0.9f, 0.7f, 0.5f);

    /// <summary>
    /// Returns newly built data on each call. The optional extra step runs last, just before the
    /// data is built, so it can refer to everything defined here.
    /// </summary>
    public static SkeletonData Build(Action<SkeletonDataBuilder>? extra = null)
    {
        var b = new SkeletonDataBuilder("TestRig");
        b.Bone("root");
        b.Bone("hip", "root", y: 1f);
        // Turned up, so its children's x offsets run upwards: with the hip at y = 1, armUpper sits
        // at 1.5 and forearm at 1.9.
        b.Bone("torso", "hip", rotation: 90f);
        b.Bone("armUpper", "torso", x: 0.5f);
        b.Bone("forearm", "armUpper", x: 0.4f);
        b.Bone("rightArm", "torso", x: 0.5f, rotation: 180f);
        b.Bone("leg", "hip", rotation: -90f);

        b.Slot("leg", "leg", "leg");
        b.Slot("body", "torso", "body");
        // Names no attachment, so the slot is empty in the setup pose; one called "helm" exists
        // only in "Leaf".
        b.Slot("helm", "torso");
        b.Slot("arm", "armUpper", "arm");
        b.Slot("weapon", "forearm", "sword");

        b.Attachment("leg", Box("leg", 0.8f, 0.1f, Skin));
        b.Attachment("body", Box("body", 0.6f, 0.2f, Skin));
        b.Attachment("arm", Box("arm", 0.4f, 0.05f, Skin));
        b.Attachment("weapon", Box("sword", 0.6f, 0.02f, Color.Grey));
        // A second attachment in the same slot, there for "Attack" to switch to at 0.5 s.
        b.Attachment("weapon", Box("spear", 1.2f, 0.02f, Color.Grey));
        // "Leaf" reuses the slot and name of the default sword but makes it 0.7 long instead of
        // 0.6, so the two can be told apart.
        b.Skin("Leaf")
            .Attachment("helm", Box("helm", 0.2f, 0.2f, Color.Green))
            .Attachment("weapon", Box("sword", 0.7f, 0.03f, Color.Green));

        b.Event("Hit", intValue: 1);
        b.Event("Sound", stringValue: "Step");

        // armUpper, leg and hip end where they began, while forearm and rightArm jump back from 20
        // and -30 degrees when the loop wraps.
        b.Animation("Run")
            .Rotate("armUpper", new FloatKey(0f, 0f), new FloatKey(0.5f, 40f), new FloatKey(1f, 0f))
            .Rotate("forearm", new FloatKey(0f, 0f), new FloatKey(1f, 20f))
            .Rotate("rightArm", new FloatKey(0f, 0f), new FloatKey(1f, -30f))
            .Rotate("leg", new FloatKey(0f, -20f), new FloatKey(0.5f, 20f), new FloatKey(1f, -20f))
            .Translate("hip", new Vector2Key(0f, 0f, 0f), new Vector2Key(0.5f, 0f, 0.1f), new Vector2Key(1f, 0f, 0f))
            .Event(0f, "Sound")
            .Event(0.5f, "Sound");

        // Moves each property in its own way: armUpper passes 45 degrees at 0.5 s, while the
        // stepped leg stays at 0 until then and jumps to 45.
        b.Animation("Attack")
            .Rotate("armUpper", new FloatKey(0f, 0f), new FloatKey(1f, 90f))
            .Rotate("leg", new FloatKey(0f, 0f, Curve.Stepped), new FloatKey(0.5f, 45f))
            .Translate("hip", new Vector2Key(0f, 0f, 0f, Curve.EaseInOut), new Vector2Key(1f, 0f, 1f))
            .Scale("forearm", new Vector2Key(0f, 1f, 1f), new Vector2Key(1f, 2f, 1f))
            .SlotColor("body", new ColorKey(0f, Color.White), new ColorKey(1f, new Color(1f, 0f, 0f, 0f)))
            .SlotAttachment("weapon", new AttachmentKey(0f, "sword"), new AttachmentKey(0.5f, "spear"))
            .Event(0.5f, "Hit", intValue: 3, floatValue: 0.5f, stringValue: "x");

        // A single key at 0 spans no time, so the length is given explicitly.
        b.Animation("Block")
            .Rotate("armUpper", new FloatKey(0f, 60f))
            .Duration(0.5f);

        b.Animation("Stand")
            .Rotate("armUpper", new FloatKey(0f, 10f))
            .Rotate("leg", new FloatKey(0f, 5f))
            .Translate("hip", new Vector2Key(0f, 0f, 0f))
            .Duration(2f);

        extra?.Invoke(b);
        return b.Build();
    }

    /// <summary>A rectangle along the bone's x axis.</summary>
    public static ShapeAttachment Box(string name, float length, float halfWidth, Color color) =>
        new(name, new PolygonShape([new(0f, -halfWidth), new(length, -halfWidth), new(length, halfWidth), new(0f, halfWidth)], color));

    /// <summary>
    /// Gives the bone's local rotation in degrees, so no world update is needed before reading it.
    /// </summary>
    public static float Rotation(Skeleton skeleton, string bone) => skeleton.FindBone(bone)!.Rotation;
}
