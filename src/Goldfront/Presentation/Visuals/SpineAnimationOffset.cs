using Goldfront.Engine.Core;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Presentation.Visuals;

/// <summary>Starts its skeleton's body animation part-way through, so that neighbours do not move in step.</summary>
public sealed class SpineAnimationOffset : Component
{
    public float offset;

    protected override void Start()
    {
        var entry = GetComponent<SkeletonAnimation>()?.State.GetCurrent(0);
        if (entry != null)
            entry.TrackTime = offset;
    }
}
