using System.Numerics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Skeletal;

/// <summary>
/// Draws a skeleton in the world, placed by its object's transform (position, rotation, scale; a negative x scale
/// mirrors it) and tinted by <see cref="Renderer.Color"/>. Without a skeleton given, it draws the one of the
/// <see cref="SkeletonAnimation"/> on its object. A skeleton wholly outside the camera's view is not drawn.
/// </summary>
public sealed class SkeletonRenderer : Renderer
{
    /// <summary>How much the last drawn extent is grown before it is trusted to hold the figure: a pose can reach
    /// further (a spear's thrust, a leap) in the frames it is not drawn.</summary>
    private const float ReachMargin = 0.5f;

    private const float ReachMarginUnits = 0.5f;

    private Skeleton? skeleton;

    // The extent drawn last, around the object's position: half its width (either side, so turning round stays
    // inside it) and how far it went below and above.
    private bool reachKnown;
    private float halfWidth;
    private float below;
    private float above;

    public Skeleton? Skeleton
    {
        get => skeleton ??= GetComponent<SkeletonAnimation>()?.Skeleton;
        set
        {
            skeleton = value;
            reachKnown = false;
        }
    }

    public override void Draw(DrawList list)
    {
        var drawn = Skeleton;
        if (drawn == null)
            return;
        var position = Transform.Position;
        var at = new Vector2(position.X, position.Y);
        if (list.HasView && reachKnown)
        {
            var grow = MathF.Max(halfWidth, MathF.Max(below, above)) * ReachMargin + ReachMarginUnits;
            if (!list.MaySee(at - new Vector2(halfWidth + grow, below + grow), at + new Vector2(halfWidth + grow, above + grow)))
                return;
        }
        var first = list.VertexCount;
        SkeletonDrawing.Draw(drawn, list, Transform.LocalToWorld, Color);
        if (list.HasView)
            Measure(list.Vertices[first..], at);
    }

    private void Measure(ReadOnlySpan<DrawVertex> placed, Vector2 at)
    {
        if (placed.IsEmpty)
            return;
        var min = placed[0].Position;
        var max = min;
        foreach (var vertex in placed)
        {
            min = Vector2.Min(min, vertex.Position);
            max = Vector2.Max(max, vertex.Position);
        }
        halfWidth = MathF.Max(at.X - min.X, max.X - at.X);
        below = MathF.Max(at.Y - min.Y, 0f);
        above = MathF.Max(max.Y - at.Y, 0f);
        reachKnown = true;
    }
}
