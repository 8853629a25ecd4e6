namespace Goldfront.Engine.Skeletal;

/// <summary>
/// The mix times of a rig: how long the animation state crossfades from one animation to the next, by default and
/// per pair. Set it up with the rig; the skeletons of a kind can share one.
/// </summary>
public sealed class AnimationStateData
{
    private readonly Dictionary<(Animation From, Animation To), float> mixes = [];

    public AnimationStateData(SkeletonData skeletonData)
    {
        ArgumentNullException.ThrowIfNull(skeletonData);
        SkeletonData = skeletonData;
    }

    public SkeletonData SkeletonData { get; }

    /// <summary>Seconds of crossfade between two animations without a mix of their own.</summary>
    public float DefaultMix { get; set; }

    /// <summary>Sets the crossfade from one animation to another by name; throws a <see cref="SkeletonException"/>
    /// when the rig lacks either.</summary>
    public void SetMix(string fromName, string toName, float duration) =>
        SetMix(Require(fromName), Require(toName), duration);

    public void SetMix(Animation from, Animation to, float duration)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        mixes[(from, to)] = MathF.Max(duration, 0f);
    }

    public float GetMix(Animation from, Animation to) => mixes.TryGetValue((from, to), out var duration) ? duration : DefaultMix;

    private Animation Require(string name) =>
        SkeletonData.FindAnimation(name) ?? throw new SkeletonException($"The skeleton \"{SkeletonData.Name}\" has no animation \"{name}\".");
}
