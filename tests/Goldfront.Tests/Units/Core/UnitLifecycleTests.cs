/*
 * Follows pooled units through death, removal and reuse, and checks that one life does not disturb
 * the next. A test typically spawns a soldier, marks or kills it, returns it with Remove or
 * RemoveWithoutKilling, and spawns again, expecting the very same object back. Reuse therefore has
 * to reset state, cancel delayed calls and rebuild what depends on the army. The last two tests
 * look at rules within a single life: when a new swing is accepted, and that a standing unit does
 * not restart its animation.
 */
using Goldfront.Content.Rigs;
using Goldfront.PlayerData;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Units.Core;

[Collection(BattleCollection.NAME)]
public sealed class UnitLifecycleTests
{
    [Fact]
    public void AUnitKilledAndReusedFromThePoolStartsClean()
    {
        using var f = new UnitFixture();
        var first = f.Spawn(f.Battle.Enemy, 0f);
        var firstAi = first.ai;
        // The enemy soldier wears no skin, which gives the later check something to differ from
        // once the same object serves the friendly army.
        Assert.Same(SkinData.None, first.currentSkin);
        first.Poison(5);
        first.Slow();
        first.Stun(3f, false);
        first.IsBeingReaped = true;
        first.lifeStealed = 7;
        // Kept for comparison after the reuse, where the stun's end time is expected unchanged,
        // unlike poison and slow, which are cleared.
        var stunnedTill = first.timeStunnedTill;
        first.Damage(500f, 1f, null, false, true, Unit.DAMAGE_TYPE.NORMAL, false);
        Assert.True(first.IsDead());
        Assert.True(first.IsInvoking(nameof(Unit.Remove)));

        // Returned to the pool early, with the delayed calls of its death still pending.
        first.Remove();
        // Spawning for the other army draws on the same pool, so the object changes sides as well
        // as lives.
        var reused = f.Spawn(f.Battle.Friendly, 0f);

        Assert.Same(first, reused);
        Assert.Equal(reused.maxHealth, reused.health);
        Assert.NotSame(firstAi, reused.ai);
        Assert.Same(reused, reused.ai!.unit);
        Assert.False(reused.IsPoisoned());
        Assert.False(reused.IsSlowed());
        Assert.False(reused.IsBeingReaped);
        Assert.Equal(0, reused.lifeStealed);
        Assert.Equal(stunnedTill, reused.timeStunnedTill);
        // A delayed Remove left over from the death would fire in the middle of the new life and
        // take a living unit off the field.
        Assert.False(reused.IsInvoking(nameof(Unit.Remove)));
        Assert.False(reused.IsInvoking(nameof(Unit.RemoveTheSwoosh)));
        Assert.True(reused.Enabled);
        Assert.True(reused.collider2d!.Enabled);
        // The looks follow the army the unit now serves, not the one it died for.
        Assert.NotSame(SkinData.None, reused.currentSkin);
        Assert.Same(SkinData.GetCurrentSkin(UnitFixture.KIND), reused.currentSkin);
        Assert.Same(f.Battle.Friendly, reused.team);

        // Waits one second past the removal delay, so a call that had escaped cancellation would
        // have shown itself by now.
        f.Battle.Seconds(Unit.REMOVE_DELAY_AFTER_DEATH + 1f);
        Assert.True(reused.GameObject.ActiveSelf);
        Assert.False(reused.IsDead());
    }

    [Fact]
    public void ASecondKillDoesNothing()
    {
        using var f = new UnitFixture();
        var army = f.Battle.Enemy;
        var unit = f.Spawn(army, 0f);
        // Taken after the spawn, so the unit is included in the population and in the count; one
        // death should take it out of each once.
        var (population, lost, count) = (army.population, army.unitsLost, army.units.Count);

        unit.Kill(false, 1, false);
        unit.Kill(false, 1, false);
        // Removal by another route is also a repeat for a dead unit, so the army's books must not
        // change again.
        unit.RemoveWithoutKilling();

        Assert.Equal(population - unit.population, army.population);
        Assert.Equal(lost + 1, army.unitsLost);
        Assert.Equal(count - 1, army.units.Count);
        Assert.False(unit.Enabled);
    }

