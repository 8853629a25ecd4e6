using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Particles;
using Goldfront.Engine.Rendering;
using Goldfront.Presentation.Visuals;

namespace Goldfront.Content.Effects;

/// <summary>
/// The parts effects are made of: a root that hides itself when its time is up, emitters started once the effect is
/// placed, expanding rings, flashes and floating texts. Every animation starts again each time the effect is shown.
/// </summary>
public static class EffectKit
{
    /// <summary>How far behind a placed effect its ground marks lie: behind every marcher, in front of the ground.</summary>
    public const float DECAL_DEPTH = 2.5f;

    public static GameObject Root(Runtime runtime, string name, float lifetime)
    {
        var root = runtime.CreateObject(name);
        root.AddComponent(new SetInActiveAfterTime { secondsToWait = lifetime });
        return root;
    }

    /// <summary>An emitter on its own child (or on <paramref name="parent"/> itself when the name is null).</summary>
    public static ParticleEmitter Emitter(GameObject parent, string? name, Vector3 localPosition, Spray spray,
        string layer = ArtObjects.EFFECTS)
    {
        var host = name == null ? parent : ArtObjects.Child(parent, name, localPosition);
        var emitter = host.AddComponent<ParticleEmitter>();
        emitter.SortingLayerName = layer;
        emitter.PlayOnEnable = false;
        spray.ApplyTo(emitter);
        if (spray.Burst > 0 || spray.Rate > 0f)
            host.AddComponent(new ParticleBurst { Count = spray.Burst, Delay = spray.Delay, Play = spray.Rate > 0f });
        return emitter;
    }

    /// <summary>An outline ellipse that grows from one size to another and fades away.</summary>
    public static ShapeRenderer Ring(GameObject parent, string name, Vector3 localPosition, Vector2 from, Vector2 to, Color colour,
        float width, float duration, string layer = ArtObjects.STAGE, float delay = 0f)
    {
        var obj = ArtObjects.Child(parent, name, localPosition);
        var ring = obj.AddComponent<ShapeRenderer>();
        ring.SetCircle(1f);
        ring.Filled = false;
        ring.OutlineColor = colour;
        ring.OutlineWidth = width;
        ring.Segments = 40;
        ring.SortingLayerName = layer;
        Animate(obj, new AnimationClip(name)
            .LocalScale(obj.Transform, new Keyframe<Vector3>(delay, new Vector3(from, 1f)), new Keyframe<Vector3>(delay + duration, new Vector3(to, 1f)))
            .Alpha(ring, new Keyframe<float>(0f, delay > 0f ? 0f : 1f), new Keyframe<float>(delay, 1f), new Keyframe<float>(delay + duration * 0.4f, 0.9f),
                new Keyframe<float>(delay + duration, 0f)));
        return ring;
    }

    /// <summary>A soft glow that pops to full size and fades.</summary>
    public static SpriteRenderer Flash(GameObject parent, string name, Vector3 localPosition, float size, Color colour, float duration,
        string layer = ArtObjects.EFFECTS)
    {
        var glow = ArtObjects.Sprite(parent, name, localPosition, ArtTextures.Glow, new Vector2(size), layer);
        glow.Color = colour;
        var obj = glow.GameObject;
        Animate(obj, new AnimationClip(name)
            .LocalScale(obj.Transform, new Keyframe<Vector3>(0f, new Vector3(0.4f, 0.4f, 1f)), new Keyframe<Vector3>(duration * 0.3f, Vector3.One),
                new Keyframe<Vector3>(duration, new Vector3(1.2f, 1.2f, 1f)))
            .Alpha(glow, new Keyframe<float>(0f, colour.A), new Keyframe<float>(duration * 0.3f, colour.A), new Keyframe<float>(duration, 0f)));
        return glow;
    }

    /// <summary>A picture that pops in, holds, then fades out over the given times.</summary>
    public static VectorPicture Popping(GameObject parent, string name, Vector3 localPosition, float popIn, float fadeFrom, float fadeTo,
        string layer = ArtObjects.EFFECTS, float startScale = 0.3f)
    {
        var picture = ArtObjects.Picture(parent, name, localPosition, layer);
        var obj = picture.GameObject;
        Animate(obj, new AnimationClip(name)
            .LocalScale(obj.Transform, new Keyframe<Vector3>(0f, new Vector3(startScale, startScale, 1f)), new Keyframe<Vector3>(popIn, Vector3.One))
            .Alpha(picture, new Keyframe<float>(0f, 1f), new Keyframe<float>(fadeFrom, 1f), new Keyframe<float>(fadeTo, 0f)));
        return picture;
    }

    /// <summary>
    /// A text that rises by <paramref name="rise"/> over <paramref name="duration"/> and fades over its last 40 %, on
    /// a child "Float" that carries the text first and anything added after it, so the text is the effect's first text.
    /// </summary>
    public static WorldText FloatingText(GameObject root, Color colour, float size, float rise, float duration, out GameObject holder)
    {
        holder = ArtObjects.Child(root, "Float", Vector3.Zero);
        var text = ArtObjects.Text(holder, "Text", Vector3.Zero, size);
        text.Bold = true;
        text.Color = colour;
        text.ShadowOffset = new Vector2(0.025f, -0.03f);
        text.ShadowColor = new Color(0.08f, 0.05f, 0.02f, 0.75f);
        var rising = holder;
        Animate(rising, new AnimationClip("Float")
            .LocalPosition(rising.Transform, new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(duration, new Vector3(0f, rise, 0f)))
            .LocalScale(rising.Transform, new Keyframe<Vector3>(0f, new Vector3(1.35f, 1.35f, 1f)), new Keyframe<Vector3>(0.12f, Vector3.One))
            .Float(a => Fade(rising, a), new Keyframe<float>(0f, 1f), new Keyframe<float>(duration * 0.6f, 1f), new Keyframe<float>(duration, 0f)));
        return text;
    }

    /// <summary>Plays the clip from its start each time the object is shown.</summary>
    public static ClipAnimation Animate(GameObject obj, AnimationClip clip)
    {
        var animation = obj.GetComponent<ClipAnimation>() ?? obj.AddComponent<ClipAnimation>();
        animation.AddClip(clip);
        return animation;
    }

    /// <summary>Sets the opacity of every renderer directly under the object.</summary>
    private static void Fade(GameObject obj, float alpha)
    {
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.GetComponent<Renderer>() is { } renderer)
                renderer.Alpha = alpha;
    }
}
