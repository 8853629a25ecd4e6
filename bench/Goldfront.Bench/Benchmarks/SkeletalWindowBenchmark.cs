using System.Numerics;
using Goldfront.Desktop;
using Goldfront.Engine.Core;
using Goldfront.Engine.Physics2D;

namespace Goldfront.Bench.Benchmarks;

/// <summary>
/// The skeletal benchmark's 300 soldiers, each with a physics body and hitbox stepped at the fixed step, drawn in the
/// real window on the current display (run under xvfb-run where there is none). Prints the CPU time of a frame on
/// the window thread (input, the engine frame, the draw list and the draw calls, not the wait for the screen) and the
/// engine's share of it, the bytes the window thread allocates per frame once warm, and the frame's draw calls.
/// Under a software GL driver (Xvfb's llvmpipe) most of the frame is the driver rasterising on this thread.
/// </summary>
public sealed class SkeletalWindowBenchmark : IBenchmark
{
    private const int WarmFrames = 600;
    private const int MeasuredFrames = 900;

    public string Name => "skeletal300-window";

    public void Run()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine($"{Name} draws in a real window and there is no display: run it under " +
                                    "xvfb-run -a -s \"-screen 0 1920x1080x24\" dotnet run -c Release --project bench/Goldfront.Bench -- " + Name);
            return;
        }
        var data = Path.Combine(Path.GetTempPath(), "goldfront-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = new HostOptions
            {
                Frames = WarmFrames + MeasuredFrames, FramesGiven = true, WarmFrames = WarmFrames, DataDirectory = data,
            };
            IReadOnlyList<SkeletalBenchSoldier> soldiers = [];
            var exit = DesktopHost.Run(options, host => soldiers = SkeletalBenchScene.Build(host.Runtime, decorate: AddBody),
                out var steady);
            if (exit != 0 || steady == null)
            {
                Console.Error.WriteLine($"{Name}: the window did not run to its end (exit code {exit}); see the log above.");
                return;
            }
            if (soldiers.Sum(s => s.Hits) == 0)
                Console.Error.WriteLine("warning: no soldier landed a blow; the scene is not animating");
            Metric.Report("skeletal300.frame_ms", steady.MillisecondsPerFrame, "ms");
            Metric.Report("skeletal300.window_update_ms", steady.UpdateMillisecondsPerFrame, "ms");
            Metric.Report("skeletal300.window_alloc_per_frame", steady.BytesPerFrame, "B");
            Metric.Report("skeletal300.window_draw_calls", steady.DrawCalls, "calls");
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>A unit's body: no gravity (the soldiers stand on their row), drag, and a hitbox round the figure.</summary>
    private static void AddBody(GameObject unit)
    {
        var body = unit.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Drag = 2f;
        body.FreezeRotation = true;
        unit.AddComponent(new BoxCollider2D { Size = new Vector2(0.6f, 1.7f), Offset = new Vector2(0f, 0.85f), IsTrigger = true });
    }
}
