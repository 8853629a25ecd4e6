/*
 * Measures the engine's per-frame overhead with components that do very little work. Run fills a
 * runtime with objects carrying Mover components, ticks it unmeasured to warm it up, then times
 * the same tick. Mover gathers time in FixedUpdate and turns it into a position in Update, so both
 * callbacks and the transform are exercised.
 */
using System.Diagnostics;
using Goldfront.Engine.Core;

namespace Goldfront.Bench.Benchmarks;

/// <summary>Objects with several components stepped through the engine loop: throughput and allocation per frame.</summary>
public sealed class EngineLoopBenchmark : IBenchmark
{
    private const int Objects = 1000;
    private const int ComponentsPerObject = 4;
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 2000;
    private const double FrameSeconds = 1.0 / 60.0;

    public string Name => "engine";

    public void Run()
    {
        var runtime = new Runtime(7);
        for (var i = 0; i < Objects; i++)
        {
            var obj = runtime.CreateObject("o" + i);
            for (var c = 0; c < ComponentsPerObject; c++)
                obj.AddComponent(new Mover());
        }
        for (var i = 0; i < WarmupFrames; i++)
            runtime.Tick(FrameSeconds);

        var watch = new Stopwatch();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        for (var i = 0; i < MeasuredFrames; i++)
            runtime.Tick(FrameSeconds);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        // 1000 objects by 4 components by 2000 frames gives 8,000,000; a component counts once per
        // frame, however many callbacks it gets.
        var componentSteps = (double)Objects * ComponentsPerObject * MeasuredFrames;
        Metric.Report("engine.frame_us", watch.Elapsed.TotalMicroseconds / MeasuredFrames, "us");
        Metric.Report("engine.component_updates_per_s", componentSteps / watch.Elapsed.TotalSeconds, "1/s");
        Metric.Report("engine.alloc_per_frame", (double)allocated / MeasuredFrames, "B");
    }

    private sealed class Mover : Component
    {
        private float phase;

        protected override void FixedUpdate() => phase += Runtime.Time.DeltaTime;

        protected override void Update()
        {
            // Only X changes, staying between -1 and 1. The four Movers of an object share one
            // transform, so each overwrites the X set by the one before.
            var p = Transform.LocalPosition;
            p.X = MathF.Sin(phase);
            Transform.LocalPosition = p;
        }
    }
}
