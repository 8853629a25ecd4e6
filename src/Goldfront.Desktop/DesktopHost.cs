using System.Diagnostics;
using Goldfront.Desktop.Audio;
using Goldfront.Desktop.Control;
using Goldfront.Desktop.Input;
using Goldfront.Desktop.Rendering;
using Goldfront.Desktop.Scenes;
using Goldfront.Desktop.Showcase;
using Goldfront.Desktop.Text;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Input;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Storage;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Goldfront.Desktop;

/// <summary>
/// The game's window. Each frame it reads the devices into the runtime's input feed, runs one
/// <see cref="Runtime.Tick"/> of the real frame time (the runtime runs its own fixed steps), then draws the world
/// through the main camera and the overlay passes over it. The world camera keeps its height in world units, so a
/// wider window shows more of the world and nothing is ever stretched.
/// <para>Escape closes the window while no scene is active (nothing else can take the back key then). When the window
/// loses focus the game is told, and what was held counts as released.</para>
/// <para>With --control the window also obeys commands on standard input (see <see cref="HostOptions.Usage"/>).</para>
/// <para>With a frame limit (--frames or --screenshot) every frame counts as 1/60 s, so what is drawn after N frames
/// does not depend on the machine's speed.</para>
/// </summary>
public sealed class DesktopHost : Game
{
    private const double FixedFrameSeconds = 1.0 / 60.0;
    private const string ScreenshotCommand = "screenshot ";
    private const string QuitCommand = "quit";
    public const string LogFileName = "goldfront.log";

    private readonly Action<DesktopHost>? startGame;
    private readonly GraphicsDeviceManager graphics;
    private readonly DesktopInput input = new();
    private readonly CommandChannel? commands;
    private FrameRenderer? frameRenderer;
    private string? requestedScreenshot;
    private bool resizing;
    private bool clickRead;
    private bool screenshotFailed;
    private long allocatedAtWarmFrame = -1;
    private long frameStarted;
    private long frameTicksSinceWarm;
    private long updateTicksSinceWarm;
    private long drawBytesSinceWarm;
    private long buildTicksAtWarmFrame;

    /// <param name="options">The command line.</param>
    /// <param name="startGame">Sets up the game in the host's runtime once the window and fonts are ready; without it
    /// the built-in showcase is shown, and --scene shows a built-in scene in its place.</param>
    public DesktopHost(HostOptions options, Action<DesktopHost>? startGame = null)
    {
        Options = options;
        this.startGame = startGame;
        DataFolderPath = DataFolder.Resolve(options.DataDirectory);
        Runtime = new Runtime { DeveloperMode = options.DeveloperMode };
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Goldfront";
        if (options.Control)
            commands = CommandChannel.ListenTo(Console.In);
    }

    public HostOptions Options { get; }

    public Runtime Runtime { get; }

    /// <summary>Where preferences, saves and the log live.</summary>
    public string DataFolderPath { get; }

    public int FramesDrawn { get; private set; }

    /// <summary>The cost of a frame after warm-up, measured when a run with a frame limit ends (for benchmarks).</summary>
    public FrameStatistics? SteadyState { get; private set; }

    /// <summary>0 after a clean run, 1 when the screenshot could not be saved.</summary>
    public int ExitCode => screenshotFailed ? 1 : 0;

    /// <summary>Opens the window and runs until it closes; returns the process exit code. Failures are logged.</summary>
    public static int Run(HostOptions options, Action<DesktopHost>? startGame = null) => Run(options, startGame, out _);

    /// <summary>Opens the window and runs until it closes, then hands back what a frame cost after warm-up (null when
    /// the run had no frame limit or ended early); returns the process exit code. Failures are logged.</summary>
    public static int Run(HostOptions options, Action<DesktopHost>? startGame, out FrameStatistics? steadyState)
    {
        steadyState = null;
        OpenLog(DataFolder.Resolve(options.DataDirectory));
        try
        {
            if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                                          && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            {
                Log.Error("No display to open the window on (DISPLAY is not set). For a virtual screen run under xvfb-run.");
                return 1;
            }
            using var host = new DesktopHost(options, startGame);
            host.Run();
            Log.Info($"Window closed after {host.FramesDrawn} frames.");
            steadyState = host.SteadyState;
            return host.ExitCode;
        }
        catch (Exception e)
        {
            Log.Error($"The window failed: {e}");
            return 1;
        }
        finally
        {
            Log.CloseFile();
        }
    }

    protected override void Initialize()
    {
        SdlButtonWatch.Install();
        Window.TextInput += input.OnTextInput;
        Window.ClientSizeChanged += OnClientSizeChanged;
        base.Initialize();
    }

    protected override void LoadContent()
    {
        var fonts = FontSet.Load();
        frameRenderer = new FrameRenderer(GraphicsDevice, fonts);
        TextMeasure.Install(frameRenderer.Text.Measure);
        DesktopAudio.Start(Runtime);
        if (Options.Scene is { } scene)
            BuiltInScenes.Build(scene, Runtime);
        else if (startGame != null)
            startGame(this);
        else
            ShowcaseScene.Build(Runtime);
        var pp = GraphicsDevice.PresentationParameters;
        Log.Info($"Window open: {pp.BackBufferWidth}x{pp.BackBufferHeight}, " +
                 $"fonts: {string.Join(", ", fonts.LoadedFiles.Select(Path.GetFileName))}.");
    }

