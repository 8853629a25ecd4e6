/*
 * Builds six spell effects and registers each builder by path. A builder takes a timed root from
 * EffectKit, then adds rings, flashes, pictures and emitters, with depth offsets deciding what
 * lies in front: larger z is farther back. Five of them are single bursts whose clips and
 * particles finish before the root hides, so lengthening one means checking the root's time as
 * well. The conversion light is different: it loops and trails particles for as long as it is
 * shown. The violet and green shades are shared among the effects, and Plus serves the healing
 * crosses.
 */
using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Particles;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Resources;
using Goldfront.Presentation.Visuals;

namespace Goldfront.Content.Effects;

/// <summary>
/// The casters' looks: the Zuzezedi's stunning blast and the scorch it leaves, the smoke and runes of a summoned
/// minion, the Duzev's healing shower and his passing, and the soul-light a zombie sends to convert a unit.
/// </summary>
public static class MagicEffects
{
    /// <summary>
    /// Names of the children that hold the movable scorch and the turnable sprite. They are public
    /// so that other code can find these children by the same name; a renamed child must keep to
    /// the constant.
    /// </summary>
    public const string SCORCH = "Scorch";
    public const string SPRITE = "Sprite";
    /// <summary>
    /// Seconds until a conversion light hides itself, an upper limit for a light that nothing has
    /// hidden earlier.
    /// </summary>
    public const float CONVERSION_LIFETIME = 12f;

