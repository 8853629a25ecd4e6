using Goldfront.Desktop.Tests.Support;
using Goldfront.Engine.Mathematics;
using Goldfront.FrontEnd.Rewards;
using Goldfront.Presentation;

namespace Goldfront.Desktop.Tests.Battle;

/// <summary>
/// The battle HUD in the real window, driven by a synthetic mouse and keyboard: the start scroll closes, a click on
/// the miner's build button pays for a miner and puts it in the queue, Escape pauses the battle and Escape resumes it.
/// </summary>
[Collection(WindowCollection.Name)]
public class HudWindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // Window pixels (from the top left) of the first build button, its queue badge and cancel button, the gold counter
    // and a bare spot of the pause screen's parchment, from the HUD's layout at 1280x720.
    private const int MINER_X = (int)(HudLayout.MARGIN + 46f);
    private const int MINER_Y = (int)(HudLayout.MARGIN + 58f);
    private const int BADGE_X = (int)(HudLayout.MARGIN - 8f + 16f);
    private const int BADGE_Y = (int)(HudLayout.MARGIN - 8f + 16f);
    private const int CANCEL_X = (int)(HudLayout.MARGIN + 92f + 8f - 15f);
    private const int CANCEL_Y = BADGE_Y;
    private static readonly (int X0, int Y0, int X1, int Y1) Gold = (1110, 20, 1250, 62);
    private const int PARCHMENT_X = 428;
    private const int PARCHMENT_Y = 376;

    [Fact]
    public void The_scroll_closes_a_miner_is_bought_and_queued_and_escape_pauses_and_resumes()
    {
        HostProcess.RequireDisplay();
        Assert.True(Tool.IsInstalled("xdotool"), "xdotool is not installed (apt-get install xdotool): it delivers the test's mouse and keys.");
        using var temp = new TempFolder();
        using var host = HostProcess.Start(["--dev", "--level", "Level3", "--control", "--data", temp.Path]);
        host.WaitForLine("First frame drawn.", Patience);
        var window = host.WindowId();

        var scroll = host.Screenshot(temp.File("scroll.png"), Patience);
        Click(window, 640, 400);
        var battle = host.Screenshot(temp.File("battle.png"), Patience);
        Assert.True(scroll.ShareDiffering(battle, 320, 200, 960, 560) > 0.2, "A click did not close the start scroll.");
        Assert.False(IsQueueBadge(battle), "The miner's queue badge shows before anything was bought.");

        Click(window, MINER_X, MINER_Y);
        var queued = host.Screenshot(temp.File("queued.png"), Patience);
        Assert.True(IsQueueBadge(queued), "The miner's queue badge did not appear: " + queued[BADGE_X - 10, BADGE_Y]);
        Assert.True(queued.ShareDiffering(battle, CANCEL_X - 8, CANCEL_Y - 8, CANCEL_X + 8, CANCEL_Y + 8) > 0.5,
            "The cancel button did not appear.");
        Assert.True(queued.ShareDiffering(battle, Gold.X0, Gold.Y0, Gold.X1, Gold.Y1) > 0.02, "The gold counter did not change.");
        // The build fill darkens most of the portrait while the miner is being made.
        var shaded = queued.ShareDiffering(battle, MINER_X - 38, MINER_Y - 50, MINER_X + 38, MINER_Y + 26);
        Assert.True(shaded > 0.3, $"The build fill does not cover the portrait ({shaded:P0} of it changed).");

        Key(window, "Escape");
        var paused = host.Screenshot(temp.File("paused.png"), Patience);
        Assert.True(IsParchment(paused), "Escape did not open the pause screen: " + paused[PARCHMENT_X, PARCHMENT_Y]);
        Thread.Sleep(700);
        var stillPaused = host.Screenshot(temp.File("still.png"), Patience);
        // Nothing on the battlefield moves while paused.
        var moved = paused.ShareDiffering(stillPaused, 0, 0, Screen.Width, Screen.Height, tolerance: 4);
        Assert.True(moved < 0.001, $"The battle went on behind the pause screen ({moved:P2} of the field changed).");

        Key(window, "Escape");
        var resumed = host.Screenshot(temp.File("resumed.png"), Patience);
        Assert.False(IsParchment(resumed), "A second Escape did not close the pause screen.");
        Assert.True(IsQueueBadge(resumed) || !IsQueueBadge(queued), "The queue was lost over the pause.");

        host.Send("quit");
        Assert.Equal(0, host.WaitForExit(Patience));
    }

    // Left of the number on the badge.
    private static bool IsQueueBadge(Picture picture) => Picture.Near(picture[BADGE_X - 10, BADGE_Y], Bytes(ScreenStyle.Crimson), 16);

    private static bool IsParchment(Picture picture) => Picture.Near(picture[PARCHMENT_X, PARCHMENT_Y], Bytes(ScreenStyle.Parchment), 10);

    private static (int R, int G, int B) Bytes(Color color) =>
        ((int)MathF.Round(color.R * 255f), (int)MathF.Round(color.G * 255f), (int)MathF.Round(color.B * 255f));

    private static void Click(string window, int x, int y)
    {
        Tool.Run("xdotool", TimeSpan.FromSeconds(10), "mousemove", "--window", window, x.ToString(), y.ToString(), "click", "1");
        Thread.Sleep(300);
    }

    /// <summary>Holds the key for a few frames, as a finger does, so the frame's poll of the keyboard sees it.</summary>
    private static void Key(string window, string key)
    {
        Tool.Run("xdotool", TimeSpan.FromSeconds(10), "windowfocus", "--sync", window);
        Tool.Run("xdotool", TimeSpan.FromSeconds(10), "keydown", key);
        Thread.Sleep(120);
        Tool.Run("xdotool", TimeSpan.FromSeconds(10), "keyup", key);
        Thread.Sleep(300);
    }
}
