using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.UI;
using Goldfront.PlayerData;
using Goldfront.Publisher;

namespace Goldfront.Presentation;

/// <summary>
/// The pause screen. While it is open the game's time stands at 0, and is put back to 0 every frame should anything
/// else set it going; closing it always resumes at a time scale of 1. It shows the exits of the mode being played, the
/// music setting, and the button that ends this battle's unit trials.
/// </summary>
public class PauseMenu : Component
{
    public const int INTERSTITIAL_ADVERT_ID = 191;

    public Toggle? toggleMusic;
    public GameObject? campaignMenu;
    public GameObject? tournamentMenu;
    public GameObject? dadadurEdazaMenu;
    public GameObject? areyouSure;
    public CombinFsManager? combinfsmanager;

    /// <summary>The music toggle: master volume on or off, saved.</summary>
    public void MusicToggle(bool _)
    {
        if (toggleMusic != null)
            SoundSettingsData.SetMusicEnabled(toggleMusic.IsOn);
    }

    /// <summary>Counts off the unit trials marked as used in this battle.</summary>
    public void FinishTry() => CampaignData.FinishTryHero(CampaignData.saveSlotIndex, CampaignData.level);

    protected override void OnEnable()
    {
        Runtime.Time.TimeScale = 0f;
        toggleMusic?.SetIsOnWithoutNotify(SoundSettingsData.IsMusicEnabled);
        var level = Level.instance;
        if (level != null)
        {
            var type = level.GetGameType();
            campaignMenu?.SetActive(type == Level.GAME_TYPE.CAMPAIGN);
            tournamentMenu?.SetActive(type == Level.GAME_TYPE.TOURNAMENT);
            dadadurEdazaMenu?.SetActive(type == Level.GAME_TYPE.DADADUR_EDAZA);
        }
        areyouSure?.SetActive(false);
        CloseCombinFs();
        // Off the publisher's platform adverts never show, so no plan is kept.
        if (FsCallback.CanShowFs(true))
            combinfsmanager = new CombinFsManager(bannerInterval: 20, bannerDelay: 0);
    }

    protected override void Update() => Runtime.Time.TimeScale = 0f;

    protected override void OnDisable()
    {
        Runtime.Time.TimeScale = 1f;
        CloseCombinFs();
    }

    protected override void OnDestroy() => CloseCombinFs();

    private void CloseCombinFs()
    {
        combinfsmanager?.CloseFs();
        combinfsmanager = null;
    }
}
