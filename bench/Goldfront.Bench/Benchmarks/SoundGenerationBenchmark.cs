/*
 * Times the making of clips in two ways: one by one on this thread, with a stopwatch each for
 * effects and music, and then through PrepareAsync. The second timing uses a new SoundLibrary,
 * because the first has by then been asked for its clips and could not show the cost of a fresh
 * start. Sizes and lengths are totalled between the two, outside the stopwatches.
 */
using System.Diagnostics;
using Goldfront.Content.Sounds;

namespace Goldfront.Bench.Benchmarks;

/// <summary>
/// Making the game's sounds: every clip one after another on one thread (effects and music apart), then the
/// background preparation the game starts at start-up, and what the clips hold.
/// </summary>
public sealed class SoundGenerationBenchmark : IBenchmark
{
    public string Name => "sound";

    public void Run()
    {
        var library = new SoundLibrary();
        var effectsWatch = Stopwatch.StartNew();
        var effectClips = 0;
        foreach (var effect in library.Effects)
        {
            foreach (var clipName in effect.ClipNames)
            {
                library.GetClip(clipName);
                // Counts requests, so a clip name listed by two effects counts twice.
                effectClips++;
            }
        }
        effectsWatch.Stop();

        var musicWatch = Stopwatch.StartNew();
        var musicSeconds = 0.0;
        // Starts at the largest double so that the first piece replaces it.
        var shortestPiece = double.MaxValue;
        foreach (var piece in library.Music)
        {
            var clip = library.GetClip(piece.Name);
            musicSeconds += clip.Length;
            shortestPiece = Math.Min(shortestPiece, clip.Length);
        }
        musicWatch.Stop();

        var pcmBytes = 0L;
        var effectSeconds = 0.0;
        foreach (var name in library.ClipNames)
        {
            var clip = library.GetClip(name);
            // The length counts 16-bit samples, two bytes each: 1,000 samples add 2,000 bytes.
            pcmBytes += clip.Pcm.Length * sizeof(short);
            // A clip is an effect when no music piece has its name.
            if (library.Music.All(m => m.Name != name))
                effectSeconds += clip.Length;
        }

        var background = new SoundLibrary();
        var backgroundWatch = Stopwatch.StartNew();
        // Blocks until the task completes, so the stopwatch covers what it awaits.
        background.PrepareAsync().Wait();
        backgroundWatch.Stop();

        Metric.Report("sound.generate_all_ms", effectsWatch.Elapsed.TotalMilliseconds + musicWatch.Elapsed.TotalMilliseconds, "ms");
        Metric.Report("sound.generate_effects_ms", effectsWatch.Elapsed.TotalMilliseconds, "ms");
        Metric.Report("sound.generate_music_ms", musicWatch.Elapsed.TotalMilliseconds, "ms");
        Metric.Report("sound.prepare_background_ms", backgroundWatch.Elapsed.TotalMilliseconds, "ms");
        Metric.Report("sound.effect_clips", effectClips, "clips");
        Metric.Report("sound.effect_seconds", effectSeconds, "s");
        Metric.Report("sound.music_seconds", musicSeconds, "s");
        Metric.Report("sound.music_shortest_s", shortestPiece, "s");
        Metric.Report("sound.pcm_mb", pcmBytes / (1024.0 * 1024.0), "MB");
    }
}
