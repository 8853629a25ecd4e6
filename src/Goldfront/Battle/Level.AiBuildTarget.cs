using Goldfront.Units;

namespace Goldfront.Battle;

public partial class Level
{
    /// <summary>How many units of a kind the computer commander keeps.</summary>
    public sealed class AiBuildTarget
    {
        public Unit.Type unitType;
        public int numberOfUnit;
    }
}
