/*
 * Blends keyed colours into the pose colour of one slot. Apply picks the key through KeyAt, moves
 * toward the next by Progress, then passes each channel to PoseBlend.Value with the current,
 * set-up and start colours.
 */
using Goldfront.Engine.Mathematics;

namespace Goldfront.Engine.Skeletal;

/// <summary>Keys a slot's colour and alpha.</summary>
public sealed class SlotColorTimeline : SlotTimeline
{
    private readonly ColorKey[] keys;
    private readonly Color setup;

    public SlotColorTimeline(SlotData slot, IReadOnlyList<ColorKey> keys) : base(slot, TimesOf(keys, static k => k.Time))
    {
        // Copied, so later changes to the caller's list cannot put the keys out of step with the
        // base's times.
        this.keys = [.. keys];
        setup = slot.Color;
    }

    public IReadOnlyList<ColorKey> Keys => keys;

    internal override void Apply(Skeleton skeleton, float time, float alpha, TimelineBlend blend)
    {
        var slot = skeleton.SlotArray[SlotIndex];
        var i = KeyAt(time);
        if (i < 0)
        {
            // Before the first key only Setup writes; other blends leave the colour as it is.
            if (blend == TimelineBlend.Setup)
                slot.PoseColor = setup;
            return;
        }
        var keyed = keys[i].Value;
        if (i + 1 < keys.Length)
        {
            var next = keys[i + 1].Value;
            var t = Progress(skeleton, i, time, keys[i].Curve);
            // Red going from 0.2 to 0.6 gives 0.3 at t = 0.25.
            keyed = new Color(keyed.R + (next.R - keyed.R) * t, keyed.G + (next.G - keyed.G) * t,
                keyed.B + (next.B - keyed.B) * t, keyed.A + (next.A - keyed.A) * t);
        }
        Color current = slot.PoseColor, start = slot.StartColor;
        slot.PoseColor = new Color(
            PoseBlend.Value(current.R, setup.R, start.R, keyed.R, alpha, blend),
            PoseBlend.Value(current.G, setup.G, start.G, keyed.G, alpha, blend),
            PoseBlend.Value(current.B, setup.B, start.B, keyed.B, alpha, blend),
            PoseBlend.Value(current.A, setup.A, start.A, keyed.A, alpha, blend));
    }
}
