/*
 * Checks the two things TeamAi.Update decides: what to add to the build queue and which stance the
 * army takes. Each test starts a battle through Started, makes its own TeamAi for the enemy and
 * calls Update by hand. Build tests set targets and gold and let the decision period pass first.
 * Stance tests write the army sizes and positions with SetArmies after the clock has run, because
 * battle steps may change those values before Update reads them.
 */
using Goldfront.Battle;
using Goldfront.Tests.Battle;
using Goldfront.Units;
using static Goldfront.Battle.Team.Stance;
using static Goldfront.Units.Unit.Type;

namespace Goldfront.Tests.Units.Melee;

/// <summary>
/// The enemy's commander of level 5 (it may build daruroris, swords, archers and miners), driven by hand in a started
/// battle whose own commander is taken away, so nothing else commands either army.
/// </summary>
[Collection(BattleCollection.NAME)]
public sealed class TeamAiTests
{
    /// <summary>
    /// A gold amount of 200 lies between the two prices: it buys a ZEDOVIDADE but not a DARURORI.
    /// In the first case both kinds are short, yet one decision queues only the first in buy order.
    /// With all targets met, one of each fighter is ordered but no miner, even with 10000 gold.
    /// </summary>
    public static TheoryData<string, Unit.Type[], int, Unit.Type[]> BuildCases => new()
    {
        // case, kinds under their target, gold, what is queued
        { "first in buy order", [DARURORI, ZEDOVIDADE], 1000, [DARURORI] },
        { "a dear kind lets a cheaper one through", [DARURORI, ZEDOVIDADE], 200, [ZEDOVIDADE] },
        { "a dear kind alone saves up", [DARURORI], 200, [] },
        { "miners last", [MINER], 150, [MINER] },
        { "all at target: one of each fighter", [], 10000, [DARURORI, ZEDOVIDADE, ARCHER] },
        { "all at target: as far as gold goes", [], 500, [DARURORI] },
    };

    [Theory]
    [MemberData(nameof(BuildCases))]
    public void TheCommanderBuildsTowardTheTargetsInBuyOrder(string name, Unit.Type[] under, int gold, Unit.Type[] queued)
    {
        using var battle = Started("Level5");
        var team = battle.Enemy;
        var ai = new TeamAi(team);
        // The buy order is in place as soon as the commander has been constructed, before any
        // update.
        Assert.Equal([DARURORI, ZEDOVIDADE, ARCHER, MINER], team.teamVariables.unitTypes);
        SetTargets(team, under);
        team.gold = gold;
        // An update before the decision period has passed would queue nothing, so the clock is
        // moved just beyond it.
        battle.Seconds(TeamAi.BUILD_DECISION_PERIOD + 0.1f);

        ai.Update();

        // The sequences are compared inside Assert.True so that a failure reports the name of the
        // case.
        Assert.True(queued.SequenceEqual(team.buildQueue.Select(e => e.type)), name);
    }

    [Fact]
    public void TheNextDecisionWaitsForTheQueueToDrainAndTwoSeconds()
    {
        using var battle = Started("Level5");
        var team = battle.Enemy;
        var ai = new TeamAi(team);
        SetTargets(team, []);
        team.gold = 10000;
        battle.Seconds(TeamAi.BUILD_DECISION_PERIOD + 0.1f);
        ai.Update();
        Assert.Equal(3, team.buildQueue.Count);

        // However long the queue takes, nothing more is ordered while it holds an entry.
        var decided = ai.lastBuildUpdate;
        // The loop leaves as soon as the queue is empty and before calling Update, so the decision
        // on an empty queue is made below, where it can be checked. While entries remain, an
        // update must not change their number.
        while (true)
        {
            battle.Steps(1);
            var waiting = team.buildQueue.Count;
            if (waiting == 0)
                break;
            ai.Update();
            Assert.Equal(waiting, team.buildQueue.Count);
        }
        // The time of the last decision has not moved either, so the updates during the wait did
        // not count as decisions. By now the two seconds are long past, and the next update orders
        // at once.
        Assert.Equal(decided, ai.lastBuildUpdate);
        ai.Update();
        Assert.Equal(3, team.buildQueue.Count);

        // Drained within two seconds of a decision, the queue stays empty until they have passed.
        while (team.buildQueue.Count > 0)
            battle.Steps(1);
        team.buildQueue.Clear();
        // Draining the queue takes longer than the period, so the last decision is set by hand to
        // one second ago. That is half of the two seconds, and an empty queue alone must not be
        // enough.
        ai.lastBuildUpdate = battle.Runtime.Time.Time - 1f;
        ai.Update();
        Assert.Empty(team.buildQueue);
    }

