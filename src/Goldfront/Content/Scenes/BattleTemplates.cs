using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Resources;

namespace Goldfront.Content.Scenes;

/// <summary>The templates the battle scene makes at set-up: the wall and the two selection markers.</summary>
public static class BattleTemplates
{
    public const string WALL = "Wall";
    public const string STAR = "Star";
    public const string ENEMY_STAR = "EnemyStar";

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(WALL, BuildWall);
        resources.Register(STAR, runtime => runtime.CreateObject(STAR));
        resources.Register(ENEMY_STAR, runtime => runtime.CreateObject(ENEMY_STAR));
    }

    /// <summary>A palisade of stakes across the battlefield's depth, slanting forward like the field itself.</summary>
    private static GameObject BuildWall(Runtime runtime)
    {
        var wall = runtime.CreateObject(WALL);
        runtime.CreateObject(Team.DROP_OFF_GOLD_CANVAS, wall.Transform);
        var depth = Game.BATTLEFIELD_TOP - Game.BATTLEFIELD_BOTTOM;
        for (var i = 0; i < STAKES; i++)
        {
            var y = -depth / 2f + depth * i / (STAKES - 1);
            var x = Formation.BOTTOM_X_OFFSET * i / (STAKES - 1);
            Shapes.Polygon(wall, "Stake" + i, new Vector3(x, y, 0f),
                [new(-0.2f, 0f), new(0.2f, 0f), new(0.2f, 2.1f), new(0f, 2.45f), new(-0.2f, 2.1f)],
                i % 2 == 0 ? Wood : Wood * Shade);
        }
        return wall;
    }

    private const int STAKES = 6;
    private static readonly Color Wood = Color.FromHex("#8a5a2b");
    private static readonly Color Shade = new(0.85f, 0.85f, 0.85f);
}
