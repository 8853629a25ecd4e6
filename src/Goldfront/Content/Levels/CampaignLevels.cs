/*
 * Defines the campaign battles and registers them as resources that are built on request. Register
 * loads the translated terms, then stores one factory per level number. When a factory runs, Build
 * creates the tagged object with its Level component, copies in the texts, lets Fill set up the
 * battle and attaches the backdrop. Fill describes both sides through Army, with Target, Group and
 * Override as shorthand for the enemy's entries. The statue templates have to be registered before
 * a factory runs, because Army loads them at that moment.
 */
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Resources;
using static Goldfront.Battle.Level;
using static Goldfront.Units.Unit.Type;
using UnitType = Goldfront.Units.Unit.Type;

namespace Goldfront.Content.Levels;

/// <summary>
/// The twelve campaign levels, "Levels/Level1" to "Levels/Level12". The player's kinds follow the order in which the
/// campaign opens them (miner and Zedovidade, then the Durazara archer at level 2, Darurori at 5, Zuzezedi at 7 and the
/// giant at 10); the enemy grows from a token force at level 1 to a giant-led army behind the giant statue at level 12.
/// </summary>
public static class CampaignLevels
{
    /// <summary>
    /// Also bounds CampaignLevelTexts.AllTerms and LevelBackdrops.WidthOf. Raising it alone gives
    /// the new number the texts, battle and field width of level 12, since the switches in
    /// CampaignLevelTexts.For, Fill and LevelTheme.For all end in a catch-all arm.
    /// </summary>
    public const int COUNT = 12;

    /// <summary>
    /// Serves as both the object's name and the last part of its resource path, so Name(4) gives
    /// "Level4" in both places.
    /// </summary>
    public static string Name(int number) => "Level" + number;

    public static void Register(ResourceRegistry resources)
    {
        // Reading Table builds it if that has not happened yet, which walks through the texts of
        // all twelve levels.
        CampaignLevelTerms.Table.Load();
        for (var number = 1; number <= COUNT; number++)
        {
            // A for loop has a single variable that all its lambdas would share. A factory that
            // ran after the loop would then see 13 and build the last battle whatever path was
            // asked for; the copy gives each factory its own number.
            var n = number;
            resources.Register(Game.LEVELS_FOLDER + Name(n), runtime => Build(runtime, n));
        }
    }

    /// <summary>
    /// Runs when the factory is invoked, not at registration. Level fields that neither this method
    /// nor Fill and Attach assign keep the values Level gives them.
    /// </summary>
    private static GameObject Build(Runtime runtime, int number)
    {
        var obj = runtime.CreateObject(Name(number));
        obj.Tag = Game.LEVEL_TAG;
        var level = obj.AddComponent<Level>();
        var texts = CampaignLevelTexts.For(number);
        // These are the English sentences, which double as the keys of CampaignLevelTerms.
        level.title = texts.Title;
        level.description = texts.Description;
        level.toWin = texts.ToWin;
        level.tip = texts.Tip;
        level.winMessage = texts.WinMessage;
        Fill(runtime, level, number);
        // Looks the layers up by level number at build time, so the backdrops must be registered
        // before the factory runs, though not before Register is called.
        LevelBackdrops.Attach(runtime, level, number);
        return obj;
    }

    /// <summary>
    /// Each list is the one before it plus one kind. In every level both sides get the same list,
    /// so a new kind opens for the enemy and the player together. The arrays are shared by all
    /// levels, which is why Army clones them.
    /// </summary>
    private static readonly UnitType[] Opening = [MINER, ZEDOVIDADE];
    private static readonly UnitType[] WithArchers = [MINER, ZEDOVIDADE, ARCHER];
    private static readonly UnitType[] WithDaruroris = [MINER, ZEDOVIDADE, ARCHER, DARURORI];
    private static readonly UnitType[] WithZuzezedis = [MINER, ZEDOVIDADE, ARCHER, DARURORI, ZUZEZEDI];
    private static readonly UnitType[] WithGiants = [MINER, ZEDOVIDADE, ARCHER, DARURORI, ZUZEZEDI, GIANT];

