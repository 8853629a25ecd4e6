/*
 * Drives an Animator through a small state machine, the Turret, and checks its state, its sampled
 * values and the events it logged. Each test builds its own Turret with its own Runtime, sets
 * triggers or flags, then advances time in 10 ms frames through Run. Clip tracks write into Sway
 * and Recoil, and clip events append to Log, so the tests see what was really played. Parameter
 * changes are given a frame or two to take effect, whereas Play and Enabled are checked at once.
 */
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;

namespace Goldfront.Engine.Tests.Animation;

public class AnimatorTests
{
    private const double Frame = 0.01;

    /// <summary>A turret: "Idle" loops a 1 s sway, the trigger "Fire" plays a 0.5 s recoil once with a "Shot" event at
    /// 0.25 s and returns to "Idle" at its end; the flag "IsOpen" opens and closes a hatch.</summary>
    private sealed class Turret
    {
        public readonly Runtime Runtime = new(seed: 1);
        public readonly Animator Animator;
        public readonly List<string> Log = [];
        /// <summary>
        /// Holds the last value the clip's track wrote, so it keeps its number while no clip is
        /// writing to it.
        /// </summary>
        public float Sway;
        public float Recoil;

        public Turret()
        {
            Animator = Runtime.CreateObject("Turret").AddComponent<Animator>();
            var idle = new AnimationClip("Sway", loop: true)
                .Float(v => Sway = v, new(0f, 0f), new(0.5f, 1f), new(1f, 0f))
                .AddEvent(0f, () => Log.Add("sway"));
            var fire = new AnimationClip("Recoil")
                .Float(v => Recoil = v, new(0f, 0f), new(0.5f, 1f))
                .AddEvent(0.25f, () => Log.Add("shot"))
                .AddEvent(0.5f, () => Log.Add("recoiled"));
            // Idle is added first and no default is named elsewhere; the tests rely on it being
            // the starting state.
            Animator.AddState("Idle", idle);
            Animator.AddState("Fire", fire);
            // Has no clip, so nothing in it runs out and only the flag leads away from it.
            Animator.AddState("Open");
            Animator.AddTransitionFromAnyState("Fire").OnTrigger("Fire");
            // Carries no condition and is therefore taken when the recoil clip has played to its
            // end.
            Animator.AddTransition("Fire", "Idle");
            Animator.AddTransition("Idle", "Open").WhenBool("IsOpen", true);
            Animator.AddTransition("Open", "Idle").WhenBool("IsOpen", false);
        }

        public void Run(double seconds) => Runtime.Run(seconds, Frame);
    }

    [Fact]
    public void StartsInTheDefaultStateAndSamplesItsClip()
    {
        var turret = new Turret();
        Assert.Equal("Idle", turret.Animator.CurrentStateName);
        turret.Run(0.25);
        // A quarter second is halfway to the key of 1 at 0.5 s, hence 0.5; of the whole 1 s clip
        // it is 0.25.
        Assert.Equal(0.5f, turret.Sway, 1e-3f);
        Assert.Equal(0.25f, turret.Animator.NormalizedTime, 1e-3f);
    }

    [Fact]
    public void ATriggerFiresItsTransitionOnceAndTheStateReturnsAtItsEnd()
    {
        var turret = new Turret();
        turret.Run(0.1);
        turret.Animator.SetTrigger("Fire");
        turret.Run(0.02);
        Assert.Equal("Fire", turret.Animator.CurrentStateName);
        Assert.False(turret.Animator.IsTriggerSet("Fire"));
        turret.Run(0.3);
        Assert.Equal("Fire", turret.Animator.CurrentStateName);
        // The frame that takes the transition enters Fire at time 0, so 0.32 s after the trigger
        // the clip stands at 0.31 s, and 0.31 / 0.5 = 0.62.
        Assert.Equal(0.62f, turret.Recoil, 1e-3f);
        turret.Run(0.3);
        Assert.Equal("Idle", turret.Animator.CurrentStateName);
        Assert.Equal(1, turret.Log.Count(e => e == "shot"));
        Assert.Equal(1, turret.Log.Count(e => e == "recoiled"));
    }

