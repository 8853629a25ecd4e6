using System.Numerics;
using Goldfront.Engine.Core;

namespace Goldfront.Engine.Animation;

/// <summary>
/// Value tweens, run by the runtime's <see cref="TweenSystem"/> after every LateUpdate. A tween belongs to an object:
/// it waits while the object is inactive and ends silently when the object is destroyed. A new scale or position tween
/// of a transform replaces the one already running on it.
/// </summary>
public static class Tween
{
    /// <summary>Scales the object from its present local scale to <paramref name="scale"/>.</summary>
    public static TweenHandle ScaleTo(Transform target, Vector3 scale, float duration) =>
        TweenSystem.Of(target.GameObject.Runtime).Start(TweenKind.Scale, target.GameObject, target, target.LocalScale, scale, duration, null);

    /// <summary>Sets the object's local scale to <paramref name="scale"/> at once and grows or shrinks it back to the
    /// scale it had.</summary>
    public static TweenHandle ScaleFrom(Transform target, Vector3 scale, float duration)
    {
        var own = target.LocalScale;
        var handle = TweenSystem.Of(target.GameObject.Runtime).Start(TweenKind.Scale, target.GameObject, target, scale, own, duration, null);
        target.LocalScale = scale;
        return handle;
    }

    /// <summary>Moves the object from its present local position to <paramref name="localPosition"/>.</summary>
    public static TweenHandle MoveTo(Transform target, Vector3 localPosition, float duration) =>
        TweenSystem.Of(target.GameObject.Runtime).Start(TweenKind.Position, target.GameObject, target, target.LocalPosition, localPosition, duration, null);

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/> through <paramref name="setter"/>.</summary>
    public static TweenHandle Value(GameObject owner, float from, float to, float duration, Action<float> setter) =>
        TweenSystem.Of(owner.Runtime).Start(TweenKind.Value, owner, null, new Vector3(from, 0f, 0f), new Vector3(to, 0f, 0f), duration, setter);

    /// <summary>Cancels every tween of the object; returns how many.</summary>
    public static int CancelAll(GameObject owner) => owner.Runtime.GetSystem<TweenSystem>()?.CancelAll(owner) ?? 0;
}
