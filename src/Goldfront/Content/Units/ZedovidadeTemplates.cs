using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Resources;
using Goldfront.Units;

namespace Goldfront.Content.Units;

/// <summary>
/// The sword kinds' templates: "Units/Zedovidade", the general who leads some campaign armies and the swordsman of the
/// survival nights. All are <see cref="Zedovidade"/>; they differ in strength and looks.
/// </summary>
public static class ZedovidadeTemplates
{
    public const string PATH = "Units/Zedovidade";
    public const string GENERAL_PATH = "Units/ZedovidadeGeneral";
    public const string DADADUR_EDAZA_PATH = "Units/ZedovidadeDadadurEdaza";

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(PATH, runtime => Build(runtime, "Zedovidade", Unit.Type.ZEDOVIDADE, null));
        resources.Register(GENERAL_PATH, runtime => Build(runtime, "ZedovidadeGeneral", Unit.Type.ZEDOVIDADE_GENERAL, general =>
        {
            general.maxHealth = general.health = 450f;
            general.attackDamage = 30f;
            general.jumpAttackDamage = 60f;
        }));
        resources.Register(DADADUR_EDAZA_PATH, runtime => Build(runtime, "ZedovidadeDadadurEdaza", Unit.Type.ZEDOVIDADE_DADADUR_EDAZA, null));
    }

    private static GameObject Build(Runtime runtime, string name, Unit.Type kind, Action<Zedovidade>? special) =>
        RiggedUnit.Build<Zedovidade>(runtime, name, kind, (zedovidade, looks) =>
        {
            // Every version fights as the plain swordsman; its rig gives it its own looks.
            zedovidade.type = Unit.Type.ZEDOVIDADE;
            zedovidade.prefabType = kind;
            zedovidade.cost = 125;
            zedovidade.buildTime = 5;
            zedovidade.population = 1;
            zedovidade.formationGroup = Formation.Group.MEELEE;
            zedovidade.maxHealth = zedovidade.health = 200f;
            zedovidade.attackDamage = 15f;
            zedovidade.jumpAttackDamage = 30f;
            zedovidade.jumpAttackAnimations = [.. looks.JumpAttackAnimations];
            zedovidade.attackRange = 1.2f;
            zedovidade.attackRangeSecondLine = 1.2f;
            zedovidade.runPower = 55f;
            zedovidade.stoppingDrag = 8f;
            zedovidade.runningDrag = 20f;
            zedovidade.staticDrag = 10f;
            // A raised guard slows a walk to a guarded step.
            zedovidade.blockingDrag = 30f;
            zedovidade.strikeSound = "StrikeSword";
            special?.Invoke(zedovidade);
        });
}
