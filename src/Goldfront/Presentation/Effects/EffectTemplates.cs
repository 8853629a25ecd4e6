using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Particles;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Resources;

namespace Goldfront.Presentation.Effects;

/// <summary>
/// The simple looks of the battle effects that units take from the cache by name, filed under "Effects/", and the
/// scene's stone-chip emitter. Each effect hides itself when done, which returns it to its pool.
/// </summary>
public static class EffectTemplates
{
    public const string HEALTH_TICK = "HealthTick";
    public const string BLOOD = "Blood";
    public const string BLOCK_TICK = "BlockTick";
    public const string SNOW_FLAKE = "SnowFlake";
    public const string UNIT_SELECT = "UnitSelect";
    public const string UNIT_SELECT_LARGE = "UnitSelectLarge";
    public const string GROUND_SLAM = "GroundSlam";

    private const string FOLDER = "Effects/";
    private const string STAGE = "Stage";

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(FOLDER + HEALTH_TICK, BuildHealthTick);
        resources.Register(FOLDER + BLOOD, BuildBlood);
        resources.Register(FOLDER + BLOCK_TICK, BuildBlockTick);
        resources.Register(FOLDER + SNOW_FLAKE, runtime => BuildMarker(runtime, SNOW_FLAKE, 0.15f, new Color(0.8f, 0.92f, 1f), 1f));
        resources.Register(FOLDER + UNIT_SELECT, runtime => BuildMarker(runtime, UNIT_SELECT, 0.5f, Color.Yellow with { A = 0.5f }, 0.6f));
        resources.Register(FOLDER + UNIT_SELECT_LARGE, runtime => BuildMarker(runtime, UNIT_SELECT_LARGE, 1.2f, Color.Yellow with { A = 0.5f }, 0.6f));
        resources.Register(FOLDER + GROUND_SLAM, runtime => BuildMarker(runtime, GROUND_SLAM, 0.8f, new Color(0.55f, 0.45f, 0.3f, 0.6f), 0.5f));
    }

    /// <summary>The battle's stone-chip emitter; it makes itself known to struck statues and barricades.</summary>
    public static GameObject CreateStoneParticleSystem(Runtime runtime)
    {
        var obj = runtime.CreateObject(nameof(StoneParticleSystem));
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.SortingLayerName = STAGE;
        emitter.PlayOnEnable = false;
        emitter.Capacity = 64;
        emitter.LifetimeMin = 0.5f;
        emitter.LifetimeMax = 0.9f;
        emitter.SpeedMin = 2f;
        emitter.SpeedMax = 4f;
        emitter.Direction = 90f;
        emitter.Spread = 120f;
        emitter.Gravity = new Vector2(0f, -12f);
        emitter.StartSizeMin = 0.06f;
        emitter.StartSizeMax = 0.12f;
        emitter.Shape = ParticleShape.Square;
        emitter.StartColor = new Color(0.62f, 0.6f, 0.56f);
        emitter.EndColor = new Color(0.5f, 0.48f, 0.45f, 0f);
        obj.AddComponent<StoneParticleSystem>().particleSystem = emitter;
        return obj;
    }

    private static GameObject BuildHealthTick(Runtime runtime)
    {
        var obj = runtime.CreateObject(HEALTH_TICK);
        var text = obj.AddComponent<WorldText>();
        text.SortingLayerName = STAGE;
        text.Size = 0.35f;
        text.Bold = true;
        text.ShadowOffset = new Vector2(0.03f, -0.03f);
        obj.AddComponent<HealthTick>().text = text;
        return obj;
    }

    private static GameObject BuildBlood(Runtime runtime)
    {
        var obj = runtime.CreateObject(BLOOD);
        var blood = obj.AddComponent<Blood>();
        var drops = new ShapeRenderer[4];
        for (var i = 0; i < drops.Length; i++)
        {
            var drop = runtime.CreateObject("Drop" + i, obj.Transform);
            drop.Transform.LocalPosition = new Vector3(0.12f * (i - 1.5f), 0.5f + 0.08f * (i % 2), -0.01f);
            var shape = drop.AddComponent<ShapeRenderer>();
            shape.SortingLayerName = STAGE;
            shape.SetCircle(0.07f + 0.03f * (i % 3));
            shape.FillColor = Blood.FriendlyTint with { A = 0.85f };
            drops[i] = shape;
        }
        blood.drops = drops;
        return obj;
    }

    private static GameObject BuildBlockTick(Runtime runtime)
    {
        var obj = runtime.CreateObject(BLOCK_TICK);
        var child = runtime.CreateObject("Text", obj.Transform);
        var text = child.AddComponent<WorldText>();
        text.SortingLayerName = STAGE;
        text.Size = 0.3f;
        text.Bold = true;
        text.Color = Color.White;
        obj.AddComponent<SetInActiveAfterTime>().time = 0.8f;
        return obj;
    }

    /// <summary>A translucent ring that shows for a moment.</summary>
    private static GameObject BuildMarker(Runtime runtime, string name, float radius, Color color, float time)
    {
        var obj = runtime.CreateObject(name);
        var ring = obj.AddComponent<ShapeRenderer>();
        ring.SortingLayerName = STAGE;
        ring.SetCircle(radius);
        ring.Filled = false;
        ring.OutlineColor = color;
        ring.OutlineWidth = 0.06f;
        obj.AddComponent<SetInActiveAfterTime>().time = time;
        return obj;
    }
}
