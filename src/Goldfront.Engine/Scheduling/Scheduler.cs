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
    // The waiting calls, in the order they were scheduled, held by value: a frame's pass over them reads one array
    // from start to end instead of visiting an object per call.
    private DelayedCall[] calls = new DelayedCall[16];
    private int callCount;
    private readonly List<Routine> routines = [];
    // Spent and cancelled calls stay in place (and are skipped) until they could be an eighth of the calls: dropping
    // them moves every call after them, and a call is spent nearly every frame.
    private const int SpentShare = 8;
    private int spentCalls;
    // No call is due before these, so most frames need not look at the calls at all.
    private double nextScaledDue = double.NegativeInfinity;
    private double nextUnscaledDue = double.NegativeInfinity;

    internal Scheduler(GameClock clock) => this.clock = clock;

    public int PendingCallCount => callCount - spentCalls;

    public int RunningRoutineCount => routines.Count;

    internal void Schedule(Component owner, Action method, float delay, float repeatRate, bool unscaled)
    {
        if (callCount == calls.Length)
            Array.Resize(ref calls, calls.Length * 2);
        var due = Now(unscaled) + Math.Max(delay, 0f);
        calls[callCount++] = new DelayedCall
        {
            Owner = owner,
            OwnerObject = owner.GameObject,
            Method = method,
            Unscaled = unscaled,
            RepeatRate = repeatRate,
            Due = due,
        };
        NoteDue(unscaled, due);
    }

    private void NoteDue(bool unscaled, double due)
    {
        if (unscaled)
            nextUnscaledDue = Math.Min(nextUnscaledDue, due);
        else
            nextScaledDue = Math.Min(nextScaledDue, due);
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

    /// <summary>Whether the call at <paramref name="index"/> is a live call of the owner to the named method (any, for null).</summary>
    private bool Matches(int index, Component owner, string? name)
    {
        ref var call = ref calls[index];
        if (call.Owner != owner || call.Cancelled)
            return false;
        if (name == null)
            return true;
        call.Name ??= NameOf(call.Method!);
        return call.Name == name;
    }

    internal void Cancel(Component owner, string? name)
    {
        for (var i = 0; i < callCount; i++)
            if (Matches(i, owner, name))
            {
                calls[i].Cancelled = true;
                spentCalls++;
            }
    }

    internal bool IsScheduled(Component owner, string? name)
    {
        for (var i = 0; i < callCount; i++)
            if (Matches(i, owner, name))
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
        for (var i = 0; i < callCount; i++)
            if (calls[i].OwnerObject == obj && !calls[i].Cancelled)
            {
                calls[i].Cancelled = true;
                spentCalls++;
            }
        StopRoutinesOf(obj);
    }

    /// <summary>Runs every call that is due and resumes every routine that is ready.</summary>
    internal void RunFrame()
    {
        if (clock.TimeAsDouble >= nextScaledDue || clock.UnscaledTimeAsDouble >= nextUnscaledDue)
            RunDueCalls();
        if (spentCalls > 0 && spentCalls * SpentShare >= callCount)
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
        // Calls scheduled during the pass are appended after these and wait for the next frame.
        var count = callCount;
        for (var i = 0; i < count; i++)
        {
            // A call may schedule more and so move the array: the entry is taken again by index after each call.
            ref var call = ref calls[i];
            if (call.Cancelled)
                continue;
            if (Now(call.Unscaled) < call.Due)
            {
                NoteDue(call.Unscaled, call.Due);
                continue;
            }
            if (call.RepeatRate > 0)
            {
                call.Due += call.RepeatRate;
                NoteDue(call.Unscaled, call.Due);
            }
            else
            {
                call.Cancelled = true;
                spentCalls++;
            }
            var method = call.Method!;
            try
            {
                method();
            }
            catch (Exception e)
            {
                ref var failed = ref calls[i];
                failed.Name ??= NameOf(method);
                Log.Error($"Delayed call {failed.Name} of {failed.Owner.GetType().Name} failed: {e}");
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

    /// <summary>Drops the cancelled and spent calls, keeping the order of the rest.</summary>
    private void RecycleCancelledCalls()
    {
        spentCalls = 0;
        var kept = 0;
        for (var i = 0; i < callCount; i++)
        {
            if (calls[i].Cancelled)
                continue;
            // A call before the first dropped one stays where it is: the copy (its references each through the write
            // barrier) is skipped.
            if (kept != i)
                calls[kept] = calls[i];
            kept++;
        }
        Array.Clear(calls, kept, callCount - kept);
        callCount = kept;
    }

    private double Now(bool unscaled) => unscaled ? clock.UnscaledTimeAsDouble : clock.TimeAsDouble;

    private struct DelayedCall
    {
        public Component Owner;
        // The owner's object, kept so that forgetting an object's calls reads no component.
        public GameObject OwnerObject;
        public Action? Method;
        // Read from the delegate only when a call is looked for by name.
        public string? Name;
        public double Due;
        public float RepeatRate;
        public bool Unscaled;
        public bool Cancelled;
    }
}
