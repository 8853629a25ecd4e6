using Goldfront.Battle;
using Goldfront.Engine.Core;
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

    private static GameObject BuildWall(Runtime runtime)
    {
        var wall = runtime.CreateObject(WALL);
        runtime.CreateObject(Team.DROP_OFF_GOLD_CANVAS, wall.Transform);
        return wall;
    }
}
