using System.Numerics;

namespace Goldfront.Engine.Skeletal;

/// <summary>A key of a translation timeline (an offset added to the set-up position) or of a scale timeline (factors
/// on the set-up scale); <see cref="Curve"/> shapes the way to the next key.</summary>
public readonly record struct Vector2Key(float Time, Vector2 Value, Curve Curve = default)
{
    public Vector2Key(float time, float x, float y, Curve curve = default) : this(time, new Vector2(x, y), curve)
    {
    }
}
