using System.Numerics;
using Goldfront.Battle;
using Goldfront.Content.Scenes;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Resources;

namespace Goldfront.Content.Mines;

/// <summary>The template "Mine": a mound of rock with a gold heap on it that sinks into the rock as it is dug.</summary>
public static class MineTemplate
{
    public static void Register(ResourceRegistry resources) => resources.Register(Game.MINE_TEMPLATE, Build);

    private static GameObject Build(Runtime runtime)
    {
        var obj = runtime.CreateObject(Game.MINE_TEMPLATE);
        var mine = obj.AddComponent<Mine>();
        mine.rocksSprite = Shapes.Polygon(obj, "Rocks", new Vector3(0f, 0f, 0.02f),
            [new(-0.85f, 0f), new(0.85f, 0f), new(0.7f, 0.35f), new(0.35f, 0.55f), new(-0.1f, 0.6f), new(-0.55f, 0.45f), new(-0.8f, 0.2f)],
            Rock);
        Shapes.Polygon(obj, "RockShade", new Vector3(0f, 0f, 0.01f),
            [new(0.1f, 0f), new(0.85f, 0f), new(0.7f, 0.35f), new(0.35f, 0.5f)], Rock * Shade);
        // The heap grows from the rock's top, so shrinking it sinks it into the mound.
        var heap = runtime.CreateObject("GoldHeap", obj.Transform);
        heap.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        mine.goldSprite = Shapes.Polygon(heap, "Gold", Vector3.Zero,
            [new(-0.5f, 0f), new(0.5f, 0f), new(0.3f, 0.3f), new(0f, 0.42f), new(-0.3f, 0.3f)], Gold);
        Shapes.Circle(heap, "Nugget1", new Vector3(-0.18f, 0.22f, -0.01f), 0.06f, Glint);
        Shapes.Circle(heap, "Nugget2", new Vector3(0.15f, 0.16f, -0.01f), 0.05f, Glint);
        Shapes.Circle(heap, "Nugget3", new Vector3(0.02f, 0.33f, -0.01f), 0.04f, Glint);
        mine.goldToScale = heap;
        return obj;
    }

    private static readonly Color Rock = Color.FromHex("#7d756b");
    private static readonly Color Shade = new(0.82f, 0.82f, 0.82f);
    private static readonly Color Gold = Color.FromHex("#e8b825");
    private static readonly Color Glint = Color.FromHex("#fff1a6");
}
