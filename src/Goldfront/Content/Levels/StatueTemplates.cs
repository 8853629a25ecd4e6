using System.Numerics;
using Goldfront.Content.Art.Statues;
using Goldfront.Engine.Core;
using Goldfront.Engine.Physics2D;
using Goldfront.Engine.Resources;
using Goldfront.Units;

namespace Goldfront.Content.Levels;

/// <summary>The statues the levels stand behind the armies, under "Statues/" + name.</summary>
public static class StatueTemplates
{
    public const string FOLDER = "Statues/";

    public const string MAIN = StatueArt.MAIN;
    public const string DURAZARA = StatueArt.DURAZARA;
    public const string ZEDOVIDADE = StatueArt.ZEDOVIDADE;
    public const string SWORDS = StatueArt.SWORDS;
    public const string DARURORI = StatueArt.DARURORI;
    public const string ZUZEZEDI = StatueArt.ZUZEZEDI;
    public const string NO_MANS_LAND = StatueArt.NO_MANS_LAND;
    public const string GIANT = StatueArt.GIANT;

    public static readonly string[] All = [MAIN, DURAZARA, ZEDOVIDADE, SWORDS, DARURORI, ZUZEZEDI, NO_MANS_LAND, GIANT];

    /// <summary>The statue's collider covers the middle of the carving, pedestal to crown.</summary>
    private const float COLLIDER_WIDTH = 1.6f;

    public static void Register(ResourceRegistry resources)
    {
        foreach (var name in All)
        {
            var statueName = name;
            resources.Register(FOLDER + statueName, runtime => Build(runtime, statueName));
        }
    }

    /// <summary>
    /// A statue carved after its name (see <see cref="StatueArt"/>) with a collider over it, its picture as the
    /// statue's renderer and its hidden turret as the turret the spell wakes. The player's main statue also takes its
    /// three crowns for the income upgrade and a sash per skin style.
    /// </summary>
    private static GameObject Build(Runtime runtime, string name)
    {
        var obj = runtime.CreateObject(name);
        var statue = name == MAIN ? obj.AddComponent<MainStatue>() : obj.AddComponent<Statue>();
        var look = StatueArt.Build(obj, name);
        statue.renderer = look.Renderer;
        statue.towerPowerAnimator = look.TurretAnimator;
        var collider = runtime.CreateObject("Collider", obj.Transform).AddComponent<BoxCollider2D>();
        var width = name == GIANT ? COLLIDER_WIDTH * 1.3f : COLLIDER_WIDTH;
        collider.Size = new Vector2(width, look.Height);
        collider.Offset = new Vector2(0f, look.Height / 2f);
        if (statue is MainStatue main)
        {
            main.crowns = [.. look.Crowns];
            main.sashSkins = [.. look.Sashes];
        }
        return obj;
    }
}
