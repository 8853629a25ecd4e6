using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Skeletal;
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Skin = Goldfront.PlayerData.Vorthane.Skin;

namespace Goldfront.Units;

/// <summary>
/// The sword unit: a cheap melee fighter with a jump attack, a lunge driven forward by force while its animation plays,
/// with its own damage and a cooldown shared by the class. The player's zedovidades grow with the sword and speed
/// upgrades at every spawn; the enemy's keep the template values.
/// </summary>
public class Zedovidade : Unit
{
    /// <summary>Seconds between two jump attacks of a unit the player does not steer.</summary>
    public const float JUMP_ATTACK_COOLDOWN = 10f;

    /// <summary>A jump or a swing counts as under way for this share of its animation.</summary>
    private const float ATTACK_SHARE = 0.8f;
    private const float FALL_SLIDE_TIME = 0.8f;
    private const float FALL_DRAG = 4f;
    private const float RUN_COMMAND_FRESHNESS = 0.1f;
    private const float IDLE_TIME_FOR_STATIC_DRAG = 1f;

    private static readonly (string Slot, string Upgrade)[] SkinSlots =
    [
        (SLOT_HELMET, CampaignData.U_ZEDOVIDADE_SPEED),
        (SLOT_WEAPON, CampaignData.U_ZEDOVIDADE_SWORD),
    ];

    // Template values.
    public float jumpAttackDamage = 40f;
    public List<string> jumpAttackAnimations = [];

    public bool hasJumpAttackHit;
    public float zedovidadeDamagePercentagePerLevel = 0.3f;
    public float zedovidadeSpeedPercentagePerLevel = 0.05f;
    public float zedovidadeHealthPercentagePerLevel = 0.2f;
    public float originalRunningDrag;
    public float originalAttackDamage;
    public float originalJumpAttackDamage;
    public float originalMaxHealth;
    public float lastJumpAttack;

    /// <summary>Spawn: back to the first spawn's values, the base set-up, the player's upgrades and a fresh AI.</summary>
    public override void Init(Team? team)
    {
        if (!hasInited)
        {
            originalRunningDrag = runningDrag;
            originalAttackDamage = attackDamage;
            originalJumpAttackDamage = jumpAttackDamage;
            originalMaxHealth = maxHealth;
        }
        else
        {
            runningDrag = originalRunningDrag;
            attackDamage = originalAttackDamage;
            jumpAttackDamage = originalJumpAttackDamage;
            maxHealth = originalMaxHealth;
        }
        base.Init(team);
        if (team != null && team == Game.instance?.friendlyTeam)
        {
            var speed = CampaignData.GetUpgradeLevel(CampaignData.U_ZEDOVIDADE_SPEED);
            var sword = CampaignData.GetUpgradeLevel(CampaignData.U_ZEDOVIDADE_SWORD);
            maxHealth = health = originalMaxHealth + originalMaxHealth * zedovidadeHealthPercentagePerLevel * speed;
            runningDrag = originalRunningDrag - originalRunningDrag * zedovidadeSpeedPercentagePerLevel * speed;
            attackDamage = MathF.Floor(originalAttackDamage + originalAttackDamage * zedovidadeDamagePercentagePerLevel * sword);
            jumpAttackDamage = MathF.Floor(originalJumpAttackDamage + originalJumpAttackDamage * zedovidadeDamagePercentagePerLevel * sword);
        }
        ai = new ZedovidadeAi(this);
    }

    /// <summary>
    /// Starts a jump attack when a swing may start and the cooldown has run out; the unit the player steers has no
    /// cooldown. The jump replaces whatever the body plays and lands one blow.
    /// </summary>
    public void JumpAttack()
    {
        if (!CanAttack() || skeletonAnimation == null || jumpAttackAnimations.Count == 0)
            return;
        var isSelected = this == UserInterface.UnitSelected;
        if (!isSelected && Now - lastJumpAttack <= JUMP_ATTACK_COOLDOWN)
            return;
        if (isSelected)
            AchievementsData.Unlock(AchievementsData.AchievementType.SWORD_JUMP);
        hasJumpAttackHit = false;
        var entry = skeletonAnimation.State.SetAnimation(0, RandomEntry(jumpAttackAnimations), false);
        entry.TimeScale = 1f;
        lastJumpAttack = Now;
        hasHit = false;
    }

