/*
 * Tests how a team's build queue charges gold and population, counts down and turns entries into
 * units, and how population comes back when a unit is cancelled or lost. QueueUnit checks gold and
 * room and charges both at once; the battle's steps then run down the head entry. BuildUnit places
 * a unit directly, without gold, waiting or the cap, so tests use it to fill an army. A started
 * battle already has miners in it, so many checks compare with counts recorded beforehand.
 */
using Goldfront.Battle;
using Goldfront.Content.Units;
using Goldfront.Modes;
using Goldfront.PlayerData;
using Goldfront.Units;

namespace Goldfront.Tests.Battle;

[Collection(BattleCollection.NAME)]
public sealed class BuildQueueTests
{
    /// <summary>
    /// Returns a battle whose scroll is closed, so time runs and the starting units exist. The
    /// caller owns it and must dispose it.
    /// </summary>
    private static BattleFixture StartedBattle()
    {
        var battle = new BattleFixture();
        battle.StartBattle();
        return battle;
    }

    [Fact]
    public void GoldEqualToTheCostIsEnoughAndPaysAndReservesAtOnce()
    {
        using var battle = StartedBattle();
        var team = battle.Friendly;
        team.gold = TestUnits.Cost(Unit.Type.ZEDOVIDADE);
        var population = team.population;

        team.QueueUnit(Unit.Type.ZEDOVIDADE);

        Assert.Equal(0, team.gold);
        Assert.Equal(population + 1, team.population);
        var entry = Assert.Single(team.buildQueue);
        Assert.Equal(Unit.Type.ZEDOVIDADE, entry.type);
        Assert.Equal(5f, entry.buildTime);
        // A tally per kind is kept beside the queue and has to change along with it.
        Assert.Equal(1, team.numberOfUnitsInBuildQueues[Unit.Type.ZEDOVIDADE]);
        // The message time stays at -1 until the message is shown, and is zero or more after that.
        Assert.Equal(-1f, battle.Game.hud!.notEnoughGoldTime);
    }

    [Theory]
    [InlineData(38, true)]
    [InlineData(39, false)]
    public void APopulationOfTwoFitsUpToTheCapAndNeverPastIt(int population, bool allowed)
    {
        using var battle = StartedBattle();
        var team = battle.Friendly;
        // Each of these units takes one place, so the loop stops exactly at the wanted population.
        while (team.population < population)
            team.BuildUnit(Unit.Type.ZEDOVIDADE, includePopulation: true);
        team.gold = 10000;

        team.QueueUnit(Unit.Type.DARURORI);

        // This kind takes two places: 38 + 2 reaches the cap of 40 and is allowed, while 39 + 2
        // would be 41, so the order is refused and nothing is charged.
        Assert.Equal(allowed ? 40 : population, team.population);
        Assert.Equal(allowed ? 10000 - TestUnits.Cost(Unit.Type.DARURORI) : 10000, team.gold);
        Assert.Equal(allowed, team.buildQueue.Count == 1);
        // Reaching the full 40 by queueing unlocks the achievement; a refused order does not.
        Assert.Equal(allowed, AchievementsData.IsUnlocked(nameof(AchievementsData.AchievementType.MAX_POPULATION)));
        Assert.Equal(!allowed, battle.Game.hud!.notEnoughPopulationTime >= 0f);
    }

    [Fact]
    public void WhenGoldAndRoomAreBothShortThePlayerIsToldAboutGold()
    {
        using var battle = StartedBattle();
        var team = battle.Friendly;
        while (team.population < 40)
            team.BuildUnit(Unit.Type.ZEDOVIDADE, includePopulation: true);
        // Both conditions now fail, gold at 0 and population at 40, so the test shows which one is
        // reported.
        team.gold = 0;

        team.QueueUnit(Unit.Type.ZEDOVIDADE);

        Assert.Empty(team.buildQueue);
        Assert.True(battle.Game.hud!.notEnoughGoldTime >= 0f);
        Assert.Equal(-1f, battle.Game.hud.notEnoughPopulationTime);
    }

    [Fact]
    public void DirectBuildsPassTheCap()
    {
        using var battle = StartedBattle();
        var team = battle.Friendly;
        for (var i = 0; i < 45; i++)
            team.BuildUnit(Unit.Type.ZEDOVIDADE, includePopulation: true);
        // Two starting units and 45 direct builds make 47, seven past the cap that QueueUnit
        // keeps.
        Assert.Equal(47, team.population);
    }

