using System.Numerics;
using Goldfront.Battle;
using Goldfront.Presentation;

namespace Goldfront.Units;

public partial class Unit
{
    /// <summary>Units stop this far in front of the opposing wall.</summary>
    public const float ENEMY_WALL_STOP_DISTANCE = 1.2f;

    /// <summary>Half the width of the band around a barricade that no unit enters.</summary>
    public const float BARRICADE_HALF_BAND = 1.5f;

    /// <summary>Depth movement is weaker than movement along the field by this factor.</summary>
    public const float DEPTH_FORCE_DIVISOR = 1.5f;

    /// <summary>The base per-physics-step update; the kinds' steps call it.</summary>
    private void PhysicsStep()
    {
        if (team == null)
            return;
        UpdateBurn();
        UpdateSlow();
        UpdateFreeze();
        // Mostly the animation already runs at full speed; only then is there no need to ask why it should.
        if (animationState != null && animationState.TimeScale != 1f && MustRunAtFullTimeScale())
            animationState.TimeScale = 1f;
        if (hasBeenFrozen)
            return;
        var game = Game.instance;
        if (isBeingReaped && game != null && game.winningTeam == null)
            BaseRun(team.direction * 1000f, 0f, true);
        if (UserInterface.instance == null)
            return;
        HoldWithinWalls(game);
        RegenerateIfControlled();
        HealInGarrison();
        TickPoison();
    }

    private void HoldWithinWalls(Game? game)
    {
        var dir = team!.direction;
        var x = Transform.Position.X;
        var isSelected = this == UserInterface.UnitSelected;
        if (team.wall != null && (!isGarrisoned || isSelected))
        {
            var wallX = team.wall.Transform.Position.X;
            // The right army's zone lies behind its wall and the left army's in front of it.
            if (dir * x < dir * wallX + dir * WALL_THICKNESS && (Sign(Velocity.X) != dir || isSelected))
                Run(runPower * dir, 0f, true);
        }
        var enemyWall = team.enemyTeam?.wall;
        if (enemyWall != null)
        {
            var stopX = enemyWall.Transform.Position.X + team.enemyTeam!.direction * ENEMY_WALL_STOP_DISTANCE;
            if (dir * x > dir * stopX)
                PutAtX(stopX);
        }
        if (game == null)
            return;
        var barricades = game.barricades;
        for (var i = 0; i < barricades.Count; i++)
        {
            var barricadeX = barricades[i].Transform.Position.X;
            x = Transform.Position.X;
            if (barricadeX - BARRICADE_HALF_BAND < x && x < barricadeX + BARRICADE_HALF_BAND)
                PutAtX(x < barricadeX ? barricadeX - BARRICADE_HALF_BAND : barricadeX + BARRICADE_HALF_BAND);
        }
    }