    [Fact]
    public void EachSwingLandsOneBlowInEveryLife()
    {
        using var f = new UnitFixture();
        var target = f.Spawn(f.Battle.Enemy, 1f);
        // Plenty of health, so the target outlives the blows of both lives and stays the same
        // object throughout.
        target.maxHealth = target.health = 10_000f;
        var attacker = f.Spawn(f.Battle.Friendly, 0f);

        // The second round is the real test of reuse: if the mark that a swing has already landed
        // survived the pool, the new life's first blow would do nothing.
        for (var life = 0; life < 2; life++)
        {
            var before = target.health;
            attacker.Attack();
            Assert.True(attacker.IsAttacking(false));
            f.Battle.Seconds(1f);
            Assert.False(attacker.IsAttacking(false));
            // A second "Hit" of the same swing lands nothing.
            attacker.Hit();
            Assert.Equal(before - attacker.attackDamage, target.health);

            // Kill and then Remove puts the attacker back in the pool at once, without waiting out
            // the death delay, so the next spawn must return it.
            attacker.Kill(false, 1, false);
            attacker.Remove();
            Assert.Same(attacker, f.Spawn(f.Battle.Friendly, 0f));
            // The push of the blow may have turned the target; it faces the attacker again.
            target.SetPosition(target.Transform.Position with { X = 1f });
            target.directionFacing = -1f;
        }
    }

    [Fact]
    public void AReusedUnitTurnsItsSpawnColliderOffAgainAfterItsFirstFrame()
    {
        using var f = new UnitFixture();
        var first = f.Spawn(f.Battle.Enemy, 0f);
        f.Battle.Steps(1);
        Assert.False(first.collider2d!.Enabled);
        first.RemoveWithoutKilling();

        var reused = f.Spawn(f.Battle.Friendly, 0f);
        Assert.Same(first, reused);
        // The collider was off when the first life ended, so reuse must have switched it on; the
        // next step has to switch it off again just as in a first life.
        Assert.True(reused.collider2d!.Enabled);
        f.Battle.Steps(1);
        Assert.False(reused.collider2d.Enabled);
    }

    [Fact]
    public void AnAttackIsRefusedUntilTheSwingIsAlmostDone()
    {
        using var f = new UnitFixture();
        var unit = f.Spawn(f.Battle.Friendly, 0f);
        // With a single attack animation in the list, the name of the queued swing is known in
        // advance.
        unit.attackAnimations = [PlaceholderRig.ATTACK];
        unit.Attack();
        var swing = unit.skeletonAnimation!.State.GetCurrent(0)!;
        f.Battle.Seconds(0.3f);
        unit.Attack();
        Assert.Same(swing, unit.skeletonAnimation.State.GetCurrent(0));
        // A refused attack leaves no trace: the entry is the same and nothing waits behind it.
        Assert.Null(swing.Next);

        // Between 85 % and 95 % of the swing the same swing is queued to follow.
        swing.TrackTime = 0.9f * swing.AnimationEnd;
        unit.Attack();
        Assert.Equal(PlaceholderRig.ATTACK, swing.Next?.Animation.Name);
    }

    [Fact]
    public void AStandListOfSeveralKeepsThePlayingEntry()
    {
        using var f = new UnitFixture();
        var unit = f.Spawn(f.Battle.Friendly, 0f);
        unit.standAnimations = [PlaceholderRig.STAND, PlaceholderRig.STAND_WHILE_BLOCKING, PlaceholderRig.IDLE];
        f.Battle.Steps(1);
        var entry = unit.skeletonAnimation!.State.GetCurrent(0);
        Assert.True(unit.IsInStandAnimation());
        // Over many steps the unit keeps meeting a list whose other names differ from what it
        // plays; it must accept the one already playing instead of switching.
        for (var i = 0; i < 100; i++)
        {
            f.Battle.Steps(1);
            Assert.Same(entry, unit.skeletonAnimation.State.GetCurrent(0));
        }
    }
}
