/*
 * Runs archers in a fresh battle per test, made by EconomyFixture, and checks the bow, the damage,
 * the walking animations, the AI's shooting rules and the wall archers' posts. Where a test wants
 * to drive the unit itself it uses Still, whose AI decides nothing; where the archer must act
 * alone it uses Spawn, which leaves the AI in place, and sets that AI's target by hand. Arrows are
 * found by scanning the shared arrow pool for active objects, so a scan does not tell who shot
 * them. Wall archers are not spawned by the tests but taken from the team's castleArchers, and
 * their duty follows from the units in the garrison.
 */
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Content.Projectiles;
using Goldfront.Engine.Core;
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Units.Economy;

/// <summary>The archer's draw and release, the damage of its arrows, and its AI's aim and shooting rules.</summary>
[Collection(BattleCollection.NAME)]
public sealed class ArcherTests
{
    private const float LANE = EconomyFixture.FIELD_Y;

    /// <summary>
    /// The query is lazy and reads the pool anew each time it is enumerated. It tells arrows only
    /// by being active, so one that has landed or lodged still counts until it is switched off.
    /// </summary>
    private static IEnumerable<GameObject> FlyingArrows() =>
        AssetCache.effects[ProjectileTemplates.ARROW].pool.Where(o => o.ActiveSelf);

    /// <summary>Frames until the first arrow leaves the bow (or a second has passed).</summary>
    private static Arrow? AwaitArrow(EconomyFixture e)
    {
        for (var i = 0; i < 50; i++)
        {
            // The step comes before the look, so an arrow that is already active is returned after
            // one frame.
            e.Steps(1);
            if (FlyingArrows().FirstOrDefault() is { } arrow)
                return arrow.GetComponent<Arrow>();
        }
        return null;
    }

    /// <summary>
    /// 0.29 and 0.3 stand on either side of the threshold, and 0.3 itself already shoots. The
    /// launch speeds are 15 * 0.3 = 4.5 and 15 * 0.8 = 12.
    /// </summary>
    [Theory]
    [InlineData(0.29f, false)]
    [InlineData(0.3f, true)]
    [InlineData(0.8f, true)]
    public void ABowDrawnUnderThreeTenthsIsLetDownAndOtherwiseShootsAtItsShareOfFifteen(float power, bool shoots)
    {
        using var e = new EconomyFixture();
        var archer = e.Still<Archer>(e.Friendly, Unit.Type.ARCHER, -10f);
        archer.Attack();
        e.Steps(1);
        Assert.True(archer.IsDrawingBowBack());
        // Overwrites what the single frame of drawing built up, so the release happens at exactly
        // the power of the row.
        archer.drawPower = power;

        archer.ReleaseAttack();
        var arrow = AwaitArrow(e);

        Assert.True(archer.hasReleased);
        Assert.Equal(shoots, arrow != null);
        if (arrow == null)
            return;
        Assert.Equal(15f * power, arrow.rigidbody2d!.Velocity.Length(), 3);
        Assert.Equal(archer.Transform.Position.Y, arrow.launchY);
        Assert.Same(e.Friendly, arrow.team);
        // The first arrow may still be active and be found again, which counts as no second shot;
        // only a different Arrow object fails here.
        Assert.Null(AwaitArrow(e) is { } second && second != arrow ? second : null);
    }

    /// <summary>
    /// Three arrow levels at thirty percent of 10 add 9 to the player's archers in both places: 10
    /// becomes 19 in the field and 15 becomes 24 on the wall. The enemy's rows show the same values
    /// without the 9.
    /// </summary>
    [Theory]
    [InlineData(true, false, 19)]
    [InlineData(false, false, 10)]
    [InlineData(true, true, 24)]
    [InlineData(false, true, 15)]
    public void ThePlayersArrowsGainThirtyPercentOfTheirBaseALevelAndTheEnemysNone(bool friendly, bool onTheWall, int damage)
    {
        // The upgrades have to be in the save slot before the battle is built, because units read
        // them when they spawn.
        using var e = new EconomyFixture(prepare: () =>
            EconomyFixture.SetUpgrades((CampaignData.U_DURAZARA_ARROW, 3), (CampaignData.U_CASTLE_ARCHER, 2)));
        var archer = friendly ? e.Friendly.castleArchers.archers[0] : e.Enemy.castleArchers.archers[0];
        if (!onTheWall)
        {
            archer = e.Still<Archer>(friendly ? e.Friendly : e.Enemy, Unit.Type.ARCHER, 0f);
            // Fixes the field archer's base at 10 so that the expected numbers do not depend on
            // its template. The wall archers keep the damage they were set up with.
            archer.attackDamage = 10f;
        }

        Assert.Equal(onTheWall, archer.isCastleArcher);
        Assert.Equal(damage, archer.GetAttackDamage());
    }

