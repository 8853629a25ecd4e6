using Goldfront.Units;

namespace Goldfront.Battle;

/// <summary>
/// One group of an army in columns of <see cref="UNITS_PER_COLUMN"/>: list position j stands in row j mod 4 of
/// column j div 4.
/// </summary>
public partial class Formation
{
    public const int UNITS_PER_COLUMN = 4;
    public const float ROW_GAP = 0.9f;
    public const float BOTTOM_X_OFFSET = 1f;

    /// <summary>The order in which the groups are laid out, front to back.</summary>
    public static readonly Group[] formationOrder =
        [Group.GENERALS, Group.GIANTS, Group.MEELEE, Group.CASTERS, Group.ARCHERS, Group.MINERS];

    public readonly List<Unit> units = [];

    public int FormationCols() => (units.Count + UNITS_PER_COLUMN - 1) / UNITS_PER_COLUMN;

    /// <summary>
    /// Puts the unit at the first place of a kind that stands later in <see cref="Unit.formationOrder"/>; each unit it
    /// displaces moves one column back in its row, the last one to the end of the list.
    /// </summary>
    public void Add(Unit unit)
    {
        units.Add(unit);
        var last = units.Count - 1;
        var position = Array.IndexOf(Unit.formationOrder, unit.type);
        var insertAt = last;
        for (var i = 0; i < last; i++)
            if (Array.IndexOf(Unit.formationOrder, units[i].type) > position)
            {
                insertAt = i;
                break;
            }
        var moving = unit;
        var index = insertAt;
        while (index < last)
        {
            (units[index], moving) = (moving, units[index]);
            index += UNITS_PER_COLUMN;
        }
        units[last] = moving;
    }

    /// <summary>Takes the unit out; the units behind it in its row each move one column forward.</summary>
    public void Remove(Unit unit)
    {
        var i = units.IndexOf(unit);
        if (i < 0)
            return;
        while (i + UNITS_PER_COLUMN < units.Count)
        {
            units[i] = units[i + UNITS_PER_COLUMN];
            i += UNITS_PER_COLUMN;
        }
        units.RemoveAt(i);
    }

    /// <summary>One filtering pass: a unit that has walked ahead of the one in front of it in its row swaps with it.</summary>
    public void Update()
    {
        for (var row = 0; row < UNITS_PER_COLUMN; row++)
        {
            if (row + UNITS_PER_COLUMN >= units.Count)
                break;
            // Whichever unit ends up behind is the front of the next pair, so each position is read once a pass.
            var frontX = units[row].Transform.Position.X;
            for (var i = row; i + UNITS_PER_COLUMN < units.Count; i += UNITS_PER_COLUMN)
            {
                var front = units[i];
                var behind = units[i + UNITS_PER_COLUMN];
                var behindX = behind.Transform.Position.X;
                var direction = behind.team?.direction ?? 1;
                if (behindX * direction > frontX * direction)
                {
                    (units[i], units[i + UNITS_PER_COLUMN]) = (behind, front);
                    behindX = frontX;
                }
                frontX = behindX;
            }
        }
    }
}
