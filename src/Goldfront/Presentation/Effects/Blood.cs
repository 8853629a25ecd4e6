using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Presentation.Effects;

/// <summary>A blood splash that spreads, fades, and hides itself after four seconds.</summary>
public sealed class Blood : Component
{
    public const float SHOW_TIME = 4f;
    public const float SPREAD_TIME = 0.35f;

    public static readonly Color EnemyTint = new(0.99f, 0.2f, 0.99f);
    public static readonly Color FriendlyTint = new(0.2f, 0.2f, 0.2f);

    public ShapeRenderer[] drops = [];
    private float age;

    // Kept, so that a splash does not make a new delegate each time it is shown.
    private Action? setInActive;

    /// <summary>
    /// Tints the splash for the side that bled (keeping each drop's alpha) and plays it from a random point. The tint
    /// multiplies the drops' own red, as a sprite's colour does its picture: the enemy bleeds red, the player's army dark.
    /// </summary>
    public void ShowBlood(bool isEnemy)
    {
        var tint = isEnemy ? EnemyTint : FriendlyTint;
        foreach (var drop in drops)
            drop.Color = tint with { A = drop.Color.A };
        age = Runtime.Random.Value * SPREAD_TIME * 0.5f;
        CancelInvoke(nameof(SetInActive));
        Invoke(setInActive ??= SetInActive, SHOW_TIME);
    }

    public void SetInActive() => GameObject.SetActive(false);

    protected override void Update()
    {
        age += Runtime.Time.FrameDeltaTime;
        var spread = Math.Min(1f, age / SPREAD_TIME);
        Transform.LocalScale = new System.Numerics.Vector3(0.4f + 0.6f * spread);
        var fade = Math.Clamp((SHOW_TIME - age) / 1f, 0f, 1f);
        foreach (var drop in drops)
            drop.Alpha = fade;
    }
}
