using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Physics2D;

namespace Goldfront.Units;

/// <summary>
/// The AI of field and wall archers alike. Each step it aims at its target with the ballistic launch angle, leading a
/// moving target, draws the bow and lets go once fully drawn and on target; it keeps a shooting distance, and a wall
/// archer shoots only from its post behind the wall and only while it is on duty.
/// </summary>
public partial class ArcherAi : Ai
{
    /// <summary>The launch speed of an arrow at full draw.</summary>
    public const float ARROW_SPEED = 15f;

    private const float AIM_HOLD_TIME = 2f;
    private const float AIM_RANGE_MARGIN = 2f;
    private const float DRAW_LANE = 1f;
    private const float TOO_CLOSE = 0.8f;
    private const float LANE = 0.1f;
    private const float LANE_OF_A_TARGET_CHANGING_LANES = 0.6f;
    private const float CHANGING_LANES_SPEED = 1f;
    private const float POST_TOLERANCE = 0.2f;
    private const float SHOOTING_DISTANCE = 3f;
    private const float KEEP_POSITION_FROM = 0.9f;
    private const float KITING_DISTANCE_SHARE = 0.9f;
    private const float KITING_WALL_MARGIN = 3f;
    private const float KITING_TOO_CLOSE = 4f;
    private const float WALL_STEP_IN = 0.1f;
    private const float TURN_AT_SPOT = 0.2f;
    private const float FAR_FROM_POINT_X = 7f;
    private const float BRAKING_DISTANCE = 0.5f;
    private const float DEPTH_WEIGHT = 10f;

    public bool isAiming;
    public float lastNotAimingTime;

    private readonly Archer archer;
    private PhysicsWorld? physics;

    public ArcherAi(Archer archer) : base(archer) => this.archer = archer;

    private static float X(Unit u) => u.Transform.Position.X;

    private static float Y(Unit u) => u.Transform.Position.Y;

    private static float Sign(float value) => value >= 0f ? 1f : -1f;

    public override void Update()
    {
        BeginDecision();
        try
        {
            Decide();
        }
        finally
        {
            EndDecision();
        }
    }

    private void Decide()
    {
        var drawing = Aim();
        UpdateTarget();
        if (CanAttack(target, unit))
        {
            var kite = ShouldKite();
            var ready = archer.IsAttacking(false) && archer.IsBowDrawn() && archer.IsAimed();
            if (drawing && ready && !kite)
            {
                archer.ReleaseAttack();
                return;
            }
            if (kite)
                RunToTarget(unit, GetTargetAttackSpot(target!, unit), false);
            return;
        }
        if (target != null && InAgroRange(target, unit) && (!archer.isCastleArcher || archer.isCastleArcherActivated))
        {
            CloseIn(target);
            return;
        }
        if (AtWaypoint(unit, waypoint.X, waypoint.Y))
        {
            if (target != null)
                FaceDirection(X(target) > X(unit) ? 1 : -1);
            hasMadeItToFormationAfterSpawn = true;
        }
        else
        {
            RunToTarget(unit, waypoint, true);
        }
    }

    /// <summary>Aims at the target where it will be when the arrow arrives and draws when it can be reached;
    /// true when the bow was drawn this step.</summary>
    private bool Aim()
    {
        if (target == null || !ShouldAim(target, unit))
        {
            isAiming = false;
            lastNotAimingTime = Now;
            archer.targetAim = 0f;
            archer.UnDrawBow();
            return false;
        }
        isAiming = true;
        var dx = X(target) - X(unit);
        var s = Sign(dx);
        var body = target.rigidbody2d;
        var lead = body != null ? MathF.Abs(dx) / ARROW_SPEED * body.Velocity.X : 0f;
        var able = false;
        physics ??= PhysicsWorld.Of(runtime);
        var angle = AimAngle(MathF.Abs(lead + dx), ref able, ARROW_SPEED, physics.Gravity.Y, runtime.Time.FixedDeltaTime);
        archer.targetAim = archer.directionFacing == 1f ? -s * angle : s * angle;
        archer.directionFacing = s;
        if (able && MathF.Abs(Y(target) - Y(unit)) < DRAW_LANE)
        {
            archer.DrawBowGradually(1f);
            return true;
        }
        archer.UnDrawBow();
        return false;
    }

