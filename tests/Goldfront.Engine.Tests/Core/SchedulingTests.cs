/*
 * Checks delayed calls and routines by running a small component, Caller, on a seeded Runtime and
 * reading back what it recorded. Caller's methods add to counters or to Steps, so a test can tell
 * both how often and in what order things ran. Delayed work moves on only when the test advances
 * time with Run or Tick, so the assertions describe known moments. Calls are looked up and
 * cancelled by method name, which is why the tests ask with nameof.
 */
using System.Collections;
using Goldfront.Engine.Core;
using Goldfront.Engine.Scheduling;
using Goldfront.Engine.Tests.Storage;

namespace Goldfront.Engine.Tests.Core;

public class SchedulingTests
{
    private sealed class Caller : Component
    {
        public int Fired;
        public int Ticks;
        public List<string> Steps { get; } = [];

        public void Fire() => Fired++;
        public void Tick() => Ticks++;
        public void Repeat() => Steps.Add("repeat");
        public void Explode() => throw new InvalidOperationException("no fuse");
        public void CancelLate()
        {
            Steps.Add("cancel");
            CancelInvoke(nameof(Late));
        }
        public void Late() => Steps.Add("late");
        public void Last() => Steps.Add("last");

        /// <summary>
        /// Each yield is a different kind of wait, and the step added after it shows when that wait
        /// ended. Nothing stands between the start and the first step, so "begin" is recorded as
        /// soon as the routine starts.
        /// </summary>
        public IEnumerator Script(Func<bool> gate)
        {
            Steps.Add("begin");
            yield return null;
            Steps.Add($"frame {Runtime.Time.FrameCount}");
            yield return new WaitForSeconds(0.1f);
            Steps.Add("seconds");
            yield return new WaitUntil(gate);
            Steps.Add("gate");
            yield return Nested();
            Steps.Add("end");
        }

