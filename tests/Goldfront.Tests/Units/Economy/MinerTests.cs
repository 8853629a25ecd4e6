/*
 * Runs miners in a real battle and checks what they carry, how fast they dig and what reaches the
 * treasury. Each test opens its own EconomyFixture and passes saved upgrades through the prepare
 * callback, so they are in place before a miner spawns. Strike tests use MinerAtMine, whose idle
 * AI leaves direct Mine() calls as the source of digging. The later tests keep the game's own
 * MinerAi and let the battle clock run. UserInterface.UnitSelected and TournamentData.avatar are
 * static, so what a test writes there outlives its fixture unless something resets it.
 */
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Rendering;
using Goldfront.Modes;
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Units.Economy;

/// <summary>The miner's bag and digging speed, its strikes, its drop-off and the gold it earns its army.</summary>
[Collection(BattleCollection.NAME)]
public sealed class MinerTests
{
    /// <summary>
    /// Without an x the miner starts three units from its castle, and multiplying by team.direction
    /// puts it on the field side for either army.
    /// </summary>
    private static Miner Miner(EconomyFixture e, Team team, float? x = null) =>
        e.Spawn<Miner>(team, Unit.Type.MINER, x ?? team.castle.Transform.Position.X + 3f * team.direction);

    /// <summary>A miner standing at the first spot of a mine, with that mine as its target.</summary>
    private static Miner MinerAtMine(EconomyFixture e, Mine mine)
    {
        // The idle AI goes in before the miner is placed, so no decision step can walk it away or
        // pick another mine. The miner ends up MINING_OFFSET to the left of the mine, within reach
        // of a strike.
        var miner = Miner(e, e.Friendly);
        miner.ai = new IdleMinerAi(miner);
        miner.SetPosition(mine.Transform.Position - new Vector3(Mine.MINING_OFFSET, 0f, 0f));
        miner.targetMine = mine;
        return miner;
    }

    /// <summary>
    /// Both values grow linearly from the base of 100 and 1: bag level 1 gives 100 + 30 = 130,
    /// pickaxe level 2 gives 1 + 2 × 0.3 = 1.6. The middle rows use different levels for the two
    /// upgrades, so swapping them would fail.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 1f)]
    [InlineData(1, 2, 130, 1.6f)]
    [InlineData(2, 1, 160, 1.3f)]
    [InlineData(3, 3, 190, 1.9f)]
    public void ThePlayersUpgradesEnlargeTheBagAndQuickenThePickAxeByThirtyPercentALevel(int bag, int pickaxe, int size, float rate)
    {
        using var e = new EconomyFixture(prepare: () =>
            EconomyFixture.SetUpgrades((CampaignData.U_MINER_BAG, bag), (CampaignData.U_MINER_PICKAXE, pickaxe)));
        var miner = Miner(e, e.Friendly);

        Assert.Equal(size, miner.bagSize);
        Assert.Equal(size, miner.EffectiveBagSize());
        Assert.Equal(rate, miner.miningRate, 5);
        Assert.Equal(rate, miner.EffectiveMiningRate(), 5);

        // Steering a miner speeds up its digging by half but leaves the bag alone: at pickaxe
        // level 3 the rate becomes 1.9 × 1.5 = 2.85.
        UserInterface.UnitSelected = miner;
        Assert.Equal(rate * 1.5f, miner.EffectiveMiningRate(), 5);
        Assert.Equal(size, miner.EffectiveBagSize());
    }

    /// <summary>
    /// The rate is cut to a whole number after each override, not once at the end: 1 × 1.5 becomes
    /// 1, then × 2 gives 2, whereas cutting the product 3 would give 3. A rate of 0.5 would be cut
    /// to 0 and stop the digging, so it stays 0.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.5f }, new[] { 1.5f }, 150, 1f)]
    [InlineData(new[] { 2f }, new[] { 2.5f }, 200, 2f)]
    [InlineData(new[] { 1.5f, 2f }, new[] { 1.5f, 2f }, 300, 2f)]
    [InlineData(new[] { 0.5f }, new[] { 0.5f }, 50, 0.5f)]
    public void TheLevelChangesTheEnemysMinersInWholeNumbersButNeverStopsTheirPicks(float[] bags, float[] rates, int size, float rate)
    {
        // The player's upgrades are at their highest tested level to show that they do not reach
        // the enemy: with them a 1.5 override would not give a bag of exactly 150. The ZEDOVIDADE
        // override with its factor of 10 must be passed over for the same reason.
        using var e = new EconomyFixture(prepare: () =>
            EconomyFixture.SetUpgrades((CampaignData.U_MINER_BAG, 3), (CampaignData.U_MINER_PICKAXE, 3)));
        e.Battle.Level.enemyTeam.customUnits =
        [
            .. bags.Select((b, i) => new Level.UnitOverrides
                { unit = Unit.Type.MINER, minerBagSizeMultiplier = b, minerMiningRateMultiplier = rates[i] }),
            new Level.UnitOverrides { unit = Unit.Type.ZEDOVIDADE, minerBagSizeMultiplier = 10f, minerMiningRateMultiplier = 10f },
        ];

        var miner = Miner(e, e.Enemy);

        Assert.Equal(size, miner.bagSize);
        Assert.Equal(rate, miner.miningRate, 5);
    }

