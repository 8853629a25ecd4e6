using Goldfront.Engine.Audio;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Physics2D;
using Goldfront.FrontEnd;
using Goldfront.Modes;
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Goldfront.Presentation.EndScreens;
using Goldfront.Publisher;

namespace Goldfront.Battle;

/// <summary>
/// The end of a battle: it is won or lost once, the loser's statue falls, and 4 s (victory) or 3 s (defeat) later the
/// battle stops behind the end screen of its mode with the mode's rewards; the screens' buttons leave through the exits
/// below. Each battle's play time is added and saved once and its result reported once.
/// </summary>
public partial class Game
{
    public const float WIN_SCREEN_DELAY = 4f;
    public const float LOSE_SCREEN_DELAY = 3f;
    public const string STATUE_DEATH_EFFECT = "StatueDeath";
    public const string STATUE_PARENT = "statueParent";
    public const string END_OF_GAME_SCENE = "EndOfGame";

    /// <summary>A survival night can be left and played again from its start only this early.</summary>
    public const float SAVE_AND_QUIT_WINDOW = 30f;

    private const int NO_UPGRADES_SPENT_POINTS = 24;

    /// <summary>The battle's music; silenced when the battle is left.</summary>
    public AudioSource? backgroundMusic;

    private bool battleTimeRecorded;
    private bool battleResultReported;

    /// <summary>The player won: once per battle.</summary>
    public void Win()
    {
        if (hasEnded)
            return;
        CampaignData.FinishTryHero(CampaignData.saveSlotIndex, CampaignData.level);
        ReportBattleResult(1);
        Invoke(DelayedWin, WIN_SCREEN_DELAY);
        winningTeam = friendlyTeam;
        StatueFall();
        hasEnded = true;
    }

    /// <summary>The player lost: once per battle. No level carries a tournament opponent to gloat yet.</summary>
    public void Lose()
    {
        Log.Info("Lose");
        if (hasEnded)
            return;
        Invoke(DelayedLose, LOSE_SCREEN_DELAY);
        winningTeam = enemyTeam;
        StatueFall();
        hasEnded = true;
    }

    /// <summary>Topples the loser's statue inside the statue-death effect, which carries it down.</summary>
    public void StatueFall()
    {
        if (winningTeam != null && winningTeam == enemyTeam && CampaignData.IsInDadadurEdazaMode())
        {
            Log.Info("No statue fall if in dadadur edaza mode and has lost");
            return;
        }
        var statue = winningTeam?.enemyTeam?.statue;
        if (statue == null || !GameObject.IsAlive(statue))
            return;
        if (AssetCache.GetEffectPrefab(STATUE_DEATH_EFFECT) == null)
        {
            Log.Warning($"There is no \"{STATUE_DEATH_EFFECT}\" effect; the statue of the losing army stays up.");
            return;
        }
        var effect = AssetCache.GetEffect(STATUE_DEATH_EFFECT);
        if (effect == null)
            return;
        var position = statue.Transform.Position;
        var collider = statue.GetComponentInChildren<Collider2D>();
        effect.Transform.Position = position with { X = collider != null ? collider.Bounds.Center.X : position.X };
        SetRenderLayer(effect, effect.Transform.Position.Y);
        var parent = effect.Transform.Find(STATUE_PARENT) ?? effect.Transform;
        statue.Transform.SetParent(parent, worldPositionStays: true);
    }

    /// <summary>4 s after the win: the battle stops behind the victory screen with the mode's rewards granted.</summary>
    public void DelayedWin()
    {
        var winMenu = hud?.winScreen?.GetComponent<WinMenu>();
        hud?.personalityMessage?.SetActive(false);
        winMenu?.edazaBackground?.SetActive(false);
        winMenu?.gemsEdazaText?.GameObject.SetActive(false);
        winMenu?.gemLandingPadTournament?.SetActive(false);
        switch (level?.GetGameType() ?? Level.GAME_TYPE.CAMPAIGN)
        {
            case Level.GAME_TYPE.TOURNAMENT:
                DelayedTournamentWin(winMenu);
                break;
            case Level.GAME_TYPE.DADADUR_EDAZA:
                DelayedSurvivalWin(winMenu);
                break;
            default:
                DelayedCampaignWin(winMenu);
                break;
        }
    }

    /// <summary>3 s after the defeat: the battle stops; a campaign shows the defeat screen, the other modes leave.</summary>
    public void DelayedLose()
    {
        Runtime.Time.TimeScale = 0f;
        HideHudChildren();
        switch (level?.GetGameType() ?? Level.GAME_TYPE.CAMPAIGN)
        {
            case Level.GAME_TYPE.TOURNAMENT:
                TournamentData.FinishTournament();
                Quit();
                break;
            case Level.GAME_TYPE.DADADUR_EDAZA:
                hud?.dadadurEdazaDefeatScreen?.SetActive(true);
                Quit();
                break;
            default:
                CampaignData.FinishTryHero(CampaignData.saveSlotIndex, CampaignData.level);
                if (!CampaignData.isCampaignFinished)
                    RecordBattleTime(includingCampaignTime: false);
                hud?.defeatScreen?.SetActive(true);
                ReportBattleResult(2);
                break;
        }
    }

