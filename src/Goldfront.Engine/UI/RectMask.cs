using Goldfront.Engine.Core;

namespace Goldfront.Engine.UI;

/// <summary>Clips what is drawn below this object, and where the pointer can reach it, to this object's rectangle (the
/// viewport of a scroll area).</summary>
public class RectMask : Component
{
    protected override void OnEnable() => Canvas.MarkHitChanged(Transform);

    protected override void OnDisable() => Canvas.MarkHitChanged(Transform);
}
