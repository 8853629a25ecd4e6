using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;

namespace Goldfront.Engine.Animation;

/// <summary>
/// A small state machine for scenery and interface animation: named states playing clips, transitions on triggers,
/// flags and exit times, a speed, and the clips' events. Each Update (scaled time, or real time with
/// <see cref="UseUnscaledTime"/>) the current state advances and fires its events, then the first transition whose
/// conditions hold is taken (transitions from any state first), and the current state's clip is applied.
/// The first state added is the default one, entered when the animator is first used and again after it was disabled.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> fromAnyState = [];
    private readonly Dictionary<string, bool> flags = [];
    private readonly HashSet<string> triggers = [];
    private readonly ClipCursor cursor = new();
    private AnimatorState? current;

    public float Speed { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    /// <summary>False after <see cref="StopPlayback"/> until the next <see cref="Play"/>.</summary>
    public bool IsPlaying { get; private set; } = true;

    public AnimatorState? DefaultState { get; set; }

    public IReadOnlyList<AnimatorState> States => states;

    public AnimatorState? CurrentState
    {
        get
        {
            EnterDefaultIfIdle();
            return current;
        }
    }

    /// <summary>The current state's name, or "" without states.</summary>
    public string CurrentStateName => CurrentState?.Name ?? "";

    /// <summary>Passes of the current state plus the fraction of this pass (grows past 1 for a state played once).</summary>
    public float NormalizedTime
    {
        get
        {
            EnterDefaultIfIdle();
            return current == null ? 0f : cursor.NormalizedTime;
        }
    }

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        if (FindState(name) != null)
            throw new InvalidOperationException($"The animator on {GameObject.Name} already has a state {name}.");
        var state = new AnimatorState(name, clip);
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var state in states)
            if (state.Name == name)
                return state;
        return null;
    }

    public bool HasState(string name) => FindState(name) != null;

    public AnimatorTransition AddTransition(string from, string to) =>
        RequireState(from).AddTransition(new AnimatorTransition(RequireState(from), RequireState(to)));

    /// <summary>A transition taken from whatever state is current, the target itself included (it restarts).</summary>
    public AnimatorTransition AddTransitionFromAnyState(string to)
    {
        var transition = new AnimatorTransition(null, RequireState(to));
        fromAnyState.Add(transition);
        return transition;
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public void SetBool(string name, bool value) => flags[name] = value;

    public bool GetBool(string name) => flags.TryGetValue(name, out var value) && value;

    public bool IsInState(string name) => CurrentState?.Name == name;

    /// <summary>Enters the state at once from the given normalised time and resumes playback. An unknown state is
    /// logged and ignored.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = FindState(stateName);
        if (state == null)
        {
            Log.Warning($"The animator on {GameObject.Name} has no state {stateName}.");
            return;
        }
        IsPlaying = true;
        Enter(state, normalizedTime);
    }

    /// <summary>Holds the current pose; <see cref="Play"/> resumes.</summary>
    public void StopPlayback() => IsPlaying = false;

    protected override void Update()
    {
        if (!IsPlaying)
            return;
        EnterDefaultIfIdle();
        if (current == null)
            return;
        var dt = UseUnscaledTime ? Runtime.Time.UnscaledDeltaTime : Runtime.Time.FrameDeltaTime;
        var playing = current;
        cursor.Advance(dt * Speed * playing.Speed);
        if (current == playing)
            TakeTransition();
        cursor.Sample();
    }

    protected override void OnDisable()
    {
        current = null;
        triggers.Clear();
    }

    // Indexed loops: a foreach over the read-only lists would box an enumerator every frame.
    private void TakeTransition()
    {
        for (var i = 0; i < fromAnyState.Count; i++)
            if (Allows(fromAnyState[i]))
            {
                Take(fromAnyState[i]);
                return;
            }
        var transitions = current!.Transitions;
        for (var i = 0; i < transitions.Count; i++)
            if (Allows(transitions[i]))
            {
                Take(transitions[i]);
                return;
            }
    }

    private bool Allows(AnimatorTransition transition)
    {
        if (transition.WaitsForExitTime && cursor.NormalizedTime < transition.ExitTime)
            return false;
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            var holds = condition.IsTrigger ? triggers.Contains(condition.Parameter) : GetBool(condition.Parameter) == condition.Value;
            if (!holds)
                return false;
        }
        return true;
    }

    private void Take(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
            if (condition.IsTrigger)
                triggers.Remove(condition.Parameter);
        Enter(transition.To, 0f);
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        current = state;
        cursor.Start(state.Clip, normalizedTime);
        cursor.Sample();
    }

    private void EnterDefaultIfIdle()
    {
        if (current == null && DefaultState != null)
            Enter(DefaultState, 0f);
    }

    private AnimatorState RequireState(string name) =>
        FindState(name) ?? throw new InvalidOperationException($"The animator on {GameObject.Name} has no state {name}.");
}
