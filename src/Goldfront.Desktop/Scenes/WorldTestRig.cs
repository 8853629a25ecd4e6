/*
 * Builds the skeleton data in code: first the bones, then the slots with the shapes they show,
 * then the one looping animation. Bones, slots and attachments are tied together by name, so a
 * renamed one has to change in the animation's tracks too. Part covers the usual slot with a
 * single attachment, while the pennant and head are spelled out because one needs a slot colour
 * and the other two pictures. Bar and Shadow compute outlines.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Desktop.Scenes;

/// <summary>
/// A standard-bearer for the world check: legs, a body, a blinking head and an arm that waves a pennant on a pole.
/// Its one animation, "Wave", turns the arm, bobs the hips, shifts the pennant's colour and swaps the head for a blink.
/// </summary>
public static class WorldTestRig
{
    public const string Wave = "Wave";
    /// <summary>
    /// Length of one wave in seconds. The key times are worked out from it, so changing it
    /// stretches the whole animation evenly.
    /// </summary>
    public const float WavePeriod = 1.2f;

    public static readonly Color BodyColor = new(0.62f, 0.18f, 0.16f);
    public static readonly Color PennantRed = new(0.9f, 0.15f, 0.12f);
    public static readonly Color PennantGold = new(1f, 0.8f, 0.2f);

    private static readonly Color Ink = new(0.08f, 0.06f, 0.05f);
    private static readonly Color Skin = new(0.93f, 0.76f, 0.6f);
    private static readonly Color Trousers = new(0.25f, 0.22f, 0.35f);
    private static readonly Color Wood = new(0.5f, 0.34f, 0.16f);

    public static SkeletonData Build()
    {
        var b = new SkeletonDataBuilder("StandardBearer");
        b.Bone("root");
        // A bone's place and angle are relative to its parent, which has to be named after it
        // exists. The hip stands 1 above the root, the length of a leg, so the feet come down
        // close to the root's height.
        b.Bone("hip", "root", y: 1f);
        b.Bone("legBack", "hip", rotation: -100f);
        b.Bone("legFront", "hip", rotation: -80f);
        // Turned by 90 degrees, the torso's x axis points up, so the head's x of 1.3 is height
        // above the hip. The arm then points at 90 - 60 = 30 degrees, and the pole's 60 brings it
        // upright again.
        b.Bone("torso", "hip", rotation: 90f);
        b.Bone("head", "torso", x: 1.3f);
        b.Bone("arm", "torso", x: 0.85f, rotation: -60f);
        b.Bone("pole", "arm", x: 0.8f, rotation: 60f);
        b.Bone("pennant", "pole", x: 1.7f);

        // Slots are added from back to front, from the shadow up to the arm and head.
        Part(b, "shadow", "root", new ShapeAttachment("shadow", new PolygonShape(Shadow(0.75f, 0.14f), new Color(0f, 0f, 0f, 0.35f))));
        Part(b, "legBack", "legBack", Bar("leg", 1f, 0.13f, Trousers));
        Part(b, "legFront", "legFront", Bar("leg", 1f, 0.13f, Trousers));
        Part(b, "torso", "torso", new ShapeAttachment("torso",
            new PolygonShape([new(-0.1f, -0.3f), new(1.05f, -0.36f), new(1.05f, 0.36f), new(-0.1f, 0.3f)], BodyColor, Ink, 0.04f)));
        Part(b, "pole", "pole", Bar("pole", 1.8f, 0.05f, Wood));
        // The shape is white and the slot carries the colour, so the animation can shift it from
        // red to gold without another shape.
        b.Slot("pennant", "pennant", "pennant", PennantRed);
        // The 0.7-long edge runs back down the pole from the bone near its top, and the tip stands
        // 1.3 out to the side.
        b.Attachment("pennant", new ShapeAttachment("pennant",
            new PolygonShape([new(0f, 0f), new(-0.7f, 0f), new(-0.35f, -1.3f)], Color.White, Ink, 0.03f)));
        Part(b, "arm", "arm", Bar("arm", 0.85f, 0.1f, Skin));
        b.Slot("head", "head", "head");
        b.Attachment("head", new ShapeAttachment("head",
            new CircleShape(new Vector2(0.3f, 0f), 0.34f, Skin, Ink, 0.04f),
            new CircleShape(new Vector2(0.36f, -0.13f), 0.05f, Ink, segments: 10),
            new CircleShape(new Vector2(0.36f, 0.13f), 0.05f, Ink, segments: 10)));
        // A second picture for the same slot, hidden until the animation names it. It repeats the
        // face circle because it replaces the whole head.
        b.Attachment("head", new ShapeAttachment("blink",
            new CircleShape(new Vector2(0.3f, 0f), 0.34f, Skin, Ink, 0.04f),
            new LineStripShape([new(0.36f, -0.2f), new(0.36f, -0.06f)], 0.04f, Ink),
            new LineStripShape([new(0.36f, 0.06f), new(0.36f, 0.2f)], 0.04f, Ink)));

        // Half the period is 0.6 s, when arm, pole and colour reach their far ends. The hip peaks
        // at 0.3 and 0.9 s, twice per wave, and the blink lasts from 0.96 to 1.08 s. Each track
        // ends on the value it began with, so the loop has no jump.
        var half = WavePeriod * 0.5f;
        b.Animation(Wave)
            .Rotate("arm", new FloatKey(0f, -95f, Curve.EaseInOut), new FloatKey(half, -25f, Curve.EaseInOut), new FloatKey(WavePeriod, -95f))
            .Rotate("pole", new FloatKey(0f, 50f, Curve.EaseInOut), new FloatKey(half, 70f, Curve.EaseInOut), new FloatKey(WavePeriod, 50f))
            .Translate("hip", new Vector2Key(0f, 0f, 0f), new Vector2Key(half * 0.5f, 0f, 0.08f), new Vector2Key(half, 0f, 0f),
                new Vector2Key(half * 1.5f, 0f, 0.08f), new Vector2Key(WavePeriod, 0f, 0f))
            .SlotColor("pennant", new ColorKey(0f, PennantRed, Curve.EaseInOut), new ColorKey(half, PennantGold, Curve.EaseInOut),
                new ColorKey(WavePeriod, PennantRed))
            .SlotAttachment("head", new AttachmentKey(0f, "head"), new AttachmentKey(WavePeriod * 0.8f, "blink"),
                new AttachmentKey(WavePeriod * 0.9f, "head"));
        return b.Build();
    }

    /// <summary>
    /// The slot starts out showing the attachment just added. Slot and attachment names may differ:
    /// both leg slots hold their own attachment called "leg".
    /// </summary>
    private static void Part(SkeletonDataBuilder b, string slot, string bone, ShapeAttachment attachment)
    {
        b.Slot(slot, bone, attachment.Name);
        b.Attachment(slot, attachment);
    }

    /// <summary>A flat ellipse under the feet.</summary>
    private static Vector2[] Shadow(float halfWidth, float halfHeight)
    {
        var points = new Vector2[20];
        for (var i = 0; i < points.Length; i++)
        {
            // Twenty points lie 18 degrees apart, the last at 342, so the first point is not
            // repeated.
            var angle = i * MathF.Tau / points.Length;
            points[i] = new Vector2(MathF.Cos(angle) * halfWidth, MathF.Sin(angle) * halfHeight);
        }
        return points;
    }

    /// <summary>
    /// The bar starts at the bone's origin and runs along its x axis, so it turns about its joint.
    /// The far end narrows to 80%: 0.13 becomes 0.104 for a leg.
    /// </summary>
    private static ShapeAttachment Bar(string name, float length, float halfWidth, Color color) =>
        new(name, new PolygonShape([new(0f, -halfWidth), new(length, -halfWidth * 0.8f), new(length, halfWidth * 0.8f), new(0f, halfWidth)],
            color, Ink, 0.03f));
}
