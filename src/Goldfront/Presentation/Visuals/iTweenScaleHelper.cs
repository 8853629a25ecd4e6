using System.Numerics;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;

namespace Goldfront.Presentation.Visuals;

/// <summary>
/// Scales its object with a tween each time it is shown: to <see cref="EndPoint"/> (ScaleTo) or from it back to the
/// object's own scale (ScaleFrom). Hiding it leaves it at scale zero, so a ScaleTo pops it in again at its next showing.
/// </summary>
public sealed class iTweenScaleHelper : Component
{
    public enum ToTransform
    {
        ScaleTo = 0,
        ScaleFrom = 1,
    }

    public Ease EaseType = Ease.Linear;
    public TweenLoop loopType = TweenLoop.None;
    public ToTransform toTransform = ToTransform.ScaleTo;
    public Vector3 EndPoint;
    public float time = 1f;
    public float delay;

    // A ScaleFrom returns to the scale the object first showed with, not to the zero its hiding left.
    private Vector3? ownScale;

    protected override void OnEnable()
    {
        ownScale ??= Transform.LocalScale;
        StartScaleTween(this, toTransform, ownScale.Value, EaseType, loopType, EndPoint, time, delay);
    }

    protected override void OnDisable() => Transform.LocalScale = Vector3.Zero;

    /// <summary>The tween both helpers run: x and y of the end point, the depth scale kept.</summary>
    internal static void StartScaleTween(Component owner, ToTransform direction, Vector3 own, Ease ease, TweenLoop loop,
        Vector3 endPoint, float time, float delay)
    {
        var transform = owner.Transform;
        var end = new Vector3(endPoint.X, endPoint.Y, own.Z);
        if (direction == ToTransform.ScaleFrom)
            transform.LocalScale = own;
        var handle = direction == ToTransform.ScaleFrom
            ? Tween.ScaleFrom(transform, end, time)
            : Tween.ScaleTo(transform, end, time);
        handle.SetEase(ease).SetDelay(delay).SetLoop(loop);
    }
}
