using System.Diagnostics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Rendering;

namespace Goldfront.Bench.Benchmarks;

/// <summary>
/// 300 animated soldiers of 15 attachments each, headless: the engine frame (the drivers, the animation state
/// updates and applies, the world transforms) plus the world's draw list, per frame; and what a frame allocates.
/// </summary>
public sealed class SkeletalBenchmark : IBenchmark
{
    private const int WarmupFrames = 900;
    private const int MeasuredFrames = 1800;
    private const double FrameSeconds = 1.0 / 60.0;

    public string Name => "skeletal300";

    public void Run()
    {
        var runtime = new Runtime(300);
        var soldiers = SkeletalBenchScene.Build(runtime);
        var world = runtime.RequireSystem<RenderWorld>();
        // Long enough for every pool and list to reach the size the scene needs.
        for (var i = 0; i < WarmupFrames; i++)
            Frame(runtime, world);

        var hitsBefore = soldiers.Sum(s => s.Hits);
        var watch = new Stopwatch();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        for (var i = 0; i < MeasuredFrames; i++)
            Frame(runtime, world);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        if (soldiers.Sum(s => s.Hits) == hitsBefore)
            Console.Error.WriteLine("warning: no soldier landed a blow; the scene is not animating");

        Metric.Report("skeletal300.update_ms", watch.Elapsed.TotalMilliseconds / MeasuredFrames, "ms");
        Metric.Report("skeletal300.alloc_per_frame", (double)allocated / MeasuredFrames, "B");
    }

    private static void Frame(Runtime runtime, RenderWorld world)
    {
        runtime.Tick(FrameSeconds);
        world.BuildWorldList();
    }
}
