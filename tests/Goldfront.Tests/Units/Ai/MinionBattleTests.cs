using System.Globalization;
using System.Text;
using Goldfront.Battle;
using Goldfront.Content.Levels;
using Goldfront.Content.Rigs;
using Goldfront.Presentation;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Units.Ai;

/// <summary>Two armies of minions with nobody to command them, through the real battle scene.</summary>
[Collection(BattleCollection.NAME)]
public sealed class MinionBattleTests
{
    private const float BATTLE_LIMIT = 180f;

    /// <summary>Runs the skirmish until a statue falls (or the limit), noting every second who stands where.</summary>
    private static (BattleFixture Battle, string Trace) Fight()
    {
        var battle = new BattleFixture(DeveloperLevels.MINION_SKIRMISH);
        battle.StartBattle();
        var trace = new StringBuilder();
        for (var second = 0; second < BATTLE_LIMIT && battle.Game.winningTeam == null; second++)
        {
            battle.Seconds(1f);
            foreach (var team in new[] { battle.Friendly, battle.Enemy })
            {
                foreach (var unit in team.units)
                    trace.Append(CultureInfo.InvariantCulture, $"{unit.id}:{unit.Transform.Position.X:F3},{unit.Transform.Position.Y:F3},{unit.health:F1} ");
                trace.Append('|');
            }
            trace.AppendLine();
        }
        return (battle, trace.ToString());
    }

    [Fact]
    public void TwoArmiesMeetFightAndOneStatueFalls()
    {
        var (battle, _) = Fight();
        using (battle)
        {
            var game = battle.Game;
            Assert.NotNull(game.winningTeam);
            var loser = game.winningTeam!.enemyTeam!;
            var fallen = loser == battle.Friendly ? game.friendlyStatue! : game.enemyStatue!;
            var standing = loser == battle.Friendly ? game.enemyStatue! : game.friendlyStatue!;

            Assert.True(fallen.IsDead());
            Assert.True(standing.health > 0);
            // The fallen statue left its army but stays in the field for its fall.
            Assert.DoesNotContain(fallen, loser.units);
            Assert.True(fallen.GameObject.ActiveInHierarchy);
            // Both armies lost minions in the fight before the winners reached the statue.
            Assert.True(battle.Friendly.unitsLost > 0);
            Assert.True(battle.Enemy.unitsLost > 0);
            Assert.Equal(DeveloperLevels.FRIENDLY_MINIONS + DeveloperLevels.ENEMY_MINIONS - battle.Friendly.unitsLost - battle.Enemy.unitsLost,
                battle.Friendly.population + battle.Enemy.population);
        }
    }

    [Fact]
    public void TheDeadLieOnTheFieldAndThenGoBackToTheirPool()
    {
        using var battle = new BattleFixture(DeveloperLevels.MINION_SKIRMISH);
        // Statues that cannot fall keep the battle going for as long as the dead lie.
        battle.Game.friendlyStatue!.SetHealth(1_000_000);
        battle.Game.enemyStatue!.SetHealth(1_000_000);
        battle.StartBattle();
        // The armies meet after some 10 s and the first fall a few seconds later.
        battle.Seconds(22f);
        var dead = AssetCache.units[Unit.Type.MINION].pool
            .Select(o => o.GetComponent<Unit>()!)
            .Where(u => u.hasInited && u.IsDead())
            .ToList();
        Assert.NotEmpty(dead);
        // Once its death animation has played, a corpse holds its last pose without being animated.
        var now = battle.Runtime.Time.Time;
        Assert.All(dead.Where(u => now - u.lastDamagedTime > 2f), u => Assert.False(u.skeletonAnimation!.Enabled));
        Assert.All(dead, u => Assert.True(u.GameObject.ActiveSelf));

        battle.Seconds(Unit.REMOVE_DELAY_AFTER_DEATH + 1f);
        Assert.All(dead, u => Assert.False(u.GameObject.ActiveSelf));

        var reused = battle.Friendly.BuildUnit(Unit.Type.MINION, includePopulation: true)!;
        Assert.Contains(reused, dead);
        Assert.True(reused.skeletonAnimation!.Enabled);
    }

    [Fact]
    public void EachArmyWearsItsOwnColoursEvenOnAReusedBody()
    {
        using var battle = new BattleFixture(DeveloperLevels.MINION_SKIRMISH);
        var friendly = battle.Friendly.BuildUnit(Unit.Type.MINION, includePopulation: true)!;
        Assert.Equal(RigNames.PlayerSkin, friendly.skeletonAnimation!.Skeleton.Skin!.Name);

        friendly.Kill(false, 1, false);
        friendly.Remove();
        var enemy = battle.Enemy.BuildUnit(Unit.Type.MINION, includePopulation: true)!;
        Assert.Same(friendly, enemy);
        Assert.Equal(RigNames.EnemySkin, enemy.skeletonAnimation!.Skeleton.Skin!.Name);
    }

    [Fact]
    public void TheSameSeedFightsTheSameBattle()
    {
        var (first, firstTrace) = Fight();
        int firstLost;
        Team? firstWinner;
        using (first)
        {
            firstLost = first.Friendly.unitsLost * 1000 + first.Enemy.unitsLost;
            firstWinner = first.Game.winningTeam == first.Friendly ? null : first.Game.winningTeam;
        }
        var (second, secondTrace) = Fight();
        using (second)
        {
            Assert.Equal(firstLost, second.Friendly.unitsLost * 1000 + second.Enemy.unitsLost);
            Assert.Equal(firstWinner == null, second.Game.winningTeam == second.Friendly);
            Assert.Equal(firstTrace, secondTrace);
        }
    }
}
