/*
 * Checks which sounds a click on the HUD causes, by pressing buttons through a HudFixture with
 * GameSounds started and then reading which sources of SoundManager.instance are playing. Each
 * test silences the player with StopAll just before a click, so Heard names only what that click
 * set off. The player and the loaded sound lists are static, so Forget clears them before and
 * after every test.
 */
using Goldfront.Battle;
using Goldfront.Engine.Audio;
using Goldfront.Presentation.Sound;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Presentation.Hud;

/// <summary>The HUD's sounds through the real sound player on the silent audio backend (the player doubles each
/// sound on a second free source, so each is looked for by name).</summary>
[Collection(BattleCollection.NAME)]
public sealed class HudSoundTests : IDisposable
{
    public HudSoundTests() => Forget();

    [Fact]
    public void Building_plays_unit_create_on_the_interface_group_and_a_refusal_comes_first()
    {
        using var f = new HudFixture(register: runtime => GameSounds.Start(runtime));
        f.StartBattle();
        var player = SoundManager.instance!;
        var ui = f.Runtime.GetSystem<AudioSystem>()!.Mixer.Ui;
        StopAll(player);
        // Enough gold for a miner, so the first click is a purchase that goes through; the second,
        // at zero gold, is the refusal.
        f.Friendly.gold = 1000;

        f.Click(f.Button(Unit.Type.MINER));

        Assert.Equal(["UnitCreate"], Heard(player));
        var create = player.audioSources.First(s => s.IsPlaying);
        Assert.Same(ui, create.OutputGroup);
        Assert.Equal(0.25f, create.Volume);
        Assert.Equal(0, create.Priority);

        StopAll(player);
        f.Friendly.gold = 0;
        f.Click(f.Button(Unit.Type.MINER));
        // The order here is that of the sources, not of time: Distinct keeps the first place a
        // name appears, so Error must sit on an earlier source than UnitCreate.
        Assert.Equal(["Error", "UnitCreate"], Heard(player));
    }

    [Fact]
    public void A_cancel_and_a_change_of_stance_are_heard_and_a_stance_kept_is_not()
    {
        using var f = new HudFixture(register: runtime => GameSounds.Start(runtime));
        f.StartBattle();
        var player = SoundManager.instance!;
        f.Friendly.gold = 1000;
        // Queued directly instead of by a click, so there is something to cancel; the StopAll
        // below drops whatever sound this caused.
        f.Friendly.QueueUnit(Unit.Type.MINER);
        f.Battle.Steps(1);
        StopAll(player);

        f.Click(f.UnitButton(Unit.Type.MINER).cancelButton!);
        Assert.Equal(["UnitBuild-Cancel"], Heard(player));
        Assert.Equal(1, player.audioSources.First(s => s.IsPlaying).Priority);

        StopAll(player);
        f.Click(f.Hud.attackButton!);
        Assert.Equal(Team.Stance.ATTACK, f.Friendly.stance);
        Assert.Equal(["Attack"], Heard(player));

        StopAll(player);
        // The stance is already ATTACK, so this click changes nothing and must stay silent.
        f.Click(f.Hud.attackButton!);
        Assert.Empty(Heard(player));
    }

    public void Dispose() => Forget();

    /// <summary>The sounds playing, by name without their take number, in the order of the player's sources.</summary>
    private static string[] Heard(SoundManager player) =>
        [.. player.audioSources.Where(s => s.IsPlaying).Select(s => s.Clip!.Name.Split('_')[0]).Distinct()];

    private static void StopAll(SoundManager player)
    {
        foreach (var source in player.audioSources)
            source.Stop();
    }

    private static void Forget()
    {
        Goldfront.Presentation.AssetBundleLoad.ForgetLoaded();
        SoundManager.instance = null;
        SoundManager.hasInit = false;
    }
}
