/*
 * Carries a unit's close combat: when a swing may begin, which attack animation it plays, whom a
 * blow strikes and how the guard goes up. StartSwing only starts the animation and clears hasHit;
 * the blow is dealt separately by StrikeInReach, which picks a victim through FindTargetHit,
 * damages it, may push it and may spread splash damage. Swings and guard share two animation
 * tracks, 0 for the body and 1 for the block overlay, so each has to mind what the other left
 * there. Splash victims pass through one list that must be empty between uses.
 */
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Presentation;
using Goldfront.Presentation.Sound;

namespace Goldfront.Units;

public partial class Unit
{
    /// <summary>A projectile the player's steered unit launched becomes the one the archer panel's camera button
    /// follows.</summary>
    protected void FollowWhenSteered(Engine.Core.GameObject projectile)
    {
        if (this == UserInterface.UnitSelected && Hud.instance?.archerControls?.GetComponent<ArcherControls>() is { } panel)
            panel.arrow = projectile;
    }

    private const float PUSH_FORCE_FACTOR = 10f;
    /// <summary>
    /// Slack on the attack range: with a reach of 2, units closer than 3 in x can be struck, and
    /// barricades closer than 5 by the factor below.
    /// </summary>
    private const float TARGET_REACH_FACTOR = 1.5f;
    private const float TARGET_DEPTH_REACH = 3f;
    private const float BARRICADE_REACH_FACTOR = 2.5f;
    private const float SPLASH_BARRICADE_RANGE = 2f;
    private const float SPEED_TO_TURN_WHEN_BLOCKING = 0.5f;

    /// <summary>
    /// The tests only read state, so asking is free of side effects; StartSwing does not repeat
    /// them and checks CanAttack alone.
    /// </summary>
    private bool CanStartSwing()
    {
        // A garrisoned army holds its swings, except its giants, the steered unit and a unit being reaped.
        if (this != UserInterface.UnitSelected && team?.stance == Team.Stance.GARRISON &&
            formationGroup != Formation.Group.GIANTS && !isBeingReaped)
            return false;
        // With true, IsAttacking already turns false near the end of a swing, so the next one can
        // be started before the present one runs out.
        if (IsAttacking(true))
            return false;
        return !IsStunned();
    }

    private void StartSwing()
    {
        if (!CanAttack())
            return;
        hasHit = false;
        RemoveAllArrows();
        var isSelected = this == UserInterface.UnitSelected;
        // Both conditions are needed: the perk speeds up swings only while the player steers this
        // unit.
        var timeScale = isSelected && GetCurrentSkin().hasUserControlledSpeedAndAttackSpeed ? USER_CONTROLLED_ATTACK_SPEED : 1f;
        // Drawn once and kept, because the last branch may have to queue the very same animation
        // it plays.
        var attack = RandomEntry(attackAnimations);
        if (ai != null && !ai.isAtFrontOfFormation && attackAnimationsSecondLine.Count > 0 && !isSelected)
            PlayAnimation(RandomEntry(attackAnimationsSecondLine), false, timeScale, 0, false);
        else if (IsBlocking() && attackWhileBlockingAnimations.Count > 0)
        {
            // The overlay on track 1 would otherwise keep the guard pose over the attack now
            // starting on track 0.
            skeletonAnimation?.State.ClearTrack(1);
            PlayAnimation(RandomEntry(attackWhileBlockingAnimations), false, timeScale, 0, false);
        }
        else
        {
            // If this swing is already playing at the same time scale, the call leaves it alone,
            // so the check below can still find it near its end and queue a repeat. A different
            // swing replaces the current one at once.
            PlayAnimation(attack, false, timeScale, 0, false);
            // A swing close to its end has the same swing follow it at once.
            if (IsAttacking(false) && !IsAttacking(true))
                PlayAnimation(attack, false, timeScale, 0, true);
        }
        // A steered unit keeps the facing it has; others turn toward their target even when it has
        // moved behind them.
        if (ai?.target != null && !isSelected)
            directionFacing = Sign(ai.target.Transform.Position.X - Transform.Position.X);
    }

    /// <summary>
    /// Returns the unit struck, or null when nothing was in reach and no damage was dealt.
    /// </summary>
    private Unit? StrikeInReach(float damage)
    {
        var target = FindTargetHit();
        if (target == null)
            return null;
        target.Damage(damage, directionFacing, this, false, true, DAMAGE_TYPE.NORMAL, false);
        // The attacker decides whether its blows push.
        if (target.rigidbody2d != null && CanBePushed())
        {
            // The push follows the positions, not the facing, so it drives the target away from
            // the attacker; a push power of 30 gives a force of 300.
            var push = attackPushPower * PUSH_FORCE_FACTOR * Sign(target.Transform.Position.X - Transform.Position.X);
            target.rigidbody2d.AddForce(new Vector2(push, 0f));
        }
        if (GetCurrentSkin().hasUserControlledSplash && this == UserInterface.UnitSelected)
            SplashDamage(target.Transform.Position, USER_CONTROLLED_SPLASH_MODIFIER * damage, target);
        return target;
    }

