using Goldfront.Engine.Core;
using Goldfront.Engine.Resources;
using Goldfront.Units;

namespace Goldfront.Content.Levels;

/// <summary>The statues the levels stand behind the armies, under "Statues/" + name.</summary>
public static class StatueTemplates
{
    public const string FOLDER = "Statues/";

    public const string MAIN = "MainStatue";
    public const string DURAZARA = "DurazaraStatue";
    public const string ZEDOVIDADE = "ZedovidadeStatue";
    public const string SWORDS = "SwordsStatue";
    public const string DARURORI = "DaruroriStatue";
    public const string ZUZEZEDI = "ZuzezediStatue";
    public const string NO_MANS_LAND = "NoMansLandStatue";
    public const string GIANT = "GiantStatue";

    public static readonly string[] All = [MAIN, DURAZARA, ZEDOVIDADE, SWORDS, DARURORI, ZUZEZEDI, NO_MANS_LAND, GIANT];

    public static void Register(ResourceRegistry resources)
    {
        foreach (var name in All)
        {
            var statueName = name;
            resources.Register(FOLDER + statueName, runtime => Build(runtime, statueName));
        }
    }

    private static GameObject Build(Runtime runtime, string name)
    {
        var obj = runtime.CreateObject(name);
        obj.AddComponent<Statue>();
        return obj;
    }
}
