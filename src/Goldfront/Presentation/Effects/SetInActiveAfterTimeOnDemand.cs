using Goldfront.Engine.Core;

namespace Goldfront.Presentation.Effects;

/// <summary>Hides a pooled effect a while after its user lets go of it, which hands it back to its pool.</summary>
public sealed class SetInActiveAfterTimeOnDemand : Component
{
    public float time = 1f;

    private Action? setInActive;

    public void StartTimer()
    {
        setInActive ??= SetInActive;
        CancelInvoke(nameof(SetInActive));
        Invoke(setInActive, time);
    }

    protected override void OnDisable() => CancelInvoke(nameof(SetInActive));

    public void SetInActive() => GameObject.SetActive(false);
}