    [Fact]
    public void TheEnemyPaysTheDifficultyPriceRoundedDownAndIsRefusedSilently()
    {
        using var battle = StartedBattle();
        var enemy = battle.Enemy;
        battle.Game.difficultyModifers = new CampaignData.DifficultyModifiers { unitCost = 0.75f };
        enemy.gold = 1000;

        enemy.QueueUnit(Unit.Type.MINER);
        // The miner costs 150, and 150 × 0.75 = 112.5, which is charged as 112.
        Assert.Equal(1000 - 112, enemy.gold);

        enemy.gold = 100;
        enemy.QueueUnit(Unit.Type.MINER);
        // 100 gold is short of 112, so the only entry is the earlier one. The message belongs to
        // the player's display, so an enemy refusal leaves its time at -1.
        Assert.Single(enemy.buildQueue);
        Assert.Equal(-1f, battle.Game.hud!.notEnoughGoldTime);
    }

    [Fact]
    public void ADecimalDifficultyFactorNeverCostsAnExtraGoldPiece()
    {
        using var battle = StartedBattle();
        // 0.7 has no exact binary form, so 500 × 0.7 may land a hair off 350 before it is rounded
        // to whole gold. The price must still be exactly 350.
        battle.Game.difficultyModifers = new CampaignData.DifficultyModifiers { unitCost = 0.7f };
        battle.Enemy.gold = 1000;
        battle.Enemy.QueueUnit(Unit.Type.ZUZEZEDI);
        Assert.Equal(1000 - 350, battle.Enemy.gold);
    }

    [Fact]
    public void CancellingTakesTheNewestEntryOfTheKindWithAFullRefund()
    {
        using var battle = StartedBattle();
        var team = battle.Friendly;
        team.gold = 1000;
        team.QueueUnit(Unit.Type.ZEDOVIDADE);
        team.QueueUnit(Unit.Type.MINER);
        team.QueueUnit(Unit.Type.ZEDOVIDADE);
        battle.Seconds(1f);
        var population = team.population;

        team.DeQueueUnit(Unit.Type.ZEDOVIDADE);

        // The three orders cost 125 + 150 + 125 = 400; cancelling one gives back its full 125,
        // leaving 725.
        Assert.Equal(1000 - 150 - 125, team.gold);
        Assert.Equal(population - 1, team.population);
        Assert.Equal([Unit.Type.ZEDOVIDADE, Unit.Type.MINER], team.buildQueue.Select(e => e.type));
        // The head keeps its progress: it was not the one cancelled.
        Assert.Equal(4f, team.buildQueue[0].timeRemaining, 3);
        Assert.Equal(1, team.numberOfUnitsInBuildQueues[Unit.Type.ZEDOVIDADE]);

        team.DeQueueUnit(Unit.Type.ZEDOVIDADE);
        Assert.Equal([Unit.Type.MINER], team.buildQueue.Select(e => e.type));
        Assert.Equal(1000 - 150, team.gold);

        // No archer is queued, so the call changes neither the queue nor the gold.
        team.DeQueueUnit(Unit.Type.ARCHER);
        Assert.Single(team.buildQueue);
        Assert.Equal(1000 - 150, team.gold);
    }

    [Fact]
    public void OnlyTheHeadCountsDownAndAUnitAppearsWhenItsTimeRunsOut()
    {
        using var battle = StartedBattle();
        var team = battle.Friendly;
        team.gold = 1000;
        var miners = battle.Count(team, Unit.Type.MINER);
        team.QueueUnit(Unit.Type.MINER);
        team.QueueUnit(Unit.Type.ZEDOVIDADE);

        // The miner needs 4 seconds, so at 3.9 it is not yet built, and the entry behind it still
        // has its full 5.
        battle.Seconds(3.9f);
        Assert.Equal(miners, battle.Count(team, Unit.Type.MINER));
        Assert.Equal(5f, team.buildQueue[1].timeRemaining);

        // The total is now 4.1 seconds, just past the miner's build time.
        battle.Seconds(0.2f);
        Assert.Equal(miners + 1, battle.Count(team, Unit.Type.MINER));
        Assert.Equal(Unit.Type.ZEDOVIDADE, Assert.Single(team.buildQueue).type);
        // The population was counted when the unit was queued, not again when it was built.
        Assert.Equal(miners + 2, team.population);
    }

