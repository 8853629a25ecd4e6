using Goldfront.Battle;
using Goldfront.Engine.Core;

namespace Goldfront.Presentation.Visuals;

/// <summary>Every frame puts its object at the depth of its target's height (its own without a target).</summary>
public sealed class CorrectDepth : Component
{
    public GameObject? target;

    protected override void Update() => Game.SetRenderLayer(GameObject, target);
}
