using System.Collections;
using System.Globalization;
using Goldfront.Battle;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.UI;
using Goldfront.FrontEnd.Chests;
using Goldfront.PlayerData;
using Goldfront.Presentation.Sound;

namespace Goldfront.Presentation.EndScreens;

/// <summary>
/// The star award popup: a bar and a count toward the next chest, and one flying star per star awarded; each landing
/// moves the bar on by a star, and the star that fills the bar announces a chest. The stars were counted by the store
/// before the popup opened. It runs on real time (it shows over the stopped battle), survives scene loads while it
/// lives and ends itself once the battle scene is left, or a while after its last star has landed.
/// </summary>
public class AwardStarsPopup : Component
{
    public const string TEMPLATE = "AwardStars";
    public const string AWARD_STAR_TRIGGER = "awardStar";
    public const string BATTLE_SCENE = "Game";
    public const float ANIMATION_LENGTH = 0.3f;

    /// <summary>How long the full bar stays up after the last star.</summary>
    public const float LINGER = 2.5f;

    public static AwardStarsPopup? instance;

    public Image? progressBar;
    public Text? progressText;
    public Animator? starAwardedAnimator;
    public Transform? starLandingPoint;

    /// <summary>Where every star leaves from: a hidden placeholder inside the popup.</summary>
    public GameObject? templateStar;

    public int starsBefore;
    public int amount;
    public float animationStartTime;
    public int currentStars;

    private int starsToLand;
    private int shownStars = -1;

    /// <summary>
    /// Opens the popup for an award. A popup still showing an earlier award is removed instead, and nothing is shown
    /// for either; the award after that opens normally.
    /// </summary>
    public static void Init(int starsBefore, int amount)
    {
        var runtime = Runtime.Current;
        if (GameObject.IsAlive(instance) && instance!.Runtime == runtime)
        {
            instance.Remove();
            return;
        }
        Log.Info("Stars popup animation init");
        var template = runtime.Resources.TryLoad(TEMPLATE);
        var popup = template == null ? null : runtime.Instantiate(template).GetComponent<AwardStarsPopup>();
        if (popup == null)
        {
            Log.Error($"The template \"{TEMPLATE}\" is missing; the stars are counted without the popup.");
            return;
        }
        instance = popup;
        popup.templateStar?.SetActive(false);
        popup.StartBarAnimation(starsBefore, 0);
        popup.currentStars = starsBefore;
        popup.starsToLand = Math.Max(0, amount);
        for (var i = 0; i < amount; i++)
            popup.InvokeRealTime(popup.LaunchStar, i * ANIMATION_LENGTH * 1.8f + 1.5f + runtime.Random.Value * 0.2f);
        if (amount <= 0)
            popup.InvokeRealTime(popup.Remove, LINGER);
        popup.Refresh();
        runtime.KeepAcrossLoads(popup.GameObject);
    }

    public void StartBarAnimation(int starsBefore, int amount)
    {
        this.starsBefore = starsBefore;
        this.amount = amount;
        animationStartTime = Runtime.Time.UnscaledTime;
    }

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> seconds of real time.</summary>
    public void InvokeRealTime(Action method, float delay) => StartRoutine(RealTimeWait(method, delay));

    /// <summary>Sends one star from the placeholder to the landing point.</summary>
    public void LaunchStar()
    {
        if (templateStar == null || templateStar.Transform.Parent is not { } parent || starLandingPoint == null)
            return;
        var star = StarEffect.Create(parent.GameObject.GetComponent<RectTransform>()!, templateStar.Transform.LocalPosition);
        star.Init(starLandingPoint, this);
    }

    /// <summary>A star has landed: the bar moves on by one, and a full bar announces a chest.</summary>
    public void StarArrived()
    {
        StartBarAnimation(currentStars, 1);
        currentStars++;
        starAwardedAnimator?.SetTrigger(AWARD_STAR_TRIGGER);
        if (currentStars == LootBoxData.CHEST_UNLOCK_WITH_STARS_AMOUNT)
        {
            AwardedChestPopup.AwardedChest(false);
            SoundManager.PlayRandomSound("Star_Chest_Full", System.Numerics.Vector3.Zero, 1f, false, 128, SoundManager.MIXER_GROUP.DEFAULT);
        }
        if (--starsToLand == 0)
            InvokeRealTime(Remove, LINGER);
    }

    public void Remove()
    {
        if (instance == this)
            instance = null;
        Runtime.Destroy(GameObject);
    }

    protected override void Update()
    {
        if (Runtime.Scenes.ActiveSceneName != BATTLE_SCENE)
        {
            Remove();
            return;
        }
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>The bar eases over each step and a full bar shows empty; the count runs 0/20 to 19/20.</summary>
    private void Refresh()
    {
        const float chest = LootBoxData.CHEST_UNLOCK_WITH_STARS_AMOUNT;
        if (progressBar != null)
        {
            var u = (Runtime.Time.UnscaledTime - animationStartTime) / ANIMATION_LENGTH;
            progressBar.FillAmount = SmoothStep(starsBefore / chest, (starsBefore + amount) / chest, u) % 1f;
        }
        var shown = currentStars % LootBoxData.CHEST_UNLOCK_WITH_STARS_AMOUNT;
        if (progressText != null && shown != shownStars)
        {
            shownStars = shown;
            progressText.Value = string.Create(CultureInfo.InvariantCulture, $"{shown}/{LootBoxData.CHEST_UNLOCK_WITH_STARS_AMOUNT}");
        }
    }

    private IEnumerator RealTimeWait(Action method, float delay)
    {
        var elapsed = 0f;
        while (elapsed < delay)
        {
            elapsed += Runtime.Time.UnscaledDeltaTime;
            if (elapsed >= delay)
                break;
            yield return null;
        }
        method();
    }

    /// <summary>Eases from <paramref name="from"/> to <paramref name="to"/> as t runs from 0 to 1 (clamped).</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        t = -2f * t * t * t + 3f * t * t;
        return to * t + from * (1f - t);
    }
}
