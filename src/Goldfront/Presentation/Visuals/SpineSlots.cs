using Goldfront.Engine.Core;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Presentation.Visuals;

/// <summary>Dresses its skeleton when it starts: each listed slot shows the listed attachment, in order.</summary>
public sealed class SpineSlots : Component
{
    public sealed record SlotSettings(string slot, string attachment);

    public SlotSettings[] spineSlots = [];

    protected override void Start()
    {
        var skeleton = GetComponent<SkeletonAnimation>()?.Skeleton;
        if (skeleton == null)
            return;
        foreach (var setting in spineSlots)
            skeleton.SetAttachment(setting.slot, setting.attachment);
    }
}
