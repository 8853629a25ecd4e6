namespace Goldfront.Engine.Skeletal;

/// <summary>
/// A named set of attachments, by slot and attachment name. Switching a skeleton's skin swaps the looks of the
/// attachments it shows for the skin's own ones of the same names. Built with the rig and never changed afterwards.
/// </summary>
public sealed class Skin
{
    private readonly Dictionary<(int Slot, string Name), Attachment> attachments = [];

    internal Skin(string name) => Name = name;

    public string Name { get; }

    public int Count => attachments.Count;

    /// <summary>The attachment this skin gives the slot under the name, or null.</summary>
    public Attachment? GetAttachment(int slotIndex, string name) =>
        attachments.TryGetValue((slotIndex, name), out var attachment) ? attachment : null;

    internal void Add(int slotIndex, string name, Attachment attachment)
    {
        if (!attachments.TryAdd((slotIndex, name), attachment))
            throw new ArgumentException($"The skin \"{Name}\" already has an attachment \"{name}\" for slot {slotIndex}.");
    }

    public override string ToString() => Name;
}
