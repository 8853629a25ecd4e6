namespace Goldfront.Engine.Animation;

/// <summary>
/// A property driven through a setter from keys: linearly between keys, or holding each key until the next when
/// <see cref="Stepped"/>. Before the first key the first value holds, after the last key the last.
/// </summary>
public abstract class KeyframeTrack<T> : AnimationTrack
{
    private readonly Keyframe<T>[] keys;
    private readonly Action<T> setter;
    private int segment;

    protected KeyframeTrack(Action<T> setter, params Keyframe<T>[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A track needs at least one key.", nameof(keys));
        this.setter = setter;
        this.keys = [.. keys];
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public bool Stepped { get; init; }

    public IReadOnlyList<Keyframe<T>> Keys => keys;

    public override float Duration => keys[^1].Time;

    public override void Apply(float time) => setter(Evaluate(time));

    public T Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        // Playback mostly moves forward a little, so start from the segment found last time.
        if (segment >= keys.Length - 1 || keys[segment].Time > time)
            segment = 0;
        while (keys[segment + 1].Time <= time)
            segment++;
        var a = keys[segment];
        if (Stepped)
            return a.Value;
        var b = keys[segment + 1];
        return Interpolate(a.Value, b.Value, (time - a.Time) / (b.Time - a.Time));
    }

    protected abstract T Interpolate(T a, T b, float t);
}
