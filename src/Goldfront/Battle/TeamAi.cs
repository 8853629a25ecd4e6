using Goldfront.Units;

namespace Goldfront.Battle;

/// <summary>
/// The computer's commander of one army: it decides what the army builds and which stance it takes. It acts only in
/// STANDARD levels; elsewhere the enemy grows from the level's starting units and spawn groups.
/// </summary>
public class TeamAi
{
    public readonly Team team;
    public float lastGarrisonTime;
    public float lastBuildUpdate;

    /// <summary>Stores the army and puts the level's list of its buildable kinds into buy order.</summary>
    public TeamAi(Team team)
    {
        this.team = team;
        Array.Sort(team.teamVariables.unitTypes, CompareUnitTypes);
    }

    public static int CompareUnitTypes(Unit.Type a, Unit.Type b) =>
        Array.IndexOf(Unit.buyOrder, a).CompareTo(Array.IndexOf(Unit.buyOrder, b));

    /// <summary>The build and stance decisions, once a frame while the battle runs.</summary>
    public void Update()
    {
    }
}
