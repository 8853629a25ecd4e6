namespace Goldfront.Engine.Skeletal;

/// <summary>Keys which attachment a slot shows. Attachments switch whole, whatever the alpha.</summary>
public sealed class AttachmentTimeline : SlotTimeline
{
    private readonly AttachmentKey[] keys;

    public AttachmentTimeline(SlotData slot, IReadOnlyList<AttachmentKey> keys) : base(slot, TimesOf(keys, static k => k.Time)) =>
        this.keys = [.. keys];

    public IReadOnlyList<AttachmentKey> Keys => keys;

    internal override void Apply(Skeleton skeleton, float time, float alpha, TimelineBlend blend)
    {
        var slot = skeleton.SlotArray[Slot.Index];
        var i = KeyAt(time);
        if (i < 0 && blend != TimelineBlend.Setup)
            return;
        var name = i < 0 ? Slot.AttachmentName : keys[i].Name;
        if (blend >= TimelineBlend.Accumulate)
            skeleton.SetPendingAttachment(slot, name);
        else
            skeleton.ShowAttachment(slot, name);
    }
}
