using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Resources;
using Goldfront.Units;

namespace Goldfront.Content.Units;

/// <summary>The minion's template, "Units/Minion": a light fighter on the minion's rig that is summoned, never bought.</summary>
public static class MinionTemplate
{
    public const string PATH = "Units/Minion";

    public static void Register(ResourceRegistry resources) => resources.Register(PATH, Build);

    public static GameObject Build(Runtime runtime) =>
        RiggedUnit.Build<Minion>(runtime, "Minion", Unit.Type.MINION, (minion, _) =>
        {
            minion.formationGroup = Formation.Group.MEELEE;
            minion.population = 1;
            minion.maxHealth = minion.health = 80f;
            minion.attackDamage = 12f;
            minion.attackRange = minion.attackRangeSecondLine = 1.2f;
            // A blow throws a standing minion back by about half a unit.
            minion.attackPushPower = 30f;
            minion.stoppingDrag = 8f;
            minion.runningDrag = 20f;
        });
}
