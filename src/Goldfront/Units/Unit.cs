using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Physics2D;
using Goldfront.Engine.Skeletal;
using Goldfront.Presentation.HealthBars;
using Skin = Goldfront.PlayerData.Vorthane.Skin;

namespace Goldfront.Units;

/// <summary>
/// Base of every battlefield unit. A unit object belongs to its kind's pool: a dead unit is only deactivated and comes
/// back at a later spawn, so <see cref="Init"/> resets everything that must not carry over from the last life.
/// Units never move by setting positions: a run request becomes a force on the rigid body and drag does the rest.
/// Track 0 of the skeleton carries the whole-body animation, track 1 the block overlay.
/// </summary>
public partial class Unit : Engine.Core.Component
{
    // Template values: each kind's template object sets them.
    public Type type;
    public Type prefabType;
    public int cost;
    public int buildTime;
    public int population = 1;
    public Formation.Group formationGroup;
    public string skin = "";
    public string enemySkin = "";

    // Spawn and army.
    public int id = -1;
    public Team? team;
    public Ai? ai;

    // Health and the blow.
    public float health = 100f;
    public float maxHealth = 100f;
    public float attackDamage = 50f;
    public float attackRange = 1.5f;
    public float attackRangeSecondLine = 1.5f;
    public float attackRangeMultiplier = 1f;
    public float attackPushPower = 5000f;
    public float userControlledDamageMultiplier = 2f;
    public float headShotBonusDamage = 30f;
    public float healthMutliplier = 1f;
    public float damageMultiplier = 1f;
    public float healthPercentageToSkirmishUntil = 0.8f;

    // Running.
    public float runPower = 50f;
    public float runModifier = 1.7f;
    public float stoppingDrag;
    public float runningDrag;
    public float blockingDrag;
    public float staticDrag = 10f;
    public float directionFacing = 1f;
    public float intendedRunDirection = 1f;
    public float lastRunCommand;
    public float lastDirectionChangeTime;

    // Flags.
    public bool isGarrisoned;
    public bool isBeingReaped;
    public bool isZombie;
    public bool hasInited;
    public bool hasHit = true;

    // Clocks and statuses.
    public float timeStunnedTill;
    public float blockTime;
    public float lastDamagedTime;
    public float lastHealthChange;
    public float lastGarrisonHealthTime;
    public float garrisonHealRatePerSecond = 4f;
    public float garrisonTimePeriod = 2f;
    public int lifeStealed;
    public int poisonPerPeriod;
    public float poisonTimePeriod = 2f;
    public float lastPoisonTime;
    public float burnStartTime = float.NegativeInfinity;
    public float burnLastBurn = float.NegativeInfinity;
    public float slowStartTime = float.NegativeInfinity;
    public bool hasBeenSlowed;
    public float freezeStartTime = float.NegativeInfinity;
    public bool hasBeenFrozen;
    public float freezeTimeScale;

    // Looks.
    public Skin? currentSkin;
    public string slot_helm = "";
    public string slot_weapon = "";
    public string slot_arrow1 = "";
    public string slot_bag = "";
    public string slot_quiver = "";

    // Parts of the object, looked up at the first Init.
    public SkeletonAnimation? skeletonAnimation;
    public SkeletonRenderer? skeletonRenderer;
    public Rigidbody2D? rigidbody2d;
    public Collider2D? collider2d;
    public BoxCollider2D? boxCollider2d;
    // The box projectiles strike, on a child: off while the unit is dead, so its corpse costs the physics nothing.
    private Collider2D? hitBox;
    public Vector3 originalScale = Vector3.One;
    public Slot? starSlot;
    public Slot? swooshSlot;
    public Animation? basicRunWithOnlyArms;
    public HealthBar? healthBar;
    public float healthBarHeadOffset = 0.08f;
    public float healthBarShowTimeAfterChange = 5f;
    public List<Unit> targetsToHitWithSplash = [];

    // Animation names by role; the kind's template fills them.
    public List<string> runAnimations = [];
    public List<string> runWhileBlockingAnimations = [];
    public List<string> standAnimations = [];
    public List<string> standWhileBlockingAnimations = [];
    public List<string> attackAnimations = [];
    public List<string> attackAnimationsSecondLine = [];
    public List<string> attackWhileBlockingAnimations = [];
    public List<string> deathAnimations = [];
    public List<string> blockAnimations = [];
    public List<string> idleAnimations = [];
    public List<string> fallAnimations = [];
    public List<string> cheeringAnimations = [];
    public List<string> headShotDeathAnimations = ["Death-Headshot"];
    public string headShotFrontDeathAnimation = "Death-Headshot-Forward";
    public List<string> headShotSpearDeathAnimations = ["Death-Headshot-Darurori-Spear", "Death-Headshot-Spear"];
    public string headShotSpearFrontDeathAnimation = "Death-Headshot-Forward-Spear";
    public string neutralAnimationAfterBlocking = "";
    public string unitSelectedAnimation = "Control-Unit1";
    public float idleAnimationChance = 0.0001f;
    public float idleAnimationGapTime = 8f;
    public float lastIdleAnimationPlayTime;

    // Sound names.
    public string spawnSound = "Spawn";
    public string deathSound = "Death";
    public string headShotDeathSound = "";
    public string painSound = "Pain";
    public string impactSound = "ImpactGeneric";
    public string strikeSound = "StrikeGeneric";
    public string blockSound = "BlockGeneric";

    public IReadOnlyList<string> StandAnimations => standAnimations;

    public List<string> DeathAnimations
    {
        get => deathAnimations;
        set => deathAnimations = value;
    }

    public bool IsBeingReaped
    {
        get => isBeingReaped;
        set => isBeingReaped = value;
    }
}
