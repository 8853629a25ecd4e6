namespace Goldfront.Engine.Skeletal;

/// <summary>A timeline that keys one bone's rotation, translation or scale.</summary>
public abstract class BoneTimeline : Timeline
{
    private protected BoneTimeline(BoneData bone, float[] times) : base(times)
    {
        ArgumentNullException.ThrowIfNull(bone);
        Bone = bone;
        BoneIndex = bone.Index;
    }

    public BoneData Bone { get; }

    // The bone's index and, in each kind, its set-up values are copied into the timeline (the rig never changes): a
    // skeleton is posed seldom and its timelines are mostly out of the cache by then, and the rig's bone would be one
    // more object to fetch for each.
    private protected int BoneIndex { get; }
}
