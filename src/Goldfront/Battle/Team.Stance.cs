/*
 * Selects where an army's formation stands.
 */
namespace Goldfront.Battle;

public partial class Team
{
    public enum Stance
    {
        /// <summary>
        /// Giants stay outside, 15 ahead of the castle.
        /// </summary>
        GARRISON = 0,
        DEFEND = 1,
        ATTACK = 2,
    }
}
