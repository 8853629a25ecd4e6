using Goldfront.Desktop.Tests.Support;

namespace Goldfront.Desktop.Tests.Battle;

/// <summary>
/// Direct control in the real window, with the window system's own mouse and keyboard: the start scroll closes, a
/// click on a miner at the first mine takes it under control and its panel shows, D steers it (the camera follows
/// and the joystick leans), Space presses the attack button in, the ATTACK stance is chosen, Escape pauses and
/// resumes, and a double click on the sky gives control up.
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
    private const int ReleaseX = 670;
    private const int ReleaseY = 678;
    private const int AttackStanceX = 1232;
    private const int AttackStanceY = 153;
    private const int StanceRimY = 122;
    private const int DefendStanceX = 1158;

    // Level1's first mine, where both starting miners dig a few seconds into the battle.
    private const int FirstMineX = 765;
    private const int FirstMineY = 525;

    [Fact]
    public void A_miner_is_taken_under_control_steered_with_the_keys_the_battle_paused_and_the_miner_let_go()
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
        Assert.True(selected.ShareDiffering(started, ReleaseX - 40, ReleaseY - 10, ReleaseX + 40, ReleaseY + 10) > 0.5,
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

        Click(window, AttackStanceX, AttackStanceY);
        Thread.Sleep(300);
        var attack = host.Screenshot(temp.File("6-attack-stance.png"), Patience);
        Assert.True(IsGold(attack[AttackStanceX, StanceRimY]) && !IsGold(attack[DefendStanceX, StanceRimY]),
            "A click on the attack toggle did not choose the ATTACK stance.");
        Assert.True(IsKnob(attack[KnobX, KnobY]), "Choosing a stance let the miner go.");

        Tap("Escape");
        var paused = host.Screenshot(temp.File("7-paused.png"), Patience);
        Thread.Sleep(600);
        var stillPaused = host.Screenshot(temp.File("8-still-paused.png"), Patience);
        Assert.True(attack.ShareDiffering(paused, 320, 150, 960, 570) > 0.3, "Escape did not open the pause screen.");
        var moved = paused.ShareDiffering(stillPaused, 0, 0, Screen.Width, Screen.Height);
        Assert.True(moved < 0.005, $"The battle went on behind the pause screen ({moved:P1} of the picture changed).");

        Tap("Escape");
        var resumed = host.Screenshot(temp.File("9-resumed.png"), Patience);
        Assert.True(resumed.ShareDiffering(paused, 320, 150, 960, 570) > 0.3, "Escape did not close the pause screen.");
        Assert.True(IsKnob(resumed[KnobX, KnobY]), "Pausing let the miner go.");

        // A double click on the sky hands control to no one.
        Click(window, 640, 300);
        Thread.Sleep(150);
        Click(window, 640, 300);
        Thread.Sleep(500);
        var released = host.Screenshot(temp.File("10-released.png"), Patience);
        Assert.False(IsKnob(released[KnobX, KnobY]), "A double click on the sky did not give control up.");
        Assert.True(released.ShareDiffering(resumed, ReleaseX - 40, ReleaseY - 10, ReleaseX + 40, ReleaseY + 10) > 0.5,
            "The release button stayed after control was given up.");

        host.Send("quit");
        Assert.Equal(0, host.WaitForExit(Patience));
    }

    /// <summary>The joystick's knob: a light, nearly grey pixel.</summary>
    private static bool IsKnob((int R, int G, int B) c) =>
        c.R > 170 && c.G > 170 && c.B > 160 && Math.Abs(c.R - c.G) < 30 && Math.Abs(c.G - c.B) < 40;

    private static bool IsRed((int R, int G, int B) c) => c.R > 150 && c.R > c.G + 70;

    /// <summary>The gold rim of the chosen stance.</summary>
    private static bool IsGold((int R, int G, int B) c) => c.R > 200 && c.G is > 150 and < 220 && c.B < 110;

    private static void Click(string window, int x, int y) =>
        Tool.Run("xdotool", TimeSpan.FromSeconds(10), "mousemove", "--window", window, x.ToString(), y.ToString(), "click", "1");

    /// <summary>A key pressed for a tenth of a second, as a finger does: the window reads the keyboard once a frame.</summary>
    private static void Tap(string key)
    {
        Key("keydown", key);
        Thread.Sleep(100);
        Key("keyup", key);
        Thread.Sleep(300);
    }

    private static void Key(string action, string key) => Tool.Run("xdotool", TimeSpan.FromSeconds(10), action, key);
}
