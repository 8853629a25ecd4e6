using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Rendering;
using Goldfront.Presentation;

namespace Goldfront.Battle;

public partial class Game
{
    /// <summary>The width the view has when no camera exists (a 16:9 view of the usual height).</summary>
    private const float DEFAULT_SCREEN_WIDTH = 10f * 16f / 9f;

    /// <summary>The range of camera x positions, made by <see cref="SetUpScrollRect"/>.</summary>
    public Bounds cameraBounds;

    /// <summary>The background's normalised scroll position: 0 with the camera at the left end, 1 at the right.</summary>
    public Vector2 scrollPosition;

    private int seenPixelWidth;
    private int seenPixelHeight;

    public static Camera? MainCamera => Runtime.HasCurrent ? Runtime.Current.GetSystem<RenderWorld>()?.MainCamera : null;

    public static Vector3 CameraPosition => MainCamera?.Transform.Position ?? Vector3.Zero;

    /// <summary>The camera's visible width in world units.</summary>
    public static float ScreenWidth => MainCamera is { } camera ? 2f * camera.OrthographicSize * camera.Aspect : DEFAULT_SCREEN_WIDTH;

    /// <summary>True when the x lies strictly inside the view; height is not tested.</summary>
    public static bool IsOnScreen(Vector3 position)
    {
        var x = CameraPosition.X;
        var half = ScreenWidth / 2f;
        return position.X > x - half && position.X < x + half;
    }

    public Bounds LeftEdgeBounds => EdgeBounds(screenEdgeLeft);

    public Bounds RightEdgeBounds => EdgeBounds(screenEdgeRight);

    /// <summary>
    /// The range the camera centre may travel: from the left edge plus half a view to the right edge minus half a
    /// view. A battlefield no wider than the view leaves no range: the camera then holds at its middle.
    /// </summary>
    public void SetUpScrollRect()
    {
        var r = RightEdgeBounds.Min.X;
        var l = LeftEdgeBounds.Max.X;
        var w = ScreenWidth;
        cameraBounds = new Bounds(new Vector3((r + l) / 2f, 0f, 0f), new Vector3(r - l - w, 0f, 0f));
        scrollPosition = Vector2.Zero;
        if (backgroundViewPort != null && backgroundContent != null)
        {
            // The view port fills the screen; the content is as wide, in the view's units, as the battlefield, so a
            // drag keeps the ground under the pointer.
            backgroundViewPort.Canvas?.UpdateLayout();
            var view = backgroundViewPort.Size;
            backgroundContent.SizeDelta = new Vector2((r - l) * view.X / w, 0f);
            backgroundContent.AnchoredPosition = Vector2.Zero;
        }
        var camera = MainCamera;
        if (camera != null)
        {
            seenPixelWidth = camera.PixelWidth;
            seenPixelHeight = camera.PixelHeight;
        }
    }

    /// <summary>Moves the camera part of the way toward x (by lerp), never past the ends of its range.</summary>
    public void SetCameraPosition(float position, float lerp)
    {
        var camera = MainCamera;
        if (camera == null)
            return;
        var p = camera.Transform.Position;
        float x;
        if (cameraBounds.Size.X <= 0f)
        {
            x = cameraBounds.Center.X;
            scrollPosition = new Vector2(0.5f, scrollPosition.Y);
        }
        else
        {
            x = Math.Clamp(p.X + (position - p.X) * lerp, cameraBounds.Min.X, cameraBounds.Max.X);
            scrollPosition = new Vector2((x - cameraBounds.Min.X) / cameraBounds.Size.X, scrollPosition.Y);
        }
        camera.Transform.Position = new Vector3(x, p.Y, p.Z);
        if (backgroundScrollRect != null && cameraBounds.Size.X > 0f)
            backgroundScrollRect.HorizontalNormalizedPosition = scrollPosition.X;
        level?.UpdateBackgroundParallax();
    }

    /// <summary>
    /// The background was dragged to a normalised position: the camera follows, unless the player steers a unit or
    /// the battle is decided.
    /// </summary>
    public void ScrollRectMove(Vector2 position)
    {
        if (UserInterface.UnitSelected != null || winningTeam != null)
            return;
        var camera = MainCamera;
        if (camera == null)
            return;
        var clamped = new Vector2(Math.Clamp(position.X, 0f, 1f), position.Y);
        scrollPosition = cameraBounds.Size.X <= 0f ? new Vector2(0.5f, clamped.Y) : clamped;
        var p = camera.Transform.Position;
        var x = cameraBounds.Size.X <= 0f ? cameraBounds.Center.X : cameraBounds.Min.X + cameraBounds.Size.X * scrollPosition.X;
        camera.Transform.Position = new Vector3(x, p.Y, p.Z);
        level?.UpdateBackgroundParallax();
    }

    /// <summary>Moves the two screen edges just outside the given ends of the foreground.</summary>
    public void PlaceScreenEdges(float minX, float maxX)
    {
        MoveEdgeTo(screenEdgeLeft, minX - EdgeBounds(screenEdgeLeft).Extents.X);
        MoveEdgeTo(screenEdgeRight, maxX + EdgeBounds(screenEdgeRight).Extents.X);
    }

    /// <summary>A window resized since the range was made gets a new range, and the camera is put back inside it.</summary>
    private void FollowScreenSize()
    {
        var camera = MainCamera;
        if (camera == null || level == null || (camera.PixelWidth == seenPixelWidth && camera.PixelHeight == seenPixelHeight))
            return;
        var x = camera.Transform.Position.X;
        SetUpScrollRect();
        SetCameraPosition(x, 1f);
    }

    private static Bounds EdgeBounds(GameObject? edge)
    {
        if (edge == null)
            return default;
        return edge.GetComponent<ScreenEdge>()?.bounds ?? new Bounds(edge.Transform.Position, Vector3.Zero);
    }

    private static void MoveEdgeTo(GameObject? edge, float x)
    {
        if (edge == null)
            return;
        var p = edge.Transform.Position;
        edge.Transform.Position = new Vector3(x, p.Y, p.Z);
    }
}
