/*
 * Checks the achievement banner as it runs in a ticking runtime. Unlock queues an achievement, and
 * the rig's ticks let a single popup view show the queue one entry after another. The tests
 * advance time, fetch the view through Popup and read its texts and Shown, which goes from 0 when
 * hidden to 1 when fully in.
 */
using Goldfront.Engine.UI;
using Goldfront.PlayerData;
using Goldfront.PlayerData.Ui;
using static Goldfront.PlayerData.AchievementsData;

namespace Goldfront.Tests.PlayerData.Ui;

public sealed class AchievementPopupViewTests : PlayerDataTestBase
{
    private readonly ScreenRig rig = new();

    [Fact]
    public void Queued_achievements_drop_in_one_at_a_time_and_each_only_once()
    {
        Unlock(AchievementType.MAX_POPULATION);
        Unlock(AchievementType.PHALANX);
        Unlock(AchievementType.MAX_POPULATION);
        Unlock(AchievementType.ARCHER_CLAN);

        var shown = new List<(string Title, string Description, AchievementBadge? Badge, float From, float To)>();
        // Three popups of seven seconds need 21 seconds; 25 seconds at 60 ticks a second leave
        // time for the last one to disappear.
        for (var frame = 0; frame < 60 * 25; frame++)
        {
            rig.Tick();
            var view = Popup();
            if (!view.GameObject.ActiveInHierarchy || view.Shown < 0.99f)
                continue;
            var now = rig.Runtime.Time.Time;
            // Ticks with the same title less than 0.1 seconds apart extend the current entry. A
            // title that returned after a gap would start a new one, so a repeated popup would
            // show up in the list.
            if (shown.Count > 0 && shown[^1].Title == view.title.Value && now - shown[^1].To < 0.1f)
                shown[^1] = shown[^1] with { To = now };
            else
                shown.Add((view.title.Value, view.description.Value, view.achievementImage.Badge, now, now));
        }

        Assert.Equal(["Max Population", "Phalanx", "Archer Clan"], shown.Select(s => s.Title));
        Assert.Equal("Have 8 Daruroris stand together in a formation", shown[1].Description);
        Assert.Equal(AchievementBadges.For(AchievementType.ARCHER_CLAN), shown[2].Badge);
        foreach (var (_, _, _, from, to) in shown)
            Assert.InRange(to - from, 6f, 7f); // fully in for the seven seconds less the drop and the leave
        // One view serves the whole queue and is hidden at the end, not destroyed, so it is found
        // only when inactive objects are included.
        Assert.Single(rig.Runtime.FindObjectsOfType<AchievementPopupView>(includeInactive: true));
        Assert.False(Popup().GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_popup_carries_on_across_a_scene_load()
    {
        rig.Runtime.Scenes.Register("Elsewhere", _ => { });
        Unlock(AchievementType.SWORD_JUMP);
        Unlock(AchievementType.DROP_OFF_GOLD);
        rig.TickSeconds(1f);

        rig.Runtime.Scenes.LoadScene("Elsewhere");
        rig.TickSeconds(1f);
        Assert.Equal("Sword Jump", Popup().title.Value);
        // Nine seconds have now passed since the first popup came up, so its seven are over and
        // the second is fully in.
        rig.TickSeconds(7f);

        Assert.Equal("Drop Off Gold", Popup().title.Value);
        Assert.Equal(1f, Popup().Shown);
    }

    [Fact]
    public void The_banner_draws_the_achievements_words_above_every_other_interface()
    {
        var screen = rig.Canvas();
        // A high order on another canvas proves that the banner sorts above it. The banner must
        // also ignore the pointer, so it does not block the interface below.
        screen.SortingOrder = 100;
        Unlock(AchievementType.DROP_OFF_GOLD);
        rig.TickSeconds(1f);

        var popupCanvas = Popup().GetComponent<Canvas>()!;
        Assert.True(popupCanvas.SortingOrder > screen.SortingOrder);
        Assert.False(popupCanvas.ReceivesPointer);
        var drawn = ScreenRig.DrawnTexts(popupCanvas);
        Assert.Contains("Drop Off Gold", drawn);
        Assert.Contains("Drop off full bag of gold as the Miner", drawn);
    }

    [Fact]
    public void A_popup_shown_while_the_game_is_paused_drops_in_and_stays_until_the_game_runs_on()
    {
        rig.Tick();
        rig.Runtime.Time.TimeScale = 0f;
        Unlock(AchievementType.THROW_A_SPEAR);

        // The drop finishes with the time scale at zero, but the stay does not count down: 30 more
        // seconds change nothing.
        rig.TickSeconds(1f);
        Assert.Equal(1f, Popup().Shown);
        rig.TickSeconds(30f);
        Assert.Equal(1f, Popup().Shown);
        Assert.Equal("Throw A Spear", Popup().title.Value);

        rig.Runtime.Time.TimeScale = 1f;
        // The stay counts only once the game runs again. After 6.75 of its seven seconds the
        // banner is part way out, and one second later it is hidden.
        rig.TickSeconds(6.75f);
        Assert.InRange(Popup().Shown, 0.01f, 0.99f); // leaving
        rig.TickSeconds(1f);
        Assert.False(Popup().GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Looks the view up afresh on each call and fails unless exactly one exists, so every use also
    /// checks that no second popup was made.
    /// </summary>
    private AchievementPopupView Popup() => Assert.Single(rig.Runtime.FindObjectsOfType<AchievementPopupView>(includeInactive: true));
}
