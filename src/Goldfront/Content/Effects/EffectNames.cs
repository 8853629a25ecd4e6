namespace Goldfront.Content.Effects;

/// <summary>The effects the battle takes from its pools by name, each a template under "Effects/" + name.</summary>
public static class EffectNames
{
    public const string FOLDER = "Effects/";

    public const string BLOOD = "Blood";
    public const string HEALTH_TICK = "HealthTick";
    public const string BLOCK_TICK = "BlockTick";
    public const string SNOW_FLAKE = "SnowFlake";
    public const string GOLD_INCOME = "GoldIncome";
    public const string GOLD_INCOME_SASH = "GoldIncomeSash";
    public const string MINE_SPARK = "Mine Spark";
    public const string GOLD_DROP_OFF = "Gold Drop Off";
    public const string ARROW_IMPACT = "ArrowImpact";
    public const string ARROW_FLAME = "ArrowFlame";
    public const string GROUND_SLAM = "GroundSlam";
    public const string LAZER_BEAM = "LazerBeam";
    public const string LIGHTNING = "Lightning";
    public const string STATUE_DEATH = "StatueDeath";
    public const string CONVERSION_CHANNEL = "ConversionChannel";
    public const string DIRT_RISE = "DirtRise";
    public const string EXPLOSION_GROUND_SCORCH = "ExplosionGroundScorch";
    public const string ZUZEZEDI_STUN = "ZuzezediStun";
    public const string SPAWN_MINION = "SpawnMinion";
    public const string DUZEV_HEAL = "DuzevHeal";
    public const string DUZEV_DEATH = "DuzevDeath";
    public const string UNIT_SELECT = "UnitSelect";
    public const string UNIT_SELECT_LARGE = "UnitSelectLarge";

    public static readonly string[] All =
    [
        BLOOD, HEALTH_TICK, BLOCK_TICK, SNOW_FLAKE, GOLD_INCOME, GOLD_INCOME_SASH, MINE_SPARK, GOLD_DROP_OFF, ARROW_IMPACT,
        ARROW_FLAME, GROUND_SLAM, LAZER_BEAM, LIGHTNING, STATUE_DEATH, CONVERSION_CHANNEL, DIRT_RISE, EXPLOSION_GROUND_SCORCH,
        ZUZEZEDI_STUN, SPAWN_MINION, DUZEV_HEAL, DUZEV_DEATH, UNIT_SELECT, UNIT_SELECT_LARGE,
    ];

    public static string Path(string name) => FOLDER + name;
}