    /// <summary>Moves the unit along the field only, keeping its depth, and stops it.</summary>
    private void PutAtX(float x)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(x, p.Y, p.Z);
        if (rigidbody2d != null)
            rigidbody2d.Velocity = Vector2.Zero;
    }

    /// <summary>An army's controlled unit heals on its army's own clock, so two steered units never share ticks.</summary>
    private void RegenerateIfControlled()
    {
        if (health >= maxHealth || team!.UnitSelected != this)
            return;
        var now = Now;
        if (now - team.lastHealthRegenTime > healthRegenTimePeriod)
        {
            Heal((int)(healthRegenPerSecondWhenUserControlled * healthRegenTimePeriod), false, false);
            team.lastHealthRegenTime = now;
            lastHealthChange = now;
        }
    }

    private void HealInGarrison()
    {
        if (health >= maxHealth || team != Game.instance?.friendlyTeam || !IsGarrisoned())
            return;
        var now = Now;
        if (now - lastGarrisonHealthTime > garrisonTimePeriod)
        {
            Heal((int)(garrisonTimePeriod * garrisonHealRatePerSecond), true, false);
            lastGarrisonHealthTime = now;
        }
    }

    private void TickPoison()
    {
        if (poisonPerPeriod <= 0)
            return;
        var now = Now;
        if (now - lastPoisonTime > poisonTimePeriod)
        {
            Damage(poisonPerPeriod, 0f, null, false, false, DAMAGE_TYPE.POISON, false);
            lastPoisonTime = now;
        }
    }

    /// <summary>Adds one run force, clamped to the run power; depth movement is weaker.</summary>
    public void BaseRun(float x, float y, bool shouldFaceDirection)
    {
        if (!CanRun() || (x == 0f && y == 0f))
            return;
        var limit = runPower;
        if (this == UserInterface.UnitSelected)
        {
            var perks = GetCurrentSkin();
            if (perks.hasUserControlledExtraSpeed || perks.hasUserControlledSpeedAndAttackSpeed)
                limit *= USER_CONTROLLED_EXTRA_SPEED;
        }
        x = Math.Clamp(x, -limit, limit);
        y = Math.Clamp(y, -limit, limit);
        if (shouldFaceDirection)
            intendedRunDirection = Sign(x);
        rigidbody2d?.AddForce(new Vector2(x, y / DEPTH_FORCE_DIVISOR));
        lastRunCommand = Now;
    }

    private bool IsFreeToRun()
    {
        if (IsStunned() || hasBeenFrozen || IsDead())
            return false;
        if (Current(0) == null)
            return true;
        return !IsAttacking(false);
    }

    private void ApplyDragFromState()
    {
        if (rigidbody2d == null)
            return;
        float drag;
        var fall = FallEntry();
        var sinceRun = Now - lastRunCommand;
        if (fall != null && IsFallInProgress(fall))
        {
            if (skeletonAnimation != null)
                skeletonAnimation.State.TimeScale = 1f;
            drag = fall.AnimationTime < FALL_SLIDE_TIME ? 0f : FALL_DRAG;
        }
        else if (IsStunned())
            drag = runningDrag;
        else if (sinceRun >= RUN_COMMAND_FRESHNESS)
            drag = sinceRun > IDLE_TIME_FOR_STATIC_DRAG ? staticDrag : stoppingDrag;
        else
            drag = IsBlocking() && blockingDrag != 0f ? blockingDrag : runningDrag;
        // A slowed or freezing unit is braked harder.
        var timeScale = animationState?.TimeScale ?? 1f;
        rigidbody2d.Drag = drag / Math.Clamp(timeScale, 0.00001f, 1f);
    }

    private const float FALL_SLIDE_TIME = 0.8f;
    private const float FALL_DRAG = 4f;
    private const float RUN_COMMAND_FRESHNESS = 0.1f;
    private const float IDLE_TIME_FOR_STATIC_DRAG = 1f;

    /// <summary>Turns the unit unless it is in the middle of a swing.</summary>
    public void FaceDirection(int direction)
    {
        if (IsAtEndOfAttackAnimationAndSoCanNotChangeDirections())
            return;
        directionFacing = direction;
        intendedRunDirection = direction;
    }

    /// <summary>
    /// Keeps the body within the battlefield's depth band, turning any depth speed into speed along the field; then
    /// drops the collider, which only serves the spawn frame, and sets the drag.
    /// </summary>
    public void PhysicsDragAndBounds()
    {
        if (rigidbody2d != null)
        {
            var y = rigidbody2d.Position.Y;
            if (y > Game.BATTLEFIELD_TOP)
                ClampDepth(Game.BATTLEFIELD_TOP);
            else if (Transform.Position.Y < Game.BATTLEFIELD_BOTTOM)
                ClampDepth(Game.BATTLEFIELD_BOTTOM);
        }
        DropSpawnCollider();
        UpdateDrag();
    }

    /// <summary>Turns off the collider that only serves the spawn frame; asked every frame, it is touched once.</summary>
    protected void DropSpawnCollider()
    {
        if (collider2d == null || collider2d == droppedCollider)
            return;
        collider2d.Enabled = false;
        droppedCollider = collider2d;
    }

    // The collider this unit turned off since its spawn turned it on; only a spawn turns a unit's collider on.
    private Engine.Physics2D.Collider2D? droppedCollider;

    private void ClampDepth(float y)
    {
        var body = rigidbody2d!;
        var velocity = body.Velocity;
        body.Velocity = new Vector2(velocity.Length() * Sign(velocity.X), 0f);
        var z = Transform.Position.Z;
        body.Position = new Vector2(body.Position.X, y);
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, z);
    }

    private static float Sign(float value) => value >= 0f ? 1f : -1f;

    protected Vector2 Velocity => rigidbody2d?.Velocity ?? Vector2.Zero;
}
