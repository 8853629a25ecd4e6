/*
 * Runs the real host as a child process and checks its interface scene from outside. xdotool moves
 * and clicks the pointer, the host's log lines tell when an event has been handled, and
 * screenshots requested over standard input are then compared with the colours and rectangles the
 * scene class publishes. Each action therefore follows the same order: send the event, wait for
 * its log line, take the picture, assert. The helpers at the end convert canvas rectangles to
 * pixels and measure what share of them has an expected colour.
 */
using Goldfront.Desktop.Scenes;
using Goldfront.Desktop.Tests.Support;
using Goldfront.Engine.UI;
using EngineColor = Goldfront.Engine.Mathematics.Color;
using Scene = Goldfront.Desktop.Scenes.InterfaceTestScene;

namespace Goldfront.Desktop.Tests;

/// <summary>The interface check scene in the real window, clicked through with the window system's own mouse events.</summary>
[Collection(WindowCollection.Name)]
public class InterfaceWindowTests
{
    /// <summary>
    /// The limit for each single wait, not for a whole test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public void Delivered_clicks_press_the_button_flip_the_toggle_and_the_wheel_scrolls_a_clipped_list()
    {
        HostProcess.RequireDisplay();
        Assert.True(Tool.IsInstalled("xdotool"), "xdotool is not installed (apt-get install xdotool): it delivers the test's clicks.");
        using var temp = new TempFolder();
        // Declared after the temp folder, so it is disposed first: the process is stopped before
        // the folder it was given for its data goes. Without --control standard input is not
        // redirected, and Send would throw.
        using var host = HostProcess.Start(["--scene", BuiltInScenes.Interface, "--control", "--data", temp.Path]);
        host.WaitForLine("First frame drawn.", Patience);
        var window = host.WindowId();
        // Park the pointer on the bare backdrop so nothing starts highlighted.
        Pointer(window, 630f, 20f);
        Thread.Sleep(300);

        // Taken before any click, this picture is also the baseline for the later AssertChanged
        // calls.
        var start = host.Screenshot(temp.File("start.png"), Patience);
        Assert.Equal((Screen.Width, Screen.Height), (start.Width, start.Height));
        AssertColour(start, ButtonEdge(), Scene.ButtonColor, "button at rest");
        AssertText(start, new Rect(0f, 630f, Screen.Width, 70f), "title");
        AssertText(start, Scene.ClickCountRect, "click count");
        AssertColour(start, ToggleBoxCentre(), Scene.ToggleBoxColor, "toggle box, off");
        AssertDialFilled(start);
        AssertListClipped(start, "before scrolling");
        AssertFirstVisibleRow(start, Scene.RowColorOdd, "before scrolling");

        Pointer(window, Scene.ButtonRect.Center.X, Scene.ButtonRect.Center.Y);
        // Press and release are sent separately so that the pressed tint can be photographed in
        // between, and so that a click counted on the press alone would be caught.
        Tool.Run("xdotool", TimeSpan.FromSeconds(10), "mousedown", "1");
        host.WaitForLine("Button pressed.", Patience);
        var pressed = host.Screenshot(temp.File("pressed.png"), Patience);
        AssertColour(pressed, ButtonEdge(), Scene.ButtonColor * Scene.ButtonTints.Pressed, "pressed button");
        // Read only after the screenshot has come back, which gives a wrongly early click time to
        // reach the log.
        Assert.DoesNotContain("Button clicked", host.Output);

        Tool.Run("xdotool", TimeSpan.FromSeconds(10), "mouseup", "1");
        host.WaitForLine("Button clicked: 1", Patience);
        var clicked = host.Screenshot(temp.File("clicked.png"), Patience);
        // The pointer has not moved since the press, so the new base colour appears with the
        // highlighted tint and not the plain one.
        AssertColour(clicked, ButtonEdge(), Scene.ButtonClickedColor * Scene.ButtonTints.Highlighted, "clicked button under the pointer");
        AssertChanged(start, clicked, Scene.ClickCountRect, "click count");

        var box = ToggleBoxCentre();
        Pointer(window, box.X, box.Y);
        Tool.Run("xdotool", TimeSpan.FromSeconds(10), "click", "1");
        host.WaitForLine("Toggle: on", Patience);
        var toggled = host.Screenshot(temp.File("toggled.png"), Patience);
        AssertColour(toggled, box, Scene.CheckmarkColor, "toggle's check mark");
        // Cuts 60 units off the left, so that the newly drawn check mark cannot pass for a change
        // of the label.
        var toggleLabel = Scene.ToggleRect with { X = Scene.ToggleRect.X + 60f, Width = Scene.ToggleRect.Width - 60f };
        AssertChanged(start, toggled, toggleLabel, "toggle's label");

        // Three notches of the wheel towards the player move the list up three steps.
        var view = Scene.ScrollViewRect;
        Pointer(window, view.Center.X, view.Center.Y);
        // Button 5 is how X11 reports one wheel notch downwards.
        Tool.Run("xdotool", TimeSpan.FromSeconds(10), "click", "--repeat", "3", "--delay", "50", "5");
        // Waits for the total of all three notches, so the picture is not taken after only the
        // first or second.
        host.WaitForLine($"Roster scrolled: {3 * Scene.ScrollSensitivity:0}", Patience);
        var scrolled = host.Screenshot(temp.File("scrolled.png"), Patience);
        // The first visible row was in the odd colour before; finding the even colour at the same
        // spot shows that the rows really moved, not just that the scroll was logged.
        AssertFirstVisibleRow(scrolled, Scene.RowColorEven, "after scrolling");
        AssertListClipped(scrolled, "after scrolling");

        host.Send("quit");
        // WaitForExit also drains the redirected output, so the two checks below see the complete
        // log.
        Assert.Equal(0, host.WaitForExit(Patience));
        Assert.DoesNotContain("[Error]", host.Output);
        Assert.DoesNotContain("No font has a glyph", host.Output);
    }

