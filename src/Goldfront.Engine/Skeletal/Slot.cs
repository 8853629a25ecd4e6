using Goldfront.Engine.Mathematics;

namespace Goldfront.Engine.Skeletal;

/// <summary>A slot of one skeleton: its colour and alpha and the attachment it shows now.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
        PoseColor = data.Color;
    }

    public SlotData Data { get; }

    public Bone Bone { get; }

    public string Name => Data.Name;

    /// <summary>Multiplies the colours of the attachment; its alpha fades it.</summary>
    public Color Color
    {
        get
        {
            Bone.Skeleton.EnsurePosed();
            return PoseColor;
        }
        set
        {
            Bone.Skeleton.EnsurePosed();
            PoseColor = value;
        }
    }

    /// <summary>What the slot draws, or null when it is empty or its skins lack <see cref="AttachmentName"/>.</summary>
    public Attachment? Attachment
    {
        get
        {
            Bone.Skeleton.EnsurePosed();
            return ShownAttachment;
        }
    }

    /// <summary>The name the slot was last told to show (null when empty); a new skin is looked up under it.</summary>
    public string? AttachmentName
    {
        get
        {
            Bone.Skeleton.EnsurePosed();
            return ShownName;
        }
    }

    // The colour and attachment as the engine reads and writes them, without bringing a deferred pose up to date.
    internal Color PoseColor;
    internal Attachment? ShownAttachment;
    internal string? ShownName;

    internal Color StartColor;

    // The attachment the animation state chose this frame, settled once all tracks are applied (see
    // Skeleton.SetPendingAttachment).
    internal string? PendingAttachmentName;
    internal bool HasPendingAttachment;

    internal void Show(string? name, Attachment? attachment)
    {
        ShownName = name;
        ShownAttachment = attachment;
    }

    public override string ToString() => Name;
}
