/*
 * Builds one save-slot card and keeps its widgets in step with a SaveSlotCard, which holds the
 * state and decides what is shown. Create makes the whole object tree, binds the buttons to the
 * view's methods and adds the view itself last. From then on each change follows one path: a
 * handler calls the Card, then Show copies the Card's texts and flags into the widgets. Refresh
 * goes one step further and first hands the Card its slot number. A press on the card face takes
 * another route: it raises an event and, for an existing campaign, loads the map after a delay.
 */
using System.Globalization;
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.UI;

namespace Goldfront.PlayerData.Ui;

/// <summary>
/// One save-slot card of the campaign menu, drawn from a <see cref="SaveSlotCard"/>: the level's preview, the title
/// (a new campaign, continue with the play time, or finished), the progress line, and a delete button that asks
/// for a confirmation first. The slot is the card's position among its siblings; the card reads it again whenever
/// it is shown, after a deletion and when the language changes.
/// </summary>
public sealed class SaveSlotView : Component, ILocalisedText
{
    public const float Width = 360f;
    public const float Height = 400f;
    public const string DeletePromptTerm = "Delete this campaign?";

    /// <summary>
    /// Owned by this view and kept for its whole life; Refresh points it at a slot, so its values
    /// mean nothing before the first Refresh.
    /// </summary>
    public SaveSlotCard Card { get; } = new();

    /// <summary>
    /// Create fills these fields before the view is attached. A view made with a plain constructor
    /// call leaves them null, and Show would throw on the first one.
    /// </summary>
    public Button cardButton = null!;
    public Button deleteButton = null!;
    public GameObject confirmDeletion = null!;
    public Text titleText = null!;
    public Text currentProgressText = null!;
    public Text campaignedFinishedText = null!;
    public Text slotNumber = null!;

    /// <summary>The level preview (shown for a campaign in progress or finished).</summary>
    public LevelPreviewView levelPreviews = null!;

    /// <summary>The picture of an empty slot.</summary>
    public GameObject newCampaignPicture = null!;

    public IconView finishedTrophy = null!;

    /// <summary>An empty slot was pressed and selected: the campaign menu opens its difficulty choice.</summary>
    public event Action<SaveSlotView>? NewCampaignChosen;

    /// <summary>A slot with a campaign was pressed: the campaign menu closes its adverts before the map loads.</summary>
    public event Action<SaveSlotView>? ContinueChosen;

    /// <summary>A new card under <paramref name="parent"/>; it reads its slot as soon as it is shown.</summary>
    public static SaveSlotView Create(RectTransform parent, string name)
    {
        var rect = UiObjects.CreateRect(parent, name).SetSize(Width, Height);
        // Made before its widgets so that their click handlers can be bound to it, though it joins
        // the object only at the end.
        var view = new SaveSlotView();
        // The face takes the card's presses; the delete button and the confirmation lie beside it, not inside it, so
        // a press on them never reaches the card.
        var face = PanelView.Create(rect, "Face", UiPalette.Wood, UiPalette.Gold, 5f, 22f);
        face.RectTransform.Stretch();
        view.cardButton = face.GameObject.AddComponent(new Button { Colors = UiKit.ButtonTints });
        view.cardButton.TargetGraphic = face.Graphic;
        view.cardButton.OnClick.AddListener(view.OnButtonPress);

        var frame = PanelView.Create(rect, "PreviewFrame", UiPalette.WoodDark, UiPalette.GoldDark, 4f, 10f);
        frame.ShadowDepth = 0f;
        // The frame lies over the face, so it must let presses through or the preview area would
        // stop acting as part of the card button.
        frame.PassPointerThrough();
        frame.RectTransform.SetAnchor(UiAnchor.Top).SetSize(Width - 36f, 188f).SetPosition(0f, -18f);
        view.levelPreviews = LevelPreviewView.Create(frame.RectTransform, "LevelPreview");
        view.levelPreviews.GetComponent<RectTransform>()!.Stretch(4f, 4f, 4f, 4f);
        view.newCampaignPicture = NewCampaignPicture(frame.RectTransform);
        view.finishedTrophy = IconView.Create(frame.RectTransform, "FinishedTrophy", UiIcon.Trophy, 96f);
        view.finishedTrophy.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.Left).SetPosition(60f, 0f);

