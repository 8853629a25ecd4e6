using Goldfront.Engine.Core;

namespace Goldfront.Presentation.Visuals;

/// <summary>
/// Hides its object <see cref="secondsToWait"/> seconds of game time after each time it is shown, which hands a pooled
/// effect back to its pool. Every showing waits from zero again.
/// </summary>
public sealed class SetInActiveAfterTime : Component
{
    public float secondsToWait = 1f;

    // Kept, so that a showing makes no new delegate. SetInActive is the only delayed call, so it is cancelled without
    // its name: finding a call by name reads the call's method, which allocates.
    private Action? setInActive;

    public void SetInActive() => GameObject.SetActive(false);

    protected override void OnEnable()
    {
        CancelInvoke();
        Invoke(setInActive ??= SetInActive, secondsToWait);
    }

    protected override void OnDisable() => CancelInvoke();
}
