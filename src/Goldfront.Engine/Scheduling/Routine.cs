using System.Collections;

namespace Goldfront.Engine.Scheduling;

/// <summary>
/// A running routine: an iterator the loop resumes once a frame after the updates, or when what it yielded is over.
/// Yield null for the next frame, a <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
/// <see cref="WaitUntil"/>, <see cref="WaitWhile"/>, an <see cref="IWaitable"/>, another routine, or a nested iterator.
/// </summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Core.Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Core.Component Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal double WakeTime { get; set; }
    internal bool WakeUnscaled { get; set; }
    internal object? Waiting { get; set; }

    internal void Stop()
    {
        IsDone = true;
        stack.Clear();
        Waiting = null;
    }

    /// <summary>Runs the routine to its next yield; returns false once it has finished.</summary>
    internal bool Step(Time.GameClock clock)
    {
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            var yielded = top.Current;
            switch (yielded)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case WaitForSeconds wait:
                    WakeTime = clock.TimeAsDouble + wait.Seconds;
                    WakeUnscaled = false;
                    Waiting = wait;
                    return true;
                case WaitForSecondsRealtime wait:
                    WakeTime = clock.UnscaledTimeAsDouble + wait.Seconds;
                    WakeUnscaled = true;
                    Waiting = wait;
                    return true;
                default:
                    Waiting = yielded;
                    return true;
            }
        }
        IsDone = true;
        return false;
    }

    /// <summary>Whether what the routine waits on is over, so it may run again this frame.</summary>
    internal bool Ready(Time.GameClock clock) => Waiting switch
    {
        null => true,
        WaitForSeconds => clock.TimeAsDouble >= WakeTime,
        WaitForSecondsRealtime => clock.UnscaledTimeAsDouble >= WakeTime,
        WaitUntil until => until.Condition(),
        WaitWhile whileTrue => !whileTrue.Condition(),
        IWaitable waitable => waitable.IsDone,
        _ => true,
    };
}
