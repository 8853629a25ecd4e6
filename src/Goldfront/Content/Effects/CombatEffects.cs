using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Particles;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Resources;
using Goldfront.Presentation.HealthBars;
using Goldfront.Presentation.Visuals;

namespace Goldfront.Content.Effects;

/// <summary>
/// The marks of a fight: the blood splash, the floating numbers of damage and healing, the "Block" and "Resist" ticks
/// and the snowflake over a slowed unit.
/// </summary>
public static class CombatEffects
{
    public static void Register(ResourceRegistry resources)
    {
        resources.Register(EffectNames.Path(EffectNames.BLOOD), Blood);
        resources.Register(EffectNames.Path(EffectNames.HEALTH_TICK), HealthTick);
        resources.Register(EffectNames.Path(EffectNames.BLOCK_TICK), BlockTick);
        resources.Register(EffectNames.Path(EffectNames.SNOW_FLAKE), SnowFlake);
    }

    /// <summary>
    /// A splash of drops thrown from the wound: the <see cref="Blood"/> component spreads and fades the drops and tints
    /// them for the side that bled (their own colour is a fresh red, which the tint darkens), and droplets fly off.
    /// </summary>
    private static GameObject Blood(Runtime runtime)
    {
        var root = runtime.CreateObject(EffectNames.BLOOD);
        var blood = root.AddComponent<Blood>();
        var red = Color.FromHex("#c8161e");
        ReadOnlySpan<(float X, float Y, float R, int Corners)> blobs =
            [(0f, 0.5f, 0.17f, 9), (0.16f, 0.6f, 0.09f, 7), (-0.14f, 0.42f, 0.1f, 7), (0.05f, 0.32f, 0.07f, 6), (-0.05f, 0.7f, 0.06f, 6)];
        var drops = new ShapeRenderer[blobs.Length];
        for (var i = 0; i < blobs.Length; i++)
        {
            var (x, y, r, corners) = blobs[i];
            var drop = ArtObjects.Child(root, "Drop" + i, new Vector3(x, y, -0.01f)).AddComponent<ShapeRenderer>();
            drop.SortingLayerName = ArtObjects.EFFECTS;
            drop.SetPolygon(Splat(r, corners, i));
            drop.FillColor = red;
            drops[i] = drop;
        }
        blood.drops = drops;
        EffectKit.Emitter(root, "Droplets", new Vector3(0f, 0.5f, -0.02f), new Spray
        {
            Burst = 8, Capacity = 10, LifeMin = 0.35f, LifeMax = 0.7f, SpeedMin = 1.5f, SpeedMax = 3.4f, Direction = 90f, Spread = 150f,
            Gravity = new Vector2(0f, -10f), SizeMin = 0.045f, SizeMax = 0.09f, EndSize = 0.6f,
            Start = Color.FromHex("#8e1016"), End = Color.FromHex("#4a080c") with { A = 0.5f },
        });
        return root;
    }

    /// <summary>A ragged blob of the given radius: a splash rather than a circle.</summary>
    private static Vector2[] Splat(float radius, int corners, int seed)
    {
        var points = new Vector2[corners * 2];
        for (var i = 0; i < points.Length; i++)
        {
            var a = i * MathF.Tau / points.Length;
            var r = radius * (i % 2 == 0 ? 1f + 0.35f * ArtNoise.Hash(i, seed) : 0.7f + 0.15f * ArtNoise.Hash(i, seed + 5));
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return points;
    }

    /// <summary>
    /// A floating number: a bold text over a dark copy of itself, which the <see cref="HealthTick"/> throws and fades
    /// (the copy fades with it); hidden again after the tick's life.
    /// </summary>
    private static GameObject HealthTick(Runtime runtime)
    {
        var root = runtime.CreateObject(EffectNames.HEALTH_TICK);
        var shadow = ArtObjects.Text(root, "Shadow", new Vector3(0.03f, -0.035f, 0.01f), 0.36f);
        shadow.Bold = true;
        shadow.Color = new Color(0.1f, 0.04f, 0.03f, 0.8f);
        var text = ArtObjects.Text(root, "Text", Vector3.Zero, 0.36f);
        text.Bold = true;
        text.Color = Color.Red;
        var tick = root.AddComponent<HealthTick>();
        tick.text = text;
        tick.shadowTexts = [shadow];
        // The rise suits the size of the battlefield's units.
        tick.initialUpSpeed = 3.5f;
        tick.healingColor = Color.FromHex("#66e04f");
        root.AddComponent(new SetInActiveAfterTime { secondsToWait = tick.lifeTime });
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
