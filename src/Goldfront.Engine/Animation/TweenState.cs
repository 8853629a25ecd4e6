/*
 * Holds the data of one tween and writes its eased value to a transform or a setter. TweenSystem
 * fills it in, advances it and resets it for reuse, while handles change its options as long as
 * their version matches.
 */
using System.Numerics;
using Goldfront.Engine.Core;

namespace Goldfront.Engine.Animation;

/// <summary>A running tween; pooled by the <see cref="TweenSystem"/> and reached by users through a <see cref="TweenHandle"/>.</summary>
internal sealed class TweenState
{
    /// <summary>
    /// Raised at each start and left alone by Reset, so handles to an earlier use stop matching.
    /// </summary>
    public int Version;
    public bool Active;
    public long StartFrame;
    public TweenKind Kind;
    public GameObject Owner = null!;
    public Transform? Target;
    public Vector3 From;
    public Vector3 To;
    public Action<float>? Setter;
    public float Duration;
    public float Delay;
    public float Elapsed;
    public Ease Ease;
    public TweenLoop Loop;
    /// <summary>
    /// Passes still to finish; a negative count is never lowered, so the tween repeats without end.
    /// </summary>
    public int CyclesLeft;
    public bool Backward;
    public bool Unscaled;
    public Action? Completed;

    public void Reset()
    {
        Active = false;
        Owner = null!;
        Target = null;
        Setter = null;
        Completed = null;
        Elapsed = 0f;
        Delay = 0f;
        Ease = Ease.Linear;
        Loop = TweenLoop.None;
        CyclesLeft = 1;
        Backward = false;
        Unscaled = false;
    }

    /// <summary>Applies the value at progress <paramref name="t"/> of one pass, in the pass's direction.</summary>
    public void Apply(float t)
    {
        // A backward pass retraces the same curve: t = 0.25 is eased as 0.75.
        var e = Easing.Evaluate(Ease, Backward ? 1f - t : t);
        var value = From + (To - From) * e;
        switch (Kind)
        {
            case TweenKind.Scale:
                Target!.LocalScale = value;
                break;
            case TweenKind.Position:
                Target!.LocalPosition = value;
                break;
            default:
                // Number tweens travel in X alone.
                Setter!(value.X);
                break;
        }
    }
}
