using System.Numerics;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Engine.Skeletal;

/// <summary>
/// A bone of one skeleton: its local pose (which animations and game code change) and its world transform in the
/// skeleton's space, which <see cref="Skeleton.UpdateWorldTransform"/> derives from the local poses down the chain.
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public Bone? Parent { get; }

    public string Name => Data.Name;

    /// <summary>Degrees, counter-clockwise, relative to the parent.</summary>
    public float Rotation { get; set; }

    public float X { get; set; }

    public float Y { get; set; }

    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    /// <summary>Bone space to skeleton space, as of the last <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public Matrix3x2 WorldTransform { get; private set; } = Matrix3x2.Identity;

    /// <summary>The bone's origin in skeleton space.</summary>
    public Vector2 WorldPosition => WorldTransform.Translation;

    /// <summary>The direction of the bone's x axis in skeleton space, in degrees.</summary>
    public float WorldRotation => MathF.Atan2(WorldTransform.M12, WorldTransform.M11) * Mathf.Rad2Deg;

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
        Rotation = Data.Rotation;
        X = Data.X;
        Y = Data.Y;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateWorldTransform(in Matrix3x2 parentWorld)
    {
        var radians = Rotation * Mathf.Deg2Rad;
        var (sin, cos) = MathF.SinCos(radians);
        // Scale, then rotate, then translate: the local matrix written out, then placed by the parent.
        var local = new Matrix3x2(cos * ScaleX, sin * ScaleX, -sin * ScaleY, cos * ScaleY, X, Y);
        WorldTransform = local * parentWorld;
    }

    internal void CaptureStart()
    {
        StartRotation = Rotation;
        StartX = X;
        StartY = Y;
        StartScaleX = ScaleX;
        StartScaleY = ScaleY;
    }

    public override string ToString() => Name;
}