        view.titleText = UiKit.Label(rect, "Title", "", 28f, UiPalette.GoldBright, bold: true);
        view.titleText.BestFit = true;
        view.titleText.Wrap = false;
        view.titleText.RectTransform.SetAnchor(UiAnchor.Top).SetSize(Width - 40f, 44f).SetPosition(0f, -218f);
        // Takes the same place as the title, 218 below the top. The two are switched by separate
        // Card flags in Show, so the Card must not raise both at once or the texts overlap.
        view.campaignedFinishedText = UiKit.Label(rect, "CampaignFinished", "", 30f, UiPalette.GoldBright, bold: true);
        view.campaignedFinishedText.BestFit = true;
        view.campaignedFinishedText.Wrap = false;
        view.campaignedFinishedText.RectTransform.SetAnchor(UiAnchor.Top).SetSize(Width - 40f, 44f).SetPosition(0f, -218f);
        view.currentProgressText = UiKit.Label(rect, "Progress", "", 24f, UiPalette.Parchment);
        view.currentProgressText.BestFit = true;
        view.currentProgressText.Wrap = false;
        view.currentProgressText.RectTransform.SetAnchor(UiAnchor.Top).SetSize(Width - 40f, 36f).SetPosition(0f, -266f);

        var number = PanelView.Create(rect, "SlotNumber", UiPalette.WoodDark, UiPalette.Gold, 3f, 24f);
        number.PassPointerThrough();
        number.ShadowDepth = 3f;
        number.RectTransform.SetAnchor(UiAnchor.BottomLeft).SetSize(48f, 48f).SetPosition(18f, 18f);
        view.slotNumber = UiKit.Label(number.RectTransform, "Number", "", 26f, UiPalette.GoldBright, bold: true);
        view.slotNumber.RectTransform.Stretch();

