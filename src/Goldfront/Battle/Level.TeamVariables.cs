using Goldfront.Engine.Resources;
using Goldfront.Units;

namespace Goldfront.Battle;

public partial class Level
{
    /// <summary>One army's data in a level.</summary>
    public sealed class TeamVariables
    {
        /// <summary>The template of the army's statue.</summary>
        public Template? statue;
        public int statueHealth;
        public int startingGold;
        /// <summary>The military population the computer commander gathers before it attacks.</summary>
        public int aiAttackMilitaryPopulationTarget;
        /// <summary>The kinds the army may build.</summary>
        public Unit.Type[] unitTypes = [];
        public Unit.Type[] startingUnits = [];
        public UnitOverrides[] customUnits = [];
        public AiBuildTarget[] buildTargets = [];
        public SpawnGroup[] spawnGroups = [];
    }
}
