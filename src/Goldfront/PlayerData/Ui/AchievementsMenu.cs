using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Input;
using Goldfront.Engine.UI;

namespace Goldfront.PlayerData.Ui;

/// <summary>
/// The controller of the scene "Achievements": when the scene starts it lays out one card per achievement, in enum
/// order and two to a row, checked exactly for the unlocked ones; the back key and the back button leave for the
/// main menu. The cards look their texts up again when the language changes.
/// </summary>
public sealed class AchievementsMenu : Component, ILocalisedText
{
    public const float Gap = 16f;
    public const int Columns = 2;

    private readonly List<AchievementCard> cards = [];
    private InputSystem? input;

    /// <summary>The scroll list's content, which the cards fill.</summary>
    public RectTransform? content;

    public IReadOnlyList<AchievementCard> Cards => cards;

    public void MainMenuButton()
    {
        var scene = AchievementsMenuContent.LeaveToScene;
        if (Runtime.Scenes.IsRegistered(scene))
            Runtime.Scenes.LoadScene(scene);
        else
            Log.Warning($"There is no \"{scene}\" scene to go back to.");
    }

    public void Relocalise() => ShowCards();

    protected override void Start()
    {
        input = Runtime.GetSystem<InputSystem>();
        if (content == null)
            return;
        var contents = AchievementsMenuContent.BuildCards();
        var rows = (contents.Count + Columns - 1) / Columns;
        content.SizeDelta = new Vector2(content.SizeDelta.X, Gap + rows * (AchievementCard.Height + Gap));
        for (var i = 0; i < contents.Count; i++)
        {
            var card = AchievementCard.Create(content, "Card " + contents[i].Name);
            var column = i % Columns;
            var row = i / Columns;
            var rect = card.background.RectTransform;
            rect.SetAnchors(new Vector2((float)column / Columns, 1f), new Vector2((float)(column + 1) / Columns, 1f));
            rect.SetPivot(new Vector2(0.5f, 1f));
            rect.SizeDelta = new Vector2(-Gap * 1.5f, AchievementCard.Height);
            rect.AnchoredPosition = new Vector2(column == 0 ? Gap * 0.25f : -Gap * 0.25f, -Gap - row * (AchievementCard.Height + Gap));
            cards.Add(card);
        }
        Show(contents);
    }

    protected override void OnEnable() => UiText.Register(this);

    protected override void OnDisable() => UiText.Unregister(this);

    protected override void Update()
    {
        if (input?.BackPressed == true)
            MainMenuButton();
    }

    private void ShowCards()
    {
        if (cards.Count > 0)
            Show(AchievementsMenuContent.BuildCards());
    }

    private void Show(List<AchievementCardContent> contents)
    {
        for (var i = 0; i < cards.Count && i < contents.Count; i++)
        {
            var path = AchievementBadges.Folder + contents[i].SpriteName;
            var badge = Runtime.Resources.Contains(path) ? Runtime.Resources.LoadAsset<AchievementBadge>(path) : null;
            cards[i].Show(contents[i], badge);
        }
    }
}
