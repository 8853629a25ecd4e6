using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Presentation.Visuals;

/// <summary>
/// A blood splash from the pool "Blood": tinted for the side that bled, played from a random point of its animation,
/// and hidden (back to its pool) four seconds of game time later. Each showing sets its whole look again.
/// </summary>
public sealed class Blood : Component
{
    public const string BLOOD_STATE = "Blood";
    public const float SHOW_TIME = 4f;

    public static readonly Color EnemyTint = new(0.99f, 0.2f, 0.99f);
    public static readonly Color FriendlyTint = new(0.2f, 0.2f, 0.2f);

    public bool IsEnemy = true;

    /// <summary>The splash's pictures, tinted together.</summary>
    public Renderer[] sprites = [];

    private Animator? animator;
    private Action? setInActive;

    public void ShowBlood(bool isenemy)
    {
        IsEnemy = isenemy;
        var tint = isenemy ? EnemyTint : FriendlyTint;
        foreach (var sprite in sprites)
            sprite.Color = tint with { A = sprite.Color.A };
        animator ??= GetComponent<Animator>();
        if (animator != null && animator.HasState(BLOOD_STATE))
            animator.Play(BLOOD_STATE, Runtime.Random.Value);
        CancelInvoke(nameof(SetInActive));
        Invoke(setInActive ??= SetInActive, SHOW_TIME);
    }

    public void SetInActive() => GameObject.SetActive(false);
}
