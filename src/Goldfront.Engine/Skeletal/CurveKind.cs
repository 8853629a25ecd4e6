namespace Goldfront.Engine.Skeletal;

public enum CurveKind
{
    /// <summary>Straight from one key to the next.</summary>
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,

    /// <summary>Eased along a cubic Bézier from (0, 0) to (1, 1).</summary>
    Bezier,
}
