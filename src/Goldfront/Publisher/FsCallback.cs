using Goldfront.Engine.Core;
using Goldfront.PlayerData;

namespace Goldfront.Publisher;

/// <summary>
/// The road to the publisher's SDK. This desktop build has no SDK, so every call gives what the SDK gives off its
/// phone platform. For now it holds only the state the player data reads and the account-state report.
/// </summary>
public class FsCallback : Component
{
    /// <summary>Battles ended with a result (won, lost or quit) since the app started.</summary>
    public static int HaveBattlenum;

    /// <summary>Upgrade-point grants earned by adverts in the armory since the app started.</summary>
    public static int UsedFFPointNum;

    /// <summary>The publisher's review period, in which adverts are held back; never set without the SDK.</summary>
    public static bool IsInCheckDate;

    /// <summary>How strongly the publisher prefers videos over plain adverts (0 none); 0 without the SDK.</summary>
    public static int NativePriorVideo;

    /// <summary>Whether an advert may be shown (a VIP tier excluded when asked); never without the SDK.</summary>
    public static bool CanShowFs(bool excludevip) => false;

    /// <summary>Asks the SDK for an advert group and returns its id; -1 (refused) without the SDK.</summary>
    public static int ShowAdv(int showid, int showtype, int forcetype, int bannerplaceid, string paycodeinfo,
        int tipplaceid, int linkshowtype, int trigertype, int bustype, int bannermode) => -1;

    /// <summary>The outcome of an advert group: 0 still running, above 0 watched, below 0 failed or unknown.</summary>
    public static int FsOverType(int groupserialid) => -1;

    /// <summary>Closes an advert group; ids below 0 are ignored.</summary>
    public static void CloseBanner(int groupserialid)
    {
    }

    /// <summary>
    /// Takes the account state reported by the SDK: an amuse type above 0, a free type of 0 or more and a consume type
    /// above 0 are stored when they differ, and the account document is saved once when any was stored. The VIP tier is
    /// never stored here. Off the phone platform nothing is sent. Always 0.
    /// </summary>
    public static int SetUserFsState(int vipid, int amusetype, int freetype, int consumetype, bool syntoclient)
    {
        var changed = false;
        if (amusetype > 0 && amusetype != CampaignData.AmuseType)
        {
            CampaignData.AmuseType = amusetype;
            changed = true;
        }
        if (freetype >= 0 && freetype != CampaignData.FsFreetype)
        {
            CampaignData.FsFreetype = freetype;
            changed = true;
        }
        if (consumetype > 0 && consumetype != CampaignData.ConsumeType)
        {
            CampaignData.ConsumeType = consumetype;
            changed = true;
        }
        if (changed)
            CampaignData.SavegData();
        return 0;
    }

    /// <summary>Forgets the counters of this run (tests start from a fresh process state).</summary>
    internal static void ResetRunState()
    {
        HaveBattlenum = 0;
        UsedFFPointNum = 0;
    }
}
