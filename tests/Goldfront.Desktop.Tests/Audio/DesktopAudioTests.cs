/*
 * Plays generated sine tones through the sound backend in real time and checks when voices sound,
 * finish and drain. The static constructor picks the driver before either test touches the device.
 * One test drives the backend directly and has to call its Update itself; the other goes through a
 * Runtime, whose ticks are fed measured wall time.
 */
using System.Diagnostics;
using Goldfront.Desktop.Audio;
using Goldfront.Engine.Audio;
using Goldfront.Engine.Core;

namespace Goldfront.Desktop.Tests.Audio;

public sealed class DesktopAudioTests
{
    static DesktopAudioTests() => NullSoundDevice.Select();

    [Fact]
    public void The_device_plays_a_clip_to_its_end_and_reports_it_finished()
    {
        Assert.True(DesktopAudio.IsAvailable, "the sound device (or its null driver) did not open");
        var backend = new MonoGameAudioBackend();
        var clip = Tone("beep", 0.3, channels: 1, AudioClip.LowFrequency);

        var clock = Stopwatch.StartNew();
        backend.StartVoice(0, clip, 0, loop: false, volume: 0.5f, pan: -0.5f, pitch: 1f);
        Assert.True(backend.IsVoiceSounding(0));
        // The three-second limit keeps a voice that never finishes from hanging the run; the
        // assertion after the loop then fails instead.
        while (backend.IsVoiceSounding(0) && clock.Elapsed < TimeSpan.FromSeconds(3))
        {
            backend.Update();
            Thread.Sleep(5);
        }

        Assert.False(backend.IsVoiceSounding(0));
        // Played in real time: not at once, and not much later than the clip's length.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.25, 1.5);
        backend.StopVoice(0);
    }

    [Fact]
    public void A_source_played_through_the_device_keeps_the_engines_timing_and_lets_its_voice_drain()
    {
        var runtime = new Runtime(seed: 1);
        Assert.True(DesktopAudio.Start(runtime));
        var audio = AudioSystem.For(runtime);
        var backend = Assert.IsType<MonoGameAudioBackend>(audio.Backend);
        var music = runtime.CreateObject("music").AddComponent<AudioSource>();
        music.Clip = Tone("music", 2.0, channels: 2, AudioClip.HighFrequency);
        music.Loop = true;
        // At double pitch the two-second clip lasts about one second, so looping keeps it going
        // however long the shot takes.
        music.Pitch = 2f;
        var shot = runtime.CreateObject("shot").AddComponent<AudioSource>();
        shot.Clip = Tone("shot", 0.4, channels: 1, AudioClip.LowFrequency);

        music.Play();
        shot.Play();
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        // Ticks by the time really elapsed, not a nominal 10 ms, so engine time keeps step with
        // the device when Sleep overshoots.
        void Frame()
        {
            Thread.Sleep(10);
            var now = clock.Elapsed;
            runtime.Tick((now - last).TotalSeconds);
            last = now;
        }

        Frame();
        Assert.True(backend.IsVoiceSounding(0) && backend.IsVoiceSounding(1));
        music.Pause();
        Frame();
        music.UnPause();
        while (shot.IsPlaying && clock.Elapsed < TimeSpan.FromSeconds(3))
            Frame();
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.35, 1.5);
        Assert.True(music.IsPlaying);

        var drained = clock.Elapsed;
        // A source can stop playing while its voice still drains, so frames go on for up to one
        // more second.
        while (backend.DrainingCount > 0 && clock.Elapsed - drained < TimeSpan.FromSeconds(1))
            Frame();
        Assert.Equal(0, backend.DrainingCount);
        music.Stop();
        Frame();
        Assert.False(backend.IsVoiceSounding(0) || backend.IsVoiceSounding(1));
    }

    private static AudioClip Tone(string name, double seconds, int channels, int frequency)
    {
        var frames = (int)(seconds * frequency);
        var samples = new float[frames * channels];
        // Integer division gives the samples of one frame the same value: with two channels, i = 6
        // and i = 7 both belong to frame 3.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = 0.2f * MathF.Sin(2 * MathF.PI * 440f * (i / channels) / frequency);
        return AudioClip.FromSamples(name, samples, channels, frequency);
    }
}
