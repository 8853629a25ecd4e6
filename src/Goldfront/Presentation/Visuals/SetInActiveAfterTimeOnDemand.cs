using Goldfront.Engine.Core;

namespace Goldfront.Presentation.Visuals;

/// <summary>
/// Hides its object <see cref="secondsToWait"/> seconds of game time after <see cref="StartTimer"/>: a stopped arrow's
/// trail is left to fade before it goes back to its pool. Hiding the object ends a running wait.
/// </summary>
public sealed class SetInActiveAfterTimeOnDemand : Component
{
    public float secondsToWait = 1f;

    private Action? setInActive;

    public bool IsWaiting => IsInvoking(nameof(SetInActive));

    public void StartTimer()
    {
        CancelInvoke(nameof(SetInActive));
        Invoke(setInActive ??= SetInActive, secondsToWait);
    }

    public void SetInActive() => GameObject.SetActive(false);

    protected override void OnDisable() => CancelInvoke(nameof(SetInActive));
}
