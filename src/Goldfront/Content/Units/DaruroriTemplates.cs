using Goldfront.Battle;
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
        }));
        resources.Register(ELITE_PATH, runtime => Build(runtime, "DaruroriElite", Unit.Type.DARURORI_ELITE, elite =>
        {
            elite.maxHealth = elite.health = 700f;
            elite.attackDamage = 35f;
            elite.daruroriBlockChance = 0.4f;
        }));
        resources.Register(RUDEZUD_PATH, runtime => Build(runtime, "DaruroriRudezud", Unit.Type.DARURORI_RUDEZUD, rudezud =>
            rudezud.maxHealth = rudezud.health = 600f));
    }

    private static GameObject Build(Runtime runtime, string name, Unit.Type kind, Action<Darurori>? special) =>
        RiggedUnit.Build<Darurori>(runtime, name, kind, (darurori, looks) =>
        {
            // Every version fights as the plain spearman; its rig gives it its own looks.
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
            darurori.stoppingDrag = 8f;
            darurori.runningDrag = 20f;
            darurori.staticDrag = 10f;
            // The shield slows a walk to a guarded step.
            darurori.blockingDrag = 30f;
            darurori.daruroriBlockChance = 0.3f;
            darurori.spearDamage = 200f;
            darurori.sword = looks.Sword;
            darurori.spearThrowAnimation = looks.SpearThrowAnimation;
            special?.Invoke(darurori);
        });
}
