/*
 * Checks the geometry a ShapeRenderer makes for polygons, circles, rectangles and line strips, and
 * that hidden or disabled shapes are left out. Most tests place a shape through RenderingFixture,
 * draw it alone and compare vertices with values worked out by hand; fills of odd outlines are
 * judged by their total triangle area instead. The last test builds the whole world list, because
 * drawing a renderer alone calls its Draw directly.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Tests.Rendering;

public class ShapeRendererTests
{
    /// <summary>
    /// Outlines with and without notches, and the same L in both windings, since a fill must not
    /// depend on the direction of its points. The name serves only the failure message.
    /// </summary>
    public static TheoryData<string, Vector2[]> Polygons => new()
    {
        { "square", [new(0, 0), new(2, 0), new(2, 2), new(0, 2)] },
        { "L shape", [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)] },
        { "L shape clockwise", [new(0, 3), new(1, 3), new(1, 1), new(3, 1), new(3, 0), new(0, 0)] },
        { "star", Star(10) },
        { "comb", [new(0, 0), new(5, 0), new(5, 3), new(4, 3), new(4, 1), new(3, 1), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)] },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void A_filled_polygon_covers_exactly_its_area(string name, Vector2[] points)
    {
        var fixture = new RenderingFixture();
        var shape = fixture.Add<ShapeRenderer>(Vector2.Zero).SetPolygon(points);

        var list = RenderingFixture.DrawAlone(shape);

        // The signed area changes sign with the winding, so its size is compared. An overlap or a
        // triangle outside the outline would raise the drawn sum and a gap would lower it.
        var expected = MathF.Abs(PolygonTriangulator.SignedArea(points));
        Assert.True(MathF.Abs(expected - RenderingFixture.TriangleArea(list)) < 1e-3f, $"{name}: triangles cover {RenderingFixture.TriangleArea(list)}, polygon {expected}");
        // A simple polygon of n corners splits into n - 2 triangles: the L has 6 corners, so 4
        // triangles and 12 indices, covering an area of 5.
        Assert.Equal((points.Length - 2) * 3, list.IndexCount);
    }

    [Fact]
    public void A_circle_lies_on_its_radius_and_its_outline_straddles_the_edge()
    {
        var fixture = new RenderingFixture();
        var circle = fixture.Add<ShapeRenderer>(new Vector2(3f, 4f)).SetCircle(2f);
        circle.Offset = new Vector2(1f, 0f);
        circle.Segments = 32;
        circle.OutlineWidth = 0.2f;

        var list = RenderingFixture.DrawAlone(circle);

        // The object stands at (3, 4) and the offset adds (1, 0).
        var centre = new Vector2(4f, 4f);
        var v = list.Vertices;
        // The fill comes first, one vertex for each of the 32 segments; what follows belongs to
        // the outline.
        for (var i = 0; i < 32; i++)
            Assert.Equal(2f, Vector2.Distance(centre, v[i].Position), 3);
        var ring = new List<float>();
        for (var i = 32; i < v.Length; i++)
            ring.Add(Vector2.Distance(centre, v[i].Position));
        // Mitred corners of a 32-gon sit a hair outside the half width.
        Assert.All(ring, r => Assert.True(MathF.Abs(MathF.Abs(r - 2f) - 0.1f) < 0.003f, $"outline point at radius {r}"));
    }

    [Fact]
    public void A_rectangle_is_centred_on_its_offset_and_colours_multiply()
    {
        var fixture = new RenderingFixture();
        var rect = fixture.Add<ShapeRenderer>(new Vector2(1f, 1f)).SetRectangle(new Vector2(4f, 2f));
        rect.Offset = new Vector2(0f, 1f);
        rect.FillColor = new Color(1f, 1f, 1f, 0.5f);
        rect.Color = new Color(0f, 1f, 0f);

        var list = RenderingFixture.DrawAlone(rect);

        // The centre is (1, 1) + (0, 1) = (1, 2) and the half size (2, 1), which puts the bottom
        // left at (-1, 1) and the top right at (3, 3).
        Assert.Equal(new Vector2(-1f, 1f), list.Vertices[0].Position);
        Assert.Equal(new Vector2(3f, 3f), list.Vertices[2].Position);
        // FillColor times Color is (0, 1, 0, 0.5), and 0.5 * 255 = 127.5 rounds up to 128.
        Assert.Equal(((byte)0, (byte)255, (byte)0, (byte)128), RenderingFixture.Unpack(list.Vertices[0].Color));
    }

    [Fact]
    public void A_line_strip_keeps_its_width_and_limits_sharp_corners()
    {
        var fixture = new RenderingFixture();
        // The strip turns back on itself with only about 2.9 degrees between its arms. An
        // unlimited mitre there would reach some 10 units, or 40 half widths.
        var strip = fixture.Add<ShapeRenderer>(Vector2.Zero)
            .SetLineStrip([new(0, 0), new(4, 0), new(0, 0.2f)], width: 0.5f);

        var v = RenderingFixture.DrawAlone(strip).Vertices;

        // Two vertices for each point, the left side first, half a width (0.25) from the point.
        Assert.Equal(6, v.Length);
        Assert.Equal(new Vector2(0f, 0.25f), v[0].Position);
        Assert.Equal(new Vector2(0f, -0.25f), v[1].Position);
        // The hairpin at (4, 0) would mitre out many widths; the limit keeps it within three half widths.
        Assert.True(Vector2.Distance(new Vector2(4f, 0f), v[2].Position) <= 0.75f + 1e-4f);
        Assert.True(Vector2.Distance(new Vector2(4f, 0f), v[3].Position) <= 0.75f + 1e-4f);
    }

    [Fact]
    public void A_hidden_or_disabled_shape_is_not_drawn()
    {
        var fixture = new RenderingFixture();
        var hidden = fixture.Add<ShapeRenderer>(Vector2.Zero);
        hidden.Visible = false;
        var disabled = fixture.Add<ShapeRenderer>(Vector2.Zero);
        disabled.Enabled = false;
        var shown = fixture.Add<ShapeRenderer>(Vector2.Zero);
        shown.GameObject.SetActive(true);

        // Only the third shape may appear, as one rectangle of four vertices.
        Assert.Equal(4, fixture.World.BuildWorldList().VertexCount);
    }

    /// <summary>
    /// The count is of corners, tips and notches together, so 10 gives five tips. It must be even,
    /// or two tips would meet where the outline closes.
    /// </summary>
    private static Vector2[] Star(int points)
    {
        var star = new Vector2[points];
        for (var i = 0; i < points; i++)
        {
            var angle = i * MathF.Tau / points;
            var r = i % 2 == 0 ? 2f : 0.8f;
            star[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
        return star;
    }
}