    protected override void Update(GameTime gameTime)
    {
        frameStarted = ThreadCpuClock.Now;
        var (width, height) = BackBufferSize();
        input.Pump(Runtime.GetSystem<IInputFeed>(), width, height);
        if (Options.ClickTest && input.LeftClicked)
        {
            var p = input.PointerPosition;
            Log.Info($"Click read: left button at ({p.X:0}, {p.Y:0}) from the bottom left of a {width}x{height} screen; " +
                     $"window pixel ({input.WindowPointer.X}, {input.WindowPointer.Y}).");
            clickRead = true;
        }
        if ((input.EscapePressed && Runtime.Scenes.ActiveSceneName.Length == 0) || TakeCommands())
        {
            Exit();
            return;
        }
        Runtime.Tick(Options.FrameLimit != null ? FixedFrameSeconds : gameTime.ElapsedGameTime.TotalSeconds);
        // This frame is drawn as number FramesDrawn + 1, and counts once past the warm-up.
        if (FramesDrawn >= Options.WarmFrames)
            updateTicksSinceWarm += ThreadCpuClock.Now - frameStarted;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var (width, height) = BackBufferSize();
        var allocatedBeforeDrawing = GC.GetAllocatedBytesForCurrentThread();
        frameRenderer!.Draw(Runtime.RequireSystem<RenderWorld>(), width, height);
        FramesDrawn++;
        if (FramesDrawn > Options.WarmFrames)
        {
            frameTicksSinceWarm += ThreadCpuClock.Now - frameStarted;
            drawBytesSinceWarm += GC.GetAllocatedBytesForCurrentThread() - allocatedBeforeDrawing;
        }
        if (FramesDrawn == 1)
            Log.Info("First frame drawn.");
        if (FramesDrawn == Options.WarmFrames)
        {
            allocatedAtWarmFrame = GC.GetAllocatedBytesForCurrentThread();
            buildTicksAtWarmFrame = frameRenderer.BuildTicks;
        }
        if (requestedScreenshot is { } requested)
        {
            requestedScreenshot = null;
            ScreenCapture.TrySavePng(GraphicsDevice, requested);
        }
        if (Options.FrameLimit is { } limit && FramesDrawn >= limit)
        {
            MeasureSteadyState();
            if (Options.ScreenshotPath is { } path)
                screenshotFailed = !ScreenCapture.TrySavePng(GraphicsDevice, path);
            Exit();
        }
        else if (clickRead)
        {
            Exit();
        }
        base.Draw(gameTime);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        input.OnFocusLost();
        Log.Info("Window lost focus.");
        base.OnDeactivated(sender, args);
    }

    protected override void UnloadContent()
    {
        frameRenderer?.Dispose();
        frameRenderer = null;
        base.UnloadContent();
    }

    /// <summary>Obeys the commands received since the last frame; true when one asks to close the window.</summary>
    private bool TakeCommands()
    {
        if (commands == null)
            return false;
        while (commands.TryTake(out var line))
        {
            if (line == QuitCommand)
                return true;
            if (line.StartsWith(ScreenshotCommand, StringComparison.Ordinal) && line.Length > ScreenshotCommand.Length)
                requestedScreenshot = Path.GetFullPath(line[ScreenshotCommand.Length..].Trim());
            else
                Log.Warning($"Unknown command \"{line}\"; the window takes \"{ScreenshotCommand}FILE\" and \"{QuitCommand}\".");
        }
        return false;
    }

    /// <summary>Measures and logs what the frames after warm-up cost on the window thread.</summary>
    private void MeasureSteadyState()
    {
        var warmFrames = Options.WarmFrames;
        if (allocatedAtWarmFrame < 0 || FramesDrawn <= warmFrames)
            return;
        var frames = FramesDrawn - warmFrames;
        SteadyState = new FrameStatistics(
            (GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarmFrame) / frames,
            Stopwatch.GetElapsedTime(0, frameTicksSinceWarm).TotalMilliseconds / frames,
            Stopwatch.GetElapsedTime(0, updateTicksSinceWarm).TotalMilliseconds / frames,
            frameRenderer!.DrawCalls,
            drawBytesSinceWarm / frames,
            Stopwatch.GetElapsedTime(0, frameRenderer.BuildTicks - buildTicksAtWarmFrame).TotalMilliseconds / frames);
        Log.Info($"Steady state: {SteadyState.BytesPerFrame} bytes allocated and {SteadyState.MillisecondsPerFrame:0.00} ms " +
                 $"of work per frame ({SteadyState.UpdateMillisecondsPerFrame:0.00} ms of it input and the engine's frame, " +
                 $"{SteadyState.BuildMillisecondsPerFrame:0.00} ms building the drawing, " +
                 $"{SteadyState.DrawBytesPerFrame} bytes allocated while drawing), " +
                 $"{SteadyState.DrawCalls} draw calls in the last frame, {frameRenderer.Samples} samples per pixel.");
    }

    private (int Width, int Height) BackBufferSize()
    {
        var pp = GraphicsDevice.PresentationParameters;
        return (pp.BackBufferWidth, pp.BackBufferHeight);
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var bounds = Window.ClientBounds;
        if (resizing || bounds.Width <= 0 || bounds.Height <= 0)
            return;
        if (bounds.Width == graphics.PreferredBackBufferWidth && bounds.Height == graphics.PreferredBackBufferHeight)
            return;
        resizing = true;
        graphics.PreferredBackBufferWidth = bounds.Width;
        graphics.PreferredBackBufferHeight = bounds.Height;
        graphics.ApplyChanges();
        resizing = false;
    }

    private static void OpenLog(string dataFolder) => Log.OpenFile(Path.Combine(dataFolder, LogFileName));
}
