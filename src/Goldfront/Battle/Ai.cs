using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Presentation;
using Goldfront.Units;

namespace Goldfront.Battle;

/// <summary>
/// The behaviour of one unit, made anew at every spawn: it picks an enemy, strikes it in reach, closes in on it when
/// near, and otherwise keeps the unit's place in the army's formation or walks it to its waypoint, blocking when
/// enemies come close. The kinds' AIs replace single operations and fall back on this decision tree.
/// </summary>
public class Ai
{
    /// <summary>How far ahead a target may stand for the unit to close in on it.</summary>
    public const float AGRO_RANGE = 5f;

    /// <summary>Seconds between two turns the AI asks of its unit.</summary>
    public const float DIRECTION_CHANGE_FREQUENCY = 1f;

    private const float WAYPOINT_TOLERANCE = 0.1f;
    private const float FOLLOW_RANGE = 4f;
    private const float FOLLOW_SLACK = 0.7f;
    private const float FOLLOW_REAIM_PERIOD = 5f;
    private const float THREAT_DISTANCE = 13f;
    private const float PROJECTILE_THREAT_TIME = 5f;
    private const float RETREAT_LIMIT = 21f;
    private const float RETREAT_HYSTERESIS = 4f;
    private const float FAR_FROM_TARGET_X = 7f;
    private const float BRAKING_DISTANCE = 0.5f;
    private const float PERSONALITY_LANE_PERIOD = 7f;

    public readonly Unit unit;
    public Unit? target;
    public Vector2 waypoint;
    public bool reachedWaypoint;
    public Unit? unitToFollowInFormation;
    public int rowInFormation;
    public int colInFormation;
    public int unitsInColumn;
    public Unit? unitToStayBehind;
    public float formationY;
    public bool isAtFrontOfFormation;
    public float safetyOffset;
    public bool hasMadeItToFormationAfterSpawn;
    public bool neededToRunAway;
    public float lastDirectionChangeTime;
    public float lastFollowUpdate;
    public float personalityControlledY;
    public float personalityNextYControlShift;

    /// <summary>The unit's game, kept at hand: reaching it through the unit brings the unit's object into the cache.</summary>
    protected readonly Runtime runtime;
    private bool deciding;
    private bool? runAwayThisStep;

    public Ai(Unit unit)
    {
        this.unit = unit;
        runtime = unit.Runtime;
        waypoint = Vector2.Zero;
        reachedWaypoint = true;
        hasMadeItToFormationAfterSpawn = false;
        safetyOffset = runtime.Random.Value * 3f;
    }

    protected float Now => runtime.Time.Time;

    /// <summary>One decision step, run by the army every physics step.</summary>
    public virtual void Update()
    {
        if (unit.hasBeenFrozen)
            return;
        BeginDecision();
        try
        {
            UpdateTarget();
            if (!Decide())
                return;
            hasMadeItToFormationAfterSpawn = true;
            UpdateBlock();
        }
        finally
        {
            EndDecision();
        }
    }

    /// <summary>
    /// Opens a decision step: until <see cref="EndDecision"/>, <see cref="NeedsToRunAway"/> is worked out once, as
    /// nothing it reads changes while the army's units decide, however often the step asks it.
    /// </summary>
    protected void BeginDecision()
    {
        deciding = true;
        runAwayThisStep = null;
    }

    protected void EndDecision() => deciding = false;

    /// <summary>Raises the guard when enemies are near and the unit stands.</summary>
    public virtual void UpdateBlock()
    {
        if (!unit.IsRunning() && IsUnderThreat() && !NeedsToRunAway())
            unit.Block();
    }

    /// <summary>
    /// Whether the unit must fall back: always while garrisoning (giants hold the line), and in DEFEND once it has
    /// gone too far ahead of its castle; a retreating unit comes back only a little behind the line where it turned.
    /// </summary>
    public virtual bool NeedsToRunAway()
    {
        // Nothing it reads changes during one decision step, which asks it several times.
        if (deciding && runAwayThisStep is { } known)
            return known;
        var answer = TestRunAway();
        if (deciding)
            runAwayThisStep = answer;
        return answer;
    }

