/*
 * Checks what happens to a unit when it is struck, burnt, slowed, frozen, poisoned, stunned or
 * killed, and how an attacker chooses whom it strikes. Soldiers are placed at fixed x positions
 * through UnitFixture, an effect is applied by a direct call, and battle time is advanced by
 * chosen amounts so that the checks fall just before or after a timer runs out. Visible results
 * are read from the shared effect pools and the stone particle system, the rest from the unit's
 * health, drag and animation time scale.
 */
using Goldfront.Content.Rigs;
using Goldfront.Presentation;
using Goldfront.Presentation.Effects;
using Goldfront.Presentation.HealthBars;
using Goldfront.Presentation.Visuals;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Units.Core;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other, which matters here
/// because the tests read statics such as AssetCache.effects and StoneParticleSystem.instance.
/// </summary>
[Collection(BattleCollection.NAME)]
public sealed class UnitCombatTests
{
    /// <summary>
    /// The factors multiply: a block leaves 0.3 of the blow, a hit from behind doubles it, and so
    /// does a controlled attacker. All three together give 10 * 0.3 * 2 * 2 = 12, so a block still
    /// counts from behind. The last two rows show a statue taking no extra damage from behind and a
    /// barricade none from a controlled unit.
    /// </summary>
    public static TheoryData<string, Unit.Type, bool, bool, bool, float> DamageCases => new()
    {
        // case, target kind, blocking, from behind, controlled attacker, health lost from a blow of 10
        { "plain", UnitFixture.KIND, false, false, false, 10f },
        { "block", UnitFixture.KIND, true, false, false, 3f },
        { "behind", UnitFixture.KIND, false, true, false, 20f },
        { "controlled", UnitFixture.KIND, false, false, true, 20f },
        { "block, behind, controlled", UnitFixture.KIND, true, true, true, 12f },
        { "statue from behind", Unit.Type.STATUE, false, true, false, 10f },
        { "barricade by a controlled unit", Unit.Type.BARRICADE, false, false, true, 10f },
    };

    [Theory]
    [MemberData(nameof(DamageCases))]
    public void TheDamageModelAppliesItsFactors(string name, Unit.Type targetKind, bool blocking, bool behind, bool controlled, float lost)
    {
        using var f = new UnitFixture();
        var attacker = f.Spawn(f.Battle.Friendly, 0f);
        var target = f.Spawn(f.Battle.Enemy, 1f);
        // Only the kind is changed after spawning, so statue and barricade cases still use the
        // soldier's rig and body.
        target.type = targetKind;
        f.Battle.Steps(1);
        if (blocking)
        {
            target.Block();
            f.Battle.Steps(1);
            // Guards the set-up: if the block were not up, the case would stop here under its name
            // instead of failing later with a puzzling health loss.
            Assert.True(target.CanBlockAttack(), name);
        }
        if (controlled)
            f.Battle.Friendly.UnitSelected = attacker;
        // Equal facings mean the attacker stands at the target's back; opposite facings mean they
        // look at each other.
        target.directionFacing = behind ? attacker.directionFacing : -attacker.directionFacing;
        var before = target.health;

        target.Damage(10f, attacker.directionFacing, attacker, false, true, Unit.DAMAGE_TYPE.NORMAL, false);

        Assert.Equal(lost, before - target.health, 3);
    }

    [Fact]
    public void ABlowShowsItsNumberAndBloodOrStoneChips()
    {
        using var f = new UnitFixture();
        var attacker = f.Spawn(f.Battle.Friendly, 0f);
        var target = f.Spawn(f.Battle.Enemy, 1f);
        var statue = f.Spawn(f.Battle.Enemy, 1.5f);
        statue.type = Unit.Type.STATUE;
        f.Battle.Steps(1);

        target.Damage(37f, attacker.directionFacing, attacker, false, true, Unit.DAMAGE_TYPE.NORMAL, false);
        var tick = Assert.Single(ActiveEffects<HealthTick>(EffectTemplates.HEALTH_TICK));
        Assert.Equal("37", tick.text!.Text);
        Assert.Equal(HealthTick.ColorOf(HealthTick.DisplayType.NORMAL), tick.text.Color);
        Assert.Single(ActiveEffects<Blood>(EffectTemplates.BLOOD));

        statue.Damage(10f, attacker.directionFacing, attacker, false, true, Unit.DAMAGE_TYPE.NORMAL, false);
        Assert.InRange(StoneParticleSystem.instance!.particleSystem!.ParticleCount, 1, 2);
        // Still the one splash from the first blow, because no time has passed and the statue adds
        // none.
        Assert.Single(ActiveEffects<Blood>(EffectTemplates.BLOOD));

        // Damage with no inflictor (fire here) shows its number only.
        target.Damage(5f, 1f, null, false, false, Unit.DAMAGE_TYPE.FIRE, false);
        // The tick showing 37 is still active, so the new one has to be found by its text and
        // colour rather than as the only one.
        Assert.Contains(ActiveEffects<HealthTick>(EffectTemplates.HEALTH_TICK), t => t.text!.Text == "5" &&
            t.text.Color == HealthTick.ColorOf(HealthTick.DisplayType.FIRE));
        Assert.Single(ActiveEffects<Blood>(EffectTemplates.BLOOD));
    }

