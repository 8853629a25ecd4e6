/*
 * Picks the branch ShapeRenderer.Draw takes, and so which properties count.
 */
namespace Goldfront.Engine.Rendering;

public enum ShapeKind
{
    Polygon,
    Circle,
    Rectangle,
    LineStrip,
}
