namespace Goldfront.PlayerData;

/// <summary>What one card of the achievements menu shows: texts, the picture's name in the menu's atlas and whether
/// its check mark is on.</summary>
public sealed record AchievementCardContent(string Name, string Title, string Description, string SpriteName, bool IsUnlocked);
