/*
 * Tests how AssetBundleLoad fills its static lists, LevelAudio for sounds and LevelMusicDic for
 * music, from the bundles that a SoundFixture provides. Bundles are found through a manifest,
 * itself kept in the bundle named rootname, and load with their dependencies. GetBgMusic then
 * picks a level's music from its table row, using the static Game.levelToLoad, and finds it only
 * if the group was loaded earlier. The last test runs the same loading on background workers held
 * back by a gate.
 */
using Goldfront.Battle;
using Goldfront.Engine.Audio;
using Goldfront.Presentation;
using Goldfront.Presentation.Sound;

namespace Goldfront.Tests.Presentation.Sound;

[Collection(SoundCollection.NAME)]
public sealed class AssetBundleLoadTests
{
    [Fact]
    public void Sound_lists_file_each_clip_under_its_name_cut_before_the_last_underscore()
    {
        using var game = new SoundFixture();
        AssetBundleLoad.LoadABAudio();

        // The cut is at the last underscore, so Get_a_Star_1 goes under Get_a_Star and not Get. A
        // name without one is its own key, and the mono ending is cut just as a take number is.
        var filed = AssetBundleLoad.LevelAudio.ToDictionary(e => e.Key, e => e.Value.Select(c => c.Name).ToArray());
        Assert.Equal(new Dictionary<string, string[]>
        {
            ["UnitCreate"] = ["UnitCreate"],
            ["Attack"] = ["Attack_1", "Attack_2", "Attack_3"],
            ["Get_a_Star"] = ["Get_a_Star_1", "Get_a_Star_2"],
            ["BUTTON_Spring_Press"] = ["BUTTON_Spring_Press_mono"],
            ["ShootBow"] = ["ShootBow"],
        }, filed);

        // The lists load once: a second call neither rebuilds the bundle nor files the clips again.
        AssetBundleLoad.LoadABAudio();
        // Loads sounds as well as the remaining music, so it must also leave the lists already
        // filed as they are.
        AssetBundleLoad.LoadABElseMusicAndAudio();
        Assert.Equal(3, AssetBundleLoad.LevelAudio["Attack"].Count);
        Assert.Equal(1, game.TimesMade("Attack_1"));
        Assert.Empty(AssetBundleLoad.LevelMusicDic.Keys.Intersect(SoundFixture.SoundClips));
    }

    [Fact]
    public void A_music_group_loads_its_own_bundles_once()
    {
        using var game = new SoundFixture();

        AssetBundleLoad.LoadABLevelBgMusic("bgmusicb");
        Assert.True(AssetBundleLoad.HaveloadedMusic("bgmusicb"));
        Assert.Equal(["BattleOfShadowElves", "IntroTournament"], AssetBundleLoad.LevelMusicDic.Keys.Order());
        AssetBundleLoad.LoadABLevelBgMusic("bgmusicb");
        Assert.Equal(1, game.TimesMade("BattleOfShadowElves"));
        Assert.Empty(AssetBundleLoad.LevelAudio);

        // A group that matches no bundle adds nothing and does not throw; the two clips from
        // before remain.
        AssetBundleLoad.LoadABLevelBgMusic("bgmusicz");
        Assert.Equal(2, AssetBundleLoad.LevelMusicDic.Count);

        AssetBundleLoad.LoadABElseMusicAndAudio();
        // FieldOfMemories and the other group music stay out, as this call does not bring in every
        // music group. Ordinal order puts capitals first, hence IntroTournament before
        // Introcustom.
        Assert.Equal(["BattleOfShadowElves", "GatesOfHell", "IntroDadadurEdaza", "IntroTournament", "Introcustom", "victorymusic"],
            AssetBundleLoad.LevelMusicDic.Keys.Order(StringComparer.Ordinal));
        Assert.NotEmpty(AssetBundleLoad.LevelAudio);
    }

    [Theory]
    [InlineData("Tournament/_DeathmatchTemplate", 0, "EnteringTheStronghold")]
    [InlineData("Level1", 0, "BattleOfShadowElves")]
    [InlineData("Level1", 1, null)]
    [InlineData("Level2", 1, "Fieldmemoriesloop")]
    [InlineData("Level12", 1, "GatesOfHell")]
    [InlineData("Level12", 0, "BattleOfShadowElves")]
    [InlineData("Dadadur Edaza/DadadurEdaza", 0, "BattleOfShadowElves")]
    [InlineData("Tournament/_superDeathMatchTournament", 0, "FieldOfMemories")]
    [InlineData("Level13", 0, null)]
    [InlineData("Level13", 1, null)]
    public void A_levels_music_comes_from_its_row_once_its_group_is_loaded(string level, int type, string? music)
    {
        using var game = new SoundFixture();
        Game.levelToLoad = level;
        // Null even for a level that has music, because no group is loaded yet.
        Assert.Null(AssetBundleLoad.GetBgMusic(type));

        foreach (var (group, _) in LevelMapTable.MusicGroups)
            AssetBundleLoad.LoadABLevelBgMusic(group);

        // A null is expected in two cases: the row has no alternative, as for Level1 with type 1,
        // or the level has no row, as for Level13.
        Assert.Equal(music, AssetBundleLoad.GetBgMusic(type)?.Name);
    }