    /// <summary>
    /// A pool keeps its idle objects as well, so only those active in the scene count as effects
    /// being shown.
    /// </summary>
    private static List<T> ActiveEffects<T>(string name) where T : class =>
        [.. AssetCache.effects[name].pool.Where(o => o.ActiveSelf).Select(o => o.GetComponent<T>()!)];

    [Fact]
    public void TheBlowStrikesTheAiTargetInReachElseTheNearestInFront()
    {
        using var f = new UnitFixture();
        var attacker = f.Spawn(f.Battle.Friendly, 0f);
        var near = f.Spawn(f.Battle.Enemy, 1f);
        var far = f.Spawn(f.Battle.Enemy, 2f);
        var behind = f.Spawn(f.Battle.Enemy, -0.5f);
        // Nearer in x than any, but too far in depth.
        f.Spawn(f.Battle.Enemy, 0.5f, UnitFixture.FIELD_Y + 3.1f);

        // The unit at -0.5 is closer than the one at 1, but it lies behind the attacker, who faces
        // +x.
        Assert.Same(near, attacker.FindTargetHit());
        attacker.ai!.target = far;
        Assert.Same(far, attacker.FindTargetHit());
        // With the attacker at x = 0 this puts the AI's target half a range out of reach, so the
        // choice falls back to the nearest in front.
        far.SetPosition(far.Transform.Position with { X = 1.5f * attacker.attackRange });
        Assert.Same(near, attacker.FindTargetHit());
        attacker.directionFacing = -1f;
        Assert.Same(behind, attacker.FindTargetHit());
    }

    [Fact]
    public void ABurnTicksThreeTimesInTenSecondsAndARestartBringsNoExtraTick()
    {
        using var f = new UnitFixture();
        var unit = f.Spawn(f.Battle.Enemy, 0f);
        unit.maxHealth = unit.health = 1000f;
        // Health lost per tick: the amount per second divided by the ticks per second.
        var burn = Unit.BURN_AMOUNT_PER_SECOND / Unit.BURN_TIMES_PER_SECOND;

        unit.Burn();
        f.Battle.Seconds(10.5f);
        Assert.Equal(1000f - 3 * burn, unit.health);
        Assert.False(unit.IsBurnt());

        // 2.5 s after the last tick: the new burn waits for the tick clock.
        unit.Burn();
        f.Battle.Seconds(1f);
        Assert.Equal(1000f - 3 * burn, unit.health);
        // The fourth tick comes between 3.5 and 4.5 s after the third, so the clock kept its pace
        // across the restart. Had Burn reset the clock or ticked at once, one of these two checks
        // would fail.
        f.Battle.Seconds(1f);
        Assert.Equal(1000f - 4 * burn, unit.health);
        unit.Burn();
        f.Battle.Seconds(0.5f);
        Assert.Equal(1000f - 4 * burn, unit.health);
        Assert.True(unit.IsBurnt());
    }

    [Fact]
    public void ASlowHoldsTheAnimationAtThreeQuartersForASecond()
    {
        using var f = new UnitFixture();
        var unit = f.Spawn(f.Battle.Enemy, 0f);
        var state = unit.skeletonAnimation!.State;
        f.Battle.Seconds(1f);

        unit.Slow();
        f.Battle.Seconds(0.5f);
        Assert.True(unit.IsSlowed());
        Assert.Equal(Unit.SLOW_TIME_SCALE, state.TimeScale);
        // The brake is harder while slowed.
        Assert.Equal(unit.staticDrag / Unit.SLOW_TIME_SCALE, unit.rigidbody2d!.Drag, 3);

        // Now 1.1 s after the slow began, just past its one second.
        f.Battle.Seconds(0.6f);
        Assert.False(unit.IsSlowed());
        Assert.Equal(1f, state.TimeScale);
    }

