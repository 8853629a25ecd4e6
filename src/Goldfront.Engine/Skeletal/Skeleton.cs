using System.Numerics;

namespace Goldfront.Engine.Skeletal;

/// <summary>
/// One posable instance of a rig, such as the skeleton of one unit: bones with local and world transforms, slots with
/// colours and attachments, the current skin and the mirroring. Many skeletons share one <see cref="SkeletonData"/>;
/// everything that changes lives here.
/// <para>Failures: <see cref="SetAttachment"/>, <see cref="SetSkin(string)"/> and the animation state's lookups by
/// name throw a <see cref="SkeletonException"/> naming what is missing and leave the skeleton unchanged;
/// <see cref="FindBone"/>, <see cref="FindSlot"/> and <see cref="GetAttachment(string, string)"/> return null.</para>
/// </summary>
public sealed class Skeleton
{
    internal readonly Bone[] BoneArray;
    internal readonly Slot[] SlotArray;

    public Skeleton(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        BoneArray = new Bone[data.Bones.Count];
        for (var i = 0; i < BoneArray.Length; i++)
        {
            var boneData = data.Bones[i];
            BoneArray[i] = new Bone(boneData, boneData.Parent == null ? null : BoneArray[boneData.Parent.Index], this);
        }
        SlotArray = new Slot[data.Slots.Count];
        for (var i = 0; i < SlotArray.Length; i++)
            SlotArray[i] = new Slot(data.Slots[i], BoneArray[data.Slots[i].Bone.Index]);
        leftWhilePoseWaited = new List<Animation>(data.Animations.Count + 1);
        pendingSlots = new Slot[SlotArray.Length];
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    /// <summary>Every bone, parents before children.</summary>
    public IReadOnlyList<Bone> Bones => BoneArray;

    /// <summary>Every slot in draw order, the first drawn furthest back.</summary>
    public IReadOnlyList<Slot> Slots => SlotArray;

    public Bone? RootBone => BoneArray.Length == 0 ? null : BoneArray[0];

    /// <summary>The skin looked up first for attachments (the rig's default skin is looked up after it), or null.</summary>
    public Skin? Skin { get; private set; }

    /// <summary>Scales the whole skeleton about its origin; a negative value mirrors it.</summary>
    public float ScaleX
    {
        get => scaleX;
        set
        {
            if (value == scaleX)
                return;
            EnsurePosed();
            scaleX = value;
        }
    }

    public float ScaleY
    {
        get => scaleY;
        set
        {
            if (value == scaleY)
                return;
            EnsurePosed();
            scaleY = value;
        }
    }

    private float scaleX = 1f;
    private float scaleY = 1f;

    // A skeleton nobody looks at is posed only when something reads or changes it: its animation state still advances
    // and raises its events every frame, and the pose it would have shown is applied on the first look.
    private SkeletonAnimation? deferredPoser;

    // Animations that left their track while the pose waited: what they keyed goes back to set-up when the pose is
    // applied, as it would have in the frame that faded them out. Sized for the rig, so filling it never allocates.
    private readonly List<Animation> leftWhilePoseWaited;

    // The slots with an attachment chosen this frame, each once (see SetPendingAttachment).
    private readonly Slot[] pendingSlots;
    private int pendingCount;

    /// <summary>The last curve the timelines evaluated on this skeleton (see <see cref="CurveMemo"/>).</summary>
    internal CurveMemo Curves;

    /// <summary>Leaves this frame's pose to be applied by <paramref name="poser"/> when the skeleton is next read (null:
    /// nothing waits).</summary>
    internal void DeferPose(SkeletonAnimation? poser) => deferredPoser = poser;

    /// <summary>A pose waits and its poser has a pose hook.</summary>
    internal bool PoseWaitsOnHook => deferredPoser is { HasPoseHook: true };

    /// <summary>Notes an animation that faded out while the pose waited (see <see cref="ResetWhatLeftToSetup"/>).</summary>
    internal void NoteLeftWhilePoseWaited(Animation animation)
    {
        if (animation.Timelines.Count == 0)
            return;
        // By reference, in a loop: the list holds a few at most, and the general comparer of Contains costs more.
        foreach (var noted in leftWhilePoseWaited)
            if (noted == animation)
                return;
        leftWhilePoseWaited.Add(animation);
    }

    /// <summary>Puts what the animations that faded out while the pose waited keyed back to the set-up pose.</summary>
    internal void ResetWhatLeftToSetup()
    {
        foreach (var animation in leftWhilePoseWaited)
            animation.ResetToSetup(this);
        leftWhilePoseWaited.Clear();
    }

    /// <summary>Applies a deferred pose now, so what is read or changed is this frame's.</summary>
    internal void EnsurePosed()
    {
        var poser = deferredPoser;
        if (poser == null)
            return;
        deferredPoser = null;
        poser.PoseDeferred();
    }

    /// <summary>Mirrors the skeleton left to right (the sign of <see cref="ScaleX"/>).</summary>
    public bool FlipX
    {
        get => ScaleX < 0f;
        set => ScaleX = value ? -MathF.Abs(ScaleX) : MathF.Abs(ScaleX);
    }

    public Bone? FindBone(string name)
    {
        var index = Data.FindBoneIndex(name);
        return index < 0 ? null : BoneArray[index];
    }

    public Slot? FindSlot(string name)
    {
        var index = Data.FindSlotIndex(name);
        return index < 0 ? null : SlotArray[index];
    }

    /// <summary>Recomputes every bone's world transform from the local poses; call after changing bones by hand.</summary>
    public void UpdateWorldTransform()
    {
        EnsurePosed();
        ComputeWorldTransform();
    }

    internal void ComputeWorldTransform()
    {
        var root = Matrix3x2.CreateScale(scaleX, scaleY);
        foreach (var bone in BoneArray)
        {
            if (bone.Parent == null)
                bone.UpdateWorldTransform(root);
            else
                bone.UpdateWorldTransform(bone.Parent.World);
        }
    }

    public void SetToSetupPose()
    {
        EnsurePosed();
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        EnsurePosed();
        foreach (var bone in BoneArray)
            bone.ResetToSetup();
    }

    /// <summary>Every slot back to its set-up colour and set-up attachment (looked up in the current skin).</summary>
    public void SetSlotsToSetupPose()
    {
        EnsurePosed();
        foreach (var slot in SlotArray)
        {
            slot.PoseColor = slot.Data.Color;
            ShowAttachment(slot, slot.Data.AttachmentName);
        }
    }

    /// <summary>The attachment named <paramref name="attachmentName"/> for the slot, from the current skin or else the
    /// default skin; null when neither has it or the slot does not exist.</summary>
    public Attachment? GetAttachment(string slotName, string attachmentName)
    {
        var index = Data.FindSlotIndex(slotName);
        return index < 0 ? null : GetAttachment(index, attachmentName);
    }

    public Attachment? GetAttachment(int slotIndex, string attachmentName) =>
        Skin?.GetAttachment(slotIndex, attachmentName) ?? Data.DefaultSkin.GetAttachment(slotIndex, attachmentName);

    /// <summary>
    /// Shows the named attachment in the slot; a null or empty name empties the slot.
    /// Throws a <see cref="SkeletonException"/> (and changes nothing) when the slot does not exist or neither the
    /// current skin nor the default skin has the attachment for it.
    /// </summary>
    public void SetAttachment(string slotName, string? attachmentName)
    {
        EnsurePosed();
        var index = Data.FindSlotIndex(slotName);
        if (index < 0)
            throw new SkeletonException($"The skeleton \"{Data.Name}\" has no slot \"{slotName}\".");
        var slot = SlotArray[index];
        if (string.IsNullOrEmpty(attachmentName))
        {
            slot.Show(null, null);
            return;
        }
        var attachment = GetAttachment(index, attachmentName)
            ?? throw new SkeletonException($"The skeleton \"{Data.Name}\" has no attachment \"{attachmentName}\" for slot " +
                $"\"{slotName}\" in skin \"{Skin?.Name ?? "(none)"}\" or the default skin.");
        slot.Show(attachmentName, attachment);
    }

    /// <summary>Changes the skin by name (null for none); throws a <see cref="SkeletonException"/> for an unknown name.</summary>
    public void SetSkin(string? skinName)
    {
        if (skinName == null)
        {
            SetSkin((Skin?)null);
            return;
        }
        var skin = Data.FindSkin(skinName)
            ?? throw new SkeletonException($"The skeleton \"{Data.Name}\" has no skin \"{skinName}\".");
        SetSkin(skin);
    }

    /// <summary>
    /// Changes the skin. Each slot showing a named attachment takes the new skin's attachment of that name (or the
    /// default skin's) where there is one; the first skin also fills empty slots whose set-up attachment it has.
    /// </summary>
    public void SetSkin(Skin? skin)
    {
        if (skin == Skin)
            return;
        EnsurePosed();
        var first = Skin == null;
        Skin = skin;
        foreach (var slot in SlotArray)
        {
            var name = slot.ShownName ?? (first && slot.ShownAttachment == null ? slot.Data.AttachmentName : null);
            if (name == null)
                continue;
            var attachment = GetAttachment(slot.Data.Index, name);
            if (attachment != null)
                slot.Show(name, attachment);
        }
    }

    /// <summary>Shows an attachment by name without complaint: a name the skins lack leaves the slot drawing nothing.</summary>
    internal void ShowAttachment(Slot slot, string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            slot.Show(null, null);
            return;
        }
        if (slot.ShownAttachment != null && string.Equals(slot.ShownName, name, StringComparison.Ordinal))
            return;
        slot.Show(name, GetAttachment(slot.Data.Index, name));
    }

    /// <summary>Chooses the attachment the slot shows once the animation state has applied every track.</summary>
    internal void SetPendingAttachment(Slot slot, string? name)
    {
        // The slots chosen for are kept, so settling looks at them alone and not at every slot.
        if (!slot.HasPendingAttachment)
        {
            slot.HasPendingAttachment = true;
            pendingSlots[pendingCount++] = slot;
        }
        slot.PendingAttachmentName = name;
    }

    /// <summary>Shows the attachments the animation state chose this frame (a lookup only where the choice changed).</summary>
    internal void SettlePendingAttachments()
    {
        for (var i = 0; i < pendingCount; i++)
        {
            var slot = pendingSlots[i];
            slot.HasPendingAttachment = false;
            var name = slot.PendingAttachmentName;
            if (!string.Equals(slot.ShownName, name, StringComparison.Ordinal))
                ShowAttachment(slot, name);
        }
        pendingCount = 0;
    }
}
