using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Time;

namespace Goldfront.Engine.Skeletal;

/// <summary>
/// Advances every enabled <see cref="SkeletonAnimation"/> once a frame, after LateUpdate. The first skeleton animation
/// enabled in a runtime adds it. A failing event handler is logged and the other skeletons carry on.
/// </summary>
public sealed class SkeletonAnimationSystem(GameClock clock) : IFrameSystem
{
    private readonly List<SkeletonAnimation?> animations = [];
    private bool advancing;
    private bool hasGaps;

    public int Count { get; private set; }

    public void BeginFrame()
    {
    }

    public void LateFrame()
    {
        advancing = true;
        try
        {
            // Skeletons enabled by an event handler during the loop wait for the next frame.
            var count = animations.Count;
            for (var i = 0; i < count; i++)
            {
                var animation = animations[i];
                if (animation == null)
                    continue;
                try
                {
                    animation.Advance(animation.UseUnscaledTime ? clock.UnscaledDeltaTime : clock.FrameDeltaTime);
                }
                catch (Exception e)
                {
                    Log.Error($"The skeleton animation on {animation.GameObject.Name} failed: {e}");
                }
            }
        }
        finally
        {
            advancing = false;
        }
        if (hasGaps)
        {
            animations.RemoveAll(static a => a == null);
            hasGaps = false;
        }
    }

    internal void Add(SkeletonAnimation animation)
    {
        animations.Add(animation);
        Count++;
    }

    internal void Remove(SkeletonAnimation animation)
    {
        var index = animations.IndexOf(animation);
        if (index < 0)
            return;
        Count--;
        if (advancing)
        {
            animations[index] = null;
            hasGaps = true;
        }
        else
        {
            animations.RemoveAt(index);
        }
    }
}
