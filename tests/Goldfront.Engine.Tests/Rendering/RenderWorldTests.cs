/*
 * Checks the list a RenderWorld builds from the renderers in it: the order they are drawn in, and
 * that repeated builds allocate no memory. The first test gives each shape its own red value and
 * reads the order back from the vertex colours; the second mixes several kinds of renderer and
 * watches the allocation counter.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Tests.Rendering;

public class RenderWorldTests
{
    [Fact]
    public void Renderers_are_drawn_by_layer_then_order_then_farther_first()
    {
        var fixture = new RenderingFixture();
        ShapeRenderer Add(string layer, int order, float z, float red)
        {
            var shape = fixture.Add<ShapeRenderer>(Vector2.Zero);
            shape.Transform.Position = new Vector3(0f, 0f, z);
            shape.SortingLayerName = layer;
            shape.SortingOrder = order;
            shape.FillColor = new Color(red, 0f, 0f);
            return shape;
        }
        // The shapes are added in exactly the reverse of the expected order, so insertion order
        // cannot pass. Background comes first despite its order of 9, because the layer outranks
        // it, and z = 3 counts as farther than z = -1.
        Add("Stage", 0, 0f, 1f);
        Add("Default", 5, 0f, 0.6f);
        Add("Default", 0, -1f, 0.4f);
        Add("Default", 0, 3f, 0.2f);
        Add("Background", 9, 0f, 0f);

        var list = fixture.World.BuildWorldList();

        var reds = new List<byte>();
        // Each shape is a plain rectangle of four vertices, so every fourth vertex starts the next
        // shape. A red of 0.2 reads back as 0.2 * 255 = 51.
        for (var i = 0; i < list.VertexCount; i += 4)
            reds.Add(RenderingFixture.Unpack(list.Vertices[i].Color).R);
        Assert.Equal([0, 51, 102, 153, 255], reds);
    }

    [Fact]
    public void Building_the_world_list_allocates_nothing_once_warm()
    {
        var fixture = new RenderingFixture();
        var texture = new TextureData("t", 2, 2);
        for (var i = 0; i < 50; i++)
        {
            var sprite = fixture.Add<SpriteRenderer>(new Vector2(i, 0f));
            sprite.Texture = i % 2 == 0 ? texture : null;
            // The corner at (1, 1) makes this polygon concave, so its fill has to be triangulated.
            fixture.Add<ShapeRenderer>(new Vector2(i, 1f)).SetPolygon([new(0, 0), new(2, 0), new(2, 2), new(1, 1), new(0, 2)]).OutlineWidth = 0.1f;
            fixture.Add<ShapeRenderer>(new Vector2(i, 2f)).SetCircle(1f).OutlineWidth = 0.1f;
            var line = fixture.Add<LineRenderer>(new Vector2(i, 3f));
            line.PositionCount = 20;
            fixture.Add<WorldText>(new Vector2(i, 4f)).Text = "label";
        }
        // The first builds may allocate while buffers grow and results are cached; only later ones
        // must not.
        for (var i = 0; i < 3; i++)
            fixture.World.BuildWorldList();

        // The counter covers this thread alone, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            fixture.World.BuildWorldList();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
