using Goldfront.Engine.Mathematics;

namespace Goldfront.Engine.Skeletal;

/// <summary>
/// Builds a <see cref="SkeletonData"/>: bones (each after its parent), slots in draw order, attachments of the default
/// skin and of named skins, events and animations. Names are checked as they are given, so a rig with a typo fails
/// where it is built, not when it is first drawn.
/// </summary>
public sealed class SkeletonDataBuilder
{
    private readonly string name;
    private readonly List<BoneData> bones = [];
    private readonly List<SlotData> slots = [];
    private readonly SkinBuilder defaultSkin;
    private readonly List<SkinBuilder> skins = [];
    private readonly List<EventData> events = [];
    private readonly List<AnimationBuilder> animations = [];
    private bool built;

    public SkeletonDataBuilder(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.name = name;
        defaultSkin = new SkinBuilder(this, new Skin("default"));
    }

    /// <summary>Adds a bone; the first bone is the root and has no parent, every later one names an earlier one.</summary>
    public BoneData Bone(string boneName, string? parent = null, float x = 0f, float y = 0f, float rotation = 0f,
        float scaleX = 1f, float scaleY = 1f)
    {
        CheckOpen();
        ArgumentException.ThrowIfNullOrEmpty(boneName);
        if (bones.Exists(b => b.Name == boneName))
            throw new ArgumentException($"The rig \"{name}\" already has a bone \"{boneName}\".");
        BoneData? parentData = null;
        if (parent != null)
            parentData = FindBone(parent) ?? throw new ArgumentException($"The rig \"{name}\" has no bone \"{parent}\" (parents come first).");
        else if (bones.Count > 0)
            throw new ArgumentException($"The bone \"{boneName}\" needs a parent: the rig \"{name}\" already has its root.");
        var bone = new BoneData(bones.Count, boneName, parentData, x, y, rotation, scaleX, scaleY);
        bones.Add(bone);
        return bone;
    }

    /// <summary>Adds a slot on a bone; slots are drawn in the order they are added.</summary>
    public SlotData Slot(string slotName, string bone, string? attachment = null, Color? color = null)
    {
        CheckOpen();
        ArgumentException.ThrowIfNullOrEmpty(slotName);
        if (slots.Exists(s => s.Name == slotName))
            throw new ArgumentException($"The rig \"{name}\" already has a slot \"{slotName}\".");
        var slot = new SlotData(slots.Count, slotName, RequireBone(bone), color ?? Color.White, attachment);
        slots.Add(slot);
        return slot;
    }

    /// <summary>Adds an attachment to the default skin.</summary>
    public SkeletonDataBuilder Attachment(string slot, Attachment attachment, string? attachmentName = null)
    {
        CheckOpen();
        defaultSkin.Attachment(slot, attachment, attachmentName);
        return this;
    }

    /// <summary>The named skin, made on first use.</summary>
    public SkinBuilder Skin(string skinName)
    {
        CheckOpen();
        ArgumentException.ThrowIfNullOrEmpty(skinName);
        var skin = skins.Find(s => s.Skin.Name == skinName);
        if (skin == null)
        {
            skin = new SkinBuilder(this, new Skin(skinName));
            skins.Add(skin);
        }
        return skin;
    }

    public EventData Event(string eventName, int intValue = 0, float floatValue = 0f, string? stringValue = null)
    {
        CheckOpen();
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        if (events.Exists(e => e.Name == eventName))
            throw new ArgumentException($"The rig \"{name}\" already has an event \"{eventName}\".");
        var data = new EventData(eventName, intValue, floatValue, stringValue);
        events.Add(data);
        return data;
    }

    /// <summary>Starts an animation; fill it through the returned builder before <see cref="Build"/>.</summary>
    public AnimationBuilder Animation(string animationName)
    {
        CheckOpen();
        ArgumentException.ThrowIfNullOrEmpty(animationName);
        if (animations.Exists(a => a.Name == animationName))
            throw new ArgumentException($"The rig \"{name}\" already has an animation \"{animationName}\".");
        var animation = new AnimationBuilder(this, animationName);
        animations.Add(animation);
        return animation;
    }

    public SkeletonData Build()
    {
        CheckOpen();
        if (bones.Count == 0)
            throw new InvalidOperationException($"The rig \"{name}\" has no bones.");
        built = true;
        return new SkeletonData(name, [.. bones], [.. slots], defaultSkin.Skin, [.. skins.Select(s => s.Skin)], [.. events],
            [.. animations.Select(a => a.Build())]);
    }

    internal BoneData? FindBone(string boneName) => bones.Find(b => b.Name == boneName);

    internal BoneData RequireBone(string boneName) =>
        FindBone(boneName) ?? throw new ArgumentException($"The rig \"{name}\" has no bone \"{boneName}\".");

    internal SlotData RequireSlot(string slotName) =>
        slots.Find(s => s.Name == slotName) ?? throw new ArgumentException($"The rig \"{name}\" has no slot \"{slotName}\".");

    internal EventData RequireEvent(string eventName) =>
        events.Find(e => e.Name == eventName) ?? throw new ArgumentException($"The rig \"{name}\" has no event \"{eventName}\".");

    private void CheckOpen()
    {
        if (built)
            throw new InvalidOperationException($"The rig \"{name}\" is already built.");
    }
}
