/*
 * Checks tweens from creation to their end: easing, delay, loops, pausing, cancelling and what
 * becomes of them when their object is hidden or destroyed. Each test takes a fresh Runtime and
 * object from Make, starts tweens through the static Tween methods and runs time in 10 ms frames.
 * Values are read from the transform or collected by a callback, and TweenSystem's RunningCount
 * shows whether finished tweens have been let go.
 */
using System.Numerics;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;

namespace Goldfront.Engine.Tests.Animation;

public class TweenTests
{
    private const double Frame = 0.01;

    private static (Runtime Runtime, GameObject Obj) Make()
    {
        var runtime = new Runtime(seed: 1);
        return (runtime, runtime.CreateObject("Button"));
    }

    [Fact]
    public void ScaleToEasesToItsTargetAndEndsOnce()
    {
        var (runtime, obj) = Make();
        var ended = 0;
        var tween = Tween.ScaleTo(obj.Transform, new Vector3(3f, 3f, 1f), 1f).SetEase(Ease.OutQuad).OnComplete(() => ended++);
        runtime.Run(0.5, Frame);
        // Out-quad at half time has covered three quarters of the way: 1 + 2 · 0.75.
        Assert.Equal(2.5f, obj.Transform.LocalScale.X, 1e-3f);
        Assert.Equal(1f, obj.Transform.LocalScale.Z);
        runtime.Run(0.6, Frame);
        // Compared without a tolerance: the tween must finish on its exact target although the run
        // goes 0.1 s past its end.
        Assert.Equal(new Vector3(3f, 3f, 1f), obj.Transform.LocalScale);
        Assert.Equal(1, ended);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void ScaleFromJumpsToTheGivenSizeAtOnceAndGrowsBackAfterItsDelay()
    {
        var (runtime, obj) = Make();
        obj.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // The scale at the time of the call, 2, becomes the target, so it has to be set
        // beforehand. The jump to zero doesn't wait for the delay.
        Tween.ScaleFrom(obj.Transform, Vector3.Zero, 0.5f).SetDelay(0.3f);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalScale);
        runtime.Run(0.3, Frame);
        Assert.Equal(0f, obj.Transform.LocalScale.X, 1e-3f);
        runtime.Run(0.25, Frame);
        // Half of the 0.5 s has passed. At a steady pace one frame adds 2 / 50 = 0.04, so the
        // tolerance allows the delay to end a frame early or late.
        Assert.Equal(1f, obj.Transform.LocalScale.X, 0.05f);
        runtime.Run(0.3, Frame);
        Assert.Equal(new Vector3(2f, 2f, 1f), obj.Transform.LocalScale);
    }

    [Fact]
    public void PingPongGoesThereAndBackForItsCycles()
    {
        var (runtime, obj) = Make();
        // A cycle is one way, not a round trip: three cycles go to 2, back to 1 and to 2 again,
        // ending at 1.5 s on the target.
        Tween.ScaleTo(obj.Transform, new Vector3(2f, 2f, 2f), 0.5f).SetLoop(TweenLoop.PingPong, cycles: 3);
        runtime.Run(0.5, Frame);
        Assert.Equal(2f, obj.Transform.LocalScale.X, 1e-3f);
        runtime.Run(0.5, Frame);
        Assert.Equal(1f, obj.Transform.LocalScale.X, 1e-3f);
        runtime.Run(0.25, Frame);
        Assert.Equal(1.5f, obj.Transform.LocalScale.X, 1e-3f);
        runtime.Run(1.0, Frame);
        Assert.Equal(2f, obj.Transform.LocalScale.X, 1e-3f);
        Assert.Equal(0, runtime.GetSystem<TweenSystem>()!.RunningCount);
    }

    [Fact]
    public void ARestartingLoopRunsUntilCancelled()
    {
        var (runtime, obj) = Make();
        var values = new List<float>();
        var tween = Tween.Value(obj, 0f, 10f, 0.1f, values.Add).SetLoop(TweenLoop.Restart);
        runtime.Run(1.0, Frame);
        Assert.True(tween.IsActive);
        // The setter is called once per frame: 1 s in steps of 0.01 gives 100 values, with none
        // added when the tween is created.
        Assert.Equal(100, values.Count);
        // With ten frames to a pass, the last one before the restart may show about 9 or the full
        // 10; both are accepted.
        Assert.InRange(values.Max(), 8.9f, 10f);
        tween.Cancel();
        runtime.Run(0.2, Frame);
        Assert.Equal(100, values.Count);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void UnscaledTweensRunWhilePausedAndScaledOnesWait()
    {
        var (runtime, obj) = Make();
        var other = runtime.CreateObject("Other");
        Tween.ScaleTo(obj.Transform, new Vector3(2f, 2f, 2f), 0.5f).SetUnscaledTime();
        Tween.ScaleTo(other.Transform, new Vector3(2f, 2f, 2f), 0.5f);
        runtime.Time.TimeScale = 0f;
        runtime.Run(0.6, Frame);
        Assert.Equal(2f, obj.Transform.LocalScale.X);
        // The second tween, on scaled time, hasn't left its starting scale after 0.6 s of pause.
        Assert.Equal(1f, other.Transform.LocalScale.X);
    }

    [Fact]
    public void ATweenWaitsWhileItsObjectIsHiddenAndEndsSilentlyWhenItIsDestroyed()
    {
        var (runtime, obj) = Make();
        var ended = false;
        Tween.ScaleTo(obj.Transform, new Vector3(2f, 2f, 2f), 0.4f).OnComplete(() => ended = true);
        runtime.Run(0.2, Frame);
        obj.SetActive(false);
        runtime.Run(1.0, Frame);
        // Halfway through when hidden, the tween stays there for the whole second; the tolerance
        // covers one frame, about 0.025.
        Assert.Equal(1.5f, obj.Transform.LocalScale.X, 0.03f);
        obj.SetActive(true);
        runtime.Run(0.1, Frame);
        // About 0.3 of the 0.4 s have been played, so the tween is still running when its object
        // goes, and its completion callback must not be called.
        runtime.Destroy(obj);
        runtime.Run(1.0, Frame);
        Assert.False(ended);
        Assert.Equal(0, runtime.GetSystem<TweenSystem>()!.RunningCount);
    }

    [Fact]
    public void ANewScaleTweenReplacesTheRunningOneAndStaleHandlesStayQuiet()
    {
        var (runtime, obj) = Make();
        var first = Tween.ScaleTo(obj.Transform, new Vector3(5f, 5f, 5f), 1f);
        runtime.Run(0.1, Frame);
        var second = Tween.ScaleTo(obj.Transform, Vector3.Zero, 0.2f);
        // Both tweens drive the scale of one transform, so starting the second ends the first at
        // once, without waiting for a frame.
        Assert.False(first.IsActive);
        runtime.Run(0.3, Frame);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalScale);
        // The first tween's slot is reused by a third; cancelling through the old handles must not stop it.
        var third = Tween.MoveTo(obj.Transform, new Vector3(1f, 0f, 0f), 0.2f);
        first.Cancel();
        second.Cancel();
        Assert.True(third.IsActive);
        // The count of 1 shows that the move tween alone was still running on the object.
        Assert.Equal(1, Tween.CancelAll(obj));
    }
}