    [Fact]
    public void EverySpawnStartsFromTheTemplatesBagAndRateWithAnEmptyBag()
    {
        using var e = new EconomyFixture(prepare: () =>
            EconomyFixture.SetUpgrades((CampaignData.U_MINER_BAG, 3), (CampaignData.U_MINER_PICKAXE, 3)));
        var miner = Miner(e, e.Friendly);
        miner.goldInBag = 120;

        // Calling Init again on the same object stands for reuse from the pool. If it scaled the
        // current values instead of the template's, the bag would grow past 190 with each call,
        // and the enemy would inherit the player's upgrades.
        miner.Init(e.Friendly);
        Assert.Equal((190, 0), (miner.bagSize, miner.goldInBag));
        miner.Init(e.Enemy);
        Assert.Equal((100, 1f), (miner.bagSize, miner.miningRate));
        miner.Init(e.Friendly);
        // Tuple equality has no tolerance, so the rate is rounded before it is compared with 1.9.
        Assert.Equal((190, 1.9f), (miner.bagSize, MathF.Round(miner.miningRate, 5)));
    }

    [Fact]
    public void AStrikeFillsTheBagOnlyToTheBrimAndTakesThatFromTheMine()
    {
        using var e = new EconomyFixture("Level3");
        var mine = e.Game.mines[1];
        var miner = MinerAtMine(e, mine);

        miner.Mine();
        // One strike at the base rate moves 25 gold, so the mine goes from 2500 to 2475.
        Assert.Equal((25, 2475), (miner.goldInBag, mine.gold));

        // With room for only 10, the next strike may take no more than 10 from the mine: 2475 - 10
        // = 2465. A further strike with a full bag must leave both numbers as they are.
        miner.goldInBag = miner.bagSize - 10;
        miner.Mine();
        Assert.Equal((miner.bagSize, 2465), (miner.goldInBag, mine.gold));
        Assert.True(miner.IsBagFull());

        miner.Mine();
        Assert.Equal((miner.bagSize, 2465), (miner.goldInBag, mine.gold));
    }

    [Fact]
    public void AStrikeOutOfReachOfEveryMineDigsNothing()
    {
        using var e = new EconomyFixture("Level3");
        var mine = e.Game.mines[1];
        var miner = MinerAtMine(e, mine);
        // The mine is still the miner's targetMine, so this shows that the strike checks the
        // distance itself instead of relying on the target.
        miner.SetPosition(mine.Transform.Position - new Vector3(1.6f, 0f, 0f));

        miner.Mine();

        Assert.Equal((0, 2500), (miner.goldInBag, mine.gold));
    }

    [Fact]
    public void AtItsWallAMinerEmptiesItsBagIntoTheTreasuryAndThePlayerSeesTheAmount()
    {
        using var e = new EconomyFixture();
        var miner = Miner(e, e.Friendly);
        miner.ai = new IdleMinerAi(miner);
        miner.goldInBag = 75;
        var gold = e.Friendly.gold;

        // The miner's AI does nothing here, so the drop-off must happen in the battle step without
        // a decision from it.
        miner.SetPosition(new Vector3(e.Friendly.wall!.Transform.Position.X + 0.5f, EconomyFixture.FIELD_Y, 0f));
        e.Steps(1);

        Assert.Equal(0, miner.goldInBag);
        Assert.Equal(gold + 75, e.Friendly.gold);
        // The effect objects are pooled, so only active ones count as shown to the player. The
        // miner is not selected, which is why the achievement must stay locked.
        var shown = AssetCache.effects[Statue.GOLD_INCOME_EFFECT].pool.Where(o => o.ActiveSelf)
            .Select(o => o.GetComponentInChildren<WorldText>()!.Text);
        Assert.Contains("+75", shown);
        Assert.False(AchievementsData.IsUnlocked(nameof(AchievementsData.AchievementType.DROP_OFF_GOLD)));
    }

    [Fact]
    public void DroppingOffAsTheSteeredMinerUnlocksTheAchievementEvenForAPartBag()
    {
        using var e = new EconomyFixture();
        var miner = Miner(e, e.Friendly);
        // The selection has to be set before the drop-off, because it is what separates this case
        // from an ordinary delivery. DropOffGold is called directly, so the miner need not stand
        // at the wall.
        UserInterface.UnitSelected = miner;
        miner.goldInBag = 25;

        miner.DropOffGold();

        Assert.True(AchievementsData.IsUnlocked(nameof(AchievementsData.AchievementType.DROP_OFF_GOLD)));
    }

