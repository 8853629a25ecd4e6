/*
 * Checks the two links between player data and sound: the saved music switch sets the master
 * volume, and a sound asked for by a store reaches the player through PlayerDataHooks. The first
 * test saves the switch before GameSounds starts, as an earlier run would have.
 */
using Goldfront.Platform;
using Goldfront.PlayerData;
using Goldfront.Presentation.Sound;

namespace Goldfront.Tests.Presentation.Sound;

[Collection(SoundCollection.NAME)]
public sealed class SoundSettingsTests
{
    [Fact]
    public void Music_switched_off_in_an_earlier_run_silences_the_game_from_its_start_until_switched_on()
    {
        using var game = new SoundFixture();
        game.Preferences.SetInt(SoundSettingsData.MusicKey, 0);
        game.Preferences.SetInt(SoundSettingsData.EffectsKey, 0);

        GameSounds.Start(game.Runtime);
        // The fixture had set the master volume to 1, so the 0 comes from the saved switch.
        Assert.Equal(0f, game.Audio.MasterVolume);

        SoundSettingsData.SetMusicEnabled(true);
        Assert.Equal(1f, game.Audio.MasterVolume);
        SoundSettingsData.SetMusicEnabled(false);
        Assert.Equal(0f, game.Audio.MasterVolume);
        // A new store on the same folder has to read what was saved, and the default of 1 rules
        // out a missing key passing as 0.
        Assert.Equal(0, new Engine.Storage.PreferenceStore(game.PreferencesFolder).GetInt(SoundSettingsData.MusicKey, 1));
    }

    [Fact]
    public void A_stores_sound_plays_through_the_player_on_its_group_at_the_camera()
    {
        using var game = new SoundFixture().Ready();
        game.Camera.Transform.Position = new System.Numerics.Vector3(6f, 0f, -10f);

        PlayerDataHooks.PlaySound!(new StoreSound("UnitCreate", 1, StoreSound.MIXER_GROUP_UI, AtMainCamera: true));

        Assert.Equal([0, 1], game.Playing());
        var source = game.Player.audioSources[0];
        Assert.Same(game.Audio.Mixer.Ui, source.OutputGroup);
        Assert.Equal(1, source.Priority);
        // The store's sound carries no position, so the 6 can only be the camera's.
        Assert.Equal(6f, source.Transform.Position.X);
    }
}
