using System.Numerics;
using Goldfront.Engine.Core;

namespace Goldfront.Battle;

/// <summary>
/// One end of the battlefield, a box of <see cref="halfWidth"/> either side of its object; the left one is the
/// player's castle, the right one the enemy's. The level moves both to the ends of its foreground.
/// </summary>
public class ScreenEdge : Component
{
    public float halfWidth = 0.5f;
    public float halfHeight = 5f;

    public Bounds bounds => new(Transform.Position, new Vector3(halfWidth * 2f, halfHeight * 2f, 0f));
}
