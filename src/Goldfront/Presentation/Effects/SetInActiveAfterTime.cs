using Goldfront.Engine.Core;

namespace Goldfront.Presentation.Effects;

/// <summary>Hides a pooled effect a while after each time it is shown, which hands it back to its pool.</summary>
public sealed class SetInActiveAfterTime : Component
{
    public float time = 1f;

    private Action? setInActive;

    // The delegate is kept: making one for every showing would allocate in the middle of a battle.
    protected override void OnEnable() => Invoke(setInActive ??= SetInActive, time);

    protected override void OnDisable() => CancelInvoke(nameof(SetInActive));

    public void SetInActive() => GameObject.SetActive(false);
}
