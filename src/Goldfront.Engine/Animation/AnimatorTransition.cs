namespace Goldfront.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to <see cref="To"/>. It is taken when all its conditions hold and, if it
/// has an exit time, once the state's normalised time has reached it. A transition with no conditions waits for the
/// end of the state (exit time 1). Transitions are immediate; the triggers they wait for are used up when taken.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = [];

    internal AnimatorTransition(AnimatorState? from, AnimatorState to)
    {
        From = from;
        To = to;
    }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public bool HasExitTime { get; private set; }

    public float ExitTime { get; private set; } = 1f;

    public AnimatorTransition OnTrigger(string trigger)
    {
        conditions.Add(new AnimatorCondition(trigger, IsTrigger: true, Value: true));
        return this;
    }

    public AnimatorTransition WhenBool(string parameter, bool value)
    {
        conditions.Add(new AnimatorCondition(parameter, IsTrigger: false, value));
        return this;
    }

    /// <summary>Waits until the state's normalised time reaches <paramref name="normalizedTime"/>.</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    internal bool WaitsForExitTime => HasExitTime || conditions.Count == 0;
}
