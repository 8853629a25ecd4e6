using System.Numerics;
using Goldfront.Engine.Core;

namespace Goldfront.Engine.Rendering;

/// <summary>
/// An orthographic camera looking at the xy plane. <see cref="OrthographicSize"/> is half the height of the view in
/// world units; the window sets the pixel size, and a wider window shows more of the world, never a stretched one.
/// Screen coordinates are pixels with the origin at the bottom left and y up.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;

    public int PixelWidth { get; set; } = 1280;

    public int PixelHeight { get; set; } = 720;

    public float Aspect => PixelHeight == 0 ? 1f : (float)PixelWidth / PixelHeight;

    public float HalfWidth => OrthographicSize * Aspect;

    public Mathematics.Color BackgroundColor { get; set; } = new(0.3f, 0.45f, 0.65f);

    public Vector2 Centre
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var unitsToPixels = PixelHeight / (2f * OrthographicSize);
        var offset = world - Centre;
        return new Vector2(PixelWidth * 0.5f + offset.X * unitsToPixels, PixelHeight * 0.5f + offset.Y * unitsToPixels);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var pixelsToUnits = 2f * OrthographicSize / PixelHeight;
        return Centre + new Vector2((screen.X - PixelWidth * 0.5f) * pixelsToUnits, (screen.Y - PixelHeight * 0.5f) * pixelsToUnits);
    }

    /// <summary>The view as a world-space rectangle.</summary>
    public (Vector2 Min, Vector2 Max) ViewBounds
    {
        get
        {
            var half = new Vector2(HalfWidth, OrthographicSize);
            return (Centre - half, Centre + half);
        }
    }

    public bool IsOnScreen(Vector2 world, float margin = 0f)
    {
        var (min, max) = ViewBounds;
        return world.X >= min.X - margin && world.X <= max.X + margin && world.Y >= min.Y - margin && world.Y <= max.Y + margin;
    }

    /// <summary>The matrix from world units to screen pixels with y down, as a window draws.</summary>
    public Matrix3x2 WorldToPixelsYDown()
    {
        var unitsToPixels = PixelHeight / (2f * OrthographicSize);
        var c = Centre;
        return Matrix3x2.CreateTranslation(-c.X, -c.Y)
               * Matrix3x2.CreateScale(unitsToPixels, -unitsToPixels)
               * Matrix3x2.CreateTranslation(PixelWidth * 0.5f, PixelHeight * 0.5f);
    }

    protected override void OnEnable()
    {
        var world = Runtime.GetSystem<RenderWorld>();
        if (world != null && world.MainCamera == null)
            world.MainCamera = this;
    }

    protected override void OnDisable()
    {
        var world = Runtime.GetSystem<RenderWorld>();
        if (world != null && world.MainCamera == this)
            world.MainCamera = null;
    }
}
