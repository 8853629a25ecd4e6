using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Particles;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Resources;

namespace Goldfront.Content.Effects;

/// <summary>
/// The marks of a fight: the blood splash, the floating numbers of damage and healing, the "Block" and "Resist" ticks
/// and the snowflake over a slowed unit.
/// </summary>
public static class CombatEffects
{
    public const string BLOOD_STATE = "Blood";
    public const float BLOOD_LIFETIME = 4f;
    public const float HEALTH_TICK_LIFETIME = 1f;

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(EffectNames.Path(EffectNames.BLOOD), Blood);
        resources.Register(EffectNames.Path(EffectNames.HEALTH_TICK), HealthTick);
        resources.Register(EffectNames.Path(EffectNames.BLOCK_TICK), BlockTick);
        resources.Register(EffectNames.Path(EffectNames.SNOW_FLAKE), SnowFlake);
    }

    /// <summary>
    /// A splash on the effect's own sprite, played by its animator's state "Blood" (from any point of it, so splashes
    /// differ), and drops thrown from the wound. The splash's colour is set per side by whoever shows it.
    /// </summary>
    private static GameObject Blood(Runtime runtime)
    {
        var root = EffectKit.Root(runtime, EffectNames.BLOOD, BLOOD_LIFETIME);
        var splash = root.AddComponent<SpriteRenderer>();
        splash.Texture = ArtTextures.BloodSplat;
        splash.Size = new Vector2(0.8f);
        splash.SortingLayerName = ArtObjects.EFFECTS;
        var animator = root.AddComponent<Animator>();
        animator.AddState(BLOOD_STATE, new AnimationClip(BLOOD_STATE)
            .Vector2(size => splash.Size = size, new Keyframe<Vector2>(0f, new Vector2(0.3f)), new Keyframe<Vector2>(0.12f, new Vector2(0.75f)),
                new Keyframe<Vector2>(0.5f, new Vector2(0.95f)))
            .Alpha(splash, new Keyframe<float>(0f, 0.95f), new Keyframe<float>(0.22f, 0.9f), new Keyframe<float>(0.5f, 0f)));
        EffectKit.Emitter(root, "Drops", Vector3.Zero, new Spray
        {
            Burst = 14, Capacity = 24, LifeMin = 0.35f, LifeMax = 0.7f, SpeedMin = 1.5f, SpeedMax = 3.6f, Direction = 90f, Spread = 150f,
            Gravity = new Vector2(0f, -10f), SizeMin = 0.05f, SizeMax = 0.1f, EndSize = 0.6f,
            Start = Color.FromHex("#b3121c"), End = Color.FromHex("#6a0a10") with { A = 0.4f },
        });
        return root;
    }

    /// <summary>A floating number: the text over two dark copies a little below and behind it.</summary>
    private static GameObject HealthTick(Runtime runtime)
    {
        var root = EffectKit.Root(runtime, EffectNames.HEALTH_TICK, HEALTH_TICK_LIFETIME);
        var text = ArtObjects.Text(root, "Text", Vector3.Zero, 0.34f);
        text.Bold = true;
        text.Color = Color.Red;
        for (var i = 0; i < 2; i++)
        {
            var shadow = ArtObjects.Text(root, "Shadow" + i, new Vector3(0.025f * (i + 1), -0.03f * (i + 1), 0.01f), 0.34f);
            shadow.Bold = true;
            shadow.Color = new Color(0.1f, 0.04f, 0.03f, 0.7f - 0.25f * i);
        }
        return root;
    }

    /// <summary>"Block" or "Resist", rising beside a small shield and fading.</summary>
    private static GameObject BlockTick(Runtime runtime)
    {
        var root = EffectKit.Root(runtime, EffectNames.BLOCK_TICK, 1.1f);
        EffectKit.FloatingText(root, Color.FromHex("#e4eeff"), 0.32f, 0.7f, 1f, out var holder);
        var shield = ArtObjects.Picture(holder, "Shield", new Vector3(-0.62f, 0f, 0f), ArtObjects.EFFECTS);
        var outline = Outline.Symmetric([new Vector2(0.16f, 0.15f), new Vector2(0.15f, -0.02f), new Vector2(0.08f, -0.14f), new Vector2(0.01f, -0.19f)]);
        shield.Fill(outline, Color.FromHex("#8fa9d6"), Color.FromHex("#2a3550"), 0.03f);
        shield.Fill(Outline.Scale(outline, new Vector2(0.55f, 0.6f), new Vector2(0f, 0.02f)), Color.FromHex("#dfe8fa"));
        return root;
    }

    /// <summary>A snowflake that drifts down over a slowed unit, turning, with a few flakes about it.</summary>
    private static GameObject SnowFlake(Runtime runtime)
    {
        var root = EffectKit.Root(runtime, EffectNames.SNOW_FLAKE, 1.4f);
        var flake = EffectKit.Popping(root, "Flake", Vector3.Zero, 0.12f, 0.95f, 1.35f);
        var ice = Color.FromHex("#dff4ff");
        var blue = Color.FromHex("#6fb6e8");
        for (var i = 0; i < 6; i++)
        {
            var arm = Outline.Rotate([new Vector2(0f, 0f), new Vector2(0f, 0.24f)], i * 60f);
            var twigA = Outline.Rotate([new Vector2(0f, 0.13f), new Vector2(0.07f, 0.2f)], i * 60f);
            var twigB = Outline.Rotate([new Vector2(0f, 0.13f), new Vector2(-0.07f, 0.2f)], i * 60f);
            flake.Stroke(arm, 0.07f, blue);
            flake.Stroke(twigA, 0.05f, blue);
            flake.Stroke(twigB, 0.05f, blue);
        }
        for (var i = 0; i < 6; i++)
        {
            flake.Stroke(Outline.Rotate([new Vector2(0f, 0f), new Vector2(0f, 0.22f)], i * 60f), 0.035f, ice);
            flake.Stroke(Outline.Rotate([new Vector2(0f, 0.13f), new Vector2(0.06f, 0.19f)], i * 60f), 0.025f, ice);
            flake.Stroke(Outline.Rotate([new Vector2(0f, 0.13f), new Vector2(-0.06f, 0.19f)], i * 60f), 0.025f, ice);
        }
        flake.Circle(Vector2.Zero, 0.05f, ice, 12);
        var drift = ArtObjects.Child(root, "Drift", Vector3.Zero);
        flake.Transform.SetParent(drift.Transform, worldPositionStays: false);
        EffectKit.Animate(drift, new AnimationClip("Drift")
            .LocalPosition(drift.Transform, new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(1.4f, new Vector3(0f, -0.35f, 0f)))
            .LocalRotation(drift.Transform, new Keyframe<float>(0f, 0f), new Keyframe<float>(1.4f, -70f)));
        EffectKit.Emitter(root, "Frost", Vector3.Zero, new Spray
        {
            Burst = 8, Capacity = 12, LifeMin = 0.6f, LifeMax = 1.1f, SpeedMin = 0.2f, SpeedMax = 0.6f, Direction = 270f, Spread = 160f,
            Radius = 0.3f, SizeMin = 0.03f, SizeMax = 0.06f, Start = ice, End = ice with { A = 0f }, Shape = ParticleShape.Square, Spin = 90f,
        });
        return root;
    }
}