    [Fact]
    public void InstantBuildRunsFiveTimesFaster()
    {
        using var battle = StartedBattle();
        battle.Level.hasInstantBuild = true;
        var team = battle.Friendly;
        team.gold = 1000;
        team.QueueUnit(Unit.Type.DARURORI);

        // 98 steps of 0.02 count as 9.8 seconds at five times the speed, so the 10-second unit is
        // not ready yet. The three steps that follow bring the count to 10.1.
        battle.Seconds(1.96f);
        Assert.Single(team.buildQueue);
        battle.Seconds(0.06f);
        Assert.Empty(team.buildQueue);
        Assert.Equal(1, battle.Count(team, Unit.Type.DARURORI));
    }

    [Fact]
    public void ADebugLevelCompletesOneUnitEveryStepNeverMore()
    {
        using var battle = StartedBattle();
        battle.Level.isDebugLevel = true;
        var team = battle.Friendly;
        team.gold = 10000;
        for (var i = 0; i < 3; i++)
            team.QueueUnit(Unit.Type.GIANT);

        // Build time is ignored on a debug level, but a step finishes only the head entry, so
        // three giants need three steps.
        battle.Steps(1);
        Assert.Equal(1, battle.Count(team, Unit.Type.GIANT));
        battle.Steps(1);
        Assert.Equal(2, battle.Count(team, Unit.Type.GIANT));
        battle.Steps(1);
        Assert.Equal(3, battle.Count(team, Unit.Type.GIANT));
        Assert.Empty(team.buildQueue);
    }

    [Fact]
    public void AKindWithoutATemplateIsIgnored()
    {
        using var battle = StartedBattle();
        var team = battle.Friendly;
        var gold = team.gold;
        // The test units have no template for KING, so there is no cost to charge or refund, and a
        // direct build returns null.
        team.QueueUnit(Unit.Type.KING);
        team.DeQueueUnit(Unit.Type.KING);
        Assert.Empty(team.buildQueue);
        Assert.Equal(gold, team.gold);
        Assert.Null(team.BuildUnit(Unit.Type.KING, includePopulation: true));
    }

    [Fact]
    public void RemovingAUnitFreesItsPopulationAndCountsItLost()
    {
        using var battle = StartedBattle();
        var team = battle.Friendly;
        var zedovidade = team.BuildUnit(Unit.Type.ZEDOVIDADE, includePopulation: true)!;
        // Read after the build, so the unit itself is included and its death must lower the count
        // by one.
        var population = team.population;

        zedovidade.Kill(false, 1, false);

        Assert.DoesNotContain(zedovidade, team.units);
        Assert.Equal(population - 1, team.population);
        // The units left are miners and the statue, which do not count as military.
        Assert.Equal(0, team.militaryPopulation);
        Assert.Equal(1, team.unitsLost);
        Assert.DoesNotContain(zedovidade, team.formations[Formation.Group.MEELEE].units);
    }

    /// <summary>
    /// The last two values are what the build adds to population and to the military count. A
    /// soldier built without population still counts as military, and a miner counts only towards
    /// population.
    /// </summary>
    [Theory]
    [InlineData(Unit.Type.ZEDOVIDADE, true, 1, 1)]
    [InlineData(Unit.Type.ZEDOVIDADE, false, 0, 1)] // built without counting, as the boss level's giant
    [InlineData(Unit.Type.MINER, true, 1, 0)]
    public void ARemovedUnitGivesBackOnlyWhatItsBuildCounted(Unit.Type kind, bool includePopulation, int population, int military)
    {
        using var battle = StartedBattle();
        var team = battle.Friendly;
        var (before, militaryBefore) = (team.population, team.militaryPopulation);
        var unit = team.BuildUnit(kind, includePopulation)!;
        Assert.Equal(before + population, team.population);
        Assert.Equal(militaryBefore + military, team.militaryPopulation);

        team.RemoveUnit(unit);
        // Removing the same unit twice must not give its places back twice.
        team.RemoveUnit(unit);

        Assert.Equal(before, team.population);
        Assert.Equal(militaryBefore, team.militaryPopulation);
    }

    [Fact]
    public void AQueuedUnitGivesBackThePopulationCountedWhenItWasQueued()
    {
        using var battle = StartedBattle();
        // On a debug level the queued unit is finished in a single step.
        battle.Level.isDebugLevel = true;
        var team = battle.Friendly;
        team.gold = 1000;
        // Recorded before queueing, because the population is charged then and not when the unit
        // appears.
        var (before, militaryBefore) = (team.population, team.militaryPopulation);
        team.QueueUnit(Unit.Type.ZEDOVIDADE);
        battle.Steps(1);
        var unit = team.units.Single(u => u.type == Unit.Type.ZEDOVIDADE);

        unit.Kill(false, 1, false);

        Assert.Equal(before, team.population);
        Assert.Equal(militaryBefore, team.militaryPopulation);
    }

