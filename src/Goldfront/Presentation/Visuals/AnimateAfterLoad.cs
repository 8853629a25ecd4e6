using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;

namespace Goldfront.Presentation.Visuals;

/// <summary>Holds its animator back while its object is shown, and lets it run from the next frame on.</summary>
public sealed class AnimateAfterLoad : Component
{
    private Animator? animator;

    protected override void OnEnable()
    {
        animator ??= GetComponent<Animator>();
        if (animator != null)
            animator.Enabled = false;
    }

    protected override void Update()
    {
        if (animator != null && !animator.Enabled)
            animator.Enabled = true;
    }
}
