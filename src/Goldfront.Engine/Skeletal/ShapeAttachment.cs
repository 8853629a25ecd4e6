using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Skeletal;

/// <summary>An attachment drawn as vector shapes in bone space, the first part furthest back.</summary>
public sealed class ShapeAttachment : Attachment
{
    private readonly ShapePart[] parts;

    // The parts a measure looks at: the figures' fills lie inside their outlines, which bound them on their own.
    private readonly ShapePart[] bounding;

    public ShapeAttachment(string name, params ReadOnlySpan<ShapePart> parts) : base(name)
    {
        if (parts.Length == 0)
            throw new ArgumentException("A shape attachment needs at least one part.", nameof(parts));
        this.parts = parts.ToArray();
        bounding = Bounding(this.parts);
    }

    public IReadOnlyList<ShapePart> Parts => parts;

    public override void Draw(DrawList list, in Matrix3x2 boneToList, Color tint)
    {
        if (Flattened(boneToList))
            return;
        foreach (var part in parts)
            part.Draw(list, boneToList, tint);
    }

    /// <summary>Widens <paramref name="min"/>..<paramref name="max"/> to hold every vertex <see cref="Draw"/> adds at full detail.</summary>
    internal void Extend(ref Vector2 min, ref Vector2 max, in Matrix3x2 boneToList, Color tint)
    {
        if (Flattened(boneToList))
            return;
        foreach (var part in bounding)
            part.Extend(ref min, ref max, boneToList, tint);
    }

    /// <summary>A bone scaled to nothing along an axis flattens every part onto a line or a point, and line widths
    /// scale with the area, so nothing would cover a pixel: such an attachment draws nothing at all (animations
    /// hide parts this way, and a battle has hundreds of them).</summary>
    private static bool Flattened(in Matrix3x2 boneToList) => boneToList.GetDeterminant() == 0f;

    private static ShapePart[] Bounding(ShapePart[] parts)
    {
        var dropped = new bool[parts.Length];
        var kept = new List<ShapePart>(parts.Length);
        for (var i = 0; i < parts.Length; i++)
        {
            // A part covered by one already dropped is covered by what covers that one.
            for (var j = 0; j < parts.Length && !dropped[i]; j++)
                dropped[i] = j != i && !dropped[j] && parts[i].CoveredBy(parts[j]);
            if (!dropped[i])
                kept.Add(parts[i]);
        }
        return kept.ToArray();
    }
}
