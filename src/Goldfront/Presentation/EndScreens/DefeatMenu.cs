using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.UI;
using Goldfront.Platform;
using Goldfront.PlayerData;
using Goldfront.Publisher;

namespace Goldfront.Presentation.EndScreens;

/// <summary>
/// The defeat screen of a campaign battle: the level's tip, and at most one advert per showing. It grants nothing;
/// its buttons lead through the battle's exits (try again, go on to the map, the main menu).
/// </summary>
public class DefeatMenu : Component
{
    public const int PLAIN_ADVERT = 181;
    public const int VIDEO_ADVERT = 182;

    public Text? description;
    public bool ForceVideo = true;
    public bool showedflag;
    public DateTime loadtime;
    public int groupserialid = -1;

    protected override void OnEnable()
    {
        // A tournament defeat never shows this screen, and no level carries an opponent to taunt with, so the tip.
        if (!CampaignData.IsInTournamentMode() && description != null)
            description.Value = Localisation.Translate(Level.instance?.tip ?? "");
        loadtime = DeviceClock.Now;
        var chance = FsCallback.NativePriorVideo <= 0 ? 80 : FsCallback.NativePriorVideo == 1 ? 40 : 30;
        ForceVideo = !FsCallback.IsInCheckDate && Gtools.IsInRandom(chance);
    }

    protected override void Update()
    {
        if (showedflag || !FsCallback.CanShowFs(true))
            return;
        if (ForceVideo)
            groupserialid = FsCallback.ShowAdv(VIDEO_ADVERT, 2, 1, 5, "", 0, -1, -1, 0, 100);
        else if (GConfigdata.IsFinishedFsDelay(DeviceClock.Now, loadtime))
            groupserialid = FsCallback.ShowAdv(PLAIN_ADVERT, 1, 1, 5, "", 0, -1, -1, 0, 10);
        else
            return;
        showedflag = true;
    }

    protected override void OnDisable() => CloseAdvert();

    protected override void OnDestroy() => CloseAdvert();

    private void CloseAdvert()
    {
        FsCallback.CloseBanner(groupserialid);
        groupserialid = -1;
    }
}
