using System.Numerics;
using Goldfront.Content.Art.Projectiles;
using Goldfront.Engine.Core;
using Goldfront.Engine.Physics2D;
using Goldfront.Engine.Resources;
using Goldfront.Units;

namespace Goldfront.Content.Projectiles;

/// <summary>
/// The projectiles, filed with the effects so they come from pools: "Arrow", "Spear", "VolleyArrow" and "Guts", each
/// a body that falls under the world's gravity with a trigger at its tip, drawn pointing along +x (their looks are
/// <see cref="ProjectileLooks"/>; the flame an arrow carries and its impact are effects of their own).
/// </summary>
public static class ProjectileTemplates
{
    public const string ARROW = "Arrow";
    public const string SPEAR = "Spear";
    public const string VOLLEY_ARROW = "VolleyArrow";
    public const string GUTS = "Guts";

    private const string FOLDER = "Effects/";

    /// <summary>Thrown guts sting: the poison a zombie thrower's hit leaves.</summary>
    private const int GUTS_POISON = 4;

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(FOLDER + ARROW, runtime => BuildArrow(runtime, ARROW));
        resources.Register(FOLDER + VOLLEY_ARROW, runtime =>
        {
            // Rained arrows pierce flesh but glance off stone.
            var obj = BuildArrow(runtime, VOLLEY_ARROW);
            obj.GetComponent<Arrow>()!.hasReducedDamageToStatue = true;
            return obj;
        });
        resources.Register(FOLDER + SPEAR, BuildSpear);
        resources.Register(FOLDER + GUTS, BuildGuts);
    }

    /// <summary>An arrow, its tip 0.3 ahead of its origin.</summary>
    private static GameObject BuildArrow(Runtime runtime, string name)
    {
        var obj = Projectile(runtime, name, tipLength: 0.2f);
        if (name == VOLLEY_ARROW)
            ProjectileLooks.VolleyArrow(obj);
        else
            ProjectileLooks.Arrow(obj);
        return obj;
    }

    /// <summary>A thrown spear with two models, the plain and the upgraded point; the upgraded one shows by default.</summary>
    private static GameObject BuildSpear(Runtime runtime)
    {
        var obj = Projectile(runtime, SPEAR, tipLength: 0.3f);
        var picker = obj.AddComponent<SpearUpgradePicker>();
        for (var model = 0; model < 2; model++)
        {
            var look = ProjectileLooks.Spear(obj, model, SPEAR).GameObject;
            look.SetActive(model == 1);
            picker.spears.Add(look);
        }
        return obj;
    }

    /// <summary>A lump of guts: it splats instead of sticking and poisons what it hits.</summary>
    private static GameObject BuildGuts(Runtime runtime)
    {
        var obj = Projectile(runtime, GUTS, tipLength: 0.25f);
        ProjectileLooks.Guts(obj).Transform.LocalPosition = new Vector3(0.12f, 0f, 0f);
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
}