    [Fact]
    public void AKindWithoutATemplateIsSkipped()
    {
        using var battle = Started("Level5");
        var team = battle.Enemy;
        // The list is changed before the commander is constructed, because its constructor puts
        // the kinds into buy order: KING moves ahead of ZEDOVIDADE.
        team.teamVariables.unitTypes = [ZEDOVIDADE, KING];
        var ai = new TeamAi(team);
        Assert.Equal([KING, ZEDOVIDADE], team.teamVariables.unitTypes);
        // Both kinds are one short or more, and KING comes first in buy order. Having no template,
        // it must be passed over and not hold up the kind behind it.
        team.teamVariables.buildTargets =
        [
            new Level.AiBuildTarget { unitType = KING, numberOfUnit = 1 },
            new Level.AiBuildTarget { unitType = ZEDOVIDADE, numberOfUnit = team.NumberOfUnitsOfType(ZEDOVIDADE) + 1 },
        ];
        team.gold = 1000;
        battle.Seconds(TeamAi.BUILD_DECISION_PERIOD + 0.1f);

        ai.Update();

        Assert.Equal(ZEDOVIDADE, Assert.Single(team.buildQueue).type);
    }

    [Fact]
    public void OutsideStandardLevelsTheCommanderDoesNothing()
    {
        using var battle = Started("Level4");
        var team = battle.Enemy;
        var ai = new TeamAi(team);
        // Gold and elapsed time are supplied so that neither can be the reason for an empty queue;
        // only the kind of level is left to explain it.
        team.gold = 10000;
        var stance = team.stance;
        battle.Seconds(TeamAi.BUILD_DECISION_PERIOD + 0.1f);
        team.militaryPopulation = 0;

        ai.Update();

        Assert.Empty(team.buildQueue);
        Assert.Equal(stance, team.stance);
    }

    /// <summary>
    /// The attack target is 10 in these cases, so an attack falls back below 6: 5 gives up and 7
    /// carries on. The attack of 8 against 12 is above that limit and ends only because it is
    /// outnumbered. A front 10 units from the wall counts as near and 25 as far. One update moves
    /// the stance a single step, so a giant in garrison goes to DEFEND first and not straight to
    /// ATTACK.
    /// </summary>
    public static TheoryData<string, Team.Stance, int, int, bool, Level.GOLD_DISTRIBUTION_TYPE, float, Team.Stance> StanceCases => new()
    {
        // case, stance, own and enemy military population, own giant, gold, enemy front's distance from the wall, new stance
        { "short of the attack target", DEFEND, 5, 0, false, Level.GOLD_DISTRIBUTION_TYPE.STANDARD, 25f, DEFEND },
        { "at the target against nobody", DEFEND, 10, 0, false, Level.GOLD_DISTRIBUTION_TYPE.STANDARD, 25f, ATTACK },
        { "at the target but outnumbered", DEFEND, 10, 20, false, Level.GOLD_DISTRIBUTION_TYPE.STANDARD, 25f, DEFEND },
        { "attack thinned below 60 %", ATTACK, 5, 0, false, Level.GOLD_DISTRIBUTION_TYPE.STANDARD, 25f, DEFEND },
        { "attack still strong enough", ATTACK, 7, 0, false, Level.GOLD_DISTRIBUTION_TYPE.STANDARD, 25f, ATTACK },
        { "attack outnumbered", ATTACK, 8, 12, false, Level.GOLD_DISTRIBUTION_TYPE.STANDARD, 25f, DEFEND },
        { "garrison with the enemy near", GARRISON, 0, 5, false, Level.GOLD_DISTRIBUTION_TYPE.STANDARD, 10f, GARRISON },
        { "garrison with the enemy far", GARRISON, 0, 5, false, Level.GOLD_DISTRIBUTION_TYPE.STANDARD, 25f, DEFEND },
        { "garrison with an even army", GARRISON, 3, 3, false, Level.GOLD_DISTRIBUTION_TYPE.STANDARD, 10f, DEFEND },
        { "no army, enemy at the wall", DEFEND, 0, 3, false, Level.GOLD_DISTRIBUTION_TYPE.STANDARD, 10f, GARRISON },
        { "a giant never hides", DEFEND, 0, 3, true, Level.GOLD_DISTRIBUTION_TYPE.STANDARD, 10f, ATTACK },
        { "a giant leaves the garrison", GARRISON, 0, 3, true, Level.GOLD_DISTRIBUTION_TYPE.STANDARD, 10f, DEFEND },
        { "a giant never falls back", ATTACK, 0, 9, true, Level.GOLD_DISTRIBUTION_TYPE.STANDARD, 25f, ATTACK },
        { "gold rush attacks at once", DEFEND, 0, 0, false, Level.GOLD_DISTRIBUTION_TYPE.GOLD_RUSH, 25f, ATTACK },
        { "gold rush never falls back", ATTACK, 0, 0, false, Level.GOLD_DISTRIBUTION_TYPE.GOLD_RUSH, 25f, ATTACK },
        { "no gold never falls back", ATTACK, 1, 0, false, Level.GOLD_DISTRIBUTION_TYPE.NONE, 25f, ATTACK },
    };

