namespace Goldfront.Publisher;

/// <summary>
/// A screen's advert plan: an interstitial once after a delay and banners repeated at an interval. Without the
/// publisher's SDK no advert ever shows, so a plan only keeps its settings and counts nothing.
/// </summary>
public class CombinFsManager(int bannerInterval, int bannerDelay)
{
    public readonly int bannerInterval = bannerInterval;
    public readonly int bannerDelay = bannerDelay;
    public int Bannermode = 100;
    public int BannerShowtimes;
    public int BannerSuccnum;

    /// <summary>Shows, times and repeats the plan's banner when it is due; true when it acted.</summary>
    public bool ManagerBannerFs(int fsid, int placeid, bool forcemask) => false;

    /// <summary>Closes the plan's interstitial and banner groups.</summary>
    public void CloseFs()
    {
    }
}
