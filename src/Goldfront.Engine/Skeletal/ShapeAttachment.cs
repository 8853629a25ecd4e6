using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Skeletal;

/// <summary>An attachment drawn as vector shapes in bone space, the first part furthest back.</summary>
public sealed class ShapeAttachment : Attachment
{
    private readonly ShapePart[] parts;

    public ShapeAttachment(string name, params ReadOnlySpan<ShapePart> parts) : base(name)
    {
        if (parts.Length == 0)
            throw new ArgumentException("A shape attachment needs at least one part.", nameof(parts));
        this.parts = parts.ToArray();
    }

    public IReadOnlyList<ShapePart> Parts => parts;

    public override void Draw(DrawList list, in Matrix3x2 boneToList, Color tint)
    {
        foreach (var part in parts)
            part.Draw(list, boneToList, tint);
    }
}
