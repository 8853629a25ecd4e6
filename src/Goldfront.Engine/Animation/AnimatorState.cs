namespace Goldfront.Engine.Animation;

/// <summary>A named state of an <see cref="Animator"/>: the clip it plays (or none), at its own speed.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = [];

    internal AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; set; }

    /// <summary>A factor on the animator's speed while in this state.</summary>
    public float Speed { get; set; } = 1f;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    internal AnimatorTransition AddTransition(AnimatorTransition transition)
    {
        transitions.Add(transition);
        return transition;
    }
}
