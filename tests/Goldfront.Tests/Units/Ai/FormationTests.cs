/*
 * Checks where a team's units are told to stand and in what order a formation lists them. The
 * first tests run a real battle through BattleFixture: units are built on a team, a stance is
 * taken, and the waypoint, row and column left on each unit's ai are compared with hand-worked
 * numbers. The last ones drive Formation directly with bare units and compare its list. Both
 * halves share one rule: place i in a group's list is row i % 4 of column i / 4, so place 4 stands
 * behind place 0.
 */
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Units.Ai;

/// <summary>The stance layout: rows, columns, slant, groups one behind the other, and the Add and Remove ordering.</summary>
[Collection(BattleCollection.NAME)]
public sealed class FormationTests
{
    /// <summary>
    /// T is the larger Y of the two: row 0 lies next to it and the row numbers grow toward B.
    /// </summary>
    private const float T = Game.BATTLEFIELD_TOP;
    private const float B = Game.BATTLEFIELD_BOTTOM;
    private const int Precision = 4;

    /// <summary>A plain kind of the generals' group, which the battle's test kinds lack.</summary>
    private static void RegisterGeneral(Runtime runtime) =>
        runtime.Resources.Register("Units/GENERAL", r =>
        {
            var obj = r.CreateObject("General");
            var unit = obj.AddComponent<Unit>();
            unit.type = unit.prefabType = Unit.Type.ZEDOVIDADE_GENERAL;
            unit.formationGroup = Formation.Group.GENERALS;
            return obj;
        });