    [Fact]
    public void AnArcherDrawingItsBowWalksForwardOrBackward()
    {
        using var e = new EconomyFixture();
        var archer = e.Still<Archer>(e.Friendly, Unit.Type.ARCHER, -10f);
        archer.Attack();

        for (var i = 0; i < 20; i++)
        {
            // Run is repeated before every step because the archer's StillAi never asks for
            // movement.
            archer.Run(-archer.runPower, 0f, false);
            e.Steps(1);
        }
        Assert.Equal(Archer.WALK_BACKWARD, archer.skeletonAnimation!.State.GetCurrent(0)!.Animation.Name);
        // It backs away with its face still towards the enemy; the backward walk does not turn it
        // round.
        Assert.Equal(1f, archer.directionFacing);

        for (var i = 0; i < 40; i++)
        {
            archer.Run(archer.runPower, 0f, false);
            e.Steps(1);
        }
        Assert.Equal(Archer.WALK, archer.skeletonAnimation.State.GetCurrent(0)!.Animation.Name);
    }

    /// <summary>
    /// The rows bracket each limit: 0.7 is too close, 14.9 and 15.1 lie around the range of
    /// fifteen, and lane offsets of 0.05 and 0.2 fall inside and outside the lane for a miner. A
    /// barricade may be shot at even 1.5 off the lane.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 0f, false, false)]
    [InlineData(5f, 0.05f, false, true)]
    [InlineData(5f, 0.2f, false, false)]
    [InlineData(5f, 1.5f, true, true)]
    [InlineData(14.9f, 0f, false, true)]
    [InlineData(15.1f, 0f, false, false)]
    public void AFieldArcherShootsOnlyInItsLaneNotTooCloseAndWithinFifteen(float dx, float dy, bool barricade, bool shoots)
    {
        using var e = new EconomyFixture();
        var archer = e.Still<Archer>(e.Friendly, Unit.Type.ARCHER, -8f, LANE);
        var target = barricade ? BarricadeAt(e, -8f + dx, LANE + dy) : e.Still<Miner>(e.Enemy, Unit.Type.MINER, -8f + dx, LANE + dy);
        // This AI is only asked for its verdict and is not assigned to the archer, which keeps its
        // StillAi.
        var ai = new ArcherAi(archer);

        Assert.Equal(shoots, ai.CanAttack(target, archer));
    }

    [Fact]
    public void ATargetChangingLanesFastIsShotAtInAWiderLane()
    {
        using var e = new EconomyFixture();
        var archer = e.Still<Archer>(e.Friendly, Unit.Type.ARCHER, -8f, LANE);
        var target = e.Still<Miner>(e.Enemy, Unit.Type.MINER, -3f, LANE + 0.5f);
        var ai = new ArcherAi(archer);

        // No frame runs between the two questions, so the vertical speed of 1.2 is the only thing
        // that changes the answer for a target 0.5 off the lane.
        Assert.False(ai.CanAttack(target, archer));
        target.rigidbody2d!.Velocity = new Vector2(0f, 1.2f);
        Assert.True(ai.CanAttack(target, archer));
    }

    [Fact]
    public void InGarrisonAFieldArcherStartsNoAimWhileAWallArcherDoes()
    {
        using var e = new EconomyFixture();
        var field = e.Still<Archer>(e.Friendly, Unit.Type.ARCHER, -8f);
        var wall = e.Friendly.castleArchers.archers[0];
        var target = e.Still<Miner>(e.Enemy, Unit.Type.MINER, -5f);
        e.Friendly.Garrison();

        // Asked right after the garrison order without a step, so the answers come from the order
        // itself and not from the archer having walked home.
        Assert.False(new ArcherAi(field).ShouldAim(target, field));
        Assert.False(new ArcherAi(field).CanAttack(target, field));
        Assert.True(new ArcherAi(wall).ShouldAim(target, wall));
    }

    [Fact]
    public void AnArcherLeftAloneAimsDrawsAndShootsAnEnemyInItsLane()
    {
        using var e = new EconomyFixture();
        // Spawn rather than Still, since the archer's own AI must aim, draw and release here. The
        // target stands 10 away, inside the range of fifteen.
        var archer = e.Spawn<Archer>(e.Friendly, Unit.Type.ARCHER, -8f);
        var target = e.Still<Miner>(e.Enemy, Unit.Type.MINER, 2f);
        archer.ai!.target = target;

        e.Seconds(4f);

        Assert.True(target.health < target.maxHealth);
        Assert.True(archer.currentAim > 0f);
    }

    [Fact]
    public void AnArcherLeadsATargetThatRunsAtIt()
    {
        using var e = new EconomyFixture();
        var archer = e.Spawn<Archer>(e.Friendly, Unit.Type.ARCHER, -8f);
        // The runner starts 18 away, beyond the range of fifteen, so it has to close in before the
        // archer may shoot, and it is still moving when the arrow comes.
        var target = e.Spawn<Miner>(e.Enemy, Unit.Type.MINER, 10f);
        target.ai = new ChargeAi(target);
        archer.ai!.target = target;

        e.Seconds(5f);

        Assert.True(target.health < target.maxHealth);
    }

