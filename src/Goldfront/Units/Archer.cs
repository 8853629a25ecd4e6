using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Skeletal;
using Goldfront.Modes;
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Goldfront.Presentation.Sound;
using Skin = Goldfront.PlayerData.Vorthane.Skin;

namespace Goldfront.Units;

/// <summary>
/// The bow unit, and the archers on the walls. It draws on the overlay track while its legs walk on the body track:
/// the draw animation stands still and its pose follows how far the bow is drawn, the bow arm turns to the aim, and
/// the release lets an <see cref="Arrow"/> fly at a speed that grows with the draw. Wall archers shoot flaming arrows
/// with their own damage, range and upgrade.
/// </summary>
public class Archer : Unit
{
    public const string RUN = "Durazara-Run";
    public const string WALK = "Durazara-Walk";
    public const string WALK_BACKWARD = "Durazara-Walk2";
    public const string HOLD = "Durazara-Hold";
    public const string AIM_BONE = "bone3";
    public const string LAUNCH_BONE = "minerarm4";
    public const string ARROW_EFFECT = "Arrow";

    /// <summary>The stretch of a draw animation that shows the bow being drawn, from slack to full.</summary>
    public const float DRAW_POSE_LENGTH = 0.46f;

    /// <summary>Where a draw animation's release begins; its "Hit" comes after it.</summary>
    public const float RELEASE_TIME = 0.575f;

    /// <summary>The end of a draw animation, where a cancelled draw jumps to.</summary>
    public const float CANCEL_TIME = 0.98f;

    /// <summary>Below this draw power a release cancels the draw instead of shooting.</summary>
    public const float MINIMUM_RELEASE_POWER = 0.3f;

    private const float AIM_TOLERANCE = 3f;
    private const float FULLY_DRAWN = 0.99f;
    private const float AIM_EASE = 0.1f;
    private const float SETTLED_AIM_EASE = 0.05f;
    private const float AIM_HOLD_AFTER_RELEASE = 0.5f;
    private const float DRAW_EASE = 0.2f;
    private const float SLOW_DRAW_EASE = 0.06f;
    private const float SLOW_DRAW_UNTIL = 0.5f;
    private const float AIM_SPREAD = 0.2f;
    private const float USER_CONTROLLED_RELEASE_SPEED = 1.3f;
    private const float AVATAR_DAMAGE_FACTOR = 1.4f;
    private const float MIN_SPEED_TO_TURN = 0.2f;
    private const float MIN_SPEED_TO_START_RUNNING = 0.15f;
    private const float MAX_SPEED_TO_KEEP_RUNNING = 0.1f;
    private const float RECENT_RUN_COMMAND = 0.5f;
    private const float RUN_COMMAND_FRESHNESS = 0.1f;
    private const float IDLE_TIME_FOR_STATIC_DRAG = 1f;

    public float currentAim;
    public float targetAim;
    public bool hasReleased = true;
    public bool hasShot = true;
    public float drawPower;
    public float timeReleased;
    public float walkPower = 64f;
    public bool isCastleArcher;
    public bool isCastleArcherActivated;
    public float directionToShootArrow = 1f;

    // Template values.
    public int castleArcherAttackDamage = 15;
    public float castleArcherUpgradePercentagePerLevel = 0.3f;
    public float range = 15f;
    public float castleArcherRange = 20f;
    public List<string> castleArcherHelmentUpgrades = [];
    public List<string> castleArcherQuiverUpgrades = [];

    /// <summary>The draw animation of the current draw: drawn once at its start, so the pose, the release and a
    /// cancel all play the same one and the bow never jumps between two.</summary>
    private string drawAnimation = "";

    /// <summary>The player's two bow upgrades, read at spawn: upgrades are bought between battles, so they hold for
    /// the archer's life, and a shot need not read the save slot again.</summary>
    private int arrowUpgradeLevel;
    private int castleArcherUpgradeLevel;

    private Bone? aimBone;
    private Bone? launchBone;
    private Action<SkeletonAnimation>? poseStep;

    public override void Init(Team? team)
    {
        base.Init(team);
        ai = new ArcherAi(this);
        isCastleArcher = false;
        arrowUpgradeLevel = CampaignData.GetUpgradeLevel(CampaignData.U_DURAZARA_ARROW);
        castleArcherUpgradeLevel = CampaignData.GetUpgradeLevel(CampaignData.U_CASTLE_ARCHER);
        if (skeletonAnimation != null && poseStep == null)
        {
            aimBone = skeletonAnimation.Skeleton.FindBone(AIM_BONE);
            launchBone = skeletonAnimation.Skeleton.FindBone(LAUNCH_BONE);
            poseStep = PoseBowArm;
            skeletonAnimation.UpdateLocal += poseStep;
        }
    }