    /// <summary>
    /// Sets both teams for every number, but the level type and gold distribution only where a
    /// level departs from Level's own defaults: the type in 4, 8 and 11, the gold in 3, 6, 8 and
    /// 11. Within a level the timed groups are listed by rising time.
    /// </summary>
    private static void Fill(Runtime runtime, Level level, int number)
    {
        switch (number)
        {
            case 1:
                // A first taste: the enemy digs slowly and sends a handful of swords.
                level.friendlyTeam = Army(runtime, StatueTemplates.MAIN, 2000, 500, Opening, [MINER, MINER]);
                level.enemyTeam = Army(runtime, StatueTemplates.DURAZARA, 1000, 100, Opening, [MINER],
                    attackTarget: 6, targets: [Target(MINER, 2), Target(ZEDOVIDADE, 2)]);
                // Kept apart from the team's timed groups and given time 0, here and in the other
                // levels that set one.
                level.desperationSpawnGroup = Group(0f, ZEDOVIDADE, ZEDOVIDADE);
                break;
            case 2:
                level.friendlyTeam = Army(runtime, StatueTemplates.MAIN, 2000, 500, WithArchers, [MINER, MINER]);
                level.enemyTeam = Army(runtime, StatueTemplates.ZEDOVIDADE, 1400, 250, WithArchers, [MINER, MINER],
                    attackTarget: 8, targets: [Target(MINER, 3), Target(ZEDOVIDADE, 3), Target(ARCHER, 2)]);
                level.desperationSpawnGroup = Group(0f, ZEDOVIDADE, ZEDOVIDADE, ARCHER);
                break;
            case 3:
                // Scarce gold: two mines a side, and the enemy calls up swords halfway through.
                level.goldDistrubtionType = GOLD_DISTRIBUTION_TYPE.LIMITED;
                level.friendlyTeam = Army(runtime, StatueTemplates.MAIN, 2000, 600, WithArchers, [MINER, MINER]);
                level.enemyTeam = Army(runtime, StatueTemplates.SWORDS, 1600, 300, WithArchers, [MINER, MINER, ZEDOVIDADE],
                    attackTarget: 10, targets: [Target(MINER, 3), Target(ZEDOVIDADE, 4), Target(ARCHER, 3)],
                    groups: [Group(90f, ZEDOVIDADE, ZEDOVIDADE)]);
                level.desperationSpawnGroup = Group(0f, ZEDOVIDADE, ARCHER, ARCHER);
                break;
            case 4:
                // A siege: the enemy does not build; it holds a strong statue and sends waves.
                level.levelType = LEVEL_TYPE.ATTACK;
                level.friendlyTeam = Army(runtime, StatueTemplates.MAIN, 2200, 700, WithArchers, [MINER, MINER, ARCHER]);
                // With no gold, miners, build targets or attack target, the enemy's strength is
                // what is listed: 4 soldiers at the start and waves of 3, 4 and 6, so 17 before
                // the desperation group. Changing the difficulty means changing these lists.
                level.enemyTeam = Army(runtime, StatueTemplates.DARURORI, 2500, 0, WithArchers,
                    [ZEDOVIDADE, ZEDOVIDADE, ARCHER, ARCHER],
                    groups:
                    [
                        Group(45f, ZEDOVIDADE, ZEDOVIDADE, ZEDOVIDADE),
                        Group(100f, ZEDOVIDADE, ZEDOVIDADE, ARCHER, ARCHER),
                        Group(160f, ZEDOVIDADE, ZEDOVIDADE, ZEDOVIDADE, ZEDOVIDADE, ARCHER, ARCHER),
                    ]);
                level.desperationSpawnGroup = Group(0f, ZEDOVIDADE, ZEDOVIDADE, ZEDOVIDADE, ARCHER, ARCHER, ARCHER);
                break;
            case 5:
                level.friendlyTeam = Army(runtime, StatueTemplates.MAIN, 2500, 600, WithDaruroris, [MINER, MINER]);
                level.enemyTeam = Army(runtime, StatueTemplates.ZEDOVIDADE, 2000, 400, WithDaruroris,
                    [MINER, MINER, MINER, DARURORI], attackTarget: 12,
                    targets: [Target(MINER, 4), Target(DARURORI, 3), Target(ZEDOVIDADE, 3), Target(ARCHER, 3)]);
                level.desperationSpawnGroup = Group(0f, DARURORI, DARURORI, DARURORI);
                break;
            case 6:
                // A gold rush in the middle of the field, and sharper swords.
                level.goldDistrubtionType = GOLD_DISTRIBUTION_TYPE.GOLD_RUSH;
                level.friendlyTeam = Army(runtime, StatueTemplates.MAIN, 2500, 600, WithDaruroris, [MINER, MINER]);
                // The override touches only the enemy's swordsmen: a factor of 1 leaves health as
                // it is, and 1.2 adds a fifth to damage. The player's team gets no overrides in
                // any level.
                level.enemyTeam = Army(runtime, StatueTemplates.ZUZEZEDI, 2200, 500, WithDaruroris,
                    [MINER, MINER, MINER, ZEDOVIDADE, ARCHER], attackTarget: 14,
                    targets: [Target(MINER, 5), Target(DARURORI, 3), Target(ZEDOVIDADE, 4), Target(ARCHER, 4)],
                    overrides: [Override(ZEDOVIDADE, health: 1f, damage: 1.2f)]);
                level.desperationSpawnGroup = Group(0f, DARURORI, DARURORI, ZEDOVIDADE, ZEDOVIDADE);
                break;
            case 7:
                level.friendlyTeam = Army(runtime, StatueTemplates.MAIN, 2500, 700, WithZuzezedis, [MINER, MINER, MINER]);
                level.enemyTeam = Army(runtime, StatueTemplates.SWORDS, 2500, 500, WithZuzezedis,
                    [MINER, MINER, MINER, DARURORI, ARCHER], attackTarget: 15,
                    targets: [Target(MINER, 5), Target(ZUZEZEDI, 2), Target(DARURORI, 3), Target(ZEDOVIDADE, 4), Target(ARCHER, 4)]);
                level.desperationSpawnGroup = Group(0f, ZUZEZEDI, DARURORI, DARURORI, ARCHER, ARCHER);
                break;
            case 8:
                // Last man standing: no mines, both armies take the field at once; only the players' purse reinforces.
                level.levelType = LEVEL_TYPE.LAST_MAN_STANDING;
                level.goldDistrubtionType = GOLD_DISTRIBUTION_TYPE.NONE;
                // With no mines there are no miners in either starting army. The player begins
                // with 10 soldiers against 11, and the two timed groups bring the enemy to 16.
                level.friendlyTeam = Army(runtime, StatueTemplates.MAIN, 2500, 600, WithZuzezedis,
                    [ZEDOVIDADE, ZEDOVIDADE, ZEDOVIDADE, ZEDOVIDADE, ARCHER, ARCHER, ARCHER, DARURORI, DARURORI, ZUZEZEDI]);
                level.enemyTeam = Army(runtime, StatueTemplates.DARURORI, 2500, 0, WithZuzezedis,
                    [ZEDOVIDADE, ZEDOVIDADE, ZEDOVIDADE, ZEDOVIDADE, ZEDOVIDADE, ARCHER, ARCHER, ARCHER, DARURORI, DARURORI, DARURORI],
                    groups: [Group(60f, ZEDOVIDADE, ZEDOVIDADE, ARCHER), Group(120f, DARURORI, ZUZEZEDI)]);
                // The only level that sets no desperation group, so the field stays as Level
                // leaves it.
                break;
            case 9:
                level.friendlyTeam = Army(runtime, StatueTemplates.MAIN, 3000, 700, WithZuzezedis, [MINER, MINER, MINER]);
                level.enemyTeam = Army(runtime, StatueTemplates.NO_MANS_LAND, 3000, 600, WithZuzezedis,
                    [MINER, MINER, MINER, MINER, DARURORI, DARURORI, ARCHER, ARCHER], attackTarget: 16,
                    targets: [Target(MINER, 6), Target(ZUZEZEDI, 2), Target(DARURORI, 4), Target(ZEDOVIDADE, 4), Target(ARCHER, 4)],
                    groups: [Group(120f, DARURORI, DARURORI, ZUZEZEDI)],
                    overrides: [Override(DARURORI, health: 1.25f, damage: 1f)]);
                level.desperationSpawnGroup = Group(0f, DARURORI, DARURORI, DARURORI, ARCHER, ARCHER, ARCHER);
                break;
            case 10:
                level.friendlyTeam = Army(runtime, StatueTemplates.MAIN, 3000, 800, WithGiants, [MINER, MINER, MINER]);
                level.enemyTeam = Army(runtime, StatueTemplates.ZUZEZEDI, 3500, 700, WithGiants,
                    [MINER, MINER, MINER, MINER, ZEDOVIDADE, ZEDOVIDADE, ARCHER, ARCHER], attackTarget: 18,
                    targets: [Target(MINER, 6), Target(GIANT, 1), Target(ZUZEZEDI, 2), Target(DARURORI, 4), Target(ZEDOVIDADE, 4), Target(ARCHER, 4)]);
                level.desperationSpawnGroup = Group(0f, GIANT, DARURORI, DARURORI, ARCHER, ARCHER);
                break;
            case 11:
                // The great siege: scarce gold for the player, wave upon wave from a statue that takes long to fell.
                level.levelType = LEVEL_TYPE.ATTACK;
                level.goldDistrubtionType = GOLD_DISTRIBUTION_TYPE.LIMITED;
                level.friendlyTeam = Army(runtime, StatueTemplates.MAIN, 3000, 1000, WithGiants, [MINER, MINER, MINER, ARCHER]);
                // Built like level 4, without gold or build targets: 7 soldiers at the start, then
                // waves of 4, 6, 5 and 9, which makes 31 before the desperation group. The
                // overrides name three kinds, so the giants and Zuzezedi get none.
                level.enemyTeam = Army(runtime, StatueTemplates.DARURORI, 4500, 0, WithGiants,
                    [DARURORI, DARURORI, DARURORI, ARCHER, ARCHER, ARCHER, ZUZEZEDI],
                    groups:
                    [
                        Group(40f, ZEDOVIDADE, ZEDOVIDADE, ZEDOVIDADE, ZEDOVIDADE),
                        Group(90f, DARURORI, DARURORI, DARURORI, ARCHER, ARCHER, ARCHER),
                        Group(150f, GIANT, ZEDOVIDADE, ZEDOVIDADE, ZEDOVIDADE, ZEDOVIDADE),
                        Group(220f, GIANT, DARURORI, DARURORI, DARURORI, DARURORI, ARCHER, ARCHER, ARCHER, ARCHER),
                    ],
                    overrides: [Override(ZEDOVIDADE, 1.1f, 1.1f), Override(DARURORI, 1.1f, 1.1f), Override(ARCHER, 1.1f, 1.1f)]);
                level.desperationSpawnGroup = Group(0f, GIANT, DARURORI, DARURORI, DARURORI, DARURORI, ZUZEZEDI, ZUZEZEDI);
                break;
            // Level 12 is handled here, as is any number without a case of its own, which matches
            // the catch-all arm of CampaignLevelTexts.For.
            default:
                // The last fight, behind the giant statue: every kind, tougher giants and harder-hitting spears.
                level.friendlyTeam = Army(runtime, StatueTemplates.MAIN, 3000, 900, WithGiants, [MINER, MINER, MINER, MINER]);
                level.enemyTeam = Army(runtime, StatueTemplates.GIANT, 5000, 900, WithGiants,
                    [MINER, MINER, MINER, MINER, MINER, GIANT, DARURORI, DARURORI, ARCHER, ARCHER], attackTarget: 20,
                    targets: [Target(MINER, 6), Target(GIANT, 2), Target(ZUZEZEDI, 2), Target(DARURORI, 4), Target(ZEDOVIDADE, 4), Target(ARCHER, 4)],
                    groups: [Group(180f, GIANT, ZEDOVIDADE, ZEDOVIDADE, ZEDOVIDADE)],
                    overrides: [Override(GIANT, health: 1.3f, damage: 1f), Override(DARURORI, health: 1f, damage: 1.2f)]);
                level.desperationSpawnGroup = Group(0f, GIANT, GIANT, DARURORI, DARURORI, DARURORI, DARURORI);
                break;
        }
    }

