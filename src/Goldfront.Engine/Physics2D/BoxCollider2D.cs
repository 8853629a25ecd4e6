/*
 * Reduces a local rectangle to a world centre, axis and half size, from which the collision proxy,
 * the enclosing AABB and the point test are all worked out.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;

namespace Goldfront.Engine.Physics2D;

/// <summary>A rectangle of <see cref="Size"/> about <see cref="Collider2D.Offset"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            ShapeChanged();
        }
    } = Vector2.One;

    internal override void Place(in Matrix3x2 localToWorld, out ColliderPose pose, out Vector2 half)
    {
        Decompose(localToWorld, out var axis, out var sx, out var sy);
        pose = new ColliderPose(CentreAt(localToWorld), axis);
        // A negative Size counts by its magnitude.
        half = new Vector2(MathF.Abs(Size.X) * sx, MathF.Abs(Size.Y) * sy) * 0.5f;
    }

    internal override DistanceProxy NewProxy() => AetherBridge.NewBoxProxy();

    internal override void WriteProxy(Vector2 half) => AetherBridge.SetBox(ref Proxy, half);

    internal override Vector2 AabbHalfExtents(in ColliderPose pose, Vector2 half)
    {
        // Projects both half sides onto x and y through the absolute cosine and sine: half size
        // (2, 1) turned 90° covers (1, 2).
        var c = MathF.Abs(pose.Axis.X);
        var s = MathF.Abs(pose.Axis.Y);
        return new Vector2(c * half.X + s * half.Y, s * half.X + c * half.Y);
    }

    internal override bool Contains(in ColliderPose pose, Vector2 half, Vector2 point)
    {
        var d = point - pose.Centre;
        var c = pose.Axis.X;
        var s = pose.Axis.Y;
        // Turns the offset back into the box's own frame, so a plain half-size comparison
        // suffices; this relies on a unit-length axis.
        var local = new Vector2(c * d.X + s * d.Y, -s * d.X + c * d.Y);
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }
}
