/*
 * Builds the two effects of broken ground, the slam and the rising earth, and registers them by
 * path. Each builder takes a timed root from EffectKit and adds a vector picture with a fade clip,
 * plus emitters whose bursts start when the effect is shown. The slam hangs everything on one
 * named child, whereas the earth effect hangs its parts straight on the root. Both roots last 1.6
 * s and both pictures are gone at 1.55 s, so a longer fade needs a longer root.
 */
using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Particles;
using Goldfront.Engine.Resources;
using Goldfront.Presentation.Visuals;

namespace Goldfront.Content.Effects;

/// <summary>Blows against the ground: the giant's slam (dust, flying stones, a shock ring and cracks) and the earth a rising zombie throws up.</summary>
public static class ImpactEffects
{
    public const string SLAM = "Slam";

    private static readonly Color Dust = Color.FromHex("#b59a76");
    private static readonly Color Earth = Color.FromHex("#6b4a2c");
    private static readonly Color EarthDark = Color.FromHex("#3f2a18");

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(EffectNames.Path(EffectNames.GROUND_SLAM), GroundSlamEffect);
        resources.Register(EffectNames.Path(EffectNames.DIRT_RISE), DirtRise);
    }

    /// <summary>Everything of the slam sits on the <see cref="GroundSlam"/> child, which carries the dust emitter.</summary>
    private static GameObject GroundSlamEffect(Runtime runtime)
    {
        var root = EffectKit.Root(runtime, EffectNames.GROUND_SLAM, 1.6f);
        var slam = ArtObjects.Child(root, SLAM, Vector3.Zero);
        // The null name puts the dust emitter on the slam child itself; the stones further down
        // therefore need their own child.
        EffectKit.Emitter(slam, null, Vector3.Zero, new Spray
        {
            Burst = 34, Capacity = 40, LifeMin = 0.6f, LifeMax = 1.3f, SpeedMin = 1.5f, SpeedMax = 4.5f, Direction = 90f, Spread = 175f, Damping = 2.4f,
            Radius = 0.3f, Gravity = new Vector2(0f, -1f), SizeMin = 0.16f, SizeMax = 0.28f, EndSize = 2f,
            Start = Dust with { A = 0.6f }, End = Dust with { A = 0f },
        }, ArtObjects.STAGE);
        slam.AddComponent<GroundSlam>();
        // The ring is a unit circle scaled unevenly, so it grows from 0.3 by 0.1 to 2.3 by 0.7 and
        // looks like a circle lying on the ground.
        EffectKit.Ring(slam, "Shockwave", new Vector3(0f, 0f, EffectKit.DECAL_DEPTH), new Vector2(0.3f, 0.1f), new Vector2(2.3f, 0.7f),
            Color.FromHex("#f4e6c8"), 0.08f, 0.55f);
        // The extra 0.01 of depth puts the cracks just behind the shock ring, so the two never
        // share a plane.
        var cracks = ArtObjects.Picture(slam, "Cracks", new Vector3(0f, 0f, EffectKit.DECAL_DEPTH + 0.01f));
        for (var i = 0; i < 7; i++)
        {
            // The seven cracks are a seventh of a turn apart, about 51 degrees, plus a shift of 18
            // degrees times the hash. The second argument of Hash differs for angle, length and
            // bend, so the three vary separately.
            var a = (i / 7f + 0.05f * ArtNoise.Hash(i, 2)) * MathF.Tau;
            // The vertical part is cut to 0.3, the same flattening idea as the ring: a crack
            // pointing up the screen is much shorter than one pointing sideways.
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.3f);
            var side = new Vector2(-dir.Y, dir.X) * 0.25f;
            var length = 0.7f + 0.6f * ArtNoise.Hash(i, 3);
            // Three points make the crack: a start a little off the centre, a middle pushed
            // sideways, and the tip. A hash of 0.5 gives a length of 1 and no bend; other values
            // move the middle to one side or the other. The width tapers from 0.06 to 0.015.
            cracks.Stroke([dir * 0.15f, dir * length * 0.5f + side * (ArtNoise.Hash(i, 4) - 0.5f), dir * length], 0.06f, 0.015f,
                EarthDark, EarthDark with { A = 0.5f });
        }
        // Drawn after the cracks, this covers their inner ends, which start only 0.15 out from the
        // centre.
        cracks.Ellipse(Vector2.Zero, new Vector2(0.35f, 0.11f), EarthDark with { A = 0.6f }, 20);
        EffectKit.Animate(cracks.GameObject, new AnimationClip("Fade")
            .Alpha(cracks, new Keyframe<float>(0f, 1f), new Keyframe<float>(0.8f, 1f), new Keyframe<float>(1.55f, 0f)));
        EffectKit.Emitter(slam, "Stones", new Vector3(0f, 0.05f, -0.01f), new Spray
        {
            Burst = 12, Capacity = 16, LifeMin = 0.55f, LifeMax = 0.9f, SpeedMin = 3f, SpeedMax = 6f, Direction = 90f, Spread = 110f,
            Gravity = new Vector2(0f, -14f), SizeMin = 0.07f, SizeMax = 0.14f, Start = Color.FromHex("#7d6a58"), End = EarthDark,
            Shape = ParticleShape.Square, Spin = 500f,
        }, ArtObjects.STAGE);
        return root;
    }

    /// <summary>Clods and dust thrown up as a zombie claws out of its grave, over a heap of fresh earth.</summary>
    private static GameObject DirtRise(Runtime runtime)
    {
        var root = EffectKit.Root(runtime, EffectNames.DIRT_RISE, 1.6f);
        var mound = ArtObjects.Picture(root, "Mound", Vector3.Zero);
        var heap = Outline.Arc(Vector2.Zero, new Vector2(0.62f, 0.26f), 0f, 180f, 18);
        mound.Fill(heap, EarthDark);
        // The smaller copy leaves the darker heap showing as a rim; both rest on the same base
        // line at y = 0.
        mound.Fill(Outline.Scale(heap, new Vector2(0.9f, 0.85f)), Earth);
        // Six clods spaced 0.18 apart, from x = -0.45 to 0.45, with height and size varied by
        // hash.
        for (var i = 0; i < 6; i++)
            mound.Circle(new Vector2(-0.45f + 0.18f * i, 0.05f + 0.08f * ArtNoise.Hash(i, 5)), 0.06f + 0.03f * ArtNoise.Hash(i, 6), EarthDark, 8);
        // The heap's base is at its origin, so scaling pushes it up out of the ground: a tenth of
        // its height at first, 1.2 times at 0.15 s, settled at 0.3 s.
        EffectKit.Animate(mound.GameObject, new AnimationClip("Heave")
            .LocalScale(mound.Transform, new Keyframe<Vector3>(0f, new Vector3(0.3f, 0.1f, 1f)), new Keyframe<Vector3>(0.15f, new Vector3(1.1f, 1.2f, 1f)),
                new Keyframe<Vector3>(0.3f, Vector3.One))
            .Alpha(mound, new Keyframe<float>(0f, 1f), new Keyframe<float>(1.1f, 1f), new Keyframe<float>(1.55f, 0f)));
        EffectKit.Emitter(root, "Clods", new Vector3(0f, 0.1f, -0.01f), new Spray
        {
            Burst = 18, Capacity = 24, LifeMin = 0.6f, LifeMax = 1f, SpeedMin = 2f, SpeedMax = 4.6f, Direction = 90f, Spread = 90f,
            Gravity = new Vector2(0f, -10f), SizeMin = 0.06f, SizeMax = 0.13f, Start = Earth, End = EarthDark, Shape = ParticleShape.Square, Spin = 400f,
        }, ArtObjects.STAGE);
        EffectKit.Emitter(root, "Dust", new Vector3(0f, 0.15f, -0.02f), new Spray
        {
            Burst = 9, Capacity = 12, LifeMin = 0.7f, LifeMax = 1.3f, SpeedMin = 0.4f, SpeedMax = 1.2f, Direction = 90f, Spread = 120f, Damping = 1.5f,
            Radius = 0.3f, SizeMin = 0.16f, SizeMax = 0.26f, EndSize = 1.9f, Start = Dust with { A = 0.5f }, End = Dust with { A = 0f },
        }, ArtObjects.STAGE);
        return root;
    }
}
