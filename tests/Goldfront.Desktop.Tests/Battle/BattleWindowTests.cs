using Goldfront.Desktop.Tests.Support;

namespace Goldfront.Desktop.Tests.Battle;

/// <summary>The battle scene in the real window: the start scroll closes on a click and a mouse drag pans the camera,
/// which stops at the battlefield's end.</summary>
[Collection(WindowCollection.Name)]
public class BattleWindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void A_drag_pans_the_battlefield_and_the_camera_stops_at_its_end()
    {
        HostProcess.RequireDisplay();
        Assert.True(Tool.IsInstalled("xdotool"), "xdotool is not installed (apt-get install xdotool): it delivers the test's mouse.");
        using var temp = new TempFolder();
        using var host = HostProcess.Start(["--dev", "--level", "Level6", "--control", "--data", temp.Path]);
        host.WaitForLine("First frame drawn.", Patience);
        var window = host.WindowId();

        var behindScroll = host.Screenshot(temp.File("scroll.png"), Patience);
        Mouse(window, "mousemove", "--window", window, "640", "400", "click", "1");
        Thread.Sleep(300);
        var start = host.Screenshot(temp.File("start.png"), Patience);
        Assert.True(behindScroll.ShareDiffering(start, 320, 150, 960, 500) > 0.2, "A click did not close the start scroll.");

        Drag(window);
        var panned = host.Screenshot(temp.File("panned.png"), Patience);
        var moved = start.ShareDiffering(panned, 0, 0, Screen.Width, Screen.Height);
        // Sky and ground are plain, so even a long pan changes only the scenery, the wall and the statue.
        Assert.True(moved > 0.03, $"Dragging the battlefield did not move the camera ({moved:P1} of the pixels changed).");

        for (var i = 0; i < 8; i++)
            Drag(window);
        var end = host.Screenshot(temp.File("end.png"), Patience);
        Drag(window);
        var past = host.Screenshot(temp.File("past.png"), Patience);
        // The sky and the far scenery only move with the camera: at the end a further drag changes nothing there.
        var beyond = end.ShareDiffering(past, 0, 0, Screen.Width, Screen.Height / 2);
        Assert.True(beyond < 0.005, $"The camera went past the end of the battlefield ({beyond:P1} of the upper half changed).");

        host.Send("quit");
        Assert.Equal(0, host.WaitForExit(Patience));
    }

    /// <summary>Presses the left button on the right of the window, moves it leftwards over several frames and lets go.</summary>
    private static void Drag(string window)
    {
        Mouse(window, "mousemove", "--window", window, "1100", "450", "mousedown", "1");
        for (var x = 1050; x >= 250; x -= 100)
        {
            Thread.Sleep(30);
            Mouse(window, "mousemove", "--window", window, x.ToString(), "450");
        }
        Thread.Sleep(60);
        Mouse(window, "mouseup", "1");
        Thread.Sleep(200);
    }

    private static void Mouse(string _, params string[] arguments) => Tool.Run("xdotool", TimeSpan.FromSeconds(10), arguments);
}
