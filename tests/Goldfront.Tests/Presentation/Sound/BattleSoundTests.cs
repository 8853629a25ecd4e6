/*
 * Checks that a running battle drives the sound player. Each test builds a battle whose register
 * callback starts GameSounds, then looks at the pooled sources or at the level's own music source.
 * The player and the loaded clips are static, so Forget clears them in the constructor and again
 * in Dispose, before and after each test.
 */
using Goldfront.Presentation;
using Goldfront.Presentation.Sound;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Presentation.Sound;

[Collection(SoundCollection.NAME)]
public sealed class BattleSoundTests : IDisposable
{
    public BattleSoundTests() => Forget();

    [Fact]
    public void A_battle_started_with_its_sound_hears_the_scroll_open_and_a_refused_build()
    {
        using var battle = new BattleFixture(register: runtime => GameSounds.Start(runtime));
        var player = SoundManager.instance!;
        Assert.Contains(player.audioSources, s => s.IsPlaying && s.Clip!.Name.StartsWith("ScrollOpen", StringComparison.Ordinal));

        // Frees the pool, so that the next sound lands on source 0, where the checks below look
        // for it.
        foreach (var source in player.audioSources)
            source.Stop();
        // With no gold the miner cannot be paid for, and the refused order is what makes the error
        // sound.
        battle.Friendly.gold = 0;
        battle.Friendly.QueueUnit(Unit.Type.MINER);

        var refusal = player.audioSources[0];
        Assert.StartsWith("Error", refusal.Clip!.Name);
        Assert.True(refusal.IsPlaying);
        Assert.Same(battle.Runtime.GetSystem<Engine.Audio.AudioSystem>()!.Mixer.Ui, refusal.OutputGroup);
        Assert.Equal(0, refusal.Priority);
        Assert.Equal(0.25f, refusal.Volume);
    }

    [Fact]
    public void The_battle_music_of_the_level_plays_once_its_bundle_has_loaded()
    {
        using var battle = new BattleFixture(register: runtime => GameSounds.Start(runtime));
        var music = battle.Game.backgroundMusic!;
        // The bundle loads in real time, so each round sleeps 20 ms and then ticks the battle once
        // to let it notice. 600 rounds allow at least 12 seconds.
        for (var i = 0; i < 600 && !music.IsPlaying; i++)
        {
            Thread.Sleep(20);
            battle.Seconds(0.02f);
        }

        Assert.True(music.IsPlaying, "The battle music never started.");
        Assert.Same(AssetBundleLoad.GetBgMusic(0), music.Clip);
        Assert.True(music.Loop);
    }

    public void Dispose() => Forget();

    private static void Forget()
    {
        AssetBundleLoad.ForgetLoaded();
        SoundManager.instance = null;
        SoundManager.hasInit = false;
    }
}