    private void CloseIn(Unit target)
    {
        var spot = GetTargetAttackSpot(target, unit);
        var team = unit.team;
        if (archer.isCastleArcher)
        {
            RunToTargetCastleArcher(spot, false);
            if (team != null)
                FaceDirection(team.direction);
        }
        else
        {
            if (IsBehindOwnWall(spot.X) && team?.wall != null)
                spot.X = team.wall.Transform.Position.X + WALL_STEP_IN * team.direction;
            RunToTarget(unit, spot, false);
        }
        if (MathF.Abs(spot.X - X(unit)) < TURN_AT_SPOT)
            unit.FaceDirection(X(target) > X(unit) ? 1 : -1);
    }

    /// <summary>
    /// The flatter launch angle that brings an arrow leaving at speed <paramref name="v"/> back to its launch height
    /// at the horizontal <paramref name="distance"/>, under the physics world's gravity; negative for a downward
    /// gravity. Out of reach, the flag is cleared and the angle is 0.
    /// </summary>
    public static float AimAngle(float distance, ref bool isAbleToHitTarget, float v)
    {
        var runtime = Runtime.Current;
        return AimAngle(distance, ref isAbleToHitTarget, v, PhysicsWorld.Of(runtime).Gravity.Y, runtime.Time.FixedDeltaTime);
    }

    /// <summary>
    /// <see cref="AimAngle(float, ref bool, float)"/> for a gravity <paramref name="g"/> and a physics step
    /// <paramref name="dt"/>. The physics moves a body by semi-implicit Euler steps, whose path through the sampled
    /// points is the exact arc of a launch with its upward speed lowered by |g|·dt/2, so the angle is solved for that
    /// arc: v²·sin 2θ + g·dt·v·cos θ + g·d = 0, taking the root below the angle of greatest reach.
    /// </summary>
    public static float AimAngle(float distance, ref bool isAbleToHitTarget, float v, float g, float dt)
    {
        isAbleToHitTarget = true;
        if (distance == 0f || g == 0f)
            return 0f;
        if (v <= 0f)
        {
            isAbleToHitTarget = false;
            return 0f;
        }
        var arc = new Arc(v, MathF.Abs(g), dt, MathF.Abs(distance));
        // The reach grows with the angle up to the angle of greatest reach, a little above 45 degrees.
        var reach = Reach.For(v, MathF.Abs(g), dt);
        if (arc.FallsShort(reach))
        {
            isAbleToHitTarget = false;
            return 0f;
        }
        var degrees = arc.FlatterDegrees(reach);
        // Gravity pulling down gives a negative angle; the sign follows the distance's.
        if (g < 0f)
            degrees = -degrees;
        return distance < 0f ? -degrees : degrees;
    }

    /// <summary>
    /// Whether to aim: an aim once begun is held for 2 s; otherwise a field archer does not aim while its army
    /// garrisons or it falls back, and any archer aims at targets within its range and a little more.
    /// </summary>
    public bool ShouldAim(Unit? target, Unit unit)
    {
        if (target == null)
            return false;
        if (isAiming && Now - lastNotAimingTime < AIM_HOLD_TIME)
            return true;
        if (!archer.isCastleArcher && (unit.team?.stance == Team.Stance.GARRISON || NeedsToRunAway()))
            return false;
        return MathF.Abs(X(target) - X(unit)) < GetRange() + AIM_RANGE_MARGIN;
    }

    /// <summary>Only the archer a skilled tournament opponent steers keeps its distance from enemies that close in.</summary>
    public bool ShouldKite()
    {
        if (!IsBeingUserControlledByPro() || target == null)
            return false;
        var wall = unit.team?.wall;
        if (wall != null && MathF.Abs(X(unit) - wall.Transform.Position.X) < KITING_WALL_MARGIN)
            return false;
        var distance = MathF.Abs(X(target) - X(unit));
        if (distance < KITING_TOO_CLOSE)
            return true;
        return archer.IsReloading() && distance < KITING_DISTANCE_SHARE * archer.range;
    }

    public float GetRange() => archer.isCastleArcher ? archer.castleArcherRange : archer.range;

    /// <summary>A wall archer's post: one step behind its wall.</summary>
    public float WallPositionX()
    {
        var team = unit.team;
        if (team == null)
            return X(unit);
        return (team.wall?.Transform.Position.X ?? team.castle.Transform.Position.X) - team.direction;
    }

