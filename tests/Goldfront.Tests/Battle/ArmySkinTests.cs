/*
 * Checks that a unit wears the skin of the army that builds it, and that the skin is chosen again
 * when a pooled instance passes to the other army.
 */
using Goldfront.Battle;
using Goldfront.Content.Rigs;
using Goldfront.Units;

namespace Goldfront.Tests.Battle;

[Collection(BattleCollection.NAME)]
public sealed class ArmySkinTests
{
    [Fact]
    public void EachArmyWearsItsSkinAndAPooledUnitChangesSidesWithIt()
    {
        using var battle = new BattleFixture("Level1", register: runtime => runtime.Resources.Register("Units/RiggedSoldier",
            r => PlaceholderRig.Build<Unit>(r, "RiggedSoldier", u =>
            {
                u.type = Unit.Type.ZEDOVIDADE;
                // The test units have no template for KING, so asking for that kind can only give
                // this rig.
                u.prefabType = Unit.Type.KING;
                u.formationGroup = Formation.Group.MEELEE;
                u.skin = PlaceholderRig.FRIENDLY_SKIN;
                u.enemySkin = PlaceholderRig.ENEMY_SKIN;
            })));
        battle.StartBattle();
        battle.Level.enemyAi = null;

        var enemy = battle.Enemy.BuildUnit(Unit.Type.KING, true)!;
        Assert.Equal(PlaceholderRig.ENEMY_SKIN, enemy.skeletonAnimation!.Skeleton.Skin?.Name);

        // Removal frees the instance, and the lowest free instance is handed out first, so the
        // other army gets this very object. Without that the skin check below would not cover
        // reuse.
        enemy.Remove();
        var friend = battle.Friendly.BuildUnit(Unit.Type.KING, true)!;
        Assert.Same(enemy, friend);
        Assert.Equal(PlaceholderRig.FRIENDLY_SKIN, friend.skeletonAnimation!.Skeleton.Skin?.Name);
    }
}