    [Fact]
    public void Every_other_levels_alternative_music_is_none()
    {
        using var game = new SoundFixture();
        foreach (var (group, _) in LevelMapTable.MusicGroups)
            AssetBundleLoad.LoadABLevelBgMusic(group);

        // The query is lazy: MusicOf changes Game.levelToLoad row by row while the assertion below
        // walks through it.
        var withAlternative = LevelMapTable.Rows.Where(r => MusicOf(r.Key, 1) != null).Select(r => r.Key);
        Assert.Equal(["Level2", "Level12"], withAlternative);
        Assert.All(LevelMapTable.Rows, r => Assert.NotNull(MusicOf(r.Key, 0)));
    }

    [Fact]
    public void Without_the_manifest_bundle_nothing_loads_and_nothing_is_logged()
    {
        using var game = new SoundFixture(register: false);
        // The bundle exists, but without the root bundle there is no manifest to find it through.
        game.Bundles.Manifest.Add("sounds_audio", b => b.Add(SoundFixture.MakeClip("UnitCreate", 1f)));

        AssetBundleLoad.LoadABAudio();
        AssetBundleLoad.LoadABLevelBgMusic("bgmusica");

        Assert.Empty(AssetBundleLoad.LevelAudio);
        Assert.Empty(AssetBundleLoad.LevelMusicDic);
        Assert.Empty(game.LogLines);
    }

    [Fact]
    public void A_bundle_that_fails_is_skipped_and_its_dependencies_come_with_the_ones_that_load()
    {
        using var game = new SoundFixture(register: false);
        var manifest = game.Bundles.Manifest;
        manifest.Add("shared", b => b.Add(SoundFixture.MakeClip("Pain_1", 1f)));
        manifest.Add("broken_audio", _ => throw new InvalidOperationException("no synthesiser"));
        // Only this bundle names "shared", so Pain_1 can arrive solely as its dependency.
        manifest.Add("units_audio", b => b.Add(SoundFixture.MakeClip("Pain_2", 1f)), "shared");
        manifest.Add(AssetBundleLoad.rootname, b => b.Add(AssetBundleLoad.MANIFEST_ASSET, manifest));

        AssetBundleLoad.LoadABAudio();

        // A bundle's own clips are filed ahead of those from its dependency, and the broken bundle
        // stops neither.
        Assert.Equal(["Pain_2", "Pain_1"], AssetBundleLoad.LevelAudio["Pain"].Select(c => c.Name));
        // The root bundle is let go once the manifest has been read, while the bundles holding
        // clips stay loaded.
        Assert.Null(game.Bundles.GetLoaded(AssetBundleLoad.rootname));
        Assert.NotNull(game.Bundles.GetLoaded("units_audio"));
    }

    [Fact]
    public void Background_loading_runs_on_workers_polled_by_a_routine_and_a_screens_own_load_takes_over()
    {
        // Holds the workers until it is set. Being declared before the fixture, it is disposed
        // after it, so the fixture shuts down while the gate still exists.
        using var gate = new ManualResetEventSlim();
        using var game = new SoundFixture(gate: gate);
        SoundManager.Init();
        var loading = AssetBundleLoadInBackground.Begin(game.Runtime);

        // With the gate closed, frames pass without blocking: nothing is filed and no clip is
        // made.
        game.Frames(5);
        Assert.False(loading.IsDone);
        Assert.Empty(AssetBundleLoad.LevelAudio);
        Assert.Equal(0, game.TimesMade("UnitCreate"));

        // The gate has to open before the next call, which waits on this thread for the held work
        // and would otherwise never return.
        gate.Set();
        // A screen's own load while the background one is pending waits for it instead of building again.
        AssetBundleLoad.LoadABAudio();
        Assert.Equal(3, AssetBundleLoad.LevelAudio["Attack"].Count);
        // Completion is noticed by a routine, so frames must keep running; the short sleep gives
        // the workers time, and the bound of 500 ends the wait if loading never finishes.
        for (var i = 0; i < 500 && !loading.IsDone; i++)
        {
            game.Frames(1);
            Thread.Sleep(1);
        }

        Assert.True(loading.IsDone);
        Assert.Equal(3, AssetBundleLoad.LevelAudio["Attack"].Count);
        Assert.Equal(SoundFixture.MusicClips.Select(m => m.Clip).Order(StringComparer.Ordinal),
            AssetBundleLoad.LevelMusicDic.Keys.Order(StringComparer.Ordinal));
        // Made once each, although the screen's load and the background load both wanted the
        // sounds.
        Assert.All(SoundFixture.SoundClips, c => Assert.Equal(1, game.TimesMade(c)));
        Assert.All(SoundFixture.MusicClips, m => Assert.Equal(1, game.TimesMade(m.Clip)));
        // The loader's own object is gone one frame after it is done.
        game.Frames(1);
        Assert.Null(game.Runtime.Find(AssetBundleLoadInBackground.NAME));

        game.Play("UnitCreate");
        // Two sources for one sound, because the player doubles each.
        Assert.Equal(2, game.Playing().Length);
    }

    /// <summary>
    /// Leaves Game.levelToLoad at the level asked for, so callers must not count on its earlier
    /// value.
    /// </summary>
    internal static AudioClip? MusicOf(string level, int type)
    {
        Game.levelToLoad = level;
        return AssetBundleLoad.GetBgMusic(type);
    }
}
