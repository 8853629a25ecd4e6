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

    /// <summary>Widens <paramref name="min"/>..<paramref name="max"/> to hold every vertex <see cref="Draw"/> adds to a
    /// list drawn at full detail (one with no pixel scale), working out only the few points that bound the shape.</summary>
    internal abstract void Extend(ref Vector2 min, ref Vector2 max, in Matrix3x2 boneToList, Color tint);

    /// <summary>Whether everything this part can draw lies inside <paramref name="other"/>, which draws whenever this
    /// part does, so a measure may leave this part out.</summary>
    internal virtual bool CoveredBy(ShapePart other) => false;

    /// <summary>Whether a shape of this colour adds vertices: a list leaves out colours whose alpha packs to 0.</summary>
    private protected static bool Shows(Color color) => (int)(color.A * 255f + 0.5f) > 0;

    private protected static void ExtendBy(ref Vector2 min, ref Vector2 max, ReadOnlySpan<Vector2> points, in Matrix3x2 transform)
    {
        foreach (var point in points)
        {
            var placed = Vector2.Transform(point, transform);
            min = Vector2.Min(min, placed);
            max = Vector2.Max(max, placed);
        }
    }

    /// <summary>How much <paramref name="transform"/> scales lengths, for widths given in bone units.</summary>
    private protected static float LengthScale(in Matrix3x2 transform) => MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));
}
