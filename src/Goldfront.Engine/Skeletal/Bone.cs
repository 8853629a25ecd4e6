using System.Numerics;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Engine.Skeletal;

/// <summary>
/// A bone of one skeleton: its local pose (which animations and game code change) and its world transform in the
/// skeleton's space, which <see cref="Skeleton.UpdateWorldTransform"/> derives from the local poses down the chain.
/// </summary>
public sealed class Bone
{
    private readonly Skeleton skeleton;

    internal Skeleton Skeleton => skeleton;

    internal Bone(BoneData data, Bone? parent, Skeleton skeleton)
    {
        Data = data;
        Parent = parent;
        this.skeleton = skeleton;
        ResetToSetup();
    }

    public BoneData Data { get; }

    public Bone? Parent { get; }

    public string Name => Data.Name;

    /// <summary>Degrees, counter-clockwise, relative to the parent.</summary>
    public float Rotation
    {
        get
        {
            skeleton.EnsurePosed();
            return PoseRotation;
        }
        set
        {
            skeleton.EnsurePosed();
            PoseRotation = value;
        }
    }

    public float X
    {
        get
        {
            skeleton.EnsurePosed();
            return PoseX;
        }
        set
        {
            skeleton.EnsurePosed();
            PoseX = value;
        }
    }

    public float Y
    {
        get
        {
            skeleton.EnsurePosed();
            return PoseY;
        }
        set
        {
            skeleton.EnsurePosed();
            PoseY = value;
        }
    }

    public float ScaleX
    {
        get
        {
            skeleton.EnsurePosed();
            return PoseScaleX;
        }
        set
        {
            skeleton.EnsurePosed();
            PoseScaleX = value;
        }
    }

    public float ScaleY
    {
        get
        {
            skeleton.EnsurePosed();
            return PoseScaleY;
        }
        set
        {
            skeleton.EnsurePosed();
            PoseScaleY = value;
        }
    }

    /// <summary>Bone space to skeleton space, as of the last <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public Matrix3x2 WorldTransform
    {
        get
        {
            skeleton.EnsurePosed();
            return World;
        }
    }

    /// <summary>The bone's origin in skeleton space.</summary>
    public Vector2 WorldPosition => WorldTransform.Translation;

    /// <summary>The direction of the bone's x axis in skeleton space, in degrees.</summary>
    public float WorldRotation => MathF.Atan2(WorldTransform.M12, WorldTransform.M11) * Mathf.Rad2Deg;

    // The local pose and world transform as the engine reads and writes them, without bringing a deferred pose up
    // to date first.
    internal float PoseRotation;
    internal float PoseX;
    internal float PoseY;
    internal float PoseScaleX;
    internal float PoseScaleY;
    internal Matrix3x2 World = Matrix3x2.Identity;

    // The rotation (its bits) whose sine and cosine these are.
    private int sinCosOf;
    private float sin;
    private float cos = 1f;

    // The pose a track started from, which the animation state's entries add their weighted differences to.
    internal float StartRotation;
    internal float StartX;
    internal float StartY;
    internal float StartScaleX;
    internal float StartScaleY;

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, WorldTransform);

    public Vector2 WorldToLocal(Vector2 world)
    {
        Matrix3x2.Invert(WorldTransform, out var inverse);
        return Vector2.Transform(world, inverse);
    }

    public void SetToSetupPose()
    {
        skeleton.EnsurePosed();
        ResetToSetup();
    }

    internal void ResetToSetup()
    {
        PoseRotation = Data.Rotation;
        PoseX = Data.X;
        PoseY = Data.Y;
        PoseScaleX = Data.ScaleX;
        PoseScaleY = Data.ScaleY;
    }

    internal void UpdateWorldTransform(in Matrix3x2 parentWorld)
    {
        // Many bones keep their rotation from one pose to the next (what no animation turns): the sine and cosine of
        // the same rotation, to the bit, are the ones worked out last time.
        var bits = BitConverter.SingleToInt32Bits(PoseRotation);
        if (bits != sinCosOf)
        {
            (sin, cos) = MathF.SinCos(PoseRotation * Mathf.Deg2Rad);
            sinCosOf = bits;
        }
        // Scale, then rotate, then translate: the local matrix written out, then placed by the parent.
        var local = new Matrix3x2(cos * PoseScaleX, sin * PoseScaleX, -sin * PoseScaleY, cos * PoseScaleY, PoseX, PoseY);
        World = local * parentWorld;
    }

    internal void CaptureStart()
    {
        StartRotation = PoseRotation;
        StartX = PoseX;
        StartY = PoseY;
        StartScaleX = PoseScaleX;
        StartScaleY = PoseScaleY;
    }

    public override string ToString() => Name;
}
