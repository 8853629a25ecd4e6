/*
 * Registers two one-shot particle effects under the names the Miner class holds. Both come from
 * Burst, which builds a root object with a child emitter and differs between them only by its
 * arguments. The root carries the components that fire the burst and time the object's showing, so
 * the emitter does not play by itself.
 */
using System.Numerics;
using Goldfront.Content.Projectiles;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Particles;
using Goldfront.Engine.Resources;
using Goldfront.Presentation.Effects;
using Goldfront.Units;

namespace Goldfront.Content.Units;

/// <summary>The miner's effects: the sparks of each pick-axe strike and the coins thrown up at the drop-off.</summary>
public static class MinerEffects
{
    private const string FOLDER = "Effects/";

    public static void Register(ResourceRegistry resources)
    {
        // The sparks fly where the pick bites, at the height of the heap above the miner's feet.
        resources.Register(FOLDER + Miner.MINE_SPARK_EFFECT, runtime => Burst(runtime, Miner.MINE_SPARK_EFFECT, count: 14,
            life: 0.4f, speed: 2.6f, size: 0.08f, spread: 150f, new Color(1f, 0.97f, 0.7f), new Color(1f, 0.6f, 0.1f, 0f),
            ParticleShape.Square, show: 0.5f, height: 0.35f));
        resources.Register(FOLDER + Miner.GOLD_DROP_OFF_EFFECT, runtime => Burst(runtime, Miner.GOLD_DROP_OFF_EFFECT, count: 12,
            life: 0.8f, speed: 3f, size: 0.12f, spread: 70f, Color.FromHex("#f5cd3c"), Color.FromHex("#d9a21e") with { A = 0f },
            ParticleShape.Circle, show: 1f, height: 0f));
    }

    /// <summary>
    /// Life and show are in seconds, and show should outlast life or the last particles are cut
    /// off: the sparks have 0.4 against 0.5, the coins 0.8 against 1.
    /// </summary>
    private static GameObject Burst(Runtime runtime, string name, int count, float life, float speed, float size, float spread,
        Color start, Color end, ParticleShape shape, float show, float height)
    {
        var obj = runtime.CreateObject(name);
        var source = runtime.CreateObject("Burst", obj.Transform);
        // Only the child is raised, so the root's own position stays the point where the effect is
        // placed.
        source.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var emitter = source.AddComponent<ParticleEmitter>();
        emitter.SortingLayerName = "Stage";
        emitter.PlayOnEnable = false;
        // Must hold a whole burst; the counts used here are 14 and 12.
        emitter.Capacity = 32;
        // Life, speed and size each range from a fraction of the given value up to it, so the
        // arguments are maxima: sparks live 0.24 to 0.4 s.
        emitter.LifetimeMin = life * 0.6f;
        emitter.LifetimeMax = life;
        emitter.SpeedMin = speed * 0.5f;
        emitter.SpeedMax = speed;
        emitter.Direction = 90f;
        emitter.Spread = spread;
        emitter.Gravity = new Vector2(0f, -9f);
        emitter.StartSizeMin = size * 0.7f;
        emitter.StartSizeMax = size;
        emitter.Shape = shape;
        emitter.StartColor = start;
        // Both callers pass an end colour with zero alpha, so particles fade out instead of
        // vanishing.
        emitter.EndColor = end;
        var burst = obj.AddComponent<BurstOnShow>();
        burst.emitter = emitter;
        burst.count = count;
        obj.AddComponent<SetInActiveAfterTime>().time = show;
        return obj;
    }
}