    [Fact]
    public void A_press_broken_off_by_the_window_losing_focus_is_no_click_and_the_next_click_counts()
    {
        HostProcess.RequireDisplay();
        Assert.True(Tool.IsInstalled("xdotool"), "xdotool is not installed (apt-get install xdotool): it delivers the test's clicks.");
        Assert.True(Tool.IsInstalled("xwininfo"), "xwininfo is not installed (apt-get install x11-utils): it names the screen's root window.");
        using var temp = new TempFolder();
        using var host = HostProcess.Start(["--scene", BuiltInScenes.Interface, "--control", "--data", temp.Path]);
        host.WaitForLine("First frame drawn.", Patience);
        var window = host.WindowId();
        // The line reads "xwininfo: Window id: 0x... (the root window)"; split at spaces, the id
        // is the fourth piece, index 3.
        var root = Tool.Run("xwininfo", TimeSpan.FromSeconds(10), "-root").Split('\n')
            .First(line => line.Contains("Window id:", StringComparison.Ordinal)).Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];
        // The window must hold the focus first, or moving it to the root window would be no loss.
        Tool.Run("xdotool", TimeSpan.FromSeconds(10), "windowfocus", window);

        Pointer(window, Scene.ButtonRect.Center.X, Scene.ButtonRect.Center.Y);
        Tool.Run("xdotool", TimeSpan.FromSeconds(10), "mousedown", "1");
        host.WaitForLine("Button pressed.", Patience);
        // Takes the focus away while the mouse button is still held down.
        Tool.Run("xdotool", TimeSpan.FromSeconds(10), "windowfocus", root);
        host.WaitForLine("Window lost focus.", Patience);
        // Released only once the loss is logged; an earlier release could complete an ordinary
        // click.
        Tool.Run("xdotool", TimeSpan.FromSeconds(10), "mouseup", "1");
        var away = host.Screenshot(temp.File("away.png"), Patience);
        // The pointer still rests on the button, so it falls back to the highlighted tint, not to
        // its resting colour.
        AssertColour(away, ButtonEdge(), Scene.ButtonColor * Scene.ButtonTints.Highlighted, "button, no longer pressed");

