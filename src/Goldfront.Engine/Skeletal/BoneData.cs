namespace Goldfront.Engine.Skeletal;

/// <summary>
/// One bone of a rig as it stands in the set-up pose: its parent and its placement relative to that parent
/// (rotation in degrees, counter-clockwise; y up). Shared by every skeleton made from the rig, so it never changes.
/// </summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent, float x, float y, float rotation, float scaleX, float scaleY)
    {
        Index = index;
        Name = name;
        Parent = parent;
        X = x;
        Y = y;
        Rotation = rotation;
        ScaleX = scaleX;
        ScaleY = scaleY;
    }

    /// <summary>Position in the rig's bone list; a parent always comes before its children.</summary>
    public int Index { get; }

    public string Name { get; }

    public BoneData? Parent { get; }

    public float X { get; }

    public float Y { get; }

    public float Rotation { get; }

    public float ScaleX { get; }

    public float ScaleY { get; }

    public override string ToString() => Name;
}
