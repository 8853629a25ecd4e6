/*
 * Starts the built host as a separate process and judges it from outside, by its exit code, its
 * log output and the screenshot it saves. The picture test turns known world positions of the
 * showcase scene into pixels with ToPixel and compares the colours there. The click test sends
 * input through xdotool and reads the host's report of it. A temporary data folder per test keeps
 * the runs apart, and the host must have exited before its output and picture are checked.
 */
using System.Numerics;
using Goldfront.Desktop.Showcase;
using Goldfront.Desktop.Tests.Support;
using EngineColor = Goldfront.Engine.Mathematics.Color;

namespace Goldfront.Desktop.Tests;

/// <summary>The real executable in a window on the current display (a virtual screen under xvfb-run).</summary>
[Collection(WindowCollection.Name)]
public class WindowTests
{
    private const int Width = 1280;
    private const int Height = 720;
    /// <summary>
    /// Limit for a single wait on the host, not for a whole test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public void The_showcase_draws_shapes_sprites_and_english_and_chinese_text()
    {
        HostProcess.RequireDisplay();
        using var temp = new TempFolder();
        var shot = temp.File("showcase.png");
        using var host = HostProcess.Start(["--showcase", "--screenshot", shot, "--frames", "300", "--data", temp.Path]);

        // Comes before the other checks because the log and the screenshot are complete only once
        // the process has ended.
        Assert.Equal(0, host.WaitForExit(Patience));
        var log = host.Output;
        Assert.Contains("Window closed after 300 frames", log);
        Assert.DoesNotContain("No font has a glyph", log);
        Assert.DoesNotContain("[Error]", log);
        Assert.True(File.Exists(temp.File("goldfront.log")), "The log file was not written in the data folder.");

        var picture = Picture.Load(shot);
        Assert.Equal((Width, Height), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 500, "The picture is nearly blank.");

        AssertColourAround(picture, new Vector2(-1f, 0.1f), ShowcaseScene.Sky, "sky");
        AssertColourAround(picture, ShowcaseScene.SquareCentre, ShowcaseScene.SquareColor, "red square");
        AssertColourAround(picture, ShowcaseScene.CircleCentre, ShowcaseScene.CircleColor, "blue circle");
        AssertColourAround(picture, ShowcaseScene.StarCentre, ShowcaseScene.StarColor, "gold star");
        // A quarter of the side from the centre is the middle of a quadrant. The flipped banner
        // must show red and cream with left and right exchanged.
        var quarter = ShowcaseScene.BannerSide / 4f;
        AssertColourAround(picture, ShowcaseScene.BannerCentre + new Vector2(-quarter, quarter), ShowcaseTextures.BannerRed, "banner, top left");
        AssertColourAround(picture, ShowcaseScene.BannerCentre + new Vector2(quarter, quarter), ShowcaseTextures.BannerCream, "banner, top right");
        AssertColourAround(picture, ShowcaseScene.FlippedBannerCentre + new Vector2(-quarter, quarter), ShowcaseTextures.BannerCream, "flipped banner, top left");
        AssertColourAround(picture, ShowcaseScene.FlippedBannerCentre + new Vector2(quarter, quarter), ShowcaseTextures.BannerRed, "flipped banner, top right");

        AssertTextOnPlate(picture, ShowcaseScene.EnglishPlateCentre, "English text");
        AssertTextOnPlate(picture, ShowcaseScene.ChinesePlateCentre, "Chinese text");
        // The overlay is addressed in screen pixels, not world units: a box of 336 by 60, where 2%
        // is about 400 bright pixels.
        var overlayText = picture.Share(20, 20, 356, 80, c => c.R > 200 && c.G > 200);
        Assert.True(overlayText > 0.02, $"The overlay panel shows no text ({overlayText:P1} bright pixels).");
    }

