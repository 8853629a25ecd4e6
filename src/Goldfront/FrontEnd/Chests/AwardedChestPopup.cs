using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;

namespace Goldfront.FrontEnd.Chests;

/// <summary>
/// Announces one earned chest. It plays its animation through once and goes; chests earned while it shows wait in a
/// queue and are announced one after another. It grants nothing: whoever earned the chest has stored it.
/// </summary>
public class AwardedChestPopup : Component
{
    public const string TEMPLATE = "Awardedchest";

    /// <summary>Announcements still to show after the one on screen.</summary>
    public static int chestsInQueue;

    private static AwardedChestPopup? showing;

    public Animator? animator;

    public static void AwardedChest(bool wasQueued)
    {
        Log.Info("Award chest");
        var runtime = Runtime.Current;
        if (GameObject.IsAlive(showing) && showing!.Runtime == runtime && !wasQueued)
        {
            chestsInQueue++;
            return;
        }
        var template = runtime.Resources.TryLoad(TEMPLATE);
        if (template == null)
        {
            Log.Error($"The template \"{TEMPLATE}\" is missing; the chest is announced nowhere.");
            return;
        }
        showing = runtime.Instantiate(template).GetComponent<AwardedChestPopup>();
    }

    /// <summary>The popup's button: the chest screen, on its chest menu.</summary>
    public void OpenChests() => OpenLootBoxScreen.Show(false);

    protected override void Update()
    {
        if (animator == null || animator.NormalizedTime < 1f)
            return;
        if (chestsInQueue > 0)
        {
            chestsInQueue--;
            AwardedChest(true);
        }
        if (showing == this)
            showing = null;
        Runtime.Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        if (showing == this)
            showing = null;
    }
}
