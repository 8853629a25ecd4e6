using System.Numerics;
using Goldfront.Content.Scenes;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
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

    /// <summary>A placeholder look: a pedestal, a tapered column and an emblem in the statue's own colours.</summary>
    private static GameObject Build(Runtime runtime, string name)
    {
        var obj = runtime.CreateObject(name);
        obj.AddComponent<Statue>();
        var (stone, emblem) = Colours(name);
        var scale = name == GIANT ? 1.35f : 1f;
        Shapes.Rect(obj, "Pedestal", new Vector3(0f, 0.3f * scale, 0f), new Vector2(2.2f, 0.6f) * scale, stone * Shade);
        Shapes.Polygon(obj, "Column", Vector3.Zero,
            [new(-0.75f * scale, 0.6f * scale), new(0.75f * scale, 0.6f * scale), new(0.5f * scale, 3.6f * scale), new(-0.5f * scale, 3.6f * scale)],
            stone);
        Shapes.Circle(obj, "Emblem", new Vector3(0.05f, 4.2f * scale, 0f), 0.6f * scale, emblem);
        return obj;
    }

    private static readonly Color Shade = new(0.8f, 0.8f, 0.8f);

    private static (Color Stone, Color Emblem) Colours(string name) => name switch
    {
        MAIN => (Color.FromHex("#9aa7b8"), Color.FromHex("#f2c64b")),
        DURAZARA => (Color.FromHex("#9b8f80"), Color.FromHex("#5e9b4c")),
        ZEDOVIDADE => (Color.FromHex("#a08878"), Color.FromHex("#c7463b")),
        SWORDS => (Color.FromHex("#8e8a86"), Color.FromHex("#b8c2cc")),
        DARURORI => (Color.FromHex("#847a70"), Color.FromHex("#c58a2e")),
        ZUZEZEDI => (Color.FromHex("#7d7488"), Color.FromHex("#8a5bc4")),
        NO_MANS_LAND => (Color.FromHex("#6f6a66"), Color.FromHex("#4c4c4c")),
        _ => (Color.FromHex("#6a5a56"), Color.FromHex("#d2452a")),
    };
}
