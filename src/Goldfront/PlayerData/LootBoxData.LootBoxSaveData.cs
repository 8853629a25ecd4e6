namespace Goldfront.PlayerData;

public static partial class LootBoxData
{
    /// <summary>The stored record: stars toward the next star chest and star chests not yet collected.</summary>
    public sealed class LootBoxSaveData
    {
        public int lootBoxUnlockWithStars;
        public int lootBoxesToCollect;
    }
}
