/*
 * Puts three save slot cards side by side over prepared campaign data and checks what they show
 * and how they react to clicks. The constructor stores slots 0 and 2, leaves slot 1 empty, and
 * only then creates the cards, whose order decides the slot they stand for. The tests therefore
 * use cards[0] as a played campaign, cards[1] as a fresh one and cards[2] as a finished one.
 * Clicks go through the ScreenRig's mouse input, so overlapping controls compete for them as they
 * would on screen.
 */
using Goldfront.Engine.UI;
using Goldfront.PlayerData;
using Goldfront.PlayerData.Ui;

namespace Goldfront.Tests.PlayerData.Ui;

public sealed class SaveSlotViewTests : PlayerDataTestBase
{
    private readonly ScreenRig rig = new();
    private readonly List<SaveSlotView> cards = [];

    public SaveSlotViewTests()
    {
        // Times are in seconds and shown as minutes and seconds with the fraction dropped: 754.6
        // becomes 12:34. Hours are not split off, so the 3725 of the next slot becomes 62:05.
        Store.SetString("campaign0", """{"level":5,"difficulty":0,"time":754.6}""");
        Store.SetString("campaign2", """{"level":12,"difficulty":2,"time":3725,"isCampaignFinished":true}""");
        var row = UiObjects.CreateRect(rig.Canvas().RectTransform, "Slots").SetSize(1200f, SaveSlotView.Height);
        for (var i = 0; i < 3; i++)
        {
            var card = SaveSlotView.Create(row, "Slot" + i);
            // Steps of 400 spread the three cards over the row's width of 1200, so that a click
            // meets the intended card.
            card.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.Left).SetPosition(i * 400f, 0f);
            cards.Add(card);
        }
        rig.Tick();
    }

    [Fact]
    public void Each_card_shows_its_own_slot_fresh_played_or_finished()
    {
        var (played, fresh, finished) = (cards[0], cards[1], cards[2]);

        Assert.Equal(("Continue Campaign (12:34)", "Level 5 (Normal)", "1"), (played.titleText.Value, played.currentProgressText.Value, played.slotNumber.Value));
        Assert.True(played.deleteButton.GameObject.ActiveInHierarchy);
        Assert.True(played.levelPreviews.GameObject.ActiveInHierarchy);
        Assert.Equal(5, played.levelPreviews.Level);
        Assert.False(played.newCampaignPicture.ActiveInHierarchy);

        // Slots are counted from 0 in the store but from 1 on the card, so the empty campaign1
        // shows as "2".
        Assert.Equal(("New Campaign", "", "2"), (fresh.titleText.Value, fresh.currentProgressText.Value, fresh.slotNumber.Value));
        Assert.False(fresh.deleteButton.GameObject.ActiveInHierarchy);
        Assert.False(fresh.levelPreviews.GameObject.ActiveInHierarchy);
        Assert.True(fresh.newCampaignPicture.ActiveInHierarchy);

        Assert.False(finished.titleText.GameObject.ActiveInHierarchy);
        Assert.True(finished.campaignedFinishedText.GameObject.ActiveInHierarchy);
        Assert.Equal(("Campaign Finished", "Insane (62:05)"), (finished.campaignedFinishedText.Value, finished.currentProgressText.Value));
        Assert.True(finished.finishedTrophy.GameObject.ActiveInHierarchy);
        Assert.Equal(12, finished.levelPreviews.Level);
        Assert.DoesNotContain(cards, c => c.confirmDeletion.ActiveInHierarchy);
    }

    [Fact]
    public void Deleting_asks_first_and_a_confirmed_deletion_empties_the_card_at_once()
    {
        var card = cards[0];
        var pressed = 0;
        // Counts presses that get through to the card, which would otherwise continue the campaign
        // while the player is only answering the question.
        card.ContinueChosen += _ => pressed++;

        rig.Click(card.deleteButton);
        Assert.True(card.confirmDeletion.ActiveInHierarchy);
        Assert.False(card.deleteButton.GameObject.ActiveInHierarchy);

        rig.Click(UiObjects.EnsureRect(card.confirmDeletion)); // on the confirmation, between its buttons
        rig.Click(Button(card, "CancelButton"));
        Assert.False(card.confirmDeletion.ActiveInHierarchy);
        Assert.True(card.deleteButton.GameObject.ActiveInHierarchy);
        // Cancelling must leave the save alone; the same steps ending in the confirm button remove
        // it below.
        Assert.True(Store.HasKey("campaign0"));

        rig.Click(card.deleteButton);
        rig.Click(Button(card, "ConfirmButton"));
        Assert.False(Store.HasKey("campaign0"));
        // No tick is added after the click, so the card has to empty itself within the click's own
        // two frames.
        Assert.Equal(("New Campaign", ""), (card.titleText.Value, card.currentProgressText.Value));
        Assert.False(card.deleteButton.GameObject.ActiveInHierarchy);
        Assert.False(card.confirmDeletion.ActiveInHierarchy);
        Assert.Equal(0, pressed); // no press on the confirmation reached the card
    }

    [Fact]
    public void An_empty_card_starts_a_new_campaign_and_a_played_one_goes_to_the_map_after_a_moment()
    {
        // The map only needs to exist as a scene so that the active name can change to it.
        rig.Runtime.Scenes.Register("Map", _ => { });
        SaveSlotView? newCampaign = null;
        SaveSlotView? continued = null;
        cards[1].NewCampaignChosen += card => newCampaign = card;
        cards[0].ContinueChosen += card => continued = card;

        rig.Click(cards[1].cardButton);
        Assert.Same(cards[1], newCampaign);
        Assert.Equal(1, CampaignData.saveSlotIndex);
        // Choosing an empty slot selects it but writes nothing, so the slot still counts as empty
        // until something else saves a campaign.
        Assert.False(Store.HasKey("campaign1"));

        rig.Click(cards[0].cardButton);
        Assert.Same(cards[0], continued);
        // The choice is reported at once, but the scene must not change until CONTINUE_DELAY has
        // run.
        Assert.Equal("", rig.Runtime.Scenes.ActiveSceneName);
        rig.TickSeconds(SaveSlotCard.CONTINUE_DELAY);
        Assert.Equal("Map", rig.Runtime.Scenes.ActiveSceneName);
        // The index moves from the 1 left by the first click to 0, and the level comes from the
        // stored campaign of that slot.
        Assert.Equal((0, 5), (CampaignData.saveSlotIndex, CampaignData.level));
    }

    /// <summary>
    /// Looks only below the card's own ConfirmDeletion object, so the other cards' buttons of the
    /// same name are not found.
    /// </summary>
    private static Button Button(SaveSlotView card, string name) =>
        card.Transform.Find("ConfirmDeletion/" + name)!.GameObject.GetComponent<Button>()!;
}
