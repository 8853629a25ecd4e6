using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Particles;
using Goldfront.Engine.Physics2D;
using Goldfront.Engine.Rendering;
using Goldfront.Presentation;
using Goldfront.Presentation.Sound;
using Goldfront.Presentation.Visuals;

namespace Goldfront.Units;

/// <summary>
/// Every projectile of the battle (arrows, flaming wall arrows, thrown spears, volley arrows, thrown guts): a pooled
/// effect that the physics carries under gravity once launched. It flies in the lane of its shooter's depth, strikes
/// the first enemy in that lane it touches, lodges in it for a moment and then hides itself, which returns it to its
/// pool. A shot that misses lands when it falls back below the height of its lane and lies on the ground a while.
/// </summary>
public class Arrow : Component, ITriggerListener
{
    public const string ARROW_FLAME_EFFECT = "ArrowFlame";
    public const string ARROW_IMPACT_EFFECT = "ArrowImpact";

    /// <summary>Share of the damage a projectile that is weak against stone deals to a statue.</summary>
    public const float DAMAGE_REDUCTION_TO_STATUE = 0.3f;

    private const float LANE_TOLERANCE = 0.4f;
    private const float TARGET_LANE_TOLERANCE = 1f;
    private const float HEAD_SHOT_SHARE = 0.45f;
    private const float LODGED_TIME = 0.3f;
    private const float LYING_TIME = 6f;
    /// <summary>How far ahead of its origin a projectile's tip is.</summary>
    public const float TIP_DISTANCE = 0.3f;
    private const float BEHIND_RENDERER = 0.1f;

    public float launchY;
    public Rigidbody2D? rigidbody2d;
    public float damage;
    public Team? team;
    public bool hasStopped;
    public Unit? inflictor;
    public float projectileSpeed = 15f;
    public bool hasEffect;
    public GameObject? ArrowEffect;
    public Vector3 originalScale;

    // Template flags of the projectile kind.
    public bool doesStickIn = true;
    public bool causesHeadShotAnimation = true;
    public int poisonAmount;
    public bool hasReducedDamageToStatue;

    private Collider2D? trigger;
    private Action? setInActive;

    // Found when the copy is made, with the pool at the battle's set-up: a copy's first flight, in the fight, makes no
    // delegate.
    protected override void Awake() => FindParts();

    private void FindParts()
    {
        rigidbody2d ??= GetComponent<Rigidbody2D>();
        trigger ??= GetComponentInChildren<Collider2D>(includeInactive: true);
        setInActive ??= SetInActive;
    }

    /// <summary>
    /// Launches the projectile along the vector at the draw power's share of its speed. The spawner has placed it
    /// and set its damage, army and lane.
    /// </summary>
    public void Init(Vector2 arrowVector, float drawPower, Unit? inflictor)
    {
        hasStopped = false;
        FindParts();
        Transform.SetParent(null, worldPositionStays: true);
        if (rigidbody2d != null)
        {
            rigidbody2d.IsKinematic = false;
            rigidbody2d.FreezeRotation = false;
            rigidbody2d.AngularVelocity = 0f;
            var direction = arrowVector.LengthSquared() > 0f ? Vector2.Normalize(arrowVector) : Vector2.UnitX;
            rigidbody2d.Velocity = direction * drawPower * projectileSpeed;
        }
        if (trigger != null)
            trigger.Enabled = true;
        this.inflictor = inflictor;
        Enabled = true;
        if (originalScale == Vector3.Zero)
            originalScale = Transform.LocalScale;
        Transform.LocalScale = originalScale * Game.BattlefieldScale(launchY);
        Game.SetRenderLayer(GameObject, inflictor != null ? inflictor.Transform.Position.Y : launchY);
        UpdateRotation();
    }

    /// <summary>Each frame of the flight: it lands once it falls below its lane, and otherwise points along its path.</summary>
    protected override void Update()
    {
        if (hasStopped)
            return;
        if (Transform.Position.Y < launchY)
            StopProjectile(null, null, true);
        else
            UpdateRotation();
    }

    public void UpdateRotation()
    {
        if (rigidbody2d == null)
            return;
        var v = rigidbody2d.Velocity;
        if (v != Vector2.Zero)
            rigidbody2d.Rotation = MathF.Atan2(v.Y, v.X) * 57.29578f;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (hasStopped || !GameObject.IsAlive(other))
            return;
        var parent = other.Transform.Parent;
        if (parent == null || !GameObject.IsAlive(parent.GameObject))
            return;
        var unit = parent.GameObject.GetComponent<Unit>();
        if (unit != null)
            HitTest(unit, other);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
    }

