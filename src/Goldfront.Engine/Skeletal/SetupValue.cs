using Goldfront.Engine.Mathematics;

namespace Goldfront.Engine.Skeletal;

/// <summary>
/// A property an animation keys and its set-up value, copied from the rig once: posing puts what the tracks key back
/// to set-up first, and a list of these spares it a call on each timeline and a look at the rig's bone behind it.
/// </summary>
internal readonly struct SetupValue
{
    private SetupValue(KeyedProperty property, int index, float x, float y, Color colour, string? attachmentName)
    {
        Property = property;
        Index = index;
        X = x;
        Y = y;
        Colour = colour;
        AttachmentName = attachmentName;
    }

    public KeyedProperty Property { get; }

    /// <summary>The bone's or the slot's index in the rig.</summary>
    public int Index { get; }

    /// <summary>The rotation, or the x of the position or scale.</summary>
    public float X { get; }

    public float Y { get; }

    public Color Colour { get; }

    public string? AttachmentName { get; }

    /// <summary>The set-up value of what the timeline keys; null for a timeline that keys no property (events).</summary>
    public static SetupValue? Of(Timeline timeline) => timeline switch
    {
        RotateTimeline t => new(KeyedProperty.Rotation, t.Bone.Index, t.Bone.Rotation, 0f, default, null),
        TranslateTimeline t => new(KeyedProperty.Translation, t.Bone.Index, t.Bone.X, t.Bone.Y, default, null),
        ScaleTimeline t => new(KeyedProperty.Scale, t.Bone.Index, t.Bone.ScaleX, t.Bone.ScaleY, default, null),
        SlotColorTimeline t => new(KeyedProperty.Colour, t.Slot.Index, 0f, 0f, t.Slot.Color, null),
        AttachmentTimeline t => new(KeyedProperty.Attachment, t.Slot.Index, 0f, 0f, default, t.Slot.AttachmentName),
        _ => null,
    };

    /// <summary>Puts the property back to its set-up value on the skeleton.</summary>
    public void Reset(Skeleton skeleton)
    {
        switch (Property)
        {
            case KeyedProperty.Rotation:
                skeleton.BoneArray[Index].PoseRotation = X;
                break;
            case KeyedProperty.Translation:
                var moved = skeleton.BoneArray[Index];
                moved.PoseX = X;
                moved.PoseY = Y;
                break;
            case KeyedProperty.Scale:
                var scaled = skeleton.BoneArray[Index];
                scaled.PoseScaleX = X;
                scaled.PoseScaleY = Y;
                break;
            case KeyedProperty.Colour:
                skeleton.SlotArray[Index].PoseColor = Colour;
                break;
            default:
                skeleton.SetPendingAttachment(skeleton.SlotArray[Index], AttachmentName);
                break;
        }
    }
}
