/*
 * Builds the two fire effects of arrows as templates, which Register files under their EffectNames
 * paths so that they are built through the resource registry. The carried flame emits steadily and
 * has no lifetime of its own, since it must last as long as the arrow flies; the impact is a
 * single burst under a root with a fixed lifetime. Both share the same two flame colours.
 */
using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Particles;
using Goldfront.Engine.Resources;
using Goldfront.Presentation.Visuals;

namespace Goldfront.Content.Effects;

/// <summary>
/// The fire of flaming arrows: the flame an arrow carries (an emitter of flames with a child emitter of smoke, hidden
/// a second after the arrow stops and starts its timer) and the burst of embers where a burning arrow strikes.
/// </summary>
public static class ProjectileEffects
{
    /// <summary>
    /// Seconds from the start of the flame's timer until it is hidden; the timer waits until it is
    /// asked to run.
    /// </summary>
    public const float FLAME_FADE = 1f;

    private static readonly Color FlameCore = Color.FromHex("#fff3a0");
    private static readonly Color FlameEdge = Color.FromHex("#ff5a1a");

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(EffectNames.Path(EffectNames.ARROW_FLAME), ArrowFlame);
        resources.Register(EffectNames.Path(EffectNames.ARROW_IMPACT), ArrowImpact);
    }

    private static GameObject ArrowFlame(Runtime runtime)
    {
        var root = runtime.CreateObject(EffectNames.ARROW_FLAME);
        root.AddComponent(new SetInActiveAfterTimeOnDemand { secondsToWait = FLAME_FADE });
        var flame = root.AddComponent<ParticleEmitter>();
        flame.SortingLayerName = ArtObjects.STAGE;
        new Spray
        {
            // Capacity must cover the rate times the longest life: 110 * 0.32 is about 35 flames
            // alive at once, well under 80. The smoke below needs 22 * 0.9, about 20 of its 30.
            Rate = 110f, Capacity = 80, LifeMin = 0.14f, LifeMax = 0.32f, SpeedMin = 0.2f, SpeedMax = 0.7f, Direction = 90f, Spread = 50f,
            Gravity = new Vector2(0f, 2f), SizeMin = 0.13f, SizeMax = 0.2f, EndSize = 0.3f, Start = FlameCore, End = FlameEdge with { A = 0.1f },
        }.ApplyTo(flame);
        var smoke = ArtObjects.Particles(root, "Smoke", new Vector3(0f, 0f, 0.01f));
        new Spray
        {
            Rate = 22f, Capacity = 30, LifeMin = 0.5f, LifeMax = 0.9f, SpeedMin = 0.1f, SpeedMax = 0.4f, Direction = 90f, Spread = 40f,
            Gravity = new Vector2(0f, 0.8f), SizeMin = 0.07f, SizeMax = 0.1f, EndSize = 3f,
            Start = Color.FromHex("#4a4440") with { A = 0.22f }, End = Color.FromHex("#8a8480") with { A = 0f },
        }.ApplyTo(smoke);
        return root;
    }

    private static GameObject ArrowImpact(Runtime runtime)
    {
        // The lifetime of 0.9 outlasts the longest ember (0.65) and the longest smoke (0.8), so
        // neither is cut off when the effect goes.
        var root = EffectKit.Root(runtime, EffectNames.ARROW_IMPACT, 0.9f);
        EffectKit.Emitter(root, null, Vector3.Zero, new Spray
        {
            Burst = 14, Capacity = 20, LifeMin = 0.3f, LifeMax = 0.65f, SpeedMin = 1f, SpeedMax = 3.2f, Direction = 90f, Spread = 200f,
            Gravity = new Vector2(0f, -5f), SizeMin = 0.04f, SizeMax = 0.07f, Start = FlameCore, End = FlameEdge with { A = 0f },
            Shape = ParticleShape.Square, Spin = 300f,
        }, ArtObjects.STAGE);
        // The small steps in depth, 0.01 here and 0.02 for the smoke, keep the embers in front,
        // then the flash, then the smoke.
        EffectKit.Flash(root, "Flash", new Vector3(0f, 0f, 0.01f), 0.9f, FlameEdge with { A = 0.85f }, 0.3f);
        EffectKit.Emitter(root, "Smoke", new Vector3(0f, 0.05f, 0.02f), new Spray
        {
            Burst = 5, Capacity = 8, LifeMin = 0.5f, LifeMax = 0.8f, SpeedMin = 0.2f, SpeedMax = 0.5f, Direction = 90f, Spread = 60f,
            SizeMin = 0.12f, SizeMax = 0.18f, EndSize = 2.6f, Start = Color.FromHex("#5a524c") with { A = 0.45f }, End = Color.FromHex("#9a928c") with { A = 0f },
        });
        return root;
    }
}
