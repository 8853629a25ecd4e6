/*
 * Creates the objects that scenery is assembled from: Child makes a named object under a parent,
 * and the other helpers add one renderer or emitter to it and set its sorting layer. They return
 * the component, not the object, so the caller goes on to draw or configure it, as SkyLayer does.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Particles;
using Goldfront.Engine.Rendering;

namespace Goldfront.Content.Art.Drawing;

/// <summary>Child objects carrying one drawing each, so a look is a small tree of named, separately movable parts.</summary>
public static class ArtObjects
{
    public const string STAGE = "Stage";
    public const string EFFECTS = "Effects";

    /// <summary>
    /// The object is made in the parent's own runtime, and the position is relative to the parent,
    /// so moving the parent carries it along.
    /// </summary>
    public static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var obj = parent.Runtime.CreateObject(name, parent.Transform);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }

    public static VectorPicture Picture(GameObject parent, string name, Vector3 localPosition, string layer = STAGE)
    {
        var picture = Child(parent, name, localPosition).AddComponent<VectorPicture>();
        picture.SortingLayerName = layer;
        return picture;
    }

    /// <summary>A picture on the object itself.</summary>
    public static VectorPicture PictureOn(GameObject obj, string layer = STAGE)
    {
        var picture = obj.AddComponent<VectorPicture>();
        picture.SortingLayerName = layer;
        return picture;
    }

    /// <summary>
    /// ArtTextures hands out one shared instance per picture, so vary a single sprite through its
    /// Color, not its texture.
    /// </summary>
    public static SpriteRenderer Sprite(GameObject parent, string name, Vector3 localPosition, TextureData texture,
        Vector2 size, string layer = STAGE)
    {
        var sprite = Child(parent, name, localPosition).AddComponent<SpriteRenderer>();
        sprite.Texture = texture;
        sprite.Size = size;
        sprite.SortingLayerName = layer;
        return sprite;
    }

    /// <summary>
    /// A ParticleBurst looks up its emitter in Awake on its own object, so add it to the object
    /// made here, after this call.
    /// </summary>
    public static ParticleEmitter Particles(GameObject parent, string name, Vector3 localPosition, string layer = STAGE)
    {
        var emitter = Child(parent, name, localPosition).AddComponent<ParticleEmitter>();
        emitter.SortingLayerName = layer;
        return emitter;
    }

    public static WorldText Text(GameObject parent, string name, Vector3 localPosition, float size, string layer = EFFECTS)
    {
        var text = Child(parent, name, localPosition).AddComponent<WorldText>();
        text.Size = size;
        text.SortingLayerName = layer;
        return text;
    }
}
