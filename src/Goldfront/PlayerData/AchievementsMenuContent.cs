namespace Goldfront.PlayerData;

/// <summary>
/// The content of the scene "Achievements": one card per achievement in enum order, checked exactly for the unlocked
/// ones. The menu's interface lays the cards out from this and leaves for "MainMenu" on its button or the back key.
/// </summary>
public static class AchievementsMenuContent
{
    public const string LeaveToScene = "MainMenu";

    public static List<AchievementCardContent> BuildCards()
    {
        AchievementsData.Load();
        if (AchievementsData.achievements.Count == 0)
            AchievementsData.InitAchievementDescriptions();
        var cards = new List<AchievementCardContent>();
        foreach (var type in Enum.GetValues<AchievementsData.AchievementType>())
        {
            var name = type.ToString();
            var definition = AchievementsData.achievements[name];
            cards.Add(new AchievementCardContent(
                name,
                AchievementPopup.Translated(name + "_TITLE", definition.name),
                AchievementPopup.Translated(name + "_DESCRIPTION", definition.description),
                name,
                AchievementsData.IsUnlocked(name)));
        }
        return cards;
    }
}