    private bool TestRunAway()
    {
        if (unit == UserInterface.UnitSelected)
            return false;
        var team = unit.team;
        if (team == null)
            return false;
        if (team.stance == Team.Stance.GARRISON && unit.formationGroup != Formation.Group.GIANTS)
            return true;
        var castleX = team.castle.Transform.Position.X;
        var limit = RETREAT_LIMIT;
        if (Level.instance?.goldDistrubtionType == Level.GOLD_DISTRIBUTION_TYPE.GOLD_RUSH)
            limit = MathF.Abs(castleX - team.GetDefendPositionX()) + 7f;
        if (neededToRunAway)
            limit -= RETREAT_HYSTERESIS;
        var d = team.direction;
        if (team.stance == Team.Stance.DEFEND && X(unit) * d > (castleX + limit * d) * d && unit != team.UnitSelected)
        {
            neededToRunAway = true;
            return true;
        }
        neededToRunAway = false;
        return false;
    }

    /// <summary>
    /// Keeps the target or swaps it for one random enemy that is nearer by the weighted distance (a target in aggro
    /// range only for one 1.2 times nearer); while attacking, a barricade in the way is taken first.
    /// </summary>
    public virtual void UpdateTarget()
    {
        var team = unit.team;
        var enemy = team?.enemyTeam;
        if (target != null && (target.IsDead() || target.IsGarrisoned() || target.team != enemy))
            target = null;

        var current = target != null ? AiDistance(target, unit) : float.MaxValue;
        var factor = target != null && InAgroRange(target, unit) ? 1.2f : 1f;
        if (enemy != null && enemy.units.Count > 0)
        {
            var candidate = enemy.units[runtime.Random.Range(0, enemy.units.Count)];
            if (!candidate.IsDead() && !candidate.IsGarrisoned() && factor * AiDistance(candidate, unit) < current)
                target = candidate;
        }

        var game = Game.instance;
        if (game == null || team == null || team.stance != Team.Stance.ATTACK)
            return;
        var barricades = game.barricades;
        for (var i = 0; i < barricades.Count; i++)
        {
            var barricade = barricades[i];
            if (target == null)
            {
                target = barricade;
                continue;
            }
            var toBarricade = X(barricade) - X(unit);
            var toTarget = X(target) - X(unit);
            if (MathF.Abs(toBarricade) < MathF.Abs(toTarget) && Sign(toBarricade) == Sign(toTarget))
                target = barricade;
        }
    }

    /// <summary>Where to stand to strike the target: in front of it on the unit's side, ahead of a fleeing target.</summary>
    public virtual Vector2 GetTargetAttackSpot(Unit target, Unit unit)
    {
        var p = Position2(target);
        var body = target.rigidbody2d;
        if (body != null && Sign(body.Velocity.X) == Sign(X(target) - X(unit)))
            p.X += 0.8f * body.Velocity.X;
        if (target.type == Unit.Type.BARRICADE)
            p.Y = Y(unit);
        var side = Sign(X(unit) - p.X);
        return new Vector2(p.X + unit.attackRangeMultiplier * side * unit.attackRange * 0.7f, p.Y);
    }

    /// <summary>
    /// Steers toward a point: far off it first closes in x and lines up in depth only later; it turns at most once a
    /// second (except behind its own wall) and brakes in proportion over the last half unit.
    /// </summary>
    public virtual void RunToTarget(Unit unit, Vector2 point, bool adjustYEarly)
    {
        var own = unit.Transform.Position;
        var dx = point.X - own.X;
        var dy = point.Y - own.Y;
        var yForce = adjustYEarly || MathF.Abs(dx) < FAR_FROM_TARGET_X ? dy * unit.runPower : 0f;
        if (unit.directionFacing != Sign(dx) && Now - lastDirectionChangeTime <= DIRECTION_CHANGE_FREQUENCY
                                             && !IsBehindOwnWall(unit, own.X))
        {
            unit.Run(0f, yForce, false);
            return;
        }
        var xForce = MathF.Abs(dx) > BRAKING_DISTANCE ? Sign(dx) * unit.runPower : dx * unit.runPower;
        unit.Run(xForce, yForce, true);
        if (unit.directionFacing != Sign(dx))
            (unit.ai ?? this).lastDirectionChangeTime = Now;
    }

    /// <summary>The target is near enough to close in on: at most <see cref="AGRO_RANGE"/> ahead, or level or behind.</summary>
    public virtual bool InAgroRange(Unit? target, Unit unit)
    {
        if (target == null || NeedsToRunAway())
            return false;
        var d = Direction;
        return X(target) * d < (X(unit) + AGRO_RANGE * d) * d;
    }

