/*
 * Pins down how SoundManager starts and how it hands sounds to its fixed pool of sources. Tests
 * begin with a ready fixture, or with a bare one where the start itself is in question, then bring
 * the pool to a known state through Occupy or StopAll, play a sound and read the sources back. A
 * call uses the first two idle sources, or a single one if no more are idle, or else takes over a
 * less important one.
 */
using System.Numerics;
using Goldfront.Engine.Audio;
using Goldfront.Presentation.Sound;

namespace Goldfront.Tests.Presentation.Sound;

[Collection(SoundCollection.NAME)]
public sealed class SoundManagerTests
{
    [Fact]
    public void The_player_is_made_on_the_first_sound_starts_a_frame_later_and_is_kept_across_scene_loads()
    {
        using var game = new SoundFixture();
        Goldfront.Presentation.AssetBundleLoad.LoadABAudio();
        game.Runtime.Scenes.Register("Shop", _ => { });

        game.Play("UnitCreate");
        // The first call makes the object, but the instance appears only with the next frame, so
        // the sound of this call is lost.
        Assert.Null(SoundManager.instance);
        Assert.NotNull(game.Runtime.Find("SoundManager"));
        // The instance is still null, yet a second call in the same frame must not make a second
        // player.
        game.Play("UnitCreate");
        Assert.Single(game.Runtime.Objects.All, o => o.Name == "SoundManager");

        game.Frames(1);
        var player = game.Player;
        Assert.True(SoundManager.hasInit);
        Assert.Equal(SoundManager.NUM_AUDIO_SOURCES, player.audioSources.Length);
        Assert.All(player.audioSources, s =>
        {
            Assert.Equal("AudioSource", s.GameObject.Name);
            Assert.Same(player.Transform, s.Transform.Parent);
            Assert.False(s.IsPlaying);
        });

        game.Runtime.Scenes.LoadScene("Shop");
        Assert.Same(player, SoundManager.instance);
        Assert.True(player.GameObject.ActiveInHierarchy);

        // A scene that brings its own copy keeps the player already running.
        var copy = game.Runtime.Instantiate(game.Runtime.Resources.Load(SoundManager.RESOURCE)!);
        // The copy needs one frame to find the running player and give way.
        game.Frames(1);
        Assert.False(Engine.Core.GameObject.IsAlive(copy));
        Assert.Same(player, SoundManager.instance);
        game.Play("UnitCreate");
        Assert.Equal([0, 1], game.Playing());
    }

    [Fact]
    public void A_call_with_every_source_idle_sounds_on_the_first_two_with_the_callers_settings()
    {
        using var game = new SoundFixture().Ready();
        // The camera stands at another x than the sound, so the position check can tell the two
        // apart.
        game.Camera.Transform.Position = new Vector3(4f, 0f, -10f);

        game.Play("UnitCreate", x: 2.5f, priority: 7, group: SoundManager.MIXER_GROUP.UI, volume: 0.25f);

        Assert.Equal([0, 1], game.Playing());
        foreach (var source in game.Player.audioSources[..2])
        {
            Assert.Equal("UnitCreate", source.Clip!.Name);
            // Across and up come from the caller, while the depth is the camera's -10 and not the
            // 0 that was passed.
            Assert.Equal(new Vector3(2.5f, 1f, -10f), source.Transform.Position);
            Assert.Same(game.Audio.Mixer.Ui, source.OutputGroup);
            Assert.Equal(7, source.Priority);
            Assert.Equal(0.25f, source.Volume);
        }
    }

    [Fact]
    public void A_call_with_one_source_idle_sounds_only_there()
    {
        using var game = new SoundFixture().Ready();
        // Fills sources 0 to 18 and leaves only the last one, 19, idle.
        Occupy(game, count: 19, priority: 128);

        // At 200 this matters less than the busy sources at 128, but an idle source is given
        // whatever the priority.
        game.Play("UnitCreate", priority: 200);

        Assert.Equal(20, game.Playing().Length);
        Assert.Equal("UnitCreate", game.Player.audioSources[19].Clip!.Name);
        Assert.Equal(19, game.Player.audioSources.Count(s => s.Clip!.Name == "Busy"));
    }

    /// <summary>
    /// A lower number is more important. Against sources at 128, 200 is less important and 128
    /// merely equal, so neither takes one, while 100 does. Only the sign of taken counts: below
    /// zero nothing is replaced, otherwise source 1 is.
    /// </summary>
    [Theory]
    [InlineData(200, -1)]
    [InlineData(128, -1)]
    [InlineData(100, 0)]
    public void With_every_source_busy_only_a_more_important_sound_takes_the_first_less_important_source(int priority, int taken)
    {
        using var game = new SoundFixture().Ready();
        Occupy(game, count: 20, priority: 128);
        game.Player.audioSources[0].Priority = 50;

        game.Play("UnitCreate", priority: priority);

        var replaced = Array.FindAll(game.Player.audioSources, s => s.Clip!.Name == "UnitCreate");
        if (taken < 0)
        {
            Assert.Empty(replaced);
            return;
        }
        // Source 0 holds something more important, so the first at 128 is source 1; no second copy, none is idle.
        var source = Assert.Single(replaced);
        Assert.Same(game.Player.audioSources[1], source);
        Assert.True(source.IsPlaying);
        Assert.Equal(priority, source.Priority);
    }

