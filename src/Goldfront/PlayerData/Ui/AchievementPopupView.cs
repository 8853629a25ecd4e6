using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.UI;

namespace Goldfront.PlayerData.Ui;

/// <summary>
/// Draws what the <see cref="AchievementPopup"/> on its object shows: a banner with the achievement's medal, title
/// and description that drops in from the top edge each time the popup is shown. The drop runs on unscaled time, so
/// a popup shown while the game is paused still arrives; the banner leaves in the last moments of the popup's own
/// seven seconds of game time, so while the game is paused it stays up.
/// </summary>
public sealed class AchievementPopupView : Component
{
    public const float BannerWidth = 640f;
    public const float BannerHeight = 128f;
    public const float DropSeconds = 0.45f;
    public const float LeaveSeconds = 0.4f;
    private const float ShownY = -16f;
    private const float HiddenY = BannerHeight + 24f;

    private AchievementPopup? popup;
    private float shownAtUnscaled;
    private float shownAtGameTime;

    public RectTransform banner = null!;
    public Text title = null!;
    public Text description = null!;
    public IconView achievementImage = null!;

    /// <summary>The popup of the achievements as its own overlay canvas, above every other interface.</summary>
    public static GameObject CreatePopupObject(Runtime runtime)
    {
        var canvas = UiObjects.CreateCanvas(runtime, AchievementPopup.ResourcePath, sortingOrder: 900);
        canvas.ReceivesPointer = false;
        var view = new AchievementPopupView();
        var panel = PanelView.Create(canvas.RectTransform, "Banner", UiPalette.WoodDark, UiPalette.Gold, 4f, 24f);
        panel.PassPointerThrough();
        panel.ShadowDepth = 8f;
        view.banner = panel.RectTransform.SetAnchor(UiAnchor.Top).SetSize(BannerWidth, BannerHeight).SetPosition(0f, HiddenY);

        var inner = PanelView.Create(view.banner, "Trim", UiPalette.Wood, UiPalette.GoldDark, 2f, 18f);
        inner.PassPointerThrough();
        inner.ShadowDepth = 0f;
        inner.RectTransform.Stretch(8f, 8f, 8f, 8f);

        view.achievementImage = IconView.CreateBadge(view.banner, "AchievementImage", null, 108f);
        view.achievementImage.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.Left).SetPosition(14f, 0f);
        view.title = UiKit.Label(view.banner, "Title", "", 30f, UiPalette.GoldBright, TextAnchor.LowerLeft, bold: true);
        view.title.BestFit = true;
        view.title.Wrap = false;
        view.title.RectTransform.SetAnchors(new Vector2(0f, 0.5f), Vector2.One).SetPivot(new Vector2(0.5f, 0.5f));
        view.title.RectTransform.OffsetMin = new Vector2(140f, 2f);
        view.title.RectTransform.OffsetMax = new Vector2(-24f, -14f);
        view.description = UiKit.Label(view.banner, "Description", "", 22f, UiPalette.Parchment, TextAnchor.UpperLeft);
        view.description.BestFit = true;
        view.description.BestFitMinSize = 14f;
        view.description.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1f, 0.5f)).SetPivot(new Vector2(0.5f, 0.5f));
        view.description.RectTransform.OffsetMin = new Vector2(140f, 12f);
        view.description.RectTransform.OffsetMax = new Vector2(-24f, -4f);

        canvas.GameObject.AddComponent(view);
        canvas.GameObject.AddComponent(new AchievementPopup());
        return canvas.GameObject;
    }

    /// <summary>How far the banner is in, 0 (above the screen) to 1 (fully shown).</summary>
    public float Shown { get; private set; }

    protected override void OnEnable()
    {
        popup ??= GetComponent<AchievementPopup>();
        shownAtUnscaled = Runtime.Time.UnscaledTime;
        shownAtGameTime = Runtime.Time.Time;
        Shown = 0f;
        Place();
        if (popup == null || popup.ShownAchievement.Length == 0)
            return;
        title.Value = popup.title;
        description.Value = popup.description;
        achievementImage.Badge = Runtime.Resources.Contains(popup.achievementImage)
            ? Runtime.Resources.LoadAsset<AchievementBadge>(popup.achievementImage)
            : null;
    }

    protected override void Update()
    {
        var dropping = Math.Clamp((Runtime.Time.UnscaledTime - shownAtUnscaled) / DropSeconds, 0f, 1f);
        var left = AchievementPopup.SHOW_SECONDS - (Runtime.Time.Time - shownAtGameTime);
        var staying = Math.Clamp(left / LeaveSeconds, 0f, 1f);
        Shown = MathF.Min(EaseOutBack(dropping), staying * staying * (3f - 2f * staying));
        Place();
    }

    private void Place() => banner.AnchoredPosition = new Vector2(0f, Mathf.LerpUnclamped(HiddenY, ShownY, Shown));

    private static float EaseOutBack(float t)
    {
        const float overshoot = 1.4f;
        var u = t - 1f;
        return 1f + u * u * ((overshoot + 1f) * u + overshoot);
    }
}
