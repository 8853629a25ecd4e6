using Goldfront.Engine.Core;

namespace Goldfront.Engine.Animation;

public static class TweenRuntimeExtensions
{
    /// <summary>Adds the tween runner to the runtime (once) and returns it. The first tween adds it too, but adding it
    /// when the runtime is set up keeps it out of the list of frame systems while that list is being walked.</summary>
    public static TweenSystem AddTweens(this Runtime runtime) => TweenSystem.Of(runtime);
}
