using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;

namespace Goldfront.Presentation.Visuals;

/// <summary>The same as <see cref="AnimationTimeOffset"/> for a simple clip animation: its default clip is played
/// again and again with a constant plus a random pause between.</summary>
public sealed class AnimationTimeOffsetForAnimations : Component
{
    public float randomPeriodToWaitFor;
    public float constantPeriodToWaitFor;

    private ClipAnimation? clips;
    private Action? setAnimation;

    public void SetAnimation()
    {
        clips?.Play();
        Schedule();
    }

    protected override void OnEnable()
    {
        clips ??= GetComponent<ClipAnimation>();
        clips?.Stop();
        Schedule();
    }

    private void Schedule()
    {
        CancelInvoke(nameof(SetAnimation));
        Invoke(setAnimation ??= SetAnimation, Runtime.Random.Value * randomPeriodToWaitFor + constantPeriodToWaitFor);
    }
}
