/*
 * Checks the spear as a projectile, from the thrower's hand to its speed, damage and model, and
 * the shedding of arrows stuck in a unit. Both tests use MeleeFixture, so nothing but the test
 * starts a throw or an attack. The spear is found among the live Arrow components by its
 * inflictor.
 */
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Content.Projectiles;
using Goldfront.Presentation;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Units.Melee;

[Collection(BattleCollection.NAME)]
public sealed class SpearThrowTests
{
    /// <summary>
    /// A steered thrower doubles the spear's damage.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 2f)]
    public void TheSpearFliesFromTheHandFiveDegreesUpAtFifteenWithTheSpearDamage(bool steered, float multiplier)
    {
        using var f = new MeleeFixture();
        var darurori = f.Darurori(f.Battle.Enemy, 4f);
        UserInterface.UnitSelected = steered ? darurori : null;
        try
        {
            Assert.True(darurori.ThrowSpear());
            // One step past the hand opening, before gravity has bent the flight much.
            f.Battle.Seconds(MeleeFixture.HitTime(darurori, darurori.spearThrowAnimation) + 0.02f);

            var spear = Assert.Single(f.Battle.Runtime.FindObjectsOfType<Arrow>(), a => a.inflictor == darurori);
            // An instance's name may carry a suffix in brackets, so only the part before it is
            // compared with the template.
            Assert.Equal(ProjectileTemplates.SPEAR, spear.GameObject.Name.Split('(')[0]);
            Assert.Equal(darurori.spearDamage * multiplier, spear.damage);
            Assert.Same(darurori.team, spear.team);
            Assert.Equal(darurori.Transform.Position.Y, spear.launchY);
            var velocity = spear.GetComponent<Goldfront.Engine.Physics2D.Rigidbody2D>()!.Velocity;
            // Zero decimals leave about half a unit of room for what gravity has already changed.
            Assert.Equal(15f, velocity.Length(), 0);
            Assert.True(velocity.X < 0f && velocity.Y > 0f, $"toward the player's side and upward: {velocity}");
            var models = spear.GetComponent<SpearUpgradePicker>()!.spears;
            Assert.Equal([false, true], models.Select(m => m.ActiveSelf));
        }
        finally
        {
            // The selection is static and would otherwise carry over into other tests.
            UserInterface.UnitSelected = null;
        }
    }

    [Fact]
    public void AnAttackShedsTheArrowsStuckInTheBodyBackToTheirPools()
    {
        using var f = new MeleeFixture();
        var zedovidade = f.Zedovidade(f.Battle.Friendly, 0f);
        var stuck = AssetCache.GetEffect(ProjectileTemplates.ARROW)!;
        stuck.Transform.SetParent(zedovidade.Transform, worldPositionStays: true);
        stuck.Transform.LocalPosition = new Vector3(0f, 1f, 0f);

        zedovidade.Attack();

        // The arrow must be both inactive and detached; still parented, it would follow this unit
        // when the pool hands it out again.
        Assert.False(stuck.ActiveSelf);
        Assert.Null(stuck.Transform.Parent);
    }
}
