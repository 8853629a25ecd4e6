/*
 * Covers the small components that start sounds from an object's own life: one plays a named sound
 * on enable, one starts a source part way in, and one ties a comic panel's animation to its music.
 * Objects are built inactive and then switched on, because enabling is the moment under test and
 * the fields must be set by then.
 */
using System.Numerics;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Audio;
using Goldfront.Presentation.Sound;

namespace Goldfront.Tests.Presentation.Sound;

[Collection(SoundCollection.NAME)]
public sealed class SmallSoundPlayersTests
{
    private static readonly AudioClip Theme = SoundFixture.MakeClip("Introcustom", 30f);

    [Fact]
    public void The_small_players_sound_on_enable_and_start_part_way_in()
    {
        using var game = new SoundFixture().Ready();
        var obj = game.Runtime.CreateObject("Button");
        obj.SetActive(false);
        obj.AddComponent<PlayRandomSound>().sound = "UnitCreate";

        obj.SetActive(true);
        Assert.Equal([0, 1], game.Playing());
        Assert.All(game.Player.audioSources[..2], s =>
        {
            Assert.Equal(128, s.Priority);
            Assert.Same(game.Audio.Mixer.Default, s.OutputGroup);
            // The object stands at the origin, and the depth of -10 is that of the fixture's
            // camera.
            Assert.Equal(Vector3.Zero with { Z = -10f }, s.Transform.Position);
        });
        obj.SetActive(false);
        obj.SetActive(true);
        // The first two sources are still busy, so the second enable takes the next two: 2 + 2 =
        // 4.
        Assert.Equal(4, game.Playing().Length);

        var comic = game.Runtime.CreateObject("Comic");
        comic.SetActive(false);
        var music = comic.AddComponent<AudioSource>();
        music.Clip = Theme;
        music.PlayOnEnable = true;
        comic.AddComponent<AudioSourcePlaybackOffset>().offset = 12.5f;
        comic.SetActive(true);
        game.Frames(1);
        Assert.True(music.IsPlaying);
        // At most one frame has been played since the offset was applied, so the time lies between
        // 12.5 and 12.52.
        Assert.InRange(music.Time, 12.5f, 12.5f + (float)SoundFixture.FRAME);
    }

    [Fact]
    public void A_comic_panel_waits_for_its_music_then_plays_once_and_its_event_starts_the_music()
    {
        using var game = new SoundFixture(register: false);
        var panel = game.Runtime.CreateObject("Panel");
        panel.SetActive(false);
        var music = panel.AddComponent<AudioSource>();
        var animation = panel.AddComponent<ClipAnimation>();
        // Leaves the start of the animation to AnimationControlledMusic, which is what the test
        // watches.
        animation.PlayAutomatically = false;
        var comic = panel.AddComponent<AnimationControlledMusic>();
        comic.backgroundAudio = music;
        var clip = new AnimationClip(AnimationControlledMusic.ANIMATION).AddEvent(0.1f, comic.PlayBackground);
        clip.Length = 0.5f;
        animation.AddClip(clip);
        panel.SetActive(true);

        // The source has no clip yet, so the panel has to hold back.
        game.Frames(3);
        Assert.False(animation.IsPlaying);
        Assert.False(comic.hasPlayed);

        music.Clip = Theme;
        game.Frames(1);
        Assert.True(comic.hasPlayed);
        Assert.True(animation.IsPlayingClip(AnimationControlledMusic.ANIMATION));
        // The event sits at 0.1 s, and one frame of 0.02 s has not reached it. The ten frames that
        // follow add 0.2 s and pass it.
        Assert.False(music.IsPlaying);

        game.Frames(10);
        Assert.True(music.IsPlaying);
        // Once ended the panel is not played again.
        game.Frames(30);
        // The 30 frames add 0.6 s to a clip of 0.5 s, so an animation still playing here would
        // have been started twice.
        Assert.False(animation.IsPlaying);
    }
}
