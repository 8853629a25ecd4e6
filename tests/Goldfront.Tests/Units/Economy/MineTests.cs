/*
 * Tests the two reservable spots of a mine and the gold taken from it. The spot tests create
 * miners whose StandingMinerAi holds a mine but does nothing, then call the mine's methods
 * directly, so reservations change only when the test asks. A holder keeps its spot while it lives
 * and its AI still names this mine as its current one. The gold tests call ExtractGold on a mine
 * and read the amount, the size of the heap and whether the mine is still shown.
 */
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Units.Economy;

/// <summary>
/// A mine's two mining spots and its finite heap of gold. The level's own miners take the spots of their nearest
/// mine at once, so the spot tests use the player's far mine, which they leave alone.
/// </summary>
[Collection(BattleCollection.NAME)]
public sealed class MineTests
{
    /// <summary>
    /// Relies on the layout order of the limited gold in Level3, where each army's nearer mine
    /// comes before its farther one and the player's come first.
    /// </summary>
    private static Mine FarMine(EconomyFixture e) => e.Game.mines[1];

    /// <summary>A miner of the army standing still, its AI holding the given mine as its own.</summary>
    private static Miner MinerAt(EconomyFixture e, Team team, Mine mine)
    {
        var miner = e.Spawn<Miner>(team, Unit.Type.MINER, team.castle.Transform.Position.X + 2f * team.direction);
        // The mine has to be set in the AI, since a holder whose AI names another mine loses its
        // spot.
        miner.ai = new StandingMinerAi(miner) { currentMine = mine };
        return miner;
    }

    [Fact]
    public void TwoMinersHoldTheSpotsAndAThirdWaitsUntilAHolderDiesOrWorksAnotherMine()
    {
        using var e = new EconomyFixture("Level3");
        var mine = FarMine(e);
        var first = MinerAt(e, e.Friendly, mine);
        var second = MinerAt(e, e.Friendly, mine);
        var third = MinerAt(e, e.Friendly, mine);

        Assert.True(mine.ReserveSpotForMiner(first));
        Assert.True(mine.ReserveSpotForMiner(second));
        Assert.False(mine.HasSpaceForMiner(third));
        Assert.False(mine.ReserveSpotForMiner(third));
        Assert.True(mine.HasSpaceForMiner(first));
        // A holder is told there is space for it, but reserving a second time returns false, so a
        // false result does not always mean that the miner has no spot.
        Assert.False(mine.ReserveSpotForMiner(first));

        first.Damage(1000f, 1f, null, false, false, Unit.DAMAGE_TYPE.NORMAL, false);
        Assert.True(mine.ReserveSpotForMiner(third));

        ((MinerAi)second.ai!).currentMine = e.Game.mines[0];
        // The second miner now works at another mine, so its spot is free for a newcomer. Asking
        // for space reserves nothing, which is why only the third miner is left in the list.
        Assert.True(mine.HasSpaceForMiner(MinerAt(e, e.Friendly, mine)));
        Assert.Equal([third], mine.miners!);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstHolderDigsOnItsCastlesSideAndAnyOtherMinerOnTheEnemysSide(bool friendly)
    {
        using var e = new EconomyFixture("Level3");
        var team = friendly ? e.Friendly : e.Enemy;
        var mine = FarMine(e);
        var first = MinerAt(e, team, mine);
        var second = MinerAt(e, team, mine);
        var stranger = MinerAt(e, team, mine);
        mine.ReserveSpotForMiner(first);
        mine.ReserveSpotForMiner(second);

        var centre = mine.Transform.Position;
        var d = team.direction;
        // For the player d is 1, so the first holder digs left of the centre and the others right;
        // for the enemy both signs flip. The stranger has reserved nothing and still gets the
        // second spot's position.
        Assert.Equal(centre - new Vector3(Mine.MINING_OFFSET * d, 0f, 0f), mine.GetMiningSpotForMiner(first));
        Assert.Equal(centre + new Vector3(Mine.MINING_OFFSET * d, 0f, 0f), mine.GetMiningSpotForMiner(second));
        Assert.Equal(centre + new Vector3(Mine.MINING_OFFSET * d, 0f, 0f), mine.GetMiningSpotForMiner(stranger));
    }

    [Fact]
    public void TakingMoreThanIsLeftGivesWhatIsLeftEmptiesTheMineAndHidesIt()
    {
        using var e = new EconomyFixture("Level3");
        var mine = e.Game.mines[0];
        var heap = mine.goldToScale!.Transform;
        var fullScale = heap.LocalScale.X;

        Assert.Equal(25, mine.ExtractGold(25));
        Assert.Equal(1000, mine.ExtractGold(1000));
        // 2500 - 25 - 1000 leaves 1475, so the heap shrinks to 0.59 of its full scale.
        Assert.Equal(fullScale * 1475f / 2500f, heap.LocalScale.X, 5);
        Assert.Equal(heap.LocalScale.X, heap.LocalScale.Y);
        Assert.True(mine.HasGold);

        // Asking for 5000 yields only the 1475 left, so the stock stops at 0 and does not go
        // negative.
        Assert.Equal(1475, mine.ExtractGold(5000));
        Assert.Equal(0, mine.gold);
        Assert.False(mine.HasGold);
        Assert.Equal(0f, heap.LocalScale.X);
        Assert.False(mine.GameObject.ActiveSelf);
        Assert.Equal(0, mine.ExtractGold(25));
    }

    [Fact]
    public void AMineTakesNoNegativeAmount()
    {
        using var e = new EconomyFixture("Level3");
        var mine = e.Game.mines[0];

        // A negative amount gives 0 and leaves the stock alone; otherwise it would add gold to the
        // mine.
        Assert.Equal(0, mine.ExtractGold(-50));
        Assert.Equal(2500, mine.gold);
    }

    [Fact]
    public void AMineNotYetStartedHasNoRoom()
    {
        using var e = new EconomyFixture("Level3");
        e.Game.InitMine(new Vector3(0f, EconomyFixture.FIELD_Y, 0f), null);
        var fresh = e.Game.mines[^1];

        // The mine was added after the last step and has not been started yet, so it refuses
        // everyone; one step later it accepts a miner.
        Assert.False(fresh.HasSpaceForMiner(MinerAt(e, e.Friendly, fresh)));
        e.Steps(1);
        Assert.True(fresh.HasSpaceForMiner(MinerAt(e, e.Friendly, fresh)));
    }

    /// <summary>A miner AI that keeps its mine and does nothing, so a test decides what happens at the mine.</summary>
    private sealed class StandingMinerAi(Miner miner) : MinerAi(miner)
    {
        public override void Update()
        {
        }
    }
}
