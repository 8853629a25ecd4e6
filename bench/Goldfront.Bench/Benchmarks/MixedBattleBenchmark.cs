using Goldfront.Battle;
using Goldfront.Units;

namespace Goldfront.Bench.Benchmarks;

/// <summary>
/// A headless battle of mixed armies on the third campaign field (its mines): 40 against 40, ten each of miners,
/// archers, swordsmen and spearmen, each kind topped up to ten as it falls, with no computer commander (see
/// <see cref="HeadlessBattle"/> for how it is run and measured).
/// </summary>
public sealed class MixedBattleBenchmark : IBenchmark
{
    private const string LEVEL = "Level3";
    private const int EACH_KIND = 10;

    private static readonly Unit.Type[] Kinds = [Unit.Type.MINER, Unit.Type.ARCHER, Unit.Type.ZEDOVIDADE, Unit.Type.DARURORI];

    public string Name => "battle.mixed";

    public void Run() => HeadlessBattle.Measure(Name, LEVEL, TopUp, withoutCommander: true, reportGold: true);

    /// <summary>Builds one of every kind an army has fewer than ten of; true when any was built.</summary>
    internal static bool TopUp(Team[] teams)
    {
        var spawned = false;
        foreach (var team in teams)
            foreach (var kind in Kinds)
                if (team.NumberOfUnitsOfType(kind) < EACH_KIND)
                {
                    team.BuildUnit(kind, includePopulation: true);
                    spawned = true;
                }
        return spawned;
    }
}
