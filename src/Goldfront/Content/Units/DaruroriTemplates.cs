using Goldfront.Battle;
using Goldfront.Content.Rigs;
using Goldfront.Engine.Core;
using Goldfront.Engine.Resources;
using Goldfront.Units;

namespace Goldfront.Content.Units;

/// <summary>
/// The spear kinds' templates: "Units/Darurori" and its golden, elite and Rudezud versions. All are
/// <see cref="Darurori"/>; only the plain one wears the player's skins, the others keep these looks.
/// </summary>
public static class DaruroriTemplates
{
    public const string PATH = "Units/Darurori";
    public const string GOLD_PATH = "Units/DaruroriGold";
    public const string ELITE_PATH = "Units/DaruroriElite";
    public const string RUDEZUD_PATH = "Units/DaruroriRudezud";

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(PATH, runtime => Build(runtime, "Darurori", Unit.Type.DARURORI, null));
        resources.Register(GOLD_PATH, runtime => Build(runtime, "DaruroriGold", Unit.Type.DARURORI_GOLD, gold =>
        {
            gold.maxHealth = gold.health = 1000f;
            gold.attackDamage = 45f;
            gold.daruroriBlockChance = 0.45f;
            gold.spearDamage = 300f;
            gold.slot_weapon = "darurori_spear_gold";
            gold.slot_arrow1 = "darurori_shield_gold";
            gold.slot_helm = "darurori_helm_gold";
        }));
        resources.Register(ELITE_PATH, runtime => Build(runtime, "DaruroriElite", Unit.Type.DARURORI_ELITE, elite =>
        {
            elite.maxHealth = elite.health = 700f;
            elite.attackDamage = 35f;
            elite.daruroriBlockChance = 0.4f;
            elite.slot_arrow1 = "darurori_shield_elite";
            elite.slot_helm = "darurori_helm_elite";
        }));
        resources.Register(RUDEZUD_PATH, runtime => Build(runtime, "DaruroriRudezud", Unit.Type.DARURORI_RUDEZUD, rudezud =>
        {
            rudezud.maxHealth = rudezud.health = 600f;
            rudezud.slot_helm = "daruroriBone_helm2";
            rudezud.slot_arrow1 = "daruroriBone_arrow2";
        }));
    }

    private static GameObject Build(Runtime runtime, string name, Unit.Type kind, Action<Darurori>? special) =>
        PlaceholderRig.Build<Darurori>(runtime, name, darurori =>
        {
            darurori.type = Unit.Type.DARURORI;
            darurori.prefabType = kind;
            darurori.cost = 400;
            darurori.buildTime = 10;
            darurori.population = 2;
            darurori.formationGroup = Formation.Group.MEELEE;
            darurori.maxHealth = darurori.health = 500f;
            darurori.attackDamage = 25f;
            darurori.attackRange = 1.7f;
            darurori.attackRangeSecondLine = 2.2f;
            darurori.runPower = 45f;
            darurori.daruroriBlockChance = 0.3f;
            darurori.spearDamage = 200f;
            darurori.sword = DaruroriRig.SWORD;
            darurori.spearThrowAnimation = DaruroriRig.THROW;
            darurori.attackAnimations = [DaruroriRig.STAB, DaruroriRig.STAB2];
            darurori.attackWhileBlockingAnimations = [DaruroriRig.SHIELD_ATTACK];
            darurori.slot_weapon = DaruroriRig.SPEAR;
            darurori.slot_arrow1 = DaruroriRig.SHIELD;
            darurori.skin = PlaceholderRig.FRIENDLY_SKIN;
            darurori.enemySkin = PlaceholderRig.ENEMY_SKIN;
            special?.Invoke(darurori);
        }, DaruroriRig.Data);
}
