/*
 * Checks the playing state and position of audio sources over time: ending, pausing, looping,
 * seeking, disabling and one-shots. The tests advance the runtime in frames of 0.1 s and compare
 * the source's own state with the voices left in the recording backend. The frame in which a voice
 * starts leaves the position where it is, so n frames after Play give n - 1 frames of progress.
 * The expected times below build on that rule.
 */
using Goldfront.Engine.Audio;
using static Goldfront.Engine.Tests.Audio.AudioTestKit;

namespace Goldfront.Engine.Tests.Audio;

public sealed class AudioPlaybackTests
{
    /// <summary>
    /// Real length is seconds / pitch: 1.0 s at pitch 2 lasts 0.5 s, so it still plays after 4
    /// frames and has ended after 5. A 0.5 s clip at pitch 0.5 lasts a full second.
    /// </summary>
    [Theory]
    // clip seconds, pitch, frames still playing, frame at which it has ended
    [InlineData(1.0, 1f, 9, 10)]
    [InlineData(1.0, 2f, 4, 5)]
    [InlineData(0.5, 0.5f, 9, 10)]
    public void A_clip_ends_when_its_length_of_real_time_has_passed_after_the_frame_it_started_in(double seconds, float pitch, int stillPlaying, int ended)
    {
        var (runtime, _, backend) = Setup();
        var source = Source(runtime, Clip("shot", seconds));
        source.Pitch = pitch;

        source.Play();
        runtime.Frames(1);
        Assert.Equal(0f, source.Time);
        runtime.Frames(stillPlaying);
        Assert.True(source.IsPlaying);
        // Time is a position in the clip, so pitch scales it: 4 frames * 0.1 s * 2 = 0.8.
        Assert.Equal(stillPlaying * Frame * pitch, source.Time, 3);
        Assert.NotNull(backend.VoiceOf(source.Clip!));

        runtime.Frames(ended - stillPlaying);
        Assert.False(source.IsPlaying);
        // Ending by itself rewinds the source and frees its voice, just as a stop would.
        Assert.Equal(0f, source.Time);
        Assert.Empty(backend.Voices);
    }

    [Fact]
    public void Sources_play_on_in_real_time_while_the_game_is_paused_by_the_time_scale()
    {
        var (runtime, _, _) = Setup();
        var source = Source(runtime, Clip("music", 1.0));
        // With a time scale of 0 the game clock stands still, so the 0.5 s reached after six
        // frames can come only from unscaled time.
        runtime.Time.TimeScale = 0f;

        source.Play();
        runtime.Frames(6);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_goes_on_from_it()
    {
        var (runtime, _, backend) = Setup();
        var source = Source(runtime, Clip("speech", 1.0));
        source.Play();
        runtime.Frames(4);

        source.Pause();
        runtime.Frames(5);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.3f, source.Time, 3);
        // The voice is held rather than stopped, so the backend still lists it and it can resume
        // without a new start.
        Assert.True(backend.VoiceOf(source.Clip!)!.Paused);

        source.UnPause();
        // The frame that resumes the voice adds no time, like a starting frame: 0.3 + 6 * 0.1 =
        // 0.9. One more frame reaches the 1.0 s end.
        runtime.Frames(7);
        Assert.True(source.IsPlaying);
        Assert.False(backend.VoiceOf(source.Clip!)!.Paused);
        Assert.Equal(0.9f, source.Time, 3);
        runtime.Frames(1);
        Assert.False(source.IsPlaying);
        Assert.Contains("pause 0", backend.Calls);
        Assert.Contains("resume 0", backend.Calls);
    }

    [Fact]
    public void A_looping_clip_wraps_and_stop_puts_it_back_to_the_start()
    {
        var (runtime, _, _) = Setup();
        var source = Source(runtime, Clip("ambience", 0.25), loop: true);
        source.Play();
        runtime.Frames(4);

        Assert.True(source.IsPlaying);
        // Three counted frames make 0.3 s, and 0.3 - 0.25 leaves 0.05 after the wrap.
        Assert.Equal(0.05f, source.Time, 3);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_start_time_set_before_play_is_where_the_voice_begins_and_setting_it_while_playing_seeks()
    {
        var (runtime, _, backend) = Setup();
        var source = Source(runtime, Clip("comic", 2.0));
        source.Time = 1.5f;
        source.Play();
        runtime.Frames(1);
        Assert.Equal(1.5, backend.VoiceOf(source.Clip!)!.StartSeconds, 3);
        runtime.Frames(1);
        Assert.Equal(1.6f, source.Time, 3);

        // A seek during play restarts the voice at the new position in the next frame, which adds
        // no time itself. StartSeconds therefore changes to 0.25, and the old voice must be gone
        // for Single to hold.
        source.Time = 0.25f;
        runtime.Frames(1);
        Assert.Equal(0.25f, source.Time, 3);
        Assert.Equal(0.25, backend.VoiceOf(source.Clip!)!.StartSeconds, 3);
        Assert.Single(backend.Voices);
    }

    [Fact]
    public void Disabling_a_source_stops_it_and_play_on_enable_starts_it_again()
    {
        var (runtime, _, backend) = Setup();
        var source = Source(runtime, Clip("menu", 5.0));
        source.PlayOnEnable = true;
        source.Play();
        runtime.Frames(2);

        source.GameObject.SetActive(false);
        // Disabling works at once: the voice is gone before another frame runs.
        Assert.False(source.IsPlaying);
        Assert.Empty(backend.Voices);

        source.GameObject.SetActive(true);
        runtime.Frames(2);
        Assert.True(source.IsPlaying);
        // Play on enable begins at 0 again: one starting frame and one counted frame give 0.1.
        Assert.Equal(0.1f, source.Time, 3);
    }

    [Fact]
    public void Without_a_device_the_silent_mixer_keeps_the_same_state()
    {
        // This runtime is built without Setup, so no backend is assigned and the engine's own
        // default has to keep the time.
        var runtime = new Goldfront.Engine.Core.Runtime(seed: 1);
        var source = Source(runtime, Clip("shot", 0.5));
        source.Play();
        runtime.Frames(5);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.4f, source.Time, 3);
        Assert.True(source.IsAudible);
        runtime.Frames(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_at_a_point_plays_panned_and_its_object_goes_when_the_clip_ends()
    {
        var (runtime, _, backend) = Setup();
        var camera = runtime.CreateObject("Main Camera").AddComponent<Goldfront.Engine.Rendering.Camera>();
        var clip = Clip("thunder", 0.3);

        // The source sits on the right edge of the camera's view, one half-width from the centre,
        // which gives the full pan of 0.8.
        AudioSource.PlayClipAtPoint(clip, new System.Numerics.Vector3(camera.HalfWidth, 0, 0), 0.5f);
        runtime.Frames(1);
        var voice = backend.VoiceOf(clip)!;
        Assert.Equal(0.5f, voice.Volume, 3);
        Assert.Equal(0.8f, voice.Pan, 3);
        Assert.NotNull(runtime.Find("One shot audio"));

        // Three more frames complete the 0.3 s clip, and the object that carried it must disappear
        // in that same frame along with its voice.
        runtime.Frames(3);
        Assert.Null(runtime.Find("One shot audio"));
        Assert.Empty(backend.Voices);
    }
}
