/*
 * Checks how the runtime's clock divides frames into fixed steps of 0.02 s and how the time scale
 * affects steps, timers and routines. StepCounter counts what the engine calls, and the tests
 * drive it with Tick for single frames or Run for a span of time. Scaled time feeds the fixed
 * steps, Invoke and WaitForSeconds, while WaitForSecondsRealtime follows the unscaled clock.
 */
using Goldfront.Engine.Core;
using Goldfront.Engine.Scheduling;

namespace Goldfront.Engine.Tests.Core;

public class ClockTests
{
    private sealed class StepCounter : Component
    {
        public int Steps;
        public int RealtimeWakes;
        public int ScaledWakes;
        public int Calls;

        protected override void FixedUpdate() => Steps++;

        public void Call() => Calls++;

        public System.Collections.IEnumerator Realtime()
        {
            yield return new WaitForSecondsRealtime(0.5f);
            RealtimeWakes++;
        }

        public System.Collections.IEnumerator Scaled()
        {
            yield return new WaitForSeconds(0.5f);
            ScaledWakes++;
        }
    }

    [Fact]
    public void OneSecondAtSixtyFramesRunsFiftyFixedSteps()
    {
        var runtime = new Runtime(1);
        var counter = runtime.CreateObject("c").AddComponent(new StepCounter());
        // Sixty frames of 1/60 s do not line up with 0.02 s steps, so the remainder has to carry
        // over between frames to reach 1.0 / 0.02 = 50.
        runtime.Run(1.0, 1.0 / 60.0);
        Assert.Equal(50, counter.Steps);
        Assert.Equal(1f, runtime.Time.Time, 3);
    }

    [Fact]
    public void TimeScaleZeroStopsScaledTimeStepsAndTimersButNotUnscaledOnes()
    {
        var runtime = new Runtime(1);
        var counter = runtime.CreateObject("c").AddComponent(new StepCounter());
        runtime.Tick(0.02);
        var steps = counter.Steps;
        var time = runtime.Time.Time;

        runtime.Time.TimeScale = 0;
        // The timer and both routines start while the scale is 0, so any progress they make during
        // the next two seconds comes from unscaled time.
        counter.Invoke(counter.Call, 0.1f);
        counter.StartRoutine(counter.Realtime());
        counter.StartRoutine(counter.Scaled());
        runtime.Run(2.0);

        Assert.Equal(steps, counter.Steps);
        Assert.Equal(time, runtime.Time.Time);
        Assert.Equal(0, counter.Calls);
        Assert.Equal(0, counter.ScaledWakes);
        Assert.Equal(1, counter.RealtimeWakes);
        // The first tick's 0.02 s plus the 2 s run.
        Assert.True(runtime.Time.UnscaledTime > 2f);

        runtime.Time.TimeScale = 1;
        // Long enough for the 0.1 s timer and the 0.5 s wait, which begin to count only now.
        runtime.Run(0.6);
        Assert.Equal(1, counter.Calls);
        Assert.Equal(1, counter.ScaledWakes);
        // 0.6 / 0.02 is 30 steps, with one either way for rounding at the frame borders.
        Assert.InRange(counter.Steps - steps, 29, 31);
    }

    [Theory]
    [InlineData(1.0 / 30, 30, 50)]   // two steps in some frames
    [InlineData(1.0 / 144, 144, 50)] // no step in most frames
    [InlineData(0.25, 4, 32)]        // 12.5 steps a frame: capped at 8, the rest dropped
    public void FixedStepsFollowScaledTimeUpToTheCap(double frame, int frames, int expectedSteps)
    {
        var runtime = new Runtime(1);
        var counter = runtime.CreateObject("c").AddComponent(new StepCounter());
        for (var i = 0; i < frames; i++)
            runtime.Tick(frame);
        // In the capped case four frames of at most 8 steps give 32, where carrying the excess
        // over would give 50.
        Assert.Equal(expectedSteps, counter.Steps);
    }

    [Fact]
    public void FixedDeltaTimeIsReportedInsideAFixedStep()
    {
        var runtime = new Runtime(1);
        float seen = 0;
        runtime.CreateObject("c").AddComponent(new Hook(() => seen = runtime.Time.DeltaTime));
        runtime.Tick(1.0 / 60);
        // One frame of 1/60 s is shorter than a step; two make 0.033 s, enough for one.
        runtime.Tick(1.0 / 60);
        // Inside the step DeltaTime is the step length, not the frame's 0.0167.
        Assert.Equal(0.02f, seen);
    }

    private sealed class Hook(Action onFixed) : Component
    {
        protected override void FixedUpdate() => onFixed();
    }
}
