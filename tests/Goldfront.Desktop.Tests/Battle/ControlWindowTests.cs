using Goldfront.Desktop.Tests.Support;

namespace Goldfront.Desktop.Tests.Battle;

/// <summary>
/// Direct control in the real window, with the window system's own mouse and keyboard: the start scroll closes, a
/// click on a miner at the first mine takes it under control and its panel shows, D steers it (the camera follows
/// and the joystick leans), Space presses the attack button in, and the release button gives control up.
/// </summary>
[Collection(WindowCollection.Name)]
public class ControlWindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // Window pixels, origin at the top left, of the parts of the miner's panel at a 1280 by 720 window.
    private const int KnobX = 150;
    private const int KnobY = 570;
    private const int KnobLeanX = 205;
    private const int AttackTopX = 1155;
    private const int AttackTopY = 527;
    private const int ReleaseX = 640;
    private const int ReleaseY = 59;

    // Level1's first mine, where both starting miners dig a few seconds into the battle.
    private const int FirstMineX = 765;
    private const int FirstMineY = 525;

    [Fact]
    public void A_miner_is_taken_under_control_steered_with_the_keys_and_let_go()
    {
        HostProcess.RequireDisplay();
        Assert.True(Tool.IsInstalled("xdotool"), "xdotool is not installed (apt-get install xdotool): it delivers the test's mouse and keys.");
        using var temp = new TempFolder();
        using var host = HostProcess.Start(["--dev", "--level", "Level1", "--control", "--data", temp.Path]);
        host.WaitForLine("First frame drawn.", Patience);
        var window = host.WindowId();

        var behindScroll = host.Screenshot(temp.File("1-scroll.png"), Patience);
        Click(window, 640, 400);
        Thread.Sleep(6000);
        var started = host.Screenshot(temp.File("2-started.png"), Patience);
        Assert.True(behindScroll.ShareDiffering(started, 320, 150, 960, 500) > 0.2, "A click did not close the start scroll.");
        Assert.False(IsKnob(started[KnobX, KnobY]), "A control panel shows before any unit was chosen.");

        Click(window, FirstMineX, FirstMineY);
        Thread.Sleep(500);
        var selected = host.Screenshot(temp.File("3-selected.png"), Patience);
        Assert.True(IsKnob(selected[KnobX, KnobY]), "A click on the miners did not show the control panel.");
        Assert.True(IsRed(selected[AttackTopX, AttackTopY]), "The panel's attack button is missing.");
        Assert.True(selected.ShareDiffering(started, ReleaseX - 30, ReleaseY - 30, ReleaseX + 30, ReleaseY + 30) > 0.5,
            "The release button did not appear.");

        Tool.Run("xdotool", TimeSpan.FromSeconds(10), "windowfocus", "--sync", window);
        Key("keydown", "d");
        Thread.Sleep(1200);
        var steered = host.Screenshot(temp.File("4-steered.png"), Patience);
        Key("keyup", "d");
        Assert.True(IsKnob(steered[KnobLeanX, KnobY]) && !IsKnob(steered[KnobX - 40, KnobY]),
            "The joystick did not lean to the right while D was held.");
        // Only the camera moves the sky's scenery: it followed the miner to the right.
        var panned = selected.ShareDiffering(steered, 0, 150, Screen.Width, 480);
        Assert.True(panned > 0.02, $"The camera did not follow the steered miner ({panned:P1} of the scenery changed).");

        Key("keydown", "space");
        Thread.Sleep(400);
        var attacking = host.Screenshot(temp.File("5-attacking.png"), Patience);
        Key("keyup", "space");
        Assert.False(IsRed(attacking[AttackTopX, AttackTopY]), "The attack button did not press in while Space was held.");

        Click(window, ReleaseX, ReleaseY);
        Thread.Sleep(500);
        var released = host.Screenshot(temp.File("6-released.png"), Patience);
        Assert.False(IsKnob(released[KnobX, KnobY]), "The release button did not give control up.");

        host.Send("quit");
        Assert.Equal(0, host.WaitForExit(Patience));
    }

    /// <summary>The joystick's knob: a light, nearly grey pixel.</summary>
    private static bool IsKnob((int R, int G, int B) c) =>
        c.R > 170 && c.G > 170 && c.B > 160 && Math.Abs(c.R - c.G) < 30 && Math.Abs(c.G - c.B) < 40;

    private static bool IsRed((int R, int G, int B) c) => c.R > 150 && c.R > c.G + 70;

    private static void Click(string window, int x, int y) =>
        Tool.Run("xdotool", TimeSpan.FromSeconds(10), "mousemove", "--window", window, x.ToString(), y.ToString(), "click", "1");

    private static void Key(string action, string key) => Tool.Run("xdotool", TimeSpan.FromSeconds(10), action, key);
}
