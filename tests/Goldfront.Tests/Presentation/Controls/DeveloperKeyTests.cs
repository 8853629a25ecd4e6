/*
 * Checks the cheat keys that change a battle while Runtime.DeveloperMode is on: gold, spawned
 * enemies, enemy stance, wiped-out armies and an instant win. A ControlsFixture supplies the
 * battle, and keys reach it either through Hold, for a set time, or through SubmitKey, which
 * leaves a key down until it is submitted as up. The tests compare the teams' state before and
 * after. DeveloperMode has to be set before the keys are pressed, since without it they are
 * expected to change nothing.
 */
using Goldfront.Battle;
using Goldfront.Engine.Input;
using Goldfront.Presentation;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Presentation.Controls;

[Collection(BattleCollection.NAME)]
public sealed class DeveloperKeyTests
{
    [Fact]
    public void WithoutDeveloperModeTheKeysDoNothing()
    {
        using var f = new ControlsFixture();
        f.Soldier(4f);
        var gold = f.Battle.Friendly.gold;
        var enemies = f.Battle.Enemy.units.Count;
        var friends = f.Battle.Friendly.units.Count;
        var stance = f.Battle.Enemy.stance;
        f.Hold(0.1f, Key.G, Key.Digit1, Key.K, Key.L, Key.U, Key.O);
        f.Hold(0.1f, Key.N);
        Assert.Equal(gold, f.Battle.Friendly.gold);
        Assert.Equal(enemies, f.Battle.Enemy.units.Count);
        Assert.Equal(friends, f.Battle.Friendly.units.Count);
        Assert.Equal(stance, f.Battle.Enemy.stance);
        Assert.Null(f.Game.winningTeam);
    }

    [Fact]
    public void AHeldKeyActsOnceAndAgainOnlyAfterEveryKeyIsUp()
    {
        using var f = new ControlsFixture();
        f.Battle.Runtime.DeveloperMode = true;
        var gold = f.Battle.Friendly.gold;
        // W stays down through the next two holds of G. The first G still acts, but releasing G
        // alone does not ready the keys again while W is held.
        f.Input.SubmitKey(Key.W, true);
        f.Hold(0.5f, Key.G);
        Assert.Equal(gold + 500, f.Battle.Friendly.gold);
        // W is still down: G does not act again.
        f.Hold(0.1f, Key.G);
        Assert.Equal(gold + 500, f.Battle.Friendly.gold);
        f.Input.SubmitKey(Key.W, false);
        // One step with no key down lets the game see the release; the next G then adds a second
        // 500 to the same starting gold.
        f.Battle.Steps(1);
        f.Hold(0.1f, Key.G);
        Assert.Equal(gold + 1000, f.Battle.Friendly.gold);

        var zedovidades = f.Count(f.Battle.Enemy, Unit.Type.ZEDOVIDADE);
        var population = f.Battle.Enemy.population;
        f.Hold(0.1f, Key.Digit1);
        Assert.Equal(zedovidades + 1, f.Count(f.Battle.Enemy, Unit.Type.ZEDOVIDADE));
        Assert.Equal(population + 1, f.Battle.Enemy.population);
        // A kind without a template is nothing to build.
        f.Hold(0.1f, Key.Digit6);

        foreach (var (key, stance) in new[] { (Key.U, Team.Stance.ATTACK), (Key.O, Team.Stance.GARRISON), (Key.I, Team.Stance.DEFEND) })
        {
            f.Hold(0.1f, key);
            Assert.Equal(stance, f.Battle.Enemy.stance);
        }
    }

    [Fact]
    public void KAndLWipeOutAnArmyButItsStatueAndNWins()
    {
        using var f = new ControlsFixture();
        f.Battle.Runtime.DeveloperMode = true;
        var friendly = f.Battle.Friendly;
        f.Soldier(4f);
        f.Soldier(5f);
        friendly.gold = 10000;
        friendly.QueueUnit(Unit.Type.ZEDOVIDADE);
        friendly.QueueUnit(Unit.Type.DARURORI);
        f.Hold(0.1f, Key.K);
        Assert.Single(friendly.units);
        Assert.Equal(Unit.Type.STATUE, friendly.units[0].type);
        Assert.Empty(friendly.buildQueue);
        // The wipe has to clear the per-kind counter together with the queue, or the count would
        // still say that one darurori is waiting.
        Assert.Equal(0, friendly.numberOfUnitsInBuildQueues[Unit.Type.DARURORI]);
        Assert.Equal(0, friendly.population);
        Assert.True(f.Game.friendlyStatue!.health > 0);

        f.Spawn(f.Battle.Enemy, 10f);
        f.Hold(0.1f, Key.L);
        Assert.Single(f.Battle.Enemy.units);
        Assert.Equal(Unit.Type.STATUE, f.Battle.Enemy.units[0].type);

        f.Hold(0.1f, Key.N);
        Assert.Same(friendly, f.Game.winningTeam);
    }

    [Fact]
    public void TheKeysRestWhileAUnitIsSteered()
    {
        using var f = new ControlsFixture();
        f.Battle.Runtime.DeveloperMode = true;
        // With a unit steered, G must leave the gold alone even though developer mode is on.
        UserInterface.UnitSelected = f.Soldier(4f);
        var gold = f.Battle.Friendly.gold;
        f.Hold(0.1f, Key.G);
        Assert.Equal(gold, f.Battle.Friendly.gold);
    }
}
