using Goldfront.Battle;
using Goldfront.Content.Rigs;
using Goldfront.Engine.Core;
using Goldfront.Engine.Resources;
using Goldfront.Units;

namespace Goldfront.Content.Units;

/// <summary>The minion's template, "Units/Minion": a light fighter that is summoned, never bought.</summary>
public static class MinionTemplate
{
    public const string PATH = "Units/Minion";

    public static void Register(ResourceRegistry resources) => resources.Register(PATH, Build);

    private static GameObject Build(Runtime runtime) =>
        PlaceholderRig.Build<Minion>(runtime, "Minion", minion =>
        {
            minion.type = Unit.Type.MINION;
            minion.prefabType = Unit.Type.MINION;
            minion.formationGroup = Formation.Group.MEELEE;
            minion.population = 1;
            minion.maxHealth = 80f;
            minion.health = 80f;
            minion.attackDamage = 12f;
            minion.attackRange = 1.2f;
            minion.attackRangeSecondLine = 1.2f;
            minion.attackPushPower = 30f;
            minion.skin = PlaceholderRig.FRIENDLY_SKIN;
            minion.enemySkin = PlaceholderRig.ENEMY_SKIN;
        });
}
