using System.Numerics;
using Goldfront.Content.Scenes;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Physics2D;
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

    /// <summary>
    /// A placeholder look: a pedestal, a tapered column and an emblem in the statue's own colours, with a collider
    /// over it all. The player's main statue adds three crowns for the income upgrade and a sash per skin style.
    /// </summary>
    private static GameObject Build(Runtime runtime, string name)
    {
        var obj = runtime.CreateObject(name);
        var statue = name == MAIN ? obj.AddComponent<MainStatue>() : obj.AddComponent<Statue>();
        var (stone, emblem) = Colours(name);
        var scale = name == GIANT ? 1.35f : 1f;
        Shapes.Rect(obj, "Pedestal", new Vector3(0f, 0.3f * scale, 0f), new Vector2(2.2f, 0.6f) * scale, stone * Shade);
        Shapes.Polygon(obj, "Column", Vector3.Zero,
            [new(-0.75f * scale, 0.6f * scale), new(0.75f * scale, 0.6f * scale), new(0.5f * scale, 3.6f * scale), new(-0.5f * scale, 3.6f * scale)],
            stone);
        // The emblem crowns the picture, so the health bar stands above it.
        statue.renderer = Shapes.Circle(obj, "Emblem", new Vector3(0.05f, 4.2f * scale, 0f), 0.6f * scale, emblem);
        var collider = runtime.CreateObject("Collider", obj.Transform).AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(1.5f, 4.8f) * scale;
        collider.Offset = new Vector2(0f, 2.4f * scale);
        if (statue is MainStatue main)
        {
            main.crowns = [Crown(obj, 1, CrownBronze), Crown(obj, 2, CrownSilver), Crown(obj, 3, CrownGold)];
            main.sashSkins = [.. SashStyles.Select(style => Sash(obj, style.Name, style.Colour))];
        }
        return obj;
    }

    /// <summary>A crown on the emblem with one point per income level; hidden until the level shows it.</summary>
    private static GameObject Crown(GameObject statue, int points, Color colour)
    {
        var crown = statue.Runtime.CreateObject("Crown" + points, statue.Transform);
        crown.Transform.LocalPosition = new Vector3(0.05f, 4.75f, 0f);
        var outline = new List<Vector2> { new(-0.45f, 0f), new(0.45f, 0f) };
        var peaks = points + 2;
        for (var i = peaks - 1; i >= 0; i--)
        {
            var x = -0.45f + 0.9f * i / (peaks - 1);
            outline.Add(new Vector2(x, 0.45f));
            if (i > 0)
                outline.Add(new Vector2(x - 0.45f / (peaks - 1), 0.2f));
        }
        Shapes.Polygon(crown, "Shape", Vector3.Zero, outline.ToArray(), colour);
        crown.SetActive(false);
        return crown;
    }

    /// <summary>A band across the column in a skin style's colour; hidden until the sash applies.</summary>
    private static MainStatue.SashSkin Sash(GameObject statue, string style, Color colour)
    {
        var sash = Shapes.Polygon(statue, "Sash-" + style, new Vector3(0f, 0f, -0.01f),
            [new(-0.7f, 1.6f), new(0.62f, 2.6f), new(0.58f, 3.0f), new(-0.72f, 2.0f)], colour);
        sash.GameObject.SetActive(false);
        return new MainStatue.SashSkin(style, sash);
    }

    private static readonly (string Name, Color Colour)[] SashStyles =
    [
        ("classic", Color.FromHex("#c23b3b")),
        ("leaf", Color.FromHex("#4f9a3a")),
        ("ice", Color.FromHex("#8fd3f0")),
        ("savage", Color.FromHex("#9a5a2a")),
        ("lava", Color.FromHex("#f06a1c")),
        ("vamp", Color.FromHex("#6a1f4a")),
        ("bone", Color.FromHex("#e8e0c8")),
    ];

    private static readonly Color CrownBronze = Color.FromHex("#b07a3c");
    private static readonly Color CrownSilver = Color.FromHex("#c9ced6");
    private static readonly Color CrownGold = Color.FromHex("#f2c64b");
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
