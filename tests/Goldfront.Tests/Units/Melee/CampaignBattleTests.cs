using Goldfront.Battle;
using Goldfront.Tests.Battle;
using Goldfront.Tests.Units.Economy;
using Goldfront.Units;

namespace Goldfront.Tests.Units.Melee;

/// <summary>
/// The third campaign battle with the game's own miners and archers, played out by two computer commanders: the
/// player's side is led as the enemy's is.
/// </summary>
[Collection(BattleCollection.NAME)]
public sealed class CampaignBattleTests
{
    private const float BATTLE_LIMIT = 600f;

    [Fact]
    public void TwoCommandersOnLevelThreeBringAStatueDownWithinTenMinutesOnMinersGold()
    {
        using var economy = new EconomyFixture("Level3", commander: true);
        var battle = economy.Battle;
        var game = battle.Game;
        var friendlyAi = new TeamAi(battle.Friendly);
        var delivered = new Dictionary<Team, int> { [battle.Friendly] = 0, [battle.Enemy] = 0 };
        var bags = new Dictionary<Miner, int>();
        var steps = (int)(BATTLE_LIMIT / BattleFixture.STEP);

        for (var i = 0; i < steps && !game.hasEnded; i++)
        {
            battle.Steps(1);
            friendlyAi.Update();
            CountDropOffs(battle.Friendly, bags, delivered);
            CountDropOffs(battle.Enemy, bags, delivered);
        }

        Assert.True(game.hasEnded, $"no end after {BATTLE_LIMIT} s");
        Assert.True(game.friendlyStatue!.health <= 0f || game.enemyStatue!.health <= 0f, "a statue is down");
        Assert.True(delivered[battle.Friendly] > 0, "the player's miners delivered gold");
        Assert.True(delivered[battle.Enemy] > 0, "the enemy's miners delivered gold");
    }

    /// <summary>A living miner whose bag empties has just dropped it off at home.</summary>
    private static void CountDropOffs(Team team, Dictionary<Miner, int> bags, Dictionary<Team, int> delivered)
    {
        foreach (var unit in team.units)
        {
            if (unit is not Miner miner)
                continue;
            if (bags.TryGetValue(miner, out var before) && before > 0 && miner.goldInBag == 0 && miner.health > 0f)
                delivered[team] += before;
            bags[miner] = miner.goldInBag;
        }
    }
}
