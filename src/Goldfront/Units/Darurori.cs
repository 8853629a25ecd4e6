using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Skeletal;
using Goldfront.Modes;
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Goldfront.Presentation.Sound;
using Skin = Goldfront.PlayerData.Vorthane.Skin;

namespace Goldfront.Units;

/// <summary>
/// The spear-and-shield unit: it stabs, blocks a share of every blockable hit outright with its shield, and can throw
/// its spear once, after which it fights with a shorter sword until it gets the spear back behind its own wall (the
/// golden darurori, and the player's under the darurori avatar, also after 10 s anywhere). The golden, elite and
/// Rudezud daruroris are this class with other templates.
/// </summary>
public class Darurori : Unit
{
    public const string SPEAR_EFFECT = "Spear";
    public const string LAUNCH_BONE = "minerarm4";
    public const float SPEAR_SPEED = 15f;
    public const float SPEAR_ELEVATION = 5f;
    public const float SWORD_DELAY = 0.36666667f;
    public const float SWORD_RANGE_MULTIPLIER = 0.85f;
    public const float SPEAR_REGAIN_TIME = 10f;

    private const float SWING_SHARE = 0.8f;
    private const float THROW_SHARE = 0.95f;
    private const float BLOCK_TICK_RAISE_DIVISOR = 1.8f;

    private static readonly (string Slot, string Upgrade)[] SkinSlots =
    [
        (SLOT_WEAPON, CampaignData.U_DARURORI_SPEAR),
        (SLOT_HELMET, CampaignData.U_DARURORI_HELMET),
        (SLOT_ARROW, CampaignData.U_DARURORI_SHIELD),
    ];

    public float shieldUpgradePercentagePerLevel = 0.2f;
    public float helmetUpgradePercentagePerLevel = 0.2f;
    public float spearDamageUpgradePercentagePerLevel = 0.2f;
    public float blockChanceUpgradePercentargePerLevel = 0.1f;
    public float originalAttackDamage;
    public float originalMaxHealth;
    public float originalDaruroriBlockChance;

    // Template values.
    public string sword = "";
    public string spearThrowAnimation = "";
    public float daruroriBlockChance = 0.3f;
    public float spearDamage = 200f;

    /// <summary>The name of the spear taken off the weapon slot at the throw.</summary>
    public string? spearToReattach;

    /// <summary>The sword's attachment name when the skeleton has one, looked up at every spawn.</summary>
    public string? swordToAttach;
    public bool hasThrownSpear;
    public float timeSpearThrown;

    private Action? pullOutSword;

    /// <summary>Spawn: back to the first spawn's values, the base set-up, the player's upgrades, the spear in hand.</summary>
    public override void Init(Team? team)
    {
        if (!hasInited)
        {
            originalAttackDamage = attackDamage;
            originalMaxHealth = maxHealth;
            originalDaruroriBlockChance = daruroriBlockChance;
        }
        else
        {
            attackDamage = originalAttackDamage;
            maxHealth = originalMaxHealth;
            daruroriBlockChance = originalDaruroriBlockChance;
        }
        base.Init(team);
        if (team != null && team == Game.instance?.friendlyTeam)
        {
            var spear = CampaignData.GetUpgradeLevel(CampaignData.U_DARURORI_SPEAR);
            var shield = CampaignData.GetUpgradeLevel(CampaignData.U_DARURORI_SHIELD);
            var helmet = CampaignData.GetUpgradeLevel(CampaignData.U_DARURORI_HELMET);
            attackDamage = MathF.Floor(originalAttackDamage + originalAttackDamage * spearDamageUpgradePercentagePerLevel * spear);
            maxHealth = originalMaxHealth + originalMaxHealth * shieldUpgradePercentagePerLevel * shield
                                          + originalMaxHealth * helmetUpgradePercentagePerLevel * helmet;
            daruroriBlockChance += blockChanceUpgradePercentargePerLevel * shield;
        }
        health = maxHealth;
        var skeleton = skeletonAnimation?.Skeleton;
        swordToAttach = skeleton?.GetAttachment(SLOT_WEAPON, sword) != null ? sword : null;
        hasThrownSpear = false;
        attackRangeMultiplier = 1f;
        CancelInvoke(nameof(PullOutSword));
        // Made at the spawn, so that the throw in the middle of a fight makes no delegate.
        pullOutSword ??= PullOutSword;
        ai = new DaruroriAi(this);
    }

