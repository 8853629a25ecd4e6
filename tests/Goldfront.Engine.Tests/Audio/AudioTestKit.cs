/*
 * Builds the small world the audio tests run in: a runtime whose audio system talks to a recording
 * backend, sources with silent clips, and a frame stepper. A test calls Setup first, adds sources
 * to the returned runtime, plays them and then moves time with Frames.
 */
using Goldfront.Engine.Audio;
using Goldfront.Engine.Core;

namespace Goldfront.Engine.Tests.Audio;

internal static class AudioTestKit
{
    /// <summary>
    /// Seconds in one test frame. Expected positions in the tests are multiples of it, so a change
    /// here shifts them.
    /// </summary>
    public const double Frame = 0.1;

    /// <summary>A silent clip of exactly <paramref name="seconds"/> at 22 050 Hz.</summary>
    public static AudioClip Clip(string name, double seconds, int channels = 1) =>
        new(name, new short[(int)Math.Round(seconds * AudioClip.LowFrequency) * channels], channels, AudioClip.LowFrequency);

    public static (Runtime Runtime, AudioSystem Audio, RecordingAudioBackend Backend) Setup(int maxVoices = AudioSystem.DefaultMaxVoices)
    {
        var runtime = new Runtime(seed: 1);
        var audio = AudioSystem.For(runtime);
        var backend = new RecordingAudioBackend();
        audio.Backend = backend;
        audio.MaxVoices = maxVoices;
        return (runtime, audio, backend);
    }

    /// <summary>
    /// The source does not play until the caller says so. A lower priority number means a more
    /// important sound.
    /// </summary>
    public static AudioSource Source(Runtime runtime, AudioClip clip, int priority = AudioSource.DefaultPriority, bool loop = false)
    {
        var source = runtime.CreateObject(clip.Name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Priority = priority;
        source.Loop = loop;
        return source;
    }

    public static void Frames(this Runtime runtime, int count)
    {
        for (var i = 0; i < count; i++)
            runtime.Tick(Frame);
    }
}
