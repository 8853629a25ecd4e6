using System.Numerics;
using Goldfront.Content.Scenes;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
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
        for (var i = 0; i < STAKES; i++)
        {
            var x = -0.9f + 1.8f * i / (STAKES - 1);
            Shapes.Polygon(obj, "Stake" + i, new Vector3(x, 0f, 0f),
                [new(-0.12f, -0.2f), new(0.12f, -0.2f), new(0.5f, 1.5f), new(0.3f, 1.6f)], i % 2 == 0 ? Wood : Wood * Shade);
        }
        // The beam is the picture the health bar stands over.
        barricade.renderer = Shapes.Rect(obj, "Beam", new Vector3(0f, 0.7f, -0.01f), new Vector2(2.4f, 0.3f), Wood * Shade);
        var collider = runtime.CreateObject("Collider", obj.Transform).AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(2.4f, 1.8f);
        collider.Offset = new Vector2(0f, 0.7f);
        return obj;
    }

    private const int STAKES = 5;
    private static readonly Color Wood = Color.FromHex("#7a5230");
    private static readonly Color Shade = new(0.8f, 0.8f, 0.8f);
}
