using System.Numerics;
using Goldfront.Content.Projectiles;
using Goldfront.Presentation;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Units.Economy;

/// <summary>Arrows are pooled effects: a volley is made of objects handed out again, and nothing is made while it flies.</summary>
[Collection(BattleCollection.NAME)]
public sealed class ArrowPoolTests
{
    private const int VOLLEY = 8;

    private static List<Arrow> Volley(EconomyFixture e)
    {
        var arrows = new List<Arrow>();
        for (var i = 0; i < VOLLEY; i++)
        {
            var y = EconomyFixture.FIELD_Y + 0.1f * i;
            arrows.Add(e.Shoot(e.Friendly, null, new Vector2(-10f, y + 0.8f), y, new Vector2(1f, 1f)));
        }
        return arrows;
    }

    [Fact]
    public void TheNextVolleyReusesTheArrowsOfTheLastAndNothingIsMadeWhileItFlies()
    {
        using var e = new EconomyFixture();
        // Only arrows move: the level's miners would strike sparks and drop off gold, the statues show their income.
        foreach (var team in new[] { e.Friendly, e.Enemy })
            foreach (var miner in team.units.OfType<Miner>().ToList())
                miner.RemoveWithoutKilling();
        e.Game.friendlyStatue!.Enabled = false;
        e.Game.enemyStatue!.Enabled = false;
        var pool = AssetCache.effects[ProjectileTemplates.ARROW].pool;
        var first = Volley(e);
        // A shot up at 45 degrees flies about two seconds and lies six.
        e.Seconds(9f);
        Assert.All(first, a => Assert.False(a.GameObject.ActiveSelf));
        var size = pool.Count;

        var second = Volley(e);
        e.Steps(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        e.Steps(50);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(size, pool.Count);
        Assert.Equal(first.ToHashSet(), second.ToHashSet());
        Assert.All(second, a => Assert.False(a.hasStopped));
        Assert.Equal(0, allocated);
    }
}