    /// <summary>
    /// Optional lists that are left out become empty arrays, so a team holds no null list, and the
    /// attack target falls back to 0. The kinds are cloned because they come from the shared static
    /// arrays; a change to one team would otherwise reach other levels. The starting units need no
    /// clone, as each call in Fill writes a fresh array.
    /// </summary>
    private static TeamVariables Army(Runtime runtime, string statue, int statueHealth, int startingGold, UnitType[] kinds,
        UnitType[] startingUnits, int attackTarget = 0, AiBuildTarget[]? targets = null, SpawnGroup[]? groups = null,
        UnitOverrides[]? overrides = null) => new()
    {
        statue = runtime.Resources.Load(StatueTemplates.FOLDER + statue),
        statueHealth = statueHealth,
        startingGold = startingGold,
        aiAttackMilitaryPopulationTarget = attackTarget,
        unitTypes = (UnitType[])kinds.Clone(),
        startingUnits = startingUnits,
        buildTargets = targets ?? [],
        spawnGroups = groups ?? [],
        customUnits = overrides ?? [],
    };

    private static AiBuildTarget Target(UnitType kind, int count) => new() { unitType = kind, numberOfUnit = count };

    /// <summary>
    /// The units are taken in the order written, and a kind is repeated once for each soldier
    /// wanted.
    /// </summary>
    private static SpawnGroup Group(float time, params UnitType[] units) => new() { time = time, units = units };

    /// <summary>
    /// Both factors are floats and level 11 passes them by position, so health must stay before
    /// damage.
    /// </summary>
    private static UnitOverrides Override(UnitType kind, float health, float damage) =>
        new() { unit = kind, healthMultiplier = health, damageMultiplier = damage };
}
