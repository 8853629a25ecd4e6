using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Physics2D;
using Goldfront.Engine.Randomness;
using Goldfront.Engine.Skeletal;
using Goldfront.Engine.Time;
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Goldfront.Presentation.Sound;

namespace Goldfront.Units;

public partial class Unit
{
    private const string STAGE_LAYER = "Stage";

    /// <summary>How many lodged projectiles a unit has room for without growing its list of children.</summary>
    private const int LODGED_PROJECTILE_ROOM = 12;

    private Action<TrackEntry, AnimationEvent>? animationEventHandler;

    /// <summary>The game clock, scaled, so every unit timer stands still while the game is paused.</summary>
    protected float Now => Clock.Time;

    /// <summary>The game clock. Read many times a frame: held, so the read does not go through the unit's object and its
    /// runtime.</summary>
    protected GameClock Clock => clock ??= Runtime.Time;

    private GameClock? clock;

    /// <summary>The battle's random numbers, held as the clock is: a standing unit draws one every frame.</summary>
    protected GameRandom Chance => random ??= Runtime.Random;

    private GameRandom? random;

    /// <summary>An active pooled object of the kind, on no army; null (logged by the cache) when the kind has no pool.</summary>
    public static GameObject? CreateUnit(Type unitType) => AssetCache.GetUnit(unitType);

    /// <summary>The unit of the kind's template, to read its cost, build time and population; null when there is none.</summary>
    public static Unit? GetUnitData(Type unitType) => AssetCache.GetUnitPrefab(unitType);

    protected override void Start() => CreateRunWithArmsAnimation();

    /// <summary>What stays for the object's whole life: its parts, the event handler, the original scale, the bar.</summary>
    private void InitOnce()
    {
        skeletonAnimation = GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        animationState = skeletonAnimation?.State;
        bodySkeleton = skeletonAnimation?.Skeleton;
        starSlot = skeletonAnimation?.Skeleton.FindSlot("root");
        skeletonRenderer = skeletonAnimation?.GetComponentInChildren<SkeletonRenderer>(includeInactive: true);
        if (skeletonRenderer != null)
            skeletonRenderer.SortingLayerName = STAGE_LAYER;
        rigidbody2d = GetComponent<Rigidbody2D>();
        collider2d = GetComponentInChildren<Collider2D>(includeInactive: true);
        boxCollider2d = GetComponentInChildren<BoxCollider2D>(includeInactive: true);
        hitBox = FindHitBox();
        if (skeletonAnimation != null)
        {
            // Registered once per object, so a reused unit hears each event once.
            animationEventHandler ??= OnAnimationEvent;
            skeletonAnimation.State.Event += animationEventHandler;
        }
        if (skeletonRenderer != null)
            originalScale = skeletonRenderer.Transform.LocalScale;
        CreateHealthBar();
        // Arrows and spears that strike the unit lodge in it as children: their room is made here, not in a fight.
        Transform.EnsureChildCapacity(Transform.ChildCount + LODGED_PROJECTILE_ROOM);
        if (skeletonAnimation != null)
            skeletonAnimation.State.TimeScale = 1f;
        hasBeenSlowed = false;
        hasBeenFrozen = false;
        lastHealthChange = Now;
    }