    [Fact]
    public void AFreezeEasesToAStandstillThatNoRunBreaksUntilItEnds()
    {
        using var f = new UnitFixture();
        var unit = f.Spawn(f.Battle.Enemy, 0f);
        var state = unit.skeletonAnimation!.State;

        unit.Freeze();
        f.Battle.Steps(5);
        // After five steps the time scale is on its way down, neither still at 1 nor already at 0,
        // which shows that the freeze eases in.
        Assert.InRange(state.TimeScale, 0.1f, 0.9f);
        f.Battle.Seconds(0.7f);
        Assert.Equal(0f, state.TimeScale);
        Assert.False(unit.CanRun());
        // Run is asked for at full power before each step, so a velocity of zero shows that the
        // frozen unit drops the requests rather than merely lacking any.
        for (var i = 0; i < 10; i++)
        {
            unit.Run(-unit.runPower, 0f, true);
            f.Battle.Steps(1);
        }
        Assert.Equal(0f, unit.rigidbody2d!.Velocity.Length());

        f.Battle.Seconds(0.6f);
        Assert.False(unit.IsFrozen());
        Assert.Equal(1f, state.TimeScale);
        Assert.True(unit.CanRun());
    }

    [Fact]
    public void GarrisonHealingCuresPoison()
    {
        using var f = new UnitFixture();
        var army = f.Battle.Friendly;
        army.Garrison();
        var wallX = army.wall!.Transform.Position.X;
        // Two units behind the wall as seen from the field; multiplying by the army's direction
        // makes this hold for an army on either side.
        var inside = f.Spawn(army, wallX - 2f * army.direction);
        var outside = f.Spawn(army, 0f);
        inside.Garrison();
        Assert.True(inside.IsGarrisoned());
        Assert.False(outside.IsGarrisoned());

        // Both soldiers get the same poison, so the garrison is the only thing that can explain
        // their different health after three seconds.
        inside.Poison(5);
        outside.Poison(5);
        f.Battle.Seconds(3f);

        Assert.False(inside.IsPoisoned());
        Assert.Equal(inside.maxHealth, inside.health);
        Assert.True(outside.IsPoisoned());
        Assert.True(outside.health < outside.maxHealth);
    }

    [Fact]
    public void AStunIsNotExtendedByAnotherAndAFallingStunPlaysAFall()
    {
        using var f = new UnitFixture();
        var unit = f.Spawn(f.Battle.Enemy, 0f);

        unit.Stun(2f, true);
        var till = unit.timeStunnedTill;
        Assert.Equal(f.Now + 2f, till, 3);
        Assert.True(unit.IsFalling());
        f.Battle.Seconds(1f);
        // Accepted, this stun would end six seconds after the first began; the end time must stay
        // at two. Once the first has run out, the same call is taken.
        unit.Stun(5f, false);
        Assert.Equal(till, unit.timeStunnedTill);

        f.Battle.Seconds(1.1f);
        Assert.False(unit.IsStunned());
        unit.Stun(5f, false);
        Assert.Equal(f.Now + 5f, unit.timeStunnedTill, 3);
    }

    [Fact]
    public void ADeadUnitIgnoresDamageAndFallsWithItsDeathAnimation()
    {
        using var f = new UnitFixture();
        var unit = f.Spawn(f.Battle.Enemy, 0f);
        unit.Damage(500f, 1f, null, false, true, Unit.DAMAGE_TYPE.NORMAL, false);
        // Compared with the value left by the fatal blow, not with zero, so the test does not
        // depend on how overkill is stored.
        var health = unit.health;
        unit.Damage(500f, 1f, null, false, true, Unit.DAMAGE_TYPE.NORMAL, false);

        Assert.Equal(health, unit.health);
        // No step has run since the blow, so the death animation, the disabled collider and the
        // removal from the army's list must all be done within Damage itself.
        Assert.Equal(PlaceholderRig.DEATH, unit.skeletonAnimation!.State.GetCurrent(0)?.Animation.Name);
        Assert.False(unit.collider2d!.Enabled);
        Assert.DoesNotContain(unit, f.Battle.Enemy.units);
    }
}
