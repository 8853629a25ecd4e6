/*
 * Poses one bone's rotation by finding the key at or before the time, easing toward the next and
 * handing the absolute angle to PoseBlend.
 */
namespace Goldfront.Engine.Skeletal;

/// <summary>Keys a bone's rotation, in degrees added to its set-up rotation.</summary>
public sealed class RotateTimeline : BoneTimeline
{
    private readonly FloatKey[] keys;
    private readonly float setup;

    public RotateTimeline(BoneData bone, IReadOnlyList<FloatKey> keys) : base(bone, TimesOf(keys, static k => k.Time))
    {
        this.keys = [.. keys];
        setup = bone.Rotation;
    }

    public IReadOnlyList<FloatKey> Keys => keys;

    internal override void Apply(Skeleton skeleton, float time, float alpha, TimelineBlend blend)
    {
        var bone = skeleton.BoneArray[BoneIndex];
        var i = KeyAt(time);
        if (i < 0)
        {
            if (blend == TimelineBlend.Setup)
                bone.PoseRotation = setup;
            return;
        }
        var value = keys[i].Value;
        // The last key holds its value. Keys interpolate as plain numbers, so 0 to 350 passes 175
        // halfway; only the blend below goes the short way round.
        if (i + 1 < keys.Length)
            value += (keys[i + 1].Value - value) * Progress(skeleton, i, time, keys[i].Curve);
        bone.PoseRotation = PoseBlend.Angle(bone.PoseRotation, setup, bone.StartRotation, setup + value, alpha, blend);
    }
}
