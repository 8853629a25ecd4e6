/*
 * Drives simulated presses, moves and drags through a UiRig and checks which interface object
 * receives them: the topmost one, by canvas order and then sibling order, unless a CanvasGroup
 * lets the pointer through. Listeners append to local lists that are then compared whole, so a
 * missing, extra or misordered event fails the test. Buttons come from AddButton and sit in the
 * middle of the screen unless re-anchored, which is why Centre hits them. PressWatcher adds the
 * view of a component that asks about the pointer from its own Update.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Input;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.UI;

namespace Goldfront.Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// The middle of a 1280 x 720 screen. A button left where AddButton puts it spans x 490..790
    /// and y 260..460 around this point.
    /// </summary>
    private static readonly Vector2 Centre = new(640f, 360f);

    private static Button AddButton(RectTransform parent, string name, List<string> clicks)
    {
        // The name doubles as the label and as the entry added to clicks, so the list tells which
        // buttons were clicked and in what order.
        var button = UiObjects.CreateButton(parent, name, name, Color.Grey, () => clicks.Add(name));
        button.GetComponent<RectTransform>()!.SetSize(300f, 200f);
        return button;
    }

    [Fact]
    public void AClickOnOverlappingButtonsReachesOnlyTheTopOne()
    {
        var rig = new UiRig();
        var clicks = new List<string>();
        var low = rig.Canvas("Low", sortingOrder: 0);
        var high = rig.Canvas("High", sortingOrder: 5);
        AddButton(high.RectTransform, "HighBack", clicks);
        AddButton(high.RectTransform, "HighFront", clicks); // the later sibling is drawn over the first
        // Added last and yet beneath the others: the canvas's sorting order counts before the
        // order of creation.
        AddButton(low.RectTransform, "LowButton", clicks);

        rig.Click(Centre + new Vector2(0f, 10f)); // on the front button's label, which passes the click to it
        Assert.Equal(["HighFront"], clicks);

        // -1 puts this canvas under the other one's 0, so a click in the same place now reaches
        // LowButton.
        high.SortingOrder = -1;
        rig.Click(Centre);
        Assert.Equal(["HighFront", "LowButton"], clicks);
    }

    /// <summary>
    /// The panel is created after Below, so its Top button covers Below. The group sits on the
    /// panel and governs Top from there. An empty second value means that no button is clicked.
    /// </summary>
    [Theory]
    [InlineData("inactive", "Below")]
    [InlineData("not blocking", "Below")]
    [InlineData("transparent and not blocking", "Below")]
    [InlineData("transparent but blocking", "Top")] // unseen, it still takes the pointer
    [InlineData("not interactable", "")] // shown disabled, it takes the pointer and does nothing
    public void AGroupThatDoesNotBlockLetsTheClickThrough(string cover, string clicked)
    {
        var rig = new UiRig();
        var clicks = new List<string>();
        var canvas = rig.Canvas();
        AddButton(canvas.RectTransform, "Below", clicks);
        var panel = UiObjects.CreateRect(canvas.RectTransform, "Panel").Stretch();
        var top = AddButton(panel, "Top", clicks);
        var group = panel.GameObject.AddComponent(new CanvasGroup());
        switch (cover)
        {
            case "inactive": panel.GameObject.SetActive(false); break;
            case "not blocking": group.BlocksRaycasts = false; break;
            case "transparent and not blocking": group.Alpha = 0f; group.BlocksRaycasts = false; break;
            case "transparent but blocking": group.Alpha = 0f; break;
            case "not interactable": group.Interactable = false; break;
        }

        rig.Click(Centre);

        Assert.Equal(clicked.Length == 0 ? [] : [clicked], clicks);
        if (cover == "not interactable")
            Assert.Equal(ColorBlock.Default.Disabled, top.CurrentTint);
    }

    [Fact]
    public void ThePointerOverInterfaceTestTellsInterfaceFromBattlefield()
    {
        var rig = new UiRig();
        var canvas = rig.Canvas();
        AddButton(canvas.RectTransform, "Pause", []).GetComponent<RectTransform>()!.SetAnchor(UiAnchor.TopRight);
        var label = UiObjects.CreateText(canvas.RectTransform, "Gold", "500");
        label.RectTransform.SetAnchor(UiAnchor.BottomLeft).SetSize(200f, 50f);
        var hint = UiObjects.CreateImage(canvas.RectTransform, "Hint", Color.Yellow);
        hint.RectTransform.SetAnchor(UiAnchor.Left).SetSize(200f, 200f);
        hint.GameObject.AddComponent(new CanvasGroup { BlocksRaycasts = false });

        // What a battlefield component reading it in its update sees on the frame of the press.
        var seen = new List<bool>();
        rig.Runtime.CreateObject("Field").AddComponent(new PressWatcher(seen));

        (Vector2 Point, bool OverUi)[] cases =
        [
            (new Vector2(1200f, 650f), true), // the pause button
            (Centre, false), // the open battlefield
            (new Vector2(50f, 20f), false), // a text label does not take the pointer
            (new Vector2(50f, 360f), false), // a hint that lets the pointer through
        ];
        // The points other than Centre lie inside the object they are meant for: the button spans
        // x 980..1280 and y 520..720, the label x 0..200 and y 0..50, the hint x 0..200 and y
        // 260..460. A false answer for the label or the hint therefore comes from the object not
        // taking the pointer, not from a miss.
        foreach (var (point, overUi) in cases)
        {
            rig.MoveTo(point);
            Assert.Equal(overUi, rig.Events.IsPointerOverUi());
            Assert.Equal(overUi, rig.Events.IsPointerOverUi(0));
            // Finger 1 is not in use, so it is over nothing even while finger 0 is over the
            // button.
            Assert.False(rig.Events.IsPointerOverUi(1));
            rig.Click(point);
            // Read once the click is complete: the answer for the press outlives the release.
            Assert.Equal(overUi, rig.Events.PressBeganOverUi);
        }
        // One entry for each of the four clicks, because the watcher records in the Began phase
        // only.
        Assert.Equal([true, false, false, false], seen);
    }

    /// <summary>
    /// Appends to the list owned by the test. The count is checked before touch 0 is read, and the
    /// Began check keeps a press that lasts several frames from being recorded more than once.
    /// </summary>
    private sealed class PressWatcher(List<bool> seen) : Component
    {
        protected override void Update()
        {
            var input = Runtime.RequireSystem<InputSystem>();
            if (input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Began)
                seen.Add(EventSystem.For(Runtime).IsPointerOverUi(input.GetTouch(0).FingerId));
        }
    }

    [Fact]
    public void AButtonReportsPressAndReleaseAndClicksOnlyWhenReleasedOverIt()
    {
        var rig = new UiRig();
        var canvas = rig.Canvas();
        var clicks = new List<string>();
        var button = AddButton(canvas.RectTransform, "Camera", clicks);
        var events = new List<string>();
        button.PointerDown.AddListener(_ => events.Add("down"));
        button.PointerUp.AddListener(_ => events.Add("up"));

        rig.Press(Centre);
        Assert.True(button.IsPressed);
        Assert.Equal(ColorBlock.Default.Pressed, button.CurrentTint);
        rig.MoveTo(new Vector2(50f, 50f)); // slide off
        // The release still goes to the button that took the press, which gives "up", but there is
        // no click because the pointer has left it.
        rig.Release();
        Assert.Equal(["down", "up"], events);
        Assert.Empty(clicks);

        rig.Click(Centre);
        Assert.Equal(["Camera"], clicks);

        button.Interactable = false;
        rig.Click(Centre);
        Assert.Equal(ColorBlock.Default.Disabled, button.CurrentTint);
        // Switched back on first, so that the tint and the silence checked next depend on Enabled
        // alone.
        button.Interactable = true;
        button.Enabled = false; // switched off: it looks as usual and ignores the pointer
        rig.Click(Centre);
        Assert.Equal(ColorBlock.Default.Normal, button.CurrentTint);
        Assert.Equal(["Camera"], clicks);
        // The second pair comes from the one full click. The clicks made while the button was not
        // interactable or not enabled add nothing.
        Assert.Equal(["down", "up", "down", "up"], events);
    }

    [Fact]
    public void ListenersAddedAndRemovedInCodeAndAHighlightWhileHovered()
    {
        var rig = new UiRig();
        var canvas = rig.Canvas();
        var calls = new List<int>();
        // The list passed here is thrown away; this test counts calls through its own listeners.
        var button = AddButton(canvas.RectTransform, "Card", []);
        button.OnClick.RemoveAllListeners();
        Action first = () => calls.Add(1);
        Action second = () =>
        {
            calls.Add(2);
            button.OnClick.RemoveListener(first); // takes effect from the next click
        };
        button.OnClick.AddListener(first);
        button.OnClick.AddListener(second);

        rig.MoveTo(Centre);
        Assert.Equal(ColorBlock.Default.Highlighted, button.CurrentTint);
        // The tint multiplies the graphic's own grey instead of replacing it.
        Assert.Equal(Color.Grey * ColorBlock.Default.Highlighted, button.TargetGraphic!.DrawnColor);
        rig.Click(Centre);
        rig.Click(Centre);
        // The first click runs both listeners in the order they were added, giving 1 and 2, and
        // the second listener removes the first. The next click adds just another 2.
        Assert.Equal([1, 2, 2], calls);
        rig.MoveTo(Vector2.Zero);
        Assert.Equal(ColorBlock.Default.Normal, button.CurrentTint);
    }

    [Fact]
    public void AnEventTriggerHearsThePointerInOrder()
    {
        var rig = new UiRig();
        var canvas = rig.Canvas();
        var view = UiObjects.CreateImage(canvas.RectTransform, "FieldView", Color.Clear).RectTransform.Stretch();
        var trigger = view.GameObject.AddComponent(new EventTrigger());
        var heard = new List<string>();
        trigger.PointerEnter.AddListener(_ => heard.Add("enter"));
        trigger.PointerExit.AddListener(_ => heard.Add("exit"));
        trigger.PointerDown.AddListener(_ => heard.Add("down"));
        trigger.PointerUp.AddListener(_ => heard.Add("up"));
        trigger.PointerClick.AddListener(e => heard.Add("click " + e.ClickCount));
        trigger.BeginDrag.AddListener(_ => heard.Add("begin"));
        trigger.EndDrag.AddListener(_ => heard.Add("end"));
        // Created after the view, so it lies over it, at x 590..690 and y 310..410. The clicks and
        // the drag below stay clear of that area, and only the last move enters it.
        var cover = UiObjects.CreateImage(canvas.RectTransform, "Menu", Color.Black).RectTransform.SetSize(100f, 100f);

        rig.MoveTo(new Vector2(100f, 100f));
        rig.Click(new Vector2(100f, 100f));
        rig.Click(new Vector2(100f, 100f));
        rig.Drag(new Vector2(100f, 100f), new Vector2(300f, 100f), steps: 2);
        rig.MoveTo(Centre); // onto the menu over the view
        // The second click on the same spot arrives with a count of 2. After a drag "up" is heard
        // before "end", and "exit" waits until the menu comes between the pointer and the view.
        Assert.Equal(
        [
            "enter", "down", "up", "click 1", "down", "up", "click 2",
            "down", "begin", "up", "end", "exit", // a drag is not a click
        ], heard);
        Assert.NotNull(cover);
    }

    [Fact]
    public void TogglesInAGroupKeepOneOn()
    {
        var rig = new UiRig();
        var canvas = rig.Canvas();
        var group = canvas.GameObject.AddComponent(new ToggleGroup());
        var changes = new List<string>();
        Toggle Make(string name, float x)
        {
            var toggle = UiObjects.CreateToggle(canvas.RectTransform, name, name, group);
            toggle.GetComponent<RectTransform>()!.SetPosition(x, 0f);
            toggle.OnValueChanged.AddListener(on => changes.Add($"{name} {on}"));
            return toggle;
        }
        var attack = Make("Attack", -300f);
        var defend = Make("Defend", 0f);
        defend.IsOn = true;
        // Turning Defend on has itself reported a change, so the list is emptied to hold only what
        // the click causes.
        changes.Clear();

        rig.Click(new Vector2(230f + 4f + 20f, 360f)); // the attack toggle's box
        Assert.True(attack.IsOn);
        Assert.False(defend.IsOn);
        // The toggle that goes off reports before the one that goes on.
        Assert.Equal(["Defend False", "Attack True"], changes);
        Assert.True(attack.Graphic!.Enabled);
        Assert.False(defend.Graphic!.Enabled);

        rig.Click(new Vector2(400f, 360f)); // its label; clicking the one that is on leaves it on
        Assert.True(attack.IsOn);
        Assert.Equal(2, changes.Count);

        group.AllowSwitchOff = true;
        // With AllowSwitchOff set, pressing the toggle that is on turns it off, which leaves the
        // group with none on.
        attack.Press();
        Assert.False(group.AnyTogglesOn());
    }
}
