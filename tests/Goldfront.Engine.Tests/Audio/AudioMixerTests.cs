/*
 * Checks what volume and pan reach the recording backend after the source, its group, the master
 * level and the camera have had their say. Each test sets properties, ticks the runtime with
 * Frames and then reads the voice state found by clip, since new values are expected on the voice
 * only after a tick. The first tick after Play starts the voice at position 0, so time runs from
 * the second.
 */
using Goldfront.Engine.Audio;
using static Goldfront.Engine.Tests.Audio.AudioTestKit;

namespace Goldfront.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    [Fact]
    public void Master_volume_0_silences_every_voice_while_the_sources_play_on()
    {
        var (runtime, audio, backend) = Setup();
        var music = Source(runtime, Clip("music", 5.0), loop: true);
        var effect = Source(runtime, Clip("effect", 5.0));
        effect.Volume = 0.5f;
        music.Play();
        effect.Play();

        audio.MasterVolume = 0f;
        runtime.Frames(4);
        Assert.True(music.IsPlaying && effect.IsPlaying);
        // The first of the four frames starts the clip and the other three move it 0.1 s each,
        // muted or not.
        Assert.Equal(0.3f, effect.Time, 3);
        Assert.All(backend.Voices.Values, v => Assert.Equal(0f, v.Volume));

        audio.MasterVolume = 1f;
        runtime.Frames(1);
        Assert.Equal(1f, backend.VoiceOf(music.Clip!)!.Volume);
        Assert.Equal(0.5f, backend.VoiceOf(effect.Clip!)!.Volume);
    }

    [Fact]
    public void A_group_scales_its_sources_by_its_decibels_and_a_snapshot_glides_the_groups()
    {
        var (runtime, audio, backend) = Setup();
        var mixer = audio.Mixer;
        Assert.Equal(["UI", "DEFAULT", "DUCK1", "DUCK2", "DUCK3"], mixer.Groups.Select(g => g.Name));
        var source = Source(runtime, Clip("step", 5.0));
        source.OutputGroup = mixer.Duck1;
        // The gain is 10^(dB/20), so -6.0206 dB gives 10^-0.30103, about 0.5.
        mixer.Duck1.VolumeDb = -6.0206f;
        source.Play();
        runtime.Frames(1);
        Assert.Equal(0.5f, backend.VoiceOf(source.Clip!)!.Volume, 3);

        mixer.AddSnapshot(new AudioMixerSnapshot("Quiet", new Dictionary<string, float> { ["DUCK1"] = -80f, ["UI"] = -20f }));
        mixer.TransitionTo("Quiet", 1f);
        runtime.Frames(5);
        Assert.True(mixer.IsTransitioning);
        // Five frames of 0.1 s are half of the 1 s glide, which is linear in decibels: (-6.02 -
        // 80) / 2 = -43.01, and UI reaches half of -20.
        Assert.Equal(-43.01f, mixer.Duck1.VolumeDb, 1);
        Assert.Equal(-10f, mixer.Ui.VolumeDb, 1);
        runtime.Frames(5);
        Assert.False(mixer.IsTransitioning);
        // At -80 dB the group counts as silent: exactly 0, not the 0.0001 the formula would give.
        Assert.Equal(0f, backend.VoiceOf(source.Clip!)!.Volume);
        // The snapshot does not name DEFAULT, so that group keeps its level.
        Assert.Equal(0f, mixer.Default.VolumeDb);
    }

    [Fact]
    public void Pan_follows_the_source_against_the_main_camera()
    {
        var (runtime, _, backend) = Setup();
        var camera = runtime.CreateObject("Main Camera").AddComponent<Goldfront.Engine.Rendering.Camera>();
        camera.Transform.Position = new System.Numerics.Vector3(10, 0, -10);
        var source = Source(runtime, Clip("arrow", 5.0));
        source.PanFromPosition = true;
        source.Transform.Position = new System.Numerics.Vector3(10 - camera.HalfWidth / 2, 0, 0);
        source.Play();
        runtime.Frames(1);
        // The source is half a half-width left of the camera, and the screen edge pans to 0.8:
        // -0.5 * 0.8 = -0.4.
        Assert.Equal(-0.4f, backend.VoiceOf(source.Clip!)!.Pan, 3);

        camera.Transform.Position = new System.Numerics.Vector3(-100, 0, -10);
        runtime.Frames(1);
        // Now the source is far off to the right, and pan stops at 0.8 instead of growing with
        // distance.
        Assert.Equal(0.8f, backend.VoiceOf(source.Clip!)!.Pan, 3);
    }
}