    [Fact]
    public void ATriggerFromAnyStateRestartsTheStateItLeadsTo()
    {
        var turret = new Turret();
        turret.Animator.SetTrigger("Fire");
        turret.Run(0.3);
        turret.Animator.SetTrigger("Fire");
        turret.Run(0.02);
        Assert.Equal("Fire", turret.Animator.CurrentStateName);
        // A restarted clip is about 0.01 s in, or 0.02 of its length; had it played on, it would
        // be past 0.6.
        Assert.InRange(turret.Animator.NormalizedTime, 0f, 0.03f);
    }

    [Fact]
    public void FlagsMoveBetweenStatesBothWays()
    {
        var turret = new Turret();
        turret.Animator.SetBool("IsOpen", true);
        turret.Run(0.02);
        Assert.True(turret.Animator.IsInState("Open"));
        turret.Run(0.5);
        Assert.True(turret.Animator.IsInState("Open"));
        turret.Animator.SetBool("IsOpen", false);
        turret.Run(0.02);
        Assert.True(turret.Animator.IsInState("Idle"));
    }

    [Fact]
    public void LoopEventsFireOncePerPassEvenWhenOneFrameCrossesSeveral()
    {
        var turret = new Turret();
        turret.Run(1.02);
        // The event at time 0 fires at the start and again when the second pass begins at 1 s.
        Assert.Equal(2, turret.Log.Count(e => e == "sway"));
        // Lifts the cap on a single step above 3 s, so the next tick isn't cut short.
        turret.Runtime.Time.MaximumDeltaTime = 5f;
        turret.Runtime.Tick(3.0);
        // Going from 1.02 to 4.02 s crosses the starts at 2, 3 and 4 s, adding three events to the
        // two. NormalizedTime goes on counting whole passes.
        Assert.Equal(5, turret.Log.Count(e => e == "sway"));
        Assert.Equal(4.02f, turret.Animator.NormalizedTime, 1e-3f);
    }

    [Fact]
    public void PlayJumpsToAStateAndSpeedZeroHoldsItsPose()
    {
        var turret = new Turret();
        turret.Animator.Play("Idle", 0.25f);
        turret.Animator.Speed = 0f;
        // Read before any frame has run: Play samples the clip's pose at once.
        Assert.Equal(0.5f, turret.Sway, 1e-4f);
        turret.Run(1.0);
        Assert.Equal(0.5f, turret.Sway, 1e-4f);
        Assert.Equal(0.25f, turret.Animator.NormalizedTime, 1e-4f);
    }

    [Fact]
    public void StopPlaybackHoldsUntilPlayAndAnUnknownStateIsIgnored()
    {
        var turret = new Turret();
        turret.Run(0.1);
        turret.Animator.StopPlayback();
        turret.Run(0.5);
        Assert.Equal(0.1f, turret.Animator.NormalizedTime, 1e-3f);
        Diagnostics.Log.EchoToStandardError = false;
        turret.Animator.Play("NoSuchState");
        // Asking for an unknown state must not resume the stopped playback either; a known one
        // does so below.
        Assert.False(turret.Animator.IsPlaying);
        turret.Animator.Play("Fire");
        Assert.True(turret.Animator.IsPlaying);
        Assert.Equal("Fire", turret.Animator.CurrentStateName);
    }

    [Fact]
    public void DisablingReturnsToTheDefaultState()
    {
        var turret = new Turret();
        turret.Animator.Play("Fire");
        turret.Animator.Enabled = false;
        turret.Animator.Enabled = true;
        // No frame runs in between, so the reset comes from disabling and enabling alone.
        Assert.Equal("Idle", turret.Animator.CurrentStateName);
    }
}
