using System.Numerics;
using Goldfront.Battle;
using Goldfront.Desktop;
using Goldfront.Engine.Core;
using Goldfront.Engine.Storage;
using Goldfront.Platform;

namespace Goldfront.Bench.Benchmarks;

/// <summary>
/// The mixed battle of <see cref="MixedBattleBenchmark"/> (the third campaign field, 40 against 40, each kind topped
/// up to ten, no computer commander, statues too strong to fall) played in the real window at 1280x720 with the HUD
/// on, and the camera zoomed out to show the whole field. The battle is first run headless for a simulated minute
/// so the armies are fighting when the window starts counting. Prints the CPU time of a frame on the window thread
/// and the engine's share of it, the bytes the whole frame and its drawing allocate once warm, and the draw calls.
/// Set GOLDFRONT_BENCH_SCREENSHOT to a file name to keep a picture of the last frame.
/// </summary>
public sealed class MixedBattleWindowBenchmark : IBenchmark
{
    private const string LEVEL = "Level3";
    private const float STEP = 0.02f;
    private const float HEADLESS_SECONDS = 60f;

    public string Name => "battle.mixed-window";

    public void Run()
    {
        var screenshot = Environment.GetEnvironmentVariable("GOLDFRONT_BENCH_SCREENSHOT");
        BattleTopUp? topUp = null;
        var steady = WindowRun.Measure(Name, options => options with
        {
            DeveloperMode = true, Width = 1280, Height = 720,
            ScreenshotPath = string.IsNullOrEmpty(screenshot) ? null : Path.GetFullPath(screenshot),
        }, host => topUp = StartBattle(host));
        if (steady == null || topUp == null)
            return;
        var killed = topUp.Teams.Sum(t => t.unitsLost);
        if (killed == 0 || Game.instance?.winningTeam != null)
            Console.Error.WriteLine("warning: the armies did not fight for the whole run");
        Metric.Report("battle.mixed.frame_ms", steady.MillisecondsPerFrame, "ms");
        Metric.Report("battle.mixed.window_update_ms", steady.UpdateMillisecondsPerFrame, "ms");
        Metric.Report("battle.mixed.window_build_ms", steady.BuildMillisecondsPerFrame, "ms");
        Metric.Report("battle.mixed.frame_own_ms", steady.OwnMillisecondsPerFrame, "ms");
        Metric.Report("battle.mixed.frame_driver_ms", steady.MillisecondsPerFrame - steady.OwnMillisecondsPerFrame, "ms");
        Metric.Report("battle.mixed.window_alloc_per_frame", steady.BytesPerFrame, "B");
        Metric.Report("battle.mixed.window_draw_alloc_per_frame", steady.DrawBytesPerFrame, "B");
        Metric.Report("battle.mixed.window_draw_calls", steady.DrawCalls, "calls");
        Metric.Report("battle.mixed.window_killed", killed, "units");
    }

    /// <summary>Starts the battle as the game does, sets it up as the headless benchmark does, runs it headless for a
    /// while and frames the field.</summary>
    private static BattleTopUp StartBattle(DesktopHost host)
    {
        var runtime = host.Runtime;
        PlayerPrefs.Use(new PreferenceStore(host.DataFolderPath));
        GoldfrontGame.Register(runtime);
        GoldfrontGame.Start(runtime, LEVEL);
        runtime.Tick(STEP);
        var game = Game.instance ?? throw new InvalidOperationException("The battle did not start.");
        var teams = HeadlessBattle.PrepareFight(game, withoutCommander: true);
        var topUp = runtime.CreateObject("Top-up").AddComponent<BattleTopUp>();
        topUp.Teams = teams;
        for (var i = 0; i < (int)(HEADLESS_SECONDS / STEP); i++)
            runtime.Tick(STEP);
        ShowWholeField(game);
        return topUp;
    }

    /// <summary>Zooms the camera out until the view spans the field between its two ends (the battle's own camera
    /// only scrolls along it), and holds it at the middle.</summary>
    private static void ShowWholeField(Game game)
    {
        var camera = Game.MainCamera ?? throw new InvalidOperationException("The battle has no camera.");
        var width = game.RightEdgeBounds.Min.X - game.LeftEdgeBounds.Max.X;
        camera.OrthographicSize = Math.Max(camera.OrthographicSize, width / (2f * camera.Aspect));
        game.SetUpScrollRect();
        game.SetCameraPosition(0f, 1f);
    }
}
