namespace Goldfront.PlayerData;

public static partial class AchievementsData
{
    /// <summary>One achievement's definition: its English title and description and its id on the social platform.</summary>
    public sealed class Achievement
    {
        public AchievementType type;
        public string name = "";
        public string description = "";
        public string googlePlayId = "";
    }
}
