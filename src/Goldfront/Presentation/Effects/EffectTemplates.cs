using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Particles;
using Goldfront.Presentation.Visuals;

namespace Goldfront.Presentation.Effects;

/// <summary>
/// The names of the battle effects that units take from the cache, filed under "Effects/" (their looks are the game's
/// content, see Content/Effects), and the scene's stone-chip emitter.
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

    private const string STAGE = "Stage";

    /// <summary>The battle's stone-chip emitter; it makes itself known to struck statues and barricades.</summary>
    public static GameObject CreateStoneParticleSystem(Runtime runtime)
    {
        var obj = runtime.CreateObject(nameof(StoneParticleSystem));
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.SortingLayerName = STAGE;
        emitter.PlayOnEnable = false;
        emitter.Capacity = 160;
        emitter.LifetimeMin = 0.45f;
        emitter.LifetimeMax = 0.9f;
        emitter.SpeedMin = 2f;
        emitter.SpeedMax = 5f;
        emitter.Direction = 90f;
        emitter.Spread = 150f;
        emitter.EmitRadius = 0.25f;
        emitter.Gravity = new Vector2(0f, -12f);
        emitter.StartSizeMin = 0.06f;
        emitter.StartSizeMax = 0.14f;
        emitter.EndSizeFactor = 0.7f;
        emitter.Shape = ParticleShape.Square;
        emitter.SpinMin = -500f;
        emitter.SpinMax = 500f;
        emitter.StartColor = Color.FromHex("#b3aea6");
        emitter.EndColor = Color.FromHex("#77726b");
        obj.AddComponent<StoneParticleSystem>().particleSystem = emitter;
        return obj;
    }
}
