/*
 * Checks the camera's mapping between world and screen for a camera centred on (10, 2). MakeCamera
 * builds one for a given window size, and the tests compare its view bounds and conversions with
 * values worked out by hand.
 */
using System.Numerics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(int width, int height)
    {
        var fixture = new RenderingFixture();
        var camera = fixture.Runtime.CreateObject("camera").At(new Vector3(10f, 2f, -10f)).AddComponent<Camera>();
        // Half the height of the view: 5 shows 10 world units from bottom to top, whatever the
        // window's size.
        camera.OrthographicSize = 5f;
        camera.PixelWidth = width;
        camera.PixelHeight = height;
        return camera;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 720)]
    [InlineData(800, 800)]
    public void A_wider_window_shows_more_world_at_the_same_height(int width, int height)
    {
        var camera = MakeCamera(width, height);

        var (min, max) = camera.ViewBounds;

        Assert.Equal(10f, max.Y - min.Y, 4);
        Assert.Equal(10f * width / height, max.X - min.X, 3);
        // One world unit is the same number of pixels across and up: nothing is stretched.
        var right = camera.WorldToScreen(camera.Centre + Vector2.UnitX) - camera.WorldToScreen(camera.Centre);
        var up = camera.WorldToScreen(camera.Centre + Vector2.UnitY) - camera.WorldToScreen(camera.Centre);
        Assert.Equal(right.X, up.Y, 4);
    }

    [Fact]
    public void Screen_points_count_from_the_bottom_left_and_the_window_matrix_flips_y()
    {
        var camera = MakeCamera(1280, 720);
        // At 720 / 10 = 72 pixels a unit, this point is (640 + 2.5 * 72, 360 + 2 * 72) = (820,
        // 504) from the bottom left, and 720 - 504 = 216 down from the top.
        var world = new Vector2(12.5f, 4f);

        var screen = camera.WorldToScreen(world);
        var pixelsYDown = Vector2.Transform(world, camera.WorldToPixelsYDown());

        Assert.Equal(world.X, camera.ScreenToWorld(screen).X, 4);
        Assert.Equal(world.Y, camera.ScreenToWorld(screen).Y, 4);
        Assert.Equal(new Vector2(640f, 360f), camera.WorldToScreen(camera.Centre));
        Assert.Equal(screen.X, pixelsYDown.X, 3);
        Assert.Equal(720f - screen.Y, pixelsYDown.Y, 3);
        Assert.True(camera.IsOnScreen(world));
        Assert.False(camera.IsOnScreen(new Vector2(30f, 2f)));
        // The view ends at 10 + 8.89 = 18.89, so 19.3 lies 0.41 outside and counts only through
        // the margin.
        Assert.True(camera.IsOnScreen(new Vector2(19.3f, 2f), margin: 0.5f));
    }
}
