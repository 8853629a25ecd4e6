using System.Numerics;

namespace Goldfront.Engine.Physics2D;

/// <summary>Where a collider's shape stands: the world point at its centre and the unit vector of its x axis.</summary>
internal readonly record struct ColliderPose(Vector2 Centre, Vector2 Axis)
{
    /// <summary>The turn of the x axis in radians, counter-clockwise.</summary>
    public float Angle => MathF.Atan2(Axis.Y, Axis.X);
}