    /// <summary>Starts the throw when a swing may start and the spear is in hand; true when it started.</summary>
    public bool ThrowSpear()
    {
        if (!CanAttack() || hasThrownSpear || skeletonAnimation == null || spearThrowAnimation.Length == 0)
            return false;
        hasHit = false;
        if (this == UserInterface.UnitSelected)
            AchievementsData.Unlock(AchievementsData.AchievementType.THROW_A_SPEAR);
        var entry = skeletonAnimation.State.SetAnimation(0, spearThrowAnimation, false);
        entry.TimeScale = 1f;
        return true;
    }

    public bool IsThrowingSpear()
    {
        var entry = throwMatch.Of(Current(0), spearThrowAnimation);
        return entry != null && entry.AnimationTime < THROW_SHARE * entry.AnimationEnd;
    }

    // Asked by every question of whether the unit attacks, several times a frame.
    private TrackNameMatch throwMatch;

    /// <summary>
    /// The throw's blow: the spear leaves the hand 5° above the horizontal toward the facing, the hand stays empty a
    /// moment and then draws the sword, which reaches less far.
    /// </summary>
    public void SpawnSpear()
    {
        var now = Now;
        var spear = AssetCache.GetEffect(SPEAR_EFFECT);
        if (spear != null)
            Launch(spear);
        if (team != null)
            team.lastProjectileLaunchTime = now;
        var skeleton = skeletonAnimation?.Skeleton;
        var weapon = skeleton?.FindSlot(SLOT_WEAPON);
        if (skeleton != null && weapon != null)
        {
            spearToReattach = weapon.AttachmentName;
            skeleton.SetAttachment(SLOT_WEAPON, null);
        }
        hasThrownSpear = true;
        timeSpearThrown = now;
        attackRangeMultiplier = SWORD_RANGE_MULTIPLIER;
        Invoke(pullOutSword ??= PullOutSword, SWORD_DELAY);
    }

    /// <summary>The pooled spear leaves the throwing hand; the unit the player steers throws harder.</summary>
    private void Launch(GameObject spear)
    {
        var arrow = spear.GetComponent<Arrow>();
        if (arrow == null)
        {
            spear.SetActive(false);
            return;
        }
        var position = Transform.Position;
        arrow.damage = this == UserInterface.UnitSelected ? spearDamage * userControlledDamageMultiplier : spearDamage;
        arrow.team = team;
        arrow.launchY = position.Y;
        arrow.hasEffect = false;
        arrow.ArrowEffect = null;
        spear.Transform.Position = LaunchPoint();
        arrow.Init(SpearDirection(), 1f, this);
        FollowWhenSteered(spear);
        spear.GetComponentInChildren<SpearUpgradePicker>(includeInactive: true)?.SetSpear(1);
    }

    /// <summary>The direction the spear leaves in: the facing, raised by 5°.</summary>
    public Vector2 SpearDirection()
    {
        var angle = (directionFacing >= 0f ? SPEAR_ELEVATION : -SPEAR_ELEVATION) * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2(directionFacing * cos, directionFacing * sin);
    }

    /// <summary>The sword comes out only into an empty hand.</summary>
    public void PullOutSword()
    {
        var skeleton = skeletonAnimation?.Skeleton;
        if (skeleton?.FindSlot(SLOT_WEAPON) is { AttachmentName: null } && swordToAttach != null)
            skeleton.SetAttachment(SLOT_WEAPON, swordToAttach);
    }