    [Theory]
    [MemberData(nameof(StanceCases))]
    public void TheStanceFollowsTheBalanceOfPower(string name, Team.Stance stance, int own, int enemy, bool giant,
        Level.GOLD_DISTRIBUTION_TYPE gold, float frontDistance, Team.Stance expected)
    {
        using var battle = Started("Level5");
        var team = battle.Enemy;
        var ai = new TeamAi(team);
        // The giant is built before SetArmies, which then overwrites the population, so the case's
        // own number holds whatever the giant adds.
        if (giant)
            team.BuildUnit(GIANT, true);
        battle.Level.goldDistrubtionType = gold;
        team.teamVariables.aiAttackMilitaryPopulationTarget = 10;
        // Seven seconds is longer than the garrison hold of six, so the hold cannot affect the
        // result.
        battle.Seconds(7f);
        SetArmies(battle, own, enemy, frontDistance);
        // The stance is set last, after the battle has run, so the update starts from exactly the
        // one in the case.
        team.stance = stance;

        ai.Update();

        Assert.True(expected == team.stance, $"{name}: {team.stance}");
    }

    [Fact]
    public void AGarrisonOrderHoldsOffTheNextForSixSecondsUnlessTheArmyIsGone()
    {
        using var battle = Started("Level5");
        var team = battle.Enemy;
        var ai = new TeamAi(team);
        battle.Seconds(1f);
        // With no army and the enemy near, the first order is given at once, and it starts the
        // hold.
        SetArmies(battle, own: 0, enemy: 6, frontDistance: 10f);
        ai.Update();
        Assert.Equal(GARRISON, team.stance);

        // Outnumbered by more than three, with the enemy army close: a new order waits for the hold.
        team.stance = DEFEND;
        SetArmies(battle, own: 2, enemy: 6, frontDistance: 10f);
        battle.Seconds(3f);
        // The armies are written again because three seconds of battle may have changed them. The
        // enemy's lead is 6 - 2 = 4, which would call for a garrison if the hold were over.
        SetArmies(battle, own: 2, enemy: 6, frontDistance: 10f);
        ai.Update();
        Assert.Equal(DEFEND, team.stance);

        // With no army left the hold does not apply.
        SetArmies(battle, own: 0, enemy: 6, frontDistance: 10f);
        ai.Update();
        Assert.Equal(GARRISON, team.stance);

        team.stance = DEFEND;
        // The wait covers a full hold even when counted from the second order. The armies are the
        // same as in the refused attempt, so only the elapsed time can explain the different
        // answer.
        battle.Seconds(TeamAi.GARRISON_HOLD + 0.1f);
        SetArmies(battle, own: 2, enemy: 6, frontDistance: 10f);
        ai.Update();
        Assert.Equal(GARRISON, team.stance);
    }

    /// <summary>
    /// The level's own commander is removed once the battle has started. If it stayed, it could
    /// queue units or change the stance during the steps and blur what the test's TeamAi did.
    /// </summary>
    private static BattleFixture Started(string level)
    {
        var battle = new BattleFixture(level);
        battle.StartBattle();
        battle.Level.enemyAi = null;
        return battle;
    }

    /// <summary>Targets one above the living count for the kinds under target, at the count for the others.</summary>
    private static void SetTargets(Team team, Unit.Type[] under) =>
        team.teamVariables.buildTargets = team.teamVariables.unitTypes
            .Select(kind => new Level.AiBuildTarget
            {
                unitType = kind,
                numberOfUnit = team.NumberOfUnitsOfType(kind) + (under.Contains(kind) ? 1 : 0),
            })
            .ToArray();

    /// <summary>The military populations, and the player's front unit and army average at a distance from the enemy's wall.</summary>
    private static void SetArmies(BattleFixture battle, int own, int enemy, float frontDistance)
    {
        // The enemy's wall is on the right, so the distance is subtracted to reach a point on the
        // player's side. The player's statue serves as the front unit and is really moved there,
        // which avoids spawning one. Front and average share the same x, so a case cannot have one
        // near and the other far.
        var team = battle.Enemy;
        team.militaryPopulation = own;
        battle.Friendly.militaryPopulation = enemy;
        var x = team.wall!.Transform.Position.X - frontDistance;
        var front = battle.Friendly.statue!;
        front.SetPosition(front.Transform.Position with { X = x });
        battle.Friendly.mostForwardUnit = front;
        battle.Friendly.averageMilitaryPositionX = x;
    }
}
