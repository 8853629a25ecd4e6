using Goldfront.Engine.Skeletal;

namespace Goldfront.Content.Rigs.Moves;

/// <summary>The curves the rigs' keys travel by.</summary>
internal static class Ease
{
    /// <summary>A gentle ease in and out: the default between poses.</summary>
    public static readonly Curve Smooth = Curve.Bezier(0.3f, 0f, 0.7f, 1f);

    /// <summary>Gathers speed into the next key: a blow that lands hard.</summary>
    public static readonly Curve Strike = Curve.Bezier(0.55f, 0f, 0.9f, 0.6f);

    /// <summary>Leaves fast and settles: a recoil, a follow-through.</summary>
    public static readonly Curve Settle = Curve.Bezier(0.1f, 0.5f, 0.4f, 1f);

    public static readonly Curve Linear = Curve.Linear;
}
