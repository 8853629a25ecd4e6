/*
 * Builds one canvas of interface controls under a single root and wires up their reactions. Build
 * lays down the backdrop and panels first, then the title, and then one Add method per control
 * group puts its parts on top. Label, Panel and Place do the shared work of creating a part and
 * setting it at an absolute rectangle. After Build returns, the scene lives in the listeners,
 * which change texts and colours and write to the log. The state they need, such as the click
 * count, is held in captured locals, so each Build starts afresh.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.UI;
using CanvasText = Goldfront.Engine.UI.Text;

namespace Goldfront.Desktop.Scenes;

/// <summary>
/// An interface canvas to click through: a button that counts its clicks, a toggle, a radial dial filled to a share,
/// English and Chinese texts, and a clipped scroll list. The canvas is laid out for 1280x720 and every rectangle is
/// public, in canvas units from the bottom left, so the window tests can find them. What the player does is logged.
/// </summary>
public static class InterfaceTestScene
{
    /// <summary>
    /// The rectangles below are absolute numbers within this size, so changing it means laying them
    /// out again.
    /// </summary>
    public static readonly Vector2 Reference = new(1280f, 720f);

    public static readonly Color Backdrop = new(0.11f, 0.13f, 0.18f);
    public static readonly Color PanelColor = new(0.18f, 0.21f, 0.28f);
    public static readonly Rect LeftPanel = new(40f, 40f, 560f, 570f);
    public static readonly Rect RightPanel = new(660f, 40f, 580f, 570f);

    public static readonly Rect ButtonRect = new(100f, 460f, 440f, 90f);
    public static readonly Color ButtonColor = new(0.2f, 0.45f, 0.85f);
    public static readonly Color ButtonClickedColor = new(0.2f, 0.62f, 0.3f);
    public static readonly ColorBlock ButtonTints = new(
        Color.White, new Color(0.92f, 0.92f, 0.92f), new Color(0.55f, 0.55f, 0.55f), new Color(0.6f, 0.6f, 0.6f, 0.5f));
    public const string ButtonLabel = "Recruit · 招募";
    public static readonly Rect ClickCountRect = new(100f, 410f, 440f, 40f);

    public static readonly Rect ToggleRect = new(100f, 320f, 440f, 60f);
    public const float ToggleBoxSide = 48f;
    public static readonly Color ToggleBoxColor = new(0.95f, 0.95f, 0.92f);
    public static readonly Color CheckmarkColor = new(0.15f, 0.6f, 0.2f);

    public static readonly Rect DialRect = new(100f, 80f, 200f, 200f);
    public static readonly Color DialTrackColor = new(0.3f, 0.33f, 0.4f);
    public static readonly Color DialFillColor = new(1f, 0.75f, 0.2f);
    public const float DialFill = 0.3f;

    public static readonly Rect ScrollViewRect = new(700f, 80f, 500f, 440f);
    public static readonly Color ScrollViewColor = new(0.08f, 0.09f, 0.12f);
    public const int RowCount = 10;
    /// <summary>
    /// Distance from the top of one row to the top of the next. With a row height of 70 it leaves a
    /// gap of 10.
    /// </summary>
    public const float RowPitch = 80f;
    public const float RowHeight = 70f;
    public static readonly Color RowColorOdd = new(0.62f, 0.32f, 0.24f);
    public static readonly Color RowColorEven = new(0.27f, 0.44f, 0.62f);
    public const float ScrollSensitivity = 40f;

    public static void Build(Runtime runtime)
    {
        var canvas = UiObjects.CreateCanvas(runtime, "Interface check");
        canvas.ReferenceResolution = Reference;
        var root = canvas.RectTransform;

        // The backdrop covers the whole canvas, so it is created before everything that has to lie
        // over it.
        var backdrop = UiObjects.CreateImage(root, "Backdrop", Backdrop);
        backdrop.RectTransform.Stretch();
        // Decoration takes no pointer hits, so it cannot catch a click or scroll meant for a
        // control.
        backdrop.RaycastTarget = false;
        Panel(root, "Controls panel", LeftPanel);
        Panel(root, "List panel", RightPanel);

        var title = Label(root, "Title", "Interface check · 界面检查", 40f, new Rect(0f, 630f, Reference.X, 70f), TextAnchor.MiddleCenter);
        title.Bold = true;
        title.Shadow = true;

        AddButton(root);
        AddToggle(root);
        AddDial(root);
        AddScrollList(root);
    }

    private static void AddButton(RectTransform root)
    {
        var clicks = 0;
        // Created before the button because the click handler writes to it.
        var count = Label(root, "Click count", ClickText(0), 26f, ClickCountRect, TextAnchor.MiddleCenter);
        count.Color = new Color(0.85f, 0.88f, 0.95f);
        // The handler refers to the button that is still being created. The variable needs a value
        // before the lambda can capture it, hence the null first; by the time a click arrives it
        // holds the real button.
        Button? button = null;
        button = UiObjects.CreateButton(root, "Recruit", ButtonLabel, ButtonColor, () =>
        {
            clicks++;
            count.Value = ClickText(clicks);
            // Nothing sets the colour back, so the button keeps it from the first click on.
            button!.GetComponent<Image>()!.Color = ButtonClickedColor;
            Log.Info($"Button clicked: {clicks}");
        });
        button.Colors = ButtonTints;
        Place(button.GetComponent<RectTransform>()!, ButtonRect);
        var label = button.GetComponentInChildren<CanvasText>()!;
        label.FontSize = 34f;
        label.Bold = true;
        label.Shadow = true;
        // A press is logged apart from a click, so the log shows whether a pointer went down even
        // when no click is counted.
        button.PointerDown.AddListener(_ => Log.Info("Button pressed."));
    }

    private static string ClickText(int clicks) => $"Clicks: {clicks} · 点击次数：{clicks}";

    private static void AddToggle(RectTransform root)
    {
        // The first words are chosen for the off state. The listener below rewrites them when the
        // value changes, so they have to match the state the toggle starts in.
        var toggle = UiObjects.CreateToggle(root, "Sound", SoundText(false));
        Place(toggle.GetComponent<RectTransform>()!, ToggleRect);
        // The toggle's target graphic is the box and its graphic is the checkmark. Both have to be
        // images, or the casts throw.
        var box = (Image)toggle.TargetGraphic!;
        box.Color = ToggleBoxColor;
        box.RectTransform.SetSize(ToggleBoxSide, ToggleBoxSide).SetPosition(0f, 0f);
        ((Image)toggle.Graphic!).Color = CheckmarkColor;
        var label = toggle.GetComponentInChildren<CanvasText>()!;
        label.FontSize = 30f;
        // The box side of 48 and a gap of 20 start the words 68 units in, clear of the box.
        label.RectTransform.Stretch(ToggleBoxSide + 20f);
        toggle.OnValueChanged.AddListener(on =>
        {
            label.Value = SoundText(on);
            Log.Info(on ? "Toggle: on" : "Toggle: off");
        });
    }

    private static string SoundText(bool on) => on ? "Sound: on · 声音：开" : "Sound: off · 声音：关";

    private static void AddDial(RectTransform root)
    {
        var track = UiObjects.CreateImage(root, "Dial track", DialTrackColor, ImageShape.Ellipse);
        track.RaycastTarget = false;
        Place(track.RectTransform, DialRect);
        // The fill has the same rectangle as the track and is created after it, so the track shows
        // through where the fill is missing. A share of 0.3 covers 0.3 * 360 = 108 degrees,
        // starting at the top.
        var fill = UiObjects.CreateImage(root, "Dial fill", DialFillColor, ImageShape.Ellipse);
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        fill.FillAmount = DialFill;
        Place(fill.RectTransform, DialRect);
        // The percentage is worked out from DialFill, so the words and the drawn share stay in
        // step: 0.3 reads as 30%.
        var text = Label(root, "Dial label", $"Cooldown {DialFill * 100f:0}%\n冷却 {DialFill * 100f:0}%", 30f,
            new Rect(DialRect.XMax + 30f, DialRect.Y, 240f, DialRect.Height), TextAnchor.MiddleLeft);
        text.LineSpacing = 1.3f;
    }

    private static void AddScrollList(RectTransform root)
    {
        var heading = Label(root, "List heading", "Roster · 名册", 30f,
            new Rect(ScrollViewRect.X, ScrollViewRect.YMax + 10f, ScrollViewRect.Width, 60f), TextAnchor.MiddleLeft);
        heading.Bold = true;
        var scroll = UiObjects.CreateScrollArea(root, "Roster", vertical: true);
        // Clamped movement stops the list at its ends, which keeps the logged offsets within the
        // scrolling range.
        scroll.MovementType = ScrollMovementType.Clamped;
        scroll.ScrollSensitivity = ScrollSensitivity;
        var view = scroll.GetComponent<Image>()!;
        view.Color = ScrollViewColor;
        Place(view.RectTransform, ScrollViewRect);
        var content = scroll.Content!;
        // Ten rows at a pitch of 80 make the content 800 high. The view shows 440 of that, which
        // leaves 360 to scroll; with five rows (400) there would be nothing to scroll.
        content.SizeDelta = new Vector2(0f, RowCount * RowPitch);
        for (var i = 0; i < RowCount; i++)
        {
            // The index counts from 0 but the names count from 1, so an even index is an odd row:
            // index 0 is "Row 1" and takes RowColorOdd.
            var row = UiObjects.CreateImage(content, "Row " + (i + 1), i % 2 == 0 ? RowColorOdd : RowColorEven,
                ImageShape.RoundedRectangle);
            // Anchoring to the content's top edge with the pivot at the row's top centre makes the
            // row follow the content's width and lets its y be counted downwards from the top.
            row.RectTransform.SetAnchors(new Vector2(0f, 1f), Vector2.One).SetPivot(new Vector2(0.5f, 1f));
            // With the anchors spread across the width, -20 means 20 units narrower than the
            // content, 10 on either side.
            row.RectTransform.SizeDelta = new Vector2(-20f, RowHeight);
            // Half of the 10-unit gap goes above the row and half below. Row 0 starts at -5, row 1
            // at -85, and row 9 at -725, so that its bottom at -795 leaves 5 units before the
            // content ends.
            row.RectTransform.AnchoredPosition = new Vector2(0f, -(i * RowPitch + (RowPitch - RowHeight) * 0.5f));
            var words = UiObjects.CreateText(row.RectTransform, "Words", $"Soldier {i + 1} · 士兵 {i + 1}", 30f, TextAnchor.MiddleLeft);
            words.RectTransform.Stretch(24f);
        }
        // The log takes the content's own offset in canvas units and ignores the value passed to
        // the listener.
        scroll.OnValueChanged.AddListener(_ => Log.Info($"Roster scrolled: {content.AnchoredPosition.Y:0}"));
    }

    private static void Panel(RectTransform root, string name, Rect rect)
    {
        var panel = UiObjects.CreateImage(root, name, PanelColor, ImageShape.RoundedRectangle);
        panel.RaycastTarget = false;
        panel.CornerRadius = 18f;
        Place(panel.RectTransform, rect);
    }

    private static CanvasText Label(RectTransform root, string name, string words, float size, Rect rect, TextAnchor alignment)
    {
        var text = UiObjects.CreateText(root, name, words, size, alignment);
        Place(text.RectTransform, rect);
        return text;
    }

    /// <summary>
    /// Anchoring to the parent's bottom left lets a public rectangle be used as it stands. This
    /// holds for direct children of the canvas root; under another parent the same numbers would
    /// mean another place.
    /// </summary>
    private static void Place(RectTransform rect, Rect at) =>
        rect.SetAnchor(UiAnchor.BottomLeft).SetSize(at.Width, at.Height).SetPosition(at.X, at.Y);
}
