using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Particles;
using Goldfront.Engine.Resources;

namespace Goldfront.Content.Effects;

/// <summary>
/// The flourish when the player takes control of a unit: a gold ring closing in at its feet and sparks rising round
/// it; the large one for the giant leaders. The effect is made a child of the unit, so it follows it.
/// </summary>
public static class SelectionEffects
{
    private static readonly Color Gold = Color.FromHex("#ffd84a");
    private static readonly Color GoldLight = Color.FromHex("#fff6c8");

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(EffectNames.Path(EffectNames.UNIT_SELECT), runtime => Select(runtime, EffectNames.UNIT_SELECT, 1f));
        resources.Register(EffectNames.Path(EffectNames.UNIT_SELECT_LARGE), runtime => Select(runtime, EffectNames.UNIT_SELECT_LARGE, 2.4f));
    }

    private static GameObject Select(Runtime runtime, string name, float size)
    {
        var root = EffectKit.Root(runtime, name, 0.7f + 0.15f * size);
        EffectKit.Ring(root, "Ring", new Vector3(0f, 0f, 0.05f), new Vector2(0.9f, 0.28f) * size, new Vector2(0.45f, 0.14f) * size, Gold, 0.07f, 0.6f);
        EffectKit.Ring(root, "Halo", new Vector3(0f, 0f, 0.05f), new Vector2(0.3f, 0.09f) * size, new Vector2(0.7f, 0.22f) * size, GoldLight, 0.04f,
            0.5f, delay: 0.15f);
        EffectKit.Emitter(root, "Sparks", new Vector3(0f, 0.1f, -0.01f), new Spray
        {
            Burst = (int)(10 * size), Capacity = (int)(14 * size), LifeMin = 0.4f, LifeMax = 0.75f, SpeedMin = 0.8f, SpeedMax = 2f, Direction = 90f,
            Spread = 40f, Radius = 0.4f * size, Gravity = new Vector2(0f, 1f), SizeMin = 0.04f, SizeMax = 0.07f, Start = GoldLight,
            End = Gold with { A = 0f }, Shape = ParticleShape.Square, Spin = 300f,
        });
        var chevron = EffectKit.Popping(root, "Chevron", new Vector3(0f, 1.6f * MathF.Sqrt(size), -0.01f), 0.12f, 0.35f, 0.6f, ArtObjects.EFFECTS, 0.3f);
        chevron.Fill([new Vector2(-0.18f, 0.1f), new Vector2(0f, -0.08f), new Vector2(0.18f, 0.1f), new Vector2(0.18f, 0.2f), new Vector2(0f, 0.02f),
            new Vector2(-0.18f, 0.2f)], Gold, Color.FromHex("#7a5a0e"), 0.03f);
        return root;
    }
}