    [Fact]
    public void A_real_mouse_click_is_read_with_y_counted_from_the_bottom()
    {
        HostProcess.RequireDisplay();
        Assert.True(Tool.IsInstalled("xdotool"), "xdotool is not installed (apt-get install xdotool): it delivers the test's click.");
        using var temp = new TempFolder();
        using var host = HostProcess.Start(["--showcase", "--click-test", "--data", temp.Path]);
        // A click sent before the window is up would go elsewhere, so the test holds until the
        // host reports its first frame.
        host.WaitForLine("First frame drawn.", Patience);

        // The search waits for a window of this process and prints one id per line; the first is
        // used.
        var window = Tool.Run("xdotool", TimeSpan.FromSeconds(10), "search", "--sync", "--pid", host.Id.ToString())
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();
        // A click of no duration: press and release land between two frames and must not be lost.
        Tool.Run("xdotool", TimeSpan.FromSeconds(10), "mousemove", "--window", window, "300", "200", "sleep", "0.2", "click", "1");

        Assert.Equal(0, host.WaitForExit(Patience));
        // Rows run from 0 to 719, so 200 from the top is 720 - 1 - 200 = 519 from the bottom,
        // while the window pixel stays (300, 200).
        Assert.Contains($"Click read: left button at (300, {Height - 1 - 200}) from the bottom left of a {Width}x{Height} screen; " +
                        "window pixel (300, 200).", host.Output);
    }

    [Fact]
    public void Without_a_display_the_host_says_so_and_fails_at_once()
    {
        using var temp = new TempFolder();
        // Both variables are removed from the child's environment, so it can't inherit an X11 or a
        // Wayland session from the machine running the tests.
        using var host = HostProcess.Start(["--data", temp.Path], environment: e =>
        {
            e.Remove("DISPLAY");
            e.Remove("WAYLAND_DISPLAY");
        });

        Assert.Equal(1, host.WaitForExit(Patience));
        Assert.Contains("DISPLAY is not set", host.Output);
    }

    /// <summary>
    /// The view is 2 * CameraSize units high with the world's origin in its centre, and y is
    /// negated because pixel rows count downwards. With a camera size of 5, a unit would be 72
    /// pixels and (1, 1) would land on (712, 288).
    /// </summary>
    private static (int X, int Y) ToPixel(Vector2 world)
    {
        var unitsToPixels = Height / (2f * ShowcaseScene.CameraSize);
        return ((int)MathF.Round(Width / 2f + world.X * unitsToPixels), (int)MathF.Round(Height / 2f - world.Y * unitsToPixels));
    }

    private static (int R, int G, int B) Bytes(EngineColor c) =>
        ((int)MathF.Round(c.R * 255f), (int)MathF.Round(c.G * 255f), (int)MathF.Round(c.B * 255f));

    private static void AssertColourAround(Picture picture, Vector2 world, EngineColor expected, string what)
    {
        var (x, y) = ToPixel(world);
        // Samples a block of 9 by 9 pixels; at least 73 of the 81 must match, which tolerates a
        // few stray ones.
        var share = picture.Share(x - 4, y - 4, x + 5, y + 5, c => Picture.Near(c, Bytes(expected)));
        Assert.True(share > 0.9, $"The {what} is not at ({x}, {y}): found {picture[x, y]}, expected {Bytes(expected)}.");
    }

    private static void AssertTextOnPlate(Picture picture, Vector2 centre, string what)
    {
        // Shrinks the plate by 0.15 units on every side so its edges stay out of the count. The
        // corners passed on are top left and bottom right, as pixel boxes need.
        var half = ShowcaseScene.PlateSize / 2f - new Vector2(0.15f);
        var (x0, y0) = ToPixel(centre + new Vector2(-half.X, half.Y));
        var (x1, y1) = ToPixel(centre + new Vector2(half.X, -half.Y));
        var glyphs = picture.Share(x0, y0, x1, y1, c => c.R > 200 && c.G > 200 && c.B > 200);
        var plate = picture.Share(x0, y0, x1, y1, c => Picture.Near(c, Bytes(ShowcaseScene.PlateColor)));
        // The upper bound matters as well: a plate painted over in white would be bright but hold
        // no text.
        Assert.True(glyphs is > 0.03 and < 0.5, $"The {what} does not show: {glyphs:P1} of its plate is glyph-bright.");
        Assert.True(plate > 0.4, $"The {what}'s plate is not drawn: {plate:P1} of it has the plate's colour.");
    }
}
