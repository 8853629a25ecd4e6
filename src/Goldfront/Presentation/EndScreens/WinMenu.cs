using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.UI;
using Goldfront.FrontEnd.Rewards;
using Goldfront.PlayerData;
using Goldfront.Publisher;

namespace Goldfront.Presentation.EndScreens;

/// <summary>
/// The victory screen. The battle fills its texts and grants the rewards (<see cref="Game.DelayedWin"/>); the screen
/// itself may open one advert when it shows and offers a video that pays the battle's gems once more. It runs while
/// the game is stopped, so it keeps no scaled timers.
/// </summary>
public class WinMenu : Component
{
    public const int PLAIN_ADVERT = 171;
    public const int VIDEO_ADVERT = 172;
    public const int DOUBLE_GEMS_VIDEO = 174;
    public const string SELF_GRANTED_REWARD = "z50|5|6||1";

    public Text? gemsText;
    public Text? winMessageText;
    public Text? timeText;
    public GameObject? tournamentModeProfiles;
    public GameObject? titleText;
    public GameObject? edazaBackground;
    public Text? gemsEdazaText;
    public GameObject? gemLandingPad;
    public GameObject? gemLandingPadTournament;
    public Button? doubleButton;

    public bool ForceVideo = true;

    /// <summary>The opening advert: 0 still to decide, 1 asked for, 2 nothing more to do.</summary>
    public int showedflag;

    public int videogroupid = -1;
    public int groupserialid = -1;
    public CombinFsManager? combinfsmanager;

    /// <summary>The double-gems video has paid for this victory; it pays once.</summary>
    public bool hasPaidDouble;

    /// <summary>The battle's time, and the gem counters from 0; the message too unless it is null.</summary>
    public void SetTexts(string time, string? message)
    {
        if (timeText != null)
            timeText.Value = time;
        if (gemsText != null)
            gemsText.Value = "0";
        if (gemsEdazaText != null)
            gemsEdazaText.Value = "0";
        if (message != null && winMessageText != null)
            winMessageText.Value = message;
    }

    /// <summary>Shows the portrait named after the opponent (compared in lower case), and no other.</summary>
    public void ShowOpponentPortrait(string opponentName)
    {
        if (tournamentModeProfiles == null)
            return;
        var wanted = opponentName.ToLowerInvariant();
        foreach (var child in tournamentModeProfiles.Transform.Children)
            child.GameObject.SetActive(child.GameObject.Name.ToLowerInvariant() == wanted);
    }

    /// <summary>The button: asks for a video that pays the battle's gems again, or says that there is none.</summary>
    public void BeginDouble()
    {
        if (hasPaidDouble || groupserialid >= 0)
            return;
        if (!FsCallback.CanShowFs(true))
        {
            if (winMessageText != null)
                GPerfabTools.AddFlyText(winMessageText.Transform, NoVideoText, 1);
            return;
        }
        CloseAdvertPlan();
        groupserialid = FsCallback.ShowAdv(DOUBLE_GEMS_VIDEO, 1, 1, 5, SELF_GRANTED_REWARD, 0, 2, 2, 0, 0);
    }

    /// <summary>The watched video's reward: the battle's gems once more, counted up on the screen.</summary>
    public void RewardDouble()
    {
        var amount = Game.instance?.gemReward ?? 0;
        hasPaidDouble = true;
        ShopData.GiveGems(amount, "", false, "Gems", null);
        GemRewardEffect.Show(amount, amount * 2, null);
    }

    public static string NoVideoText => GConfigdata.CurLanguage == 1 ? "暂无视频奖励.." : "No video reward right now..";

    protected override void OnEnable()
    {
        var chance = FsCallback.NativePriorVideo <= 0 ? 90 : FsCallback.NativePriorVideo == 1 ? 50 : 35;
        ForceVideo = !FsCallback.IsInCheckDate && Gtools.IsInRandom(chance);
        showedflag = 0;
        groupserialid = -1;
        // A banner plan as every advert screen has; without adverts it never shows anything.
        combinfsmanager = new CombinFsManager(bannerInterval: 20, bannerDelay: 0);
    }

    protected override void Update()
    {
        if (showedflag <= 0)
            ChooseOpeningAdvert();
        else if (videogroupid >= 0 && FsCallback.FsOverType(videogroupid) != 0)
        {
            videogroupid = -1;
            showedflag = 2;
        }

        if (groupserialid >= 0)
        {
            var result = FsCallback.FsOverType(groupserialid);
            if (result != 0)
            {
                groupserialid = -1;
                if (result > 0)
                    RewardDouble();
            }
        }
        if (doubleButton != null)
            doubleButton.Interactable = !hasPaidDouble && groupserialid < 0;
    }

    protected override void OnDisable() => CloseAdverts();

    protected override void OnDestroy() => CloseAdverts();

    private void ChooseOpeningAdvert()
    {
        if (!FsCallback.CanShowFs(true))
        {
            showedflag = 2;
            return;
        }
        if (CampaignData.IsTurialLevel(true))
        {
            showedflag = 2;
            videogroupid = -1;
            return;
        }
        var plain = (CampaignData.IsInTournamentMode() && CampaignData.IsLockedMode(Level.GAME_TYPE.TOURNAMENT))
                    || (CampaignData.IsInDadadurEdazaMode() && CampaignData.IsLockedMode(Level.GAME_TYPE.DADADUR_EDAZA))
                    || !ForceVideo;
        videogroupid = plain
            ? FsCallback.ShowAdv(PLAIN_ADVERT, 1, 1, 5, "", 0, -1, -1, 0, 10)
            : FsCallback.ShowAdv(VIDEO_ADVERT, 2, 1, 5, SELF_GRANTED_REWARD, 0, -1, -1, 0, 100);
        showedflag = videogroupid >= 0 ? 1 : 2;
    }

    /// <summary>A video still running when the screen goes is closed and pays nothing.</summary>
    private void CloseAdverts()
    {
        FsCallback.CloseBanner(groupserialid);
        FsCallback.CloseBanner(videogroupid);
        groupserialid = -1;
        videogroupid = -1;
        CloseAdvertPlan();
    }

    private void CloseAdvertPlan()
    {
        combinfsmanager?.CloseFs();
        combinfsmanager = null;
    }
}
