using Goldfront.Engine.Core;
using Goldfront.Units;

namespace Goldfront.Battle;

/// <summary>
/// The computer's commander of one army: it decides what the army builds and which stance it takes. It acts only in
/// STANDARD levels; elsewhere the enemy grows from the level's starting units and spawn groups. It never moves a unit
/// itself: the units' AIs act on the stance it sets.
/// </summary>
public partial class TeamAi
{
    /// <summary>Seconds between two build decisions; a decision also waits for the queue to drain.</summary>
    public const float BUILD_DECISION_PERIOD = 2f;

    public readonly Team team;
    public float lastGarrisonTime;
    public float lastBuildUpdate;

    private readonly Runtime runtime;

    /// <summary>Stores the army and puts the level's list of its buildable kinds into buy order.</summary>
    public TeamAi(Team team)
    {
        this.team = team;
        runtime = team.castle.Runtime;
        Array.Sort(team.teamVariables.unitTypes, CompareUnitTypes);
    }

    private float Now => runtime.Time.Time;

    /// <summary>The position of each kind in the buy order; a kind outside it sorts first.</summary>
    public static int CompareUnitTypes(Unit.Type a, Unit.Type b) =>
        Array.IndexOf(Unit.buyOrder, a).CompareTo(Array.IndexOf(Unit.buyOrder, b));

    /// <summary>The build and stance decisions, once a frame while the battle runs.</summary>
    public void Update()
    {
        if (Level.instance?.levelType != Level.LEVEL_TYPE.STANDARD)
            return;
        if (Now - lastBuildUpdate > BUILD_DECISION_PERIOD && team.buildQueue.Count == 0)
        {
            Build();
            lastBuildUpdate = Now;
        }
        UpdateStance();
    }

    /// <summary>
    /// Queues the first kind in buy order that is under its target and affordable at its plain price; a kind under
    /// target but too dear makes the army save up unless a cheaper one further down can be queued. With every kind at
    /// its target it queues one of each fighting kind, as far as gold and room allow.
    /// </summary>
    private void Build()
    {
        var kinds = team.teamVariables.unitTypes;
        var waitingForGold = false;
        foreach (var kind in kinds)
        {
            // A kind the battle has no template for cannot be priced or built.
            var template = Unit.GetUnitData(kind);
            if (template == null || team.NumberOfUnitsOfType(kind) >= Level.GetTeamAiBuildTargetForUnit(team, kind))
                continue;
            if (team.gold >= template.cost)
            {
                team.QueueUnit(kind);
                return;
            }
            waitingForGold = true;
        }
        if (waitingForGold)
            return;
        foreach (var kind in kinds)
            if (kind != Unit.Type.MINER)
                team.QueueUnit(kind);
    }

    /// <summary>At most one change a call; there is no direct move from GARRISON to ATTACK.</summary>
    private void UpdateStance()
    {
        switch (team.stance)
        {
            case Team.Stance.GARRISON:
                if (ShouldUnGarrison())
                    team.Defend();
                break;
            case Team.Stance.DEFEND:
                if (ShouldGarrison())
                    GarrisonNow();
                else if (ShouldAttack())
                    team.Attack();
                break;
            case Team.Stance.ATTACK:
                if (ShouldGarrison())
                    GarrisonNow();
                else if (ShouldDefend())
                    team.Defend();
                break;
        }
    }

    private void GarrisonNow()
    {
        team.Garrison();
        lastGarrisonTime = Now;
    }
}
