using Goldfront.Battle;
using Goldfront.Content.Rigs;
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
            general.slot_helm = "zedovidadeLava_helm3";
            general.slot_weapon = "zedovidadeLava_weapon4";
        }));
        resources.Register(DADADUR_EDAZA_PATH, runtime => Build(runtime, "ZedovidadeDadadurEdaza", Unit.Type.ZEDOVIDADE_DADADUR_EDAZA, night =>
        {
            night.slot_helm = "zedovidadeBone_helm1";
            night.slot_weapon = "zedovidadeBone_weapon1";
        }));
    }

    private static GameObject Build(Runtime runtime, string name, Unit.Type kind, Action<Zedovidade>? special) =>
        PlaceholderRig.Build<Zedovidade>(runtime, name, zedovidade =>
        {
            zedovidade.type = Unit.Type.ZEDOVIDADE;
            zedovidade.prefabType = kind;
            zedovidade.cost = 125;
            zedovidade.buildTime = 5;
            zedovidade.population = 1;
            zedovidade.formationGroup = Formation.Group.MEELEE;
            zedovidade.maxHealth = zedovidade.health = 200f;
            zedovidade.attackDamage = 15f;
            zedovidade.jumpAttackDamage = 30f;
            zedovidade.jumpAttackAnimations = [ZedovidadeRig.JUMP_ATTACK, ZedovidadeRig.JUMP_ATTACK2];
            zedovidade.attackRange = 1.2f;
            zedovidade.attackRangeSecondLine = 1.2f;
            zedovidade.runPower = 55f;
            zedovidade.skin = PlaceholderRig.FRIENDLY_SKIN;
            zedovidade.enemySkin = PlaceholderRig.ENEMY_SKIN;
            zedovidade.strikeSound = "StrikeSword";
            special?.Invoke(zedovidade);
        }, ZedovidadeRig.Data);
}
