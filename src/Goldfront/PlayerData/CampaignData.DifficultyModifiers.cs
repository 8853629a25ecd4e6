namespace Goldfront.PlayerData;

public sealed partial class CampaignData
{
    /// <summary>How a difficulty changes the computer's army: multipliers of its health, damage and unit cost, and
    /// the extra miners it starts with.</summary>
    public sealed class DifficultyModifiers
    {
        public float health = 1f;
        public float damage = 1f;
        public float unitCost = 1f;
        public int extraMiners;
    }
}
