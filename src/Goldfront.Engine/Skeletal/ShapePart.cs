using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Skeletal;

/// <summary>One vector shape of a <see cref="ShapeAttachment"/>, in bone space.</summary>
public abstract class ShapePart
{
    private protected ShapePart()
    {
    }

    internal abstract void Draw(DrawList list, in Matrix3x2 boneToList, Color tint);

    /// <summary>How much <paramref name="transform"/> scales lengths, for widths given in bone units.</summary>
    private protected static float LengthScale(in Matrix3x2 transform) => MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));
}
