using System.Globalization;
using Goldfront.Platform;

namespace Goldfront.PlayerData;

/// <summary>
/// What one save-slot card of the campaign menu shows and does: new, in progress (level, difficulty and time) or
/// finished; continue, start a new campaign, delete after a confirmation. It reads the slots only through the
/// campaign store's slot queries. The card's interface draws these values and passes its buttons on.
/// </summary>
public sealed class SaveSlotCard
{
    public const int CAMPAIGN_LEVELS = 12;

    /// <summary>The scene a continued slot leads to, after <see cref="CONTINUE_DELAY"/> seconds.</summary>
    public const string ContinueScene = "Map";
    public const float CONTINUE_DELAY = 0.5f;

    /// <summary>What pressing the card asks of the menu.</summary>
    public enum PressResult
    {
        /// <summary>Close the menu's adverts, then call <see cref="OnButtonPressDelay"/> after the delay.</summary>
        ContinueAfterDelay,

        /// <summary>The slot is selected; the menu switches to its difficulty choice.</summary>
        StartNewCampaign,
    }

    public int saveIndex { get; private set; }

    /// <summary>The slot holds a campaign.</summary>
    public bool isActiveSaveSlot { get; private set; }

    public bool DeleteButtonShown { get; private set; }
    public bool ConfirmDeletionShown { get; private set; }
    public bool TitleShown { get; private set; } = true;
    public bool CampaignFinishedShown { get; private set; }

    public string titleText { get; private set; } = "";
    public string currentProgressText { get; private set; } = "";
    public string campaignedFinishedText { get; private set; } = "";

    /// <summary>The level preview shown (child index, level - 1), or -1 for none.</summary>
    public int ShownPreviewIndex { get; private set; } = -1;

    /// <summary>Reads the slot at the card's position among its siblings and sets every shown value.</summary>
    public void Refresh(int positionAmongSiblings)
    {
        saveIndex = positionAmongSiblings;
        var progress = CampaignData.GetSaveSlotProgress(saveIndex);
        var finished = CampaignData.GetSaveSlotIsFinished(saveIndex);
        var playTime = FormatTime(CampaignData.GetSaveSlotTime(saveIndex));
        var difficultyText = CampaignData.DifficultyToString(CampaignData.GetSaveSlotDifficulty(saveIndex));

        ConfirmDeletionShown = false;
        ShownPreviewIndex = -1;
        CampaignFinishedShown = false;
        TitleShown = true;

        if (finished)
        {
            currentProgressText = difficultyText + " (" + playTime + ")";
            campaignedFinishedText = Localisation.Translate("Campaign Finished");
            CampaignFinishedShown = true;
            TitleShown = false;
            ShownPreviewIndex = PreviewIndex(progress);
            isActiveSaveSlot = true;
            DeleteButtonShown = true;
        }
        else if (progress == -1)
        {
            isActiveSaveSlot = false;
            DeleteButtonShown = false;
            titleText = Localisation.Translate("New Campaign");
            currentProgressText = "";
        }
        else
        {
            isActiveSaveSlot = true;
            currentProgressText = Localisation.Translate("Level") + " " + progress.ToString(CultureInfo.InvariantCulture) + " (" + difficultyText + ")";
            DeleteButtonShown = true;
            titleText = Localisation.Translate("Continue Campaign") + " (" + playTime + ")";
            ShownPreviewIndex = PreviewIndex(progress);
        }
    }

    /// <summary>The card's button: a slot with a campaign continues after a short delay; an empty slot is selected
    /// for a new campaign (nothing is loaded).</summary>
    public PressResult OnButtonPress()
    {
        if (isActiveSaveSlot)
            return PressResult.ContinueAfterDelay;
        CampaignData.SetSaveSlot(saveIndex);
        return PressResult.StartNewCampaign;
    }

    /// <summary>Selects and loads the slot; the menu then loads <see cref="ContinueScene"/>.</summary>
    public string OnButtonPressDelay()
    {
        CampaignData.SetSaveSlot(saveIndex);
        CampaignData.Load();
        return ContinueScene;
    }

    public void DeleteSaveSlot()
    {
        ConfirmDeletionShown = true;
        DeleteButtonShown = false;
    }

    /// <summary>Deletes the slot at once (there is no undo) and shows it as empty.</summary>
    public void ConfirmDeletion()
    {
        CampaignData.DeleteSaveSlot(saveIndex);
        Refresh(saveIndex);
    }

    public void CancelDeletion()
    {
        ConfirmDeletionShown = false;
        DeleteButtonShown = true;
    }

    /// <summary>Two-digit minutes, ":" and two-digit seconds, as the battle's clock shows them.</summary>
    public static string FormatTime(float seconds)
    {
        var whole = (long)Math.Max(0, seconds);
        return (whole / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    // A stored level outside the campaign still shows a preview that exists.
    private static int PreviewIndex(int storedLevel) => Math.Clamp(storedLevel, 1, CAMPAIGN_LEVELS) - 1;
}
