/*
 * Fires single projectiles through EconomyFixture.Shoot, without any archer drawing a bow, steps
 * the battle and then reads the health of the target and the state of the arrow. An arrow's parent
 * tells whether it lodged: it is the struck unit's transform while it sticks and null when it
 * missed or went back to the pool. Targets use an AI that decides nothing, so they stay where they
 * are placed. Durations rest on fifty frames a second, so 10 steps are 0.2 seconds.
 */
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Content.Projectiles;
using Goldfront.Content.Units;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Units.Economy;

/// <summary>Which units a projectile strikes, where it counts as a head shot, and how long it stays where it stopped.</summary>
[Collection(BattleCollection.NAME)]
public sealed class ArrowTests
{
    private const float LANE = EconomyFixture.FIELD_Y;
    /// <summary>
    /// The launch point; targets default to 2 to the right of it, and shooters stand 1 to the left
    /// so the arrow starts in front of them.
    /// </summary>
    private const float SHOOTER_X = -5f;

    /// <summary>A flat shot from the left at body height (or at the given height above the lane).</summary>
    private static Arrow ShootRight(EconomyFixture e, Unit? inflictor = null, float height = 0.6f, float damage = 10f,
        string kind = ProjectileTemplates.ARROW, Team? team = null) =>
        e.Shoot(team ?? e.Friendly, inflictor, new Vector2(SHOOTER_X, LANE + height), LANE, Vector2.UnitX, damage, kind: kind);

    private static Miner Target(EconomyFixture e, float dy = 0f, float x = SHOOTER_X + 2f, Team? team = null) =>
        e.Still<Miner>(team ?? e.Enemy, Unit.Type.MINER, x, LANE + dy);

    /// <summary>
    /// Read from the collider, so that heights given as shares of the body hold whatever size the
    /// unit's template has.
    /// </summary>
    private static float HitBoxHeight(Unit unit) =>
        unit.Transform.Find(RiggedUnit.HIT_BOX)!.GameObject.GetComponent<Engine.Physics2D.BoxCollider2D>()!.Bounds.Size.Y;

    /// <summary>
    /// The lane reaches 0.4 to either side, shown by 0.39 and 0.41, and 1 to either side for the
    /// unit the shooter's AI has as its target, shown by 0.99 and -1.01.
    /// </summary>
    [Theory]
    [InlineData(0.39f, false, true)]
    [InlineData(-0.39f, false, true)]
    [InlineData(0.41f, false, false)]
    [InlineData(0.41f, true, true)]
    [InlineData(0.99f, true, true)]
    [InlineData(-1.01f, true, false)]
    public void AnArrowStrikesOnlyInItsLaneWhichIsWiderForTheShootersOwnTarget(float dy, bool isShootersTarget, bool struck)
    {
        using var e = new EconomyFixture();
        var target = Target(e, dy);
        var shooter = e.Still<Archer>(e.Friendly, Unit.Type.ARCHER, SHOOTER_X - 1f);
        if (isShootersTarget)
            shooter.ai!.target = target;
        var health = target.health;

        // The two terms add the size of dy whatever its sign: 0.41 launches at 1.01 above the
        // lane, which is 0.6 above the target. The launchY stays at LANE, so raising the arrow
        // does not change its lane.
        var arrow = ShootRight(e, shooter, height: 0.6f - Math.Min(dy, 0f) + Math.Max(dy, 0f));
        e.Steps(20);

        Assert.Equal(struck, target.health < health);
        Assert.Equal(struck, arrow.Transform.Parent == target.Transform);
    }

    /// <summary>
    /// The head begins at 0.55 of the hit box's height, so a launch at 0.7 is a head shot and one
    /// at 0.45 is not.
    /// </summary>
    [Theory]
    [InlineData(0.7f, true)]
    [InlineData(0.45f, false)]
    public void AnArrowInTheUpperFortyFivePercentIsAHeadShotWithTheShootersBonus(float heightShare, bool isHeadShot)
    {
        using var e = new EconomyFixture();
        var shooter = e.Still<Archer>(e.Friendly, Unit.Type.ARCHER, SHOOTER_X - 1f);
        var target = Target(e);

        ShootRight(e, shooter, height: HitBoxHeight(target) * heightShare);
        e.Steps(10);

        Assert.Equal(target.maxHealth - 10f - (isHeadShot ? shooter.headShotBonusDamage : 0f), target.health, 3);
    }

