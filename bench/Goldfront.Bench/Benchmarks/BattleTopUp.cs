using Goldfront.Battle;
using Goldfront.Engine.Core;

namespace Goldfront.Bench.Benchmarks;

/// <summary>Each frame, builds what the armies are short of, as the headless mixed battle does before every step.</summary>
internal sealed class BattleTopUp : Component
{
    public Team[] Teams { get; set; } = [];

    /// <summary>Frames in which a unit was built.</summary>
    public int SpawningFrames { get; private set; }

    protected override void Update()
    {
        if (MixedBattleBenchmark.TopUp(Teams))
            SpawningFrames++;
    }
}
