namespace Goldfront.Engine.Skeletal;

/// <summary>A timeline that keys one slot's colour or attachment.</summary>
public abstract class SlotTimeline : Timeline
{
    private protected SlotTimeline(SlotData slot, float[] times) : base(times)
    {
        ArgumentNullException.ThrowIfNull(slot);
        Slot = slot;
        SlotIndex = slot.Index;
    }

    public SlotData Slot { get; }

    // Copied, with the set-up value each kind needs, for the reason BoneTimeline gives.
    private protected int SlotIndex { get; }
}
