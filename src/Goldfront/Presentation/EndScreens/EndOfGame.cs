using System.Globalization;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Audio;
using Goldfront.Engine.Core;
using Goldfront.Engine.Input;
using Goldfront.Engine.UI;
using Goldfront.FrontEnd;
using Goldfront.PlayerData;

namespace Goldfront.Presentation.EndScreens;

/// <summary>
/// The campaign-complete screen of the scene "EndOfGame": the difficulty played, the campaign's time and, when the
/// slot keeps it, the total play time, to its victory music. Its two ways out, to the main menu (also the back key) and to the map, load
/// their scenes at once.
/// </summary>
public class EndOfGame : Component
{
    public const string TOTAL_PLAY_TIME_TRIGGER = "DoesHaveTotalPlayTime";

    public Text? difficlty;
    public Text? timeToFinish;
    public Text? totalTimeToFinish;
    public Animator? panelAnimator;
    public AudioSource? bgmusic;

    public const string MUSIC_GROUP = "bgmusicelse";
    public const string VICTORY_MUSIC = "victorymusic";
    public const float MUSIC_DELAY = 0.5f;

    public void BackToMainMenu() => LoadingScreen.LoadDirect(LoadingScreen.MAIN_MENU);

    public void BackToMap() => LoadingScreen.LoadDirect("Map");

    /// <summary>The victory music, once its group has loaded.</summary>
    public void StartMusic()
    {
        if (bgmusic == null || !AssetBundleLoad.LevelMusicDic.TryGetValue(VICTORY_MUSIC, out var clip))
            return;
        bgmusic.Clip = clip;
        bgmusic.Play();
    }

    /// <summary>Minutes and seconds, each at least two digits; minutes are not capped (3725.4 s gives 62:05).</summary>
    public static string FormatTime(float seconds)
    {
        var minutes = (int)MathF.Floor(seconds / 60f);
        var secs = (int)MathF.Floor(seconds % 60f);
        return string.Create(CultureInfo.InvariantCulture, $"{(minutes <= 9 ? "0" : "")}{minutes}:{(secs <= 9 ? "0" : "")}{secs}");
    }

    protected override void Start()
    {
        if (AssetBundleLoad.UsedAB)
        {
            AssetBundleLoad.LoadABLevelBgMusic(MUSIC_GROUP);
            Invoke(StartMusic, MUSIC_DELAY);
        }
        Runtime.Time.TimeScale = 1f;
        if (difficlty != null)
            difficlty.Value = CampaignData.DifficultyToString(CampaignData.difficulty);
        if (timeToFinish != null)
            timeToFinish.Value = FormatTime(CampaignData.time);
        if (CampaignData.isTrackingTotalPlayTime)
        {
            panelAnimator?.SetTrigger(TOTAL_PLAY_TIME_TRIGGER);
            if (totalTimeToFinish != null)
                totalTimeToFinish.Value = FormatTime(CampaignData.totalTime);
        }
    }

    protected override void Update()
    {
        if (Runtime.GetSystem<InputSystem>()?.BackPressed == true)
            BackToMainMenu();
    }
}