    /// <summary>
    /// Decides whether a touched unit is struck: never the own army, the dead or those behind their own wall, only
    /// in the lane (wider for the shooter's own target), a barricade always. The upper 45 % of the body is the head.
    /// </summary>
    private void HitTest(Unit unit, Collider2D touched)
    {
        var tolerance = inflictor?.ai?.target == unit ? TARGET_LANE_TOLERANCE : LANE_TOLERANCE;
        if (unit.IsDead())
            return;
        var isBarricade = unit.type == Unit.Type.BARRICADE;
        if (!isBarricade && (unit.team == null || unit.team == team))
            return;
        var isHeadShot = false;
        if (MathF.Abs(unit.Transform.Position.Y - launchY) < tolerance)
        {
            if (!isBarricade && IsBehindOwnWall(unit))
                return;
            if (!isBarricade && unit.type != Unit.Type.STATUE)
            {
                var bounds = touched.Bounds;
                isHeadShot = bounds.Size.Y > 0f && (bounds.Max.Y - Transform.Position.Y) / bounds.Size.Y < HEAD_SHOT_SHARE;
            }
        }
        else if (!isBarricade)
        {
            return;
        }
        var bonus = inflictor?.headShotBonusDamage ?? 0f;
        // Only stone is spared: a projectile weak against statues hits everything else in full.
        var amount = hasReducedDamageToStatue && unit.type == Unit.Type.STATUE ? damage * DAMAGE_REDUCTION_TO_STATUE : damage;
        var velocityX = rigidbody2d?.Velocity.X ?? 0f;
        unit.Damage(isHeadShot ? amount + bonus : amount, velocityX >= 0f ? 1f : -1f, inflictor,
            isHeadShot && causesHeadShotAnimation, true, Unit.DAMAGE_TYPE.NORMAL, false, null, true);
        if (poisonAmount > 0)
            unit.Poison(poisonAmount);
        StopProjectile(unit.Transform, unit, !(isHeadShot && unit.IsDead()));
    }

    private static bool IsBehindOwnWall(Unit unit)
    {
        var wall = unit.team?.wall;
        if (wall == null)
            return false;
        var d = unit.team!.direction;
        return !(unit.Transform.Position.X * d > wall.Transform.Position.X * d);
    }

    /// <summary>Ends the flight once: lodged in what it struck, or lying where it landed.</summary>
    public void StopProjectile(Transform? stuckInto, Unit? unit, bool lodge)
    {
        if (hasStopped)
            return;
        hasStopped = true;
        if (rigidbody2d != null)
        {
            rigidbody2d.IsKinematic = true;
            rigidbody2d.Velocity = Vector2.Zero;
            rigidbody2d.AngularVelocity = 0f;
            rigidbody2d.FreezeRotation = true;
        }
        if (trigger != null)
            trigger.Enabled = false;
        if (stuckInto != null)
            Lodge(stuckInto);
        else
            SoundManager.PlayRandomSound("ArrowImpact", Transform.Position, 1f, true, 200, SoundManager.MIXER_GROUP.DUCK2);
        PutOutFlame();
        if (lodge && doesStickIn)
            Invoke(setInActive!, stuckInto == null || unit?.type == Unit.Type.STATUE ? LYING_TIME : LODGED_TIME);
        else
            SetInActive();
        Enabled = false;
    }

    private void Lodge(Transform stuckInto)
    {
        Transform.SetParent(stuckInto, worldPositionStays: true);
        var holder = stuckInto.Parent;
        if (holder == null)
            return;
        var renderer = holder.GameObject.GetComponentInChildren<Renderer>();
        if (renderer == null)
            return;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, renderer.Transform.Position.Z + BEHIND_RENDERER);
    }

    /// <summary>A flaming arrow bursts at its tip and lets its flame burn out on its own.</summary>
    private void PutOutFlame()
    {
        var flame = ArrowEffect;
        if (!hasEffect || flame == null || !flame.ActiveInHierarchy)
        {
            hasEffect = false;
            return;
        }
        var impact = AssetCache.GetEffect(ARROW_IMPACT_EFFECT);
        if (impact != null)
        {
            var tip = Transform.Right * TIP_DISTANCE;
            impact.Transform.Position = Transform.Position + new Vector3(tip, 0f);
        }
        StopEmitting(flame);
        flame.Transform.SetParent(null, worldPositionStays: true);
        flame.GetComponent<SetInActiveAfterTimeOnDemand>()?.StartTimer();
        hasEffect = false;
    }

    /// <summary>Starts the flame's emitter and its first child's.</summary>
    public static void StartEmitting(GameObject flame)
    {
        flame.GetComponent<ParticleEmitter>()?.Play();
        FirstChildEmitter(flame)?.Play();
    }

    private static void StopEmitting(GameObject flame)
    {
        flame.GetComponent<ParticleEmitter>()?.Stop();
        FirstChildEmitter(flame)?.Stop();
    }

    private static ParticleEmitter? FirstChildEmitter(GameObject obj)
    {
        var children = obj.Transform.Children;
        return children.Count > 0 ? children[0].GameObject.GetComponent<ParticleEmitter>() : null;
    }

    /// <summary>Hides the projectile and takes it off whatever it was lodged in, which returns it to its pool.</summary>
    public void SetInActive()
    {
        GameObject.SetActive(false);
        Transform.SetParent(null, worldPositionStays: true);
        // Its only delayed call; cancelling without a name never reads the call's method, which would allocate.
        CancelInvoke();
    }
}
