using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Skeletal;

/// <summary>Draws a skeleton into any draw list: the world's (through <see cref="SkeletonRenderer"/>) or a canvas's.</summary>
public static class SkeletonDrawing
{
    /// <summary>
    /// Adds every slot's attachment in draw order, back to front, as of the last world-transform update.
    /// <paramref name="transform"/> maps skeleton space (y up) to the list's space: the object's local-to-world matrix
    /// in the world; for a canvas (y down) it includes the flip of y. Each attachment's colours are multiplied by its
    /// slot's colour and by <paramref name="tint"/>; fully transparent slots are skipped.
    /// </summary>
    public static void Draw(Skeleton skeleton, DrawList list, in Matrix3x2 transform, Color tint)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        ArgumentNullException.ThrowIfNull(list);
        skeleton.EnsurePosed();
        var slots = skeleton.SlotArray;
        for (var i = 0; i < slots.Length; i++)
            if (Shown(slots[i], tint, out var attachment, out var color))
                attachment.Draw(list, slots[i].Bone.World * transform, color);
    }

    /// <summary>
    /// The box around every vertex <see cref="Draw"/> adds to a list drawn at full detail (one with no pixel scale),
    /// found without drawing: shape attachments place only the few points that bound them, a skeleton's thousand
    /// vertices falling to a few dozen points. Other attachments are drawn into <paramref name="scratch"/> and
    /// measured. False when nothing would be drawn.
    /// </summary>
    public static bool TryMeasure(Skeleton skeleton, in Matrix3x2 transform, Color tint, DrawList scratch,
        out Vector2 min, out Vector2 max)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        ArgumentNullException.ThrowIfNull(scratch);
        skeleton.EnsurePosed();
        min = new Vector2(float.PositiveInfinity);
        max = new Vector2(float.NegativeInfinity);
        var slots = skeleton.SlotArray;
        for (var i = 0; i < slots.Length; i++)
        {
            if (!Shown(slots[i], tint, out var attachment, out var color))
                continue;
            var boneToList = slots[i].Bone.World * transform;
            if (attachment is ShapeAttachment shapes)
            {
                shapes.Extend(ref min, ref max, boneToList, color);
                continue;
            }
            scratch.Clear();
            attachment.Draw(scratch, boneToList, color);
            foreach (var vertex in scratch.Vertices)
            {
                min = Vector2.Min(min, vertex.Position);
                max = Vector2.Max(max, vertex.Position);
            }
        }
        return min.X <= max.X;
    }

    /// <summary>The slot's attachment and colour when it draws anything: fully transparent slots are skipped.</summary>
    private static bool Shown(Slot slot, Color tint, [NotNullWhen(true)] out Attachment? attachment, out Color color)
    {
        attachment = slot.ShownAttachment;
        color = slot.PoseColor * tint;
        return attachment != null && color.A > 0f;
    }
}
