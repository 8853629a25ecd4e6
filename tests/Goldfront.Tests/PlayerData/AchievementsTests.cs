/*
 * Checks that achievements unlock once, are saved at once and are announced either by the game's
 * own popup or by the social platform. Unlock writes the "achievements" document and queues a
 * popup, and ticking the Runtime shows the queue one entry at a time. When a signed-in platform is
 * in use, it gets the report and the popup stays away. The tests read the state from the store,
 * from the static AchievementsData and from AchievementPopup.instance, which is null until a popup
 * has been needed.
 */
using Goldfront.Engine.Core;
using Goldfront.Platform;
using Goldfront.PlayerData;
using static Goldfront.PlayerData.AchievementsData;

namespace Goldfront.Tests.PlayerData;

public sealed class AchievementsTests : PlayerDataTestBase
{
    private readonly Runtime runtime = new(seed: 5);

    [Fact]
    public void Without_a_stored_document_everything_is_locked_and_nothing_is_written()
    {
        // Asking is not allowed to create the document: a query on an empty store answers false
        // and leaves both the store and the loaded flag as they were.
        Assert.False(IsUnlocked("SWORD_JUMP"));
        Assert.False(Store.HasKey("achievements"));
        Assert.False(isLoaded);
    }

    [Fact]
    public void An_achievement_unlocks_once_is_saved_at_once_and_queues_one_popup()
    {
        Unlock(AchievementType.DROP_OFF_GOLD);
        Unlock(AchievementType.SWORD_JUMP);
        Assert.Equal("""{"achievementsUnlocked":{"DROP_OFF_GOLD":true,"SWORD_JUMP":true}}""", Store.GetString("achievements"));
        // The two unlocks above have written the file, so it is forgotten here to show that
        // repeating an unlock writes nothing.
        ForgetFileOnDisk();

        Unlock(AchievementType.DROP_OFF_GOLD);

        Assert.False(FileWasWritten);
        // Two popups of seven seconds need 14 seconds, so 16 would leave time for a wrongly queued
        // third one to appear.
        Assert.Equal(["DROP_OFF_GOLD", "SWORD_JUMP"], ShownInOrder(seconds: 16));
        Assert.True(IsUnlocked("SWORD_JUMP"));
        Assert.False(IsUnlocked("THROW_A_SPEAR"));
    }

    [Fact]
    public void Three_unlocks_show_three_popups_of_seven_seconds_in_unlock_order()
    {
        Unlock(AchievementType.MAX_POPULATION);
        Unlock(AchievementType.PHALANX);
        Unlock(AchievementType.ARCHER_CLAN);

        var shown = new List<(string Name, float Since)>();
        var previous = "";
        // Three popups take 21 seconds. The two seconds to spare let the last one close, which the
        // check for an inactive object below needs.
        for (var frame = 0; frame < 60 * 23; frame++)
        {
            runtime.Tick(1.0 / 60);
            var current = AchievementPopup.instance?.ShownAchievement ?? "";
            // Only a change to a new name is recorded, so Since is the moment a popup opened and
            // the differences below are the full time each one stood.
            if (current != previous && current != "")
                shown.Add((current, runtime.Time.Time));
            previous = current;
        }

        Assert.Equal(["MAX_POPULATION", "PHALANX", "ARCHER_CLAN"], shown.Select(s => s.Name));
        Assert.InRange(shown[1].Since - shown[0].Since, 6.9f, 7.1f);
        Assert.InRange(shown[2].Since - shown[1].Since, 6.9f, 7.1f);
        Assert.False(AchievementPopup.instance!.GameObject.ActiveSelf);
        // Inactive objects are counted too, which shows that one popup object is hidden and used
        // again instead of a new one being made for each achievement.
        Assert.Single(runtime.FindObjectsOfType<AchievementPopup>(includeInactive: true));
    }