    // Asked by every swing and every step's drag and lunge.
    private TrackListMatch jumpMatch;

    /// <summary>A jump animation plays on the body track and is in its first 80 %.</summary>
    public bool IsInJumpAttack()
    {
        var entry = jumpMatch.Of(Current(0), jumpAttackAnimations);
        return entry != null && entry.AnimationTime < ATTACK_SHARE * entry.AnimationEnd;
    }

    /// <summary>The lunge: running drag until the blow lands, and the run force for the jump's first 80 %.</summary>
    protected override void FixedUpdate()
    {
        if (IsInJumpAttack() && rigidbody2d != null)
        {
            if (!hasJumpAttackHit)
                rigidbody2d.Drag = runningDrag;
            rigidbody2d.AddForce(new Vector2((directionFacing >= 0f ? 1f : -1f) * runPower, 0f));
        }
        base.FixedUpdate();
    }

    /// <summary>Like the base rule, but the drag is never raised by a slowed animation and a fall leaves its time scale.</summary>
    public override void UpdateDrag()
    {
        if (rigidbody2d == null)
            return;
        float drag;
        if (IsFalling())
            drag = Current(0)?.AnimationTime < FALL_SLIDE_TIME ? 0f : FALL_DRAG;
        else if (IsStunned())
            drag = runningDrag;
        else if (Now - lastRunCommand >= RUN_COMMAND_FRESHNESS)
            drag = Now - lastRunCommand > IDLE_TIME_FOR_STATIC_DRAG ? staticDrag : stoppingDrag;
        else if (IsBlocking() && blockingDrag != 0f)
            drag = blockingDrag;
        else
            drag = runningDrag;
        rigidbody2d.Drag = drag;
    }

    public override void Attack()
    {
        if (!CanAttack())
            return;
        base.Attack();
    }

    /// <summary>One blow per swing or jump: the jump's damage during a jump, else the sword's.</summary>
    public override void Hit()
    {
        if (hasHit)
            return;
        hasJumpAttackHit = true;
        HitWithDamage(IsInJumpAttack() ? jumpAttackDamage : attackDamage);
        hasHit = true;
    }

    /// <summary>A unit in mid-lunge cannot turn.</summary>
    public override bool IsAtEndOfAttackAnimationAndSoCanNotChangeDirections()
    {
        if (Current(0) == null)
            return false;
        return IsInJumpAttack() || base.IsAtEndOfAttackAnimationAndSoCanNotChangeDirections();
    }

    /// <summary>A swing counts for its first 80 %, whatever the caller asks; so does a jump.</summary>
    public override bool IsAttacking(bool checkIfCloseToFinishing)
    {
        if (Current(0) == null)
            return false;
        var swing = CurrentAttackEntry();
        if (swing != null && swing.AnimationTime < ATTACK_SHARE * swing.AnimationEnd)
            return true;
        return IsInJumpAttack();
    }

    /// <summary>The speed upgrade shows as the helmet, the sword upgrade as the weapon; the empty skin shows neither.</summary>
    public override void SetSlotsFromCampaignData(SkeletonAnimation skeleton)
    {
        var skin = GetCurrentSkin();
        if (skin != SkinData.None)
            SetSkinSlots(skeleton, Skin.SkinableUnit.ZEDOVIDADE, skin, SkinSlots);
    }

    public override void SetSlotsForSkinSelect(Skeleton skeleton, Skin skin, int level) =>
        SetSkinSlots(skeleton, Skin.SkinableUnit.ZEDOVIDADE, skin, level, SkinSlots);
}
