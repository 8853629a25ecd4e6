using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Skeletal;
using Skin = Goldfront.PlayerData.Vorthane.Skin;

namespace Goldfront.Units;

/// <summary>
/// The overridable operations of every unit, kept in this one file in their fixed order; the kinds override them and
/// may call these base versions. The non-overridable helpers live in the other parts of the class.
/// </summary>
public partial class Unit
{
    /// <summary>Takes gold; run by the animation event "Mine". Only miners mine.</summary>
    public virtual void Mine()
    {
    }

    /// <summary>Per-spawn set-up for an army (null for the barricade, which belongs to no army).</summary>
    public virtual void Init(Team? team)
    {
        if (!hasInited)
            InitOnce();
        InitSpawn(team);
    }

    /// <summary>Puts the skeleton back in its setup pose.</summary>
    public virtual void SetToSetupPose() => skeletonAnimation?.Skeleton.SetToSetupPose();

    /// <summary>Makes the health bar above the head.</summary>
    public virtual void CreateHealthBar() => CreateBaseHealthBar();

    /// <summary>Puts the five body slot attachments onto the skeleton.</summary>
    public virtual void SetSlots(SkeletonAnimation skeleton)
    {
        SetSlot(skeleton, SLOT_ARROW, slot_arrow1);
        SetSlot(skeleton, SLOT_HELMET, slot_helm);
        SetSlot(skeleton, SLOT_WEAPON, slot_weapon);
        SetSlot(skeleton, SLOT_BAG, slot_bag);
        SetSlot(skeleton, SLOT_QUIVER, slot_quiver);
    }

    /// <summary>Puts one attachment by name on a battlefield skeleton; "" leaves the slot, null empties it, a failure is logged.</summary>
    public virtual void SetSlot(SkeletonAnimation skeleton, string slotName, string? attachmentName) =>
        SetSlotAttachment(skeleton.Skeleton, slotName, attachmentName, logFailure: true);

    /// <summary>Puts one attachment by name on a skeleton drawn in the menus.</summary>
    public virtual void SetSlot(Skeleton skeleton, string slotName, string? attachmentName) =>
        SetSlotAttachment(skeleton, slotName, attachmentName, logFailure: false);

    /// <summary>Dead and falling units animate at full speed whatever slows them.</summary>
    public virtual bool MustRunAtFullTimeScale() => IsDead() || IsFalling();

    /// <summary>The per-physics-step update: statuses, walls, regeneration, garrison healing and poison.</summary>
    protected override void FixedUpdate() => PhysicsStep();

    /// <summary>Starts poison unless the skin resists it.</summary>
    public virtual void Poison(int amount) => StartPoison(amount);

    /// <summary>Health bar fill and visibility.</summary>
    public virtual void UpdateHealthBar() => UpdateBaseHealthBar();

    /// <summary>Time scale of the run animations.</summary>
    public virtual float GetRunModifier() => runModifier;

    /// <summary>The per-frame update: block overlay, facing, depth scale, body animation, drag and life steal.</summary>
    protected override void Update() => FrameUpdate();

    /// <summary>Picks the body's drag from the unit's state; called every frame.</summary>
    public virtual void UpdateDrag() => ApplyDragFromState();

    /// <summary>The run command of the AIs and of direct control; a reaped unit is dragged and cannot run itself.</summary>
    public virtual void Run(float x, float y, bool shouldFaceDirection)
    {
        if (!isBeingReaped)
            BaseRun(x, y, shouldFaceDirection);
    }

    /// <summary>Whether a new swing may start.</summary>
    public virtual bool CanAttack() => CanStartSwing();

    /// <summary>Starts a swing.</summary>
    public virtual void Attack() => StartSwing();

    /// <summary>Lets go of a drawn attack; only archers draw.</summary>
    public virtual void ReleaseAttack()
    {
    }

    /// <summary>A block pose on the overlay track stops part of a blow.</summary>
    public virtual bool CanBlockAttack() => BlockEntry() != null;

