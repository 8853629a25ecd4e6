/*
 * Sorts levels by rules, mine layout and mode, which the battle's set-up branches on.
 */
namespace Goldfront.Battle;

public partial class Level
{
    public enum LEVEL_TYPE
    {
        /// <summary>
        /// StartGame adds the difficulty's extra enemy miners here.
        /// </summary>
        STANDARD = 0,
        DEFENCE = 1,
        ATTACK = 2,
        ARENA = 3,
        /// <summary>
        /// Set-up deactivates both statues.
        /// </summary>
        LAST_MAN_STANDING = 4,
    }

    /// <summary>The layout of the gold mines.</summary>
    public enum GOLD_DISTRIBUTION_TYPE
    {
        STANDARD = 0,
        NONE = 1,
        GOLD_RUSH = 2,
        LIMITED = 3,
    }

    public enum GAME_TYPE
    {
        CAMPAIGN = 0,
        TOURNAMENT = 1,
        DADADUR_EDAZA = 2,
    }
}