    /// <summary>
    /// The list keeps the order of building, which the tests use as the row number. A refused build
    /// would put a null in the list and fail at its first use.
    /// </summary>
    private static List<Unit> Build(Team team, Unit.Type kind, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => team.BuildUnit(kind, includePopulation: true)!)];

    /// <summary>
    /// The middle of one of equal bands between T and B: with 4 rows, 0.125, 0.375, 0.625 and 0.875
    /// of the way down. It is worked out here and not taken from Team.GetYPositionFromRow, so the
    /// expected values do not rest on the code being tested.
    /// </summary>
    private static float Row(int row, int rows) => T + (B - T) * (row + 0.5f) / rows;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FiveUnitsOfOneGroupDefendInAColumnOfFourAndOneOfOne(bool friendly)
    {
        using var battle = new BattleFixture();
        var team = friendly ? battle.Friendly : battle.Enemy;
        if (!friendly)
            team.Defend();
        // Multiplying every X offset by the direction lets one set of numbers serve both sides,
        // mirrored.
        var d = team.direction;
        var goal = team.castle.Transform.Position.X + 15f * d;

        var units = Build(team, Unit.Type.ZEDOVIDADE, 5);

        // The slant by row, (Y - B) / (T - B): row 0 of 4 lies 0.125 below T, which gives 0.875,
        // and row 3 gives 0.125. The row nearest T therefore stands furthest forward.
        float[] forward = [0.875f, 0.625f, 0.375f, 0.125f];
        for (var row = 0; row < 4; row++)
        {
            var ai = units[row].ai!;
            Assert.Equal(goal + forward[row] * d, ai.waypoint.X, Precision);
            Assert.Equal(Row(row, 4), ai.waypoint.Y, Precision);
            Assert.Equal(ai.waypoint.Y, ai.formationY);
            Assert.Equal((row, 0, 4), (ai.rowInFormation, ai.colInFormation, ai.unitsInColumn));
            Assert.Null(ai.unitToFollowInFormation);
            Assert.True(ai.isAtFrontOfFormation);
        }
        // The fifth unit opens a second column and is alone in it, so it takes the middle height
        // and a slant of 0.5. One column back is 1, hence goal - 1 + 0.5 = goal - 0.5. It follows
        // the unit in row 0 of the column ahead.
        var last = units[4].ai!;
        Assert.Equal(goal - 0.5f * d, last.waypoint.X, Precision);
        Assert.Equal((T + B) / 2f, last.waypoint.Y, Precision);
        Assert.Equal((0, 1, 1), (last.rowInFormation, last.colInFormation, last.unitsInColumn));
        Assert.Same(units[0], last.unitToFollowInFormation);
        Assert.False(last.isAtFrontOfFormation);
    }

    [Fact]
    public void AGeneralLeadsAndEveryoneBehindHimStandsTwoFurtherBack()
    {
        using var battle = new BattleFixture(register: RegisterGeneral);
        var team = battle.Friendly;
        var goal = team.castle.Transform.Position.X + 15f;
        var general = team.BuildUnit(Unit.Type.ZEDOVIDADE_GENERAL, includePopulation: true)!;
        var swords = Build(team, Unit.Type.ZEDOVIDADE, 4);

        Assert.Equal(goal + 0.5f, general.ai!.waypoint.X, Precision);
        Assert.Equal((T + B) / 2f, general.ai.waypoint.Y, Precision);
        for (var row = 0; row < 4; row++)
        {
            var ai = swords[row].ai!;
            var slant = (Row(row, 4) - B) / (T - B);
            // The general's column takes 0.9 and his presence pushes the rest back another 2. For
            // row 0 that is goal - 2.9 + 0.875 = goal - 2.025, for row 3 goal - 2.775.
            Assert.Equal(goal - 0.9f - 2f + slant, ai.waypoint.X, Precision);
            Assert.Equal(1, ai.colInFormation);
            // The general took row 0 of this layout, so only that row's sword is not at the front.
            Assert.Equal(row != 0, ai.isAtFrontOfFormation);
        }
    }

    [Fact]
    public void OnlyTheGroupJustInFrontIsStayedBehindAndAnEmptyGroupClearsIt()
    {
        using var battle = new BattleFixture(register: RegisterGeneral);
        var team = battle.Friendly;
        var general = team.BuildUnit(Unit.Type.ZEDOVIDADE_GENERAL, includePopulation: true)!;
        // Set by hand, because this test runs no steps in which the general could walk to his
        // place. The layout is then worked out again so that it sees the flag.
        general.ai!.hasMadeItToFormationAfterSpawn = true;
        var giant = team.BuildUnit(Unit.Type.GIANT, includePopulation: true)!;
        var archer = team.BuildUnit(Unit.Type.ARCHER, includePopulation: true)!;

        team.UpdateFormation();

        Assert.Same(general, giant.ai!.unitToStayBehind);
        // Between the giants and the archers lie the empty swords' and casters' groups.
        Assert.Null(archer.ai!.unitToStayBehind);
        // The archer stands behind the general's and the giant's one column each.
        Assert.Equal(2, archer.ai.colInFormation);
        var goal = team.castle.Transform.Position.X + 15f;
        // 0.9 for the general's column, 0.9 for the giant's, 2 for the general himself, and a
        // slant of 0.5 for a lone unit: goal - 3.3.
        Assert.Equal(goal - 0.9f - 0.9f - 2f + 0.5f, archer.ai.waypoint.X, Precision);
    }

    [Fact]
    public void InGarrisonTheGiantsHoldTheDefendLineWhileEveryoneElseGoesInside()
    {
        using var battle = new BattleFixture();
        var team = battle.Friendly;
        var castleX = team.castle.Transform.Position.X;
        var giants = Build(team, Unit.Type.GIANT, 2);
        var swords = Build(team, Unit.Type.ZEDOVIDADE, 3);

        Assert.True(team.Garrison());

        Assert.All(giants, g => Assert.False(g.isGarrisoned));
        Assert.All(swords, s => Assert.True(s.isGarrisoned));
        // Two rows have slants of 0.75 and 0.25, so the giants stand at castleX + 15.75 and
        // castleX + 15.25.
        for (var row = 0; row < 2; row++)
            Assert.Equal(castleX + 15f + (Row(row, 2) - B) / (T - B), giants[row].ai!.waypoint.X, Precision);
        // The swords' group starts behind the giants' one column.
        for (var row = 0; row < 3; row++)
            Assert.Equal(castleX - 1f - 0.9f + (Row(row, 3) - B) / (T - B), swords[row].ai!.waypoint.X, Precision);

        // Taking another stance is what brings the garrisoned units out again.
        Assert.True(team.Defend());
        Assert.All(swords, s => Assert.False(s.isGarrisoned));
    }

    [Fact]
    public void AStanceAlreadyTakenIsRefusedAndKeepsItsTime()
    {
        using var battle = new BattleFixture();
        var team = battle.Friendly;
        battle.Steps(10);
        Assert.True(team.Attack());
        var stamped = team.timeOfStanceChange;
        Assert.Equal(battle.Runtime.Time.Time, stamped);

        // The clock has to move on before the second order, or a stamp wrongly renewed would equal
        // the old one and go unnoticed.
        battle.Steps(10);
        Assert.False(team.Attack());
        Assert.Equal(stamped, team.timeOfStanceChange);
        Assert.Equal(Team.Stance.ATTACK, team.stance);
    }

    [Fact]
    public void AttackingArmiesFormOnTheEnemyArmyAndDefendingOnesOnTheirLine()
    {
        using var battle = new BattleFixture();
        var team = battle.Friendly;
        var sword = team.BuildUnit(Unit.Type.ZEDOVIDADE, includePopulation: true)!;
        var enemy = battle.Enemy.BuildUnit(Unit.Type.ZEDOVIDADE, includePopulation: true)!;
        // The attack line comes from the enemy army's average position. It is refreshed by hand
        // since no step runs after the enemy is built, and with a single unit the average is that
        // unit's own X.
        battle.Enemy.UpdateAverageMilitaryUnitPosition();

        team.Attack();
        Assert.Equal(enemy.Transform.Position.X, team.lastAttackX);
        Assert.Equal(enemy.Transform.Position.X + 0.5f, sword.ai!.waypoint.X, Precision);

        team.Defend();
        // Despite its name, lastAttackX also takes the defend line once the team defends.
        Assert.Equal(team.castle.Transform.Position.X + 15f, team.lastAttackX);
    }

    [Fact]
    public void AGoldRushDefendsShortOfTheMiddleUnlessAStatueIsGone()
    {
        using var battle = new BattleFixture("Level6");
        Assert.Equal(Level.GOLD_DISTRIBUTION_TYPE.GOLD_RUSH, battle.Level.goldDistrubtionType);
        var middle = (battle.Game.friendlyStatue!.Transform.Position.X + battle.Game.enemyStatue!.Transform.Position.X) / 2f;
        // Each side stops 10 short of the middle on its own side, hence the opposite signs.
        Assert.Equal(middle - 10f, battle.Friendly.GetDefendPositionX(), Precision);
        Assert.Equal(middle + 10f, battle.Enemy.GetDefendPositionX(), Precision);

        // A defence level takes the enemy statue away; nothing may go on pointing at it.
        battle.Runtime.Destroy(battle.Game.enemyStatue.GameObject);
        Assert.Null(battle.Game.enemyStatue);
        Assert.Null(battle.Enemy.statue);
        // With one statue missing there is no middle to measure, so the line falls back to 15 in
        // front of the castle.
        Assert.Equal(battle.Friendly.castle.Transform.Position.X + 15f, battle.Friendly.GetDefendPositionX(), Precision);
    }

    [Fact]
    public void RowsAreTheMiddlesOfEqualBands()
    {
        // 0.3115 is half of one of four bands, an eighth of the field's height, which makes that
        // height about 2.492. Three decimals are compared because the number is rounded.
        Assert.Equal(T - 0.3115f, Team.GetYPositionFromRow(0, 4), 3);
        Assert.Equal(B + 0.3115f, Team.GetYPositionFromRow(3, 4), 3);
        Assert.Equal((T + B) / 2f, Team.GetYPositionFromRow(0, 1), Precision);
    }

    [Fact]
    public void AnEarlierKindTakesTheFirstPlaceOfALaterKindAndPushesItsRowBack()
    {
        var runtime = new FormationUnits();
        var formation = new Formation();
        var swords = runtime.Make(Unit.Type.ZEDOVIDADE, 5);
        foreach (var sword in swords)
            formation.Add(sword);
        var spear = runtime.Make(Unit.Type.DARURORI, 1)[0];

        formation.Add(spear);

        // The spear takes place 0 from the first sword. That sword drops one column in the same
        // row, from place 0 to 4, and pushes the sword there from 4 toward 8; the list is shorter
        // than that, so it ends up last, at 5.
        Assert.Equal([spear, swords[1], swords[2], swords[3], swords[0], swords[4]], formation.units);
    }

    [Fact]
    public void ALaterKindJoinsAtTheEnd()
    {
        var runtime = new FormationUnits();
        var formation = new Formation();
        var spears = runtime.Make(Unit.Type.DARURORI, 2);
        var miner = runtime.Make(Unit.Type.MINER, 1)[0];
        var sword = runtime.Make(Unit.Type.ZEDOVIDADE, 1)[0];
        formation.Add(spears[0]);
        formation.Add(miner);
        formation.Add(spears[1]);
        formation.Add(sword);

        // Each newcomer of an earlier kind took the miner's place and the miner went to the end.
        Assert.Equal([spears[0], spears[1], sword, miner], formation.units);
    }

    [Fact]
    public void RemovingAUnitMovesItsRowForwardAndCloses()
    {
        var runtime = new FormationUnits();
        var formation = new Formation();
        var units = runtime.Make(Unit.Type.ZEDOVIDADE, 9);
        foreach (var unit in units)
            formation.Add(unit);

        formation.Remove(units[1]);
        // This unit was not added, so removing it must change nothing. It has the same kind and
        // name as units[0], which shows that removal goes by the unit itself.
        formation.Remove(runtime.Make(Unit.Type.ZEDOVIDADE, 1)[0]);

        // Place 1 is filled from the same row one column back, by units[5]. Nobody stands at place
        // 9 to fill place 5, so the list closes up there. Eight units need two columns where nine
        // needed three.
        Assert.Equal([units[0], units[5], units[2], units[3], units[4], units[6], units[7], units[8]], formation.units);
        Assert.Equal(2, formation.FormationCols());
    }

    [Fact]
    public void AUnitThatWalkedAheadOfItsRowMovesOneColumnForwardPerStep()
    {
        var runtime = new FormationUnits();
        var formation = new Formation();
        var units = runtime.Make(Unit.Type.ZEDOVIDADE, 9);
        foreach (var unit in units)
            formation.Add(unit);
        // Place 8 is row 0 of the third column. Moved to X 5, this unit is ahead of those it
        // should follow, at places 4 and 0, and changes places with one of them per Update.
        units[8].Transform.Position = new System.Numerics.Vector3(5f, 0f, 0f);

        formation.Update();
        Assert.Same(units[8], formation.units[4]);
        formation.Update();
        Assert.Same(units[8], formation.units[0]);
        Assert.Same(units[0], formation.units[4]);
    }

    /// <summary>Bare units of chosen kinds in a runtime of their own, for the formation's list rules.</summary>
    private sealed class FormationUnits
    {
        private readonly Runtime runtime = new(seed: 1);

        public List<Unit> Make(Unit.Type kind, int count) =>
        [
            .. Enumerable.Range(0, count).Select(i =>
            {
                // The numbering starts at 0 on each call, so two calls for one kind give units of
                // equal names.
                var unit = runtime.CreateObject(kind + " " + i).AddComponent<Unit>();
                unit.type = kind;
                return unit;
            }),
        ];
    }
}
