using Goldfront.Engine.Core;

namespace Goldfront.Presentation.Effects;

/// <summary>The fallen statue's effect: the battle moves the statue under <see cref="statueParent"/>, whose animation topples it.</summary>
public sealed class StatueDeath : Component
{
    public Transform? statueParent;
}
