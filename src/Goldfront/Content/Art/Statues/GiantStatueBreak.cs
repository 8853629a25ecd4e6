/*
 * Builds the breaking copy of the giant statue and the timeline that destroys it. Build paints a
 * pedestal and giant, lays cracks over them and adds twelve hidden boulders, then writes one clip
 * in which the intact picture vanishes at BURST and the boulders appear at the same moment. The
 * animator sits on the holder, while the explosion hangs beside it under the parent, so the two
 * are activated separately. Both come back inactive, and the trigger BREAK_APART starts the clip.
 */
using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Particles;

namespace Goldfront.Content.Art.Statues;

/// <summary>
/// How the giant statue breaks apart: an inactive copy of the statue with an animator whose trigger "BreakApart" makes
/// it tremble while glowing cracks spread (the giant inside is waking), then bursts it into flying boulders at 5.2 s,
/// just before the blast's emitter (also inactive until the level shows it) throws out dust and stone.
/// </summary>
public static class GiantStatueBreak
{
    public const string NAME = "Break";
    public const string STILL = "Still";
    public const string BREAK_APART = "BreakApart";
    public const string EXPLOSION = "Explosion";

    /// <summary>
    /// Seconds into the clip; the boulders fly for END - BURST = 1.1 s. The crack keys at 3.5, 4.4
    /// and 5.1 are fixed numbers, so they must stay below BURST if it moves.
    /// </summary>
    private const float BURST = 5.2f;
    private const float END = 6.3f;
    private static readonly Color Glow = Color.FromHex("#ffae3a");

