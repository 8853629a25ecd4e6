/*
 * Checks the shape, drawing and lifetime of a lightning bolt. Strike builds a seeded bolt under a
 * camera away from the origin, and each test then reads its points or draws it into a DrawList,
 * running the runtime when time has to pass. The bolt's ends are given in its parent's space,
 * while the vertices drawn are in world space.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Effects;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Tests.Effects;

public class LightningBoltTests
{
    private const double Frame = 0.01;

    private static (Runtime Runtime, LightningBolt Bolt) Strike()
    {
        var runtime = new Runtime(seed: 1);
        var camera = runtime.CreateObject("Camera").At(new Vector3(100f, 0f, -10f));
        var bolt = runtime.CreateObject("Lightning", camera.Transform).AddComponent<LightningBolt>();
        // Seeded before striking, so that the shape made by the strike is the same on every run.
        bolt.Seed(5);
        bolt.Strike(new Vector2(-3f, 5f), new Vector2(-2f, -5f));
        return (runtime, bolt);
    }

    [Fact]
    public void TheBoltRunsBetweenItsEndsWithinItsJaggedness()
    {
        var (_, bolt) = Strike();
        var points = bolt.MainPoints;
        Assert.Equal(bolt.Segments + 1, points.Length);
        Assert.Equal(new Vector2(-3f, 5f), points[0]);
        Assert.Equal(new Vector2(-2f, -5f), points[^1]);
        var along = Vector2.Normalize(bolt.To - bolt.From);
        var length = Vector2.Distance(bolt.From, bolt.To);
        var sideways = 0f;
        foreach (var p in points)
        {
            var d = p - bolt.From;
            // The 2D cross product with a unit vector along the bolt gives the point's distance
            // from the straight line between the ends.
            var off = MathF.Abs(d.X * along.Y - d.Y * along.X);
            Assert.True(off <= bolt.Jaggedness * length + 1e-4f);
            sideways = MathF.Max(sideways, off);
        }
        Assert.True(sideways > 0.01f, "the strip should not be straight");
        Assert.Equal(2, bolt.BranchCount);
        Assert.Contains(bolt.BranchPoints(0)[0], points.ToArray());
    }

    [Fact]
    public void ItIsDrawnInWorldSpaceUnderItsParentAndFadesOut()
    {
        var (runtime, bolt) = Strike();
        var list = new DrawList();
        bolt.Draw(list);
        Assert.True(list.VertexCount > 0);
        var xs = list.Vertices.ToArray().Select(v => v.Position.X).ToArray();
        // The ends lie at X -3 and -2 and the camera at 100, so the leftmost vertex belongs near
        // 97; without the parent's offset it would be near -3.
        Assert.InRange(xs.Min(), 90f, 100f);
        var brightest = list.Vertices.ToArray().Max(v => v.Color >> 24);

        runtime.Run(0.2, Frame);
        Assert.True(bolt.IsStriking);
        Assert.Equal(0.5f, bolt.Fade, 0.03f);
        list.Clear();
        bolt.Draw(list);
        Assert.True(list.Vertices.ToArray().Max(v => v.Color >> 24) < brightest);

        runtime.Run(0.25, Frame);
        Assert.False(bolt.IsStriking);
        list.Clear();
        bolt.Draw(list);
        Assert.Equal(0, list.VertexCount);
    }

    [Fact]
    public void TheShapeIsJitteredAfreshAtItsRateWhileTheEndsStay()
    {
        var (runtime, bolt) = Strike();
        bolt.JitterRate = 10f;
        var first = bolt.MainPoints.ToArray();
        runtime.Run(0.05, Frame);
        // At 10 a second a new shape is due every 0.1 seconds: none by 0.05, one by 0.11.
        Assert.Equal(first, bolt.MainPoints.ToArray());
        runtime.Run(0.06, Frame);
        var second = bolt.MainPoints.ToArray();
        Assert.NotEqual(first, second);
        Assert.Equal(first[0], second[0]);
        Assert.Equal(first[^1], second[^1]);
    }
}