    [Fact]
    public void The_popup_shows_the_translated_texts_and_the_achievements_picture()
    {
        // Only the title has a translation here, so the description must fall back to the English
        // text.
        UseChineseTexts(new Dictionary<string, string> { ["EIGHT_MINERS_TITLE"] = "全面经济" });

        Unlock(AchievementType.EIGHT_MINERS);
        runtime.Tick(1.0 / 60);

        var popup = AchievementPopup.instance!;
        Assert.Equal("全面经济", popup.title);
        Assert.Equal("Build 8 miners to have a full working economy", popup.description);
        Assert.Equal("Achievements/EIGHT_MINERS", popup.achievementImage);
        Assert.True(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_paused_game_keeps_the_popup_up()
    {
        Unlock(AchievementType.THROW_A_SPEAR);
        runtime.Tick(1.0 / 60);
        // Time is stopped once the popup is up. Ten seconds of frames would be more than its
        // seven, but they do not count until the scale is 1 again.
        runtime.Time.TimeScale = 0;

        for (var frame = 0; frame < 60 * 10; frame++)
            runtime.Tick(1.0 / 60);
        Assert.Equal("THROW_A_SPEAR", AchievementPopup.instance!.ShownAchievement);

        runtime.Time.TimeScale = 1;
        for (var frame = 0; frame < 60 * 8; frame++)
            runtime.Tick(1.0 / 60);
        Assert.Equal("", AchievementPopup.instance!.ShownAchievement);
    }

    [Fact]
    public void A_signed_in_player_is_reported_to_the_platform_every_time_and_sees_no_popup()
    {
        var platform = new RecordingPlatform();
        SocialPlatform.Use(platform);

        Unlock(AchievementType.FINISH_HARD);
        Unlock(AchievementType.FINISH_HARD);
        runtime.Tick(1.0 / 60);

        // The second unlock is reported as well, although it is already stored. A platform that
        // missed the first report thus gets another chance.
        Assert.Equal(2, platform.Reports);
        Assert.True(IsUnlocked("FINISH_HARD"));
        Assert.True(Store.HasKey("achievements"));
        Assert.Null(AchievementPopup.instance);
        Assert.Empty(AchievementPopup.achievementsToShow);
        Assert.Contains(LogLines, line => line == "Social Platform Unlock: True");
    }

    [Fact]
    public void The_menu_lists_all_41_achievements_in_order_with_checks_on_the_unlocked_ones()
    {
        // A name that is no achievement adds no card, and an entry stored as false counts as
        // locked.
        Store.SetString("achievements", """{"achievementsUnlocked":{"FINISH_NORMAL":true,"DADADUR_EDAZA_BARRICADE":true,"NOT_A_KIND":true,"PHALANX":false}}""");

        var cards = AchievementsMenuContent.BuildCards();

        Assert.Equal(41, cards.Count);
        Assert.Equal(Enum.GetNames<AchievementType>(), cards.Select(card => card.Name));
        Assert.Equal(["FINISH_NORMAL", "DADADUR_EDAZA_BARRICADE"], cards.Where(card => card.IsUnlocked).Select(card => card.Name));
        Assert.Equal("Rudezud Lives!", cards[40].Title);
        Assert.Equal("Rudezud the Darurori survives 10 nights.", cards[40].Description);
    }

    [Fact]
    public void A_stored_false_can_still_be_unlocked_and_a_damaged_document_is_set_aside()
    {
        Store.SetString("achievements", """{"achievementsUnlocked":{"PHALANX":false}}""");
        Unlock(AchievementType.PHALANX);
        Assert.True(IsUnlocked("PHALANX"));

        // Without the restart the document already in memory would be used and the damaged text
        // never read.
        Restart();
        Store.SetString("achievements", "{]");
        Unlock(AchievementType.SWORD_JUMP);
        Assert.Equal("{]", Store.GetString("achievements.damaged"));
        Assert.Equal("""{"achievementsUnlocked":{"SWORD_JUMP":true}}""", Store.GetString("achievements"));
    }

    private List<string> ShownInOrder(float seconds)
    {
        var shown = new List<string>();
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            runtime.Tick(1.0 / 60);
            var current = AchievementPopup.instance?.ShownAchievement ?? "";
            // A popup stays up for many frames, so a name is added only when it differs from the
            // last one. The same achievement shown twice in a row would therefore count once.
            if (current != "" && (shown.Count == 0 || shown[^1] != current))
                shown.Add(current);
        }
        return shown;
    }

    private sealed class RecordingPlatform : ISocialPlatform
    {
        public int Reports { get; private set; }

        public bool IsSignedIn => true;

        public void ReportProgress(string achievementId, double progress, Action<bool> completed)
        {
            Assert.Equal(100, progress);
            Reports++;
            // Answering within the call means that the result is already logged when the test
            // looks for the line ending in True.
            completed(true);
        }
    }
}
