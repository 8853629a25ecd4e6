/*
 * Checks how HostOptions.Parse turns command-line arguments into options. Accepted arguments give
 * an options object; refused ones give null, with the reason in the out parameter. The parser is
 * called directly, so these tests need neither a display nor a child process.
 */
namespace Goldfront.Desktop.Tests;

public class HostOptionsTests
{
    [Fact]
    public void Defaults_open_a_1280_by_720_window_that_runs_until_closed()
    {
        var options = HostOptions.Parse([], out var error)!;

        Assert.Null(error);
        Assert.Equal((1280, 720), (options.Width, options.Height));
        Assert.Null(options.FrameLimit);
        Assert.False(options.DeveloperMode);
        Assert.Null(options.DataDirectory);
    }

    [Fact]
    public void Every_option_is_read()
    {
        var options = HostOptions.Parse(
            ["--screenshot", "shot.png", "--frames", "300", "--dev", "--data", "saves", "--width", "1600", "--height", "900",
             "--showcase", "--click-test"], out _)!;

        // Relative paths come back absolute, resolved against the current directory, so the
        // expected values go through Path.GetFullPath too.
        Assert.Equal(Path.GetFullPath("shot.png"), options.ScreenshotPath);
        Assert.Equal(300, options.FrameLimit);
        Assert.True(options.DeveloperMode);
        Assert.Equal(Path.GetFullPath("saves"), options.DataDirectory);
        Assert.Equal((1600, 900), (options.Width, options.Height));
        Assert.True(options.Showcase);
        Assert.True(options.ClickTest);
    }

    [Theory]
    [InlineData("showcase")]
    [InlineData("ui")]
    [InlineData("world")]
    public void A_built_in_scene_is_chosen_by_name(string scene)
    {
        var options = HostOptions.Parse(["--scene", scene, "--control"], out _)!;

        Assert.Equal(scene, options.Scene);
        Assert.True(options.Control);
    }

    [Fact]
    public void In_developer_mode_another_scene_name_opens_that_scene_of_the_game()
    {
        var options = HostOptions.Parse(["--scene", "Achievements", "--dev"], out _)!;

        // The name lands in GameScene and leaves Scene null. It is --dev that allows this: the
        // same name without it is among the refused cases below.
        Assert.Equal("Achievements", options.GameScene);
        Assert.Null(options.Scene);
    }

    [Fact]
    public void A_screenshot_alone_is_taken_after_120_frames()
    {
        // The 120 frames stand in only for a missing --frames; without either option the limit
        // stays null, as the defaults test shows.
        Assert.Equal(120, HostOptions.Parse(["--screenshot", "a.png"], out _)!.FrameLimit);
        Assert.Equal(5, HostOptions.Parse(["--frames", "5"], out _)!.FrameLimit);
    }

    /// <summary>
    /// A value is missing at the end of the line or where another option follows, as in
    /// "--screenshot --dev". Numbers fail when zero, negative, not numeric, too small (width 100)
    /// or beyond an int (99999999999 is over 2147483647).
    /// </summary>
    [Theory]
    [InlineData("--screenshot")]
    [InlineData("--screenshot", "--dev")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "many")]
    [InlineData("--width", "100")]
    [InlineData("--height", "99999999999")]
    [InlineData("--data")]
    [InlineData("--fullscreen")]
    [InlineData("--scene")]
    [InlineData("--scene", "battle")]
    [InlineData("--scene", "../ui")]
    [InlineData("--scene", "Achievements")]
    [InlineData("--dev", "--scene")]
    public void Mistakes_are_refused_with_a_reason(params string[] args)
    {
        Assert.Null(HostOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}
