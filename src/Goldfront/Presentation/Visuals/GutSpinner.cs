using Goldfront.Engine.Core;

namespace Goldfront.Presentation.Visuals;

/// <summary>
/// Spins a thrown piece about its upright axis. The battlefield is flat, so the turn shows as the picture narrowing
/// and widening (its width follows the cosine of the angle).
/// </summary>
public sealed class GutSpinner : Component
{
    public const float START_ANGLE_RANGE = 10f;

    public float turnSpeed = 1f;

    /// <summary>The angle about the upright axis, in degrees.</summary>
    public float angleY;

    private float width = 1f;

    protected override void Start()
    {
        width = Transform.LocalScale.X;
        angleY = Runtime.Random.Value * START_ANGLE_RANGE;
        Apply();
    }

    protected override void Update()
    {
        angleY += Runtime.Time.FrameDeltaTime * turnSpeed;
        Apply();
    }

    private void Apply()
    {
        Transform.LocalRotation = 0f;
        Transform.LocalScale = Transform.LocalScale with { X = width * MathF.Cos(angleY * MathF.PI / 180f) };
    }
}
