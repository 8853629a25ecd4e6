using System.Numerics;
using Goldfront.Engine.Core;

namespace Goldfront.Engine.UI;

/// <summary>A transform a raycast tested the pointer against, and where it stood then.</summary>
internal readonly record struct MeasuredTransform(Transform Transform, Matrix3x2 LocalToWorld)
{
    public bool Moved => Transform.LocalToWorld != LocalToWorld;
}
