/*
 * Registers one test battle, built on request like the campaign levels but without their term
 * table: its texts are plain strings set in BuildMinionSkirmish. Both sides come from Army and
 * differ only in statue template and headcount.
 */
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Resources;
using static Goldfront.Units.Unit.Type;
using UnitType = Goldfront.Units.Unit.Type;

namespace Goldfront.Content.Levels;

/// <summary>
/// Levels for developer mode only (picked with --level): "Levels/MinionSkirmish" sets two armies of minions against
/// each other on open ground, no mines and no commander, the larger enemy army attacking the player's line.
/// </summary>
public static class DeveloperLevels
{
    public const string MINION_SKIRMISH = "MinionSkirmish";

    /// <summary>
    /// Eight against twelve, with equal statue health, leaves the enemy half as many minions again.
    /// </summary>
    public const int FRIENDLY_MINIONS = 8;
    public const int ENEMY_MINIONS = 12;

    private const int STATUE_HEALTH = 1500;
    /// <summary>
    /// A campaign level number, so the skirmish borrows the layers of level 1.
    /// </summary>
    private const int BACKDROP = 1;

    public static void Register(ResourceRegistry resources) =>
        resources.Register(Game.LEVELS_FOLDER + MINION_SKIRMISH, BuildMinionSkirmish);

    private static GameObject BuildMinionSkirmish(Runtime runtime)
    {
        var obj = runtime.CreateObject(MINION_SKIRMISH);
        obj.Tag = Game.LEVEL_TAG;
        var level = obj.AddComponent<Level>();
        level.title = "Minion skirmish";
        level.description = "Two armies of minions and nobody to command them.";
        level.toWin = "Watch one statue fall.";
        level.levelType = Level.LEVEL_TYPE.ARENA;
        level.goldDistrubtionType = Level.GOLD_DISTRIBUTION_TYPE.NONE;
        level.friendlyTeam = Army(runtime, StatueTemplates.MAIN, FRIENDLY_MINIONS);
        level.enemyTeam = Army(runtime, StatueTemplates.DURAZARA, ENEMY_MINIONS);
        LevelBackdrops.Attach(runtime, level, BACKDROP);
        return obj;
    }

    /// <summary>
    /// Gold, build targets and timed groups are not set, so they keep the defaults of
    /// TeamVariables.
    /// </summary>
    private static Level.TeamVariables Army(Runtime runtime, string statue, int minions)
    {
        var units = new UnitType[minions];
        // A new array holds the enum's zero value in each slot, so it must be filled before use.
        Array.Fill(units, MINION);
        return new Level.TeamVariables
        {
            statue = runtime.Resources.Load(StatueTemplates.FOLDER + statue),
            statueHealth = STATUE_HEALTH,
            unitTypes = [MINION],
            startingUnits = units,
        };
    }
}
