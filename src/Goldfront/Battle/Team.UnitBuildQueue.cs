using Goldfront.Units;

namespace Goldfront.Battle;

public partial class Team
{
    /// <summary>One queued unit: its kind, the seconds left and the full build time (for the progress fill).</summary>
    public struct UnitBuildQueue
    {
        public Unit.Type type;
        public float timeRemaining;
        public float buildTime;
    }
}
