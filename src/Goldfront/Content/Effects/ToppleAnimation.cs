using System.Numerics;
using Goldfront.Engine.Core;

namespace Goldfront.Content.Effects;

/// <summary>
/// Topples what lies under <see cref="pivot"/>: it trembles, tips over its base's outer corner (away from the middle of
/// the battlefield), crashes down with a little bounce and settles into the ground. The side is chosen once the effect
/// has been placed, at the end of the frame in which it was shown; the crash's dust is moved to where it lands.
/// </summary>
public sealed class ToppleAnimation : Component
{
    public const float TREMBLE = 0.45f;
    public const float LANDING = 1.6f;
    private const float FALLEN = 88f;
    private const float BOUNCE = 0.22f;

    public Transform? pivot;
    public Transform? landingDust;

    /// <summary>Half the width of what falls: the distance from its middle to the corner it tips over.</summary>
    public float halfBase = 1.1f;

    /// <summary>How far along the ground the fallen thing's middle lies from that corner.</summary>
    public float fallenLength = 2.3f;

    private float time;
    private float direction;
    private bool placed;
    private float appliedCorner;

    protected override void OnEnable()
    {
        time = 0f;
        placed = false;
        if (pivot == null)
            return;
        // Whatever still lies under the pivot from a last fall is put back where it was given.
        Shift(pivot, appliedCorner);
        appliedCorner = 0f;
        pivot.LocalPosition = Vector3.Zero;
        pivot.LocalRotation = 0f;
    }

    protected override void LateUpdate()
    {
        if (pivot == null)
            return;
        if (!placed)
        {
            Place(pivot);
            placed = true;
            return;
        }
        time += Runtime.Time.DeltaTime;
        pivot.LocalRotation = Angle(time) * direction;
        var p = pivot.LocalPosition;
        var sink = -0.25f * Math.Clamp((time - LANDING + 0.2f) / 0.4f, 0f, 1f);
        pivot.LocalPosition = new Vector3(p.X, sink, p.Z);
    }

    private static void Shift(Transform parent, float dx)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i].LocalPosition;
            children[i].LocalPosition = new Vector3(c.X + dx, c.Y, c.Z);
        }
    }

    /// <summary>The tilt in degrees at a time: a tremble, a fall that gathers speed, a bounce, then rest.</summary>
    public static float Angle(float t)
    {
        if (t < TREMBLE)
            return 1.5f * MathF.Sin(t * 55f);
        if (t < LANDING)
            return FALLEN * MathF.Pow((t - TREMBLE) / (LANDING - TREMBLE), 2.2f);
        if (t < LANDING + BOUNCE)
            return FALLEN - 7f * MathF.Sin(MathF.PI * (t - LANDING) / BOUNCE);
        return FALLEN;
    }

    private void Place(Transform turning)
    {
        // Outward: the left army's statue falls to the left, the right army's to the right.
        direction = Transform.Position.X < 0f ? 1f : -1f;
        var corner = -direction * halfBase;
        turning.LocalPosition = new Vector3(corner, 0f, 0f);
        Shift(turning, -corner);
        appliedCorner = corner;
        if (landingDust != null)
        {
            var d = landingDust.LocalPosition;
            landingDust.LocalPosition = new Vector3(corner - direction * fallenLength, d.Y, d.Z);
        }
    }
}
