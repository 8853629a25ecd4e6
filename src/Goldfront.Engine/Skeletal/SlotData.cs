using Goldfront.Engine.Mathematics;

namespace Goldfront.Engine.Skeletal;

/// <summary>
/// A place on a bone where one attachment at a time is drawn, with its set-up colour and set-up attachment name.
/// Slots are drawn in the order of their <see cref="Index"/>, the first one furthest back.
/// </summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone, Color color, string? attachmentName)
    {
        Index = index;
        Name = name;
        Bone = bone;
        Color = color;
        AttachmentName = attachmentName;
    }

    /// <summary>Draw order: slot 0 is drawn first (furthest back).</summary>
    public int Index { get; }

    public string Name { get; }

    public BoneData Bone { get; }

    public Color Color { get; }

    /// <summary>The attachment shown in the set-up pose, or null for an empty slot.</summary>
    public string? AttachmentName { get; }

    public override string ToString() => Name;
}
