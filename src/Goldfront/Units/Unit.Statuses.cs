/*
 * Starts, advances and ends the timed effects on a unit: poison, slow, burning, freeze and stun.
 * Start methods only record a clock time, flag or amount; PhysicsStep then calls UpdateBurn,
 * UpdateSlow and UpdateFreeze in that order, so a freeze writes its animation speed after a slow.
 * PhysicsStep stops early while hasBeenFrozen is set, so burning still hurts a frozen unit but
 * poison waits. Slow and freeze act through the skeleton's time scale, which ApplyDragFromState
 * also reads to brake the body.
 */
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Platform;
using Goldfront.Presentation;
using Goldfront.Presentation.Effects;
using Goldfront.Presentation.HealthBars;

namespace Goldfront.Units;

public partial class Unit
{
    public const string HAS_SEEN_POISON = "hasSeenPoison";
    public const string TIP_POISON = BattleTipTerms.POISON;
    private const float SNOW_FLAKE_HEIGHT = 1f;
    private const float FREEZE_EASE_RATE = 4f;
    private const float FREEZE_STOP_TIME_SCALE = 0.1f;

    private void StartPoison(int amount)
    {
        if (GetCurrentSkin().isResistantToPoison)
        {
            ShowTick("Resist");
            return;
        }
        if (PlayerPrefs.GetInt(HAS_SEEN_POISON, 0) == 0)
        {
            PlayerPrefs.SetInt(HAS_SEEN_POISON, 1);
            var level = Game.instance?.level;
            if (level != null)
            {
                level.ShowTutorialMessage(TIP_POISON);
                level.DelayedHideTutorialMessage();
            }
        }
        // A new dose replaces the old one instead of adding to it. lastPoisonTime is left alone,
        // so TickPoison may strike on its next call.
        poisonPerPeriod = amount;
    }

    /// <summary>A floating word over the unit, such as "Resist" or "Block".</summary>
    protected void ShowTick(string word)
    {
        var tick = AssetCache.GetEffect(EffectTemplates.BLOCK_TICK);
        if (tick == null)
            return;
        var canvas = Game.instance?.screenSpaceCanvas;
        if (canvas != null)
            tick.Transform.SetParent(canvas.Transform);
        var bounds = RendererBounds();
        tick.Transform.Position = new Vector3(bounds.Center.X, bounds.Center.Y + bounds.Extents.Y / HEALTH_TICK_RAISE_DIVISOR,
            Transform.Position.Z - HealthTick.TOWARD_VIEWER);
        var text = tick.GetComponentInChildren<Engine.Rendering.WorldText>(includeInactive: true);
        if (text != null)
            text.Text = word;
    }

    private void StartSlow()
    {
        slowStartTime = Now;
        hasBeenSlowed = true;
        var flake = AssetCache.GetEffect(EffectTemplates.SNOW_FLAKE);
        if (flake != null)
            flake.Transform.Position = Transform.Position + new Vector3(0f, SNOW_FLAKE_HEIGHT, 0f);
    }

    private void StepSlow()
    {
        if (!hasBeenSlowed)
            return;
        if (Now - slowStartTime > SLOW_TIME_PERIOD)
        {
            // Full speed must be restored here, because once the flag is cleared nothing in this
            // method touches the time scale again.
            SetSkeletonTimeScale(1f);
            hasBeenSlowed = false;
        }
        else if (!IsFalling())
            SetSkeletonTimeScale(GetSlowTimeScale());
    }

    /// <summary>Burn damage ticks at once and then every 4 s while the 10 s window lasts.</summary>
    public void UpdateBurn()
    {
        var now = Now;
        // The start time begins at negative infinity, so a unit that never burned has an infinite
        // elapsed time and leaves here.
        if (now - burnStartTime >= BURN_PERIOD || now - burnLastBurn <= 1f / BURN_TIMES_PER_SECOND)
            return;
        burnLastBurn = now;
        Damage(BURN_AMOUNT_PER_SECOND / BURN_TIMES_PER_SECOND, -(team?.direction ?? 1), null, false, false, DAMAGE_TYPE.FIRE, false);
    }

    /// <summary>The animation eases to a standstill, then the body stops, until the freeze runs out.</summary>
    public void UpdateFreeze()
    {
        if (!hasBeenFrozen)
            return;
        // If a slow is still running, StepSlow lowers the speed again on the next physics step.
        if (Now - freezeStartTime > FREEZE_TIME_PERIOD)
        {
            SetSkeletonTimeScale(1f);
            hasBeenFrozen = false;
            return;
        }
        if (IsFalling())
            return;
        var timeScale = skeletonAnimation?.State.TimeScale ?? freezeTimeScale;
        if (timeScale < FREEZE_STOP_TIME_SCALE)
        {
            if (rigidbody2d != null)
                rigidbody2d.Velocity = Vector2.Zero;
            SetSkeletonTimeScale(FREEZE_TIMESCALE);
            return;
        }
        // Closes a share of the remaining gap each step: a DeltaTime of 0.02 gives 0.02 * 4 = 8 %.
        // The clamp makes a step of 0.25 s or longer land on the target instead of passing it.
        freezeTimeScale = float.Lerp(freezeTimeScale, FREEZE_TIMESCALE, Math.Clamp(Clock.DeltaTime * FREEZE_EASE_RATE, 0f, 1f));
        SetSkeletonTimeScale(freezeTimeScale);
    }

    private void SetSkeletonTimeScale(float timeScale)
    {
        if (skeletonAnimation != null)
            skeletonAnimation.State.TimeScale = timeScale;
    }

    private void StartStun(float t, bool shouldFall)
    {
        if (IsStunned())
            return;
        // Without the null check, a unit with no army would count as an enemy when there is no
        // game, since both sides would be null.
        if (team != null && team == Game.instance?.enemyTeam)
            ReportGameServicesEvent("event_enemies_stunned");
        var now = Now;
        timeStunnedTill = now + (GetCurrentSkin().hasStunReduction ? SKIN_STUN_REDUCTION * t : t);
        SetDrag(runningDrag);
        // A dead unit is left out so that a fall cannot replace its death animation on track 0.
        if (shouldFall && !IsDead() && fallAnimations.Count > 0)
            PlayAnimation(RandomEntry(fallAnimations), false, 1f, 0, false);
    }

    public bool IsBurnt() => Now - burnStartTime < BURN_PERIOD;

    public bool IsSlowed() => hasBeenSlowed;

    public bool IsFrozen() => hasBeenFrozen;

    public bool IsPoisoned() => poisonPerPeriod > 0;

    public bool IsBeingDamaged() => Now - lastDamagedTime < BEING_DAMAGED_WINDOW;

    public bool IsZombie() => isZombie;
}
