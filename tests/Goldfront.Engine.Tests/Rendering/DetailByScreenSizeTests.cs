/*
 * Checks that outlines get only as many corners as their size on screen needs.
 * DrawList.PixelsPerUnit sets the scale, and circles, polygon attachments and line joints drawn
 * into the list are then judged by their vertex count. Where corners are dropped, Stray measures
 * in both directions how far the thinned outline lies from the full one, and the result is held
 * against DrawList.DetailTolerancePixels or the error a ConvexPolygonDetail level reports. Stray
 * works in the units of its input, so positions are multiplied up to pixels first where the limit
 * is in pixels.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Engine.Tests.Rendering;

public class DetailByScreenSizeTests
{
    /// <summary>
    /// Corners run counter-clockwise from (radius, 0), and the first is not repeated at the end;
    /// users close the outline by wrapping the index.
    /// </summary>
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

    /// <summary>
    /// A balanced n-gon strays r tan^2(pi / 2n) from its circle. At 10 px in radius, 10 sides stray
    /// 0.251 px and 11 sides 0.207 px, so 11 is the first count within a quarter pixel. The count
    /// asked for is a ceiling, which is why asking for 8 gives 8.
    /// </summary>
    [Theory]
    [InlineData(0f, 24, 24)] // unknown scale: as asked
    [InlineData(1000f, 24, 24)] // 1000 px across: as asked, never more
    [InlineData(1f, 24, 4)] // 1 px: the fewest sides
    [InlineData(10f, 24, 11)]
    [InlineData(10f, 8, 8)]
    public void CirclesTakeTheSidesTheirSizeOnScreenNeeds(float pixelsPerUnit, int asked, int expected)
    {
        var list = new DrawList { PixelsPerUnit = pixelsPerUnit };
        list.AddCircle(Vector2.Zero, 1f, Color.White, asked);
        // A filled circle has one vertex for each side and none at the centre, so the vertex count
        // is the side count.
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
        // The size on screen comes from the matrix and the list together: radius 1 * 0.5 * 8 = 4
        // px.
        shape.Draw(far, Matrix3x2.CreateScale(0.5f), Color.White); // 4 px in radius
        // A balanced 8-gon strays 4 tan^2(pi/16) = 0.16 px from the circle; a 7-gon 0.21 px.
        Assert.InRange(far.VertexCount, 4, 8);
        // The drawn positions already hold the 0.5 of the matrix, so they need only the factor 8,
        // while the untouched outline needs 0.5 * 8 = 4.
        var drawn = far.Vertices.ToArray().Select(v => v.Position * 8f).ToArray();
        var onScreen = outline.Select(p => p * 4f).ToArray();
        Assert.InRange(Stray(drawn, onScreen), 0f, DrawList.DetailTolerancePixels + 1e-4f);
    }

    [Theory]
    [InlineData(30, 1f, 1f)] // round
    [InlineData(40, 1f, 0.2f)] // a flat ellipse, like a limb
    public void DetailLevelsThinOutAndStrayNoFurtherThanTheySay(int corners, float width, float height)
    {
        var outline = RoundOutline(corners, 1f).Select(p => p * new Vector2(width, height)).ToArray();
        var detail = new ConvexPolygonDetail(outline);

        Assert.True(detail.LevelCount > 3);
        // Level 0 is the untouched outline, and an allowed error of zero must choose it.
        Assert.Equal(outline, detail.Level(0).ToArray());
        Assert.Equal(outline, detail.For(0f).ToArray());
        for (var level = 1; level < detail.LevelCount; level++)
        {
            var kept = detail.Level(level).ToArray();
            // Levels shrink strictly and stop at four corners, while their error may only stay or
            // grow.
            Assert.True(kept.Length < detail.Level(level - 1).Length && kept.Length >= 4);
            Assert.True(detail.Error(level) >= detail.Error(level - 1));
            // The reported error is an upper bound on the measured stray; the 1% and the small
            // constant allow for rounding.
            Assert.InRange(Stray(kept, outline), 0f, detail.Error(level) * 1.01f + 1e-5f);
        }
        // An allowance of 10 exceeds any error an outline one unit in radius can have, so it picks
        // the coarsest level.
        Assert.Equal(detail.Level(detail.LevelCount - 1).Length, detail.For(10f).Length);
        // A rectangle has nothing to drop.
        Assert.Equal(1, new ConvexPolygonDetail([new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)]).LevelCount);
    }

    [Fact]
    public void ABalancedCircleStraysAsFarOutsideAsInside()
    {
        var list = new DrawList { PixelsPerUnit = 10f };
        list.AddCircle(Vector2.Zero, 1f, Color.White);
        var drawn = list.Vertices.ToArray().Select(v => v.Position * 10f).ToArray();
        // With 720 corners the reference lies less than 0.0001 px inside the true circle, far
        // below the tolerance.
        var circle = RoundOutline(720, 10f);
        var outside = drawn.Max(p => p.Length() - 10f);
        // The middle of an edge is the point of a regular polygon nearest its centre, so it shows
        // the greatest inward stray, as the corners show the outward one.
        var inside = Enumerable.Range(0, drawn.Length).Max(i => 10f - ((drawn[i] + drawn[(i + 1) % drawn.Length]) / 2f).Length());
        Assert.Equal(outside, inside, 0.01f);
        Assert.InRange(Stray(drawn, circle), 0f, DrawList.DetailTolerancePixels);
    }

    /// <summary>
    /// Two segments of four vertices make 8, and a rounded joint adds 8 more. The strip is 0.1
    /// units wide, so 100 pixels per unit make it 10 px and 5 make it 0.5 px.
    /// </summary>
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

    /// <summary>How far apart two convex outlines are at worst: each one's corners from the other's edges, sampled
    /// along the edges too, since a corner cut off lies nearer the middle of a drawn edge than its ends.</summary>
    private static float Stray(Vector2[] a, Vector2[] b) => MathF.Max(OneWay(a, b), OneWay(b, a));

    /// <summary>
    /// Takes the worst of the nearest distances. One direction is not enough: the corners left
    /// after thinning can all lie on the full outline while a dropped corner stands well away from
    /// the new edge. Steps stop at 7/8 because the end of an edge is the start of the next.
    /// </summary>
    private static float OneWay(Vector2[] from, Vector2[] to)
    {
        var worst = 0f;
        for (var i = 0; i < from.Length; i++)
            for (var step = 0; step < 8; step++)
            {
                var p = Vector2.Lerp(from[i], from[(i + 1) % from.Length], step / 8f);
                var nearest = float.MaxValue;
                for (var j = 0; j < to.Length; j++)
                    nearest = MathF.Min(nearest, DistanceToSegment(p, to[j], to[(j + 1) % to.Length]));
                worst = MathF.Max(worst, nearest);
            }
        return worst;
    }

    /// <summary>
    /// Clamping t to 0..1 keeps the nearest point on the segment rather than on the endless line
    /// through it. The ends must differ, as the squared length is the divisor.
    /// </summary>
    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
