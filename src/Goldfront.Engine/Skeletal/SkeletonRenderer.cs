using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Skeletal;

/// <summary>
/// Draws a skeleton in the world, placed by its object's transform (position, rotation, scale; a negative x scale
/// mirrors it) and tinted by <see cref="Renderer.Color"/>. Without a skeleton given, it draws the one of the
/// <see cref="SkeletonAnimation"/> on its object.
/// </summary>
public sealed class SkeletonRenderer : Renderer
{
    private Skeleton? skeleton;

    public Skeleton? Skeleton
    {
        get => skeleton ??= GetComponent<SkeletonAnimation>()?.Skeleton;
        set => skeleton = value;
    }

    public override void Draw(DrawList list)
    {
        var drawn = Skeleton;
        if (drawn != null)
            SkeletonDrawing.Draw(drawn, list, Transform.LocalToWorld, Color);
    }
}
