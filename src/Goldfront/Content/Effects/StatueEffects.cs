/*
 * Builds the template for a statue's fall: a root with a fixed lifetime, an empty parent for the
 * statue, three bursts of stone and dust, and the components that act on them. StatueDeath and
 * ToppleAnimation are given the same parent transform, so whatever is put there is what topples.
 * The bursts keep time with the fall only through their delays, which are counted from the same
 * showing.
 */
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Particles;
using Goldfront.Engine.Resources;
using Goldfront.Presentation.Visuals;

namespace Goldfront.Content.Effects;

/// <summary>
/// The fall of a beaten army's statue: the battle puts the statue under the effect's <see cref="StatueDeath.statueParent"/>,
/// which trembles and topples it; stone crumbles from its foot, and dust and rubble burst where it crashes down. The
/// effect stays until long after the end of the battle has been shown.
/// </summary>
public static class StatueEffects
{
    /// <summary>
    /// The name is shared with the battle code, and the effects preview finds the parent by it, so
    /// the child must keep exactly this name.
    /// </summary>
    public const string STATUE_PARENT = Game.STATUE_PARENT;
    public const float LIFETIME = 8f;

    private static readonly Color Dust = Color.FromHex("#b8ab98");

    public static void Register(ResourceRegistry resources) =>
        resources.Register(EffectNames.Path(EffectNames.STATUE_DEATH), StatueDeathEffect);

    private static GameObject StatueDeathEffect(Runtime runtime)
    {
        var root = EffectKit.Root(runtime, EffectNames.STATUE_DEATH, LIFETIME);
        var statueParent = ArtObjects.Child(root, STATUE_PARENT, Vector3.Zero);
        root.AddComponent(new StatueDeath { statueParent = statueParent.Transform });
        // Starts at 0.1 seconds, while the statue still trembles, and stays at the foot, as it
        // hangs from the root and is not moved with the dust.
        EffectKit.Emitter(root, "Crumble", new Vector3(0f, 0.3f, -0.05f), new Spray
        {
            Burst = 14, Delay = 0.1f, Capacity = 20, LifeMin = 0.4f, LifeMax = 0.8f, SpeedMin = 1f, SpeedMax = 2.5f, Direction = 90f, Spread = 160f,
            Radius = 1f, Gravity = new Vector2(0f, -9f), SizeMin = 0.06f, SizeMax = 0.12f, Start = Color.FromHex("#9a948a"),
            End = Color.FromHex("#6a655e"), Shape = ParticleShape.Square, Spin = 400f,
        }, ArtObjects.STAGE);
        // The delay is the topple's own landing time, so a change to LANDING moves crash and dust
        // together. The last dust is gone by 1.6 + 1.8 = 3.4 seconds, well within LIFETIME.
        var landing = EffectKit.Emitter(root, "Dust", new Vector3(0f, 0.2f, -0.06f), new Spray
        {
            Burst = 40, Delay = ToppleAnimation.LANDING, Capacity = 48, LifeMin = 0.9f, LifeMax = 1.8f, SpeedMin = 0.8f, SpeedMax = 3.5f,
            Direction = 90f, Spread = 170f, Damping = 1.8f, Radius = 1.8f, Gravity = new Vector2(0f, 0.3f), SizeMin = 0.35f, SizeMax = 0.6f,
            EndSize = 2.4f, Start = Dust with { A = 0.8f }, End = Dust with { A = 0f },
        }, ArtObjects.STAGE);
        // A child of the dust, so it goes along when ToppleAnimation moves the dust to the landing
        // place.
        EffectKit.Emitter(landing.GameObject, "Rubble", new Vector3(0f, 0.1f, -0.01f), new Spray
        {
            Burst = 22, Delay = ToppleAnimation.LANDING, Capacity = 26, LifeMin = 0.6f, LifeMax = 1.1f, SpeedMin = 2.5f, SpeedMax = 5.5f,
            Direction = 90f, Spread = 120f, Radius = 1.6f, Gravity = new Vector2(0f, -13f), SizeMin = 0.08f, SizeMax = 0.2f,
            Start = Color.FromHex("#a39d92"), End = Color.FromHex("#6a655e"), Shape = ParticleShape.Square, Spin = 500f,
        }, ArtObjects.STAGE);
        // With the default sizes, a statue left of the middle tips over its corner at -1.1 and the
        // dust is moved to -1.1 - 2.3 = -3.4; on the right the signs are reversed.
        root.AddComponent(new ToppleAnimation { pivot = statueParent.Transform, landingDust = landing.Transform });
        return root;
    }
}
