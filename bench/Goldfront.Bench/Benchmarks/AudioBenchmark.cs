/*
 * Measures what a runtime tick costs while sounding sources outnumber the voices. Run builds the
 * scene, ticks it under constant changes to volume, position and playback, then divides time and
 * allocation by the frame count. Only allocations on the calling thread are counted, so work on
 * another thread would show in neither figure's byte count.
 */
using System.Diagnostics;
using System.Numerics;
using Goldfront.Engine.Audio;
using Goldfront.Engine.Core;
using Goldfront.Engine.Rendering;

namespace Goldfront.Bench.Benchmarks;

/// <summary>The sound's cost per frame with a battle's worth of sources, more than there are voices for.</summary>
public sealed class AudioBenchmark : IBenchmark
{
    private const int Sources = 24;
    private const int Voices = 16;
    private const int MeasuredFrames = 6000;
    private const double FrameSeconds = 1.0 / 60.0;

    public string Name => "audio";

    public void Run()
    {
        var runtime = new Runtime(7);
        var audio = AudioSystem.For(runtime);
        audio.MaxVoices = Voices;
        runtime.CreateObject("Main Camera").AddComponent<Camera>();
        // Four seconds of mono silence, as the sample array is never filled.
        var clip = new AudioClip("bench", new short[AudioClip.LowFrequency * 4], 1, AudioClip.LowFrequency);
        var sources = new List<AudioSource>();
        for (var i = 0; i < Sources; i++)
        {
            var source = runtime.CreateObject("source").AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = true;
            // Priorities run from 64 to 248 in steps of 8, so no two sources tie.
            source.Priority = 64 + i * 8;
            source.PanFromPosition = true;
            source.Transform.Position = new Vector3(i - Sources / 2, 0, 0);
            source.Play();
            sources.Add(source);
        }
        audio.Mixer.AddSnapshot(new AudioMixerSnapshot("Ducked", new Dictionary<string, float> { ["DEFAULT"] = -12f }));
        runtime.Run(1);

        var watch = new Stopwatch();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            // Voices change hands as sources move, fade and are played again.
            var source = sources[i % sources.Count];
            // The remainder is taken first, so volume steps through 0, 1/7 up to 6/7 and never
            // reaches 1.
            source.Volume = i % 7 / 7f;
            source.Transform.Position = new Vector3(i % 40 - 20, 0, 0);
            if (i % 50 == 0)
                source.Play();
            // At 60 frames a second this is every ten simulated seconds, starting with frame 0.
            if (i % 600 == 0)
                audio.Mixer.TransitionTo("Ducked", 0.5f);
            runtime.Tick(FrameSeconds);
        }
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Metric.Report("audio.frame_us", watch.Elapsed.TotalMicroseconds / MeasuredFrames, "us");
        Metric.Report("audio.alloc_per_frame", (double)allocated / MeasuredFrames, "B");
    }
}