    /// <summary>The victory screen's way on: the units this win unlocked first, if any, else the next scene.</summary>
    public void ShowUnlockOrQuit()
    {
        var unlocked = UnitUnlocked.UnlockedAtLevel(CampaignData.level);
        if (unlocked.Length == 0 || hud?.unitUnlockedMenu == null)
        {
            Quit();
            return;
        }
        foreach (var kind in unlocked)
            UnitUnlocked.AddUnitToUnlock(kind);
        hud.unitUnlockedMenu.SetActive(true);
        hud.winScreen?.SetActive(false);
    }

    /// <summary>Leaves the battle toward the mode's next scene.</summary>
    public void Quit()
    {
        CampaignData.FinishTryHero(CampaignData.saveSlotIndex, CampaignData.level);
        ReportBattleResult(2);
        Runtime.Time.TimeScale = 0f;
        if (backgroundMusic != null)
            backgroundMusic.Enabled = false;
        foreach (var source in Runtime.FindObjectsOfType<AudioSource>())
            source.Stop();
        var won = winningTeam != null && winningTeam == friendlyTeam;
        switch (level?.GetGameType() ?? Level.GAME_TYPE.CAMPAIGN)
        {
            case Level.GAME_TYPE.TOURNAMENT:
                if (!won)
                    TournamentData.FinishTournament();
                LoadScene("Tournament");
                break;
            case Level.GAME_TYPE.DADADUR_EDAZA:
                if (won)
                {
                    LoadScene("DadadurEdazaPlay");
                    break;
                }
                DadadurEdazaData.Finish();
                DadadurEdazaData.StartNewDadadurEdazaCampaign();
                LoadScene("EndOfEdaza");
                break;
            default:
                CampaignProgressToNextScreen();
                break;
        }
    }

    /// <summary>The campaign's exit: the armory after a won level of an unfinished campaign, else the map.</summary>
    public void CampaignProgressToNextScreen()
    {
        var won = winningTeam != null && winningTeam == friendlyTeam;
        LoadScene(won && !CampaignData.isCampaignFinished ? "Armory" : "Map");
    }

    /// <summary>Plays the battle again: a campaign level at once, a tournament from its ladder.</summary>
    public void Restart()
    {
        Runtime.Time.TimeScale = 1f;
        switch (level?.GetGameType() ?? Level.GAME_TYPE.CAMPAIGN)
        {
            case Level.GAME_TYPE.TOURNAMENT:
                TournamentData.FinishTournament();
                LoadScene("Tournament");
                break;
            case Level.GAME_TYPE.DADADUR_EDAZA:
                break;
            default:
                if (!CampaignData.isCampaignFinished)
                    RecordBattleTime(includingCampaignTime: false);
                LoadingScreen.LoadDirect(Content.Scenes.GameScene.NAME);
                break;
        }
    }

    public void MainMenu() => LoadScene(LoadingScreen.MAIN_MENU);

    /// <summary>
    /// The survival pause menu's save-and-quit: early in the night it leaves for the survival hub with nothing of
    /// the night saved (a barricade this night used up is given back); from 30 s on it is refused with a notice.
    /// </summary>
    public void SaveAndQuitForDadadurEdaza()
    {
        if (Runtime.Time.TimeSinceLevelLoad >= SAVE_AND_QUIT_WINDOW)
        {
            dadadurEdazaCanNotSaveAndQuit?.SetActive(true);
            return;
        }
        if (usedBoughtBarricade)
        {
            DadadurEdazaData._hasBarricade = true;
            usedBoughtBarricade = false;
        }
        LoadScene("DadadurEdazaPlay");
    }

    /// <summary>Reports the finished campaign level to the analytics.</summary>
    public void UpdateLevelFinishedEvents() => VorthaneAnalytics.ReportEvent("Finish Level " + CampaignData.level, "");

