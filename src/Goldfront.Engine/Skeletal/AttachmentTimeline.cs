/*
 * Looks up the key in force at a given time and passes its attachment name to the skeleton,
 * pending or shown at once according to the blend.
 */
namespace Goldfront.Engine.Skeletal;

/// <summary>Keys which attachment a slot shows. Attachments switch whole, whatever the alpha.</summary>
public sealed class AttachmentTimeline : SlotTimeline
{
    private readonly AttachmentKey[] keys;
    private readonly string? setup;

    public AttachmentTimeline(SlotData slot, IReadOnlyList<AttachmentKey> keys) : base(slot, TimesOf(keys, static k => k.Time))
    {
        // Copied, so later edits to the caller's list can't put the names out of step with the
        // times given to the base.
        this.keys = [.. keys];
        setup = slot.AttachmentName;
    }

    public IReadOnlyList<AttachmentKey> Keys => keys;

    internal override void Apply(Skeleton skeleton, float time, float alpha, TimelineBlend blend)
    {
        var slot = skeleton.SlotArray[SlotIndex];
        var i = KeyAt(time);
        // With no key in force, only the Setup blend goes on, to restore the set-up name; others
        // leave the slot untouched.
        if (i < 0 && blend != TimelineBlend.Setup)
            return;
        var name = i < 0 ? setup : keys[i].Name;
        if (blend is TimelineBlend.Accumulate or TimelineBlend.AccumulateOverSetup)
            skeleton.SetPendingAttachment(slot, name);
        else
            skeleton.ShowAttachment(slot, name);
    }
}
