/*
 * Checks the vertices, colours and commands that skeletons and their attachments write into a draw
 * list. Some tests call the drawing code directly with a matrix and a tint; others go through a
 * runtime, where the render world builds the list from an object's transform, its renderer and the
 * camera. Expected values follow from simple shapes with corners at whole numbers, and vertex
 * indices rely on the order of drawing, so a change in that order or in the vertices per shape
 * shifts them.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Engine.Tests.Skeletal;

public class SkeletonDrawingTests
{
    private static readonly Color Back = new(1f, 0f, 0f);
    private static readonly Color Front = new(0f, 0f, 1f);

    /// <summary>Two unit squares on one bone at x = 1: "back" drawn first, "front" over it.</summary>
    private static SkeletonData TwoSquares()
    {
        // The two squares cover the same area, so their order in the list alone decides which is
        // seen. Each slot has its attachment in the set-up pose, so a new skeleton draws both
        // without further calls.
        var b = new SkeletonDataBuilder("squares");
        b.Bone("root");
        b.Bone("body", "root", x: 1f);
        b.Slot("back", "body", "back");
        b.Slot("front", "body", "front");
        b.Attachment("back", Square("back", Back));
        b.Attachment("front", Square("front", Front));
        return b.Build();
    }

    /// <summary>
    /// Corners run counter-clockwise from the bottom left, so in a square's four vertices the first
    /// is its lower left corner and the third its upper right.
    /// </summary>
    private static ShapeAttachment Square(string name, Color color) =>
        new(name, new PolygonShape([new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)], color));

    [Fact]
    public void SlotsAreDrawnInDrawOrderWithTheirColoursTimesTheTint()
    {
        var skeleton = new Skeleton(TwoSquares());
        skeleton.FindSlot("back")!.Color = new Color(1f, 1f, 1f, 0.5f);
        var list = new DrawList();
        var tint = new Color(0.5f, 1f, 1f);

        SkeletonDrawing.Draw(skeleton, list, Matrix3x2.Identity, tint);

        var vertices = list.Vertices;
        // Four vertices per square: the back one fills 0 to 3, the front one 4 to 7.
        Assert.Equal(8, vertices.Length);
        // Red (1, 0, 0) times the tint (0.5, 1, 1) gives 0.5 red, and the slot's alpha adds the
        // 0.5. The front square is pure blue, which this tint leaves unchanged.
        Assert.Equal(list.Pack(new Color(0.5f, 0f, 0f, 0.5f)), vertices[0].Color);
        Assert.Equal(list.Pack(new Color(0f, 0f, 1f)), vertices[4].Color);
        // The bone at x = 1 moves the corner (0, 0) to (1, 0) and the corner (1, 1) to (2, 1).
        Assert.Equal(new Vector2(1f, 0f), vertices[0].Position);
        Assert.Equal(new Vector2(2f, 1f), vertices[2].Position);
    }

    [Fact]
    public void EmptyAndFullyTransparentSlotsDrawNothing()
    {
        var skeleton = new Skeleton(TwoSquares());
        // The two slots are silent for different reasons: one has no attachment, the other has one
        // whose alpha is zero.
        skeleton.SetAttachment("back", null);
        skeleton.FindSlot("front")!.Color = Color.White.WithAlpha(0f);
        var list = new DrawList();
        SkeletonDrawing.Draw(skeleton, list, Matrix3x2.Identity, Color.White);
        Assert.Equal(0, list.VertexCount);
    }

    [Fact]
    public void TheRendererPlacesTheSkeletonByItsObjectAndMirrorsWithANegativeScale()
    {
        var runtime = new Runtime(1);
        var unit = runtime.CreateObject("unit");
        unit.Transform.Position = new Vector3(10f, 2f, 0f);
        unit.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        unit.AddComponent(new SkeletonAnimation(TwoSquares()));
        unit.AddComponent(new SkeletonRenderer { Color = new Color(1f, 1f, 1f, 0.5f) });
        var world = runtime.RequireSystem<RenderWorld>();
        world.LightFactor = new Color(0.5f, 0.5f, 0.5f);

        var list = world.BuildWorldList();

        Assert.Equal(8, list.VertexCount);
        // The squares lie at 1 to 2 in the skeleton. The scale of -1 turns that into -2 to -1, and
        // the object at x = 10 brings it to 8 to 9.
        foreach (var vertex in list.Vertices)
            Assert.InRange(vertex.Position.X, 8f - 1e-4f, 9f + 1e-4f); // 1..2 to the left of the object
        // The light factor halves the red, while the alpha is the renderer's 0.5, not darkened by
        // the light.
        Assert.Equal(list.Pack(new Color(0.5f, 0f, 0f, 0.5f)), list.Vertices[0].Color);
    }

    [Fact]
    public void ASkeletonWhollyOutsideTheViewIsLeftOutOnceItsReachIsKnown()
    {
        var runtime = new Runtime(1);
        var camera = runtime.CreateObject("camera").AddComponent<Camera>(); // sees x -8.9..8.9, y -5..5
        var unit = runtime.CreateObject("unit");
        unit.AddComponent(new SkeletonAnimation(TwoSquares()));
        unit.AddComponent(new SkeletonRenderer());
        var world = runtime.RequireSystem<RenderWorld>();
        world.MainCamera = camera;
        // Moves the same unit between calls, so what the renderer learnt about its reach in one
        // call is there for the next.
        int Drawn(float x)
        {
            unit.Transform.Position = new Vector3(x, 0f, 0f);
            return world.BuildWorldList().VertexCount;
        }

        // Has to come first: drawing in full view lets the reach become known before the far
        // positions expect nothing to be drawn.
        Assert.Equal(8, Drawn(0f));
        Assert.Equal(0, Drawn(30f));
        // The squares cover -9.5 to -8.5 here and the view begins at -8.9, so a test of the
        // object's position alone would wrongly drop them.
        Assert.Equal(8, Drawn(-10.5f)); // off the edge, but its reach (1..2 to the right) shows
        Assert.Equal(0, Drawn(-30f));
        Assert.Equal(8, Drawn(5f));
    }

    [Fact]
    public void OutlinesAreDrawnBehindTheirShapeAndReachOutByTheirWidth()
    {
        var list = new DrawList();
        var square = new PolygonShape([new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)], Color.White, Color.Black, 0.1f);
        new ShapeAttachment("s", square).Draw(list, Matrix3x2.Identity, Color.White);
        // The outline comes first in the list, which puts it behind the fill that starts at vertex
        // 4. It is a larger square, grown by 0.1 on every side: from -0.1 to 1.1.
        var outline = list.Vertices[..4].ToArray();
        Assert.Equal(list.Pack(Color.Black), outline[0].Color);
        Assert.Equal(-0.1f, outline.Min(v => v.Position.X), 4);
        Assert.Equal(1.1f, outline.Max(v => v.Position.Y), 4);
        Assert.Equal(list.Pack(Color.White), list.Vertices[4].Color);

        list.Clear();
        var circle = new CircleShape(new Vector2(2f, 0f), 0.5f, Color.White, Color.Black, 0.25f, segments: 12);
        var line = new LineStripShape([new(0f, 0f), new(1f, 0f), new(1f, 1f)], 0.2f, Color.White);
        new ShapeAttachment("c", circle, line).Draw(list, Matrix3x2.CreateScale(2f), Color.White);
        var outer = list.Vertices[..12].ToArray();
        Assert.Equal(5.5f, outer.Max(v => v.Position.X), 3); // (2 + 0.75) x 2
        // The circle takes 12 vertices for its outline and 12 for its fill, so the line strip
        // begins at 24.
        var stroke = list.Vertices[24..].ToArray();
        Assert.Equal(-0.2f, stroke.Min(v => v.Position.Y), 3); // half the width (0.1) x 2
    }

    [Fact]
    public void AnImageAttachmentIsATexturedQuadUprightInBoneSpace()
    {
        var texture = new TextureData("banner", 4, 2);
        // The quad's size comes from the 2 by 1 given here, not from the texture's 4 by 2. Centred
        // on the offset (1, 0) and moved up by 3, it spans x 0 to 2 and y 2.5 to 3.5.
        var image = new RegionAttachment("banner", texture, 2f, 1f, offset: new Vector2(1f, 0f), color: new Color(1f, 1f, 1f, 0.5f));
        var list = new DrawList();

        image.Draw(list, Matrix3x2.CreateTranslation(0f, 3f), Color.White);

        Assert.Same(texture, Assert.Single(list.Commands.ToArray()).Texture);
        var v = list.Vertices;
        Assert.Equal([new(0f, 2.5f), new(2f, 2.5f), new(2f, 3.5f), new(0f, 3.5f)], v.ToArray().Select(x => x.Position));
        // The picture's top row (v = 0) is at the top of the quad.
        Assert.Equal(new Vector2(0f, 1f), v[0].Uv);
        Assert.Equal(new Vector2(1f, 0f), v[2].Uv);
        // The tint is white, so the image's own half alpha arrives unchanged.
        Assert.Equal(list.Pack(new Color(1f, 1f, 1f, 0.5f)), v[0].Color);
    }
}
