/*
 * Builds a stick-figure skeleton entirely in code and assembles unit objects around it. Build is
 * the entry point: it creates the object and its physics, hangs a child with the skeleton from
 * Data under it, fills the unit's lists through ApplyLists and lets the caller adjust the result.
 * BuildData makes the skeleton on first use, going from bones to slots, attachments, skins, events
 * and animations, where later steps refer by name to what earlier ones declared. Bar and Star draw
 * its shapes, while Swing and Topple write the attack and death animations. The units built here
 * share that one skeleton, so a change to it shows on all of them.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Physics2D;
using Goldfront.Engine.Skeletal;
using Goldfront.Units;

namespace Goldfront.Content.Rigs;

/// <summary>
/// A plain stick figure with the bone, slot, event and animation names every unit rig shares, used until a kind has
/// its own rig. <see cref="Build{T}"/> makes a complete unit object from it: the unit on a 2D body with a box
/// collider, and the skeleton with its renderer on the child "Skeleton".
/// </summary>
public static class PlaceholderRig
{
    /// <summary>
    /// These animation constants are used twice: BuildData registers an animation under each name
    /// and ApplyLists hands the same name to the unit. A new role needs both, or the unit would ask
    /// for an animation the rig lacks.
    /// </summary>
    public const string STAND = "Stand";
    public const string RUN = "Run";
    public const string ATTACK = "Attack1";
    public const string ATTACK2 = "Attack2";
    public const string ATTACK_WHILE_BLOCKING = "Block-Attack";
    public const string STAND_WHILE_BLOCKING = "Block-Stand";
    public const string RUN_WHILE_BLOCKING = "Block-Run";
    public const string BLOCK = "Block";
    public const string BLOCK_NEUTRAL = "Block-Neutral";
    public const string DEATH = "Death";
    public const string FALL = "Fall";
    public const string IDLE = "Idle";
    public const string CHEERING = "Cheering";

    /// <summary>Skeleton skins that colour the tunic of each army.</summary>
    public const string FRIENDLY_SKIN = "Friendly";
    public const string ENEMY_SKIN = "Enemy";

    /// <summary>When the blow of each attack lands, as a fraction of the swing.</summary>
    public const float HIT_FRACTION = 0.5f;

    /// <summary>
    /// Stays null until Data is first read. Static initialisers run in textual order, so building
    /// the skeleton in an initialiser here would run before the colour fields at the end of the
    /// class are set, and the shapes would get default colours.
    /// </summary>
    private static SkeletonData? data;

    public static SkeletonData Data => data ??= BuildData();

    /// <summary>A complete unit object on the placeholder rig, with the animation lists and drags filled in.</summary>
    public static GameObject Build<T>(Runtime runtime, string name, Action<T>? configure = null) where T : Unit, new()
    {
        var obj = runtime.CreateObject(name);
        var unit = obj.AddComponent<T>();
        var body = obj.AddComponent<Rigidbody2D>();
        // Without gravity the body does not sink, and with rotation frozen a collision cannot tip
        // it over; the leaning and falling seen on screen come from the hip bone alone.
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.6f, 1.3f);
        // The offset is half the box height, so the box reaches from the feet at y = 0 up to 1.3.
        box.Offset = new Vector2(0f, 0.65f);
        var skeletonObject = runtime.CreateObject("Skeleton", obj.Transform);
        skeletonObject.AddComponent(new SkeletonAnimation(Data));
        skeletonObject.AddComponent<SkeletonRenderer>();
        ApplyLists(unit);
        unit.stoppingDrag = 8f;
        unit.runningDrag = 20f;
        unit.blockingDrag = 30f;
        // A blow throws a standing unit back by about half a unit.
        unit.attackPushPower = 30f;
        // Runs last, so the caller can override the lists and drags set above and already finds
        // the body, the collider and the skeleton child in place.
        configure?.Invoke(unit);
        return obj;
    }

    /// <summary>The animation names of the rig by role.</summary>
    public static void ApplyLists(Unit unit)
    {
        unit.standAnimations = [STAND];
        unit.runAnimations = [RUN];
        unit.attackAnimations = [ATTACK, ATTACK2];
        unit.attackWhileBlockingAnimations = [ATTACK_WHILE_BLOCKING];
        unit.standWhileBlockingAnimations = [STAND_WHILE_BLOCKING];
        unit.runWhileBlockingAnimations = [RUN_WHILE_BLOCKING];
        unit.blockAnimations = [BLOCK];
        // A single name, not a list as for the other roles.
        unit.neutralAnimationAfterBlocking = BLOCK_NEUTRAL;
        unit.deathAnimations = [DEATH];
        unit.fallAnimations = [FALL];
        unit.idleAnimations = [IDLE];
        unit.cheeringAnimations = [CHEERING];
    }

    private static SkeletonData BuildData()
    {
        var b = new SkeletonDataBuilder("Placeholder");
        b.Bone("root");
        // The hip height equals the 0.62 length of the leg bars, which puts the feet at y = 0.
        // Change both together, or the figure floats or sinks.
        b.Bone("hip", "root", y: 0.62f);
        // Turned 90 degrees so the torso's x axis points up; a child's x is then a height along
        // the torso. The head sits at 0.62 + 0.5 = 1.12 and its circle tops out at 1.4.
        b.Bone("torso", "hip", rotation: 90f);
        b.Bone("head", "torso", x: 0.5f);
        // 180 degrees against a torso at 90 gives 270, so the arms hang straight down from a
        // shoulder at 0.62 + 0.45 = 1.07.
        b.Bone("backarm", "torso", x: 0.45f, rotation: 180f);
        b.Bone("frontarm", "torso", x: 0.45f, rotation: 180f);
        b.Bone("frontforearm", "frontarm", x: 0.28f);
        b.Bone("backleg", "hip", rotation: -90f);
        b.Bone("frontleg", "hip", rotation: -90f);

        // Slots are added from the back of the figure to the front. The third argument names the
        // attachment shown in the set-up pose and must match a name registered below, as "weapon"
        // shows "sword"; a slot without it starts empty.
        b.Slot("root", "root");
        b.Slot("backleg", "backleg", "leg");
        b.Slot("backarm", "backarm", "arm");
        b.Slot("body", "torso", "body");
        b.Slot("bag", "torso");
        b.Slot("Quiver1", "torso");
        b.Slot("head", "head", "head");
        b.Slot("helm", "head");
        b.Slot("giant-helm", "head");
        b.Slot("frontleg", "frontleg", "leg");
        b.Slot("frontarm", "frontarm", "arm");
        b.Slot("weapon", "frontforearm", "sword");
        b.Slot("Arrow1", "frontforearm");
        b.Slot("Swoosh", "frontforearm");

        b.Attachment("backleg", Bar("leg", 0.62f, 0.06f, Trousers));
        b.Attachment("frontleg", Bar("leg", 0.62f, 0.06f, Trousers));
        b.Attachment("backarm", Bar("arm", 0.3f, 0.05f, Flesh));
        b.Attachment("frontarm", Bar("arm", 0.3f, 0.05f, Flesh));
        b.Attachment("body", Bar("body", 0.52f, 0.15f, Tunic));
        b.Attachment("head", new ShapeAttachment("head", new CircleShape(new Vector2(0.14f, 0f), 0.14f, Flesh, Ink, 0.02f)));
        b.Attachment("weapon", Bar("sword", 0.55f, 0.025f, Steel));
        // The slot starts empty and no animation here fills it, so the trail appears only when a
        // caller sets the attachment.
        b.Attachment("Swoosh", new ShapeAttachment("swoosh",
            new LineStripShape([new(0.1f, 0.3f), new(0.5f, 0f), new(0.1f, -0.3f)], 0.04f, Steel with { A = 0.5f })));
        // Both stars live in one slot, so at most one shows at a time. The slot hangs on the root
        // bone, so the star keeps its place when the hip turns or drops.
        b.Attachment("root", Star("Starwdropshadow", FriendlyStar));
        b.Attachment("root", Star("StarEnemy", EnemyStar));
        // Each skin registers its tunic under the same slot and name as the default body, so
        // changing the skin recolours the tunic without touching the slot.
        b.Skin(FRIENDLY_SKIN).Attachment("body", Bar("body", 0.52f, 0.15f, FriendlyTunic));
        b.Skin(ENEMY_SKIN).Attachment("body", Bar("body", 0.52f, 0.15f, EnemyTunic));

        // "Sound" is one event for several noises; its string value, "Step" or "Swing" here, tells
        // them apart.
        b.Event("Hit");
        b.Event("Mine");
        b.Event("Sound");

        // The last key repeats the first, so the loop has no jump; the running animations do the
        // same. Keys are offsets from the set-up pose: a hip key of 0 leaves it at 0.62.
        b.Animation(STAND)
            .Rotate("frontarm", new FloatKey(0f, 10f), new FloatKey(1f, 14f), new FloatKey(2f, 10f))
            .Translate("hip", new Vector2Key(0f, 0f, 0f), new Vector2Key(1f, 0f, -0.02f), new Vector2Key(2f, 0f, 0f));
        // Two equal keys hold the pose and give it a length of one second. The 70 degrees match
        // the first key of BLOCK.
        b.Animation(STAND_WHILE_BLOCKING)
            .Rotate("frontarm", new FloatKey(0f, 70f), new FloatKey(1f, 70f));
        // Each arm swings against the leg on its own side. The steps sound at 0.15 and 0.45,
        // midway between keys, when the legs pass each other.
        b.Animation(RUN)
            .Rotate("frontarm", new FloatKey(0f, -30f), new FloatKey(0.3f, 30f), new FloatKey(0.6f, -30f))
            .Rotate("backarm", new FloatKey(0f, 30f), new FloatKey(0.3f, -30f), new FloatKey(0.6f, 30f))
            .Rotate("frontleg", new FloatKey(0f, 25f), new FloatKey(0.3f, -25f), new FloatKey(0.6f, 25f))
            .Rotate("backleg", new FloatKey(0f, -25f), new FloatKey(0.3f, 25f), new FloatKey(0.6f, -25f))
            .Event(0.15f, "Sound", stringValue: "Step")
            .Event(0.45f, "Sound", stringValue: "Step");
        // Only the legs are keyed, so this animation leaves the pose of the shield arm alone.
        b.Animation(RUN_WHILE_BLOCKING)
            .Rotate("frontleg", new FloatKey(0f, 20f), new FloatKey(0.35f, -20f), new FloatKey(0.7f, 20f))
            .Rotate("backleg", new FloatKey(0f, -20f), new FloatKey(0.35f, 20f), new FloatKey(0.7f, -20f));
        // With a duration of 0.8 the arm is raised to 110 degrees at 0.28 and struck down to -40
        // at 0.4, where "Hit" fires; the swing sound comes earlier, at 0.24. HIT_FRACTION must
        // stay between 0.35 and 1 to keep the keys in time order.
        Swing(b, ATTACK, 0.8f, 110f);
        Swing(b, ATTACK2, 0.9f, 80f);
        Swing(b, ATTACK_WHILE_BLOCKING, 0.8f, 60f);
        b.Animation(BLOCK)
            .Rotate("frontarm", new FloatKey(0f, 70f), new FloatKey(0.5f, 75f));
        // Lowers the arm to 10 degrees, where STAND begins, and holds it there until one second
        // has passed.
        b.Animation(BLOCK_NEUTRAL)
            .Rotate("frontarm", new FloatKey(0f, 40f), new FloatKey(0.3f, 10f))
            .Duration(1f);
        // Deaths and falls turn the whole figure about the hip: back, away from the blow, or forward for a blow
        // from behind.
        Topple(b, DEATH, 0.6f, 85f, -0.25f);
        // Angle and slide have opposite signs so the hip moves the way the body falls: a positive
        // angle with a negative slide goes backwards.
        Topple(b, "Death-Headshot", 0.4f, 90f, -0.3f);
        Topple(b, "Death-Headshot-Forward", 0.4f, -90f, 0.3f);
        Topple(b, "Death-Headshot-Spear", 0.5f, 80f, -0.35f);
        Topple(b, "Death-Headshot-Darurori-Spear", 0.5f, 80f, -0.35f);
        Topple(b, "Death-Headshot-Forward-Spear", 0.5f, -80f, 0.35f);
        // Unlike a death, this one gets up again: down by 0.3, lying until 1, upright at 1.5.
        b.Animation(FALL)
            .Rotate("hip", new FloatKey(0f, 0f), new FloatKey(0.3f, 80f), new FloatKey(1f, 80f), new FloatKey(1.5f, 0f))
            .Translate("hip", new Vector2Key(0f, 0f, 0f), new Vector2Key(0.3f, -0.2f, -0.45f),
                new Vector2Key(1f, -0.2f, -0.45f), new Vector2Key(1.5f, 0f, 0f));
        b.Animation(IDLE)
            .Rotate("head", new FloatKey(0f, 0f), new FloatKey(0.5f, 15f), new FloatKey(1.5f, -15f), new FloatKey(2f, 0f));
        b.Animation(CHEERING)
            .Rotate("frontarm", new FloatKey(0f, 150f), new FloatKey(0.5f, 170f), new FloatKey(1f, 150f))
            .Rotate("backarm", new FloatKey(0f, -150f), new FloatKey(0.5f, -170f), new FloatKey(1f, -150f));
        // Ends on the 10 degrees it began with, so it runs on into STAND smoothly.
        b.Animation("Control-Unit1")
            .Rotate("frontarm", new FloatKey(0f, 10f), new FloatKey(0.4f, 160f), new FloatKey(1f, 10f));
        return b.Build();
    }

    /// <summary>A fall to the ground that stays there: the figure turns about the hip and drops to lie flat.</summary>
    private static void Topple(SkeletonDataBuilder b, string name, float fallTime, float angle, float slide) =>
        b.Animation(name)
            .Rotate("hip", new FloatKey(0f, 0f), new FloatKey(fallTime, angle))
            .Translate("hip", new Vector2Key(0f, 0f, 0f), new Vector2Key(fallTime, slide, -0.5f))
            .Duration(1.5f);

    /// <summary>A swing of the front arm with its "Hit" halfway through.</summary>
    private static void Swing(SkeletonDataBuilder b, string name, float duration, float raise) =>
        b.Animation(name)
            .Rotate("frontarm", new FloatKey(0f, 10f), new FloatKey(duration * 0.35f, raise), new FloatKey(duration * HIT_FRACTION, -40f),
                new FloatKey(duration, 10f))
            .Event(duration * HIT_FRACTION, "Hit")
            .Event(duration * 0.3f, "Sound", stringValue: "Swing")
            .Duration(duration);

    /// <summary>A rectangle along the bone's x axis.</summary>
    private static ShapeAttachment Bar(string name, float length, float halfWidth, Color color) =>
        new(name, new PolygonShape([new(0f, -halfWidth), new(length, -halfWidth), new(length, halfWidth), new(0f, halfWidth)],
            color, Ink, 0.015f));

    /// <summary>A five-pointed star over the head of the steered unit: a pentagon and five points, all convex.</summary>
    private static ShapeAttachment Star(string name, Color color)
    {
        // Measured from the root bone at the feet; the lowest tips reach about 1.56, clear of the
        // head's top at 1.4.
        var centre = new Vector2(0f, 1.7f);
        Span<Vector2> inner = stackalloc Vector2[5];
        var parts = new ShapePart[6];
        for (var i = 0; i < 5; i++)
            inner[i] = centre + Polar(MathF.PI / 2f + MathF.PI / 5f + i * 2f * MathF.PI / 5f, 0.07f);
        parts[0] = new PolygonShape(inner, color);
        for (var i = 0; i < 5; i++)
        {
            // Tip i lies midway between two inner corners: tip 0 at 90 degrees stands between
            // inner[4] at 54 and inner[0] at 126. Adding 4 modulo 5 steps back one corner without
            // going negative.
            var tip = centre + Polar(MathF.PI / 2f + i * 2f * MathF.PI / 5f, 0.17f);
            parts[i + 1] = new PolygonShape([inner[(i + 4) % 5], inner[i], tip], color);
        }
        return new ShapeAttachment(name, parts);
    }

    /// <summary>
    /// The angle is in radians, counterclockwise from the x axis, so pi / 2 points up.
    /// </summary>
    private static Vector2 Polar(float angle, float radius) => new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);

    private static readonly Color Ink = Color.FromHex("#2a2118");
    private static readonly Color Flesh = Color.FromHex("#e0b48a");
    private static readonly Color Tunic = Color.FromHex("#8c7b62");
    private static readonly Color FriendlyTunic = Color.FromHex("#3f6fb5");
    private static readonly Color EnemyTunic = Color.FromHex("#b54a3f");
    private static readonly Color Trousers = Color.FromHex("#5a4632");
    private static readonly Color Steel = Color.FromHex("#c8ccd2");
    private static readonly Color FriendlyStar = Color.FromHex("#f5d142");
    private static readonly Color EnemyStar = Color.FromHex("#e0563b");
}
