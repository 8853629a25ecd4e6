using Goldfront.Publisher;

namespace Goldfront.Battle;

public partial class Game
{
    /// <summary>Every fourth banner showing of the battle uses the second banner mode and placement.</summary>
    private const int BANNER_CYCLE = 4;
    private const int BANNER_ADVERT_ID = 163;

    /// <summary>Keeps the battle's banner plan: a fresh one when forced, else one only when there is none.</summary>
    public void CreateCombinFs(bool forceflag)
    {
        if (!AdvertsMayShow())
        {
            CloseCombinFs();
            return;
        }
        if (forceflag)
        {
            CloseCombinFs();
            combinfsmanager = new CombinFsManager(bannerInterval: 22, bannerDelay: 10);
        }
        else if (combinfsmanager == null)
            combinfsmanager = new CombinFsManager(bannerInterval: 25, bannerDelay: 5);
    }

    /// <summary>
    /// Sends the battle's state to the publisher (0 started, 1 won, 2 ended otherwise); every state past the start
    /// counts one ended battle.
    /// </summary>
    public void ReportBattleState(int battlestate)
    {
        if (battlestate > 0)
            FsCallback.HaveBattlenum++;
    }

    /// <summary>Each frame: a running battle keeps a banner plan and shows its banner when due; a paused one closes it.</summary>
    private void UpdateBanner()
    {
        if (Runtime.Time.TimeScale != 0f)
        {
            CreateCombinFs(false);
            if (combinfsmanager == null)
                return;
            combinfsmanager.Bannermode = (bannershownum + combinfsmanager.BannerShowtimes) % BANNER_CYCLE == 1 ? 100 : 101;
            combinfsmanager.ManagerBannerFs(BANNER_ADVERT_ID, combinfsmanager.Bannermode == 101 ? 29 : 2, false);
        }
        else if (combinfsmanager != null)
            CloseCombinFs();
    }

    /// <summary>Adverts need the publisher's SDK, which exists only on the phone; off it no advert may show.</summary>
    private static bool AdvertsMayShow() => false;

    private void CloseCombinFs()
    {
        if (combinfsmanager == null)
            return;
        bannershownum += combinfsmanager.BannerShowtimes;
        bannersuccnum += combinfsmanager.BannerSuccnum;
        combinfsmanager.CloseFs();
        combinfsmanager = null;
    }
}
