/*
 * Checks how the save slot, the player's data and the level type change the way a battle is set
 * up. The prepare callback writes static data before the battle is built, because scroll,
 * barricade and unit choice are already settled when the constructor returns. Tests then look at
 * the fresh battle, or run it on to see whether it starts, ends or allows leaving.
 */
using Goldfront.Battle;
using Goldfront.Modes;
using Goldfront.PlayerData;
using Goldfront.Units;

namespace Goldfront.Tests.Battle;

[Collection(BattleCollection.NAME)]
public sealed class ModeSetUpTests
{
    [Fact]
    public void ATournamentRoundSkipsTheScrollAndStartsByItself()
    {
        using var battle = new BattleFixture("Level2", prepare: () => CampaignData.saveSlotIndex = CampaignData.TOURNAMENT_SAVE_SLOT);
        Assert.False(battle.Game.hud!.startOfGameScroll!.GameObject.ActiveSelf);
        Assert.False(battle.Game.hasStarted);

        // Nothing clicks or calls StartBattle, so two plain steps must start the round, and the
        // two miners arrive with it.
        battle.Steps(2);

        Assert.True(battle.Game.hasStarted);
        Assert.Equal(1f, battle.Runtime.Time.TimeScale);
        Assert.Equal(2, battle.Count(battle.Friendly, Unit.Type.MINER));
    }

    [Fact]
    public void ACampaignBattleWaitsForTheScrollHoweverLongItTakes()
    {
        using var battle = new BattleFixture("Level2");
        // Ten seconds without a click leave the battle unstarted and without miners, the opposite
        // of the tournament round.
        battle.Runtime.Run(10f);
        Assert.False(battle.Game.hasStarted);
        Assert.Equal(0, battle.Count(battle.Friendly, Unit.Type.MINER));
    }

    [Fact]
    public void ABoughtSurvivalBarricadeIsPlacedOnceAndUsedUp()
    {
        using var battle = new BattleFixture("Level1", prepare: () =>
        {
            CampaignData.saveSlotIndex = CampaignData.DADADUR_EDAZA_SAVE_SLOT;
            DadadurEdazaData._hasBarricade = true;
        });
        var game = battle.Game;
        var barricade = Assert.Single(game.barricades);
        // The purchase is spent as the barricade is placed, so another battle would not place it
        // again.
        Assert.False(DadadurEdazaData._hasBarricade);
        Assert.True(battle.Level.hasBarricades);
        Assert.Null(barricade.team);
        Assert.DoesNotContain(barricade, battle.Enemy.units);
        // Statues at -18 and 18, for example, would put it at 0. The negative X scale checked
        // below means that it stands mirrored.
        var midway = (game.friendlyStatue!.Transform.Position.X + game.enemyStatue!.Transform.Position.X) / 2f;
        Assert.Equal(midway, barricade.Transform.Position.X, 3);
        Assert.Equal(-1f, barricade.Transform.LocalScale.X);
    }

    [Fact]
    public void LeavingASurvivalNightEarlyGivesTheBarricadeBackAndLateIsRefused()
    {
        // The block disposes of the first battle before the second is prepared, since both write
        // the same static slot and barricade flag.
        using (var early = new BattleFixture("Level1", prepare: () =>
               {
                   CampaignData.saveSlotIndex = CampaignData.DADADUR_EDAZA_SAVE_SLOT;
                   DadadurEdazaData._hasBarricade = true;
               }))
        {
            early.StartBattle();
            // Ten seconds is still early enough to leave, and 31 below is too late. A refusal
            // keeps the barricade spent and shows the notice instead.
            early.Seconds(10f);
            early.Game.SaveAndQuitForDadadurEdaza();
            Assert.True(DadadurEdazaData._hasBarricade);
            Assert.False(early.Game.dadadurEdazaCanNotSaveAndQuit!.ActiveSelf);
        }

        using var late = new BattleFixture("Level1", prepare: () =>
        {
            CampaignData.saveSlotIndex = CampaignData.DADADUR_EDAZA_SAVE_SLOT;
            DadadurEdazaData._hasBarricade = true;
        });
        late.StartBattle();
        late.Seconds(31f);
        late.Game.SaveAndQuitForDadadurEdaza();
        Assert.False(DadadurEdazaData._hasBarricade);
        Assert.True(late.Game.dadadurEdazaCanNotSaveAndQuit!.ActiveSelf);
    }

    [Fact]
    public void AFinishedCampaignOffersEveryBasicKindInEveryBattle()
    {
        using var battle = new BattleFixture("Level1", prepare: () => CampaignData.isCampaignFinished = true);
        // Comparing the whole list fixes the order of the kinds as well as their presence.
        Assert.Equal(
            [Unit.Type.MINER, Unit.Type.ZEDOVIDADE, Unit.Type.ARCHER, Unit.Type.DARURORI, Unit.Type.ZUZEZEDI, Unit.Type.GIANT],
            battle.Level.friendlyTeam.unitTypes);
    }

    [Fact]
    public void TheEnemyStatueOfADefenceLevelIsGoneFromTheBattle()
    {
        using var defence = new BattleFixture("Defence", r => r.Resources.Register("Levels/Defence", rt =>
        {
            // Reuses Level 1 and changes the type before the object is handed over, so the game
            // sets the level up as a defence from the start.
            var obj = rt.Instantiate(rt.Resources.Load("Levels/Level1")!);
            obj.GetComponent<Level>()!.levelType = Level.LEVEL_TYPE.DEFENCE;
            return obj;
        }));
        Assert.Null(defence.Game.enemyStatue);
        Assert.Null(defence.Enemy.statue);
        Assert.DoesNotContain(defence.Enemy.units, u => u.type == Unit.Type.STATUE);

        // A missing statue must not count as a fallen or badly damaged one: no winner and no
        // desperation group may follow.
        defence.StartBattle();
        defence.Steps(5);
        Assert.Null(defence.Game.winningTeam);
        Assert.False(defence.Level.desperationSpawnGroup.hasSpawned);
    }
}