    /// <summary>Lands the swing's blow, once per swing however many "Hit" events its animation has.</summary>
    public virtual void Hit()
    {
        if (hasHit)
            return;
        HitWithDamage(attackDamage);
        hasHit = true;
    }

    /// <summary>Strikes the unit in reach with the damage, pushes it and splashes; returns the unit struck.</summary>
    public virtual Unit? HitWithDamage(float damage) => StrikeInReach(damage);

    /// <summary>Damage to up to four units around a point.</summary>
    public virtual void SplashDamage(Vector3 position, float amount, Unit? targetHit) =>
        DamageAround(position, amount, targetHit);

    /// <summary>Asked of the attacker: whether its blows push the unit they strike.</summary>
    public virtual bool CanBePushed() => true;

    public virtual bool CanReceiveReflectDamage() => true;

    /// <summary>The damage model: every blow, arrow, spell and status hurts a unit through here.</summary>
    public virtual void Damage(float amount, float direction, Unit? inflictor, bool isHeadShot, bool isBlockable,
        DAMAGE_TYPE damageType, bool isCrit, Vector3? arrowHitLocation = null, bool canApplyDamageToback = true) =>
        ApplyDamage(amount, direction, inflictor, isHeadShot, damageType);

    /// <summary>Starts freezing: the animation eases to a standstill.</summary>
    public virtual void Freeze()
    {
        freezeStartTime = Now;
        hasBeenFrozen = true;
        freezeTimeScale = 1f;
    }

    /// <summary>Starts the slow.</summary>
    public virtual void Slow() => StartSlow();

    /// <summary>Ends the slow when it has run out; otherwise holds the animation at the slow speed.</summary>
    public virtual void UpdateSlow() => StepSlow();

    public virtual float GetSlowTimeScale() => SLOW_TIME_SCALE;

    /// <summary>(Re)starts burning; the tick clock keeps running.</summary>
    public virtual void Burn() => burnStartTime = Now;

    /// <summary>Death: out of the army at once, the death animation, and the object back to the pool later.</summary>
    public virtual void Kill(bool isHeadShot, int dir, bool isSpearHeadShot) => Die(isHeadShot, dir, isSpearHeadShot);

    /// <summary>In the middle of a swing the unit cannot turn.</summary>
    public virtual bool IsAtEndOfAttackAnimationAndSoCanNotChangeDirections() => IsInSwingMiddle();

    /// <summary>An attack animation is playing, less than 85 % done when checking for its end, else 95 %.</summary>
    public virtual bool IsAttacking(bool checkIfCloseToFinishing) => IsInSwing(checkIfCloseToFinishing ? 0.85f : 0.95f);

    public virtual bool IsAttackingWhileBlocking()
    {
        var entry = TrackPlayingAny(0, attackWhileBlockingAnimations);
        return entry != null && entry.AnimationTime < entry.AnimationEnd;
    }

    /// <summary>Not stunned, frozen, dead or swinging.</summary>
    public virtual bool CanRun() => IsFreeToRun();

    /// <summary>Whether the unit drives its own part of the battle interface; only archers do.</summary>
    public virtual bool UpdatePlayerInterface() => false;

    /// <summary>Stuns for t seconds, falling when asked; a stun never extends a running one.</summary>
    public virtual void Stun(float t, bool shouldFall) => StartStun(t, shouldFall);

    /// <summary>The looks bought with upgrades; the kinds with upgrade looks fill it in.</summary>
    public virtual void SetSlotsFromCampaignData(SkeletonAnimation skeleton)
    {
    }

    /// <summary>The looks of a skin at an upgrade level on a menu skeleton; the skinnable kinds fill it in.</summary>
    public virtual void SetSlotsForSkinSelect(Skeleton skeleton, Skin skin, int level)
    {
    }

    public virtual bool IsMassive() => false;

    public virtual bool CanCheer() => cheeringAnimations.Count > 0;
}