    public static (Animator Animator, ParticleEmitter Explosion) Build(GameObject parent, StoneStyle style)
    {
        var holder = ArtObjects.Child(parent, NAME, Vector3.Zero);
        var intact = ArtObjects.Picture(holder, "Intact", Vector3.Zero);
        // The width 3 repeats what StatueArt.Build uses for the giant's pedestal; a different
        // value would make the statue jump when this copy takes its place.
        StonePainter.Pedestal(intact, style, 3f);
        StatueFigures.Giant(intact, style);

        var cracks = ArtObjects.Picture(holder, "Cracks", new Vector3(0f, 0f, -0.01f));
        ReadOnlySpan<Vector2> a = [new(-0.2f, 2.5f), new(0.1f, 3.1f), new(-0.05f, 3.6f), new(0.3f, 4.2f)];
        ReadOnlySpan<Vector2> b = [new(0.6f, 1.6f), new(0.35f, 2.3f), new(0.55f, 2.9f)];
        ReadOnlySpan<Vector2> c = [new(-0.8f, 0.4f), new(-0.3f, 0.9f), new(-0.5f, 1.6f), new(-0.2f, 2.2f)];
        ReadOnlySpan<Vector2> d = [new(0.9f, 0.2f), new(0.6f, 0.7f), new(0.95f, 1.15f)];
        // A span cannot be an element of another span, hence the copies to arrays. Each crack is
        // stroked twice, wide and faint first, so the thin bright line lies on top of its own
        // glow.
        foreach (var crack in (ReadOnlySpan<Vector2[]>)[a.ToArray(), b.ToArray(), c.ToArray(), d.ToArray()])
        {
            cracks.Stroke(crack, 0.14f, Glow with { A = 0.35f });
            cracks.Stroke(crack, 0.05f, Color.FromHex("#fff2b0"));
        }
        cracks.Alpha = 0f;

        var clip = new AnimationClip(BREAK_APART) { Length = END };
        // Trembling that grows until the burst.
        var shakes = new List<Keyframe<Vector3>> { new(0f, Vector3.Zero) };
        for (var t = 0.6f; t < BURST; t += 0.08f)
        {
            // The shake grows with the square of time: about 0.013 at 0.6 s, 0.027 at 2.6 s and
            // nearly 0.072 at the burst.
            var amount = 0.012f + 0.06f * (t / BURST) * (t / BURST);
            // Left and right alternate from key to key. The quotients fall near 7.5, 8.5 and so
            // on, well away from whole numbers, so rounding in t does not upset the alternation.
            var sign = (int)(t / 0.08f) % 2 == 0 ? 1f : -1f;
            shakes.Add(new Keyframe<Vector3>(t, new Vector3(sign * amount, 0f, 0f)));
        }
        // Statue and cracks share the same keys, so the cracks do not slide over the trembling
        // stone.
        clip.LocalPosition(intact.Transform, [.. shakes]);
        clip.LocalPosition(cracks.Transform, [.. shakes]);
        clip.Alpha(cracks, new Keyframe<float>(0f, 0f), new Keyframe<float>(1f, 0f), new Keyframe<float>(3.5f, 0.7f), new Keyframe<float>(4.4f, 0.45f),
            new Keyframe<float>(5.1f, 1f), new Keyframe<float>(BURST, 0f));
        // Two keys 0.01 s apart make a cut instead of a fade; the boulders use the same pair in
        // reverse.
        clip.Alpha(intact, new Keyframe<float>(0f, 1f), new Keyframe<float>(BURST - 0.01f, 1f), new Keyframe<float>(BURST, 0f));

        // Boulders that fly out from the statue and fall.
        for (var i = 0; i < 12; i++)
        {
            var start = new Vector2(-1f + 2f * ArtNoise.Hash(i, 3), 0.4f + 4.2f * ArtNoise.Hash(i, 4));
            var boulder = ArtObjects.Picture(holder, "Boulder" + i, new Vector3(start, -0.02f));
            var size = 0.28f + 0.3f * ArtNoise.Hash(i, 5);
            var outline = Outline.Regular(Vector2.Zero, size, 5 + i % 3, 30f * i);
            StonePainter.Shape(boulder, outline, style, 0.45f);
            boulder.Alpha = 0f;
            // A boulder flies to the side it starts on, so none crosses the statue; a start at
            // exactly x = 0 goes right.
            var away = new Vector2((start.X >= 0f ? 1f : -1f) * (1.5f + 2.5f * ArtNoise.Hash(i, 6)), 1.2f + 2f * ArtNoise.Hash(i, 7));
            var keys = new Keyframe<Vector3>[5];
            for (var k = 0; k < keys.Length; k++)
            {
                // Five keys sample the throw at 0, 0.275, 0.55, 0.825 and 1.1 s after the burst.
                // The 1f forces a float division; whole numbers would give 0 for all but the last
                // key. By the end the fall term is -9 * 1.21 = -10.89.
                var t = k / (keys.Length - 1f) * (END - BURST);
                var p = start + away * t + new Vector2(0f, -9f * t * t);
                keys[k] = new Keyframe<Vector3>(BURST + t, new Vector3(p, -0.02f));
            }
            clip.LocalPosition(boulder.Transform, [new Keyframe<Vector3>(0f, new Vector3(start, -0.02f)), .. keys]);
            clip.LocalRotation(boulder.Transform, new Keyframe<float>(BURST, 0f), new Keyframe<float>(END, (i % 2 == 0 ? 1f : -1f) * 400f));
            clip.Alpha(boulder, new Keyframe<float>(0f, 0f), new Keyframe<float>(BURST - 0.01f, 0f), new Keyframe<float>(BURST, 1f));
        }

        var still = new AnimationClip(STILL).Alpha(intact, new Keyframe<float>(0f, 1f)).Alpha(cracks, new Keyframe<float>(0f, 0f));
        var animator = holder.AddComponent<Animator>();
        animator.AddState(STILL, still);
        animator.AddState(BREAK_APART, clip);
        animator.AddTransitionFromAnyState(BREAK_APART).OnTrigger(BREAK_APART);

        var explosion = ArtObjects.Particles(parent, EXPLOSION, new Vector3(0f, 2.4f, -0.1f));
        explosion.Capacity = 260;
        explosion.EmitRadius = 1.2f;
        explosion.SpeedMin = 2f;
        explosion.SpeedMax = 8f;
        explosion.Direction = 90f;
        explosion.Spread = 200f;
        explosion.Gravity = new Vector2(0f, -7f);
        explosion.Damping = 0.6f;
        explosion.LifetimeMin = 0.8f;
        explosion.LifetimeMax = 2.2f;
        explosion.StartSizeMin = 0.12f;
        explosion.StartSizeMax = 0.4f;
        explosion.EndSizeFactor = 0.5f;
        explosion.Shape = ParticleShape.Square;
        explosion.SpinMin = -300f;
        explosion.SpinMax = 300f;
        explosion.StartColor = style.Mid;
        explosion.EndColor = style.Shade with { A = 0f };
        // The burst of 220 has to fit within the emitter's Capacity of 260.
        explosion.GameObject.AddComponent(new ParticleBurst { Count = 220 });

        holder.SetActive(false);
        explosion.GameObject.SetActive(false);
        return (animator, explosion);
    }
}