    /// <summary>Gets the spear back behind the own wall, or after 10 s for the golden one and the player's avatar.</summary>
    protected override void FixedUpdate()
    {
        if (team != null && hasThrownSpear)
        {
            var wall = team.wall;
            var dir = team.direction;
            var behindWall = wall != null && Transform.Position.X * dir < wall.Transform.Position.X * dir;
            if (behindWall)
            {
                if (IsHoldingSword())
                    Rearm();
            }
            else if (RegainsSpearAnywhere() && Now - timeSpearThrown > SPEAR_REGAIN_TIME)
                Rearm();
        }
        base.FixedUpdate();
    }

    private bool RegainsSpearAnywhere() =>
        prefabType == Type.DARURORI_GOLD ||
        (team != null && team == Game.instance?.friendlyTeam && CampaignData.IsInTournamentMode() &&
         TournamentData.GetAvatarType() == TournamentData.AvatarType.DARURORI);

    private bool IsHoldingSword() =>
        swordToAttach != null && skeletonAnimation?.Skeleton.FindSlot(SLOT_WEAPON)?.AttachmentName == swordToAttach;

    private void Rearm()
    {
        skeletonAnimation?.Skeleton.SetAttachment(SLOT_WEAPON, spearToReattach);
        hasThrownSpear = false;
        attackRangeMultiplier = 1f;
    }

    public override void Attack()
    {
        if (!CanAttack())
            return;
        base.Attack();
    }

    /// <summary>The blow of a throw launches the spear; any other blow is the stab.</summary>
    public override void Hit()
    {
        if (hasHit)
            return;
        if (IsThrowingSpear())
            SpawnSpear();
        else
            HitWithDamage(attackDamage);
        hasHit = true;
    }

    /// <summary>The shield stops a blockable hit outright with the block chance; anything else is the base damage.</summary>
    public override void Damage(float amount, float direction, Unit? inflictor, bool isHeadShot, bool isBlockable,
        DAMAGE_TYPE damageType, bool isCrit, Vector3? arrowHitLocation = null, bool canApplyDamageToback = true)
    {
        var u = Runtime.Random.Value;
        if (u < daruroriBlockChance && isBlockable && !IsDead())
        {
            ShowTick("Block");
            SoundManager.PlayRandomSound("ImpactShield", Transform.Position, 0.4f, true, 253, SoundManager.MIXER_GROUP.DUCK3);
            return;
        }
        base.Damage(amount, direction, inflictor, isHeadShot, isBlockable, damageType, false, null, true);
    }

    /// <summary>The throw counts until 95 % of its animation, a stab until 80 %, whatever the caller asks.</summary>
    public override bool IsAttacking(bool checkIfCloseToFinishing)
    {
        if (Current(0) == null)
            return false;
        if (IsThrowingSpear())
            return true;
        var swing = CurrentAttackEntry();
        return swing != null && swing.AnimationTime < SWING_SHARE * swing.AnimationEnd;
    }

    /// <summary>Only the plain darurori wears skins: spear, helmet and shield by their upgrades.</summary>
    public override void SetSlotsFromCampaignData(SkeletonAnimation skeleton)
    {
        if (prefabType == Type.DARURORI)
            SetSkinSlots(skeleton, Skin.SkinableUnit.DARURORI, SkinData.GetCurrentSkin(type), SkinSlots);
    }

    public override void SetSlotsForSkinSelect(Skeleton skeleton, Skin skin, int level) =>
        SetSkinSlots(skeleton, Skin.SkinableUnit.DARURORI, skin, level, SkinSlots);

    /// <summary>Where the spear leaves: the throwing hand's bone, mirrored with the unit and scaled with its depth.</summary>
    private Vector3 LaunchPoint()
    {
        var p = Transform.Position;
        var bone = skeletonAnimation?.Skeleton.FindBone(LAUNCH_BONE);
        if (bone == null || skeletonRenderer == null)
            return p;
        var scaleX = skeletonRenderer.Transform.LocalScale.X;
        var offset = bone.WorldPosition * scaleX;
        offset.X *= Transform.LocalScale.X >= 0f ? 1f : -1f;
        return p + new Vector3(offset, 0f);
    }
}
