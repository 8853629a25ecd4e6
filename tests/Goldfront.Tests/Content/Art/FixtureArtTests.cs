/*
 * Checks the placed art of the battlefield: the mine, the setting sun and moon, the battle's
 * markers and wall, and the stone chips. The outer tests each build a bare runtime holding just
 * the art, battle and mine templates, instantiate one of them, then measure what is drawn or read
 * the pixels. The nested class needs a whole battle scene instead, so it sits in the battle
 * collection, apart from the tests that build their own runtime.
 */
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Content.Art;
using Goldfront.Content.Art.Drawing;
using Goldfront.Content.Art.Fixtures;
using Goldfront.Content.Art.Sky;
using Goldfront.Content.Mines;
using Goldfront.Content.Scenes;
using Goldfront.Engine.Core;
using Goldfront.Engine.Rendering;
using Goldfront.Presentation.Visuals;
using Goldfront.Tests.Battle;

namespace Goldfront.Tests.Content.Art;

public sealed class FixtureArtTests
{
    /// <summary>
    /// The templates must be registered before a test loads one by path, because the tests
    /// dereference the loaded result without a null check.
    /// </summary>
    private static Runtime Runtime()
    {
        var runtime = new Runtime(seed: 1);
        ArtTemplates.Register(runtime.Resources);
        BattleTemplates.Register(runtime.Resources);
        MineTemplate.Register(runtime.Resources);
        return runtime;
    }

    [Fact]
    public void AMinesHeapShrinksIntoTheRocksWithItsGold()
    {
        var runtime = Runtime();
        var mine = runtime.Instantiate(runtime.Resources.Load(Game.MINE_TEMPLATE)!, new Vector3(3f, -3f, -3f));
        var heap = mine.Transform.Find(MineArt.GOLD_HEAP)!;
        var gold = heap.Find(MineArt.GOLD)!.GameObject;
        var rocks = mine.Transform.Find(MineArt.ROCKS)!.GameObject;
        // Both measurements are taken before the heap is scaled; the loop and the last assertion
        // compare against them.
        var rocksBefore = ArtMeasure.Drawn(rocks);
        var full = ArtMeasure.Drawn(gold);
        var start = heap.LocalScale.X;

        foreach (var share in (float[])[0.5f, 0.1f])
        {
            // Each scale is computed from the starting scale, not from the previous pass, so 0.1
            // means a tenth of the full heap and not a tenth of the half. Z stays at 1.
            heap.LocalScale = new Vector3(start * share, start * share, 1f);
            var left = ArtMeasure.Drawn(gold);
            Assert.Equal(full.Size.X * share, left.Size.X, 2);
            Assert.Equal(full.Size.Y * share, left.Size.Y, 2);
            // The pile sinks onto its foot rather than shrinking toward its middle.
            Assert.InRange(left.Min.Y - full.Min.Y, -0.01f, 0.05f);
        }
        // The rocks must not be children of the scaled heap, or their size would have followed it
        // down to a tenth.
        Assert.Equal(rocksBefore.Size, ArtMeasure.Drawn(rocks).Size);
    }

    [Fact]
    public void TheSettingSunSinksOutOfItsQuadAsItsWindowMoves()
    {
        var runtime = Runtime();
        var sun = runtime.Instantiate(runtime.Resources.Load(SunArt.PATH)!);
        Assert.Equal(SunArt.TAG, sun.Tag);
        var disc = sun.GetComponent<SpriteRenderer>()!;
        // At the first window the whole disc shows; at the goal window at most a twentieth of it
        // may remain.
        Assert.Equal(1f, VisibleShare(disc.Texture!, SunArt.INITIAL_OFFSET_Y, SunArt.INITIAL_Y_SCALE), 2);
        Assert.InRange(VisibleShare(disc.Texture!, SunArt.GOAL_OFFSET_Y, SunArt.GOAL_Y_SCALE), 0f, 0.05f);
        Assert.NotNull(runtime.Instantiate(runtime.Resources.Load(MoonArt.PATH)!).GetComponent<VectorPicture>());
    }

    /// <summary>How much of the sun's opaque disc lies inside the window of the picture its material shows.</summary>
    private static float VisibleShare(TextureData texture, float offsetY, float scaleY)
    {
        int inside = 0, all = 0;
        for (var y = 0; y < texture.Height; y++)
            for (var x = 0; x < texture.Width; x++)
            {
                // Pixels are four bytes each with alpha last. Soft edges and glow below alpha 250
                // are left out, so the share counts the solid disc alone.
                if (texture.Pixels[(y * texture.Width + x) * 4 + 3] < 250)
                    continue;
                all++;
                var u = (x + 0.5f) / texture.Width;
                // Rows are counted from the top while the window is measured from the bottom,
                // hence the flip: with a height of 100, row 0 has its centre at 0.995 and row 99
                // at 0.005.
                var up = 1f - (y + 0.5f) / texture.Height;
                if (u >= SunArt.OFFSET_X && u <= SunArt.OFFSET_X + SunArt.SCALE_X && up >= offsetY && up <= offsetY + scaleY)
                    inside++;
            }
        return (float)inside / all;
    }

    [Theory]
    [InlineData(BattleTemplates.STAR)]
    [InlineData(BattleTemplates.ENEMY_STAR)]
    [InlineData(BattleTemplates.WALL)]
    public void TheBattlesMarkersAndWallAreDrawn(string template)
    {
        var runtime = Runtime();
        var obj = runtime.Instantiate(runtime.Resources.Load(template)!);
        Assert.NotNull(obj.GetComponentInChildren<Renderer>(includeInactive: true));
        if (template == BattleTemplates.WALL)
        {
            // The wall alone must carry the child found by this name, and its drawn height must
            // exceed the whole distance between the field's bottom and top.
            Assert.NotNull(obj.Transform.Find(Team.DROP_OFF_GOLD_CANVAS));
            var wall = ArtMeasure.Drawn(obj);
            Assert.True(wall.Max.Y - wall.Min.Y > Game.BATTLEFIELD_TOP - Game.BATTLEFIELD_BOTTOM, "The wall must span the field's depth.");
        }
    }

    /// <summary>
    /// The stone chips are reached through a static instance, and xUnit runs the tests of one
    /// collection one after another, so no other battle test of the collection runs at the same
    /// time.
    /// </summary>
    [Collection(BattleCollection.NAME)]
    public sealed class InTheBattle
    {
        [Fact]
        public void TheBattleSceneCarriesTheStoneChips()
        {
            using var battle = new BattleFixture();
            var stones = StoneParticleSystem.instance!;
            Assert.NotNull(stones.particleSystem);
            stones.Transform.Position = new Vector3(1f, -3f, -3f);
            stones.particleSystem!.Emit(2);
            Assert.Equal(2, stones.particleSystem.ParticleCount);
        }
    }
}
