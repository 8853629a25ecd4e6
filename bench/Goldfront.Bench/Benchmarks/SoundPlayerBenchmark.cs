/*
 * Sends a fixed pattern of play requests to SoundManager while a runtime ticks, and measures their
 * time and the bytes allocated. The camera, the clips and the manager are set up first, and a
 * short run follows before any counting. Only the requests are timed, but the allocation figure
 * covers the ticks too.
 */
using System.Diagnostics;
using System.Numerics;
using Goldfront.Engine.Audio;
using Goldfront.Engine.Core;
using Goldfront.Engine.Rendering;
using Goldfront.Presentation;
using Goldfront.Presentation.Sound;

namespace Goldfront.Bench.Benchmarks;

/// <summary>
/// The sound player under a busy battle: several effects a frame, half of them off screen, more than the pool holds,
/// so sources are taken from less important sounds. Reports the cost of a request and what a frame allocates.
/// </summary>
public sealed class SoundPlayerBenchmark : IBenchmark
{
    private const int MeasuredFrames = 6000;
    private const int RequestsPerFrame = 4;
    private const double FrameSeconds = 1.0 / 60.0;

    private static readonly string[] Sounds = ["StrikeGeneric", "ImpactFlesh", "Death", "ShootBow"];

    public string Name => "soundplayer";

    public void Run()
    {
        var runtime = new Runtime(7);
        runtime.CreateObject("Main Camera").AddComponent<Camera>();
        var clips = new List<BundledClip>();
        // Makes three takes per sound, StrikeGeneric_1 to StrikeGeneric_3 and so on, twelve clips
        // in all.
        foreach (var sound in Sounds)
            for (var take = 1; take <= 3; take++)
                clips.Add(Clip("battle_audio", $"{sound}_{take}"));
        GameSounds.Register(runtime, clips);
        AssetBundleLoad.LoadABAudio();
        SoundManager.Init();
        runtime.Run(0.1);

        var requestTicks = 0L;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            var started = Stopwatch.GetTimestamp();
            for (var i = 0; i < RequestsPerFrame; i++)
            {
                var n = frame * RequestsPerFrame + i;
                // Runs x from -20 to 19 and round again, spreading the requests to both sides of
                // the origin.
                var position = new Vector3(n % 40 - 20, 0f, 0f);
                // The fifth argument cycles through 96, 128, 160, 192 and 224. Request 7 plays
                // ShootBow at x = -13 with 160.
                SoundManager.PlayRandomSound(Sounds[n % Sounds.Length], position, 0.8f, true, 96 + n % 5 * 32,
                    SoundManager.MIXER_GROUP.DEFAULT);
            }
            requestTicks += Stopwatch.GetTimestamp() - started;
            runtime.Tick(FrameSeconds);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        var requests = (double)MeasuredFrames * RequestsPerFrame;
        // Turns stopwatch ticks into microseconds, then divides by the 24,000 requests.
        Metric.Report("soundplayer.request_us", requestTicks * 1e6 / Stopwatch.Frequency / requests, "us");
        Metric.Report("soundplayer.alloc_per_frame", (double)allocated / MeasuredFrames, "B");
    }

    /// <summary>
    /// Half of LowFrequency in samples, on one channel at that rate, is half a second of silence.
    /// </summary>
    private static BundledClip Clip(string bundle, string name) =>
        new(bundle, name, () => new AudioClip(name, new short[AudioClip.LowFrequency / 2], 1, AudioClip.LowFrequency));
}
