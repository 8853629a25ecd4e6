namespace Goldfront.Units;

public partial class Unit
{
    /// <summary>A unit counts as blocking for this long after its last block command.</summary>
    public const float BLOCK_COOLDOWN = 0.5f;

    // Body slot names of the skeletons.
    public const string SLOT_ARROW = "Arrow1";
    public const string SLOT_QUIVER = "Quiver1";
    public const string SLOT_BAG = "bag";
    public const string SLOT_WEAPON = "weapon";
    public const string SLOT_HELMET = "helm";
    public const string SLOT_GIANT_HELMET = "giant-helm";

    // Regeneration of an army's controlled unit; each army keeps its own clock (Team.lastHealthRegenTime).
    public const float healthRegenPerSecondWhenUserControlled = 2f;
    public const float healthRegenTimePeriod = 5f;

    /// <summary>Depth of the zone in front of an army's own wall that pushes its units out.</summary>
    public const float WALL_THICKNESS = 0.6f;
    public const float USER_CONTROLLED_SPEED = 1.3f;
    public const float USER_CONTROLLED_EXTRA_SPEED = 1.3f;
    public const float USER_CONTROLLED_ATTACK_SPEED = 1.3f;

    // Combat numbers.
    public const float BLOCK_DAMAGE_FACTOR = 0.3f;
    public const float BEHIND_DAMAGE_FACTOR = 2f;
    public const float BONUS_TO_ZOMBIE_RATIO = 1.3f;
    public const float SKIN_DAMAGE_REFLECT = 0.2f;
    public const float LIFE_STEAL_RATIO = 0.1f;
    public const float USER_CONTROLLED_SPLASH_MODIFIER = 0.2f;
    public const int USER_CONTROLLED_SPLASH_HIT_LIMIT = 4;
    public const float USER_CONTROLLED_SPLASH_RANGE = 1f;
    public const float BURN_PERIOD = 10f;
    public const float BURN_AMOUNT_PER_SECOND = 8f;
    public const float BURN_TIMES_PER_SECOND = 0.25f;
    public const float SLOW_TIME_PERIOD = 1f;
    public const float SLOW_TIME_SCALE = 0.75f;
    public const float FREEZE_TIME_PERIOD = 1.3f;
    public const float FREEZE_TIMESCALE = 0f;
    public const float SKIN_STUN_REDUCTION = 0.2f;
    public const float BEING_DAMAGED_WINDOW = 2f;
    public const float REMOVE_SWOOSH_DELAY_AFTER_DEATH = 0.5f;

    /// <summary>How long a dead unit lies on the field before its object returns to the pool.</summary>
    public const float REMOVE_DELAY_AFTER_DEATH = 25f;
}
