using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Bench.Benchmarks;

/// <summary>
/// The scene of the skeletal benchmark: a camera and a field of animated soldiers in rows, each a skeleton animation,
/// a skeleton renderer and a driver. The window's frame benchmark builds the same scene.
/// </summary>
public static class SkeletalBenchScene
{
    public const int DefaultCount = 300;
    private const int Columns = 30;
    private const float SpacingX = 1.1f;
    private const float SpacingY = 0.9f;

    /// <summary>
    /// Builds <paramref name="count"/> soldiers sharing one rig and one mix table. <paramref name="decorate"/> is
    /// called for each soldier's object after it is made (the place to give it a physics body).
    /// </summary>
    public static IReadOnlyList<SkeletalBenchSoldier> Build(Runtime runtime, int count = DefaultCount, Action<GameObject>? decorate = null)
    {
        var rig = SkeletalBenchRig.Build();
        var mixes = new AnimationStateData(rig) { DefaultMix = 0.15f };
        mixes.SetMix("Attack", "Run", 0.1f);
        var rows = (count + Columns - 1) / Columns;

        var camera = runtime.CreateObject("Main Camera").AddComponent(new Camera { OrthographicSize = rows * SpacingY * 0.5f + 1.5f });
        camera.Transform.Position = new Vector3((Columns - 1) * SpacingX * 0.5f, (rows - 1) * SpacingY * 0.5f + 0.8f, -10f);

        var soldiers = new List<SkeletalBenchSoldier>(count);
        for (var i = 0; i < count; i++)
        {
            var unit = runtime.CreateObject("Soldier" + i);
            var y = i / Columns * SpacingY;
            // Depth follows y, so soldiers further up the field are drawn behind.
            unit.Transform.Position = new Vector3(i % Columns * SpacingX, y, y);
            unit.AddComponent(new SkeletonAnimation(rig, mixes));
            unit.AddComponent(new SkeletonRenderer { SortingLayerName = "Stage" });
            soldiers.Add(unit.AddComponent(new SkeletalBenchSoldier()));
            decorate?.Invoke(unit);
        }
        return soldiers;
    }
}