    /// <summary>The damage of the next arrow: the player's archers grow with their upgrade, the enemy's do not.</summary>
    public int GetAttackDamage()
    {
        var friendly = team != null && team == Game.instance?.friendlyTeam;
        if (!friendly)
            return isCastleArcher ? castleArcherAttackDamage : (int)MathF.Floor(attackDamage);
        var baseDamage = isCastleArcher ? castleArcherAttackDamage : attackDamage;
        var level = isCastleArcher ? castleArcherUpgradeLevel : arrowUpgradeLevel;
        var damage = (int)MathF.Floor(baseDamage + castleArcherUpgradePercentagePerLevel * baseDamage * level);
        if (this == UserInterface.UnitSelected && CampaignData.IsInTournamentMode()
                                               && TournamentData.GetAvatarType() == TournamentData.AvatarType.DURAZARA)
            return (int)Math.Round(damage * (decimal)AVATAR_DAMAGE_FACTOR, MidpointRounding.ToEven);
        return damage;
    }

    /// <summary>Starts a draw: the draw animation waits on the overlay track, posed by the draw power.</summary>
    public override void Attack()
    {
        if (IsAttacking(false) || IsStunned() || IsDead() || skeletonAnimation == null || attackAnimations.Count == 0)
            return;
        SoundManager.PlayRandomSound("DrawBow", Transform.Position, 1f, true, 200, SoundManager.MIXER_GROUP.DUCK2);
        hasReleased = false;
        hasShot = false;
        drawAnimation = RandomEntry(attackAnimations);
        var entry = skeletonAnimation.State.SetAnimation(1, drawAnimation, false);
        drawPower = 0f;
        entry.TimeScale = 0f;
    }

    /// <summary>Draws further toward the power; a bow not yet drawn starts a draw first.</summary>
    public void DrawBow(float power) => Draw(power, DRAW_EASE);

    /// <summary>As <see cref="DrawBow"/>, slowly at first and quickly past half way.</summary>
    public void DrawBowGradually(float power) => Draw(power, drawPower < SLOW_DRAW_UNTIL ? SLOW_DRAW_EASE : DRAW_EASE);

    private void Draw(float power, float ease)
    {
        if (!IsAttacking(false))
        {
            Attack();
            return;
        }
        if (hasReleased)
            return;
        drawPower = Mathf.Lerp(drawPower, power, ease);
    }

    /// <summary>Lets the arrow fly, or cancels a draw too weak to shoot.</summary>
    public override void ReleaseAttack()
    {
        if (hasReleased || skeletonAnimation == null)
            return;
        if (drawPower < MINIMUM_RELEASE_POWER)
        {
            UnDrawBow();
            return;
        }
        SoundManager.PlayRandomSound("ShootBow", Transform.Position, 1f, true, 200, SoundManager.MIXER_GROUP.DUCK2);
        var state = skeletonAnimation.State;
        state.ClearTrack(1);
        var entry = state.SetAnimation(1, drawAnimation, false);
        var quick = this == UserInterface.UnitSelected && GetCurrentSkin().hasUserControlledSpeedAndAttackSpeed;
        entry.TimeScale = quick ? USER_CONTROLLED_RELEASE_SPEED : 1f;
        entry.TrackTime = RELEASE_TIME;
        state.AddAnimation(1, HOLD, true, 0f);
        timeReleased = Now;
        hasReleased = true;
        directionToShootArrow = directionFacing;
    }

    /// <summary>Cancels a draw: the animation jumps to its end and no arrow flies.</summary>
    public void UnDrawBow()
    {
        if (!IsAttacking(false) || (hasReleased && hasShot) || skeletonAnimation == null)
            return;
        var state = skeletonAnimation.State;
        var entry = state.SetAnimation(1, drawAnimation, false);
        entry.TimeScale = 1f;
        entry.TrackTime = CANCEL_TIME;
        state.AddAnimation(1, HOLD, true, 0f);
        hasReleased = true;
        hasShot = true;
        drawPower = 0f;
    }

    /// <summary>The "Hit" of the release lets the arrow go, once per draw.</summary>
    public override void Hit()
    {
        if (!hasReleased || hasShot)
            return;
        hasShot = true;
        SpawnArrow();
    }

