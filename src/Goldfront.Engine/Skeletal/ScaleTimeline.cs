/*
 * Poses one bone's scale: Apply eases between the surrounding keys, multiplies by the set-up scale
 * and blends each axis on its own.
 */
using System.Numerics;

namespace Goldfront.Engine.Skeletal;

/// <summary>Keys a bone's scale, as factors on its set-up scale.</summary>
public sealed class ScaleTimeline : BoneTimeline
{
    private readonly Vector2Key[] keys;
    /// <summary>
    /// Copied at construction, so a later change to the bone's set-up scale does not reach this
    /// timeline.
    /// </summary>
    private readonly float setupX;
    private readonly float setupY;

    public ScaleTimeline(BoneData bone, IReadOnlyList<Vector2Key> keys) : base(bone, TimesOf(keys, static k => k.Time))
    {
        this.keys = [.. keys];
        setupX = bone.ScaleX;
        setupY = bone.ScaleY;
    }

    public IReadOnlyList<Vector2Key> Keys => keys;

    internal override void Apply(Skeleton skeleton, float time, float alpha, TimelineBlend blend)
    {
        var bone = skeleton.BoneArray[BoneIndex];
        var i = KeyAt(time);
        if (i < 0)
        {
            // Before the first key only the Setup blend writes; under the others the pose stays as
            // it was.
            if (blend == TimelineBlend.Setup)
            {
                bone.PoseScaleX = setupX;
                bone.PoseScaleY = setupY;
            }
            return;
        }
        var value = keys[i].Value;
        if (i + 1 < keys.Length)
            value = Vector2.Lerp(value, keys[i + 1].Value, Progress(skeleton, i, time, keys[i].Curve));
        // A set-up scale of 2 and a key of 1.5 make 3; under Setup at alpha 0.5 the pose becomes
        // 2.5.
        bone.PoseScaleX = PoseBlend.Value(bone.PoseScaleX, setupX, bone.StartScaleX, setupX * value.X, alpha, blend);
        bone.PoseScaleY = PoseBlend.Value(bone.PoseScaleY, setupY, bone.StartScaleY, setupY * value.Y, alpha, blend);
    }
}
