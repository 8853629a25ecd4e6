/*
 * Builds the daily chest widget and keeps its texts, bar and icons in step with the chest logic
 * beside it. Create lays out the frame, then calls one builder per panel; each builder stores its
 * controls in the view's fields and returns the panel object, which is handed to the DailyChest.
 * After that LateUpdate polls the chest's strings, bar value and state and copies them into the
 * controls, while button clicks call back into the chest. Create is the only place that fills the
 * fields, so a view made any other way has null controls and LateUpdate fails on it.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.UI;
using State = Goldfront.PlayerData.DailyChest.DailyChestData.DAILY_CHEST_STATE;

namespace Goldfront.PlayerData.Ui;

/// <summary>
/// The daily free chest widget: the chest on the left and, on the right, the panel of the chest's state (waiting
/// with the time to the next chest; ready with the start button; unlocking with the countdown, the unlock bar and
/// the gem price of opening now; unlocked with the collect button). The <see cref="DailyChest"/> on the same object
/// runs the chest and shows the right panel; this view draws its texts and bar.
/// </summary>
public sealed class DailyChestView : Component
{
    public const float Width = 600f;
    public const float Height = 260f;
    public const string TitleTerm = "Daily Free Chest";
    public const string ReadyTerm = "A free chest is ready!";
    public const string StartTerm = "Start Unlocking";
    public const string SkipTerm = "Open Now";
    public const string UnlockedTerm = "Chest unlocked!";
    public const string CollectTerm = "Collect";

    /// <summary>
    /// What the controls show now, compared with the chest at each LateUpdate so that unchanged
    /// texts and icons are not set again. All three begin as null, and since no state equals null,
    /// the first LateUpdate always runs ShowChest.
    /// </summary>
    private string? shownCountdown;
    private string? shownCost;
    private State? shownState;

    /// <summary>
    /// Assigned in Create only after the panels exist. The button callbacks read it through the
    /// view when clicked, not when they are created, so the late assignment does no harm.
    /// </summary>
    public DailyChest Chest { get; private set; } = null!;

    public Button startUnlockingButton = null!;
    public Button skipUnlockingButton = null!;
    public Button collectButton = null!;

    /// <summary>The countdown in the waiting panel and in the unlocking panel (one text of the chest shown in both).</summary>
    public Text waitingCountdown = null!;
    public Text unlockingCountdown = null!;

    /// <summary>The price of opening now, on the skip button.</summary>
    public Text gemCostToSkip = null!;

    /// <summary>The unlock bar: full when the unlock starts, empty when the chest opens.</summary>
    public Image unlockTimerBar = null!;

    public IconView chestPicture = null!;
    public IconView stateBadge = null!;

    public static DailyChestView Create(RectTransform parent, string name)
    {
        var root = UiObjects.CreateRect(parent, name).SetSize(Width, Height);
        // Made before the panels because their builders write controls into it, but attached to
        // the root only at the end, when its fields are filled.
        var view = new DailyChestView();
        var back = PanelView.Create(root, "Background", UiPalette.Wood, UiPalette.Gold, 5f, 22f);
        back.RectTransform.Stretch();

        var ribbon = PanelView.Create(root, "TitleRibbon", UiPalette.RedDark, UiPalette.Gold, 3f, 14f);
        ribbon.PassPointerThrough();
        ribbon.ShadowDepth = 3f;
        ribbon.RectTransform.SetAnchor(UiAnchor.Top).SetSize(330f, 46f).SetPosition(0f, 20f);
        var title = UiKit.TermLabel(ribbon.RectTransform, "Title", TitleTerm, 26f, UiPalette.GoldBright, bold: true);
        title.BestFit = true;
        title.RectTransform.Stretch(12f, 2f, 12f, 2f);

        // The corner radius of 80 is nearly half of the 170 side, which makes the well almost a
        // circle.
        var well = PanelView.Create(root, "ChestWell", UiPalette.Backdrop, UiPalette.GoldDark, 3f, 80f);
        well.PassPointerThrough();
        well.ShadowDepth = 0f;
        well.RectTransform.SetAnchor(UiAnchor.Left).SetSize(170f, 170f).SetPosition(28f, -10f);
        view.chestPicture = IconView.Create(well.RectTransform, "Chest", UiIcon.Chest, 150f);
        view.chestPicture.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.Center);
        var badge = PanelView.Create(well.RectTransform, "StateBadge", UiPalette.WoodDark, UiPalette.Gold, 3f, 30f);
        badge.PassPointerThrough();
        badge.ShadowDepth = 3f;
        badge.RectTransform.SetAnchor(UiAnchor.BottomRight).SetSize(60f, 60f).SetPosition(12f, -8f);
        view.stateBadge = IconView.Create(badge.RectTransform, "Icon", UiIcon.Clock, 46f);

        var area = UiObjects.CreateRect(root, "Panels").Stretch(220f, 24f, 24f, 48f);
        // The initialiser runs the four builders, so this one statement both gives the chest its
        // panels and fills the view's text, bar and button fields.
        var chest = new DailyChest
        {
            timeUntilNextAvailableChest = WaitingPanel(area, view),
            startUnlockingChest = ReadyPanel(area, view),
            unlockingChest = UnlockingPanel(area, view),
            collect = CollectPanel(area, view),
        };
        // The chest is added before the view and stored in it, because LateUpdate reads Chest
        // without a null check.
        view.Chest = root.GameObject.AddComponent(chest);
        return root.GameObject.AddComponent(view);
    }

    protected override void LateUpdate()
    {
        var chest = Chest;
        // Compares the string instance, not its characters: a new string with equal text is only
        // written once more, but a changed text is never missed, as strings can't change in place.
        // While the chest's string is still null nothing is written and the labels keep their
        // empty text.
        if (!ReferenceEquals(shownCountdown, chest.timeLeftToWait))
        {
            shownCountdown = chest.timeLeftToWait;
            waitingCountdown.Value = shownCountdown;
            unlockingCountdown.Value = shownCountdown;
        }
        if (!ReferenceEquals(shownCost, chest.gemCostToSkip))
        {
            shownCost = chest.gemCostToSkip;
            gemCostToSkip.Value = shownCost;
        }
        // Copied at every LateUpdate without a cached value, as the bar moves steadily while a
        // chest unlocks.
        unlockTimerBar.FillAmount = chest.unlockTimerBar;
        if (shownState != chest.ShownState)
        {
            shownState = chest.ShownState;
            ShowChest(chest.ShownState);
        }
    }

    private void ShowChest(State state)
    {
        chestPicture.Icon = state == State.COLLECT ? UiIcon.ChestOpen : UiIcon.Chest;
        // The icon's parent is the round badge panel, so switching the parent hides frame and icon
        // together. Switching only the icon would leave an empty disc on the chest.
        stateBadge.Transform.Parent!.GameObject.SetActive(state is State.WAITING or State.UNLOCKING);
        // Every state but WAITING gets the hourglass, though it is seen only in UNLOCKING, because
        // the badge is hidden in the others.
        stateBadge.Icon = state == State.WAITING ? UiIcon.Clock : UiIcon.Hourglass;
    }

    private static GameObject WaitingPanel(RectTransform area, DailyChestView view)
    {
        var panel = Panel(area, "TimeUntilNextAvailableChest");
        view.waitingCountdown = Countdown(panel);
        // Spans the full width and the heights from 20% to 90% of the panel, as there is no button
        // here to leave room for.
        Fill(view.waitingCountdown.RectTransform, new(0f, 0.2f), new(1f, 0.9f));
        return panel.GameObject;
    }

    private static GameObject ReadyPanel(RectTransform area, DailyChestView view)
    {
        var panel = Panel(area, "StartUnlockingChest");
        var line = UiKit.TermLabel(panel, "Ready", ReadyTerm, 28f, UiPalette.Parchment, bold: true);
        line.BestFit = true;
        Fill(line.RectTransform, new(0f, 0.58f), Vector2.One);
        view.startUnlockingButton = UiKit.Button(panel, "StartUnlockingButton", 300f, 68f, UiPalette.Green, UiPalette.GreenDark,
            () => view.Chest.StartUnlocking(), StartTerm, 28f);
        view.startUnlockingButton.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.Bottom).SetPosition(0f, 8f);
        return panel.GameObject;
    }

    private static GameObject UnlockingPanel(RectTransform area, DailyChestView view)
    {
        var panel = Panel(area, "UnlockingChest");
        view.unlockingCountdown = Countdown(panel);
        // Takes the top third of the panel; the bar sits around the middle and the skip button at
        // the bottom.
        Fill(view.unlockingCountdown.RectTransform, new(0f, 0.66f), Vector2.One);

        var track = PanelView.Create(panel, "UnlockBar", UiPalette.WoodDark, UiPalette.GoldDark, 3f, 12f);
        track.PassPointerThrough();
        track.ShadowDepth = 0f;
        // Anchored to the full width at mid-height, so the width follows the panel while the size
        // delta below sets a fixed height of 26, with the centre raised by 6.
        track.RectTransform.SetAnchors(new(0f, 0.5f), new(1f, 0.5f)).SetPivot(new(0.5f, 0.5f));
        track.RectTransform.SizeDelta = new(0f, 26f);
        track.RectTransform.AnchoredPosition = new(0f, 6f);
        view.unlockTimerBar = UiObjects.CreateImage(track.RectTransform, "Fill", UiPalette.Gold, ImageShape.RoundedRectangle);
        // The fill is inset by 4 on each side of a track 26 high, leaving 18; a radius of 9 is
        // half of that and gives round ends. Change the three numbers together.
        view.unlockTimerBar.CornerRadius = 9f;
        view.unlockTimerBar.FillMethod = FillMethod.Horizontal;
        view.unlockTimerBar.FillOrigin = FillOrigin.Left;
        view.unlockTimerBar.RaycastTarget = false;
        view.unlockTimerBar.RectTransform.Stretch(4f, 4f, 4f, 4f);

        // Created without a caption, since this button needs its own row of label, gem and price.
        var skip = UiKit.Button(panel, "SkipUnlockingButton", 300f, 68f, UiPalette.Purple, UiPalette.PurpleDark,
            () => view.Chest.SkipUnlocking());
        skip.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.Bottom).SetPosition(0f, 0f);
        var skipRect = skip.GetComponent<RectTransform>()!;
        var label = UiKit.TermLabel(skipRect, "Label", SkipTerm, 26f, UiPalette.Parchment, TextAnchor.MiddleLeft, bold: true);
        label.BestFit = true;
        // The 130 units kept free on the right hold the gem (offset 90 plus its width of 40) and
        // the price beyond it, so a long translation shrinks instead of running under them.
        label.RectTransform.Stretch(18f, 4f, 130f, 4f);
        var gem = IconView.Create(skipRect, "Gem", UiIcon.Gem, 40f);
        gem.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.Right).SetPosition(-90f, 0f);
        view.gemCostToSkip = UiKit.Label(skipRect, "GemCostToSkip", "", 28f, UiPalette.Parchment, TextAnchor.MiddleLeft, bold: true);
        view.gemCostToSkip.RectTransform.SetAnchor(UiAnchor.Right).SetSize(84f, 60f).SetPosition(-8f, 0f);
        view.skipUnlockingButton = skip;
        return panel.GameObject;
    }

    private static GameObject CollectPanel(RectTransform area, DailyChestView view)
    {
        var panel = Panel(area, "Collect");
        var line = UiKit.TermLabel(panel, "Unlocked", UnlockedTerm, 28f, UiPalette.Parchment, bold: true);
        line.BestFit = true;
        Fill(line.RectTransform, new(0f, 0.58f), Vector2.One);
        view.collectButton = UiKit.Button(panel, "CollectButton", 300f, 68f, UiPalette.Amber, UiPalette.GoldDark,
            () => view.Chest.Collect(), CollectTerm, 30f);
        view.collectButton.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.Bottom).SetPosition(0f, 8f);
        return panel.GameObject;
    }

    /// <summary>Fills the part of the parent between the anchors.</summary>
    private static void Fill(RectTransform rect, Vector2 min, Vector2 max)
    {
        // With a zero size delta and position the rectangle is exactly the span between its
        // anchors. For example, (0, 0.58) to (1, 1) gives the full width and the top 42% of the
        // parent, whatever its size.
        rect.SetAnchors(min, max);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    private static RectTransform Panel(RectTransform area, string name)
    {
        var panel = UiObjects.CreateRect(area, name).Stretch();
        // Starts hidden, so no panel shows until the chest activates the one for its state.
        panel.GameObject.SetActive(false);
        return panel;
    }

    private static Text Countdown(RectTransform panel)
    {
        var text = UiKit.Label(panel, "TimeLeftToWait", "", 26f, UiPalette.Parchment, bold: true);
        // Best fit lets the text shrink to its box, but not below the minimum of 16 set next.
        text.BestFit = true;
        text.BestFitMinSize = 16f;
        return text;
    }
}