    [Fact]
    public void FallenWallArchersAndAStatueTakeNoPopulationWithThem()
    {
        // The game's archer, so the wall has its archers.
        using var battle = new BattleFixture(register: runtime => runtime.Resources.Register(ArcherTemplate.PATH, ArcherTemplate.Build));
        battle.StartBattle();
        var team = battle.Friendly;
        team.BuildUnit(Unit.Type.ZEDOVIDADE, includePopulation: true);
        // Recorded after a soldier is built, so both counts are above zero and a wrong deduction
        // for an archer or the statue would show.
        var (population, military, lost) = (team.population, team.militaryPopulation, team.unitsLost);
        var wallArchers = team.castleArchers.archers;
        Assert.NotEmpty(wallArchers);

        foreach (var archer in wallArchers)
            archer.Kill(false, 1, false);
        team.RemoveUnit(team.statue!);

        Assert.Equal(population, team.population);
        Assert.Equal(military, team.militaryPopulation);
        // Each is still a loss of the army.
        Assert.Equal(lost + wallArchers.Count + 1, team.unitsLost);
    }

    [Fact]
    public void EnemyUnitsTakeTheLevelsOverridesFriendlyOnesNone()
    {
        using var battle = new BattleFixture("Level12");
        battle.StartBattle();
        var enemyGiant = battle.Enemy.BuildUnit(Unit.Type.GIANT, includePopulation: true)!;
        var friendlyGiant = battle.Friendly.BuildUnit(Unit.Type.GIANT, includePopulation: true)!;
        // This level raises the health of the enemy's giants to 1.3 times; a multiplier of 1 means
        // no override.
        Assert.Equal(1.3f, enemyGiant.healthMutliplier);
        Assert.Equal(1f, friendlyGiant.healthMutliplier);
    }

    /// <summary>
    /// The leaf skin halves the miner's 4 seconds, while the ice skin changes nothing. In a
    /// tournament the avatar shortens only its own kind, the giant from 20 to 10 and ZEDOVIDADE
    /// from 5 to 4; outside one it has no effect.
    /// </summary>
    [Theory]
    [InlineData(Unit.Type.MINER, "minerLeaf", "", false, 2f)]
    [InlineData(Unit.Type.MINER, "minerIce", "", false, 4f)]
    [InlineData(Unit.Type.GIANT, "", "Giant", true, 10f)]
    [InlineData(Unit.Type.GIANT, "", "Giant", false, 20f)]
    [InlineData(Unit.Type.ZEDOVIDADE, "", "Zedovidade", true, 4f)]
    [InlineData(Unit.Type.ZEDOVIDADE, "", "Giant", true, 5f)]
    public void ThePlayersBuildTimeFollowsSkinAndTournamentAvatar(Unit.Type kind, string skin, string avatar, bool tournament, float expected)
    {
        // The save slot and skin are set in the prepare step, after the fixture has cleared the
        // player data and before the battle loads; set any earlier, they would be lost.
        using var battle = new BattleFixture(prepare: () =>
        {
            if (tournament)
                CampaignData.saveSlotIndex = CampaignData.TOURNAMENT_SAVE_SLOT;
            if (skin.Length > 0)
            {
                Assert.True(SkinData.Purchase(kind, skin, isFree: true));
                Assert.True(SkinData.SetSkin(kind, skin, isUserAction: true));
            }
        });
        // The avatar is static and would carry over into later tests, so the finally block clears
        // it even when a check fails.
        TournamentData.avatar = avatar;
        try
        {
            battle.Friendly.gold = 100000;
            battle.Friendly.QueueUnit(kind);
            Assert.Equal(expected, battle.Friendly.buildQueue[0].buildTime);

            // The computer's army never gets these.
            battle.Enemy.gold = 100000;
            battle.Enemy.QueueUnit(kind);
            // The enemy's entry takes the template's own build time, whatever skin or avatar the
            // player has.
            Assert.Equal(TestUnits.Kinds.First(k => k.Kind == kind).BuildTime, battle.Enemy.buildQueue[0].buildTime);
        }
        finally
        {
            TournamentData.avatar = "";
        }
    }
}