    private static readonly Color Violet = Color.FromHex("#a86bff");
    private static readonly Color VioletLight = Color.FromHex("#e6d2ff");
    private static readonly Color HealGreen = Color.FromHex("#7dff8a");
    private static readonly Color HealLight = Color.FromHex("#eaffd0");

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(EffectNames.Path(EffectNames.ZUZEZEDI_STUN), ZuzezediStun);
        resources.Register(EffectNames.Path(EffectNames.EXPLOSION_GROUND_SCORCH), ExplosionGroundScorch);
        resources.Register(EffectNames.Path(EffectNames.SPAWN_MINION), SpawnMinion);
        resources.Register(EffectNames.Path(EffectNames.DUZEV_HEAL), DuzevHeal);
        resources.Register(EffectNames.Path(EffectNames.DUZEV_DEATH), DuzevDeath);
        resources.Register(EffectNames.Path(EffectNames.CONVERSION_CHANNEL), ConversionChannel);
    }

    /// <summary>
    /// A blast in layers: two rings on the ground, then glow, star and sparks at depths -0.5, -0.51
    /// and -0.52, each just in front of the last.
    /// </summary>
    private static GameObject ZuzezediStun(Runtime runtime)
    {
        var root = EffectKit.Root(runtime, EffectNames.ZUZEZEDI_STUN, 1f);
        EffectKit.Ring(root, "Shockwave", new Vector3(0f, 0f, EffectKit.DECAL_DEPTH), new Vector2(0.2f, 0.07f), new Vector2(3f, 0.95f),
            Violet, 0.09f, 0.5f);
        // The delay makes this ring start invisible at its small size, reach full opacity at 0.1 s
        // and vanish at 0.55 s, so it follows the first ring outwards.
        EffectKit.Ring(root, "Shockwave2", new Vector3(0f, 0f, EffectKit.DECAL_DEPTH), new Vector2(0.1f, 0.04f), new Vector2(2f, 0.65f),
            VioletLight, 0.05f, 0.45f, delay: 0.1f);
        EffectKit.Flash(root, "Flash", new Vector3(0f, 0.5f, -0.5f), 3f, Violet with { A = 0.8f }, 0.45f);
        var burst = EffectKit.Popping(root, "Burst", new Vector3(0f, 0.6f, -0.51f), 0.08f, 0.12f, 0.4f, ArtObjects.EFFECTS, 0.2f);
        burst.Fill(Outline.Star(Vector2.Zero, 1.1f, 0.25f, 8, 10f), Violet with { A = 0.7f });
        // An eight-pointed star repeats every 45 degrees. Turning this one 22 degrees further than
        // the larger star puts its points about midway between the other's.
        burst.Fill(Outline.Star(Vector2.Zero, 0.6f, 0.15f, 8, 32f), VioletLight);
        // Sparks fly over the full 360 degrees, so no direction is given; the strong damping stops
        // them soon after the burst.
        EffectKit.Emitter(root, "Sparks", new Vector3(0f, 0.5f, -0.52f), new Spray
        {
            Burst = 28, Capacity = 36, LifeMin = 0.3f, LifeMax = 0.65f, SpeedMin = 3f, SpeedMax = 6.5f, Spread = 360f, Damping = 3f,
            SizeMin = 0.05f, SizeMax = 0.1f, EndSize = 0.3f, Start = VioletLight, End = Violet with { A = 0f }, Shape = ParticleShape.Square, Spin = 400f,
        });
        return root;
    }

    /// <summary>The blast's scorched ground, on the <see cref="ExplosionScorch"/> child that the caster moves to the blast.</summary>
    private static GameObject ExplosionGroundScorch(Runtime runtime)
    {
        var root = EffectKit.Root(runtime, EffectNames.EXPLOSION_GROUND_SCORCH, 3.2f);
        // Mark, embers and smoke all hang on this child and not on the root, so moving it carries
        // the whole scorch along.
        var scorch = ArtObjects.Child(root, SCORCH, Vector3.Zero);
        scorch.AddComponent<ExplosionScorch>();
        var mark = ArtObjects.Picture(scorch, "Mark", new Vector3(0f, 0f, EffectKit.DECAL_DEPTH));
        var burnt = Color.FromHex("#1c1512");
        var ragged = new Vector2[28];
        // Walks once round the centre in equal steps, so the points stay in order and the outline
        // does not cross itself.
        for (var i = 0; i < ragged.Length; i++)
        {
            var a = i * MathF.Tau / ragged.Length;
            // The radius is 1, shifted by the hash, and every fourth point sticks out by 0.2,
            // which makes seven spikes out of 28 points. For i = 0 and a hash of 0.5 the radius is
            // 1.2, and the point lands at x = 1.05 * 1.2 = 1.26, y = 0.
            var r = 1f + 0.22f * (ArtNoise.Hash(i, 77) - 0.5f) + (i % 4 == 0 ? 0.2f : 0f);
            ragged[i] = new Vector2(MathF.Cos(a) * 1.05f * r, MathF.Sin(a) * 0.32f * r);
        }
        // These fills are translucent and overlap, so the middle comes out darker than the ragged
        // edge, with the glowing patch on top.
        mark.Fill(ragged, burnt with { A = 0.55f });
        mark.Ellipse(Vector2.Zero, new Vector2(0.65f, 0.2f), burnt with { A = 0.6f }, 24);
        mark.Ellipse(new Vector2(0.1f, 0.02f), new Vector2(0.35f, 0.1f), Color.FromHex("#ff7a2a") with { A = 0.5f }, 18);
        // This fade touches only the mark. Embers and smoke fade through their own end colours and
        // are gone by 1.6 s, just when the mark begins to fade.
        EffectKit.Animate(mark.GameObject, new AnimationClip("Fade")
            .Alpha(mark, new Keyframe<float>(0f, 1f), new Keyframe<float>(1.6f, 1f), new Keyframe<float>(3.1f, 0f)));
        // Gravity points upwards here, so the embers speed up as they rise; the smoke below does
        // the same more slowly.
        EffectKit.Emitter(scorch, "Embers", new Vector3(0f, 0.05f, -0.01f), new Spray
        {
            Burst = 12, Capacity = 16, LifeMin = 0.6f, LifeMax = 1.4f, SpeedMin = 0.3f, SpeedMax = 1f, Direction = 90f, Spread = 80f, Radius = 0.6f,
            Gravity = new Vector2(0f, 0.6f), SizeMin = 0.03f, SizeMax = 0.05f, Start = Color.FromHex("#ffb040"), End = Color.FromHex("#ff4010") with { A = 0f },
            Shape = ParticleShape.Square, Spin = 200f,
        }, ArtObjects.STAGE);
        EffectKit.Emitter(scorch, "Smoke", new Vector3(0f, 0.1f, -0.02f), new Spray
        {
            Burst = 9, Capacity = 12, LifeMin = 0.9f, LifeMax = 1.6f, SpeedMin = 0.3f, SpeedMax = 0.8f, Direction = 90f, Spread = 70f, Radius = 0.5f,
            Gravity = new Vector2(0f, 0.4f), SizeMin = 0.14f, SizeMax = 0.22f, EndSize = 2.6f,
            Start = Color.FromHex("#2e2826") with { A = 0.4f }, End = Color.FromHex("#6a625e") with { A = 0f },
        }, ArtObjects.STAGE);
        return root;
    }

    /// <summary>
    /// A rune on the ground below the minion, with a flash, smoke and rising motes in front of it.
    /// </summary>
    private static GameObject SpawnMinion(Runtime runtime)
    {
        var root = EffectKit.Root(runtime, EffectNames.SPAWN_MINION, 1.3f);
        // Placed 0.6 below the origin and 1.2 behind it, so the rune lies at the foot of the
        // effect and behind a minion standing there. It has faded out at 1.25 s, shortly before
        // the root hides.
        var rune = EffectKit.Popping(root, "Rune", new Vector3(0f, -0.6f, 1.2f), 0.15f, 0.7f, 1.25f, ArtObjects.STAGE, 0.2f);
        rune.Stroke(Outline.Ellipse(Vector2.Zero, new Vector2(0.75f, 0.22f), 40), 0.05f, Violet, closed: true);
        rune.Stroke(Outline.Ellipse(Vector2.Zero, new Vector2(0.58f, 0.17f), 40), 0.03f, VioletLight, closed: true);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8f;
            // The triangles sit midway between the two ellipses: 0.66 is about half of 0.75 +
            // 0.58, and 0.195 is half of 0.22 + 0.17. Change the ellipses and these radii have to
            // follow.
            var at = new Vector2(MathF.Cos(a) * 0.66f, MathF.Sin(a) * 0.195f);
            // The turn of i * 45 degrees keeps step with the angle above, so each triangle is
            // turned as far as its place on the ring.
            rune.Fill(Outline.Regular(at, 0.04f, 3, i * 45f), VioletLight);
        }
        EffectKit.Flash(root, "Flash", new Vector3(0f, 0f, -0.01f), 2.2f, Violet with { A = 0.7f }, 0.5f);
        EffectKit.Emitter(root, "Smoke", new Vector3(0f, -0.2f, -0.02f), new Spray
        {
            Burst = 26, Capacity = 30, LifeMin = 0.55f, LifeMax = 1.05f, SpeedMin = 0.6f, SpeedMax = 1.8f, Spread = 360f, Damping = 2f, Radius = 0.3f,
            Gravity = new Vector2(0f, 0.6f), SizeMin = 0.18f, SizeMax = 0.3f, EndSize = 1.8f,
            Start = Color.FromHex("#3a2552") with { A = 0.7f }, End = Color.FromHex("#7a5aa0") with { A = 0f },
        });
        EffectKit.Emitter(root, "Motes", new Vector3(0f, -0.4f, -0.03f), new Spray
        {
            Burst = 14, Capacity = 18, LifeMin = 0.6f, LifeMax = 1.1f, SpeedMin = 0.5f, SpeedMax = 1.4f, Direction = 90f, Spread = 50f, Radius = 0.5f,
            Gravity = new Vector2(0f, 1f), SizeMin = 0.04f, SizeMax = 0.07f, Start = VioletLight, End = Violet with { A = 0f },
            Shape = ParticleShape.Square, Spin = 200f,
        });
        return root;
    }

    /// <summary>A healing shower. The Duzev shows it at three times its size, so its shapes are drawn small.</summary>
    private static GameObject DuzevHeal(Runtime runtime)
    {
        var root = EffectKit.Root(runtime, EffectNames.DUZEV_HEAL, 1.2f);
        // Sizes here are a third of what is seen: this glow of 0.45 shows as 1.35.
        EffectKit.Flash(root, "Glow", Vector3.Zero, 0.45f, HealGreen with { A = 0.55f }, 0.9f);
        var crosses = ArtObjects.Child(root, "Crosses", Vector3.Zero);
        // Each entry gives the offset of a cross and its scale; the loop index also sets how late
        // the cross appears.
        ReadOnlySpan<(float X, float Y, float S)> placed = [(-0.08f, 0f, 1f), (0.09f, 0.05f, 0.7f), (0.01f, 0.12f, 0.55f)];
        for (var i = 0; i < placed.Length; i++)
        {
            var (x, y, s) = placed[i];
            var cross = ArtObjects.Picture(crosses, "Cross" + i, new Vector3(x, y, -0.01f), ArtObjects.EFFECTS);
            // The dark plus is slightly larger than the light one drawn over it, which leaves an
            // outline of 0.01 at the arm ends and 0.006 along the sides, both times the scale.
            cross.Fill(Plus(0.06f * s, 0.02f * s), Color.FromHex("#1d6a2a"));
            cross.Fill(Plus(0.05f * s, 0.014f * s), HealLight);
            // The clip sets the local position outright, so the keyframes repeat x, y and depth;
            // without them the crosses would all gather at the centre. Each climbs 0.17 in 1.1 s.
            // They reach full opacity at 0.15, 0.25 and 0.35 s, and that time must stay below the
            // next key at 0.7 s, which allows six crosses at most.
            EffectKit.Animate(cross.GameObject, new AnimationClip("Rise")
                .LocalPosition(cross.Transform, new Keyframe<Vector3>(0f, new Vector3(x, y - 0.05f, -0.01f)), new Keyframe<Vector3>(1.1f, new Vector3(x, y + 0.12f, -0.01f)))
                .Alpha(cross, new Keyframe<float>(0f, 0f), new Keyframe<float>(0.15f + 0.1f * i, 1f), new Keyframe<float>(0.7f, 1f), new Keyframe<float>(1.1f, 0f)));
        }
        // Direction 270 points down, where the other sprays use 90 for up, and gravity pulls the
        // same way.
        EffectKit.Emitter(root, "Shower", new Vector3(0f, 0.05f, -0.02f), new Spray
        {
            Burst = 18, Capacity = 24, LifeMin = 0.6f, LifeMax = 1.05f, SpeedMin = 0.4f, SpeedMax = 1.4f, Direction = 270f, Spread = 70f, Radius = 0.45f,
            Gravity = new Vector2(0f, -1.2f), SizeMin = 0.04f, SizeMax = 0.08f, Start = HealLight, End = HealGreen with { A = 0f },
            Shape = ParticleShape.Square, Spin = 250f,
        });
        return root;
    }

    /// <summary>
    /// The spirit climbs out of a flash and a ring, with motes drifting up around it.
    /// </summary>
    private static GameObject DuzevDeath(Runtime runtime)
    {
        var root = EffectKit.Root(runtime, EffectNames.DUZEV_DEATH, 1.6f);
        EffectKit.Flash(root, "Flash", new Vector3(0f, 0.7f, -0.01f), 2.2f, HealLight with { A = 0.75f }, 0.6f);
        EffectKit.Ring(root, "Ring", new Vector3(0f, 0f, 0.02f), new Vector2(0.2f, 0.06f), new Vector2(1.3f, 0.4f), HealGreen, 0.05f, 0.7f);
        var spirit = ArtObjects.Picture(root, "Spirit", new Vector3(0f, 0.6f, -0.02f), ArtObjects.EFFECTS);
        // Only the right half is listed, from head to hem, with positive x throughout; Symmetric
        // supplies the left half.
        var ghost = Outline.Symmetric([new Vector2(0.08f, 0.5f), new Vector2(0.2f, 0.38f), new Vector2(0.24f, 0.1f), new Vector2(0.22f, -0.25f),
            new Vector2(0.12f, -0.4f), new Vector2(0.02f, -0.32f)]);
        spirit.Fill(ghost, HealLight with { A = 0.55f });
        spirit.Fill(Outline.Scale(ghost, new Vector2(0.6f, 0.7f), new Vector2(0f, 0.15f)), Color.White with { A = 0.7f });
        spirit.Circle(new Vector2(-0.07f, 0.28f), 0.03f, Color.FromHex("#2a5a3a"), 8);
        spirit.Circle(new Vector2(0.07f, 0.28f), 0.03f, Color.FromHex("#2a5a3a"), 8);
        // The first position repeats the one the picture was created with, so nothing jumps when
        // the clip begins. The spirit fades in by 0.25 s, drifts a little to the right as it
        // climbs from 0.6 to 2.2, stretches more in height than in width, and is gone at 1.5 s,
        // before the root hides at 1.6 s.
        EffectKit.Animate(spirit.GameObject, new AnimationClip("Rise")
            .LocalPosition(spirit.Transform, new Keyframe<Vector3>(0f, new Vector3(0f, 0.6f, -0.02f)), new Keyframe<Vector3>(1.5f, new Vector3(0.15f, 2.2f, -0.02f)))
            .LocalScale(spirit.Transform, new Keyframe<Vector3>(0f, new Vector3(0.6f, 0.6f, 1f)), new Keyframe<Vector3>(0.4f, Vector3.One),
                new Keyframe<Vector3>(1.5f, new Vector3(1.2f, 1.4f, 1f)))
            .Alpha(spirit, new Keyframe<float>(0f, 0f), new Keyframe<float>(0.25f, 1f), new Keyframe<float>(0.9f, 0.8f), new Keyframe<float>(1.5f, 0f)));
        EffectKit.Emitter(root, "Motes", new Vector3(0f, 0.4f, -0.03f), new Spray
        {
            Burst = 22, Capacity = 28, LifeMin = 0.7f, LifeMax = 1.3f, SpeedMin = 0.3f, SpeedMax = 1.1f, Direction = 90f, Spread = 100f, Radius = 0.4f,
            Gravity = new Vector2(0f, 0.8f), SizeMin = 0.04f, SizeMax = 0.08f, Start = HealLight, End = HealGreen with { A = 0f },
        });
        return root;
    }

    /// <summary>The soul-light the zombie sends; its sprite (on the child "Sprite") is turned along its way.</summary>
    private static GameObject ConversionChannel(Runtime runtime)
    {
        var root = EffectKit.Root(runtime, EffectNames.CONVERSION_CHANNEL, CONVERSION_LIFETIME);
        var sprite = ArtObjects.Sprite(root, SPRITE, Vector3.Zero, ArtTextures.Wisp, new Vector2(1.4f, 0.85f), ArtObjects.EFFECTS);
        // The pulse changes the sprite's size and not its transform scale, so the halo, a child of
        // the sprite, is not scaled with it. The first and last keys are equal, which lets the 0.7
        // s loop repeat without a jump.
        EffectKit.Animate(sprite.GameObject, new AnimationClip("Pulse", loop: true)
            .Vector2(size => sprite.Size = size, new Keyframe<Vector2>(0f, new Vector2(1.4f, 0.85f)), new Keyframe<Vector2>(0.35f, new Vector2(1.55f, 0.95f)),
                new Keyframe<Vector2>(0.7f, new Vector2(1.4f, 0.85f))));
        // As a child of the sprite, the halo turns with it and keeps its place 0.2 ahead along the
        // sprite's own x axis.
        var halo = ArtObjects.Sprite(sprite.GameObject, "Halo", new Vector3(0.2f, 0f, 0.01f), ArtTextures.Glow, new Vector2(1.1f), ArtObjects.EFFECTS);
        halo.Color = Color.FromHex("#7dff8a") with { A = 0.45f };
        // The trail hangs on the root, so turning the sprite does not turn it. The spray is
        // applied directly, without EffectKit.Emitter, so no burst component is added and
        // PlayOnEnable is left as it was. At 30 particles a second living at most 0.8 s, about 24
        // are alive at once, within the capacity of 40.
        var trail = ArtObjects.Particles(root, "Trail", new Vector3(0f, 0f, 0.01f), ArtObjects.EFFECTS);
        new Spray
        {
            Rate = 30f, Capacity = 40, LifeMin = 0.4f, LifeMax = 0.8f, SpeedMin = 0.1f, SpeedMax = 0.4f, Spread = 360f, Radius = 0.12f,
            SizeMin = 0.05f, SizeMax = 0.09f, EndSize = 0.3f, Start = Color.FromHex("#b8ffb0") with { A = 0.8f }, End = Color.FromHex("#3a9a4a") with { A = 0f },
        }.ApplyTo(trail);
        return root;
    }

    /// <summary>
    /// The twelve corners of a plus round its centre, clockwise from the top left. Arm is the reach
    /// from the centre and half is half the bar's width, so half must be smaller than arm: 0.06 and
    /// 0.02 give bars 0.12 long and 0.04 wide.
    /// </summary>
    private static Vector2[] Plus(float arm, float half) =>
    [
        new(-half, arm), new(half, arm), new(half, half), new(arm, half), new(arm, -half), new(half, -half), new(half, -arm),
        new(-half, -arm), new(-half, -half), new(-arm, -half), new(-arm, half), new(-half, half),
    ];
}
