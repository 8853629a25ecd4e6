/*
 * Keeps the names by which battle effects are registered and found, and turns a name into its
 * resource path. Some constants repeat one owned by a battle class such as Miner or Arrow, so that
 * class and the template registration cannot drift apart; the others are spelled out here. The
 * builder classes pass these names both to Path and to the root object they create.
 */
using Goldfront.Battle;
using Goldfront.Presentation.Effects;
using Goldfront.Units;

namespace Goldfront.Content.Effects;

/// <summary>
/// The effects the battle takes from its pools by name, each a template under "Effects/" + name; where the battle's
/// code names an effect itself, the name is taken from there.
/// </summary>
public static class EffectNames
{
    public const string FOLDER = "Effects/";

    public const string BLOOD = EffectTemplates.BLOOD;
    public const string HEALTH_TICK = EffectTemplates.HEALTH_TICK;
    public const string BLOCK_TICK = EffectTemplates.BLOCK_TICK;
    public const string SNOW_FLAKE = EffectTemplates.SNOW_FLAKE;
    public const string GOLD_INCOME = Statue.GOLD_INCOME_EFFECT;
    public const string GOLD_INCOME_SASH = MainStatue.GOLD_INCOME_SASH_EFFECT;
    public const string MINE_SPARK = Miner.MINE_SPARK_EFFECT;
    public const string GOLD_DROP_OFF = Miner.GOLD_DROP_OFF_EFFECT;
    public const string ARROW_IMPACT = Arrow.ARROW_IMPACT_EFFECT;
    public const string ARROW_FLAME = Arrow.ARROW_FLAME_EFFECT;
    public const string GROUND_SLAM = EffectTemplates.GROUND_SLAM;
    public const string LAZER_BEAM = "LazerBeam";
    public const string LIGHTNING = "Lightning";
    public const string STATUE_DEATH = Game.STATUE_DEATH_EFFECT;
    public const string CONVERSION_CHANNEL = "ConversionChannel";
    public const string DIRT_RISE = "DirtRise";
    public const string EXPLOSION_GROUND_SCORCH = "ExplosionGroundScorch";
    public const string ZUZEZEDI_STUN = "ZuzezediStun";
    public const string SPAWN_MINION = "SpawnMinion";
    public const string DUZEV_HEAL = "DuzevHeal";
    public const string DUZEV_DEATH = "DuzevDeath";
    public const string UNIT_SELECT = EffectTemplates.UNIT_SELECT;
    public const string UNIT_SELECT_LARGE = EffectTemplates.UNIT_SELECT_LARGE;

    /// <summary>
    /// The list is kept by hand: a new constant must be added here too, and the compiler does not
    /// notice when it is left out. It holds bare names, without the folder.
    /// </summary>
    public static readonly string[] All =
    [
        BLOOD, HEALTH_TICK, BLOCK_TICK, SNOW_FLAKE, GOLD_INCOME, GOLD_INCOME_SASH, MINE_SPARK, GOLD_DROP_OFF, ARROW_IMPACT,
        ARROW_FLAME, GROUND_SLAM, LAZER_BEAM, LIGHTNING, STATUE_DEATH, CONVERSION_CHANNEL, DIRT_RISE, EXPLOSION_GROUND_SCORCH,
        ZUZEZEDI_STUN, SPAWN_MINION, DUZEV_HEAL, DUZEV_DEATH, UNIT_SELECT, UNIT_SELECT_LARGE,
    ];

    /// <summary>
    /// Plain joining, so "Lightning" gives "Effects/Lightning"; a name that already carries the
    /// folder would get it twice.
    /// </summary>
    public static string Path(string name) => FOLDER + name;
}
