using System.Numerics;
using Goldfront.Engine.Core;
using nkast.Aether.Physics2D.Collision;

namespace Goldfront.Engine.Physics2D;

/// <summary>
/// A 2D shape that takes part in trigger contacts and point queries. It follows its own transform (position, rotation,
/// scale, mirroring) and belongs to the <see cref="Rigidbody2D"/> on its object or the nearest parent, found when it
/// is enabled; without one it is a static collider. Colliders never push each other: a contact is reported only when
/// at least one of the two is a trigger and at least one has a body.
/// </summary>
public abstract class Collider2D : Component
{
    private Matrix3x2 placedMatrix;
    private bool placed;
    private bool hasProxy;
    private bool sweptAtRest;
    private bool startsWhereItEnded;

    /// <summary>The box around the shape where the last step left it, kept so the next sweep starts from it.</summary>
    private AABB restAabb;
    private Vector2 restExtents;

    internal DistanceProxy Proxy;
    internal int Id;
    internal int WorldIndex = -1;
    internal PhysicsWorld? World;
    internal Rigidbody2D? Body;
    internal ColliderPose StartPose;
    internal ColliderPose EndPose;
    internal Vector2 HalfSize;
    internal AABB SweptAabb;
    internal readonly TriggerListeners Listeners = new();

    /// <summary>A trigger reports contacts to <see cref="ITriggerListener"/> components.</summary>
    public bool IsTrigger
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (WorldIndex >= 0)
                World?.TriggerChanged();
        }
    }

    /// <summary>The shape's centre in the object's local space (scaled and turned with it).</summary>
    public Vector2 Offset
    {
        get;
        set
        {
            field = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody => GameObject.IsAlive(Body) ? Body : null;

    /// <summary>The world rectangle the shape covers where its transform stands now.</summary>
    public Bounds2D Bounds
    {
        get
        {
            Place(Transform.LocalToWorld, out var pose, out var half);
            return new Bounds2D(pose.Centre, 2f * AabbHalfExtents(pose, half));
        }
    }

    /// <summary>Whether the shape, where its transform stands now, covers <paramref name="point"/>.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        Place(Transform.LocalToWorld, out var pose, out var half);
        return Contains(pose, half, point);
    }

    /// <summary>Makes the next step place the shape anew; a change of shape is a jump, not a sweep.</summary>
    protected void ShapeChanged() => placed = false;

    /// <summary>The world placement and half size of the shape for a local-to-world matrix.</summary>
    internal abstract void Place(in Matrix3x2 localToWorld, out ColliderPose pose, out Vector2 half);

    internal abstract DistanceProxy NewProxy();

    internal abstract void WriteProxy(Vector2 half);

    /// <summary>Half the size of the axis-aligned rectangle around the shape at a pose.</summary>
    internal abstract Vector2 AabbHalfExtents(in ColliderPose pose, Vector2 half);

    internal abstract bool Contains(in ColliderPose pose, Vector2 half, Vector2 point);

    protected override void OnEnable() => (World ??= PhysicsWorld.Of(Runtime)).Add(this);

    protected override void OnDisable() => World?.Remove(this);

    /// <summary>Places the collider where it stands now, with no motion to sweep; called when it joins the world.</summary>
    internal void PlaceAtRest()
    {
        Body = GameObject.GetComponentInParent<Rigidbody2D>();
        if (!hasProxy)
        {
            Proxy = NewProxy();
            hasProxy = true;
        }
        placedMatrix = Transform.LocalToWorld;
        Place(placedMatrix, out EndPose, out HalfSize);
        WriteProxy(HalfSize);
        StartPose = EndPose;
        placed = true;
        restExtents = AabbHalfExtents(EndPose, HalfSize);
        restAabb = AetherBridge.Aabb(EndPose.Centre, restExtents);
        SweptAabb = restAabb;
        sweptAtRest = true;
    }

    /// <summary>Takes the pose at the start of a step: a transform moved by code since the last step jumps, unswept.</summary>
    internal void BeginStep()
    {
        var m = Transform.LocalToWorld;
        startsWhereItEnded = placed && m == placedMatrix;
        if (startsWhereItEnded)
        {
            StartPose = EndPose;
            return;
        }
        Place(m, out StartPose, out _);
    }

    /// <summary>Takes the pose at the end of a step and the box the collider swept through during it.</summary>
    internal void EndStep()
    {
        var m = Transform.LocalToWorld;
        if (placed && m == placedMatrix && StartPose == EndPose)
        {
            // At rest: shrink the swept box of the last move back to the shape.
            if (!sweptAtRest)
            {
                SweptAabb = restAabb;
                sweptAtRest = true;
            }
            return;
        }
        sweptAtRest = false;
        var onlyMoved = placed && SameTurnAndScale(m, placedMatrix);
        placedMatrix = m;
        placed = true;
        var resized = false;
        if (onlyMoved)
        {
            // Most moves only translate: the axis, size and box extents of the last placement still hold exactly.
            EndPose = new ColliderPose(CentreAt(m), EndPose.Axis);
        }
        else
        {
            Place(m, out EndPose, out var half);
            resized = half != HalfSize;
            if (resized)
            {
                HalfSize = half;
                WriteProxy(half);
            }
            restExtents = AabbHalfExtents(EndPose, HalfSize);
        }
        var start = startsWhereItEnded && !resized
            ? restAabb
            : AetherBridge.Aabb(StartPose.Centre, AabbHalfExtents(StartPose, HalfSize));
        restAabb = AetherBridge.Aabb(EndPose.Centre, restExtents);
        SweptAabb.Combine(ref start, ref restAabb);
    }

    /// <summary>The world point at the shape's centre for a local-to-world matrix.</summary>
    protected Vector2 CentreAt(in Matrix3x2 localToWorld) => Vector2.Transform(Offset, localToWorld);

    /// <summary>Whether two matrices turn and scale alike, bit for bit, so a placement by one holds for the other
    /// but for where the centre lies.</summary>
    private static bool SameTurnAndScale(in Matrix3x2 a, in Matrix3x2 b) =>
        BitConverter.SingleToInt32Bits(a.M11) == BitConverter.SingleToInt32Bits(b.M11)
        && BitConverter.SingleToInt32Bits(a.M12) == BitConverter.SingleToInt32Bits(b.M12)
        && BitConverter.SingleToInt32Bits(a.M21) == BitConverter.SingleToInt32Bits(b.M21)
        && BitConverter.SingleToInt32Bits(a.M22) == BitConverter.SingleToInt32Bits(b.M22);

    /// <summary>The unit vector of the x axis of a matrix, and the lengths of its two axes.</summary>
    internal static void Decompose(in Matrix3x2 m, out Vector2 axis, out float scaleX, out float scaleY)
    {
        scaleX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        scaleY = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        axis = scaleX > 0f ? new Vector2(m.M11, m.M12) / scaleX : Vector2.UnitX;
    }
}
