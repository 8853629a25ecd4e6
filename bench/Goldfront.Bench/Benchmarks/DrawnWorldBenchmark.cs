/*
 * Times RenderWorld.BuildWorldList on a scene that stands still. Run fills a runtime with groups
 * of five renderers, builds the list unmeasured for a while, then times and counts the bytes of
 * repeated builds. The runtime is never ticked, so the figures hold no component updates, only the
 * building of the list.
 */
using System.Diagnostics;
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Bench.Benchmarks;

/// <summary>
/// A battlefield's worth of world renderers (sprites, outlined shapes, lines, texts) sorted and turned into the
/// frame's draw list, as the window asks for each frame: time and allocation per frame.
/// </summary>
public sealed class DrawnWorldBenchmark : IBenchmark
{
    private const int Groups = 500;
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 600;

    public string Name => "drawnworld";

    public void Run()
    {
        var runtime = new Runtime(3);
        var world = runtime.RequireSystem<RenderWorld>();
        var texture = new TextureData("bench", 16, 16);
        // The fourth point dips to y 0.4 between two corners at y 1, which makes the outline
        // concave, a harder fill than a convex one.
        Vector2[] outline = [new(0, 0), new(1, 0), new(1, 1), new(0.5f, 0.4f), new(0, 1)];
        for (var i = 0; i < Groups; i++)
        {
            var x = i * 0.1f;
            // Depth cycles through 0 to 6 here and 0 to 4 for the shapes, so creation order is not
            // depth order.
            var sprite = runtime.CreateObject("sprite").At(new Vector3(x, 0f, i % 7)).AddComponent<SpriteRenderer>();
            sprite.Texture = texture;
            var shape = runtime.CreateObject("shape").At(new Vector3(x, 1f, i % 5)).AddComponent<ShapeRenderer>().SetPolygon(outline);
            shape.OutlineWidth = 0.05f;
            runtime.CreateObject("circle").At(new Vector3(x, 2f, 0f)).AddComponent<ShapeRenderer>().SetCircle(0.3f).OutlineWidth = 0.02f;
            var line = runtime.CreateObject("line").At(new Vector3(x, 3f, 0f)).AddComponent<LineRenderer>();
            line.PositionCount = 16;
            runtime.CreateObject("text").At(new Vector3(x, 4f, 0f)).AddComponent<WorldText>().Text = "Miner";
        }
        world.LightFactor = new Color(0.8f, 0.8f, 0.9f);
        for (var i = 0; i < WarmupFrames; i++)
            world.BuildWorldList();

        // The watch is created before the byte count is read, so its own allocation stays out of
        // the result.
        var watch = Stopwatch.StartNew();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
            world.BuildWorldList();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        watch.Stop();

        // This and the vertex count are totals as they stand after the last build, not averages
        // per frame.
        Metric.Report("drawnworld.renderers", world.Renderers.Count, "renderers");
        Metric.Report("drawnworld.vertices", world.WorldList.VertexCount, "vertices");
        Metric.Report("drawnworld.build_ms", watch.Elapsed.TotalMilliseconds / MeasuredFrames, "ms");
        Metric.Report("drawnworld.alloc_per_frame", (double)allocated / MeasuredFrames, "B");
    }
}
