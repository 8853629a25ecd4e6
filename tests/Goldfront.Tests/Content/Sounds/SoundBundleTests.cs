/*
 * Checks that the generated sounds can be found again through the bundles by the naming rules
 * their users rely on. Each test gets a loader whose manifest is filled from the shared library,
 * then loads bundles picked by name and compares the clips with SoundNames. The last test makes
 * its own library, because it needs one in which nothing has been made yet.
 */
using Goldfront.Content.Sounds;
using Goldfront.Engine.Audio;
using Goldfront.Engine.Bundles;

namespace Goldfront.Tests.Content.Sounds;

[Collection(GeneratedSoundsCollection.Name)]
public sealed class SoundBundleTests(GeneratedSounds sounds)
{
    /// <summary>
    /// xUnit builds the class anew for each test, so loaders are not shared between tests, though
    /// the library behind them is.
    /// </summary>
    private readonly BundleLoader loader = LoaderOf(sounds.Library);

    [Fact]
    public void EverySoundNameFindsItsTakesInTheAudioBundles()
    {
        // Filed as the asset loader files them: every clip of a bundle named with "audio", under its name cut before the last "_".
        var filed = new Dictionary<string, List<AudioClip>>();
        foreach (var bundleName in loader.Manifest.GetAllAssetBundles().Where(n => n.Contains("audio", StringComparison.Ordinal)))
        {
            foreach (var clip in loader.Load(bundleName)!.LoadAllAssets<AudioClip>())
            {
                // "ShootBow_2" is filed under "ShootBow" and "UnitCreate" stays whole. A name with
                // its own underscores needs a take number even for a single take: "Get_a_Star"
                // would be filed under "Get_a".
                var cut = clip.Name.LastIndexOf('_');
                var soundName = cut < 0 ? clip.Name : clip.Name[..cut];
                if (!filed.TryGetValue(soundName, out var takes))
                    filed[soundName] = takes = [];
                takes.Add(clip);
            }
        }

        string[] expected = [.. SoundNames.Played, .. SoundNames.Chosen];
        // Sorted on both sides, so only the content counts: a missing sound, an extra one or a
        // name listed twice in SoundNames fails.
        Assert.Equal(expected.Order(StringComparer.Ordinal), filed.Keys.Order(StringComparer.Ordinal));
        foreach (var name in expected)
            Assert.All(filed[name], clip => Assert.True(clip.SampleFrames > 0, $"{clip.Name} is empty"));
    }

    [Fact]
    public void EachMusicGroupSelectsExactlyItsOwnPieces()
    {
        var bundleNames = loader.Manifest.GetAllAssetBundles();
        foreach (var group in SoundNames.Music.Select(m => m.Group).Distinct())
        {
            // The loader opens every bundle whose name contains the group's name.
            var selected = bundleNames.Where(n => n.Contains(group, StringComparison.Ordinal)).ToArray();
            var pieces = selected.SelectMany(n => loader.Load(n)!.LoadAllAssets<AudioClip>()).Select(c => c.Name);
            // Order counts here: the pieces must come out of the bundles in the order SoundNames
            // lists them. A group name contained in another group's bundle name would bring in
            // foreign pieces and fail.
            Assert.Equal(SoundNames.Music.Where(m => m.Group == group).Select(m => m.Piece), pieces);
            // A music bundle with "audio" in its name would also be picked up by the filing rule
            // for effects.
            Assert.DoesNotContain(selected, n => n.Contains("audio", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData("UnitCreate", new[] { "UnitCreate" })]
    [InlineData("ShootBow", new[] { "ShootBow_1", "ShootBow_2", "ShootBow_3" })]
    [InlineData("Get_a_Star", new[] { "Get_a_Star_1" })]
    [InlineData("BUTTON_Spring_Press_mono", new[] { "BUTTON_Spring_Press_mono_1" })]
    [InlineData("UnitBuild-Cancel", new[] { "UnitBuild-Cancel" })]
    public void ClipNamesCarryATakeNumberWhereTheFilingRuleNeedsOne(string soundName, string[] clipNames)
    {
        var effect = sounds.Library.Effects.Single(e => e.Name == soundName);
        Assert.Equal(clipNames, effect.ClipNames);
        // The way back: cutting the clip name must give the sound name again.
        Assert.All(clipNames, clip => Assert.Equal(soundName, ClipNaming.SoundNameOf(clip)));
    }

    [Fact]
    public void AClipIsMadeOnceOnFirstRequestAndKept()
    {
        var library = new SoundLibrary();
        // Needs a library of its own, since the shared one has already made its clips.
        Assert.False(library.IsMade("StrikeGeneric_2"));

        var clips = new AudioClip[8];
        // Eight requests may run at once; all must receive the same instance, not merely equal
        // clips.
        Parallel.For(0, clips.Length, i => clips[i] = library.GetClip("StrikeGeneric_2"));

        Assert.True(library.IsMade("StrikeGeneric_2"));
        Assert.All(clips, clip => Assert.Same(clips[0], clip));
        // Making one take must not make its siblings.
        Assert.False(library.IsMade("StrikeGeneric_1"));
        // A sound name is not a clip name once its takes are numbered.
        Assert.False(library.TryGetClip("StrikeGeneric", out _));
        Assert.Throws<KeyNotFoundException>(() => library.GetClip("NoSuchSound"));
    }

    private static BundleLoader LoaderOf(SoundLibrary library)
    {
        var loader = new BundleLoader();
        library.AddBundlesTo(loader.Manifest);
        return loader;
    }
}
