/*
 * Checks who gets a voice when more sources play than the backend may carry. Each test fills a
 * small voice limit, adds one more sound and ticks a frame, in which the voices are dealt out
 * again. A source without a voice goes on playing and keeping time; it is only not audible. Lower
 * priority numbers win, then louder sounds, and paused sources give way first.
 */
using Goldfront.Engine.Audio;
using static Goldfront.Engine.Tests.Audio.AudioTestKit;

namespace Goldfront.Engine.Tests.Audio;

public sealed class VoiceStealingTests
{
    [Fact]
    public void A_more_important_sound_takes_the_voice_of_the_least_important_and_gives_it_back_when_done()
    {
        var (runtime, _, backend) = Setup(maxVoices: 4);
        var pool = Enumerable.Range(0, 4).Select(i => Source(runtime, Clip($"march{i}", 10.0), priority: 128)).ToList();
        foreach (var source in pool)
            source.Play();
        runtime.Frames(2);
        Assert.All(pool, s => Assert.True(s.IsAudible));

        var thunder = Source(runtime, Clip("thunder", 0.5), priority: 50);
        thunder.Play();
        runtime.Frames(1);

        Assert.True(thunder.IsAudible);
        // Equal priority and loudness: the one that played last loses its voice, but plays on unheard.
        Assert.False(pool[3].IsAudible);
        Assert.True(pool[3].IsPlaying);
        Assert.Null(backend.VoiceOf(pool[3].Clip!));
        Assert.Equal(4, backend.Voices.Count);

        // Priority 255 ranks below the 128 of the pool, so the footstep plays from the start
        // without ever displacing a voice.
        var footstep = Source(runtime, Clip("footstep", 0.5), priority: 255);
        footstep.Play();
        runtime.Frames(1);
        Assert.True(footstep.IsPlaying);
        Assert.False(footstep.IsAudible);

        // This is the fifth frame after the one that started the thunder, so its 0.5 s are over
        // and its voice is free.
        runtime.Frames(4);
        Assert.False(thunder.IsPlaying);
        Assert.True(pool[3].IsAudible);
        // The returning source joins at the position it reached unheard: eight frames since Play,
        // less the starting one, make 0.7 s.
        Assert.Equal(0.7, backend.VoiceOf(pool[3].Clip!)!.StartSeconds, 3);
        // The footstep still has 0.1 s to run, but the freed voice went to the more important
        // march.
        Assert.False(footstep.IsAudible);
    }

    [Fact]
    public void Among_equal_priorities_the_quietest_is_stolen()
    {
        var (runtime, _, backend) = Setup(maxVoices: 3);
        var sources = Enumerable.Range(0, 3).Select(i => Source(runtime, Clip($"unit{i}", 10.0))).ToList();
        // The four sounds share the default priority, so volume decides: 0.2 against 1 for the
        // others.
        sources[1].Volume = 0.2f;
        foreach (var source in sources)
            source.Play();
        runtime.Frames(1);

        var loud = Source(runtime, Clip("loud", 10.0));
        loud.Play();
        runtime.Frames(1);

        Assert.True(loud.IsAudible);
        Assert.False(sources[1].IsAudible);
        Assert.True(sources[0].IsAudible && sources[2].IsAudible);
        Assert.Equal(3, backend.Voices.Count);
    }

    [Fact]
    public void A_paused_source_gives_up_its_voice_before_any_playing_one()
    {
        var (runtime, _, _) = Setup(maxVoices: 2);
        // Priority 0 would beat both other sounds while playing, which shows that being paused
        // outweighs priority.
        var paused = Source(runtime, Clip("paused", 10.0), priority: 0);
        var playing = Source(runtime, Clip("playing", 10.0), priority: 200);
        paused.Play();
        playing.Play();
        runtime.Frames(1);
        paused.Pause();

        var newcomer = Source(runtime, Clip("newcomer", 10.0), priority: 250);
        newcomer.Play();
        runtime.Frames(1);
        Assert.True(playing.IsAudible && newcomer.IsAudible);

        newcomer.Stop();
        paused.UnPause();
        runtime.Frames(1);
        Assert.True(paused.IsAudible);
        // It was paused right after its starting frame, and the frame that gives the voice back
        // adds no time, so the position is still 0.
        Assert.Equal(0f, paused.Time, 3);
    }
}