    [Fact]
    public void AHeadShotThatKillsVanishesAtOnce()
    {
        using var e = new EconomyFixture();
        var shooter = e.Still<Archer>(e.Friendly, Unit.Type.ARCHER, SHOOTER_X - 1f);
        var target = Target(e);

        // The arrow's damage alone equals the full health, so the kill does not depend on the head
        // shot bonus.
        var arrow = ShootRight(e, shooter, height: HitBoxHeight(target) * 0.8f, damage: target.maxHealth);
        e.Steps(10);

        Assert.True(target.IsDead());
        Assert.False(arrow.GameObject.ActiveSelf);
        Assert.Null(arrow.Transform.Parent);
    }

    [Fact]
    public void ABodyShotLodgesInTheBodyForAMomentEvenWhenItKills()
    {
        using var e = new EconomyFixture();
        var wounded = Target(e);
        // One unit up the field, beyond the 0.4 an arrow without a shooter reaches, so each of the
        // two arrows can strike only its own target.
        var killed = Target(e, dy: 1f);

        var wounding = ShootRight(e, height: HitBoxHeight(wounded) * 0.3f);
        var killing = e.Shoot(e.Friendly, null, new Vector2(SHOOTER_X, LANE + 1.3f), LANE + 1f, Vector2.UnitX, killed.maxHealth);
        e.Steps(10);

        Assert.True(killed.IsDead());
        Assert.Same(wounded.Transform, wounding.Transform.Parent);
        Assert.Same(killed.Transform, killing.Transform.Parent);
        Assert.True(wounding.GameObject.ActiveSelf);
        // Half a second after launch both arrows are back in the pool. The parent must be cleared
        // as well, or a reused arrow would still move with the old body.
        e.Seconds(0.3f);
        Assert.False(wounding.GameObject.ActiveSelf);
        Assert.False(killing.GameObject.ActiveSelf);
        Assert.Null(wounding.Transform.Parent);
    }

    [Fact]
    public void ArrowsPassThroughTheirOwnArmyTheDeadAndThoseBehindTheirWall()
    {
        using var e = new EconomyFixture();
        // The friend and the dead enemy stand one behind the other in the path of the first arrow,
        // at 2 and 3 from its launch point.
        var friend = Target(e, team: e.Friendly);
        var dead = Target(e, x: SHOOTER_X + 3f);
        dead.Damage(1000f, 1f, null, false, false, Unit.DAMAGE_TYPE.NORMAL, false);
        var behindWall = Target(e, x: e.Enemy.wall!.Transform.Position.X + 2f);
        var friendHealth = friend.health;

        var arrow = ShootRight(e);
        // Starts level with the enemy's wall, 2 in front of the unit behind it, so a hit would be
        // certain to come within the 30 frames if the wall gave no cover.
        var late = e.Shoot(e.Friendly, null, new Vector2(behindWall.Transform.Position.X - 2f, LANE + 0.6f), LANE, Vector2.UnitX);
        e.Steps(30);

        Assert.Equal(friendHealth, friend.health);
        Assert.Equal(behindWall.maxHealth, behindWall.health);
        Assert.Null(arrow.Transform.Parent);
        Assert.Null(late.Transform.Parent);
    }

    [Fact]
    public void TheDeadTakeTheirHitBoxOutOfTheWorldUntilTheyServeAgain()
    {
        using var e = new EconomyFixture();
        var unit = Target(e);
        var hitBox = unit.Transform.Find(RiggedUnit.HIT_BOX)!.GameObject.GetComponent<Engine.Physics2D.BoxCollider2D>()!;
        unit.Damage(1000f, 1f, null, false, false, Unit.DAMAGE_TYPE.NORMAL, false);
        Assert.False(hitBox.Enabled);

        // Remove puts the body back in the pool, and the next miner of that army is the same
        // object. Its hit box must be on again, or arrows would pass through the reused unit.
        unit.Remove();
        Assert.Same(unit, Target(e));
        Assert.True(hitBox.Enabled);
    }

