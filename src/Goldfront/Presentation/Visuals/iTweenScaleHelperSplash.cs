using System.Numerics;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;

namespace Goldfront.Presentation.Visuals;

/// <summary>The scale tween of <see cref="iTweenScaleHelper"/>, run once when the object starts (a splash screen's logo).</summary>
public sealed class iTweenScaleHelperSplash : Component
{
    public Ease EaseType = Ease.Linear;
    public TweenLoop loopType = TweenLoop.None;
    public iTweenScaleHelper.ToTransform toTransform = iTweenScaleHelper.ToTransform.ScaleTo;
    public Vector3 EndPoint;
    public float time = 1f;
    public float delay;

    protected override void Start() =>
        iTweenScaleHelper.StartScaleTween(this, toTransform, Transform.LocalScale, EaseType, loopType, EndPoint, time, delay);
}