        private IEnumerator Nested()
        {
            Steps.Add("nested");
            yield return null;
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void DelayedCallsFireOnceAndAreCancelledByName()
    {
        var runtime = new Runtime(1);
        var caller = runtime.CreateObject("c").AddComponent(new Caller());
        caller.Invoke(caller.Fire, 0.1f);
        caller.InvokeRepeating(caller.Tick, 0f, 0.1f);
        Assert.True(caller.IsInvoking(nameof(Caller.Fire)));

        runtime.Run(0.05);
        Assert.Equal(0, caller.Fired);
        runtime.Run(0.1);
        Assert.Equal(1, caller.Fired);
        Assert.False(caller.IsInvoking(nameof(Caller.Fire)));
        // Tick was due at 0 and again at 0.1, and the runtime has now run 0.15 seconds, so two
        // calls are expected and the third, at 0.2, is still to come.
        Assert.Equal(2, caller.Ticks);

        caller.CancelInvoke(nameof(Caller.Tick));
        runtime.Run(1);
        Assert.Equal(2, caller.Ticks);
        Assert.Equal(1, caller.Fired);
    }

    [Fact]
    public void CallsDueInOneFrameRunInTheirOrderPastAFailureAndACancellationMadeDuringThePass()
    {
        var runtime = new Runtime(1);
        var caller = runtime.CreateObject("c").AddComponent(new Caller());
        caller.InvokeRepeating(caller.Repeat, 0.05f, 0.1f);
        caller.Invoke(caller.Explode, 0.05f);
        caller.Invoke(caller.CancelLate, 0.05f);
        caller.Invoke(caller.Late, 0.05f);
        caller.Invoke(caller.Last, 0.05f);
        using var log = new LogCapture("Delayed call Explode of Caller failed");

        runtime.Run(0.06);
        // All five calls fall due at 0.05. Explode throws and is only logged, CancelLate removes
        // Late before its turn, and Last still runs.
        Assert.Equal(["repeat", "cancel", "last"], caller.Steps);
        Assert.Single(log.Lines);
        runtime.Run(0.1);
        Assert.Equal(["repeat", "cancel", "last", "repeat"], caller.Steps);
        // The one-shot calls are spent or cancelled by now; the repeating call, which ran at 0.05
        // and 0.15, is the one left.
        Assert.Equal(1, runtime.Scheduler.PendingCallCount);
        Assert.True(caller.IsInvoking(nameof(Caller.Repeat)));
    }

    [Fact]
    public void CallsSpentFrameAfterFrameLeaveTheWaitingOnesToFireInTime()
    {
        var runtime = new Runtime(1);
        var caller = runtime.CreateObject("c").AddComponent(new Caller());
        var fired = new List<int>();
        const int count = 40;
        for (var i = 0; i < count; i++)
        {
            var index = i;
            // Delays run backwards, from 0.785 for index 0 down to 0.005 for index 39, so the call
            // added last fires first. The extra 0.005 keeps due times off the frame ends at
            // multiples of 0.02, giving exactly one call a frame.
            caller.Invoke(() => fired.Add(index), (count - 1 - i) * 0.02f + 0.005f);
        }
        for (var frame = 1; frame <= count; frame++)
        {
            runtime.Tick(0.02);
            Assert.Equal(count - frame, runtime.Scheduler.PendingCallCount);
        }
        Assert.Equal(Enumerable.Range(0, count).Reverse(), fired);
    }

    [Fact]
    public void CallsScheduledByCallsOrWhilePausedFireWhenTheyFallDue()
    {
        var runtime = new Runtime(1);
        var caller = runtime.CreateObject("c").AddComponent(new Caller());
        // A long wait first, so the earliest call the scheduler knows of is far off when the short ones come.
        caller.Invoke(caller.Tick, 5f);
        // The outer call runs near 0.1 and schedules Fire 0.05 later, so Fire is still waiting at
        // 0.12 and has run by 0.17.
        caller.Invoke(() => caller.Invoke(caller.Fire, 0.05f), 0.1f);
        runtime.Run(0.12);
        Assert.Equal(0, caller.Fired);
        runtime.Run(0.05);
        Assert.Equal(1, caller.Fired);

        runtime.Time.TimeScale = 0f;
        // With the time scale at zero, a second of running brings the 0.01 delay no closer; it
        // expires only once the scale is back at 1.
        caller.Invoke(caller.Fire, 0.01f);
        runtime.Run(1);
        Assert.Equal(1, caller.Fired);
        runtime.Time.TimeScale = 1f;
        runtime.Run(0.02);
        Assert.Equal(2, caller.Fired);
        Assert.Equal(0, caller.Ticks);
        runtime.Run(5);
        Assert.Equal(1, caller.Ticks);
    }

    [Fact]
    public void DelayedCallsRunWhileDisabledButNotAfterDestroy()
    {
        var runtime = new Runtime(1);
        var caller = runtime.CreateObject("c").AddComponent(new Caller());
        caller.Invoke(caller.Fire, 0.1f);
        caller.Enabled = false;
        runtime.Run(0.2);
        Assert.Equal(1, caller.Fired);

        caller.Invoke(caller.Fire, 0.1f);
        runtime.Destroy(caller.GameObject);
        runtime.Run(0.2);
        Assert.Equal(1, caller.Fired);
    }

    [Fact]
    public void RoutinesWaitForFramesSecondsConditionsAndNestedRoutines()
    {
        var runtime = new Runtime(1);
        var caller = runtime.CreateObject("c").AddComponent(new Caller());
        var open = false;
        var routine = caller.StartRoutine(caller.Script(() => open));
        Assert.Equal(["begin"], caller.Steps);

        runtime.Tick(1.0 / 60);
        Assert.Equal(["begin", "frame 1"], caller.Steps);
        runtime.Run(0.2);
        Assert.Equal(["begin", "frame 1", "seconds"], caller.Steps);
        open = true;
        runtime.Tick(1.0 / 60);
        // One tick carries the routine past the gate and into Nested, which then waits a frame;
        // the next tick ends Nested and resumes Script at once.
        Assert.Equal(["begin", "frame 1", "seconds", "gate", "nested"], caller.Steps);
        runtime.Tick(1.0 / 60);
        Assert.Equal("end", caller.Steps[^1]);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void RoutinesStopWhenTheObjectIsDeactivatedButNotWhenTheComponentIsDisabled()
    {
        var runtime = new Runtime(1);
        var caller = runtime.CreateObject("c").AddComponent(new Caller());
        caller.StartRoutine(caller.Forever());
        caller.Enabled = false;
        runtime.Run(0.1);
        var ticks = caller.Ticks;
        Assert.True(ticks > 1);

        // Deactivating ends the routine for good: activating again does not resume it, so the
        // count stays put.
        caller.GameObject.SetActive(false);
        caller.GameObject.SetActive(true);
        runtime.Run(0.1);
        Assert.Equal(ticks, caller.Ticks);
    }

    [Fact]
    public void StopRoutineEndsOnlyThatRoutine()
    {
        var runtime = new Runtime(1);
        var a = runtime.CreateObject("a").AddComponent(new Caller());
        var b = runtime.CreateObject("b").AddComponent(new Caller());
        var ra = a.StartRoutine(a.Forever());
        b.StartRoutine(b.Forever());
        a.StopRoutine(ra);
        runtime.Run(0.1);
        // The single tick came from StartRoutine, which runs the routine up to its first yield
        // before returning.
        Assert.Equal(1, a.Ticks);
        Assert.True(b.Ticks > 1);
    }
}
