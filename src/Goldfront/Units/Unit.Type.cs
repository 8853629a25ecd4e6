/*
 * Numbers the unit kinds that pools, formations, purchases and unlocks refer to; the numbers are
 * no ranking, since formationOrder and buyOrder list their kinds explicitly.
 */
namespace Goldfront.Units;

public partial class Unit
{
    /// <summary>The kinds of battlefield unit. The names are stored in saves, so they never change.</summary>
    public enum Type
    {
        MINION = 0,
        /// <summary>
        /// Values 1 to 5 match the places in GetUnitType, but place 0 gives MINER while value 0 is
        /// MINION, so convert instead of casting.
        /// </summary>
        ZEDOVIDADE = 1,
        ARCHER = 2,
        DARURORI = 3,
        ZUZEZEDI = 4,
        GIANT = 5,
        MINER = 6,
        STATUE = 7,
        ZEDOVIDADE_GENERAL = 8,
        GIANT_BOSS = 9,
        GIANT_LEADER = 10,
        DARURORI_GOLD = 11,
        DARURORI_ELITE = 12,
        ARCHER_ELITE = 13,
        BARRICADE = 14,
        ZOMBIE = 15,
        ZOMBIE_RISER = 16,
        ZOMBIE_TANK = 17,
        ZOMBIE_THROWER = 18,
        ZOMBIE_RUNNER = 19,
        ZOMBIE_RISER_CRAWLER = 20,
        ZOMBIE_KAI = 21,
        DUZEV = 22,
        ZOMBIE_LEADER = 23,
        ZOMBIE_TANK_LEADER = 24,
        DARURORI_RUDEZUD = 25,
        ZEDOVIDADE_DADADUR_EDAZA = 26,
        ZOMBIE_KAI_GIANT = 27,
        ZOMBIE_STONE_GIANT = 28,
        KING = 29,
        ARCHER_GOLDEN = 30,
    }
}
