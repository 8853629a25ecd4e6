using System.Numerics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.UI;

/// <summary>The list a canvas draws into and the scratch buffers its graphics build their shapes in, reused every frame.</summary>
internal sealed class UiDrawContext
{
    public const int MaxPoints = 256;

    public DrawList List = null!;

    /// <summary>The list's y axis points down (screen pixels), so angles turn the other way on screen.</summary>
    public bool YDown;
    public readonly Vector2[] Points = new Vector2[MaxPoints];
    public readonly Vector2[] Scratch = new Vector2[MaxPoints];
    public readonly Vector2[] Uvs = new Vector2[MaxPoints];
}