    /// <summary>The collider on one of the unit's children: the box projectiles strike (its own box serves the spawn).</summary>
    private Collider2D? FindHitBox()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).GameObject.GetComponent<Collider2D>() is { } box)
                return box;
        return null;
    }

    /// <summary>The per-spawn state; everything a previous life may have left behind is reset here.</summary>
    private void InitSpawn(Team? newTeam)
    {
        SetToSetupPose();
        ForgetLooksSet();
        boundsMeasuredAt = float.NegativeInfinity;
        // The new army decides the looks: a reused unit must not wear its previous army's skin.
        var isPlayersArmy = newTeam != null && newTeam == Game.instance?.friendlyTeam;
        currentSkin = isPlayersArmy ? SkinData.GetCurrentSkin(type) : SkinData.None;
        if (skeletonAnimation != null)
        {
            SetSlots(skeletonAnimation);
            if (isPlayersArmy)
                SetSlotsFromCampaignData(skeletonAnimation);
            swooshSlot = skeletonAnimation.Skeleton.FindSlot("Swoosh");
        }
        team = newTeam;
        health = maxHealth;
        hasDied = false;
        lastRunCommand = Now;
        ai = new Ai(this);
        hasInited = true;
        Enabled = true;
        if (collider2d != null)
            collider2d.Enabled = true;
        if (hitBox != null)
            hitBox.Enabled = true;
        droppedCollider = null;
        hasBeenSlowed = false;
        poisonPerPeriod = 0;
        // A unit that died held by a reaper or before its stolen life was applied must not carry either over.
        isBeingReaped = false;
        lifeStealed = 0;
        // The delayed calls of a previous death belong to that life.
        CancelInvoke(nameof(Remove));
        CancelInvoke(nameof(RemoveTheSwoosh));
        CancelInvoke(nameof(HoldDeathPose));
        // Made at the spawn, so that the death in the middle of a fight makes no delegates.
        removeTheSwoosh ??= RemoveTheSwoosh;
        remove ??= Remove;
        holdDeathPose ??= HoldDeathPose;
        if (skeletonAnimation != null)
            skeletonAnimation.Enabled = true;
        SoundManager.PlayRandomSound(spawnSound, Transform.Position, 1.5f, false, 1, SoundManager.MIXER_GROUP.DEFAULT);
        healthBar?.SetColour(isPlayersArmy);
        SetStar(false);
        UpdateDepth();
    }

    /// <summary>Draws the unit at the depth of its feet; the skeleton and bar, its children, follow.</summary>
    private void UpdateDepth() => Game.SetRenderLayer(GameObject, Transform.Position.Y);

    /// <summary>Run when the player selects the unit: sound, selection ring and the selected pose.</summary>
    public void SelectedUnit()
    {
        SoundManager.PlayRandomSound("UnitSelected", Game.CameraPosition, 1f, false, 128, SoundManager.MIXER_GROUP.DEFAULT);
        var large = type == Type.GIANT_BOSS || type == Type.GIANT_LEADER;
        var effect = AssetCache.GetEffect(large ? "UnitSelectLarge" : "UnitSelect");
        if (effect != null)
        {
            effect.Transform.Position = Transform.Position;
            effect.Transform.SetParent(Transform);
        }
        if (IsInStandAnimation())
            PlayAnimation(unitSelectedAnimation, false, 1f, 0, false);
    }

    /// <summary>The star over the unit its side steers directly.</summary>
    public void SetStar(bool isSelected)
    {
        if (starSlot == null || skeletonAnimation == null)
            return;
        var skeleton = skeletonAnimation.Skeleton;
        if (!isSelected)
        {
            skeleton.SetAttachment(starSlot.Name, null);
            return;
        }
        var name = team != null && team == Game.instance?.friendlyTeam ? "Starwdropshadow" : "StarEnemy";
        if (skeleton.GetAttachment(starSlot.Name, name) != null)
            skeleton.SetAttachment(starSlot.Name, name);
    }

    public void SetPosition(Vector3 position)
    {
        Transform.Position = position;
        UpdateDepth();
    }

    public void Garrison() => isGarrisoned = true;

    public void UnGarrison() => isGarrisoned = false;

    /// <summary>Garrisoned, not steered by the player, and standing behind its own wall.</summary>
    public bool IsGarrisoned()
    {
        if (!isGarrisoned || this == UserInterface.UnitSelected || team?.wall == null)
            return false;
        var dir = team.direction;
        return dir * Transform.Position.X < dir * team.wall.Transform.Position.X;
    }

    /// <summary>Every kind but miners and statues fights.</summary>
    public bool IsMilitaryUnit() => type != Type.MINER && type != Type.STATUE;
}
