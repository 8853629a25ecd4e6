using System.Globalization;
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.UI;
using Goldfront.PlayerData;
using Goldfront.Presentation.Sound;
using Goldfront.Presentation;

namespace Goldfront.FrontEnd.Rewards;

/// <summary>
/// Gems won, made visible: a stream of gem icons bursts out, hangs for a moment and is sucked into the gem counter
/// (the active object tagged "gemsLandingPad"), each landing counting the displayed gems up, and the counter text
/// (tagged "gemsText") ends on the new total. The gems were granted before; this only shows them. Runs on real time,
/// so it plays while the game is stopped, and destroys itself when the last gem has landed.
/// </summary>
public class GemRewardEffect : Component
{
    public const string TEMPLATE = "Effects/GemRewardEffect";
    public const string GEMS_TEXT_TAG = "gemsText";
    public const string GEMS_LANDING_PAD_TAG = "gemsLandingPad";

    /// <summary>Where the flying gems are made: the effect's own screen-pixel canvas.</summary>
    public RectTransform? gemParent;

    public Text? gemsText;
    public int startGems;
    public int endGems;
    public int gemsAvatarsToCreate;
    public int gemsAvatarsToCollect;
    public int gemsAvatarsArrived;
    public float gemIncrementPerGem = 1f;
    public float gemsPerSecond = 30f;
    public float lastGemCreated;
    public bool soundPlayed;
    public Vector3 gemsLandingPad;
    public Vector3 gemsOrigin;
    public GameObject? origin;

    private bool initialised;
    private GameObject? landingPadObject;

    /// <summary>Makes the effect from its template and starts it; null when the template is missing.</summary>
    public static GemRewardEffect? Show(int startGems, int endGems, object? origin)
    {
        var runtime = Runtime.Current;
        var template = runtime.Resources.TryLoad(TEMPLATE);
        var effect = template == null ? null : runtime.Instantiate(template).GetComponent<GemRewardEffect>();
        if (effect == null)
        {
            Log.Error($"The template \"{TEMPLATE}\" is missing; {endGems - startGems} gems are shown without flying.");
            return null;
        }
        effect.GameObject.SetActive(true);
        effect.Init(startGems, endGems, origin as GameObject ?? (origin as Component)?.GameObject);
        return effect;
    }

    /// <summary>The number of gems that fly for a gain: one per gem up to 99, then a slowly growing stream.</summary>
    public static int GemCount(int gain, float perSecond)
    {
        if (gain <= 99)
            return gain;
        return (int)MathF.Ceiling((gain / 24000f * 14f + 1f) / (1f / perSecond));
    }

    public void Init(int startGems, int endGems, GameObject? origin)
    {
        this.startGems = startGems;
        this.endGems = endGems;
        this.origin = origin;
        if (origin != null)
            gemsOrigin = ScreenPoints.Of(origin);
        gemsAvatarsArrived = 0;
        gemsText = Runtime.FindWithTag(GEMS_TEXT_TAG)?.GetComponent<Text>();
        if (gemsText != null)
            gemsText.Value = startGems.ToString(CultureInfo.InvariantCulture);
        landingPadObject = Runtime.FindWithTag(GEMS_LANDING_PAD_TAG);
        gemsLandingPad = landingPadObject != null ? ScreenPoints.Of(landingPadObject) : Vector3.Zero;

        var gain = endGems - startGems;
        var count = GemCount(gain, gemsPerSecond);
        gemsAvatarsToCreate = Math.Max(0, count);
        if (count >= 1)
        {
            gemIncrementPerGem = (float)gain / count;
            gemsAvatarsToCollect = count;
        }
        else
            gemsAvatarsToCollect = 0;

        SoundManager.PlayRandomSound("GemsCreate", Game.CameraPosition, 1f, false, 1, SoundManager.MIXER_GROUP.UI);
        lastGemCreated = Runtime.Time.UnscaledTime;
        initialised = true;
    }

    /// <summary>A gem has reached the counter, which counts up by its share.</summary>
    public void GemArrived()
    {
        gemsAvatarsArrived++;
        ShopData.gemsToDisplay += gemIncrementPerGem;
        if (gemsText != null && GameObject.IsAlive(gemsText))
            gemsText.Value = ((int)MathF.Round(startGems + gemsAvatarsArrived * gemIncrementPerGem)).ToString(CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        if (!initialised)
            return;
        var now = Runtime.Time.UnscaledTime;
        // The pad is followed, so a screen laid out again (a resized window) still catches its gems.
        if (GameObject.IsAlive(landingPadObject))
            gemsLandingPad = ScreenPoints.Of(landingPadObject!);
        // At most one gem a frame, and no more than the creation rate.
        if (gemsAvatarsToCreate > 0 && now - lastGemCreated > 1f / gemsPerSecond && gemParent != null)
        {
            GemRewardEffectGem.Create(gemParent, this);
            gemsAvatarsToCreate--;
            lastGemCreated = now;
        }
        if (!soundPlayed && gemsAvatarsArrived > 0)
        {
            soundPlayed = true;
            SoundManager.PlayRandomSound("GemsDestroy", Game.CameraPosition, 1f, false, 1, SoundManager.MIXER_GROUP.UI);
        }
        if (gemsAvatarsArrived >= gemsAvatarsToCollect)
            End();
    }

    private void End()
    {
        if (gemsText != null && GameObject.IsAlive(gemsText))
            gemsText.Value = endGems.ToString(CultureInfo.InvariantCulture);
        initialised = false;
        Runtime.Destroy(GameObject);
    }
}