    /// <summary>
    /// The target is in reach now: within the reach (second-line reach in column 1), shortened to a quarter against a
    /// target fleeing faster than 1 and to 0.8 otherwise, and level in depth; never from behind the own wall.
    /// </summary>
    public virtual bool CanAttack(Unit? target, Unit unit)
    {
        if (target == null || NeedsToRunAway())
            return false;
        var range = colInFormation == 1 ? unit.attackRangeSecondLine : unit.attackRange * unit.attackRangeMultiplier;
        var own = unit.Transform.Position;
        if (IsBehindOwnWall(unit, own.X))
            return false;
        if (IsBeingUserControlledByPro())
        {
            var spot = GetTargetAttackSpot(target, unit);
            return MathF.Abs(spot.X - own.X) < 0.15f * range && MathF.Abs(spot.Y - own.Y) < 0.1f;
        }
        var other = target.Transform.Position;
        var isBarricade = target.type == Unit.Type.BARRICADE;
        var tx = isBarricade ? other.X - 1.5f * Direction : other.X;
        var gap = MathF.Abs(tx - own.X);
        // Most units are out of reach of their target: that is known before the target's body is read (a fleeing
        // target only shortens the reach), and the body is the one part of the target nothing else of the step reads.
        if (!(gap < range * 0.8f) || !(MathF.Abs(other.Y - own.Y) < 0.2f || isBarricade))
            return false;
        var body = target.rigidbody2d;
        var fleeing = body != null && Sign(body.Velocity.X) == Sign(other.X - own.X) && MathF.Abs(body.Velocity.X) > 1f;
        return gap < range * (fleeing ? 0.25f : 0.8f);
    }

    /// <summary>
    /// The distance by which targets are compared: depth counts ten times, measured from the unit's formation row;
    /// statues count fifteen times further and miners three times, so fighters are preferred.
    /// </summary>
    public virtual float AiDistance(Unit target, Unit unit)
    {
        var other = target.Transform.Position;
        var dx = other.X - X(unit);
        var dy = other.Y - formationY;
        var weight = target.type == Unit.Type.STATUE ? 15f : target.IsMilitaryUnit() ? 1f : 3f;
        var squared = (10f * dy) * (10f * dy) + (weight * dx) * (weight * dx);
        var team = unit.team;
        if (team != null && team.UnitSelected == unit && team == Game.instance?.enemyTeam)
        {
            if (unit.type == Unit.Type.ZUZEZEDI)
                squared *= 0.4f;
            else if (unit.type == Unit.Type.ARCHER)
                squared *= 0.5f;
        }
        return MathF.Sqrt(squared);
    }

    public void SetWaypoint(float x, float y)
    {
        waypoint = new Vector2(x, y);
        reachedWaypoint = false;
    }

    /// <summary>The unit stands less than 0.1 from the point.</summary>
    public static bool AtWaypoint(Unit unit, float x, float y) =>
        Vector2.Distance(Position2(unit), new Vector2(x, y)) < WAYPOINT_TOLERANCE;

    /// <summary>Turns the unit, at most once per <see cref="DIRECTION_CHANGE_FREQUENCY"/>.</summary>
    public void FaceDirection(int direction)
    {
        if (Now - lastDirectionChangeTime <= DIRECTION_CHANGE_FREQUENCY)
            return;
        unit.FaceDirection(direction);
        lastDirectionChangeTime = Now;
    }

    /// <summary>
    /// Enemies are close: in DEFEND the enemy shot something in the last 5 s, or the enemy's front unit is within 13
    /// (plus this unit's own margin) in x.
    /// </summary>
    public bool IsUnderThreat()
    {
        var team = unit.team;
        var enemy = team?.enemyTeam;
        if (team == null || enemy == null)
            return false;
        if (team.stance == Team.Stance.DEFEND && Now - enemy.lastProjectileLaunchTime < PROJECTILE_THREAT_TIME)
            return true;
        var front = enemy.mostForwardUnit;
        return front != null && MathF.Abs(X(front) - X(unit)) < safetyOffset + THREAT_DISTANCE;
    }

    public bool IsInTheFormation() => hasMadeItToFormationAfterSpawn;

    /// <summary>
    /// The one enemy unit that a skilled tournament opponent steers directly while its AI still runs. Tournament
    /// opponents do not steer units yet, so for now no unit is steered this way.
    /// </summary>
    public bool IsBeingUserControlledByPro() => false;

    /// <summary>Steps 3 to 6 of the decision tree; true when the step goes on to mark the formation and block.</summary>
    private bool Decide()
    {
        if (CanAttack(target, unit))
        {
            unit.Attack();
            unit.ReleaseAttack();
            return true;
        }
        if (target != null && InAgroRange(target, unit)
                           && (isAtFrontOfFormation || target.type == Unit.Type.STATUE
                                                    || (target.type == Unit.Type.GIANT && colInFormation == 1)))
        {
            CloseIn(target);
            return true;
        }
        var leader = Leader();
        return leader != null ? FollowLeader(leader) : GoToWaypoint();
    }

