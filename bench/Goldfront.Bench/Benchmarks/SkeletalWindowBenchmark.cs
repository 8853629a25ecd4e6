using System.Numerics;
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
    public string Name => "skeletal300-window";

    public void Run()
    {
        IReadOnlyList<SkeletalBenchSoldier> soldiers = [];
        var steady = WindowRun.Measure(Name, options => options,
            host => soldiers = SkeletalBenchScene.Build(host.Runtime, decorate: AddBody));
        if (steady == null)
            return;
        if (soldiers.Sum(s => s.Hits) == 0)
            Console.Error.WriteLine("warning: no soldier landed a blow; the scene is not animating");
        Metric.Report("skeletal300.frame_ms", steady.MillisecondsPerFrame, "ms");
        Metric.Report("skeletal300.window_update_ms", steady.UpdateMillisecondsPerFrame, "ms");
        Metric.Report("skeletal300.window_alloc_per_frame", steady.BytesPerFrame, "B");
        Metric.Report("skeletal300.window_draw_calls", steady.DrawCalls, "calls");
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
