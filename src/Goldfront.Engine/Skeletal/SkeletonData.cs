namespace Goldfront.Engine.Skeletal;

/// <summary>
/// A rig: its bones, slots, skins, events and animations, as <see cref="SkeletonDataBuilder"/> made them. It never
/// changes, so every skeleton of a unit kind shares one.
/// </summary>
public sealed class SkeletonData
{
    private readonly BoneData[] bones;
    private readonly SlotData[] slots;
    private readonly Skin[] skins;
    private readonly EventData[] events;
    private readonly Animation[] animations;
    private readonly Dictionary<string, int> boneIndex;
    private readonly Dictionary<string, int> slotIndex;
    private readonly Dictionary<string, Skin> skinByName;
    private readonly Dictionary<string, EventData> eventByName;
    private readonly Dictionary<string, Animation> animationByName;

    internal SkeletonData(string name, BoneData[] bones, SlotData[] slots, Skin defaultSkin, Skin[] skins,
        EventData[] events, Animation[] animations)
    {
        Name = name;
        this.bones = bones;
        this.slots = slots;
        DefaultSkin = defaultSkin;
        this.skins = skins;
        this.events = events;
        this.animations = animations;
        boneIndex = bones.ToDictionary(b => b.Name, b => b.Index, StringComparer.Ordinal);
        slotIndex = slots.ToDictionary(s => s.Name, s => s.Index, StringComparer.Ordinal);
        skinByName = skins.ToDictionary(s => s.Name, StringComparer.Ordinal);
        eventByName = events.ToDictionary(e => e.Name, StringComparer.Ordinal);
        animationByName = animations.ToDictionary(a => a.Name, StringComparer.Ordinal);
    }

    public string Name { get; }

    /// <summary>Parents before children; the first is the root.</summary>
    public IReadOnlyList<BoneData> Bones => bones;

    /// <summary>In draw order.</summary>
    public IReadOnlyList<SlotData> Slots => slots;

    /// <summary>The attachments that belong to no named skin; looked up after the skeleton's skin.</summary>
    public Skin DefaultSkin { get; }

    /// <summary>The named skins.</summary>
    public IReadOnlyList<Skin> Skins => skins;

    public IReadOnlyList<EventData> Events => events;

    public IReadOnlyList<Animation> Animations => animations;

    public BoneData? FindBone(string name) => boneIndex.TryGetValue(name, out var i) ? bones[i] : null;

    public int FindBoneIndex(string name) => boneIndex.TryGetValue(name, out var i) ? i : -1;

    public SlotData? FindSlot(string name) => slotIndex.TryGetValue(name, out var i) ? slots[i] : null;

    public int FindSlotIndex(string name) => slotIndex.TryGetValue(name, out var i) ? i : -1;

    public Skin? FindSkin(string name) => skinByName.GetValueOrDefault(name);

    public EventData? FindEvent(string name) => eventByName.GetValueOrDefault(name);

    public Animation? FindAnimation(string name) => animationByName.GetValueOrDefault(name);

    public override string ToString() => Name;
}
