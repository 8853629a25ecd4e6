using Goldfront.Battle;
using Goldfront.Engine.Input;
using Goldfront.Units;

namespace Goldfront.Presentation;

public partial class UserInterface
{
    private static readonly (Key Key, Unit.Type Kind)[] EnemySpawnKeys =
    [
        (Key.Digit1, Unit.Type.ZEDOVIDADE),
        (Key.Digit2, Unit.Type.ARCHER),
        (Key.Digit3, Unit.Type.DARURORI),
        (Key.Digit4, Unit.Type.ZUZEZEDI),
        (Key.Digit5, Unit.Type.GIANT),
        (Key.Digit6, Unit.Type.GIANT_BOSS),
    ];

    private const int DEVELOPER_GOLD = 500;

    private readonly List<Unit> unitsToKill = [];

    /// <summary>
    /// Developer mode only, each physics step while no unit is steered: 1 to 6 spawn enemies, G gives gold, U, I and O
    /// set the enemy's stance, K and L wipe out an army, N wins. A key acts once per press: after any of them nothing
    /// acts again until every key is up.
    /// </summary>
    public void DebugControls()
    {
        var input = Runtime.GetSystem<InputSystem>();
        var game = Game.instance;
        if (!Runtime.DeveloperMode || input == null || game?.friendlyTeam == null || game.enemyTeam == null)
            return;
        if (debugKeyDown)
        {
            debugKeyDown = input.AnyKey;
            return;
        }
        var friendly = game.friendlyTeam;
        var enemy = game.enemyTeam;
        foreach (var (key, kind) in EnemySpawnKeys)
            if (Acts(input, key))
                enemy.BuildUnit(kind, includePopulation: true);
        if (Acts(input, Key.G))
            friendly.gold += DEVELOPER_GOLD;
        if (Acts(input, Key.U))
            enemy.stance = Team.Stance.ATTACK;
        if (Acts(input, Key.I))
            enemy.stance = Team.Stance.DEFEND;
        if (Acts(input, Key.O))
            enemy.stance = Team.Stance.GARRISON;
        if (Acts(input, Key.K))
            WipeOut(friendly);
        if (Acts(input, Key.L))
            WipeOut(enemy);
        if (Acts(input, Key.N))
            game.Win();
    }

    private bool Acts(InputSystem input, Key key)
    {
        if (!input.GetKey(key))
            return false;
        debugKeyDown = true;
        return true;
    }

    /// <summary>Kills every unit of the army but its statue and empties its build queue, handing back the room the
    /// queued units held.</summary>
    private void WipeOut(Team team)
    {
        // Each death takes the unit out of the army's list, so the walk goes over a copy.
        unitsToKill.Clear();
        foreach (var unit in team.units)
            if (unit.type != Unit.Type.STATUE)
                unitsToKill.Add(unit);
        foreach (var unit in unitsToKill)
            unit.Kill(false, 1, false);
        unitsToKill.Clear();
        foreach (var queued in team.buildQueue)
        {
            team.numberOfUnitsInBuildQueues[queued.type]--;
            team.population -= Unit.GetUnitData(queued.type)?.population ?? 0;
        }
        team.buildQueue.Clear();
    }
}
