/*
 * Covers the static cache of pooled units and effects: how many copies a full or a light fill
 * makes, which copy is handed out next, how a pool grows or drops a destroyed copy, and how
 * Game.SpawnEffect draws on it. A copy is free when it is not active in the scene, so tests give
 * one back by deactivating it or its parent. The cache is shared state, so the class belongs to
 * the battle collection.
 */
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Presentation;
using Goldfront.Units;

namespace Goldfront.Tests.Battle;

[Collection(BattleCollection.NAME)]
public sealed class AssetCacheTests
{
    private static void RegisterEffects(Runtime runtime)
    {
        // The cache knows an effect by the part of the path after "Effects/", so this one is asked
        // for as "Blood".
        runtime.Resources.Register("Effects/Blood", r => r.CreateObject("Blood"));
        runtime.Resources.Register("Effects/HealthTick", r => r.CreateObject("HealthTick"));
    }

    [Fact]
    public void TheBattleFillsTenOfEveryUnitKindAndEveryEffectAndMoreOfThoseItShowsInCrowds()
    {
        using var battle = new BattleFixture(register: RegisterEffects);
        Assert.True(AssetCache.didInit);
        // There is one pool for each registered unit template, so the counts agree only while no
        // two templates share a kind.
        Assert.Equal(battle.Runtime.Resources.LoadAll("Units").Count, AssetCache.units.Count);
        Assert.All(AssetCache.units.Values, pool => Assert.Equal(10, pool.pool.Count));
        Assert.All(AssetCache.units.Values, pool => Assert.All(pool.pool, o => Assert.False(o.ActiveSelf)));
        Assert.Equal(AssetCache.EffectPoolSize("Blood"), AssetCache.effects["Blood"].pool.Count);
        Assert.InRange(AssetCache.EffectPoolSize("Blood"), 100, 1000);
        // An effect without a crowd size of its own gets the default size.
        Assert.Equal(AssetCache.POOL_SIZE, AssetCache.EffectPoolSize("GroundSlam"));
        Assert.Equal(150, AssetCache.GetUnitPrefab(Unit.Type.MINER)!.cost);
        Assert.NotNull(AssetCache.GetEffectPrefab("HealthTick"));
    }

    [Fact]
    public void AnEleventhUnitGrowsThePoolWhichNeverShrinks()
    {
        using var battle = new BattleFixture();
        var pool = AssetCache.units[Unit.Type.ZEDOVIDADE];
        // Ten copies exist after the fill, so the eleventh request has to create one. ToList runs
        // the requests once; left lazy, each later use of the sequence would take eleven more.
        var taken = Enumerable.Range(0, 11).Select(_ => AssetCache.GetUnit(Unit.Type.ZEDOVIDADE)!).ToList();
        Assert.Equal(11, pool.pool.Count);
        Assert.Equal(11, taken.Distinct().Count());
        foreach (var obj in taken)
            obj.SetActive(false);
        Assert.Equal(11, pool.pool.Count);
        // With all eleven free again, the first in pool order is the one handed out.
        Assert.Same(taken[0], AssetCache.GetUnit(Unit.Type.ZEDOVIDADE));
    }

    [Fact]
    public void TheLowestFreeInstanceIsHandedOutFirstAndOneUnderAnInactiveParentCountsAsFree()
    {
        using var battle = new BattleFixture();
        var pool = AssetCache.units[Unit.Type.ARCHER];
        var first = pool.Get();
        var second = pool.Get();
        var third = pool.Get();
        second.SetActive(false);
        // The second copy is free again and comes before the unused ones in pool order, so it is
        // chosen ahead of a fourth.
        Assert.Same(second, pool.Get());

        var holder = battle.Runtime.CreateObject("holder");
        holder.SetActive(false);
        first.Transform.SetParent(holder.Transform);
        // The copy's own flag is still on; only its parent is off. The pool therefore has to judge
        // by the state in the hierarchy, not by ActiveSelf.
        Assert.True(first.ActiveSelf);
        Assert.Same(first, pool.Get());
        // The third copy is still in use, so the search has to pass over it.
        Assert.NotSame(third, pool.Get());
    }

