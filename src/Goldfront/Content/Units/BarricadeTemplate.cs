using System.Numerics;
using Goldfront.Battle;
using Goldfront.Content.Art.Fixtures;
using Goldfront.Engine.Core;
using Goldfront.Engine.Physics2D;
using Goldfront.Engine.Resources;
using Goldfront.Units;

namespace Goldfront.Content.Units;

/// <summary>The barricade's template, "Units/Barricade": crossed stakes on a beam across the battlefield's depth.</summary>
public static class BarricadeTemplate
{
    public const string PATH = "Units/Barricade";

    private const float MAX_HEALTH = 3000f;

    public static void Register(ResourceRegistry resources) => resources.Register(PATH, Build);

    private static GameObject Build(Runtime runtime)
    {
        var obj = runtime.CreateObject("Barricade");
        var barricade = obj.AddComponent<Barricade>();
        barricade.maxHealth = MAX_HEALTH;
        barricade.health = MAX_HEALTH;
        // The base is the picture the health bar stands over; the stakes ride on it.
        barricade.renderer = BarricadeArt.Build(obj, Game.BATTLEFIELD_TOP - Game.BATTLEFIELD_BOTTOM, Formation.BOTTOM_X_OFFSET);
        var collider = runtime.CreateObject("Collider", obj.Transform).AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(2.4f, 1.8f);
        collider.Offset = new Vector2(0f, 0.7f);
        return obj;
    }
}
