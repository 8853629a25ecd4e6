using Goldfront.Publisher;

namespace Goldfront.PlayerData;

/// <summary>
/// Forgets everything the player-data stores loaded, as if the process had just started: the next use reads the
/// preference store again. For tests, which switch preference stores between cases.
/// </summary>
internal static class PlayerDataReset
{
    public static void ForgetLoadedState()
    {
        StoredDocument.ForgetParsed();
        CampaignData.ForgetSlotState();
        CampaignData.ForgetAccountState();
        ShopData.ForgetLoadedState();
        SkinData.ForgetLoadedState();
        LootBoxData.ForgetLoadedState();
        AchievementsData.ForgetLoadedState();
        AchievementPopup.ForgetState();
        SoundSettingsData.ForgetLoadedState();
        FsCallback.ResetRunState();
        GConfigdata.ChannelGiftcode = "";
        PlayerDataHooks.Clear();
    }

    /// <summary>Puts the game's own tables back where a test had put other data assets.</summary>
    public static void UseDefaultAssets()
    {
        CampaignData.AssetSource = DifficultyTable.Create;
        ShopData.AssetSource = ShopTable.Create;
        SkinData.SkinsSource = SkinTable.Create;
        ShopData.RewardCodeSettingsSource = ShopData.DefaultRewardCodeSettings;
    }
}
