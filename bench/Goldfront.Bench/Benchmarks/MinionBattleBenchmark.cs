using System.Diagnostics;
using Goldfront.Battle;
using Goldfront.Content.Levels;
using Goldfront.Content.Scenes;
using Goldfront.Engine.Core;
using Goldfront.Engine.Storage;
using Goldfront.Platform;
using Goldfront.Units;

namespace Goldfront.Bench.Benchmarks;

/// <summary>
/// A headless battle through the real "Game" scene: 40 minions against 40, both armies attacking, each army topped up
/// to 40 as its minions fall, behind statues too strong to fall, for 300 simulated seconds of one physics step per
/// frame. Reports how many simulated seconds one wall second runs, and what a step allocates once warm, counting only
/// steps in which no unit was spawned (a spawn makes the unit's new AI).
/// </summary>
public sealed class MinionBattleBenchmark : IBenchmark
{
    private const int ARMY_SIZE = 40;
    private const float STEP = 0.02f;
    private const float WARMUP_SECONDS = 300f;
    private const float MEASURED_SECONDS = 300f;
    private const int STATUE_HEALTH = 1_000_000_000;

    public string Name => "battle.minions";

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
        Game.levelToLoad = DeveloperLevels.MINION_SKIRMISH;
        runtime.Scenes.LoadScene(GameScene.NAME);
        runtime.Tick(STEP);
        var game = Game.instance ?? throw new InvalidOperationException("The battle did not start.");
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
        Metric.Report("battle.minions.speedup", MEASURED_SECONDS / watch.Elapsed.TotalSeconds, "x");
        Metric.Report("battle.minions.alloc_per_step", quietSteps == 0 ? 0 : (double)quietBytes / quietSteps, "B");
        Metric.Report("battle.minions.killed", killed, "units");
        Metric.Report("battle.minions.quiet_steps", quietSteps, "steps");
    }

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
