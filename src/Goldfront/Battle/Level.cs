using Goldfront.Engine.Core;

namespace Goldfront.Battle;

/// <summary>Base of every level. Only the game-type numbers exist so far; the battle core fills in the rest.</summary>
public class Level : Component
{
    public enum GAME_TYPE
    {
        CAMPAIGN = 0,
        TOURNAMENT = 1,
        DADADUR_EDAZA = 2,
    }
}
