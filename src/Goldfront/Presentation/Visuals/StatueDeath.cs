using Goldfront.Engine.Core;

namespace Goldfront.Presentation.Visuals;

/// <summary>The fallen statue's effect: the battle moves the statue under <see cref="statueParent"/>, whose animation
/// carries it away.</summary>
public sealed class StatueDeath : Component
{
    public Transform? statueParent;
}
