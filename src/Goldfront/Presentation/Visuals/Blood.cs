using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Time;
using System.Numerics;

namespace Goldfront.Presentation.Visuals;

/// <summary>
/// A blood splash from the pool "Blood": tinted for the side that bled (keeping each drop's alpha), spreading from a
/// random point of its growth and fading, and hidden (back to its pool) four seconds of game time after it is shown.
/// Each showing sets its whole look again. A template with an animator state "Blood" has it played from a random point.
/// </summary>
public sealed class Blood : Component
{
    public const string BLOOD_STATE = "Blood";
    public const float SHOW_TIME = 4f;
    public const float SPREAD_TIME = 0.35f;

    public static readonly Color EnemyTint = new(0.99f, 0.2f, 0.99f);
    public static readonly Color FriendlyTint = new(0.2f, 0.2f, 0.2f);

    public bool IsEnemy = true;

    /// <summary>The splash's pictures. The tint multiplies their own colour, as a sprite's colour does its picture.</summary>
    public ShapeRenderer[] drops = [];

    private float age;
    private float shownFade = -1f;
    // Whether the splash has been set to its full spread since it was shown.
    private bool spreadShown;
    private GameClock? clock;
    private Animator? animator;
    private Action? setInActive;

    public void ShowBlood(bool isenemy)
    {
        IsEnemy = isenemy;
        var tint = isenemy ? EnemyTint : FriendlyTint;
        foreach (var drop in drops)
            drop.Color = tint with { A = drop.Color.A };
        var start = Runtime.Random.Value;
        age = start * SPREAD_TIME * 0.5f;
        shownFade = -1f;
        spreadShown = false;
        animator ??= GetComponent<Animator>();
        if (animator != null && animator.HasState(BLOOD_STATE))
            animator.Play(BLOOD_STATE, start);
        // SetInActive is its only delayed call: cancelling without a name never reads a call's method, which allocates.
        CancelInvoke();
        Invoke(setInActive ??= SetInActive, SHOW_TIME);
    }

    public void SetInActive() => GameObject.SetActive(false);

    // The pool makes its copies at the battle's set-up, so a copy's first showing makes no delegate in the fight.
    protected override void Awake() => setInActive ??= SetInActive;

    protected override void Update()
    {
        age += (clock ??= Runtime.Time).FrameDeltaTime;
        // A splash lies spread and at full strength for most of its showing: then there is nothing to set.
        if (spreadShown && shownFade == 1f && SHOW_TIME - age >= 1f)
            return;
        var spread = Math.Min(1f, age / SPREAD_TIME);
        Transform.LocalScale = new Vector3(0.4f + 0.6f * spread);
        spreadShown = spread == 1f;
        // Its drops are touched only while it fades.
        var fade = Math.Clamp(SHOW_TIME - age, 0f, 1f);
        if (fade == shownFade)
            return;
        shownFade = fade;
        foreach (var drop in drops)
            drop.Alpha = fade;
    }
}
