using System.Collections;
using System.Runtime.CompilerServices;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Time;

namespace Goldfront.Engine.Scheduling;

/// <summary>
/// Delayed and repeating calls of components' methods, and routines. Both are run once a frame after the updates,
/// in the order they were scheduled. Scaled calls wait while the time scale is 0.
/// </summary>
public sealed class Scheduler
{
    /// <summary>Reading a delegate's method allocates, so the name of each delegate a caller keeps is read once, and
    /// only when a call is looked for by name: a pooled effect's first delayed call then makes nothing.</summary>
    private static readonly ConditionalWeakTable<Action, string> MethodNames = new();

    private readonly GameClock clock;
    private readonly List<DelayedCall> calls = [];
    private readonly Stack<DelayedCall> spareCalls = new();
    private readonly List<Routine> routines = [];
    private bool callsRemoved;
    // No call is due before these, so most frames need not look at the calls at all.
    private double nextScaledDue = double.NegativeInfinity;
    private double nextUnscaledDue = double.NegativeInfinity;

    internal Scheduler(GameClock clock) => this.clock = clock;

    public int PendingCallCount => calls.Count;

    public int RunningRoutineCount => routines.Count;

    internal void Schedule(Component owner, Action method, float delay, float repeatRate, bool unscaled)
    {
        var call = spareCalls.Count > 0 ? spareCalls.Pop() : new DelayedCall();
        call.Owner = owner;
        call.Method = method;
        call.ResetName();
        call.Unscaled = unscaled;
        call.RepeatRate = repeatRate;
        call.Due = Now(unscaled) + Math.Max(delay, 0f);
        call.Cancelled = false;
        calls.Add(call);
        NoteDue(call);
    }

    private void NoteDue(DelayedCall call)
    {
        if (call.Unscaled)
            nextUnscaledDue = Math.Min(nextUnscaledDue, call.Due);
        else
            nextScaledDue = Math.Min(nextScaledDue, call.Due);
    }

    private static string NameOf(Action method)
    {
        if (!MethodNames.TryGetValue(method, out var name))
        {
            name = method.Method.Name;
            MethodNames.AddOrUpdate(method, name);
        }
        return name;
    }

    internal void Cancel(Component owner, string? name)
    {
        foreach (var call in calls)
            if (call.Owner == owner && !call.Cancelled && (name == null || call.Name == name))
            {
                call.Cancelled = true;
                callsRemoved = true;
            }
    }

    internal bool IsScheduled(Component owner, string? name)
    {
        foreach (var call in calls)
            if (call.Owner == owner && !call.Cancelled && (name == null || call.Name == name))
                return true;
        return false;
    }

    internal Routine StartRoutine(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"A routine of {owner.GetType().Name} cannot start while {owner.GameObject.Name} is inactive.");
            routine.Stop();
            return routine;
        }
        // Like every routine, the first stretch runs at once, up to the first yield.
        if (Advance(routine))
            routines.Add(routine);
        return routine;
    }

    internal void StopRoutine(Routine routine) => routine.Stop();

    internal void StopRoutines(Component owner)
    {
        foreach (var routine in routines)
            if (routine.Owner == owner)
                routine.Stop();
    }

    internal void StopRoutinesOf(GameObject obj)
    {
        foreach (var routine in routines)
            if (routine.Owner.GameObject == obj)
                routine.Stop();
    }

    internal void ForgetComponent(Component component)
    {
        Cancel(component, null);
        StopRoutines(component);
    }

    internal void ForgetObject(GameObject obj)
    {
        foreach (var call in calls)
            if (call.Owner.GameObject == obj)
            {
                call.Cancelled = true;
                callsRemoved = true;
            }
        StopRoutinesOf(obj);
    }

    /// <summary>Runs every call that is due and resumes every routine that is ready.</summary>
    internal void RunFrame()
    {
        if (clock.TimeAsDouble >= nextScaledDue || clock.UnscaledTimeAsDouble >= nextUnscaledDue)
            RunDueCalls();
        if (callsRemoved)
            RecycleCancelledCalls();

        var routineCount = routines.Count;
        for (var i = 0; i < routineCount; i++)
        {
            var routine = routines[i];
            if (routine.IsDone || !routine.Ready(clock))
                continue;
            Advance(routine);
        }
        routines.RemoveAll(static r => r.IsDone);
    }

    private void RunDueCalls()
    {
        // Found afresh from the calls still waiting after this pass; calls scheduled during it lower them as they come.
        nextScaledDue = double.PositiveInfinity;
        nextUnscaledDue = double.PositiveInfinity;
        var count = calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = calls[i];
            if (call.Cancelled)
                continue;
            if (Now(call.Unscaled) < call.Due)
            {
                NoteDue(call);
                continue;
            }
            if (call.RepeatRate > 0)
            {
                call.Due += call.RepeatRate;
                NoteDue(call);
            }
            else
            {
                call.Cancelled = true;
                callsRemoved = true;
            }
            try
            {
                call.Method!();
            }
            catch (Exception e)
            {
                Log.Error($"Delayed call {call.Name} of {call.Owner.GetType().Name} failed: {e}");
            }
        }
    }

    private bool Advance(Routine routine)
    {
        try
        {
            return routine.Step(clock);
        }
        catch (Exception e)
        {
            Log.Error($"A routine of {routine.Owner.GetType().Name} on {routine.Owner.GameObject.Name} failed: {e}");
            routine.Stop();
            return false;
        }
    }

    private void RecycleCancelledCalls()
    {
        callsRemoved = false;
        for (var i = calls.Count - 1; i >= 0; i--)
        {
            var call = calls[i];
            if (!call.Cancelled)
                continue;
            calls.RemoveAt(i);
            call.Method = null;
            call.Owner = null!;
            spareCalls.Push(call);
        }
    }

    private double Now(bool unscaled) => unscaled ? clock.UnscaledTimeAsDouble : clock.TimeAsDouble;

    private sealed class DelayedCall
    {
        public Component Owner = null!;
        public Action? Method;
        private string? name;
        public double Due;
        public float RepeatRate;
        public bool Unscaled;
        public bool Cancelled;

        public string Name => name ??= Method == null ? "" : NameOf(Method);

        public void ResetName() => name = null;
    }
}
