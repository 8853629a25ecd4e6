using Goldfront.Battle;
using Goldfront.Content.Art.Fixtures;
using Goldfront.Engine.Core;
using Goldfront.Engine.Resources;

namespace Goldfront.Content.Scenes;

/// <summary>The templates the battle scene makes at set-up: the wall and the two selection markers.</summary>
public static class BattleTemplates
{
    public const string WALL = "Wall";
    public const string STAR = StarMarkerArt.STAR;
    public const string ENEMY_STAR = StarMarkerArt.ENEMY_STAR;

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(WALL, BuildWall);
        resources.Register(STAR, runtime => StarMarkerArt.Build(runtime, STAR, StarMarkerArt.PlayerGold));
        resources.Register(ENEMY_STAR, runtime => StarMarkerArt.Build(runtime, ENEMY_STAR, StarMarkerArt.EnemyRed));
    }

    /// <summary>A palisade across the battlefield's depth, slanting forward like the field itself.</summary>
    private static GameObject BuildWall(Runtime runtime)
    {
        var wall = runtime.CreateObject(WALL);
        runtime.CreateObject(Team.DROP_OFF_GOLD_CANVAS, wall.Transform);
        WallArt.Build(wall, Game.BATTLEFIELD_TOP - Game.BATTLEFIELD_BOTTOM, Formation.BOTTOM_X_OFFSET);
        return wall;
    }
}
