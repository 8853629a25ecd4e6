using System.Numerics;

namespace Goldfront.Engine.Skeletal;

/// <summary>Keys a bone's position, as an offset added to its set-up position.</summary>
public sealed class TranslateTimeline : BoneTimeline
{
    private readonly Vector2Key[] keys;

    public TranslateTimeline(BoneData bone, IReadOnlyList<Vector2Key> keys) : base(bone, TimesOf(keys, static k => k.Time)) =>
        this.keys = [.. keys];

    public IReadOnlyList<Vector2Key> Keys => keys;

    internal override void Apply(Skeleton skeleton, float time, float alpha, TimelineBlend blend)
    {
        var bone = skeleton.BoneArray[Bone.Index];
        var i = KeyAt(time);
        if (i < 0)
        {
            if (blend == TimelineBlend.Setup)
            {
                bone.PoseX = Bone.X;
                bone.PoseY = Bone.Y;
            }
            return;
        }
        var value = keys[i].Value;
        if (i + 1 < keys.Length)
            value = Vector2.Lerp(value, keys[i + 1].Value, Progress(skeleton, i, time, keys[i].Curve));
        bone.PoseX = PoseBlend.Value(bone.PoseX, Bone.X, bone.StartX, Bone.X + value.X, alpha, blend);
        bone.PoseY = PoseBlend.Value(bone.PoseY, Bone.Y, bone.StartY, Bone.Y + value.Y, alpha, blend);
    }
}
