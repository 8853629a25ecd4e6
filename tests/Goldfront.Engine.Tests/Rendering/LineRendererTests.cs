/*
 * Checks the strip a LineRenderer builds from its points: the blend of width and colour, the space
 * the points are read in, and the closing of a loop. A renderer is added through RenderingFixture
 * and drawn alone, and the tests read its vertices, which come in pairs, one on either side of a
 * point.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Tests.Rendering;

public class LineRendererTests
{
    [Fact]
    public void Width_and_colour_run_from_start_to_end_along_the_length()
    {
        var fixture = new RenderingFixture();
        var line = fixture.Add<LineRenderer>(Vector2.Zero);
        // The middle point is one unit along a line of four, so blending by length gives 1/4,
        // where blending by point index would give 1/2.
        line.SetPositions([new(0, 0), new(1, 0), new(4, 0)]);
        line.StartWidth = 1f;
        line.EndWidth = 0.2f;
        line.StartColor = Color.Red;
        line.EndColor = Color.Blue;

        var v = RenderingFixture.DrawAlone(line).Vertices;

        Assert.Equal(6, v.Length);
        Assert.Equal(1f, v[0].Position.Y - v[1].Position.Y, 4);
        // A quarter of the way along: width 0.8, colour a quarter blue.
        Assert.Equal(0.8f, v[2].Position.Y - v[3].Position.Y, 4);
        // Red is 0.75 * 255 = 191.25 and blue 0.25 * 255 = 63.75, each rounded to the nearest
        // byte.
        Assert.Equal(((byte)191, (byte)0, (byte)64, (byte)255), RenderingFixture.Unpack(v[2].Color));
        Assert.Equal(0.2f, v[4].Position.Y - v[5].Position.Y, 4);
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), RenderingFixture.Unpack(v[5].Color));
    }

    [Theory]
    [InlineData(true, 0f, 0f)]
    [InlineData(false, 10f, 5f)]
    public void Points_are_in_world_units_or_follow_the_object(bool worldSpace, float x, float y)
    {
        var fixture = new RenderingFixture();
        var line = fixture.Add<LineRenderer>(new Vector2(10f, 5f));
        line.UseWorldSpace = worldSpace;
        // The depth of 7 must not move the drawn point. Points 0 and 1 can be set without touching
        // PositionCount.
        line.SetPosition(0, new Vector3(0f, 0f, 7f));
        line.SetPosition(1, new Vector2(2f, 0f));

        var v = RenderingFixture.DrawAlone(line).Vertices;

        // The first two vertices straddle the first point, so their mean is that point whatever
        // the width.
        Assert.Equal(new Vector2(x, y), (v[0].Position + v[1].Position) / 2f);
    }

    [Fact]
    public void A_looped_line_closes_and_a_point_outside_the_count_is_refused()
    {
        var fixture = new RenderingFixture();
        var line = fixture.Add<LineRenderer>(Vector2.Zero);
        line.PositionCount = 3;
        line.SetPosition(1, new Vector2(1f, 0f));
        line.SetPosition(2, new Vector2(0f, 1f));
        line.Loop = true;

        // The loop adds a segment from the last point to the first: 3 segments * 2 triangles * 3
        // indices = 18.
        Assert.Equal(18, RenderingFixture.DrawAlone(line).IndexCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector2.Zero));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(-1));
    }
}
