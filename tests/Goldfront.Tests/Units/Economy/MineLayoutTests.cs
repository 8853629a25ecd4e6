/*
 * Compares the positions of the mines with coordinates worked out by hand for each gold
 * distribution and level type. Layout clears the mines the battle has set up, changes the level's
 * settings and calls InitMines again; the expected points are built by Slanted from an x, a height
 * fraction and a direction. The lists are compared index by index, so the order in which mines are
 * made is part of what is checked. The last test skips Layout and looks at what the battle's own
 * set-up made.
 */
using Goldfront.Battle;
using Goldfront.Tests.Battle;
using static Goldfront.Battle.Level;

namespace Goldfront.Tests.Units.Economy;

/// <summary>Where the battle puts its mines for each gold distribution and level type.</summary>
[Collection(BattleCollection.NAME)]
public sealed class MineLayoutTests
{
    private const float T = Game.BATTLEFIELD_TOP;
    private const float B = Game.BATTLEFIELD_BOTTOM;
    private const int Precision = 4;

    /// <summary>
    /// Fraction 0 is the top edge of the battlefield and 1 the bottom edge.
    /// </summary>
    private static float Height(float fraction) => T + (B - T) * fraction;

    /// <summary>Lays the mines out again for the distribution and level type, as the set-up does.</summary>
    private static List<(float X, float Y)> Layout(EconomyFixture e, GOLD_DISTRIBUTION_TYPE gold, LEVEL_TYPE type)
    {
        foreach (var mine in e.Game.mines)
            e.Runtime.Destroy(mine.GameObject);
        // Destroying the objects does not empty the list, and old entries left in it would stand
        // before the new ones in the result.
        e.Game.mines.Clear();
        e.Battle.Level.goldDistrubtionType = gold;
        e.Battle.Level.levelType = type;
        // InitMines must come after both settings are written, since it lays the mines out from
        // them.
        e.Game.InitMines();
        return [.. e.Game.mines.Select(m => (m.Transform.Position.X, m.Transform.Position.Y))];
    }

    /// <summary>A mine at x and height fraction f of an army's side, moved forward by the field's slant there.</summary>
    private static (float X, float Y) Slanted(float x, float f, int direction) => (x + (1f - f) * direction, Height(f));

    /// <summary>
    /// Strict about order: the same mines in another sequence fail, as other code picks mines by
    /// index.
    /// </summary>
    private static void AssertAt(IReadOnlyList<(float X, float Y)> expected, IReadOnlyList<(float X, float Y)> actual)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (var i = 0; i < expected.Count; i++)
        {
            Assert.Equal(expected[i].X, actual[i].X, Precision);
            Assert.Equal(expected[i].Y, actual[i].Y, Precision);
        }
    }

    [Fact]
    public void StandardGoldGivesEachArmyFourMinesInFrontOfItsCastleTheSecondAQuarterFurtherRight()
    {
        using var e = new EconomyFixture();
        var mines = Layout(e, GOLD_DISTRIBUTION_TYPE.STANDARD, LEVEL_TYPE.STANDARD);

        var expected = new List<(float, float)>();
        foreach (var team in new[] { e.Friendly, e.Enemy })
        {
            var c = team.castle.Transform.Position.X;
            var d = team.direction;
            expected.Add(Slanted(c + 10.5f * d, 0.8f, d));
            // The quarter is not multiplied by the direction, so it moves the mine right for both
            // armies. With the slant of 0.8 the player's stands at c + 11.55 and the enemy's at c
            // - 11.05.
            expected.Add(Slanted(c + 10.5f * d + 0.25f, 0.2f, d));
            expected.Add(Slanted(c + 14f * d, 0.5f, d));
            expected.Add(Slanted(c + 17.5f * d, 0.8f, d));
        }
        AssertAt(expected, mines);
    }

    [Theory]
    [InlineData(LEVEL_TYPE.STANDARD, 4)]
    [InlineData(LEVEL_TYPE.ATTACK, 2)]
    [InlineData(LEVEL_TYPE.DEFENCE, 2)]
    public void LimitedGoldGivesTwoMinesAnArmyAndTheEnemyOnlyInStandardLevels(LEVEL_TYPE type, int count)
    {
        using var e = new EconomyFixture();
        var mines = Layout(e, GOLD_DISTRIBUTION_TYPE.LIMITED, type);

        var expected = new List<(float, float)>();
        // Two mines an army: a count of 4 takes both armies, while a count of 2 takes only the
        // first, the player's.
        foreach (var team in new[] { e.Friendly, e.Enemy }.Take(count / 2))
        {
            var c = team.castle.Transform.Position.X;
            var d = team.direction;
            // The slant adds 0.4 here and 0.6 to the second mine, so the player's stand at c +
            // 12.4 and c + 23.1.
            expected.Add(Slanted(c + 12f * d, 0.6f, d));
            expected.Add(Slanted(c + 22.5f * d, 0.4f, d));
        }
        AssertAt(expected, mines);
    }

    [Theory]
    [InlineData(LEVEL_TYPE.STANDARD)]
    [InlineData(LEVEL_TYPE.ARENA)]
    public void AGoldRushMakesSixteenMinesAroundTheMiddleWhateverTheLevelType(LEVEL_TYPE type)
    {
        using var e = new EconomyFixture();
        var mines = Layout(e, GOLD_DISTRIBUTION_TYPE.GOLD_RUSH, type);

        // The middle lies halfway between the statues. Rows left of it slant right and rows right
        // of it slant left: the first row gives m - 10.5 + 0.8 = m - 9.7 and the third m + 9.7.
        var m = (e.Game.friendlyStatue!.Transform.Position.X + e.Game.enemyStatue!.Transform.Position.X) / 2f;
        (float Dx, float F, int D)[] rows =
        [
            (-10.5f, 0.2f, 1), (-10.5f, 0.8f, 1), (10.5f, 0.2f, -1), (10.5f, 0.8f, -1),
            (-1.5f, 0.5f, 1), (1.5f, 0.5f, -1), (-1.5f, 0.2f, 1), (1.5f, 0.8f, -1),
            (-3.5f, 0.8f, 1), (3.5f, 0.2f, -1), (-3.5f, 0.2f, 1), (3.5f, 0.8f, -1),
            (-5.5f, 0.4f, 1), (5.5f, 0.7f, -1), (-4.8f, 0.7f, 1), (4.8f, 0.4f, -1),
        ];
        AssertAt([.. rows.Select(r => Slanted(m + r.Dx, r.F, r.D))], mines);
    }

    [Fact]
    public void NoGoldMeansNoMineAtAll()
    {
        using var e = new EconomyFixture();
        Assert.Empty(Layout(e, GOLD_DISTRIBUTION_TYPE.NONE, LEVEL_TYPE.STANDARD));
    }

    [Fact]
    public void TheBattleLaysOutItsLevelsMinesAtSetUpEachWithItsFullStock()
    {
        using var e = new EconomyFixture("Level3");

        Assert.Equal(GOLD_DISTRIBUTION_TYPE.LIMITED, e.Battle.Level.goldDistrubtionType);
        // Two mines for each army, the limited layout of a standard level.
        Assert.Equal(4, e.Game.mines.Count);
        Assert.All(e.Game.mines, mine =>
        {
            Assert.Equal(2500, mine.gold);
            Assert.Equal(2500, mine.startingGold);
            // Depth follows height: each mine's z equals its y.
            Assert.Equal(mine.Transform.Position.Y, mine.Transform.Position.Z);
        });
    }
}
