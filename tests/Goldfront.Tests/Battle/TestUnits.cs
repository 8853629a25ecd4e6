using Goldfront.Battle;
using Goldfront.Content.Units;
using Goldfront.Engine.Core;
using Goldfront.Engine.Resources;
using Goldfront.Units;

namespace Goldfront.Tests.Battle;

/// <summary>
/// Plain unit templates with known prices, build times and populations, filed under "Units/"; the miner and archer
/// are replaced under their templates' paths, the swordsman and spearman are the game's own.
/// </summary>
internal static class TestUnits
{
    public static readonly (Unit.Type Kind, int Cost, int BuildTime, int Population, Formation.Group Group)[] Kinds =
    [
        (Unit.Type.MINER, 150, 4, 1, Formation.Group.MINERS),
        (Unit.Type.ZEDOVIDADE, 125, 5, 1, Formation.Group.MEELEE),
        (Unit.Type.ARCHER, 300, 6, 1, Formation.Group.ARCHERS),
        (Unit.Type.DARURORI, 400, 10, 2, Formation.Group.MEELEE),
        (Unit.Type.ZUZEZEDI, 500, 12, 2, Formation.Group.CASTERS),
        (Unit.Type.GIANT, 1500, 20, 3, Formation.Group.GIANTS),
    ];

    /// <summary>Kinds the battles use the game's own templates for, with the same price, build time and population.</summary>
    private static readonly Unit.Type[] MadeByTheGame = [Unit.Type.ZEDOVIDADE, Unit.Type.DARURORI];

    public static void Register(ResourceRegistry resources)
    {
        foreach (var (kind, cost, buildTime, population, group) in Kinds)
            if (Array.IndexOf(MadeByTheGame, kind) < 0)
                resources.Register(PathOf(kind), runtime => Build(runtime, kind, cost, buildTime, population, group));
    }

    private static string PathOf(Unit.Type kind) => kind switch
    {
        Unit.Type.MINER => MinerTemplate.PATH,
        Unit.Type.ARCHER => ArcherTemplate.PATH,
        _ => "Units/" + kind,
    };

    public static int Cost(Unit.Type kind) => Array.Find(Kinds, k => k.Kind == kind).Cost;

    private static GameObject Build(Runtime runtime, Unit.Type kind, int cost, int buildTime, int population, Formation.Group group)
    {
        var obj = runtime.CreateObject(kind.ToString());
        var unit = obj.AddComponent<Unit>();
        unit.type = kind;
        unit.prefabType = kind;
        unit.cost = cost;
        unit.buildTime = buildTime;
        unit.population = population;
        unit.formationGroup = group;
        return obj;
    }
}
