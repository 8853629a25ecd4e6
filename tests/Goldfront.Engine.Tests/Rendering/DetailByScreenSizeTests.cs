using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Engine.Tests.Rendering;

public class DetailByScreenSizeTests
{
    private static Vector2[] RoundOutline(int corners, float radius)
    {
        var points = new Vector2[corners];
        for (var i = 0; i < corners; i++)
        {
            var a = i * MathF.Tau / corners;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }

    [Theory]
    [InlineData(0f, 24, 24)] // unknown scale: as asked
    [InlineData(1000f, 24, 24)] // 1000 px across: as asked, never more
    [InlineData(1f, 24, 6)] // 1 px: the fewest sides
    [InlineData(10f, 24, 15)]
    [InlineData(10f, 8, 8)]
    public void CirclesTakeTheSidesTheirSizeOnScreenNeeds(float pixelsPerUnit, int asked, int expected)
    {
        var list = new DrawList { PixelsPerUnit = pixelsPerUnit };
        list.AddCircle(Vector2.Zero, 1f, Color.White, asked);
        Assert.Equal(expected, list.VertexCount);
    }

    [Fact]
    public void ASmallRoundPolygonDrawsFewerCornersThatStayWithinAQuarterPixelOfItsOutline()
    {
        var outline = RoundOutline(48, 1f);
        var shape = new ShapeAttachment("round", new PolygonShape(outline, Color.White));

        var near = new DrawList { PixelsPerUnit = 1000f };
        shape.Draw(near, Matrix3x2.Identity, Color.White);
        Assert.Equal(48, near.VertexCount);

        var far = new DrawList { PixelsPerUnit = 8f };
        shape.Draw(far, Matrix3x2.CreateScale(0.5f), Color.White); // 4 px in radius
        Assert.InRange(far.VertexCount, 4, 16);
        // Every corner kept is one of the outline's, and the outline strays from the kept ones by under a quarter pixel.
        foreach (var vertex in far.Vertices)
            Assert.Equal(4f, vertex.Position.Length() * 8f, 0.001f);
        var kept = far.Vertices.ToArray();
        foreach (var corner in outline)
        {
            var onScreen = corner * 0.5f;
            var nearest = float.MaxValue;
            for (var i = 0; i < kept.Length; i++)
                nearest = MathF.Min(nearest, DistanceToSegment(onScreen, kept[i].Position, kept[(i + 1) % kept.Length].Position));
            Assert.True(nearest * 8f <= DrawList.DetailTolerancePixels + 1e-4f, $"strays {nearest * 8f} px");
        }
    }

    [Fact]
    public void DetailLevelsKeepTheOutlinesCornersInOrderAndStrayMoreAsTheyThin()
    {
        var outline = RoundOutline(30, 1f);
        var detail = new ConvexPolygonDetail(outline);

        Assert.True(detail.LevelCount > 3);
        Assert.Equal(outline, detail.Level(0).ToArray());
        Assert.Equal(outline, detail.For(0f).ToArray());
        for (var level = 1; level < detail.LevelCount; level++)
        {
            var kept = detail.Level(level);
            Assert.True(kept.Length < detail.Level(level - 1).Length && kept.Length >= 4);
            Assert.True(detail.Error(level) >= detail.Error(level - 1));
            var last = -1;
            foreach (var corner in kept)
            {
                var index = Array.IndexOf(outline, corner);
                Assert.True(index > last);
                last = index;
            }
        }
        Assert.Equal(detail.Level(detail.LevelCount - 1).Length, detail.For(10f).Length);
        // A rectangle has nothing to drop.
        Assert.Equal(1, new ConvexPolygonDetail([new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)]).LevelCount);
    }

    [Theory]
    [InlineData(0f, 16)] // unknown scale: two segments and a round joint
    [InlineData(100f, 16)] // 10 px wide: rounded
    [InlineData(5f, 8)] // half a pixel wide: no notch to hide
    public void LineJointsAreRoundedOnlyWhereTheLineIsWideEnoughOnScreen(float pixelsPerUnit, int vertices)
    {
        var bent = new ShapeAttachment("bent", new LineStripShape([new(0f, 0f), new(1f, 0f), new(1f, 1f)], 0.1f, Color.White));
        var list = new DrawList { PixelsPerUnit = pixelsPerUnit };
        bent.Draw(list, Matrix3x2.Identity, Color.White);
        Assert.Equal(vertices, list.VertexCount);
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
