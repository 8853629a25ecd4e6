/*
 * Fits a circle to the base collider's placement scheme: Place stores the world radius in both
 * components of the half size, and the other overrides read it back from there.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;

namespace Goldfront.Engine.Physics2D;

/// <summary>A circle of <see cref="Radius"/> about <see cref="Collider2D.Offset"/>; scaled by the larger axis of its object.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius
    {
        get;
        set
        {
            field = value;
            // Without this, a collider whose transform stays still would keep its old size.
            ShapeChanged();
        }
    } = 0.5f;

    internal override void Place(in Matrix3x2 localToWorld, out ColliderPose pose, out Vector2 half)
    {
        Decompose(localToWorld, out var axis, out var sx, out var sy);
        pose = new ColliderPose(CentreAt(localToWorld), axis);
        // Radius -0.5 under axis lengths 2 and 3 gives 1.5.
        var r = MathF.Abs(Radius) * MathF.Max(sx, sy);
        half = new Vector2(r, r);
    }

    internal override DistanceProxy NewProxy() => AetherBridge.NewCircleProxy();

    internal override void WriteProxy(Vector2 half) => AetherBridge.SetCircle(ref Proxy, half.X);

    internal override Vector2 AabbHalfExtents(in ColliderPose pose, Vector2 half) => half;

    /// <summary>
    /// Squared lengths spare a root; the rim counts as inside.
    /// </summary>
    internal override bool Contains(in ColliderPose pose, Vector2 half, Vector2 point) =>
        Vector2.DistanceSquared(point, pose.Centre) <= half.X * half.X;
}
