using Goldfront.Engine.Core;

namespace Goldfront.Presentation.Visuals;

/// <summary>
/// Hides its object <see cref="secondsToWait"/> seconds of game time after <see cref="StartTimer"/>: a stopped arrow's
/// trail is left to fade before it goes back to its pool. Hiding the object ends a running wait.
/// </summary>
public sealed class SetInActiveAfterTimeOnDemand : Component
{
    public float secondsToWait = 1f;

    // SetInActive is the only delayed call, so it is looked for without its name: finding a call by name reads the
    // call's method, which allocates.
    private Action? setInActive;

    public bool IsWaiting => IsInvoking();

    public void StartTimer()
    {
        CancelInvoke();
        Invoke(setInActive ??= SetInActive, secondsToWait);
    }

    public void SetInActive() => GameObject.SetActive(false);

    // Made when the copy is made, so that the first wait of a pooled copy makes no delegate.
    protected override void Awake() => setInActive ??= SetInActive;

    protected override void OnDisable() => CancelInvoke();
}
