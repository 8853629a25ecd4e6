/*
 * Starts the sounds with the game's own clips instead of the fixture's made-up ones. The sound
 * lists must be complete as soon as Start returns, while the music keeps loading and is checked
 * only once the returned load reports that it is done.
 */
using Goldfront.Presentation;
using Goldfront.Presentation.Sound;
using Goldfront.Tests.Content.Sounds;

namespace Goldfront.Tests.Presentation.Sound;

[Collection(SoundCollection.NAME)]
public sealed class GameSoundsTests
{
    [Fact]
    public void The_sound_lists_are_ready_when_the_game_starts_and_every_levels_music_follows_in_the_background()
    {
        // Leaves the made-up clips out, so that Register on the next line supplies the content.
        using var game = new SoundFixture(register: false);
        GameSounds.Register(game.Runtime);
        var loading = GameSounds.Start(game.Runtime);
        Assert.Equal(SoundNames.Played.Concat(SoundNames.Chosen).Order(StringComparer.Ordinal),
            AssetBundleLoad.LevelAudio.Keys.Order(StringComparer.Ordinal));
        // The player made at start sounds from the first frame.
        game.Frames(1);
        game.Play("UnitCreate");
        // One call sounds on two idle sources, hence 2.
        Assert.Equal(2, game.Playing().Length);

        // A wall-clock limit makes a stuck load fail at the IsDone check instead of hanging the
        // run.
        var deadline = DateTime.UtcNow.AddMinutes(2);
        while (!loading.IsDone && DateTime.UtcNow < deadline)
        {
            game.Frames(1);
            Thread.Sleep(5);
        }

        Assert.True(loading.IsDone);
        Assert.Equal(SoundNames.Played.Concat(SoundNames.Chosen).Order(StringComparer.Ordinal),
            AssetBundleLoad.LevelAudio.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(SoundNames.Music.Select(m => m.Piece).Order(StringComparer.Ordinal),
            AssetBundleLoad.LevelMusicDic.Keys.Order(StringComparer.Ordinal));
        Assert.All(LevelMapTable.Rows, row => Assert.NotNull(AssetBundleLoadTests.MusicOf(row.Key, 0)));

        foreach (var source in game.Player.audioSources)
            source.Stop();
        game.Play("BUTTON_Spring_Press_mono", group: SoundManager.MIXER_GROUP.UI);
        // The clip's name carries a number, but it is asked for without it.
        Assert.Equal("BUTTON_Spring_Press_mono_1", game.Player.audioSources[0].Clip!.Name);
    }
}
