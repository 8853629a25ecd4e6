using System.Globalization;
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.UI;
using Goldfront.PlayerData;
using Goldfront.Presentation.Sound;
using Goldfront.Publisher;
using Goldfront.Units;

namespace Goldfront.Presentation;

/// <summary>
/// One build button of the HUD: the number of its kind in the player's build queue, a fill that runs down while the
/// head of the queue is of its kind, a cancel button while any is queued, and the video marker of a kind the player
/// may try for this battle after watching an advert.
/// </summary>
public sealed class HudUnitButton : Component
{
    /// <summary>No advert was asked for.</summary>
    public const int NO_REQUEST = -2;

    /// <summary>An advert was asked for but none could start (off the publisher's platform).</summary>
    public const int NOT_STARTED = -1;

    public const int TRIAL_PAY_ID_BASE = 30;
    public const string TRIAL_REWARD = "f99|1|1|看完视频,试用英雄|0";

    public Image? buildTimer;
    public Text? queueCount;
    public Button? cancelButton;
    public Unit.Type unitType;
    public Text? cost;
    public bool hasLoadedUnitTypeBuildTime;
    public int numToShow;
    public GameObject? videoimage;
    public GameObject? tryimage;
    public int groupserialid = NO_REQUEST;
    public int Heroidx = -1;

    /// <summary>The cost text's colours while the player can and cannot pay.</summary>
    public Color affordableColor = Color.White;
    public Color unaffordableColor = Color.FromHex("#ff9a8a");

    private int canTryHeroidx = -1;
    private bool trialPlaceRead;
    private int price = -1;

    /// <summary>Removes the last queued unit of this kind, with a full refund.</summary>
    public void CancelButton()
    {
        Game.instance?.friendlyTeam?.DeQueueUnit(unitType);
        SoundManager.PlayRandomSound("UnitBuild-Cancel", Game.CameraPosition, 1f, false, 1, SoundManager.MIXER_GROUP.UI);
    }

    /// <summary>For a kind that is offered for a video: closes the battle's advert plan and asks for the video. True when it did.</summary>
    public bool UnlockTry()
    {
        if (Unit.GetUnitState(unitType, CanTryHeroidx) != Unit.TRIAL_OFFERED)
            return false;
        var game = Game.instance;
        if (game?.combinfsmanager != null)
        {
            game.combinfsmanager.CloseFs();
            game.combinfsmanager = null;
        }
        FsCallback.CloseBanner(groupserialid);
        groupserialid = FsCallback.ShowAdv(162, 1, 1, 5, TRIAL_REWARD, 0, 2, 2, 0, 0);
        return true;
    }

    /// <summary>The video marker follows the kind's trial state; a trial that has just begun is marked as used in this battle.</summary>
    public void ShowTryState()
    {
        var state = Unit.GetUnitState(unitType, CanTryHeroidx);
        if (state == Unit.TRIAL_GRANTED)
        {
            if (videoimage is { ActiveSelf: true })
            {
                MarkTried();
                videoimage.SetActive(false);
            }
            return;
        }
        var offered = state == Unit.TRIAL_OFFERED;
        if (videoimage != null && videoimage.ActiveSelf != offered)
            videoimage.SetActive(offered);
    }

    /// <summary>Shows the video marker as asked; the trial marker is never shown.</summary>
    public void SaveTryState(bool showvideoimag, bool showtryimage)
    {
        videoimage?.SetActive(showvideoimag);
        tryimage?.SetActive(false);
    }

    /// <summary>The place of the unlock order that may be tried this battle, read once: it moves only with progress.</summary>
    private int CanTryHeroidx
    {
        get
        {
            if (!trialPlaceRead)
            {
                trialPlaceRead = true;
                Heroidx = Unit.GetHeroidxFromUnitType(unitType);
                canTryHeroidx = CampaignData.GetCanTryHeroidx(CampaignData.saveSlotIndex, CampaignData.level);
            }
            return canTryHeroidx;
        }
    }

    protected override void Start() => _ = CanTryHeroidx;

    protected override void OnEnable() => SaveTryState(false, false);

    protected override void Update()
    {
        if (!hasLoadedUnitTypeBuildTime)
        {
            var template = Unit.GetUnitData(unitType);
            if (template == null)
            {
                queueCount?.GameObject.SetActive(false);
                buildTimer?.GameObject.SetActive(false);
                Enabled = false;
                return;
            }
            hasLoadedUnitTypeBuildTime = true;
            price = template.GetCost(true);
        }

        var team = Game.instance?.friendlyTeam;
        if (team != null)
        {
            ShowQueue(team);
            if (cost != null)
                cost.Color = team.gold >= price ? affordableColor : unaffordableColor;
        }
        FollowTrialRequest();
        ShowTryState();
    }

    private void ShowQueue(Team team)
    {
        var queued = team.numberOfUnitsInBuildQueues.GetValueOrDefault(unitType);
        if (queued > 0)
        {
            if (queued != numToShow)
            {
                numToShow = queued;
                if (queueCount != null)
                    queueCount.Value = numToShow.ToString(CultureInfo.InvariantCulture);
            }
            if (buildTimer != null)
            {
                var head = team.buildQueue.Count > 0 ? team.buildQueue[0] : default;
                buildTimer.FillAmount = team.buildQueue.Count > 0 && head.type == unitType && head.buildTime > 0f
                    ? head.timeRemaining / head.buildTime
                    : 1f;
            }
        }
        var shown = queued > 0;
        if (queueCount != null && queueCount.GameObject.ActiveSelf != shown)
        {
            queueCount.GameObject.SetActive(shown);
            buildTimer?.GameObject.SetActive(shown);
            cancelButton?.GameObject.SetActive(shown);
        }
    }

    // Off the publisher's platform no advert starts; in developer mode (the editor's stand-in) the trial is given at once.
    private void FollowTrialRequest()
    {
        if (groupserialid == NOT_STARTED)
        {
            if (Unit.IsDeveloperBuild)
            {
                GrantTrial();
                groupserialid = NO_REQUEST;
            }
            return;
        }
        if (groupserialid < 0)
            return;
        var result = FsCallback.FsOverType(groupserialid);
        if (result == 0)
            return;
        groupserialid = NO_REQUEST;
        if (result >= 1)
            GrantTrial();
    }

    private void GrantTrial() => CampaignData.GivePayidOfNoEffect(Heroidx + TRIAL_PAY_ID_BASE, 1);

    private void MarkTried()
    {
        var state = CampaignData.TryHeroState;
        if (Heroidx < 0 || Heroidx >= state.Length || state[Heroidx] == '1')
            return;
        CampaignData.TryHeroState = Gtools.ReplaceStrOfIndex(state, Heroidx, "1") ?? state;
    }
}