    public override bool InAgroRange(Unit? target, Unit unit)
    {
        if (target == null)
            return false;
        if (!archer.isCastleArcher && (unit.team?.stance == Team.Stance.GARRISON || NeedsToRunAway()))
            return false;
        return MathF.Abs(X(target) - X(unit)) < GetRange();
    }

    /// <summary>
    /// Whether to shoot now: on duty at its post (a wall archer) or in front of its wall (a field archer), not too
    /// close, in the target's lane (any lane for a barricade, a wider one for a target changing lanes) and in range.
    /// </summary>
    public override bool CanAttack(Unit? target, Unit unit)
    {
        if (target == null)
            return false;
        var castle = archer.isCastleArcher;
        if (!castle && (unit.team?.stance == Team.Stance.GARRISON || NeedsToRunAway()))
            return false;
        if (castle && (!archer.isCastleArcherActivated || MathF.Abs(X(unit) - WallPositionX()) >= POST_TOLERANCE))
            return false;
        if (!castle && IsBehindOwnWall(X(unit)))
            return false;
        var distance = MathF.Abs(X(target) - X(unit));
        // The range first: the target's body, read for the lane, is read by nothing else of the step of an archer
        // whose target is out of its range.
        if (distance < TOO_CLOSE || !(distance < GetRange()))
            return false;
        if (target.type != Unit.Type.BARRICADE)
        {
            var body = target.rigidbody2d;
            var lane = body != null && MathF.Abs(body.Velocity.Y) > CHANGING_LANES_SPEED ? LANE_OF_A_TARGET_CHANGING_LANES : LANE;
            if (MathF.Abs(Y(target) - Y(unit)) >= lane)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Where to shoot from: a wall archer's post; a field archer 3 from its target on its own side (far back while
    /// kiting), keeping its place when it is in range already and in front of its wall.
    /// </summary>
    public override Vector2 GetTargetAttackSpot(Unit target, Unit unit)
    {
        if (archer.isCastleArcher)
            return new Vector2(WallPositionX(), Y(unit));
        var s = Sign(X(unit) - X(target));
        var distance = MathF.Abs(X(target) - X(unit));
        float x;
        if (ShouldKite())
            x = X(target) + s * KITING_DISTANCE_SHARE * GetRange();
        else if (distance < GetRange() && distance > KEEP_POSITION_FROM && !IsBehindOwnWall(X(unit)))
            x = X(unit);
        else
            x = X(target) + SHOOTING_DISTANCE * s;
        var y = target.type == Unit.Type.BARRICADE ? Y(unit) : Y(target);
        return new Vector2(x, y);
    }

    public override void RunToTarget(Unit unit, Vector2 point, bool adjustYEarly) => Steer(point, adjustYEarly, face: true);

    /// <summary>A wall archer steps along its wall without turning away from the field.</summary>
    public void RunToTargetCastleArcher(Vector2 point, bool adjustYEarly) => Steer(point, adjustYEarly, face: false);

    private void Steer(Vector2 point, bool adjustYEarly, bool face)
    {
        var dx = point.X - X(unit);
        var y = adjustYEarly || MathF.Abs(dx) < FAR_FROM_POINT_X ? (point.Y - Y(unit)) * unit.runPower : 0f;
        var x = MathF.Abs(dx) > BRAKING_DISTANCE ? Sign(dx) * unit.runPower : dx * unit.runPower;
        unit.Run(x, y, face);
    }

    /// <summary>Distance to a target with depth counting ten times, measured from the archer's formation row.</summary>
    public override float AiDistance(Unit target, Unit unit)
    {
        var dx = X(target) - X(unit);
        // Before the formation has placed the archer it has no row; its own depth stands in.
        var rowY = unitsInColumn > 0 ? Team.GetYPositionFromRow(rowInFormation, unitsInColumn) : Y(unit);
        var dy = Y(target) - rowY;
        return MathF.Sqrt(dx * dx + DEPTH_WEIGHT * dy * (DEPTH_WEIGHT * dy));
    }

    private bool IsBehindOwnWall(float x)
    {
        var team = unit.team;
        var wall = team?.wall;
        if (team == null || wall == null)
            return false;
        return x * team.direction < wall.Transform.Position.X * team.direction;
    }
}
