using System.Numerics;
using Goldfront.Content.Effects;
using Goldfront.Content.Levels;
using Goldfront.Engine.Core;
using Goldfront.Engine.Rendering;
using Goldfront.Presentation;

namespace Goldfront.Tests.Content.Effects;

/// <summary>A runtime with the game's effect templates and a camera, its effect pools filled as a battle fills them.</summary>
internal sealed class EffectRuntime
{
    public const float FRAME = 0.02f;

    public EffectRuntime()
    {
        Runtime = new Runtime(seed: 3);
        BattleEffects.Register(Runtime.Resources);
        StatueTemplates.Register(Runtime.Resources);
        var camera = Runtime.CreateObject("Main Camera").AddComponent(new Camera { OrthographicSize = 5f });
        Runtime.GetSystem<RenderWorld>()!.MainCamera = camera;
        AssetCache.Init(lightInitForShop: false);
    }

    public Runtime Runtime { get; }

    /// <summary>Takes the effect from its pool and places it, as the battle does within a frame's update.</summary>
    public GameObject Spawn(string name, Vector3 at)
    {
        var effect = AssetCache.GetEffect(name) ?? throw new InvalidOperationException($"No pool for {name}.");
        effect.Transform.Position = at;
        return effect;
    }

    public void Run(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += FRAME)
            Runtime.Tick(FRAME);
    }
}
