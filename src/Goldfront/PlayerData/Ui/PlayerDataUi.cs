using Goldfront.Engine.Core;

namespace Goldfront.PlayerData.Ui;

/// <summary>Registers what the player-data screens need in a runtime: the achievement pictures, the popup's look
/// and, in developer mode, the preview scene.</summary>
public static class PlayerDataUi
{
    public static void Register(Runtime runtime)
    {
        AchievementBadges.Register(runtime.Resources);
        runtime.Resources.Register(AchievementPopup.ResourcePath, AchievementPopupView.CreatePopupObject);
        if (runtime.DeveloperMode)
            runtime.Scenes.Register(PlayerDataPreview.NAME, PlayerDataPreview.Build);
    }
}
