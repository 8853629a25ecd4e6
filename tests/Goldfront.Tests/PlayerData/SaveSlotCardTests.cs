/*
 * Checks the save slot card against campaign documents written straight into the preference store.
 * Each test stores the JSON of a slot, or leaves it empty, calls Refresh with the slot number, and
 * then reads the card's texts and flags. Pressing and deleting act on the card's refreshed slot,
 * so Refresh has to come first. The constructor installs Chinese texts, so the expected strings
 * also prove that the card translates its words.
 */
using Goldfront.PlayerData;

namespace Goldfront.Tests.PlayerData;

public sealed class SaveSlotCardTests : PlayerDataTestBase
{
    private readonly SaveSlotCard card = new();

    public SaveSlotCardTests() => UseChineseTexts(new Dictionary<string, string>
    {
        ["Level"] = "关卡",
        ["Normal"] = "普通",
        ["Continue Campaign"] = "继续战役",
        ["Insane"] = "疯狂",
        ["New Campaign"] = "新战役",
        ["Campaign Finished"] = "战役完成",
    });

    [Fact]
    public void An_empty_slot_offers_a_new_campaign_and_pressing_it_selects_the_slot_without_loading()
    {
        // Slot 2 has no stored document. Pressing only selects it: nothing is loaded and no
        // campaign2 key is created.
        card.Refresh(2);

        Assert.Equal(("新战役", "", false, false), (card.titleText, card.currentProgressText, card.DeleteButtonShown, card.isActiveSaveSlot));
        Assert.Equal(-1, card.ShownPreviewIndex);
        Assert.Equal(SaveSlotCard.PressResult.StartNewCampaign, card.OnButtonPress());
        Assert.Equal(2, CampaignData.saveSlotIndex);
        Assert.False(CampaignData.isLoaded);
        Assert.False(Store.HasKey("campaign2"));
    }

    [Fact]
    public void A_slot_in_progress_shows_level_difficulty_and_play_time()
    {
        // 754.6 seconds show as 12:34, because 12 × 60 + 34 = 754 and the fraction is dropped.
        // Previews count from zero, so level 5 shows preview 4.
        Store.SetString("campaign1", """{"level":5,"difficulty":0,"time":754.6}""");

        card.Refresh(1);

        Assert.Equal("关卡 5 (普通)", card.currentProgressText);
        Assert.Equal("继续战役 (12:34)", card.titleText);
        Assert.Equal(4, card.ShownPreviewIndex);
        Assert.True(card.DeleteButtonShown);
        Assert.False(card.CampaignFinishedShown);
    }

    [Fact]
    public void Continuing_a_slot_waits_then_selects_and_loads_it_for_the_map()
    {
        Store.SetString("campaign1", """{"level":5,"difficulty":1,"time":60}""");
        card.Refresh(1);

        Assert.Equal(SaveSlotCard.PressResult.ContinueAfterDelay, card.OnButtonPress());
        // The press alone leaves slot 0 selected; OnButtonPressDelay does the selecting and
        // loading and returns the scene name.
        Assert.Equal(0, CampaignData.saveSlotIndex);
        Assert.Equal("Map", card.OnButtonPressDelay());

        Assert.Equal((1, 5, 1), (CampaignData.saveSlotIndex, CampaignData.level, CampaignData.difficulty));
    }

    [Fact]
    public void A_finished_slot_shows_its_difficulty_time_and_last_level()
    {
        // Minutes are not split into hours: 3725 seconds give 62:05. The time moves to the
        // progress text here, as the title is hidden.
        Store.SetString("campaign0", """{"level":12,"difficulty":2,"time":3725,"isCampaignFinished":true}""");

        card.Refresh(0);

        Assert.Equal("疯狂 (62:05)", card.currentProgressText);
        Assert.Equal("战役完成", card.campaignedFinishedText);
        Assert.True(card.CampaignFinishedShown);
        Assert.False(card.TitleShown);
        Assert.Equal(11, card.ShownPreviewIndex);
    }

    /// <summary>
    /// The preview is the level less one, held within 0 to 11: level 40 would give 39 and shows 11,
    /// while 0 and -7 both end at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(40, 11)]
    [InlineData(-7, 0)]
    public void A_stored_level_outside_the_campaign_still_shows_a_preview_that_exists(int storedLevel, int preview)
    {
        Store.SetString("campaign0", $$"""{"level":{{storedLevel}},"difficulty":0}""");

        card.Refresh(0);

        Assert.Equal(preview, card.ShownPreviewIndex);
    }

    [Fact]
    public void Deleting_asks_first_and_a_confirmed_deletion_empties_the_card_at_once()
    {
        Store.SetString("campaign0", """{"level":3,"difficulty":0}""");
        card.Refresh(0);

        // Asking hides the delete button and leaves the stored slot alone; cancelling brings the
        // button back.
        card.DeleteSaveSlot();
        Assert.Equal((true, false), (card.ConfirmDeletionShown, card.DeleteButtonShown));
        card.CancelDeletion();
        Assert.Equal((false, true), (card.ConfirmDeletionShown, card.DeleteButtonShown));
        Assert.True(Store.HasKey("campaign0"));

        card.DeleteSaveSlot();
        card.ConfirmDeletion();

        // The card is read without another Refresh, so ConfirmDeletion must both remove the key
        // and redraw the card.
        Assert.False(Store.HasKey("campaign0"));
        Assert.Equal(("新战役", false, false), (card.titleText, card.DeleteButtonShown, card.ConfirmDeletionShown));
    }
}