    [Fact]
    public void Only_on_screen_sounds_play_up_to_both_screen_edges_included()
    {
        using var game = new SoundFixture().Ready();
        game.Camera.Transform.Position = new Vector3(3f, 0f, -10f);
        // The orthographic size is half the height, so twice that times the aspect is the width.
        // With size 5 and aspect 2 it is 20, and around a camera at 3 the edges are 13 and -7.
        var screenWidth = 2f * game.Camera.OrthographicSize * game.Camera.Aspect;
        var right = 3f + screenWidth / 2f;
        var left = 3f - screenWidth / 2f;

        // Both edges still count as on screen, and a thousandth beyond either does not.
        foreach (var (x, onScreen) in new[] { (right, true), (left, true), (3f, true), (right + 1e-3f, false), (left - 1e-3f, false) })
        {
            StopAll(game);
            game.Play("UnitCreate", x: x, onlyIfOnScreen: true);
            Assert.True(onScreen == (game.Playing().Length == 2), $"x = {x}");
        }

        StopAll(game);
        // The same kind of place far off screen is heard once the flag is off.
        game.Play("UnitCreate", x: right + 50f, onlyIfOnScreen: false);
        Assert.Equal(2, game.Playing().Length);
    }

    [Fact]
    public void Nothing_plays_before_the_sound_lists_are_loaded_or_for_a_name_without_clips()
    {
        using var game = new SoundFixture();
        SoundManager.Init();
        game.Frames(1);

        // The player is running but has no lists to look in, so the call must pass quietly.
        game.Play("UnitCreate");
        Assert.Empty(game.Playing());

        Goldfront.Presentation.AssetBundleLoad.LoadABAudio();
        game.Play("NoSuchSound");
        // The fixture registers a clip with exactly this name, yet asking for it in full plays
        // nothing.
        game.Play("BUTTON_Spring_Press_mono");
        Assert.Empty(game.Playing());

        // A good name plays at once, which shows that the silence above came from the lists and
        // names, not from the player.
        game.Play("UnitCreate");
        Assert.Equal(2, game.Playing().Length);
    }

    [Fact]
    public void Variants_are_drawn_among_every_clip_filed_under_the_name()
    {
        using var game = new SoundFixture().Ready();
        var heard = new HashSet<string>();
        // There are three variants, so the limit of 4 is reached only if a foreign clip turns up.
        // Normally all 200 draws are made, enough for each variant to be heard.
        for (var i = 0; i < 200 && heard.Count < 4; i++)
        {
            StopAll(game);
            game.Play("Attack");
            heard.Add(game.Player.audioSources[0].Clip!.Name);
            // One draw serves both sources, so they never sound two different variants for one
            // call.
            Assert.Equal(game.Player.audioSources[0].Clip, game.Player.audioSources[1].Clip);
        }
        Assert.Equal(["Attack_1", "Attack_2", "Attack_3"], heard.Order());
        // The many calls must reuse the pool and add no sources.
        Assert.Equal(SoundManager.NUM_AUDIO_SOURCES, game.Runtime.FindObjectsOfType<AudioSource>().Count);

        game.Play("Get_a_Star");
        // The last Attack still holds sources 0 and 1, so this sound starts at 2.
        Assert.StartsWith("Get_a_Star_", game.Player.audioSources[2].Clip!.Name);
    }

    [Fact]
    public void Mixer_groups_map_to_the_runtimes_mixer()
    {
        using var game = new SoundFixture().Ready();
        var mixer = game.Audio.Mixer;
        Assert.Same(mixer.Ui, game.Player.GetMixerGroup(SoundManager.MIXER_GROUP.UI));
        Assert.Same(mixer.Default, game.Player.GetMixerGroup(SoundManager.MIXER_GROUP.DEFAULT));
        Assert.Same(mixer.Duck1, game.Player.GetMixerGroup(SoundManager.MIXER_GROUP.DUCK1));
        Assert.Same(mixer.Duck2, game.Player.GetMixerGroup(SoundManager.MIXER_GROUP.DUCK2));
        Assert.Same(mixer.Duck3, game.Player.GetMixerGroup(SoundManager.MIXER_GROUP.DUCK3));
        // A value outside the five groups above gives null instead of an exception.
        Assert.Null(game.Player.GetMixerGroup((SoundManager.MIXER_GROUP)5));
    }

    [Fact]
    public void The_player_of_an_earlier_game_is_not_used_by_the_next()
    {
        using var earlier = new SoundFixture().Ready();
        // Kept in a variable because building the second fixture clears the statics. They are put
        // back by hand below.
        var stale = earlier.Player;
        using var next = new SoundFixture();
        // As the earlier game left them.
        SoundManager.instance = stale;
        SoundManager.hasInit = true;
        Goldfront.Presentation.AssetBundleLoad.LoadABAudio();

        // This call finds a player of another runtime and makes a new one, which starts a frame
        // later. Only the second call is heard, hence two sources and not four.
        next.Play("UnitCreate");
        next.Frames(1);
        next.Play("UnitCreate");

        Assert.Same(next.Runtime, next.Player.Runtime);
        Assert.Equal([0, 1], next.Playing());
        Assert.DoesNotContain(stale.audioSources, s => s.IsPlaying);
    }

    private static void Occupy(SoundFixture game, int count, int priority)
    {
        // Ten seconds is longer than these tests run, so a busy source does not fall idle by
        // itself.
        var busy = SoundFixture.MakeClip("Busy", 10f);
        for (var i = 0; i < count; i++)
        {
            var source = game.Player.audioSources[i];
            source.Clip = busy;
            source.Priority = priority;
            source.Play();
        }
    }

    private static void StopAll(SoundFixture game)
    {
        // Stopping leaves the clip on the source, so its name can still be read afterwards.
        foreach (var source in game.Player.audioSources)
            source.Stop();
    }
}
