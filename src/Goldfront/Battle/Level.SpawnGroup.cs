using Goldfront.Units;

namespace Goldfront.Battle;

public partial class Level
{
    /// <summary>Units that join the enemy once the level's spawn-group clock passes <see cref="time"/>; once only.</summary>
    public sealed class SpawnGroup
    {
        public bool hasSpawned;
        public float time;
        public Unit.Type[] units = [];
    }
}
