using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Resources;
using Goldfront.Units;

namespace Goldfront.Content.Units;

/// <summary>The archer's template, "Units/Archer", which also stands on the walls as the castle archer.</summary>
public static class ArcherTemplate
{
    public const string PATH = "Units/Archer";

    public static void Register(ResourceRegistry resources) => resources.Register(PATH, Build);

    public static GameObject Build(Runtime runtime) =>
        RiggedUnit.Build<Archer>(runtime, "Archer", Unit.Type.ARCHER, (archer, looks) =>
        {
            archer.cost = 300;
            archer.buildTime = 6;
            archer.population = 1;
            archer.formationGroup = Formation.Group.ARCHERS;
            archer.maxHealth = archer.health = 80f;
            archer.attackDamage = 12f;
            archer.castleArcherAttackDamage = 15;
            // Arrows come down near the head more often than blades do, so a head shot adds less.
            archer.headShotBonusDamage = 10f;
            archer.runPower = 50f;
            archer.stoppingDrag = 8f;
            archer.runningDrag = 20f;
            archer.staticDrag = 10f;
            // The walks count as running, so a drawing archer that stops walking stands again.
            archer.runAnimations = [Archer.RUN, Archer.WALK, Archer.WALK_BACKWARD];
            archer.castleArcherHelmentUpgrades = [.. looks.CastleArcherHelmetUpgrades];
            archer.castleArcherQuiverUpgrades = [.. looks.CastleArcherQuiverUpgrades];
        });
}
