using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;

namespace Goldfront.Presentation.Visuals;

/// <summary>Freezes its animator at a random point of its current state: scenery that does not all stand alike.</summary>
public sealed class GotoRandomAndStop : Component
{
    protected override void Start()
    {
        var animator = GetComponent<Animator>();
        if (animator == null || animator.CurrentState == null)
            return;
        animator.Play(animator.CurrentStateName, Runtime.Random.Value);
        animator.Speed = 0f;
    }
}
