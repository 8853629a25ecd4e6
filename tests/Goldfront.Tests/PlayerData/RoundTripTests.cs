/*
 * Drives the campaign, shop, skins, loot boxes, achievements, daily chest and music setting
 * through one session, then checks that a restart brings all of it back. The test takes a text
 * snapshot of the live state, calls Restart, selects and loads the slot again, and compares a
 * second snapshot with the first. Snapshot loads the shop itself but reads the campaign as it
 * stands, so the slot must be selected and loaded before it is called.
 */
using Goldfront.PlayerData;
using Goldfront.Units;
using static Goldfront.PlayerData.DailyChest.DailyChestData;

namespace Goldfront.Tests.PlayerData;

/// <summary>A run of play is stopped and the game started again on the same preference file.</summary>
public sealed class RoundTripTests : PlayerDataTestBase
{
    [Fact]
    public void A_restart_reading_the_same_preference_file_shows_the_same_state()
    {
        CampaignData.SetSaveSlot(1);
        CampaignData.SetDifficulty(1);
        CampaignData.Load();
        CampaignData.isTrackingTotalPlayTime = true;
        CampaignData.time = 321.5f;
        CampaignData.Save();
        // Three steps take the campaign from level 1 to the level 4 expected after the restart.
        CampaignData.NextLevel();
        CampaignData.NextLevel();
        CampaignData.NextLevel();
        CampaignData.Upgrade(CampaignData.U_MINER_BAG, false);
        CampaignData.GivePayid(0, 500);
        CampaignData.GivePayid(1, 4);
        CampaignData.GivePayid(12, 1);
        CampaignData.GivePayid(800, 1);
        ShopData.BuyItem(ShopData.Item.DURAZARA_RAIN, 2);
        // Takes a priced skin, so the paid route is used; First throws if the archer has none.
        var skin = SkinData.GetSkins(Unit.Type.ARCHER)!.First(s => s.cost > 0);
        SkinData.Purchase(skin, false);
        SkinData.SetSkin(Unit.Type.ARCHER, skin.name, true);
        LootBoxData.AwardStars(23);
        LootBoxData.CollectStarChests();
        LootBoxData.OpenLootBox();
        AchievementsData.Unlock(AchievementsData.AchievementType.FULL_MINER);
        var chest = Load();
        chest.UpdateState();
        chest.StartUnlocking();
        SoundSettingsData.SetMusicEnabled(false);
        var before = Snapshot();
        // These checks keep the later comparison from passing on two equally empty snapshots. They
        // also catch a refused skin purchase, whose result is ignored above.
        Assert.Contains($"archer {skin.name} owned {skin.name}", before);
        Assert.Contains("vip 2 star 4 bonus 1", before);
        Assert.Contains("achievements True FULL_MINER music False", before);

        Restart();
        CampaignData.SetSaveSlot(1);
        CampaignData.Load();

        Assert.Equal(before, Snapshot());
        // The chest is not part of the snapshot, so its state is compared separately.
        Assert.Equal(DAILY_CHEST_STATE.UNLOCKING, Load().GetCurrentState());
        Assert.Equal(4, CampaignData.level);
        Assert.Equal(1, CampaignData.upgrades[CampaignData.U_MINER_BAG]);
    }

    private static string Snapshot()
    {
        // Reloads the stored shop before reading, so gems and inventory come from what was saved,
        // both before and after the restart.
        ShopData.Load();
        var inventory = string.Join(",", ShopData.inventory.Select(pair => $"{pair.Key}={pair.Value}"));
        var upgrades = string.Join(",", CampaignData.upgrades.Select(pair => $"{pair.Key}={pair.Value}"));
        return string.Join(" | ",
            $"slot {CampaignData.saveSlotIndex} level {CampaignData.level} difficulty {CampaignData.difficulty} points {CampaignData.upgradePoints}",
            $"time {CampaignData.time} tracking {CampaignData.isTrackingTotalPlayTime} upgrades {upgrades}",
            $"vip {CampaignData.Vipid} star {CampaignData.Star} bonus {CampaignData.BonusNums} trials {string.Join('|', CampaignData.MemberTryNum)} logins {CampaignData.LoginNums}",
            $"gems {ShopData.gems} inventory {inventory}",
            $"archer {SkinData.GetCurrentSkin(Unit.Type.ARCHER).name} owned {string.Join(",", SkinData.purchasedSkins.SelectMany(p => p.Value))}",
            $"stars {LootBoxData.GetCurrentStars()} chests {LootBoxData.GetNumberOfStarChestsToCollect()}",
            $"achievements {AchievementsData.IsUnlocked("FULL_MINER")} {string.Join(",", AchievementsData.achievementsUnlocked.Keys)} music {SoundSettingsData.IsMusicEnabled}");
    }
}
