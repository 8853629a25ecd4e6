/*
 * Checks how a level's backdrop layers are laid out during battle set-up and how they follow the
 * camera. The foreground's bounds decide where the battlefield ends, and so where the screen edges
 * and the friendly statue stand. The background is a child of the camera, while the middleground
 * is moved as the camera crosses the field, which takes a frame to show.
 */
using Goldfront.Battle;
using Goldfront.Content.Levels;
using Goldfront.Engine.Rendering;

namespace Goldfront.Tests.Battle;

[Collection(BattleCollection.NAME)]
public sealed class BackdropTests
{
    [Fact]
    public void TheForegroundFixesTheEndsOfTheBattlefield()
    {
        using var battle = new BattleFixture("Level6");
        var level = battle.Level;
        // The expected width comes from the theme of the same level number, and is compared to
        // three decimals.
        var width = LevelTheme.For(6).Width;
        Assert.Equal(width, level.foregroundBounds.Size.X, 3);
        Assert.Equal(level.foregroundBounds.Min.X, battle.Game.LeftEdgeBounds.Max.X, 3);
        Assert.Equal(level.foregroundBounds.Max.X, battle.Game.RightEdgeBounds.Min.X, 3);
        Assert.Equal(level.foregroundBounds.Min.X + 7f, battle.Game.friendlyStatue!.Transform.Position.X, 3);
    }

    [Fact]
    public void TheLayersReplaceTheScenePlaceholdersAndTheBackgroundRidesWithTheCamera()
    {
        using var battle = new BattleFixture();
        var level = battle.Level;
        Assert.Equal(Level.BACKGROUND_TAG, level.backgroundObject!.Tag);
        Assert.Same(Game.MainCamera!.Transform, level.backgroundObject.Transform.Parent);
        // Exactly one object for each tag means the scene's placeholder is gone; a leftover would
        // make two.
        Assert.Single(battle.Runtime.FindAllWithTag(Level.BACKGROUND_TAG));
        Assert.Single(battle.Runtime.FindAllWithTag(Level.MIDDLEGROUND_TAG));
        Assert.Single(battle.Runtime.FindAllWithTag(Level.FOREGROUND_TAG));
        var renderers = new List<Renderer>();
        level.foregroundObject!.GetComponentsInChildren(renderers);
        Assert.All(renderers, r => Assert.Equal("Stage", r.SortingLayerName));
    }

    [Fact]
    public void TheMiddlegroundSlidesFromEndToEndAsTheCameraCrossesTheField()
    {
        using var battle = new BattleFixture("Level10");
        var game = battle.Game;
        var level = battle.Level;
        var middleground = level.middlegroundObject!;
        // The distance from the layer's position to its left edge, taken before the camera moves.
        // Adding it to a later position gives the left edge at that moment.
        var shift = level.middlegroundBounds.Min.X - middleground.Transform.Position.X;

        // A target far beyond the field brings the camera to its left limit, and the step after it
        // lets the layer catch up.
        game.SetCameraPosition(-1000f, 1f);
        battle.Steps(1);
        // The sliding range reaches a hair past each end, so no seam can show.
        Assert.InRange(middleground.Transform.Position.X + shift - level.foregroundBounds.Min.X, -0.15f, 0f);

        game.SetCameraPosition(1000f, 1f);
        battle.Steps(1);
        var right = middleground.Transform.Position.X + shift + level.middlegroundBounds.Size.X;
        Assert.InRange(right - level.foregroundBounds.Max.X, 0f, 0.15f);
        // The layer is narrower than the field, which is why it has to slide to cover both ends.
        Assert.True(level.middlegroundBounds.Size.X < level.foregroundBounds.Size.X);
    }
}
