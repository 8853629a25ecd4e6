/*
 * Follows the menu music through scene loads. MenuGame registers scenes that each build their own
 * music object, and the tests load them in turn and compare MenuMusic.instance with the objects
 * still alive. The same piece in the next scene keeps the running object, while another piece, a
 * scene without music or a parented object ends it.
 */
using Goldfront.Engine.Audio;
using Goldfront.Engine.Core;
using Goldfront.Presentation.Sound;

namespace Goldfront.Tests.Presentation.Sound;

[Collection(SoundCollection.NAME)]
public sealed class MenuMusicTests
{
    /// <summary>
    /// Thirty seconds outlasts the test, so the loop never wraps and a falling Time can only mean a
    /// restart.
    /// </summary>
    private static readonly AudioClip MenuTheme = SoundFixture.MakeClip("EnteringTheStronghold", 30f);
    private static readonly AudioClip TournamentTheme = SoundFixture.MakeClip("IntroTournament", 30f);

    [Fact]
    public void The_menu_music_plays_on_across_menu_scenes_without_a_restart_and_ends_when_the_battle_loads()
    {
        using var game = MenuGame();
        game.Runtime.Scenes.LoadScene("MainMenu");
        // 30 frames of 0.02 s make 0.6 s, which leaves slack above the 0.4 s asked for below.
        game.Frames(30);
        var music = MenuMusic.instance!;
        var source = music.GetComponent<AudioSource>()!;
        var heardFor = source.Time;
        Assert.True(source.IsPlaying);
        Assert.True(heardFor > 0.4f);

        foreach (var scene in new[] { "PlayMenu", "Armory", "Shop", "CampaignMenu" })
        {
            game.Runtime.Scenes.LoadScene(scene);
            game.Frames(1);
            Assert.Same(music, MenuMusic.instance);
            Assert.True(source.IsPlaying);
            // A restarted piece would be back near zero, so a growing time shows that playback was
            // not interrupted.
            Assert.True(source.Time > heardFor, scene);
            heardFor = source.Time;
            // The scene's own copy gave way without a sound.
            Assert.Single(game.Runtime.FindObjectsOfType<AudioSource>(), s => s.IsPlaying);
        }

        game.Runtime.Scenes.LoadScene("Game");
        // Checked before the next frame: loading the scene itself must destroy the object and stop
        // its source. The static is looked at one frame later.
        Assert.False(GameObject.IsAlive(music));
        Assert.False(source.IsPlaying);
        game.Frames(1);
        Assert.Null(MenuMusic.instance);
    }

    [Fact]
    public void Other_music_in_the_next_menu_takes_over_and_the_old_piece_stops()
    {
        using var game = MenuGame();
        game.Runtime.Scenes.LoadScene("MainMenu");
        game.Frames(5);
        var old = MenuMusic.instance!;

        game.Runtime.Scenes.LoadScene("TournamentMenu");
        game.Frames(1);

        Assert.False(GameObject.IsAlive(old));
        Assert.Equal("IntroTournament", MenuMusic.instance!.GetComponent<AudioSource>()!.Clip!.Name);
        // Exactly one source may play, so the two themes must not overlap after the change.
        var playing = Assert.Single(game.Runtime.FindObjectsOfType<AudioSource>(), s => s.IsPlaying);
        Assert.Equal("IntroTournament", playing.Clip!.Name);
    }

    [Fact]
    public void A_menu_music_object_under_a_parent_goes_with_its_scene()
    {
        using var game = MenuGame();
        game.Runtime.Scenes.Register("Credits", runtime =>
        {
            var canvas = runtime.CreateObject("Canvas");
            // A child of the canvas belongs to the scene's object tree, unlike the root objects
            // that MenuGame's scenes make.
            MenuMusicObject(runtime, MenuTheme).Transform.SetParent(canvas.Transform);
        });
        game.Runtime.Scenes.LoadScene("Credits");
        game.Frames(1);
        var music = MenuMusic.instance!;

        game.Runtime.Scenes.LoadScene("Achievements");

        // Achievements has the same theme, for which a root object would have lived on, so the
        // parent makes the difference here.
        Assert.False(GameObject.IsAlive(music));
    }

    private static SoundFixture MenuGame()
    {
        var game = new SoundFixture(register: false);
        var scenes = game.Runtime.Scenes;
        foreach (var menu in new[] { "MainMenu", "PlayMenu", "Armory", "Shop", "CampaignMenu", "Achievements" })
            scenes.Register(menu, runtime => MenuMusicObject(runtime, MenuTheme));
        scenes.Register("TournamentMenu", runtime => MenuMusicObject(runtime, TournamentTheme));
        // An empty scene: having no menu music of its own is what lets the first test see the
        // music end.
        scenes.Register("Game", _ => { });
        return game;
    }

    private static GameObject MenuMusicObject(Runtime runtime, AudioClip clip)
    {
        var obj = runtime.CreateObject("MenuMusic");
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.PlayOnEnable = true;
        // Added last, so that the source already has its clip when MenuMusic first looks at it.
        obj.AddComponent<MenuMusic>();
        return obj;
    }
}
