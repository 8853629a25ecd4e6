/*
 * Builds and fills one entry of the achievements list. Create assembles the panel, medal, padlock,
 * labels and check mark without content, and Show then writes an achievement's texts, badge and
 * locked or unlocked look into those same parts. AchievementsMenu calls Show once its cards are
 * laid out, and again with fresh texts when the language changes, so cards are restyled and not
 * rebuilt.
 */
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.UI;

namespace Goldfront.PlayerData.Ui;

/// <summary>
/// One card of the achievements menu: the medal, the title and the description, with a check mark once the
/// achievement is unlocked. A locked card is darker and its medal grey, under a padlock.
/// </summary>
public sealed class AchievementCard : Component
{
    /// <summary>
    /// AchievementsMenu spaces its rows and sizes its scroll content by this, and the two labels
    /// share it out around the middle, 52.
    /// </summary>
    public const float Height = 104f;

    /// <summary>
    /// The parts are null until Create sets them and Show uses them unchecked, so a usable card has
    /// to come from Create.
    /// </summary>
    public Text title = null!;
    public Text description = null!;
    public IconView image = null!;
    public GameObject check = null!;
    public GameObject padlock = null!;
    public PanelView background = null!;

    /// <summary>The achievement shown (its enum name).</summary>
    public string Achievement { get; private set; } = "";

    public bool IsUnlocked { get; private set; }

    public static AchievementCard Create(RectTransform parent, string name)
    {
        var card = new AchievementCard();
        card.background = PanelView.Create(parent, name, UiPalette.Wood, UiPalette.Gold, 3f, 16f);
        card.background.ShadowDepth = 4f;
        card.background.PassPointerThrough();
        var rect = card.background.RectTransform;

        card.image = IconView.CreateBadge(rect, "Image", null, 84f);
        card.image.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.Left).SetPosition(12f, 0f);
        var padlock = IconView.Create(UiKit.RectOf(card.image.GameObject), "Padlock", UiIcon.Lock, 34f, UiPalette.Parchment);
        padlock.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.BottomRight).SetPosition(4f, -2f);
        card.padlock = padlock.GameObject;

        card.title = UiKit.Label(rect, "Title", "", 26f, UiPalette.GoldBright, TextAnchor.LowerLeft, bold: true);
        card.title.BestFit = true;
        card.title.Wrap = false;
        // The side insets clear the neighbours: the medal ends at 12 + 84 = 96 and the text starts
        // at 110; the check mark takes 16 + 48 = 64 from the right and the text stops at 76.
        card.title.RectTransform.Stretch(110f, Height * 0.5f, 76f, 10f);
        card.description = UiKit.Label(rect, "Description", "", 19f, UiPalette.Parchment, TextAnchor.UpperLeft);
        card.description.BestFit = true;
        card.description.BestFitMinSize = 12f;
        card.description.RectTransform.Stretch(110f, 8f, 76f, Height * 0.5f + 2f);

        var mark = PanelView.Create(rect, "Check", UiPalette.Green, UiPalette.GreenDark, 3f, 24f);
        mark.PassPointerThrough();
        mark.ShadowDepth = 3f;
        mark.RectTransform.SetAnchor(UiAnchor.Right).SetSize(48f, 48f).SetPosition(-16f, 0f);
        IconView.Create(mark.RectTransform, "Mark", UiIcon.Check, 32f, UiPalette.Parchment);
        card.check = mark.GameObject;
        return card.background.GameObject.AddComponent(card);
    }

    /// <summary>
    /// Writes each property for both states, so nothing is left over when a card is shown again. A
    /// null badge means that no picture is registered for the achievement.
    /// </summary>
    public void Show(AchievementCardContent content, AchievementBadge? badge)
    {
        Achievement = content.Name;
        IsUnlocked = content.IsUnlocked;
        title.Value = content.Title;
        description.Value = content.Description;
        image.Badge = badge;
        image.Grey = !IsUnlocked;
        check.SetActive(IsUnlocked);
        padlock.SetActive(!IsUnlocked);
        background.Fill = IsUnlocked ? UiPalette.Wood : UiPalette.WoodDark;
        background.Border = IsUnlocked ? UiPalette.Gold : UiPalette.GoldDark;
        title.Color = IsUnlocked ? UiPalette.GoldBright : UiPalette.ParchmentDim;
        description.Color = IsUnlocked ? UiPalette.Parchment : UiPalette.ParchmentDim;
    }
}
