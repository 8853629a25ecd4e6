using System.Numerics;
using Goldfront.Units;

namespace Goldfront.Battle;

/// <summary>
/// The behaviour of one unit, made anew at every spawn. This base holds the unit's formation place and waypoint;
/// the decision tree and the kinds' own behaviours build on it.
/// </summary>
public class Ai
{
    public const float AGRO_RANGE = 5f;
    public const float DIRECTION_CHANGE_FREQUENCY = 1f;

    public readonly Unit unit;
    public Unit? target;
    public Vector2 waypoint;
    public bool reachedWaypoint = true;
    public Unit? unitToFollowInFormation;
    public int rowInFormation;
    public int colInFormation;
    public int unitsInColumn;
    public Unit? unitToStayBehind;
    public float formationY;
    public bool isAtFrontOfFormation;
    public float safetyOffset;
    public bool hasMadeItToFormationAfterSpawn;

    public Ai(Unit unit)
    {
        this.unit = unit;
        safetyOffset = unit.Runtime.Random.Value * 3f;
    }

    /// <summary>One decision step, run by the army every physics step.</summary>
    public virtual void Update()
    {
    }

    public void SetWaypoint(float x, float y)
    {
        waypoint = new Vector2(x, y);
        reachedWaypoint = false;
    }

    public bool IsInTheFormation() => hasMadeItToFormationAfterSpawn;
}