    /// <summary>
    /// The unit or barricade a blow in the facing direction strikes: the AI's target when it is in reach, else the
    /// nearest in x (a barricade only when strictly nearer than every unit in reach).
    /// </summary>
    public Unit? FindTargetHit()
    {
        // Only formation column 1 uses the second-line range; a unit without an AI gets the normal
        // one.
        var reach = (ai?.colInFormation == 1 ? attackRangeSecondLine : attackRange) * attackRangeMultiplier;
        var own = Transform.Position;
        var aiTarget = ai?.target;
        Unit? best = null;
        var bestDistance = float.PositiveInfinity;
        var enemies = team?.enemyTeam?.units;
        if (enemies != null)
        {
            for (var i = 0; i < enemies.Count; i++)
            {
                var candidate = enemies[i];
                var p = candidate.Transform.Position;
                var dx = MathF.Abs(p.X - own.X);
                // All limits are strict: a unit exactly at the reach or depth limit is passed
                // over, as is one on the side the attacker does not face.
                if (dx >= TARGET_REACH_FACTOR * reach || Sign(p.X - own.X) != directionFacing ||
                    MathF.Abs(p.Y - own.Y) >= TARGET_DEPTH_REACH)
                    continue;
                // The AI's target ends the search at once, even when a nearer enemy was already
                // found.
                if (candidate == aiTarget)
                    return candidate;
                if (dx < bestDistance)
                {
                    best = candidate;
                    bestDistance = dx;
                }
            }
        }
        // Barricades are tested in x only, with no depth limit, and compete with the best unit
        // distance carried over from the loop above.
        var barricades = Game.instance?.barricades;
        if (barricades != null)
        {
            for (var i = 0; i < barricades.Count; i++)
            {
                var barricade = barricades[i];
                var x = barricade.Transform.Position.X;
                var dx = MathF.Abs(own.X - x);
                if (dx >= BARRICADE_REACH_FACTOR * reach || Sign(x - own.X) != directionFacing)
                    continue;
                if (barricade == aiTarget)
                    return barricade;
                if (dx < bestDistance)
                {
                    best = barricade;
                    bestDistance = dx;
                }
            }
        }
        return best;
    }

    /// <summary>
    /// Collects everyone in range first and damages afterwards, so the walk over the enemy list is
    /// over before any blow can affect it.
    /// </summary>
    private void DamageAround(Vector3 position, float amount, Unit? targetHit)
    {
        var enemies = team?.enemyTeam?.units;
        if (enemies != null)
        {
            for (var i = 0; i < enemies.Count; i++)
            {
                var enemy = enemies[i];
                if (enemy == targetHit)
                    continue;
                var p = enemy.Transform.Position;
                if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(position.X, position.Y)) < USER_CONTROLLED_SPLASH_RANGE)
                    targetsToHitWithSplash.Add(enemy);
            }
        }
        var barricades = Game.instance?.barricades;
        if (barricades != null)
            for (var i = 0; i < barricades.Count; i++)
                if (MathF.Abs(barricades[i].Transform.Position.X - Transform.Position.X) < SPLASH_BARRICADE_RANGE)
                    targetsToHitWithSplash.Add(barricades[i]);
        var direction = team?.direction ?? (int)directionFacing;
        // Enemies were added before barricades, so four enemies in range use up the limit of 4 and
        // no barricade is hit.
        var count = Math.Min(targetsToHitWithSplash.Count, USER_CONTROLLED_SPLASH_HIT_LIMIT);
        for (var i = 0; i < count; i++)
            targetsToHitWithSplash[i].Damage(amount, direction, this, false, true, DAMAGE_TYPE.NORMAL, false);
        targetsToHitWithSplash.Clear();
    }

    /// <summary>Raises the guard: the block overlay, the blocking pose, and a turn toward the threat.</summary>
    public void Block()
    {
        if (IsStunned() || isBeingReaped || blockAnimations.Count == 0)
            return;
        // Repeated block commands only renew the time below; the pose is not restarted, and a
        // swing in progress is not cut short.
        if (!IsInBlockAnimation() && !IsAttacking(false))
            EnterBlockPose();
        // IsBlocking counts from here, so a guard lasts half a second past the latest call. During
        // a swing the time is still set, but IsBlocking stays false until the swing is over.
        blockTime = Now;
        if (Velocity.Length() < SPEED_TO_TURN_WHEN_BLOCKING && this != UserInterface.UnitSelected &&
            !IsAtEndOfAttackAnimationAndSoCanNotChangeDirections())
        {
            var target = ai?.target;
            // Without a target the unit faces its army's direction, and without an army it keeps
            // its facing.
            directionFacing = target != null ? Sign(target.Transform.Position.X - Transform.Position.X) : team?.direction ?? directionFacing;
        }
    }

    private void EnterBlockPose()
    {
        RemoveAllArrows();
        if (skeletonAnimation == null)
            return;
        var state = skeletonAnimation.State;
        var body = state.GetCurrent(0);
        // Read before the calls below replace the body animation that the answer depends on.
        var running = IsRunning();
        if (body != null && state.GetCurrent(1) == null)
        {
            if (body.Animation.Name.Contains("Stand", StringComparison.Ordinal))
                SoundManager.PlayRandomSound(blockSound, Transform.Position, 0.3f, true, 255, SoundManager.MIXER_GROUP.DUCK3);
            // The overlay starts as a copy of the body's pose, so raising the guard does not jump.
            var copy = running && basicRunWithOnlyArms != null
                ? state.SetAnimation(1, basicRunWithOnlyArms, false)
                : state.SetAnimation(1, body.Animation, false);
            copy.TrackTime = body.AnimationTime;
            skeletonAnimation.Refresh();
        }
        // A running unit whose kind has no blocking run falls through to the standing guard, if it
        // has one; with neither, the body animation stays as it is.
        if (running && runWhileBlockingAnimations.Count > 0)
            PlayAnimation(RandomEntry(runWhileBlockingAnimations), true, GetRunModifier(), 0, false);
        else if (standWhileBlockingAnimations.Count > 0)
            PlayAnimation(RandomEntry(standWhileBlockingAnimations), false, 1f, 0, false);
    }
}
