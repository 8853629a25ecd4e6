namespace Goldfront.Engine.Skeletal;

/// <summary>A timeline that keys one bone's rotation, translation or scale.</summary>
public abstract class BoneTimeline : Timeline
{
    private protected BoneTimeline(BoneData bone, float[] times) : base(times)
    {
        ArgumentNullException.ThrowIfNull(bone);
        Bone = bone;
    }

    public BoneData Bone { get; }
}
