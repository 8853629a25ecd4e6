using Goldfront.Engine.Core;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Presentation.Visuals;

/// <summary>
/// Keeps its skeleton moving while the game is stopped. The skeleton is advanced by real time only: adding real time on
/// top of its own update would run it at double speed whenever the game runs.
/// </summary>
public sealed class SpineAnimatorWhenGamePaused : Component
{
    private SkeletonAnimation? skeleton;

    protected override void Start()
    {
        skeleton = GetComponent<SkeletonAnimation>();
        if (skeleton != null)
            skeleton.UseUnscaledTime = true;
    }
}
