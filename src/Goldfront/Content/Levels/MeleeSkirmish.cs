/*
 * Registers one test battle between two equal armies, built on request. Build sets the level up
 * and calls Side once for each team, so the sides differ only in their statue template.
 */
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Resources;
using UnitType = Goldfront.Units.Unit.Type;

namespace Goldfront.Content.Levels;

/// <summary>
/// A level for developer mode only (picked with --level): "Levels/MeleeSkirmish" sets swordsmen and spearmen against
/// each other on open ground, the enemy attacking the player's line, so their jumps and shields can be watched.
/// </summary>
public static class MeleeSkirmish
{
    public const string NAME = "MeleeSkirmish";

    private const int STATUE_HEALTH = 1500;
    /// <summary>
    /// Passed to LevelBackdrops as a campaign number, so the fight takes place in front of level
    /// 5's layers.
    /// </summary>
    private const int BACKDROP = 5;

    /// <summary>
    /// Six swordsmen and four spearmen, ten a side. A kind added here belongs in the unitTypes of
    /// Side as well, which lists the two kinds separately.
    /// </summary>
    private static readonly UnitType[] Army =
    [
        UnitType.ZEDOVIDADE, UnitType.ZEDOVIDADE, UnitType.ZEDOVIDADE, UnitType.ZEDOVIDADE, UnitType.ZEDOVIDADE, UnitType.ZEDOVIDADE,
        UnitType.DARURORI, UnitType.DARURORI, UnitType.DARURORI, UnitType.DARURORI,
    ];

    public static void Register(ResourceRegistry resources) => resources.Register(Game.LEVELS_FOLDER + NAME, Build);

    private static GameObject Build(Runtime runtime)
    {
        var obj = runtime.CreateObject(NAME);
        obj.Tag = Game.LEVEL_TAG;
        var level = obj.AddComponent<Level>();
        level.title = "Swords and spears";
        level.description = "Swordsmen and spearmen, and nobody to command them.";
        level.toWin = "Watch one statue fall.";
        level.levelType = Level.LEVEL_TYPE.ARENA;
        level.goldDistrubtionType = Level.GOLD_DISTRIBUTION_TYPE.NONE;
        level.friendlyTeam = Side(runtime, StatueTemplates.MAIN);
        level.enemyTeam = Side(runtime, StatueTemplates.DARURORI);
        LevelBackdrops.Attach(runtime, level, BACKDROP);
        return obj;
    }

    /// <summary>
    /// Army is cloned for each call so that the two teams, and later builds of the level, don't
    /// share one array.
    /// </summary>
    private static Level.TeamVariables Side(Runtime runtime, string statue) => new()
    {
        statue = runtime.Resources.Load(StatueTemplates.FOLDER + statue),
        statueHealth = STATUE_HEALTH,
        unitTypes = [UnitType.ZEDOVIDADE, UnitType.DARURORI],
        startingUnits = (UnitType[])Army.Clone(),
    };
}
