using Goldfront.Units;

namespace Goldfront.Battle;

public partial class Level
{
    /// <summary>A level's changes to one enemy kind: its looks and its strength.</summary>
    public sealed class UnitOverrides
    {
        public Unit.Type unit;
        public string slot_helm = "";
        public string slot_weapon = "";
        public string slot_quiver = "";
        public string slot_bag = "";
        public string slot_arrow = "";
        public float damageMultiplier = 1f;
        public float healthMultiplier = 1f;
        public float minerBagSizeMultiplier = 1f;
        public float minerMiningRateMultiplier = 1f;
    }
}
