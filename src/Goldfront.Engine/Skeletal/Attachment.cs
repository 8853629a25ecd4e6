using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Skeletal;

/// <summary>Something a slot shows, given in the space of the slot's bone. Attachments are shared by every skeleton
/// of a rig and never change once made.</summary>
public abstract class Attachment
{
    private protected Attachment(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>Adds the attachment to the list. <paramref name="boneToList"/> maps bone space to the list's space;
    /// every colour is multiplied by <paramref name="tint"/> (the slot's colour times the caller's tint).</summary>
    public abstract void Draw(DrawList list, in Matrix3x2 boneToList, Color tint);

    public override string ToString() => Name;
}