        view.deleteButton = UiKit.Button(rect, "DeleteButton", 56f, 56f, UiPalette.Red, UiPalette.RedDark, view.DeleteSaveSlot);
        view.deleteButton.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.BottomRight).SetPosition(-16f, 16f);
        IconView.Create(UiKit.RectOf(view.deleteButton.GameObject), "Bin", UiIcon.Trash, 34f, UiPalette.Parchment);

        // Created after the other parts, so it follows them in sibling order and its veil covers
        // the whole card.
        view.confirmDeletion = ConfirmDeletionPanel(rect, view);
        // Attached last because OnEnable refreshes at once and Show touches every widget made
        // above.
        return rect.GameObject.AddComponent(view);
    }

    /// <summary>Reads the slot and shows it.</summary>
    public void Refresh()
    {
        // The position is looked up each time and not stored, so a card that was moved among its
        // siblings shows the slot of its new place.
        Card.Refresh(SiblingIndex());
        Show();
    }

    /// <summary>
    /// Only StartNewCampaign stops at its event and leaves the rest to the listener; whatever else
    /// the Card returns counts as continuing. ContinueChosen is raised before the delayed call is
    /// scheduled, so listeners have run by the time the map loads.
    /// </summary>
    public void OnButtonPress()
    {
        if (Card.OnButtonPress() == SaveSlotCard.PressResult.StartNewCampaign)
        {
            NewCampaignChosen?.Invoke(this);
            return;
        }
        ContinueChosen?.Invoke(this);
        Invoke(OnButtonPressDelay, SaveSlotCard.CONTINUE_DELAY);
    }

    /// <summary>Selects and loads the slot, then goes to the map.</summary>
    public void OnButtonPressDelay()
    {
        // The Card does its loading first and returns the scene's name. If that scene is not
        // registered, the campaign stays loaded, the player stays in the menu and only a warning
        // is logged.
        var scene = Card.OnButtonPressDelay();
        if (Runtime.Scenes.IsRegistered(scene))
            Runtime.Scenes.LoadScene(scene);
        else
            Log.Warning($"The campaign was loaded, but there is no \"{scene}\" scene to go to.");
    }

    /// <summary>
    /// Bound to the bin button. Whether the confirmation appears is read from the Card's
    /// ConfirmDeletionShown in Show, not decided here.
    /// </summary>
    public void DeleteSaveSlot()
    {
        Card.DeleteSaveSlot();
        Show();
    }

    /// <summary>
    /// Calls Show and not Refresh, so the card displays whatever state the Card holds once its own
    /// ConfirmDeletion has returned.
    /// </summary>
    public void ConfirmDeletion()
    {
        Card.ConfirmDeletion();
        Show();
    }

    public void CancelDeletion()
    {
        Card.CancelDeletion();
        Show();
    }

    /// <summary>
    /// The Card holds finished strings, so copying them again would keep the old language; it has
    /// to build them anew. The deletion prompt is a term label and looks itself up.
    /// </summary>
    public void Relocalise() => Refresh();

    /// <summary>
    /// Paired with OnDisable. A hidden card gets no language changes, and the Refresh here makes up
    /// for those it missed.
    /// </summary>
    protected override void OnEnable()
    {
        UiText.Register(this);
        Refresh();
    }

    protected override void OnDisable() => UiText.Unregister(this);

    /// <summary>
    /// The one place that writes Card state to the widgets; call it after anything that changes the
    /// Card. The progress line is not switched off here, so its content rests on the Card's string
    /// alone.
    /// </summary>
    private void Show()
    {
        titleText.Value = Card.titleText;
        titleText.GameObject.SetActive(Card.TitleShown);
        campaignedFinishedText.Value = Card.campaignedFinishedText;
        campaignedFinishedText.GameObject.SetActive(Card.CampaignFinishedShown);
        currentProgressText.Value = Card.currentProgressText;
        // Slots count from 0 but are shown from 1, so saveIndex 0 reads "1".
        slotNumber.Value = (Card.saveIndex + 1).ToString(CultureInfo.InvariantCulture);
        deleteButton.GameObject.SetActive(Card.DeleteButtonShown);
        confirmDeletion.SetActive(Card.ConfirmDeletionShown);
        // A negative index means no preview. Levels count from 1: index 0 shows level 1, while -1
        // hides the view and leaves its Level at 0.
        var preview = Card.ShownPreviewIndex;
        levelPreviews.GameObject.SetActive(preview >= 0);
        levelPreviews.Level = preview + 1;
        newCampaignPicture.SetActive(!Card.isActiveSaveSlot);
        finishedTrophy.GameObject.SetActive(Card.CampaignFinishedShown);
    }

    /// <summary>
    /// Counts every child of the parent, so an object that is not a card, placed before the cards,
    /// would shift their slots. Without a parent the result is slot 0.
    /// </summary>
    private int SiblingIndex()
    {
        var parent = Transform.Parent;
        if (parent == null)
            return 0;
        for (var i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i) == Transform)
                return i;
        return 0;
    }

    /// <summary>
    /// Stacks map, marks and plus disc under one root, which is returned so that Show can switch
    /// them together.
    /// </summary>
    private static GameObject NewCampaignPicture(RectTransform frame)
    {
        var picture = UiObjects.CreateRect(frame, "NewCampaignPicture").Stretch(4f, 4f, 4f, 4f);
        var map = PanelView.Create(picture, "Map", UiPalette.ParchmentDim, UiPalette.GoldDark, 3f, 6f);
        map.ShadowDepth = 0f;
        map.PassPointerThrough();
        map.RectTransform.Stretch();
        var marks = UiObjects.CreateRect(picture, "MapMarks").Stretch(10f, 10f, 10f, 10f);
        marks.GameObject.AddComponent(new UiCustomGraphic { Drawer = DrawMapMarks });
        // The corner value 40 is half of the 80 side, which rounds the square into a disc.
        var plus = PanelView.Create(picture, "PlusDisc", UiPalette.Green, UiPalette.GreenDark, 4f, 40f);
        plus.PassPointerThrough();
        plus.RectTransform.SetAnchor(UiAnchor.Center).SetSize(80f, 80f);
        IconView.Create(plus.RectTransform, "Plus", UiIcon.Plus, 46f, UiPalette.Parchment);
        return picture.GameObject;
    }

    /// <summary>A blank campaign map: faint hills, a dotted road from the home statue and the enemy's mark.</summary>
    private static void DrawMapMarks(DrawList list, Matrix3x2 localToList, Rect rect, Color color)
    {
        var pen = VectorPen.ForThisThread.Begin(list, localToList, color);
        // Maps 0..1 on both axes to the rectangle: scaling comes first, then the move to its
        // minimum corner, so (0.5, 0.5) lands in the centre. Marks are therefore given as
        // fractions of width and height.
        pen.Push(Matrix3x2.CreateScale(rect.Width, rect.Height) * Matrix3x2.CreateTranslation(rect.Min));
        var ink = UiPalette.GoldDark with { A = 0.45f };
        for (var i = 0; i < 4; i++)
        {
            // Hills stand at x 0.14, 0.38, 0.62 and 0.86, alternating between the upper and the
            // lower part of the map.
            var x = 0.14f + i * 0.24f;
            var y = i % 2 == 0 ? 0.72f : 0.22f;
            pen.Polygon([new(x - 0.06f, y), new(x + 0.06f, y), new(x, y + 0.14f)], ink);
        }
        for (var i = 0; i < 13; i++)
        {
            // With 13 dots, t runs from 0 to exactly 1 and x from 0.08 to 0.92. The wave makes 1.2
            // turns, so the last dot lies at about y 0.62, beside the cross centred on (0.92,
            // 0.58).
            var t = i / 12f;
            var at = new Vector2(0.08f + 0.84f * t, 0.45f + 0.18f * MathF.Sin(t * MathF.Tau * 1.2f));
            // The radii differ because width and height are scaled separately; on this wide map
            // they come out nearly equal, so the dots look round.
            pen.Ellipse(at, 0.008f, 0.014f, ink);
        }
        pen.Line(new Vector2(0.89f, 0.52f), new Vector2(0.95f, 0.64f), 0.012f, UiPalette.Red with { A = 0.6f });
        pen.Line(new Vector2(0.89f, 0.64f), new Vector2(0.95f, 0.52f), 0.012f, UiPalette.Red with { A = 0.6f });
        pen.Pop();
    }

    /// <summary>
    /// Unlike the decorative panels, the veil is not set to pass the pointer through, as it has to
    /// shield the card beneath. It is built active; the first Show sets it from the Card.
    /// </summary>
    private static GameObject ConfirmDeletionPanel(RectTransform card, SaveSlotView view)
    {
        var veil = PanelView.Create(card, "ConfirmDeletion", UiPalette.Veil, UiPalette.Red, 4f, 22f);
        veil.ShadowDepth = 0f;
        veil.RectTransform.Stretch();
        var prompt = UiKit.TermLabel(veil.RectTransform, "Prompt", DeletePromptTerm, 30f, UiPalette.Parchment, bold: true);
        prompt.RectTransform.SetAnchor(UiAnchor.Center).SetSize(Width - 48f, 90f).SetPosition(0f, 60f);
        var confirm = UiKit.Button(veil.RectTransform, "ConfirmButton", 120f, 72f, UiPalette.Red, UiPalette.RedDark, view.ConfirmDeletion);
        // Buttons 120 wide, centred 75 to either side of the middle, leave a gap of 30 between
        // them.
        confirm.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.Center).SetPosition(-75f, -50f);
        IconView.Create(UiKit.RectOf(confirm.GameObject), "Check", UiIcon.Check, 44f, UiPalette.Parchment);
        var cancel = UiKit.Button(veil.RectTransform, "CancelButton", 120f, 72f, UiPalette.WoodLight, UiPalette.GoldDark, view.CancelDeletion);
        cancel.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.Center).SetPosition(75f, -50f);
        IconView.Create(UiKit.RectOf(cancel.GameObject), "Cross", UiIcon.Cross, 40f, UiPalette.Parchment);
        return veil.GameObject;
    }
}
