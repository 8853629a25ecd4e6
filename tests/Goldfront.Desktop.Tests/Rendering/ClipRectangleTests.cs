using System.Numerics;
using Goldfront.Desktop.Rendering;
using Goldfront.Engine.Core;
using Goldfront.Engine.Rendering;
using Microsoft.Xna.Framework;
using Vector2 = System.Numerics.Vector2;

namespace Goldfront.Desktop.Tests.Rendering;

public class ClipRectangleTests
{
    [Theory]
    // Whole pixels stay as they are; a clip edge keeps the pixels whose centres it holds.
    [InlineData(100f, 200f, 300f, 260f, 100, 200, 200, 60)]
    [InlineData(100.4f, 200.6f, 300.4f, 260.6f, 100, 201, 200, 60)]
    [InlineData(100.6f, 200f, 300.6f, 260f, 101, 200, 200, 60)]
    // Past the target's edges it is cut to the target.
    [InlineData(-50f, -20f, 30f, 10f, 0, 0, 30, 10)]
    [InlineData(1200f, 700f, 1500f, 900f, 1200, 700, 80, 20)]
    public void An_overlay_clip_in_pixels_keeps_the_pixels_whose_centres_it_holds(float x0, float y0, float x1, float y1,
        int x, int y, int width, int height)
    {
        Assert.True(ClipRectangle.TryToPixels(new Vector2(x0, y0), new Vector2(x1, y1), Matrix3x2.Identity, 1280, 720, out var pixels));
        Assert.Equal(new Rectangle(x, y, width, height), pixels);
    }

    [Fact]
    public void A_world_clip_goes_through_the_camera_with_y_turned_down()
    {
        // 72 pixels a unit; world (0,0) in the middle of the screen, world y up, pixel y down.
        var camera = new Runtime().CreateObject("Camera")
            .AddComponent(new Camera { OrthographicSize = 5f, PixelWidth = 1280, PixelHeight = 720 });

        Assert.True(ClipRectangle.TryToPixels(new Vector2(1f, 1f), new Vector2(2f, 3f), camera.WorldToPixelsYDown(), 1280, 720, out var pixels));

        Assert.Equal(new Rectangle(640 + 72, 360 - 3 * 72, 72, 2 * 72), pixels);
    }

    [Theory]
    [InlineData(-100f, 10f, -10f, 50f)]
    [InlineData(10f, 800f, 50f, 900f)]
    [InlineData(10f, 10f, 10.4f, 50f)]
    [InlineData(10f, 10f, 10f, 10f)]
    [InlineData(float.NaN, 10f, 20f, 50f)]
    public void A_clip_that_holds_no_pixel_centre_of_the_target_draws_nothing(float x0, float y0, float x1, float y1) =>
        Assert.False(ClipRectangle.TryToPixels(new Vector2(x0, y0), new Vector2(x1, y1), Matrix3x2.Identity, 1280, 720, out _));
}
