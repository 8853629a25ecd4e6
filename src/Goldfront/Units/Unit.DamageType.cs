/*
 * Tells kinds of damage apart by number.
 */
namespace Goldfront.Units;

public partial class Unit
{
    public enum DAMAGE_TYPE
    {
        /// <summary>
        /// Zero, so a defaulted value means NORMAL.
        /// </summary>
        NORMAL = 0,
        FIRE = 1,
        CRIT = 2,
        POISON = 3,
    }
}
