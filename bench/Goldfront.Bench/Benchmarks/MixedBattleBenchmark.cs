using System.Diagnostics;
using Goldfront.Battle;
using Goldfront.Content.Scenes;
using Goldfront.Engine.Core;
using Goldfront.Engine.Storage;
using Goldfront.Platform;
using Goldfront.Units;

namespace Goldfront.Bench.Benchmarks;

/// <summary>
/// A headless battle of mixed armies through the real "Game" scene on the third campaign field (its mines): 40
/// against 40, ten each of miners, archers, swordsmen and spearmen, both armies attacking and each kind topped up to
/// ten as it falls, behind statues too strong to fall and with no computer commander, for 300 simulated seconds of one
/// physics step per frame. Reports how many simulated seconds one wall second runs, and what a step allocates once
/// warm, counting only steps in which no unit was spawned (a spawn makes the unit's new AI).
/// </summary>
public sealed class MixedBattleBenchmark : IBenchmark
{
    private const string LEVEL = "Level3";
    private const int EACH_KIND = 10;
    private const float STEP = 0.02f;
    private const float WARMUP_SECONDS = 300f;
    private const float MEASURED_SECONDS = 300f;
    private const int STATUE_HEALTH = 1_000_000_000;

    private static readonly Unit.Type[] Kinds = [Unit.Type.MINER, Unit.Type.ARCHER, Unit.Type.ZEDOVIDADE, Unit.Type.DARURORI];

    public string Name => "battle.mixed";

    public void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "goldfront-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            Measure(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(string folder)
    {
        PlayerPrefs.Use(new PreferenceStore(folder));
        var runtime = new Runtime(seed: 40);
        GoldfrontGame.Register(runtime);
        Game.levelToLoad = LEVEL;
        runtime.Scenes.LoadScene(GameScene.NAME);
        runtime.Tick(STEP);
        var game = Game.instance ?? throw new InvalidOperationException("The battle did not start.");
        game.level!.enemyAi = null;
        game.friendlyStatue!.SetHealth(STATUE_HEALTH);
        game.enemyStatue!.SetHealth(STATUE_HEALTH);
        game.hud!.startOfGameScroll!.Close();
        var teams = new[] { game.friendlyTeam!, game.enemyTeam! };
        foreach (var team in teams)
            team.Attack();

        var warmupSteps = (int)(WARMUP_SECONDS / STEP);
        for (var i = 0; i < warmupSteps; i++)
        {
            TopUp(teams);
            runtime.Tick(STEP);
        }

        var lostBefore = teams.Sum(t => t.unitsLost);
        var goldBefore = teams.Sum(t => t.gold);
        var steps = (int)(MEASURED_SECONDS / STEP);
        var quietSteps = 0;
        long quietBytes = 0;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < steps; i++)
        {
            var spawned = TopUp(teams);
            var before = GC.GetAllocatedBytesForCurrentThread();
            runtime.Tick(STEP);
            if (spawned)
                continue;
            quietBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            quietSteps++;
        }
        watch.Stop();

        var killed = teams.Sum(t => t.unitsLost) - lostBefore;
        if (killed == 0 || game.winningTeam != null)
            Console.Error.WriteLine("warning: the armies did not fight for the whole measured time");
        Metric.Report("battle.mixed.speedup", MEASURED_SECONDS / watch.Elapsed.TotalSeconds, "x");
        Metric.Report("battle.mixed.alloc_per_step", quietSteps == 0 ? 0 : (double)quietBytes / quietSteps, "B");
        Metric.Report("battle.mixed.killed", killed, "units");
        Metric.Report("battle.mixed.gold_earned", teams.Sum(t => t.gold) - goldBefore, "gold");
        Metric.Report("battle.mixed.quiet_steps", quietSteps, "steps");
    }

    /// <summary>Builds one of every kind an army has fewer than ten of; true when any was built.</summary>
    private static bool TopUp(Team[] teams)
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
