/*
 * Opens the preview scenes by name in a runtime with developer mode on, ticks them at sixty frames
 * a second and checks that they stay open. Developer mode is set while the runtime is constructed,
 * before the game registers its scenes, since that registration decides which previews exist. A
 * runtime without the mode must not know the preview names at all.
 */
using Goldfront.Content.Art.Preview;
using Goldfront.Content.Effects;
using Goldfront.Content.Effects.Preview;
using Goldfront.Engine.Core;
using Goldfront.Tests.Battle;

namespace Goldfront.Tests.Content.Art;

[Collection(BattleCollection.NAME)]
public sealed class PreviewSceneTests
{
    private static Runtime Developer()
    {
        var runtime = new Runtime(seed: 1) { DeveloperMode = true };
        GoldfrontGame.Register(runtime);
        return runtime;
    }

    [Theory]
    [InlineData(ArtPreviewScene.NAME)]
    [InlineData(BackdropPreviewScene.PREFIX + "edaza")]
    [InlineData(BackdropPreviewScene.PREFIX + "level12" + BackdropPreviewScene.END)]
    public void TheDeveloperPreviewsOpenAndRun(string scene)
    {
        var runtime = Developer();
        Assert.True(runtime.Scenes.LoadScene(scene));
        // Sixty ticks make one second, enough to show that the scene neither throws nor moves on
        // to another one.
        for (var i = 0; i < 60; i++)
            runtime.Tick(1f / 60f);
        Assert.Equal(scene, runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void TheEffectsStripHoldsStillWithEveryEffectShowing()
    {
        var runtime = Developer();
        runtime.Scenes.LoadScene(EffectsPreviewScene.NAME);
        // A screenshot of frames 80 to 160 catches the hold.
        for (var frame = 0; frame < 100; frame++)
            runtime.Tick(1f / 60f);
        // After 100 frames the strip has stopped game time, and by frame 220 the scale is back at
        // 1. The ticks themselves go on during the hold, which is how the scene can end it.
        Assert.Equal(0f, runtime.Time.TimeScale);
        // An effect counts as showing only if its parents are active too, so a hidden parent fails
        // the check.
        foreach (var name in EffectNames.All)
            Assert.Contains(runtime.Objects.All, e => e.Name == name && e.ActiveInHierarchy);
        for (var frame = 0; frame < 120; frame++)
            runtime.Tick(1f / 60f);
        Assert.Equal(1f, runtime.Time.TimeScale);
    }

    [Fact]
    public void PlayersCannotOpenThePreviews()
    {
        var runtime = new Runtime(seed: 1);
        GoldfrontGame.Register(runtime);
        Assert.False(runtime.Scenes.IsRegistered(EffectsPreviewScene.NAME));
        Assert.False(runtime.Scenes.IsRegistered(ArtPreviewScene.NAME));
    }
}
