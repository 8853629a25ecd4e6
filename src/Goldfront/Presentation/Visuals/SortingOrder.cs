using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Rendering;

namespace Goldfront.Presentation.Visuals;

/// <summary>Puts a piece of scenery on the battlefield's layer at the depth of its own height, once, when it starts.</summary>
public sealed class SortingOrder : Component
{
    public const string STAGE = "Stage";

    protected override void Start()
    {
        var renderer = GetComponentInChildren<Renderer>(includeInactive: true);
        if (renderer != null)
            renderer.SortingLayerName = STAGE;
        Game.SetRenderLayer(GameObject, null);
    }
}
