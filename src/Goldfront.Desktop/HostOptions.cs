using System.Globalization;
using Goldfront.Desktop.Scenes;

namespace Goldfront.Desktop;

/// <summary>The executable's command line.</summary>
public sealed record HostOptions
{
    public const string Usage =
        """
        Usage: Goldfront.Desktop [options]
          --screenshot FILE   save the window's picture as PNG after --frames frames, then exit
          --frames N          frames to draw before the screenshot or exit (default 120)
          --dev               developer mode
          --data DIR          keep preferences, saves and the log in DIR
          --width W           window width in pixels (default 1280)
          --height H          window height in pixels (default 720)
          --level NAME        with --dev, play this level (a template name such as Level7)
          --auto-win S        with --dev, win every battle S seconds after it starts and go on by itself
          --auto-lose S       with --dev, lose every battle S seconds after it starts and go on by itself
          --scene NAME        show a built-in scene instead of the game: showcase, ui, world or lookbook;
                              with --dev, also one of the game's scenes (such as Achievements)
          --showcase          the same as --scene showcase
          --look-book FILE    draw every unit kind in several poses (1920x1080 unless sized), save it as PNG, exit
          --click-test        log each mouse click read, exit after the first
          --control           take commands from standard input, one a line:
                              "screenshot FILE" saves the next frame as PNG, "quit" closes the window
        """;

    public string? ScreenshotPath { get; init; }

    public int Frames { get; init; } = 120;

    /// <summary>True when --frames was given: the host then exits after that many frames even without a screenshot.</summary>
    public bool FramesGiven { get; init; }

    public bool DeveloperMode { get; init; }

    /// <summary>The folder given with --data, or null for the usual one (see <see cref="Engine.Storage.DataFolder"/>).</summary>
    public string? DataDirectory { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>The built-in scene to show (see <see cref="BuiltInScenes"/>), or null for the game.</summary>
    public string? Scene { get; init; }

    public bool Showcase => Scene == BuiltInScenes.Showcase;

    /// <summary>The look book of every unit kind (its picture goes to <see cref="ScreenshotPath"/>).</summary>
    public bool LookBook => Scene == BuiltInScenes.LookBook;

    /// <summary>The game's scene named with --scene, opened first instead of the battle; developer mode only.</summary>
    public string? GameScene { get; init; }

    /// <summary>The level named with --level; honoured only in developer mode.</summary>
    public string? Level { get; init; }

    public bool ClickTest { get; init; }

    /// <summary>True when commands are read from standard input (see <see cref="Control.CommandChannel"/>).</summary>
    public bool Control { get; init; }

    /// <summary>Frames drawn before the steady-state cost is measured; the pools of a large scene need longer.</summary>
    public int WarmFrames { get; init; } = 60;

    /// <summary>Seconds after which every battle is won (--auto-win) or lost (--auto-lose); honoured only in developer mode.</summary>
    public float? AutoWinSeconds { get; init; }

    public float? AutoLoseSeconds { get; init; }

    /// <summary>The frame count after which the host closes itself, or null to run until the player quits.</summary>
    public int? FrameLimit => ScreenshotPath != null || FramesGiven ? Frames : null;

    /// <summary>Reads the arguments; on a mistake returns null and says why in <paramref name="error"/>.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new HostOptions();
        var sized = false;
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--dev":
                    options = options with { DeveloperMode = true };
                    break;
                case "--showcase":
                    options = options with { Scene = BuiltInScenes.Showcase };
                    break;
                case "--scene":
                    if (Value() is not { } scene)
                        return Fail(out error, SceneChoice);
                    options = BuiltInScenes.Names.Contains(scene) ? options with { Scene = scene } : options with { GameScene = scene };
                    break;
                case "--look-book":
                    if (Value() is not { } book)
                        return Fail(out error, "--look-book needs a file name.");
                    options = options with { Scene = BuiltInScenes.LookBook, ScreenshotPath = Path.GetFullPath(book) };
                    break;
                case "--click-test":
                    options = options with { ClickTest = true };
                    break;
                case "--control":
                    options = options with { Control = true };
                    break;
                case "--screenshot":
                    if (Value() is not { } file)
                        return Fail(out error, "--screenshot needs a file name.");
                    options = options with { ScreenshotPath = Path.GetFullPath(file) };
                    break;
                case "--data":
                    if (Value() is not { } dir)
                        return Fail(out error, "--data needs a folder.");
                    options = options with { DataDirectory = Path.GetFullPath(dir) };
                    break;
                case "--frames":
                    if (!TryCount(Value(), 1, out var frames))
                        return Fail(out error, "--frames needs a whole number of at least 1.");
                    options = options with { Frames = frames, FramesGiven = true };
                    break;
                case "--level":
                    if (Value() is not { } level)
                        return Fail(out error, "--level needs a level name.");
                    options = options with { Level = level };
                    break;
                case "--auto-win":
                    if (!TrySeconds(Value(), out var winAfter))
                        return Fail(out error, "--auto-win needs a number of seconds.");
                    options = options with { AutoWinSeconds = winAfter };
                    break;
                case "--auto-lose":
                    if (!TrySeconds(Value(), out var loseAfter))
                        return Fail(out error, "--auto-lose needs a number of seconds.");
                    options = options with { AutoLoseSeconds = loseAfter };
                    break;
                case "--width":
                    if (!TryCount(Value(), 320, out var width))
                        return Fail(out error, "--width needs a whole number of pixels, at least 320.");
                    options = options with { Width = width };
                    sized = true;
                    break;
                case "--height":
                    if (!TryCount(Value(), 240, out var height))
                        return Fail(out error, "--height needs a whole number of pixels, at least 240.");
                    options = options with { Height = height };
                    sized = true;
                    break;
                default:
                    return Fail(out error, $"Unknown option \"{arg}\".");
            }
        }
        if (options.GameScene != null && !options.DeveloperMode)
            return Fail(out error, SceneChoice);
        return options.LookBook && !sized ? options with { Width = 1920, Height = 1080 } : options;
    }

    private static string SceneChoice =>
        $"--scene needs one of: {string.Join(", ", BuiltInScenes.Names)}; with --dev, also a scene of the game.";

    private static bool TryCount(string? text, int minimum, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= minimum && value <= 100_000;

    private static bool TrySeconds(string? text, out float value) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value) && value <= 100_000f;

    private static HostOptions? Fail(out string? error, string message)
    {
        error = message;
        return null;
    }
}