    [Fact]
    public void ACopyDestroyedByItsUserIsNeverHandedOut()
    {
        using var battle = new BattleFixture();
        var pool = AssetCache.units[Unit.Type.MINER];
        var first = pool.Get();
        battle.Runtime.Destroy(first);
        var next = pool.Get();
        Assert.NotSame(first, next);
        Assert.True(GameObject.IsAlive(next));
        // The dead copy is also gone from the pool's list, not merely skipped.
        Assert.DoesNotContain(first, pool.pool);
    }

    [Fact]
    public void AnUnknownKindOrEffectIsLoggedAndGivesNothing()
    {
        using var battle = new BattleFixture();
        // KING has no template among the test units. Each lookup returns null instead of throwing,
        // and the log names what was asked for.
        Assert.Null(AssetCache.GetUnit(Unit.Type.KING));
        Assert.Null(AssetCache.GetEffect("NoSuchEffect"));
        Assert.Null(AssetCache.GetUnitPrefab(Unit.Type.KING));
        Assert.Null(Game.SpawnEffect("NoSuchEffect", 0f, Game.CameraPosition, "Stage"));
        Assert.Contains(battle.LogLines, l => l.Contains("KING"));
        Assert.Contains(battle.LogLines, l => l.Contains("NoSuchEffect"));
    }

    [Fact]
    public void AFullFillAfterALightOneCompletesIt()
    {
        // The battle fixture is not used here because its set-up already makes the full fill,
        // which would leave nothing for the light one to show.
        var runtime = new Runtime(seed: 1);
        TestUnits.Register(runtime.Resources);
        RegisterEffects(runtime);
        AssetCache.Init(lightInitForShop: true);
        Assert.All(AssetCache.units.Values, pool => Assert.Single(pool.pool));
        Assert.Empty(AssetCache.effects);
        Assert.Null(AssetCache.GetEffect("Blood"));

        // Repeating the light fill adds no second copy.
        AssetCache.Init(lightInitForShop: true);
        Assert.All(AssetCache.units.Values, pool => Assert.Single(pool.pool));

        // The full fill tops each unit pool up from one copy to ten and adds the effects that the
        // light fill left out.
        AssetCache.Init(lightInitForShop: false);
        Assert.All(AssetCache.units.Values, pool => Assert.Equal(10, pool.pool.Count));
        Assert.NotNull(AssetCache.GetEffect("Blood"));
    }

    [Fact]
    public void AnEffectIsPlacedOnlyOnScreenOnTheAskedLayer()
    {
        using var battle = new BattleFixture(register: RegisterEffects);
        // The point is the camera's own x and y, which is on screen, with a depth that differs
        // from the camera's so the position check covers z as well.
        var onScreen = Game.CameraPosition with { Z = -3f };
        var effect = Game.SpawnEffect("Blood", 0f, onScreen, "Stage");
        Assert.NotNull(effect);
        Assert.True(effect!.ActiveSelf);
        Assert.Equal(onScreen, effect.Transform.Position);
        // The camera looks at the middle of the screen, so a whole screen width to the side is
        // half a width past the edge, and nothing is spawned.
        Assert.Null(Game.SpawnEffect("Blood", 0f, onScreen with { X = onScreen.X + Game.ScreenWidth }, "Stage"));
    }

    [Fact]
    public void ANewBattleStartsWithFreshPools()
    {
        using (var first = new BattleFixture())
            first.Friendly.BuildUnit(Unit.Type.MINER, includePopulation: true);
        // The first battle is disposed before this one starts, but the cache is static. The checks
        // below show that no copy from the earlier runtime is left in the pool.
        using var second = new BattleFixture();
        Assert.All(AssetCache.units[Unit.Type.MINER].pool, o => Assert.True(GameObject.IsAlive(o)));
        Assert.All(AssetCache.units[Unit.Type.MINER].pool, o => Assert.Same(second.Runtime, o.Runtime));
    }
}