    /// <summary>Takes an arrow from the pool and launches it from the bow hand along the aim, with a ±10 % spread.</summary>
    public void SpawnArrow()
    {
        var obj = AssetCache.GetEffect(ARROW_EFFECT);
        if (obj == null)
            return;
        var arrow = obj.GetComponent<Arrow>();
        if (arrow == null)
        {
            obj.SetActive(false);
            return;
        }
        var position = Transform.Position;
        arrow.damage = GetAttackDamage();
        arrow.team = team;
        arrow.launchY = position.Y;
        arrow.hasEffect = false;
        arrow.ArrowEffect = null;
        if (isCastleArcher)
            AttachFlame(arrow);
        obj.Transform.Position = LaunchPoint();
        var angle = currentAim * (1f - AIM_SPREAD / 2f + AIM_SPREAD * Runtime.Random.Value) * Mathf.Deg2Rad;
        arrow.Init(new Vector2(directionToShootArrow * MathF.Cos(angle), MathF.Sin(angle)), drawPower, this);
        FollowWhenSteered(obj);
        if (team != null)
            team.lastProjectileLaunchTime = Now;
    }

    private static void AttachFlame(Arrow arrow)
    {
        arrow.hasEffect = true;
        var flame = AssetCache.GetEffect(Arrow.ARROW_FLAME_EFFECT);
        if (flame == null)
            return;
        Arrow.StartEmitting(flame);
        flame.Transform.SetParent(arrow.Transform, worldPositionStays: false);
        flame.Transform.LocalPosition = Vector3.Zero;
        flame.Transform.LocalScale = Vector3.One;
        flame.Transform.LocalRotation = 0f;
        arrow.ArrowEffect = flame;
    }

    /// <summary>The bow hand in the world, at the archer's depth.</summary>
    private Vector3 LaunchPoint()
    {
        var position = Transform.Position;
        if (launchBone == null || skeletonAnimation == null)
            return position;
        var hand = skeletonAnimation.BoneToWorld(launchBone);
        return new Vector3(hand.X, hand.Y, position.Z);
    }

    public void Aim(float angle) => targetAim = directionFacing == 1f ? angle : -angle;

    public bool IsAimed() => MathF.Abs(targetAim - currentAim) < AIM_TOLERANCE;

    public bool IsBowDrawn() => drawPower > FULLY_DRAWN;

    public bool IsDrawingBowBack() => !hasReleased && IsAttacking(false);

    public bool IsReloading() => hasReleased && IsAttacking(false);

    /// <summary>A draw animation is on the overlay track, at any point of it.</summary>
    public override bool IsAttacking(bool checkIfCloseToFinishing) =>
        drawMatch.Of(Current(1), attackAnimations) != null;

    // Asked several times a frame by the archer and its AI.
    private TrackListMatch drawMatch;

    // Asked every frame by the bow arm.
    private TrackNameMatch holdMatch;

    /// <summary>An archer walks while it draws; only a stun stops its legs.</summary>
    public override bool CanRun() => !IsStunned();

    /// <summary>While drawing, the archer only walks.</summary>
    public override void Run(float x, float y, bool shouldFaceDirection)
    {
        if (IsDrawingBowBack())
        {
            x = Math.Clamp(x, -walkPower, walkPower);
            y = Math.Clamp(y, -walkPower, walkPower);
        }
        base.Run(x, y, shouldFaceDirection);
    }

    /// <summary>Reflected damage never reaches the archers on the walls.</summary>
    public override bool CanReceiveReflectDamage() => !isCastleArcher;

    /// <summary>
    /// The archer's own frame: facing (held while drawing), size and depth, legs that run, walk forward or backward
    /// while drawing, or stand; the depth band, drag and life steal.
    /// </summary>
    protected override void Update()
    {
        UpdateBowArm();
        if (UserInterface.instance == null)
            return;
        if (EndOfGameAnimationUpdate())
        {
            ClearOverlay();
            return;
        }
        if (IsDead() || IsStunned())
            ClearOverlay();
        UpdateHealthBar();
        var velocity = rigidbody2d?.Velocity ?? Vector2.Zero;
        var speed = velocity.Length();
        var runIsRecent = Now - lastRunCommand < RECENT_RUN_COMMAND;
        var drawing = IsDrawingBowBack();
        if (speed > MIN_SPEED_TO_TURN && runIsRecent && !drawing)
            directionFacing = intendedRunDirection;
        UpdateLooks();
        if (CanRun())
            UpdateLegs(velocity, speed, runIsRecent, drawing);
        if (skeletonAnimation != null && Current(0) == null)
            PlayAnimation(RandomEntry(standAnimations), true, 1f, 0, false);
        KeepInsideTheField();
        DropSpawnCollider();
        UpdateDrag();
        ApplyLifeSteal();
    }

