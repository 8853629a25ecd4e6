using System.Numerics;
using Goldfront.Content.Scenes;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Particles;
using Goldfront.Engine.Physics2D;
using Goldfront.Engine.Resources;
using Goldfront.Presentation.Effects;
using Goldfront.Units;

namespace Goldfront.Content.Projectiles;

/// <summary>
/// The projectiles, filed with the effects so they come from pools: "Arrow", "Spear", "VolleyArrow" and "Guts", each
/// a body that falls under the world's gravity with a trigger at its tip, drawn pointing along +x; and the flame a
/// wall archer's arrow carries ("ArrowFlame") with the burst it leaves where it stops ("ArrowImpact").
/// </summary>
public static class ProjectileTemplates
{
    public const string ARROW = "Arrow";
    public const string SPEAR = "Spear";
    public const string VOLLEY_ARROW = "VolleyArrow";
    public const string GUTS = "Guts";

    private const string FOLDER = "Effects/";
    private const string STAGE = "Stage";

    /// <summary>Thrown guts sting: the poison a zombie thrower's hit leaves.</summary>
    private const int GUTS_POISON = 4;

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(FOLDER + ARROW, runtime => BuildArrow(runtime, ARROW, Wood, 0.6f));
        resources.Register(FOLDER + VOLLEY_ARROW, runtime =>
        {
            // Rained arrows pierce flesh but glance off stone.
            var obj = BuildArrow(runtime, VOLLEY_ARROW, DarkWood, 0.6f);
            obj.GetComponent<Arrow>()!.hasReducedDamageToStatue = true;
            return obj;
        });
        resources.Register(FOLDER + SPEAR, BuildSpear);
        resources.Register(FOLDER + GUTS, BuildGuts);
        resources.Register(FOLDER + Arrow.ARROW_FLAME_EFFECT, BuildFlame);
        resources.Register(FOLDER + Arrow.ARROW_IMPACT_EFFECT, BuildImpact);
    }

    /// <summary>An arrow of the given shaft length, its tip 0.3 ahead of its origin.</summary>
    private static GameObject BuildArrow(Runtime runtime, string name, Color shaft, float length)
    {
        var obj = Projectile(runtime, name, tipLength: 0.2f);
        var tail = Arrow.TIP_DISTANCE - length;
        Shapes.Rect(obj, "Shaft", new Vector3((tail + Arrow.TIP_DISTANCE) / 2f - 0.05f, 0f, 0f), new Vector2(length - 0.1f, 0.035f), shaft);
        Shapes.Polygon(obj, "Head", Vector3.Zero,
            [new(Arrow.TIP_DISTANCE - 0.12f, -0.055f), new(Arrow.TIP_DISTANCE, 0f), new(Arrow.TIP_DISTANCE - 0.12f, 0.055f)], Steel);
        Shapes.Polygon(obj, "Fletching", Vector3.Zero,
            [new(tail, 0.07f), new(tail + 0.15f, 0f), new(tail, -0.07f), new(tail + 0.05f, 0f)], Feather);
        return obj;
    }

    /// <summary>A thrown spear with two models, the plain and the upgraded point; the upgraded one shows by default.</summary>
    private static GameObject BuildSpear(Runtime runtime)
    {
        var obj = Projectile(runtime, SPEAR, tipLength: 0.3f);
        for (var model = 0; model < 2; model++)
        {
            var look = runtime.CreateObject("Spear" + model, obj.Transform);
            Shapes.Rect(look, "Shaft", new Vector3(-0.25f, 0f, 0f), new Vector2(1.05f, 0.04f), Wood);
            Shapes.Polygon(look, "Point", Vector3.Zero,
                [new(0.2f, -0.055f), new(Arrow.TIP_DISTANCE + 0.05f, 0f), new(0.2f, 0.055f)], model == 0 ? Iron : Steel);
            look.SetActive(model == 1);
        }
        return obj;
    }

    /// <summary>A lump of guts: it splats instead of sticking and poisons what it hits.</summary>
    private static GameObject BuildGuts(Runtime runtime)
    {
        var obj = Projectile(runtime, GUTS, tipLength: 0.25f);
        Shapes.Circle(obj, "Lump", new Vector3(0.15f, 0f, 0f), 0.12f, Color.FromHex("#6b7a2e"));
        Shapes.Circle(obj, "Gore", new Vector3(0.05f, 0.05f, -0.01f), 0.07f, Color.FromHex("#8a2a22"));
        var arrow = obj.GetComponent<Arrow>()!;
        arrow.doesStickIn = false;
        arrow.causesHeadShotAnimation = false;
        arrow.poisonAmount = GUTS_POISON;
        arrow.hasReducedDamageToStatue = true;
        return obj;
    }

    /// <summary>The flying object every projectile shares: the arrow on a falling body with a trigger at the tip.</summary>
    private static GameObject Projectile(Runtime runtime, string name, float tipLength)
    {
        var obj = runtime.CreateObject(name);
        obj.AddComponent<Arrow>();
        var body = obj.AddComponent<Rigidbody2D>();
        body.GravityScale = 1f;
        body.Drag = 0f;
        body.AngularDrag = 0f;
        var tip = obj.AddComponent<BoxCollider2D>();
        tip.IsTrigger = true;
        tip.Size = new Vector2(tipLength, 0.08f);
        tip.Offset = new Vector2(Arrow.TIP_DISTANCE - tipLength / 2f, 0f);
        return obj;
    }

    /// <summary>Fire along a wall archer's arrow, and the smoke that trails it; it burns out once the arrow stops.</summary>
    private static GameObject BuildFlame(Runtime runtime)
    {
        var obj = runtime.CreateObject(Arrow.ARROW_FLAME_EFFECT);
        var fire = Emitter(obj, rate: 70f, life: 0.25f, speed: 0.4f, size: 0.09f,
            new Color(1f, 0.75f, 0.2f), new Color(0.95f, 0.25f, 0.05f, 0f));
        fire.EmitRadius = 0.05f;
        var smokeObject = runtime.CreateObject("Smoke", obj.Transform);
        Emitter(smokeObject, rate: 25f, life: 0.6f, speed: 0.3f, size: 0.12f,
            new Color(0.3f, 0.28f, 0.26f, 0.5f), new Color(0.3f, 0.28f, 0.26f, 0f));
        obj.AddComponent<SetInActiveAfterTimeOnDemand>().time = 0.7f;
        return obj;
    }

    /// <summary>Sparks and embers thrown where a flaming arrow stops.</summary>
    private static GameObject BuildImpact(Runtime runtime)
    {
        var obj = runtime.CreateObject(Arrow.ARROW_IMPACT_EFFECT);
        var sparks = Emitter(obj, rate: 0f, life: 0.4f, speed: 2.5f, size: 0.06f,
            new Color(1f, 0.85f, 0.3f), new Color(1f, 0.3f, 0.05f, 0f));
        sparks.Gravity = new Vector2(0f, -6f);
        var burst = obj.AddComponent<BurstOnShow>();
        burst.emitter = sparks;
        burst.count = 12;
        obj.AddComponent<SetInActiveAfterTime>().time = 0.6f;
        return obj;
    }

    private static ParticleEmitter Emitter(GameObject obj, float rate, float life, float speed, float size, Color start, Color end)
    {
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.SortingLayerName = STAGE;
        emitter.PlayOnEnable = false;
        emitter.Capacity = 48;
        emitter.Rate = rate;
        emitter.LifetimeMin = life * 0.6f;
        emitter.LifetimeMax = life;
        emitter.SpeedMin = speed * 0.5f;
        emitter.SpeedMax = speed;
        emitter.StartSizeMin = size * 0.7f;
        emitter.StartSizeMax = size;
        emitter.EndSizeFactor = 0.4f;
        emitter.StartColor = start;
        emitter.EndColor = end;
        return emitter;
    }

    private static readonly Color Wood = Color.FromHex("#8a6238");
    private static readonly Color DarkWood = Color.FromHex("#5e4128");
    private static readonly Color Steel = Color.FromHex("#c9ced6");
    private static readonly Color Iron = Color.FromHex("#8d8f94");
    private static readonly Color Feather = Color.FromHex("#e8e2d0");
}
