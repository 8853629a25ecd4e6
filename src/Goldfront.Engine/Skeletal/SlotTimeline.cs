namespace Goldfront.Engine.Skeletal;

/// <summary>A timeline that keys one slot's colour or attachment.</summary>
public abstract class SlotTimeline : Timeline
{
    private protected SlotTimeline(SlotData slot, float[] times) : base(times)
    {
        ArgumentNullException.ThrowIfNull(slot);
        Slot = slot;
    }

    public SlotData Slot { get; }
}
