namespace Goldfront.Engine.Animation;

/// <summary>One animated property of a clip: applies its value at a time.</summary>
public abstract class AnimationTrack
{
    /// <summary>The time of the last key; fixed once the track is made (a clip keeps its length).</summary>
    public abstract float Duration { get; }

    public abstract void Apply(float time);
}
