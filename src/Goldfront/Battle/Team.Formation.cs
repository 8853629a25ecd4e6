using Goldfront.Units;

namespace Goldfront.Battle;

/// <summary>
/// The army's stances and the layout that carries them out: the groups stand one behind the other in
/// <see cref="Formation.formationOrder"/>, each in columns of four rows spread over the battlefield's depth, with the
/// far rows slanted forward like the battlefield itself.
/// </summary>
public partial class Team
{
    /// <summary>How far in front of its castle an army holds its defend line.</summary>
    public const float DEFEND_LINE_DISTANCE = 15f;

    /// <summary>How far short of the middle between the statues an army defends in a gold rush.</summary>
    private const float GOLD_RUSH_DEFEND_OFFSET = 10f;

    /// <summary>Everyone behind the first general stands this much further back.</summary>
    private const float BEHIND_GENERAL_OFFSET = 2f;

    public bool Attack() => SetStance(Stance.ATTACK);

    public bool Defend() => SetStance(Stance.DEFEND);

    public bool Garrison() => SetStance(Stance.GARRISON);

    /// <summary>Lays the formation out again for the current stance.</summary>
    public void UpdateFormation()
    {
        if (stance == Stance.GARRISON)
        {
            // One unit behind the castle line, inside the castle.
            MoveInFormation(castle.Transform.Position.X - direction, true);
        }
        else
        {
            var goal = GetFormationPositionX();
            MoveInFormation(goal, false);
            lastAttackX = goal;
        }
        lastFormationUpdate = runtime.Time.Time;
    }

    /// <summary>Where the front of the army stands: on the enemy army when attacking, else on the defend line.</summary>
    public float GetFormationPositionX() =>
        stance == Stance.ATTACK && enemyTeam != null ? enemyTeam.averageMilitaryPositionX : GetDefendPositionX();

    /// <summary>
    /// The defend line: in a gold rush 10 short of the middle between the two statues, elsewhere 15 in front of the
    /// castle. Without both statues (a defence level has no enemy statue) it is always the castle's line.
    /// </summary>
    public float GetDefendPositionX()
    {
        var game = Game.instance;
        if (Level.instance?.goldDistrubtionType == Level.GOLD_DISTRIBUTION_TYPE.GOLD_RUSH
            && game?.friendlyStatue != null && game.enemyStatue != null)
            return (game.friendlyStatue.Transform.Position.X + game.enemyStatue.Transform.Position.X) / 2f
                   - GOLD_RUSH_DEFEND_OFFSET * direction;
        return castle.Transform.Position.X + DEFEND_LINE_DISTANCE * direction;
    }

    /// <summary>
    /// Gives every unit its row, column, waypoint and neighbours, group after group from the front; with
    /// <paramref name="garrison"/> every unit but the giants goes inside the castle while the giants hold the defend line.
    /// </summary>
    public void MoveInFormation(float goalX, bool garrison)
    {
        const float T = Game.BATTLEFIELD_TOP;
        const float B = Game.BATTLEFIELD_BOTTOM;
        var d = direction;
        var castleX = castle.Transform.Position.X;
        Array.Clear(rowLeaders);
        var hasGeneral = false;
        Unit? stayBehind = null;
        var colOffset = 0;
        foreach (var group in Formation.formationOrder)
        {
            var formation = formations[group];
            var units = formation.units;
            var cols = formation.FormationCols();
            var lastRemainder = units.Count % Formation.UNITS_PER_COLUMN;
            Unit? lastInFormation = null;
            for (var j = 0; j < units.Count; j++)
            {
                var unit = units[j];
                var isGiant = unit.formationGroup == Formation.Group.GIANTS;
                if (garrison && !isGiant)
                    unit.Garrison();
                else
                    unit.UnGarrison();

                var row = j % Formation.UNITS_PER_COLUMN;
                var col = j / Formation.UNITS_PER_COLUMN;
                var unitsInColumn = col + 1 == cols && lastRemainder != 0 ? lastRemainder : Formation.UNITS_PER_COLUMN;
                var y = (B - T) * 0.5f / unitsInColumn + T + (B - T) * row / unitsInColumn;
                var m = (y - B) / (B - T);
                var frontX = garrison && isGiant ? castleX + DEFEND_LINE_DISTANCE * d : goalX;
                var x = frontX - col * d - m * Formation.BOTTOM_X_OFFSET * d;
                if (hasGeneral)
                    x -= BEHIND_GENERAL_OFFSET * d;

                var ai = unit.ai;
                if (ai != null)
                {
                    ai.unitToFollowInFormation = col == 0 ? null : units[j - Formation.UNITS_PER_COLUMN];
                    ai.rowInFormation = row;
                    ai.colInFormation = col + colOffset;
                    ai.unitsInColumn = unitsInColumn;
                    ai.formationY = y;
                    ai.isAtFrontOfFormation = rowLeaders[row] == null;
                    ai.SetWaypoint(x, y);
                    ai.unitToStayBehind = stayBehind;
                    if (ai.IsInTheFormation())
                        lastInFormation = unit;
                }
                rowLeaders[row] = unit;
                if (group == Formation.Group.GENERALS)
                    hasGeneral = true;
            }
            // The units of a group stay behind the group laid out just before, never an earlier one.
            stayBehind = lastInFormation;
            colOffset += cols;
            goalX -= Formation.ROW_GAP * cols * d;
        }
    }

    /// <summary>
    /// The forward offset of a point at depth y: 0 at the near edge, <see cref="Formation.BOTTOM_X_OFFSET"/> toward
    /// the enemy at the far edge. The x is not used.
    /// </summary>
    public float GetXOffsetFromY(float x, float y) =>
        (y - Game.BATTLEFIELD_BOTTOM) / (Game.BATTLEFIELD_BOTTOM - Game.BATTLEFIELD_TOP) * -Formation.BOTTOM_X_OFFSET * direction;

    /// <summary>The middle of band <paramref name="row"/> when the depth is cut into equal bands, row 0 the farthest.</summary>
    public static float GetYPositionFromRow(int row, int unitsInColumn) =>
        Game.BATTLEFIELD_TOP + (Game.BATTLEFIELD_BOTTOM - Game.BATTLEFIELD_TOP) * (row + 0.5f) / unitsInColumn;

    private bool SetStance(Stance newStance)
    {
        if (stance == newStance)
            return false;
        stance = newStance;
        timeOfStanceChange = runtime.Time.Time;
        UpdateFormation();
        return true;
    }
}
