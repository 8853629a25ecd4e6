using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;

namespace Goldfront.Presentation.Visuals;

/// <summary>
/// Plays one animator state again and again with a pause between, each pause a constant plus a random share of a
/// period, so that a row of the same scenery never moves in step.
/// </summary>
public sealed class AnimationTimeOffset : Component
{
    public string animation = "";
    public float randomPeriodToWaitFor;
    public float constantPeriodToWaitFor;

    private Animator? animator;
    private Action? setAnimation;

    public void SetAnimation()
    {
        animator?.Play(animation);
        Schedule();
    }

    protected override void OnEnable()
    {
        animator ??= GetComponent<Animator>();
        animator?.StopPlayback();
        Schedule();
    }

    private void Schedule()
    {
        CancelInvoke(nameof(SetAnimation));
        Invoke(setAnimation ??= SetAnimation, Runtime.Random.Value * randomPeriodToWaitFor + constantPeriodToWaitFor);
    }
}
