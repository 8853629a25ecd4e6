using System.Numerics;

namespace Goldfront.Engine.Physics2D;

/// <summary>Where a collider's shape stands: the world point at its centre and its angle in radians.</summary>
internal readonly record struct ColliderPose(Vector2 Centre, float Angle);
