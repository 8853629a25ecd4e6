namespace Goldfront.Engine.Skeletal;

/// <summary>Fills one skin of a rig under construction.</summary>
public sealed class SkinBuilder
{
    private readonly SkeletonDataBuilder owner;

    internal SkinBuilder(SkeletonDataBuilder owner, Skin skin)
    {
        this.owner = owner;
        Skin = skin;
    }

    internal Skin Skin { get; }

    /// <summary>Gives the slot an attachment under <paramref name="name"/> (by default the attachment's own name).</summary>
    public SkinBuilder Attachment(string slot, Attachment attachment, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(attachment);
        Skin.Add(owner.RequireSlot(slot).Index, name ?? attachment.Name, attachment);
        return this;
    }
}
