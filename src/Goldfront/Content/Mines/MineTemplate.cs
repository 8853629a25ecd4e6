using Goldfront.Battle;
using Goldfront.Content.Art.Fixtures;
using Goldfront.Engine.Core;
using Goldfront.Engine.Resources;

namespace Goldfront.Content.Mines;

/// <summary>The template "Mine": boulders veined with gold and a heap of nuggets before them that sinks as it is dug.</summary>
public static class MineTemplate
{
    public static void Register(ResourceRegistry resources) => resources.Register(Game.MINE_TEMPLATE, Build);

    private static GameObject Build(Runtime runtime)
    {
        var obj = runtime.CreateObject(Game.MINE_TEMPLATE);
        var mine = obj.AddComponent<Mine>();
        var look = MineArt.Paint(obj);
        mine.rocksSprite = look.rocksSprite;
        mine.goldSprite = look.goldSprite;
        mine.goldToScale = look.goldToScale;
        return obj;
    }
}
