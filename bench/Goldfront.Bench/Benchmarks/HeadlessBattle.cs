using System.Diagnostics;
using Goldfront.Battle;
using Goldfront.Content.Scenes;
using Goldfront.Engine.Core;
using Goldfront.Engine.Storage;
using Goldfront.Platform;

namespace Goldfront.Bench.Benchmarks;

/// <summary>
/// Runs a headless battle through the real "Game" scene, both armies attacking behind statues too strong to fall,
/// for 300 warm-up and 300 measured simulated seconds of one physics step per frame, and reports under a prefix how
/// many simulated seconds one wall second runs and what a step allocates once warm, counting only steps in which
/// <paramref name="topUp"/> spawned nothing (a spawn makes the unit's new AI).
/// </summary>
internal static class HeadlessBattle
{
    private const float STEP = 0.02f;
    private const float WARMUP_SECONDS = 300f;
    private const float MEASURED_SECONDS = 300f;
    private const int STATUE_HEALTH = 1_000_000_000;

    /// <param name="topUp">Builds what each army is short of; true when it built any unit.</param>
    /// <param name="withoutCommander">Takes the computer commander out, so only the top-up builds.</param>
    /// <param name="reportGold">Also reports the gold both armies earned while measured.</param>
    public static void Measure(string prefix, string level, Func<Team[], bool> topUp, bool withoutCommander, bool reportGold)
    {
        var folder = Path.Combine(Path.GetTempPath(), "goldfront-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            Measure(folder, prefix, level, topUp, withoutCommander, reportGold);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(string folder, string prefix, string level, Func<Team[], bool> topUp, bool withoutCommander,
        bool reportGold)
    {
        PlayerPrefs.Use(new PreferenceStore(folder));
        var runtime = new Runtime(seed: 40);
        GoldfrontGame.Register(runtime);
        Game.levelToLoad = level;
        runtime.Scenes.LoadScene(GameScene.NAME);
        runtime.Tick(STEP);
        var game = Game.instance ?? throw new InvalidOperationException("The battle did not start.");
        var teams = PrepareFight(game, withoutCommander);

        var warmupSteps = (int)(WARMUP_SECONDS / STEP);
        for (var i = 0; i < warmupSteps; i++)
        {
            topUp(teams);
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
            var spawned = topUp(teams);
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
        Metric.Report(prefix + ".speedup", MEASURED_SECONDS / watch.Elapsed.TotalSeconds, "x");
        Metric.Report(prefix + ".alloc_per_step", quietSteps == 0 ? 0 : (double)quietBytes / quietSteps, "B");
        Metric.Report(prefix + ".killed", killed, "units");
        if (reportGold)
            Metric.Report(prefix + ".gold_earned", teams.Sum(t => t.gold) - goldBefore, "gold");
        Metric.Report(prefix + ".quiet_steps", quietSteps, "steps");
    }

    /// <summary>Makes the started battle a long fight: the statues too strong to fall, the start scroll closed and both
    /// armies attacking (the computer commander taken out if asked); gives the two armies.</summary>
    public static Team[] PrepareFight(Game game, bool withoutCommander)
    {
        if (withoutCommander)
            game.level!.enemyAi = null;
        game.friendlyStatue!.SetHealth(STATUE_HEALTH);
        game.enemyStatue!.SetHealth(STATUE_HEALTH);
        game.hud!.startOfGameScroll!.Close();
        var teams = new[] { game.friendlyTeam!, game.enemyTeam! };
        foreach (var team in teams)
            team.Attack();
        return teams;
    }
}
