using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.UI;

/// <summary>Puts a world-space canvas among the world's renderers, so it sorts with them by layer, order and depth.</summary>
internal sealed class CanvasWorldRenderer(Canvas canvas) : Renderer
{
    public override void Draw(DrawList list) => canvas.DrawInWorld(list);
}
