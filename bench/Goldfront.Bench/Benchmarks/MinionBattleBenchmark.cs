using Goldfront.Battle;
using Goldfront.Content.Levels;
using Goldfront.Units;

namespace Goldfront.Bench.Benchmarks;

/// <summary>
/// A headless battle of 40 minions against 40, each army topped up to 40 as its minions fall (see
/// <see cref="HeadlessBattle"/> for how it is run and measured).
/// </summary>
public sealed class MinionBattleBenchmark : IBenchmark
{
    private const int ARMY_SIZE = 40;

    public string Name => "battle.minions";

    public void Run() =>
        HeadlessBattle.Measure(Name, DeveloperLevels.MINION_SKIRMISH, TopUp, withoutCommander: false, reportGold: false);

    /// <summary>Builds a minion for every army short of its forty; true when any was built.</summary>
    private static bool TopUp(Team[] teams)
    {
        var spawned = false;
        foreach (var team in teams)
            if (team.population < ARMY_SIZE)
            {
                team.BuildUnit(Unit.Type.MINION, includePopulation: true);
                spawned = true;
            }
        return spawned;
    }
}