    private void CloseIn(Unit target)
    {
        var spot = GetTargetAttackSpot(target, unit);
        if (IsBehindOwnWall(unit, spot.X))
            spot.X = unit.team!.wall!.Transform.Position.X + 0.1f * Direction;
        RunToTarget(unit, spot, false);
        if (Vector3.Distance(unit.Transform.Position, new Vector3(spot, 0f)) < 1f)
            FaceDirection(spot.X > X(unit) ? 1 : -1);
    }

    /// <summary>The unit ahead in the row, else the last settled unit of the group in front; none while garrisoning.</summary>
    private Unit? Leader()
    {
        if (unit.team == null || unit.team.stance == Team.Stance.GARRISON)
            return null;
        var selected = UserInterface.UnitSelected;
        var ahead = unitToFollowInFormation;
        if (IsAlive(ahead) && ahead != selected && !ahead!.IsBeingReaped && ahead.ai != null && ahead.ai.IsInTheFormation())
            return ahead;
        var front = unitToStayBehind;
        if (IsAlive(front) && front != selected && front!.ai != null && front.ai.IsInTheFormation())
            return front;
        return null;
    }

    /// <summary>Keeps one gap behind the leader in this unit's row; false when the unit is still far off its spot.</summary>
    private bool FollowLeader(Unit leader)
    {
        var team = unit.team!;
        var velocityX = leader.rigidbody2d?.Velocity.X ?? 0f;
        var spotY = Team.GetYPositionFromRow(rowInFormation, unitsInColumn);
        var spotX = X(leader) - Formation.ROW_GAP * team.direction + velocityX / 2f;
        spotX = spotX - team.GetXOffsetFromY(X(leader), Y(leader)) + team.GetXOffsetFromY(spotX, spotY);
        var spot = new Vector2(spotX, spotY);

        if (target != null && Vector3.Distance(unit.Transform.Position, new Vector3(spot, leader.Transform.Position.Z)) < WAYPOINT_TOLERANCE)
        {
            if (unit.type == Unit.Type.DUZEV)
                FaceDirection(team.direction);
            else
                FaceDirection(Sign(X(target) - X(unit)));
        }

        var gap = MathF.Abs(spotX - X(unit));
        if (gap < FOLLOW_RANGE)
        {
            if (!leader.IsStunned()
                && (gap > FOLLOW_SLACK || !leader.IsBeingDamaged() || Now - lastFollowUpdate > FOLLOW_REAIM_PERIOD))
            {
                RunToTarget(unit, spot, false);
                lastFollowUpdate = Now;
            }
            return true;
        }
        RunToTarget(unit, spot, false);
        lastFollowUpdate = Now;
        return false;
    }

    /// <summary>Walks to the waypoint; false until it is there.</summary>
    private bool GoToWaypoint()
    {
        var team = unit.team;
        if (AtWaypoint(unit, waypoint.X, waypoint.Y))
        {
            if (team != null)
                FaceDirection(team.direction);
            return true;
        }
        var game = Game.instance;
        if (IsBeingUserControlledByPro() && game != null && game.barricades.Count == 0)
        {
            if (Now > personalityNextYControlShift)
            {
                personalityControlledY = runtime.Random.Range(Game.BATTLEFIELD_BOTTOM, Game.BATTLEFIELD_TOP);
                personalityNextYControlShift = Now + runtime.Random.Range(0f, PERSONALITY_LANE_PERIOD);
            }
            var statueX = team?.enemyTeam?.statue?.Transform.Position.X ?? X(unit);
            RunToTarget(unit, new Vector2(statueX, personalityControlledY), true);
            return false;
        }
        RunToTarget(unit, waypoint, true);
        return false;
    }

    private int Direction => unit.team?.direction ?? 1;

    /// <summary>An x behind the unit's own wall (never true for a unit without a wall).</summary>
    private bool IsBehindOwnWall(Unit unit, float x)
    {
        var wall = unit.team?.wall;
        if (wall == null)
            return false;
        var d = unit.team!.direction;
        return x * d < wall.Transform.Position.X * d;
    }

    private static bool IsAlive(Unit? other) => other != null && GameObject.IsAlive(other.GameObject);

    private static float X(Unit u) => u.Transform.Position.X;

    private static float Y(Unit u) => u.Transform.Position.Y;

    private static Vector2 Position2(Unit u)
    {
        var p = u.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>+1 for zero and above, -1 below.</summary>
    private static int Sign(float value) => value >= 0f ? 1 : -1;
}
