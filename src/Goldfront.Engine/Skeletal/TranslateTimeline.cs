/*
 * Moves a bone by keyed offsets: Apply finds the key at or before the time, interpolates toward
 * the next and writes the pose position through PoseBlend.Value.
 */
using System.Numerics;

namespace Goldfront.Engine.Skeletal;

/// <summary>Keys a bone's position, as an offset added to its set-up position.</summary>
public sealed class TranslateTimeline : BoneTimeline
{
    private readonly Vector2Key[] keys;
    private readonly float setupX;
    private readonly float setupY;

    public TranslateTimeline(BoneData bone, IReadOnlyList<Vector2Key> keys) : base(bone, TimesOf(keys, static k => k.Time))
    {
        this.keys = [.. keys];
        setupX = bone.X;
        setupY = bone.Y;
    }

    public IReadOnlyList<Vector2Key> Keys => keys;

    internal override void Apply(Skeleton skeleton, float time, float alpha, TimelineBlend blend)
    {
        var bone = skeleton.BoneArray[BoneIndex];
        var i = KeyAt(time);
        if (i < 0)
        {
            // Ahead of the first key, only Setup returns the bone to its set-up position.
            if (blend == TimelineBlend.Setup)
            {
                bone.PoseX = setupX;
                bone.PoseY = setupY;
            }
            return;
        }
        var value = keys[i].Value;
        // The last key has no next one, so its offset holds from there on.
        if (i + 1 < keys.Length)
            value = Vector2.Lerp(value, keys[i + 1].Value, Progress(skeleton, i, time, keys[i].Curve));
        // Keys are offsets but the blend takes positions: set-up 10 with offset 3 passes 13.
        bone.PoseX = PoseBlend.Value(bone.PoseX, setupX, bone.StartX, setupX + value.X, alpha, blend);
        bone.PoseY = PoseBlend.Value(bone.PoseY, setupY, bone.StartY, setupY + value.Y, alpha, blend);
    }
}