    private void UpdateLegs(Vector2 velocity, float speed, bool runIsRecent, bool drawing)
    {
        if (IsRunning())
        {
            if (speed < MAX_SPEED_TO_KEEP_RUNNING)
                PlayAnimation(KeepOrDraw(standAnimations), true, 1f, 0, false);
            else if (drawing)
                PlayAnimation(Walk(velocity), true, runModifier, 0, false);
            else
                PlayAnimation(RUN, true, runModifier, 0, false);
            return;
        }
        if (speed > MIN_SPEED_TO_START_RUNNING && runIsRecent)
        {
            if (drawing)
                PlayAnimation(Walk(velocity), true, runModifier, 0, false);
            else if (PlayAnimation(RUN, true, runModifier, 0, false) is { } entry)
                entry.TrackTime = Chance.Value;
            return;
        }
        if (IsInUnitSelectAnimation())
            return;
        var stands = IsBlocking() && standWhileBlockingAnimations.Count > 0 ? standWhileBlockingAnimations : standAnimations;
        PlayAnimation(KeepOrDraw(stands), true, 1f, 0, false);
    }

    /// <summary>Walking forward, or backward when the archer faces away from where it goes.</summary>
    private string Walk(Vector2 velocity) => directionFacing != (velocity.X >= 0f ? 1f : -1f) ? WALK_BACKWARD : WALK;

    private void KeepInsideTheField()
    {
        var p = Transform.Position;
        if (p.Y > Game.BATTLEFIELD_TOP)
            Transform.Position = new Vector3(p.X, Game.BATTLEFIELD_TOP, p.Z);
        else if (p.Y < Game.BATTLEFIELD_BOTTOM)
            Transform.Position = new Vector3(p.X, Game.BATTLEFIELD_BOTTOM, p.Z);
    }

    public override void UpdateDrag()
    {
        if (rigidbody2d == null)
            return;
        var sinceRun = Now - lastRunCommand;
        rigidbody2d.Drag = sinceRun < RUN_COMMAND_FRESHNESS ? runningDrag
            : sinceRun > IDLE_TIME_FOR_STATIC_DRAG ? staticDrag : stoppingDrag;
    }

    /// <summary>
    /// Between draws the bow is held, and the bow arm eases toward the aim each frame (held still for a moment after a
    /// release); a stunned archer lowers nothing and aims nowhere.
    /// </summary>
    private void UpdateBowArm()
    {
        if (skeletonAnimation == null || IsStunned())
            return;
        if (!IsAttacking(false))
            PlayAnimation(HOLD, true, 1f, 1, false);
        if (!hasReleased || holdMatch.Of(Current(1), HOLD) != null)
            currentAim = Mathf.Lerp(currentAim, targetAim, AIM_EASE);
        if (Now - timeReleased > AIM_HOLD_AFTER_RELEASE)
            currentAim = Mathf.Lerp(currentAim, targetAim, SETTLED_AIM_EASE);
    }

    /// <summary>
    /// Whenever the skeleton is posed, after its animations: the draw pose by the draw power, and the bow arm at the aim.
    /// It only poses, so an archer nobody looks at is not posed at all.
    /// </summary>
    private void PoseBowArm(SkeletonAnimation skeleton)
    {
        if (!IsActiveAndEnabled || IsStunned())
            return;
        if (IsAttacking(false) && !hasReleased && skeleton.SkeletonData.FindAnimation(drawAnimation) is { } draw)
        {
            var time = drawPower * DRAW_POSE_LENGTH;
            draw.Apply(skeleton.Skeleton, time, time, false, null, 1f, MixBlend.Replace);
        }
        if (aimBone != null)
            aimBone.Rotation = currentAim;
    }

    public override void SetSlotsFromCampaignData(SkeletonAnimation skeleton)
    {
        if (isCastleArcher)
        {
            var level = CampaignData.GetUpgradeLevel(CampaignData.U_CASTLE_ARCHER);
            SetSlot(skeleton, SLOT_HELMET, AtLevel(castleArcherHelmentUpgrades, level));
            SetSlot(skeleton, SLOT_QUIVER, AtLevel(castleArcherQuiverUpgrades, level));
            return;
        }
        var skin = SkinData.GetCurrentSkin(Type.ARCHER);
        SetSlot(skeleton, SLOT_QUIVER, Quiver(skin, CampaignData.GetUpgradeLevel(CampaignData.U_DURAZARA_ARROW)));
    }

    public override void SetSlotsForSkinSelect(Skeleton skeleton, Skin skin, int level) =>
        SetSlot(skeleton, SLOT_QUIVER, Quiver(skin, level));

    private static string Quiver(Skin skin, int level) =>
        SkinData.GetAttachment(Skin.SkinableUnit.ARCHER, skin.name, SLOT_QUIVER, level) ?? "";

    /// <summary>The name for an upgrade level; a level past the list takes its last name.</summary>
    private static string AtLevel(List<string> names, int level) =>
        names.Count == 0 ? "" : names[Math.Clamp(level, 0, names.Count - 1)];
}
