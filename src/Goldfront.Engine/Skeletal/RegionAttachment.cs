/*
 * Draws a textured rectangle that follows a bone. The constructor settles size, offset and
 * rotation once, into four corners in bone space; Draw then only carries those corners through the
 * bone's matrix and multiplies the colour by the tint. The properties are read-only, so a
 * different size or offset takes a new instance.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Skeletal;

/// <summary>
/// A picture on a bone: a textured quad of the given size, centred at <see cref="Offset"/> in bone space and turned by
/// <see cref="Rotation"/> degrees, showing the texture's sub-rectangle <see cref="UvMin"/>..<see cref="UvMax"/>.
/// </summary>
public sealed class RegionAttachment : Attachment
{
    private readonly Vector2 bottomLeft;
    private readonly Vector2 bottomRight;
    private readonly Vector2 topRight;
    private readonly Vector2 topLeft;

    public RegionAttachment(string name, TextureData texture, float width, float height, Vector2 offset = default,
        float rotation = 0f, Color? color = null, Vector2? uvMin = null, Vector2? uvMax = null) : base(name)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Texture = texture;
        Width = width;
        Height = height;
        Offset = offset;
        Rotation = rotation;
        Color = color ?? Color.White;
        // An omitted range shows the whole texture, (0, 0) to (1, 1).
        UvMin = uvMin ?? Vector2.Zero;
        UvMax = uvMax ?? Vector2.One;
        // Turn first, then move: in the other order the offset itself would swing around the
        // bone's origin. With width 2, height 4, rotation 90 and offset (5, 0), the corner (-1,
        // -2) turns to (2, -1) and lands at (7, -1).
        var place = Matrix3x2.CreateRotation(rotation * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(offset);
        float hw = width * 0.5f, hh = height * 0.5f;
        bottomLeft = Vector2.Transform(new Vector2(-hw, -hh), place);
        bottomRight = Vector2.Transform(new Vector2(hw, -hh), place);
        topRight = Vector2.Transform(new Vector2(hw, hh), place);
        topLeft = Vector2.Transform(new Vector2(-hw, hh), place);
    }

    public TextureData Texture { get; }

    public float Width { get; }

    public float Height { get; }

    public Vector2 Offset { get; }

    public float Rotation { get; }

    public Color Color { get; }

    public Vector2 UvMin { get; }

    public Vector2 UvMax { get; }

    public override void Draw(DrawList list, in Matrix3x2 boneToList, Color tint) =>
        list.AddQuad(Texture,
            Vector2.Transform(bottomLeft, boneToList), Vector2.Transform(bottomRight, boneToList),
            Vector2.Transform(topRight, boneToList), Vector2.Transform(topLeft, boneToList),
            UvMin, UvMax, Color * tint);
}