    [Fact]
    public void AKilledMinersGoldIsLostAndItsNextSpawnStartsEmpty()
    {
        using var e = new EconomyFixture();
        var miner = Miner(e, e.Friendly);
        miner.goldInBag = 100;
        var gold = e.Friendly.gold;

        // The blow kills the miner while it carries 100 gold. Moving the body to the wall and
        // stepping the battle shows that the drop-off requires a living miner.
        miner.Damage(1000f, 1f, null, false, false, Unit.DAMAGE_TYPE.NORMAL, false);
        miner.SetPosition(new Vector3(e.Friendly.wall!.Transform.Position.X, EconomyFixture.FIELD_Y, 0f));
        e.Steps(5);
        Assert.Equal(gold, e.Friendly.gold);

        miner.Init(e.Friendly);
        Assert.Equal(0, miner.goldInBag);
    }

    [Fact]
    public void TheTournamentMinerAvatarPaysATenthOfABagOnceWhenAStrikeFillsIt()
    {
        using var e = new EconomyFixture("Level3", prepare: () =>
        {
            CampaignData.saveSlotIndex = CampaignData.TOURNAMENT_SAVE_SLOT;
            TournamentData.avatar = "Miner";
        });
        try
        {
            var miner = MinerAtMine(e, e.Game.mines[1]);
            // A strike of 25 fills this bag exactly, from 100 to 125. A tenth of that is 12.5,
            // paid as 12 whole gold. The second strike finds the bag already full and must not pay
            // again.
            miner.bagSize = 125;
            miner.goldInBag = 100;
            var gold = e.Friendly.gold;

            miner.Mine();
            Assert.Equal(gold + 12, e.Friendly.gold);

            miner.Mine();
            Assert.Equal(gold + 12, e.Friendly.gold);
        }
        finally
        {
            // The avatar is static, so it is cleared even when an assertion fails; otherwise the
            // bonus could leak into other tests.
            TournamentData.avatar = "";
        }
    }

    [Fact]
    public void MinersLeftAloneDigTheirMinesAndCarryFullBagsHome()
    {
        using var e = new EconomyFixture("Level3");
        // Only the miners earn: the statue's income and its sash's are stopped; the enemy's sword stays home.
        e.Battle.Enemy.Defend();
        e.Game.friendlyStatue!.Enabled = false;
        var gold = e.Friendly.gold;
        var mine = e.Game.mines[0];
        var miners = e.Friendly.units.OfType<Miner>().ToList();
        Assert.Equal(2, miners.Count);

        e.Seconds(60f);

        var delivered = e.Friendly.gold - gold;
        Assert.True(delivered >= 400, $"delivered {delivered}");
        // The base bag holds 100, so a remainder would mean a part bag was delivered or gold came
        // from elsewhere. The next check balances the books: what left the mine is either in the
        // treasury or still in a bag.
        Assert.Equal(0, delivered % 100);
        Assert.Equal(2500 - mine.gold, delivered + miners.Sum(m => m.goldInBag));
    }

    [Fact]
    public void AThirdMinerPassesAFullMineByForALaterOneWithRoomUpToAFifthFarther()
    {
        using var e = new EconomyFixture("Level3");
        var third = Miner(e, e.Friendly);
        var here = third.Transform.Position.X;
        var player = e.Game.mines[1];
        var enemy = e.Game.mines[3];
        // This checks the level's layout, on which the test depends: mines[3] is no nearer than
        // mines[1] but at most a fifth farther. If mines[1] were 10 units away, mines[3] could be
        // up to 12. The later mine in the list is then the expected choice.
        Assert.InRange(MathF.Abs(enemy.Transform.Position.X - here), MathF.Abs(player.Transform.Position.X - here),
            1.2f * MathF.Abs(player.Transform.Position.X - here));

        e.Steps(2);

        Assert.Same(enemy, ((MinerAi)third.ai!).currentMine);
        Assert.Equal([third], enemy.miners!);
        Assert.Equal(2, e.Game.mines[0].miners!.Count);
    }

    [Fact]
    public void InGarrisonMinersDigNoMoreButAFullBagStillGoesHome()
    {
        using var e = new EconomyFixture("Level3");
        var miners = e.Friendly.units.OfType<Miner>().ToList();
        e.Seconds(8f);
        // The bags are set by hand so that one miner has a load to deliver and the other has none.
        // Afterwards both must be empty, the first by delivering and the second by not digging,
        // and the mine's gold must not have moved.
        miners[0].goldInBag = miners[0].bagSize;
        miners[1].goldInBag = 0;
        e.Friendly.Garrison();
        var mined = e.Game.mines[0].gold;

        e.Seconds(10f);

        Assert.Equal(0, miners[0].goldInBag);
        Assert.Equal(0, miners[1].goldInBag);
        Assert.Equal(mined, e.Game.mines[0].gold);
    }

    /// <summary>A miner AI that does nothing, so a test decides every strike.</summary>
    private sealed class IdleMinerAi(Miner miner) : MinerAi(miner)
    {
        public override void Update()
        {
        }
    }
}
