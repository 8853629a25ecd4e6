/*
 * Checks where UI rectangles end up on screen, in the world and in the drawn triangles when the
 * window, the parent, the transform or the camera changes. A UiRig supplies the runtime and the
 * window, and the tests build canvases and rectangles through UiObjects. Tick or Resize comes
 * before the screen positions are read, while rectangle sizes and offsets are read straight after
 * they are set. The expected numbers follow from a scale of 1 at 1280 x 720, with y up on screen
 * and y down in a drawn overlay.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.UI;

namespace Goldfront.Engine.Tests.UI;

public class CanvasScalingTests
{
    /// <summary>
    /// Takes corner 0 as the bottom left and corner 2 as the top right, which is enough for a
    /// rectangle that isn't rotated. The span needs room for all four corners.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) ScreenBounds(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        return (corners[0], corners[2]); // an overlay's world is the screen
    }

    /// <summary>
    /// Compares to two decimals, since scales such as 1.41421 are themselves rounded.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }

    /// <summary>
    /// A match of 1 takes the height ratio and 0 the width ratio, so 1600 x 720 gives 720/720 = 1
    /// or 1600/1280 = 1.25. In between, the blend is geometric: ratios 2 and 1 at 0.5 give the
    /// square root of 2, not 1.5.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1f)]
    [InlineData(1920, 1080, 1f, 1.5f)]
    [InlineData(1600, 720, 1f, 1f)] // wider: more room, the same size
    [InlineData(1600, 720, 0f, 1.25f)] // matching the width instead
    [InlineData(2560, 720, 0.5f, 1.41421f)] // a blend of twice the width and the same height
    public void AnchoredObjectsKeepTheirPlaceAndScaleWithTheWindow(int width, int height, float match, float scale)
    {
        var rig = new UiRig(width, height);
        var canvas = rig.Canvas();
        canvas.MatchWidthOrHeight = match;
        var root = canvas.RectTransform;
        var corner = UiObjects.CreateImage(root, "TopRight", Color.Red).RectTransform
            .SetAnchor(UiAnchor.TopRight).SetSize(200f, 80f).SetPosition(-20f, -20f);
        var bar = UiObjects.CreateImage(root, "Bar", Color.Blue).RectTransform;
        // Anchored along the whole bottom edge, the bar takes its width from the canvas: a
        // SizeDelta of -40 leaves 20 units free at each side, while the height stays a plain 50.
        bar.SetAnchors(Vector2.Zero, new Vector2(1f, 0f)).SetPivot(new Vector2(0.5f, 0f));
        bar.SizeDelta = new Vector2(-40f, 50f);
        var panel = UiObjects.CreateImage(root, "Panel", Color.Green).RectTransform.SetSize(400f, 300f);
        rig.Tick();

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        var s = scale;
        // The far edge is the 20 margin plus the 200 width, and 20 plus 80 in height. At 1920 x
        // 1080 the scale is 1.5, so the minimum is (1920 - 330, 1080 - 150) = (1590, 930).
        Near(new Vector2(width - 220f * s, height - 100f * s), ScreenBounds(corner).Min);
        Near(new Vector2(width - 20f * s, height - 20f * s), ScreenBounds(corner).Max);
        Near(new Vector2(20f * s, 0f), ScreenBounds(bar).Min);
        Near(new Vector2(width - 20f * s, 50f * s), ScreenBounds(bar).Max);
        Near(new Vector2(width / 2f - 200f * s, height / 2f - 150f * s), ScreenBounds(panel).Min);
        Near(corner.ScreenPosition, new Vector2(width - 20f * s, height - 20f * s)); // the pivot is the corner

        // Drawn in pixels with y down: the corner panel hugs the top right of the picture.
        corner.GameObject.SetActive(true);
        // The extent covers the whole draw list, so the other two images must be hidden to measure
        // the corner panel alone.
        bar.GameObject.SetActive(false);
        panel.GameObject.SetActive(false);
        var (min, max) = DrawnGeometry.Extent(rig.Draw(canvas));
        Near(new Vector2(width - 220f * s, 20f * s), min);
        Near(new Vector2(width - 20f * s, 100f * s), max);
    }

    [Fact]
    public void ResizingTheWindowMovesAnchoredObjectsWithIt()
    {
        var rig = new UiRig();
        var canvas = rig.Canvas();
        var corner = UiObjects.CreateRect(canvas.RectTransform, "Corner").SetAnchor(UiAnchor.TopRight).SetSize(100f, 100f);
        rig.Tick();
        Near(new Vector2(1280f, 720f), corner.ScreenPosition);

        rig.Resize(1920, 1080);
        Near(new Vector2(1920f, 1080f), corner.ScreenPosition);
        // Only the screen place moves; the offset from the anchor stays zero.
        Assert.Equal(new Vector2(0f, 0f), corner.AnchoredPosition);
    }

    [Fact]
    public void OffsetsAndStretchingFollowTheParent()
    {
        var rig = new UiRig();
        var canvas = rig.Canvas();
        var frame = UiObjects.CreateRect(canvas.RectTransform, "Frame").SetSize(600f, 400f);
        var inner = UiObjects.CreateRect(frame, "Inner").Stretch(10f, 20f, 30f, 40f);
        // Stretch takes left, bottom, right and top margins: 600 - 10 - 30 = 560 and 400 - 20 - 40
        // = 340. Rect is measured from the centred pivot, so it starts at minus half of each.
        Assert.Equal(new Rect(-280f, -170f, 560f, 340f), inner.Rect);
        Assert.Equal(new Vector2(10f, 20f), inner.OffsetMin);
        Assert.Equal(new Vector2(-30f, -40f), inner.OffsetMax);

        // Moving the top right offset leaves the bottom left one alone: 600 - 10 - 10 = 580 and
        // 400 - 20 - 10 = 370.
        inner.OffsetMax = new Vector2(-10f, -10f);
        Assert.Equal(new Vector2(580f, 370f), inner.Size);
        // The margins are what is kept, so a parent 200 wider makes the child 200 wider.
        frame.SizeDelta = new Vector2(800f, 400f);
        Assert.Equal(new Vector2(780f, 370f), inner.Size);
    }

    [Fact]
    public void MovingTheTransformMovesTheRectangle()
    {
        var rig = new UiRig();
        var canvas = rig.Canvas();
        var knob = UiObjects.CreateRect(canvas.RectTransform, "Knob").SetAnchor(UiAnchor.BottomLeft).SetPosition(50f, 50f);
        knob.Transform.Position = new Vector3(300f, 200f, 0f);
        // At scale 1 with a bottom-left anchor, the anchored position equals the world position.
        // The move is written back to it, so the resize below scales (300, 200) by 1.5 to (450,
        // 300).
        Assert.Equal(new Vector2(300f, 200f), knob.AnchoredPosition);
        rig.Resize(1920, 1080);
        Near(new Vector2(450f, 300f), knob.ScreenPosition); // it keeps its anchored place, scaled
    }

    [Fact]
    public void ACameraCanvasPlacesItsObjectsInTheWorldWhereTheCameraShowsThem()
    {
        var rig = new UiRig();
        var cameraObject = rig.Runtime.CreateObject("Camera");
        cameraObject.Transform.Position = new Vector3(12f, -3f, -10f);
        var camera = cameraObject.AddComponent(new Camera { OrthographicSize = 5f, PixelWidth = 1280, PixelHeight = 720 });
        var canvas = UiObjects.CreateCanvas(rig.Runtime, "Field", CanvasRenderMode.ScreenSpaceCamera);
        var corner = UiObjects.CreateRect(canvas.RectTransform, "Corner").SetAnchor(UiAnchor.TopRight);
        rig.Tick();

        var world = corner.Transform.Position;
        Near(camera.ScreenToWorld(new Vector2(1280f, 720f)), new Vector2(world.X, world.Y));
        Near(new Vector2(1280f, 720f), corner.ScreenPosition);

        cameraObject.Transform.Position = new Vector3(20f, -3f, -10f);
        // The canvas is placed again during a frame, so the camera's move from x = 12 to 20 needs
        // a tick before it shows in the corner.
        rig.Tick();
        var moved = corner.Transform.Position;
        Assert.Equal(world.X + 8f, moved.X, 3); // it follows the camera
    }

    [Fact]
    public void AWorldCanvasIsDrawnAmongTheWorldsRenderers()
    {
        var rig = new UiRig();
        var canvas = UiObjects.CreateCanvas(rig.Runtime, "HealthBar", CanvasRenderMode.WorldSpace);
        canvas.RectTransform.SizeDelta = new Vector2(100f, 10f);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        canvas.Transform.Position = new Vector3(5f, 2f, 0f);
        var bar = UiObjects.CreateImage(canvas.RectTransform, "Bar", Color.Red).RectTransform.Stretch();
        var world = rig.Runtime.RequireSystem<RenderWorld>();
        var (min, max) = DrawnGeometry.Extent(world.BuildWorldList());
        // 100 x 10 units at a scale of 0.01 make a 1 x 0.1 bar centred on (5, 2). These are world
        // units, with no flip of y.
        Near(new Vector2(4.5f, 1.95f), min);
        Near(new Vector2(5.5f, 2.05f), max);
        Assert.DoesNotContain(canvas, world.Overlays);
        Assert.NotNull(bar);
    }
}
