using Goldfront.Engine.Core;
using Goldfront.Engine.Localisation;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.UI;

namespace Goldfront.PlayerData.Ui;

/// <summary>
/// A developer scene that shows the three save-slot cards and the daily chest widget on the real stores, with
/// buttons to announce an achievement (without unlocking it) and to switch the language. A few seconds after it
/// opens it announces one achievement by itself, so a screenshot can catch the popup.
/// </summary>
public sealed class PlayerDataPreview : Component
{
    public const string NAME = "PlayerDataPreview";
    public const float AutoAnnounceSeconds = 3f;

    private int nextAchievement;
    private float openedAt;
    private bool announced;

    public static void Build(Runtime runtime)
    {
        var camera = runtime.CreateObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = UiPalette.Backdrop;
        var canvas = UiObjects.CreateCanvas(runtime, "PreviewCanvas");
        var root = canvas.RectTransform;
        MenuBackdrop.Create(root);
        var preview = canvas.GameObject.AddComponent(new PlayerDataPreview());

        var heading = UiKit.Label(root, "Heading", "Player data preview (developer)", 22f, UiPalette.ParchmentDim);
        heading.RectTransform.SetAnchor(UiAnchor.Top).SetSize(600f, 32f).SetPosition(0f, -8f);

        var slots = UiObjects.CreateRect(root, "SaveSlots").SetAnchor(UiAnchor.Top).SetSize(3f * SaveSlotView.Width + 80f, SaveSlotView.Height);
        slots.SetPosition(0f, -48f);
        slots.Transform.LocalScale = new System.Numerics.Vector3(0.8f, 0.8f, 1f);
        for (var i = 0; i < 3; i++)
        {
            var card = SaveSlotView.Create(slots, "SaveSlot" + i);
            card.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.Left).SetPosition(i * (SaveSlotView.Width + 40f), 0f);
        }

        var chest = DailyChestView.Create(root, "DailyChest");
        chest.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.Bottom).SetPosition(0f, 28f);

        var announce = UiKit.Button(root, "AnnounceButton", 250f, 60f, UiPalette.WoodLight, UiPalette.Gold, preview.AnnounceNext);
        announce.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.BottomLeft).SetPosition(24f, 120f);
        UiKit.Label(UiKit.RectOf(announce.GameObject), "Label", "Show a popup", 24f, UiPalette.Parchment, bold: true)
            .RectTransform.Stretch();
        var language = UiKit.Button(root, "LanguageButton", 250f, 60f, UiPalette.WoodLight, UiPalette.Gold, SwitchLanguage);
        language.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.BottomLeft).SetPosition(24f, 40f);
        UiKit.Label(UiKit.RectOf(language.GameObject), "Label", "English / 中文", 24f, UiPalette.Parchment, bold: true)
            .RectTransform.Stretch();
    }

    /// <summary>Shows the popup of the next achievement in turn; nothing is unlocked or saved.</summary>
    public void AnnounceNext()
    {
        var types = Enum.GetValues<AchievementsData.AchievementType>();
        AchievementPopup.AddShowAchievement(types[nextAchievement % types.Length].ToString());
        nextAchievement++;
    }

    protected override void Start() => openedAt = Runtime.Time.UnscaledTime;

    protected override void Update()
    {
        if (announced || Runtime.Time.UnscaledTime - openedAt < AutoAnnounceSeconds)
            return;
        announced = true;
        AnnounceNext();
    }

    private static void SwitchLanguage() =>
        Localisation.SetLanguage(Localisation.Current == Language.English ? Language.Chinese.Name : Language.English.Name);
}
