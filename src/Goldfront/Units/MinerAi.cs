using System.Numerics;
using Goldfront.Battle;

namespace Goldfront.Units;

/// <summary>
/// The miner's AI: it keeps a mine with a free spot, walks to its spot and digs, runs home once the bag is full (or
/// when it comes near its wall with any gold), and only fights when its army garrisons or there is nothing to dig.
/// </summary>
public class MinerAi : Ai
{
    private const float HOME_STRETCH = 4f;
    private const float AT_SPOT = 0.1f;
    private const float CANDIDATE_SLACK = 1.2f;
    private const float FAR_FROM_POINT_X = 7f;
    private const float BRAKING_DISTANCE = 0.5f;

    public Mine? currentMine;
    public bool isAbleToMine = true;

    private readonly Miner miner;

    public MinerAi(Miner miner) : base(miner) => this.miner = miner;

    public override void Update()
    {
        var tookNewMine = UpdateMineTarget();
        var team = unit.team;
        if (team == null)
            return;
        var x = unit.Transform.Position.X;
        var wallX = team.wall?.Transform.Position.X ?? team.castle.Transform.Position.X;
        if (miner.IsBagFull() || (miner.goldInBag >= 1 && MathF.Abs(x - wallX) < HOME_STRETCH))
        {
            unit.Run(unit.runPower * -team.direction, 0f, true);
            return;
        }
        if (isAbleToMine && currentMine != null && team.stance != Team.Stance.GARRISON)
        {
            // A second look can only differ from the first when the first took a new mine: that look lets the old
            // mine give up this miner's spot. Otherwise it would find the same again, so it is spared.
            if (tookNewMine)
                UpdateMineTarget();
            if (currentMine == null)
                return;
            var spot = currentMine.GetMiningSpotForMiner(miner);
            var here = unit.Transform.Position;
            if (MathF.Abs(spot.X - here.X) < AT_SPOT && MathF.Abs(spot.Y - here.Y) < AT_SPOT)
                miner.MineGold(currentMine);
            else
                RunToTarget(unit, new Vector2(spot.X, spot.Y), false);
            return;
        }
        UpdateTarget();
        if (CanAttack(target, unit))
            unit.Attack();
        else if (target != null && InAgroRange(target, unit))
            RunToTarget(unit, GetTargetAttackSpot(target, unit), false);
        else if (!reachedWaypoint)
        {
            RunToTarget(unit, waypoint, false);
            if (AtWaypoint(unit, waypoint.X, waypoint.Y))
                reachedWaypoint = true;
        }
    }

    /// <summary>
    /// Keeps the current mine while it has gold and is in reach; otherwise picks the nearest mine with gold and room,
    /// where a later mine up to a fifth farther still wins, and reserves a spot there. True when it took a new mine.
    /// </summary>
    public bool UpdateMineTarget()
    {
        if (currentMine != null && currentMine.gold < 1)
            currentMine = null;
        if (currentMine != null && miner.CanMine(currentMine))
            return false;
        var game = Game.instance;
        if (game == null)
            return false;
        var position = unit.Transform.Position;
        var here = new Vector2(position.X, position.Y);
        Mine? candidate = null;
        var candidateDistance = 0f;
        // Most miners search every step (walking to a mine counts as out of reach), so the list is walked by index.
        var mines = game.mines;
        for (var i = 0; i < mines.Count; i++)
        {
            var mine = mines[i];
            if (mine.gold < 1)
                continue;
            var p = mine.Transform.Position;
            var distance = Vector2.Distance(new Vector2(p.X, p.Y), here);
            if ((candidate == null || distance < CANDIDATE_SLACK * candidateDistance) && mine.HasSpaceForMiner(miner))
            {
                candidate = mine;
                candidateDistance = distance;
            }
        }
        if (candidate == null || candidate.MinerAlreadyHasSpot(miner))
            return false;
        candidate.ReserveSpotForMiner(miner);
        currentMine = candidate;
        return true;
    }

    /// <summary>Straight at the point, lining up in depth only when near it or when asked; braking over the last half unit.</summary>
    public override void RunToTarget(Unit unit, Vector2 point, bool adjustYEarly)
    {
        var p = unit.Transform.Position;
        var dx = point.X - p.X;
        var dy = adjustYEarly || MathF.Abs(dx) < FAR_FROM_POINT_X ? (point.Y - p.Y) * unit.runPower : 0f;
        var forward = MathF.Abs(dx) > BRAKING_DISTANCE ? (dx >= 0f ? 1f : -1f) : dx;
        unit.Run(forward * unit.runPower, dy, true);
    }
}
