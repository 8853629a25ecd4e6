using System.Numerics;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using Complex = nkast.Aether.Physics2D.Common.Complex;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;
using Sweep = nkast.Aether.Physics2D.Common.Sweep;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Goldfront.Engine.Physics2D;

/// <summary>
/// The one place that speaks to the collision library. Game code never sees its types.
/// Shapes live as distance proxies in the collider's own frame; a collider whose world size changes (a scaled unit)
/// rewrites its proxy's corners in place instead of building a new proxy, so resizing allocates nothing.
/// </summary>
internal static class AetherBridge
{
    public static AetherVector2 ToAether(Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(AetherVector2 v) => new(v.X, v.Y);

    /// <summary>A box proxy of four corners with no rounding skin, so contacts match the box's bounds.</summary>
    public static DistanceProxy NewBoxProxy()
    {
        var proxy = new DistanceProxy(new PolygonShape(PolygonTools.CreateRectangle(0.5f, 0.5f), 0f), 0);
        RadiusOf(ref proxy) = 0f;
        return proxy;
    }

    public static DistanceProxy NewCircleProxy() => new(new CircleShape(0.5f, 0f), 0);

    /// <summary>Rewrites a box proxy as the rectangle of half size <paramref name="half"/> about the origin, counter-clockwise.</summary>
    public static void SetBox(ref DistanceProxy proxy, Vector2 half)
    {
        var corners = VerticesOf(ref proxy);
        corners[0] = new AetherVector2(-half.X, -half.Y);
        corners[1] = new AetherVector2(half.X, -half.Y);
        corners[2] = new AetherVector2(half.X, half.Y);
        corners[3] = new AetherVector2(-half.X, half.Y);
    }

    public static void SetCircle(ref DistanceProxy proxy, float radius) => RadiusOf(ref proxy) = radius;

    public static Sweep SweepOf(in ColliderPose start, in ColliderPose end)
    {
        // Turn the short way round, so an angle crossing ±180° is not swept through a full turn.
        var from = start.Angle;
        var turn = start.Axis == end.Axis ? 0f : MathF.IEEERemainder(end.Angle - from, MathF.Tau);
        return new Sweep
        {
            LocalCenter = AetherVector2.Zero,
            C0 = ToAether(start.Centre),
            A0 = from,
            C = ToAether(end.Centre),
            A = from + turn,
            Alpha0 = 0f,
        };
    }

    public static AetherTransform TransformOf(in ColliderPose pose) => new(ToAether(pose.Centre), new Complex(pose.Axis.X, pose.Axis.Y));

    public static AABB Aabb(Vector2 centre, Vector2 half) => new(ToAether(centre - half), ToAether(centre + half));

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Vertices")]
    private static extern ref AetherVector2[] VerticesOf(ref DistanceProxy proxy);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Radius")]
    private static extern ref float RadiusOf(ref DistanceProxy proxy);
}