    /// <summary>
    /// The barricade belongs to the enemy. The second row is the hard case: its own army's arrow,
    /// 0.9 off its lane, where another unit would be missed.
    /// </summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 0.9f)]
    public void EveryArrowOfEitherArmyInAnyLaneStopsAtABarricade(bool friendly, float laneOffset)
    {
        using var e = new EconomyFixture();
        e.Game.InitBarricade(e.Enemy);
        var barricade = e.Game.barricades[0];
        var x = barricade.Transform.Position.X;
        var team = friendly ? e.Friendly : e.Enemy;
        var d = team.direction;
        var launchY = barricade.Transform.Position.Y + laneOffset;
        var health = barricade.health;

        // Starts 2 away on the side the shooting army comes from, and flies in that army's
        // direction.
        var arrow = e.Shoot(team, null, new Vector2(x - 2f * d, launchY + 0.3f), launchY, new Vector2(d, 0f));
        e.Steps(8);

        Assert.Equal(health - 10f, barricade.health, 3);
        Assert.Same(barricade.Transform, arrow.Transform.Parent);
    }

    [Fact]
    public void AMissedArrowLandsBelowItsLaneAndLiesThereForSixSeconds()
    {
        using var e = new EconomyFixture();
        var arrow = ShootRight(e);

        e.Steps(40);
        Assert.True(arrow.hasStopped);
        Assert.Null(arrow.Transform.Parent);
        Assert.InRange(arrow.Transform.Position.Y, LANE - 0.3f, LANE);
        Assert.Equal(Vector2.Zero, arrow.rigidbody2d!.Velocity);

        // The arrow came to rest within the first 0.8 seconds. After 5.5 more it still lies there,
        // and 6.1 seconds after the check above its six seconds are over in any case.
        e.Seconds(5.5f);
        Assert.True(arrow.GameObject.ActiveSelf);
        e.Seconds(0.6f);
        Assert.False(arrow.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnArrowInAStatueIsNeverAHeadShotAndStaysSixSeconds()
    {
        using var e = new EconomyFixture();
        var statue = e.Game.enemyStatue!;
        var x = statue.Transform.Position.X;
        var health = statue.health;

        var arrow = e.Shoot(e.Friendly, null, new Vector2(x - 3f, statue.Transform.Position.Y + 2f), statue.Transform.Position.Y,
            Vector2.UnitX);
        e.Steps(20);

        Assert.Equal(health - 10f, statue.health, 3);
        // With the 20 frames already run this is 5.9 seconds after launch, and the next wait
        // brings it to 6.5.
        e.Seconds(5.5f);
        Assert.True(arrow.GameObject.ActiveSelf);
        e.Seconds(0.6f);
        Assert.False(arrow.GameObject.ActiveSelf);
    }

    [Fact]
    public void AProjectileWeakAgainstStoneLosesSevenTenthsOnStatuesOnly()
    {
        using var e = new EconomyFixture();
        var statue = e.Game.enemyStatue!;
        var statueY = statue.Transform.Position.Y;
        var unit = Target(e);
        var statueHealth = statue.health;

        e.Shoot(e.Friendly, null, new Vector2(statue.Transform.Position.X - 3f, statueY + 2f), statueY, Vector2.UnitX, damage: 20f,
            kind: ProjectileTemplates.VOLLEY_ARROW);
        ShootRight(e, damage: 20f, kind: ProjectileTemplates.VOLLEY_ARROW);
        e.Steps(20);

        // A statue takes three tenths, 20 * 0.3 = 6, while the miner below takes the full 20.
        Assert.Equal(statueHealth - 6f, statue.health, 3);
        Assert.Equal(unit.maxHealth - 20f, unit.health, 3);
    }

    [Fact]
    public void ThrownGutsPoisonWhatTheyHitAndDoNotStick()
    {
        using var e = new EconomyFixture();
        var target = Target(e);

        var guts = ShootRight(e, kind: ProjectileTemplates.GUTS);
        e.Steps(20);

        Assert.True(target.IsPoisoned());
        // Unlike an arrow, which stays lodged for a moment, the guts are switched off after the
        // hit.
        Assert.False(guts.GameObject.ActiveSelf);
    }
}