        // One xdotool call gives the focus back, pauses for 0.2 s and clicks where the pointer
        // already is.
        Tool.Run("xdotool", TimeSpan.FromSeconds(10), "windowfocus", window, "sleep", "0.2", "click", "1");
        host.WaitForLine("Button clicked: 1", Patience);
        host.Send("quit");
        Assert.Equal(0, host.WaitForExit(Patience));
        // Splitting at a text gives one piece more than its occurrences, so this counts the clicks
        // in the whole log. The broken-off press must not have added a second one.
        Assert.Equal(1, host.Output.Split("Button clicked").Length - 1);
    }

    /// <summary>
    /// Takes canvas units from the bottom left and moves the pointer in window pixels from the top
    /// left: canvas (630, 20) becomes pixel (630, 700). The sleep gives the host time to take in
    /// the move before the next event.
    /// </summary>
    private static void Pointer(string window, float canvasX, float canvasY)
    {
        var (x, y) = Screen.FromCanvas(canvasX, canvasY);
        Tool.Run("xdotool", TimeSpan.FromSeconds(10), "mousemove", "--window", window, x.ToString(), y.ToString(), "sleep", "0.2");
    }

    /// <summary>A spot inside the button clear of its label and rounded corners.</summary>
    private static (float X, float Y) ButtonEdge() => (Scene.ButtonRect.X + 30f, Scene.ButtonRect.Center.Y);

    /// <summary>
    /// The box sits at the left end of the toggle, centred on its height, so half a box side in
    /// from the left edge is its middle.
    /// </summary>
    private static (float X, float Y) ToggleBoxCentre() =>
        (Scene.ToggleRect.X + Scene.ToggleBoxSide / 2f, Scene.ToggleRect.Center.Y);

    /// <summary>
    /// Looks at the 9 by 9 pixels around the point (the upper bounds are exclusive) and wants over
    /// 90% of them, at least 73 of 81, within 6 of the expected value in each channel. A few stray
    /// pixels do not fail it.
    /// </summary>
    private static void AssertColour(Picture picture, (float X, float Y) at, EngineColor expected, string what)
    {
        var (x, y) = Screen.FromCanvas(at.X, at.Y);
        var share = picture.Share(x - 4, y - 4, x + 5, y + 5, c => Picture.Near(c, Screen.Bytes(expected)));
        Assert.True(share > 0.9, $"The {what} is not drawn at ({x}, {y}): found {picture[x, y]}, expected {Screen.Bytes(expected)}.");
    }

    /// <summary>
    /// Canvas y runs up and pixel y down, so YMax gives the top row. A rectangle with y 630 and
    /// height 70 covers pixel rows 20 up to, not including, 90.
    /// </summary>
    private static (int X0, int Y0, int X1, int Y1) Pixels(Rect rect)
    {
        var (x0, y0) = Screen.FromCanvas(rect.X, rect.YMax);
        var (x1, y1) = Screen.FromCanvas(rect.XMax, rect.Y);
        return (x0, y0, x1, y1);
    }

    /// <summary>
    /// Bounded on both sides: at 1% or less no text is drawn, and at 50% or more the area is a
    /// bright surface rather than glyphs.
    /// </summary>
    private static void AssertText(Picture picture, Rect rect, string what)
    {
        var (x0, y0, x1, y1) = Pixels(rect);
        var glyphs = picture.Share(x0, y0, x1, y1, c => c.R > 170 && c.G > 170 && c.B > 170);
        Assert.True(glyphs is > 0.01 and < 0.5, $"The {what} text does not show: {glyphs:P1} of its room is glyph-bright.");
    }

    /// <summary>
    /// The limit is as low as 0.2% because a changed digit or word touches few pixels of its
    /// rectangle. A pixel counts once a channel differs by more than 12.
    /// </summary>
    private static void AssertChanged(Picture before, Picture after, Rect rect, string what)
    {
        var (x0, y0, x1, y1) = Pixels(rect);
        var changed = before.ShareDiffering(after, x0, y0, x1, y1);
        Assert.True(changed > 0.002, $"The {what} did not change on screen ({changed:P2} of its pixels differ).");
    }

    /// <summary>The dial shows its share as a sector from twelve o'clock clockwise, the rest in the track colour.</summary>
    private static void AssertDialFilled(Picture picture)
    {
        var (cx, cy) = Screen.FromCanvas(Scene.DialRect.Center.X, Scene.DialRect.Center.Y);
        // Stays 4 pixels inside the rim, where the edge may blend with what lies behind it.
        var radius = Scene.DialRect.Width / 2f - 4f;
        var fill = Screen.Bytes(Scene.DialFillColor);
        var track = Screen.Bytes(Scene.DialTrackColor);
        int filled = 0, unfilled = 0;
        for (var y = (int)(cy - radius); y <= cy + radius; y++)
            for (var x = (int)(cx - radius); x <= cx + radius; x++)
            {
                // Measures from the pixel's centre, hence the half.
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                if (dx * dx + dy * dy > radius * radius)
                    continue;
                if (Picture.Near(picture[x, y], fill))
                    filled++;
                else if (Picture.Near(picture[x, y], track))
                    unfilled++;
            }
        // Pixels in neither colour are left out of the share. If there are none in either colour,
        // 0/0 gives NaN, the comparison below is false and the test still fails.
        var share = filled / (double)(filled + unfilled);
        Assert.True(Math.Abs(share - Scene.DialFill) < 0.015, $"The dial shows {share:P1} filled, not {Scene.DialFill:P0}.");
        // Compares the count with the disc's area, so at most about 3% of it may be in some third
        // colour, such as the blended border between the sectors.
        Assert.True(filled + unfilled > 0.97 * Math.PI * radius * radius, "The dial is not a whole disc of fill and track.");

        // The middle of the sector lies clockwise from the top; the opposite side is bare track.
        var middle = Scene.DialFill * MathF.PI;
        // The sector spans 2π times the share, so its middle is at π times the share. Measured
        // clockwise from the top, x takes the sine and y the cosine: a share of a quarter gives 45
        // degrees, a point up and to the right.
        AssertColour(picture, (Scene.DialRect.Center.X + 60f * MathF.Sin(middle), Scene.DialRect.Center.Y + 60f * MathF.Cos(middle)),
            Scene.DialFillColor, "dial's filled sector");
        AssertColour(picture, (Scene.DialRect.Center.X - 60f * MathF.Sin(middle), Scene.DialRect.Center.Y - 60f * MathF.Cos(middle)),
            Scene.DialTrackColor, "dial's empty track");
    }

    /// <summary>The rows run past the viewport at the bottom (and, once scrolled, at the top); the mask cuts them off,
    /// so the panel around the viewport stays bare.</summary>
    private static void AssertListClipped(Picture picture, string when)
    {
        var view = Scene.ScrollViewRect;
        // Runs from 6 units above the panel's bottom edge to 2 units below the viewport, clear of
        // both edges.
        var below = new Rect(view.X, Scene.RightPanel.Y + 6f, view.Width, view.Y - Scene.RightPanel.Y - 8f);
        // Above the viewport, right of the heading's words.
        var above = new Rect(view.X + 300f, view.YMax + 2f, view.Width - 300f, 60f);
        foreach (var (band, where) in new[] { (below, "below"), (above, "above") })
        {
            var (x0, y0, x1, y1) = Pixels(band);
            var bare = picture.Share(x0, y0, x1, y1, c => Picture.Near(c, Screen.Bytes(Scene.PanelColor)));
            Assert.True(bare > 0.98, $"Rows show {where} the scroll list {when}: only {bare:P1} of that band is the panel's colour.");
        }
        var (vx0, vy0, vx1, vy1) = Pixels(view);
        var rows = picture.Share(vx0, vy0, vx1, vy1,
            c => Picture.Near(c, Screen.Bytes(Scene.RowColorOdd)) || Picture.Near(c, Screen.Bytes(Scene.RowColorEven)));
        // Without this, a list that drew no rows at all would pass the two bare-band checks above.
        Assert.True(rows > 0.5, $"The list's rows do not fill its viewport {when} ({rows:P1}).");
    }

    /// <summary>
    /// Samples 20 units in from the viewport's left edge and 24 below its top, a fixed spot on
    /// screen, so scrolling changes which row is found there.
    /// </summary>
    private static void AssertFirstVisibleRow(Picture picture, EngineColor expected, string when) =>
        AssertColour(picture, (Scene.ScrollViewRect.X + 20f, Scene.ScrollViewRect.YMax - 24f), expected, $"first visible row {when}");
}