    /// <summary>
    /// The number on duty is the garrison divided by three and rounded up: 1 and 3 give 1, 4 gives
    /// 2 and 12 gives 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(12, 4)]
    public void OneWallArcherStepsUpForEveryThreeUnitsInTheGarrisonTheLowestRowFirst(int garrisoned, int onDuty)
    {
        using var e = new EconomyFixture();
        // The level's own miners would count towards the garrison, so they go first. ToList makes
        // a copy, so the loop does not depend on the unit list staying unchanged during removal.
        foreach (var unit in e.Friendly.units.Where(u => u.type == Unit.Type.MINER).ToList())
            unit.RemoveWithoutKilling();
        var wallX = e.Friendly.wall!.Transform.Position.X;
        // The army garrisons, so its formation marks every new unit garrisoned; they already stand inside.
        e.Friendly.Garrison();
        for (var i = 0; i < garrisoned; i++)
            e.Still<Miner>(e.Friendly, Unit.Type.MINER, wallX - 1.5f);

        // The posts are read only after a step, in which the castle archers can react to the new
        // garrison.
        e.Steps(1);

        var archers = e.Friendly.castleArchers.archers;
        Assert.Equal(CastleArchers.NUM_CASTLE_ARCHERS, archers.Count);
        for (var row = 0; row < archers.Count; row++)
        {
            var ai = archers[row].ai!;
            var y = CastleArchers.RowHeight(row);
            var active = row < onDuty;
            Assert.Equal(active, archers[row].isCastleArcherActivated);
            Assert.Equal(y, ai.waypoint.Y, 4);
            // An archer on duty stands 1 behind the wall, shifted by the field's slant at its
            // row's height; one off duty waits 3 behind the wall without that shift.
            var post = active ? wallX - 1f + e.Friendly.GetXOffsetFromY(0f, y) : wallX - 3f;
            Assert.Equal(post, ai.waypoint.X, 4);
        }
        Assert.True(CastleArchers.RowHeight(0) < CastleArchers.RowHeight(1));
        Assert.DoesNotContain(archers[0], e.Friendly.units);
    }

    [Fact]
    public void AWallArcherOnDutyShootsFlamingArrowsOverTheWall()
    {
        using var e = new EconomyFixture();
        var wallX = e.Friendly.wall!.Transform.Position.X;
        e.Friendly.Garrison();
        foreach (var unit in e.Friendly.units.Where(u => u.type == Unit.Type.MINER))
            unit.SetPosition(new Vector3(wallX - 1.5f, EconomyFixture.FIELD_Y, 0f));
        // This miner is made after the garrison order, so at least one unit is garrisoned and the
        // lowest row steps up.
        e.Still<Miner>(e.Friendly, Unit.Type.MINER, wallX - 1.5f);
        var archer = e.Friendly.castleArchers.archers[0];
        // The target stands at the height of row 0, which puts it in the lane of the archer taken
        // above.
        var target = e.Still<Miner>(e.Enemy, Unit.Type.MINER, wallX + 12f, CastleArchers.RowHeight(0));
        // Enough health to outlast all 300 frames, so the archer does not run out of something to
        // shoot at.
        target.maxHealth = target.health = 10000f;

        var flames = 0;
        for (var i = 0; i < 300; i++)
        {
            e.Steps(1);
            // Keeps the highest count seen in any frame, because a flaming arrow may be gone again
            // by the end of the loop.
            flames = Math.Max(flames, FlyingArrows().Count(o => o.GetComponent<Arrow>()!.hasEffect));
        }

        Assert.True(archer.isCastleArcherActivated);
        Assert.InRange(archer.Transform.Position.X, wallX - 1.2f, wallX - 0.8f);
        Assert.True(target.health < target.maxHealth);
        Assert.True(flames > 0);
    }

    /// <summary>
    /// InitBarricade takes no position, so the new barricade, the last in the list, is moved
    /// afterwards. Its z is set to its y.
    /// </summary>
    private static Unit BarricadeAt(EconomyFixture e, float x, float y)
    {
        e.Game.InitBarricade(e.Enemy);
        var barricade = e.Game.barricades[^1];
        barricade.Transform.Position = new Vector3(x, y, y);
        return barricade;
    }

    /// <summary>Runs straight at the player's castle.</summary>
    private sealed class ChargeAi(Unit unit) : Goldfront.Battle.Ai(unit)
    {
        /// <summary>
        /// The negative sign means left, so this AI charges the player's castle only when given to
        /// a unit of the enemy.
        /// </summary>
        public override void Update() => unit.Run(-unit.runPower, 0f, true);
    }
}