    private void DelayedCampaignWin(WinMenu? winMenu)
    {
        winMenu?.titleText?.SetActive(true);
        winMenu?.tournamentModeProfiles?.SetActive(false);
        var finished = CampaignData.isCampaignFinished;
        if (!finished)
            UpdateLevelFinishedEvents();
        var more = CampaignData.NextLevel();
        if (!finished)
            RecordBattleTime(includingCampaignTime: true);
        Runtime.Time.TimeScale = 0f;
        HideHudChildren();
        GrantGems();
        if (finished || more)
        {
            hud?.winScreen?.SetActive(true);
            LootBoxData.AwardStars(LootBoxData.STARS_FOR_CAMPAIGN);
            if (winMenu != null)
            {
                winMenu.SetTexts(BattleTimeText(), Platform.Localisation.Translate(level?.winMessage ?? ""));
            }
        }
        else
        {
            AchievementsData.Unlock(CampaignData.difficulty switch
            {
                0 => AchievementsData.AchievementType.FINISH_NORMAL,
                1 => AchievementsData.AchievementType.FINISH_HARD,
                _ => AchievementsData.AchievementType.FINISH_INSANE,
            });
            LootBoxData.AwardStars(LootBoxData.STARS_FOR_COMPLETING_CAMPAIGN);
            if (CampaignData.upgradePoints == NO_UPGRADES_SPENT_POINTS)
                AchievementsData.Unlock(AchievementsData.AchievementType.DONT_NEED_NO_UPGRADES);
            CampaignData.Save();
            StartRoutine(LoadingScreen.LoadLevel(END_OF_GAME_SCENE, false, LoadingScreen.MINIMUM_LOADING_TIME));
        }
        CampaignData.Save();
    }

    private void DelayedTournamentWin(WinMenu? winMenu)
    {
        // No level carries an opponent profile yet, so no portrait matches and the win message stays as it is.
        winMenu?.ShowOpponentPortrait("");
        TournamentData.ProgressToNextRound();
        LootBoxData.AwardStars(TournamentData.HasWonTournament()
            ? LootBoxData.STARS_FOR_WINNING_TOURNAMNET
            : LootBoxData.STARS_FOR_TOURNAMNET);
        Runtime.Time.TimeScale = 0f;
        HideHudChildren();
        GrantGems();
        hud?.winScreen?.SetActive(true);
        winMenu?.titleText?.SetActive(false);
        winMenu?.tournamentModeProfiles?.SetActive(true);
        winMenu?.SetTexts(BattleTimeText(), null);
    }

    private void DelayedSurvivalWin(WinMenu? winMenu)
    {
        LootBoxData.AwardStars(LootBoxData.STARS_FOR_DADADUR_EDAZA);
        if (winMenu != null)
        {
            winMenu.edazaBackground?.SetActive(true);
            winMenu.gemsEdazaText?.GameObject.SetActive(true);
            winMenu.gemsText?.GameObject.SetActive(false);
            winMenu.timeText?.GameObject.SetActive(false);
            winMenu.gemLandingPadTournament?.SetActive(true);
            winMenu.gemLandingPad?.SetActive(false);
            winMenu.titleText?.SetActive(true);
            winMenu.tournamentModeProfiles?.SetActive(false);
        }
        HideHudChildren();
        CampaignData.upgradePoints += 2;
        CampaignData.Save();
        Runtime.Time.TimeScale = 0f;
        GrantGems();
        hud?.winScreen?.SetActive(true);
        if (winMenu == null)
            return;
        var total = DadadurEdazaData._zombiesKilled;
        winMenu.SetTexts(BattleTimeText(),
            $"{total - DadadurEdaza.zombiesKilledBefore} {Platform.Localisation.Translate("zombies_killed_this_night")}\n" +
            $"{total} {Platform.Localisation.Translate("zombies_killed_total")}");
        winMenu.titleText?.SetActive(false);
    }

    /// <summary>
    /// Grants the battle's gems while the victory screen shows, so that the gem effect finds the screen's counter and
    /// landing pad, and saves; the screen is hidden again for its mode's showing.
    /// </summary>
    private void GrantGems()
    {
        var screen = hud?.winScreen;
        screen?.SetActive(true);
        gemReward = ShopData.GenerateGems((int)Runtime.Time.Time, CampaignData.difficulty);
        CampaignData.Save();
        screen?.SetActive(false);
    }

    private string BattleTimeText() => FormatTime((int)Runtime.Time.TimeSinceLevelLoad);

    private void HideHudChildren()
    {
        if (hud == null)
            return;
        var children = hud.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].GameObject.SetActive(false);
    }

    /// <summary>Adds this battle's time to the slot's play times and saves at once; a battle counts once.</summary>
    private void RecordBattleTime(bool includingCampaignTime)
    {
        if (battleTimeRecorded)
            return;
        battleTimeRecorded = true;
        var seconds = Runtime.Time.TimeSinceLevelLoad;
        if (includingCampaignTime)
            CampaignData.time += seconds;
        CampaignData.totalTime += seconds;
        CampaignData.Save();
    }

    /// <summary>A battle reports one result: the win, or else its end.</summary>
    private void ReportBattleResult(int battlestate)
    {
        if (battleResultReported)
            return;
        battleResultReported = true;
        ReportBattleState(battlestate);
    }

    private void LoadScene(string sceneName) =>
        StartRoutine(LoadingScreen.LoadLevel(sceneName, true, LoadingScreen.MINIMUM_LOADING_TIME));
}
