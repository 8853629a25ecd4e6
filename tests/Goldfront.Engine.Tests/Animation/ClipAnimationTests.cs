/*
 * Checks ClipAnimation, which plays clips without a state machine, together with the length rules
 * of AnimationClip. The tests attach the component to an object, add a clip whose tracks write to
 * the transform or to a local variable, and run the Runtime in 20 ms frames. They then read the
 * written values to see where playback stands, including after it has ended or been stopped.
 */
using System.Numerics;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;

namespace Goldfront.Engine.Tests.Animation;

public class ClipAnimationTests
{
    private const double Frame = 0.02;

    [Fact]
    public void AClipPlayedOnceMovesItsPropertiesAndHoldsItsLastPose()
    {
        var runtime = new Runtime(seed: 1);
        var obj = runtime.CreateObject("Flag");
        var events = 0;
        var clip = new AnimationClip("Raise")
            .LocalPosition(obj.Transform, new(0f, Vector3.Zero), new(1f, new Vector3(0f, 2f, 0f)))
            .Add(new FloatTrack(v => obj.Transform.LocalRotation = v, new(0f, 0f), new(0.5f, 90f), new(1f, 180f)) { Stepped = true })
            .AddEvent(1f, () => events++);
        var animation = obj.AddComponent<ClipAnimation>();
        // Switched off before the clip is added, so that nothing moves until Play is called.
        animation.PlayAutomatically = false;
        animation.AddClip(clip);
        Assert.False(animation.IsPlaying);

        Assert.True(animation.Play());
        runtime.Run(0.6, Frame);
        Assert.Equal(1.2f, obj.Transform.LocalPosition.Y, 1e-3f);
        // The stepped track holds the key at 0.5 s until the next one; interpolated, it would read
        // 108 at 0.6 s.
        Assert.Equal(90f, obj.Transform.LocalRotation);
        runtime.Run(1.0, Frame);
        Assert.False(animation.IsPlaying);
        Assert.Equal(2f, obj.Transform.LocalPosition.Y, 1e-5f);
        Assert.Equal(180f, obj.Transform.LocalRotation);
        // The event lies exactly on the clip's end, where it must neither be missed nor repeat
        // while the last pose is held.
        Assert.Equal(1, events);
    }

    [Fact]
    public void AClipLastsUntilItsLastKeyOrEventAsTheyAreAddedUnlessItsLengthIsSet()
    {
        var clip = new AnimationClip("Wave").Float(_ => { }, new(0f, 0f), new(0.5f, 1f));
        Assert.Equal(0.5f, clip.Length);
        clip.AddEvent(0.8f, () => { });
        Assert.Equal(0.8f, clip.Length);
        clip.Float(_ => { }, new Keyframe<float>(1.2f, 0f));
        Assert.Equal(1.2f, clip.Length);
        // Setting the length fixes it: the event added at 2 s no longer stretches the clip, as the
        // one at 0.8 s did.
        clip.Length = 0.3f;
        clip.AddEvent(2f, () => { });
        Assert.Equal(0.3f, clip.Length);
    }

    [Fact]
    public void ALoopingClipPlaysAutomaticallyOnEnableUntilStopped()
    {
        var runtime = new Runtime(seed: 1);
        var obj = runtime.CreateObject("Lamp");
        // Kept inactive while the component is set up, so the clip is already there when enabling
        // starts it.
        obj.SetActive(false);
        var level = 0f;
        var animation = obj.AddComponent<ClipAnimation>();
        animation.AddClip(new AnimationClip("Flicker", loop: true).Float(v => level = v, new(0f, 0f), new(1f, 1f)));
        obj.SetActive(true);
        Assert.True(animation.IsPlayingClip("Flicker"));
        runtime.Run(1.5, Frame);
        // At 1.5 s the 1 s loop is halfway through its second pass.
        Assert.Equal(0.5f, level, 1e-3f);
        animation.Stop();
        runtime.Run(0.2, Frame);
        Assert.False(animation.IsPlaying);
        // Stopping rewinds Time to 0 but doesn't sample the clip there, so the last written value
        // stays.
        Assert.Equal(0.5f, level, 1e-3f);
        Assert.Equal(0f, animation.Time);
    }

    [Fact]
    public void UnscaledClipsMoveWhileTheGameIsPaused()
    {
        var runtime = new Runtime(seed: 1);
        var obj = runtime.CreateObject("Menu");
        var scaled = 0f;
        var unscaled = 0f;
        var a = obj.AddComponent<ClipAnimation>();
        a.AddClip(new AnimationClip("A").Float(v => scaled = v, new(0f, 0f), new(1f, 1f)));
        var b = obj.AddComponent<ClipAnimation>();
        b.UseUnscaledTime = true;
        b.AddClip(new AnimationClip("B").Float(v => unscaled = v, new(0f, 0f), new(1f, 1f)));
        b.Play();
        runtime.Time.TimeScale = 0f;
        runtime.Run(0.5, Frame);
        Assert.Equal(0f, scaled);
        // A time scale of 0 doesn't hold unscaled time back: 0.5 s of it passes, half of the 1 s
        // track.
        Assert.Equal(0.5f, unscaled, 1e-3f);
    }
}
