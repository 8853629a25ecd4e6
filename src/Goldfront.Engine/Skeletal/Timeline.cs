namespace Goldfront.Engine.Skeletal;

/// <summary>
/// Keys over time for one property of a skeleton. Timelines are made with an animation and never change, so one
/// animation can be applied to many skeletons and shared between animations.
/// </summary>
public abstract class Timeline
{
    private readonly float[] times;

    private protected Timeline(float[] times, bool keysMayShareTime = false)
    {
        if (times.Length == 0)
            throw new ArgumentException("A timeline needs at least one key.");
        for (var i = 0; i < times.Length; i++)
        {
            if (!float.IsFinite(times[i]) || times[i] < 0f)
                throw new ArgumentException($"Key {i} has the time {times[i]}; times are finite and not negative.");
            if (i > 0 && (times[i] < times[i - 1] || (times[i] == times[i - 1] && !keysMayShareTime)))
                throw new ArgumentException($"Key {i} at {times[i]} s does not come after key {i - 1}; keys run forward in time.");
        }
        this.times = times;
    }

    public int KeyCount => times.Length;

    public float FirstKeyTime => times[0];

    public float LastKeyTime => times[^1];

    internal abstract void Apply(Skeleton skeleton, float time, float alpha, TimelineBlend blend);

    /// <summary>The last key at or before <paramref name="time"/>, or -1 before the first key.</summary>
    private protected int KeyAt(float time)
    {
        int low = 0, high = times.Length - 1;
        if (time < times[0])
            return -1;
        if (time >= times[high])
            return high;
        while (low < high)
        {
            var mid = (low + high + 1) >> 1;
            if (times[mid] <= time)
                low = mid;
            else
                high = mid - 1;
        }
        return low;
    }

    /// <summary>How far from key <paramref name="key"/> toward the next the value has travelled, through the key's curve.</summary>
    private protected float Progress(Skeleton skeleton, int key, float time, in Curve curve)
    {
        if (key + 1 >= times.Length)
            return 0f;
        var start = times[key];
        return skeleton.Curves.Evaluate(curve, (time - start) / (times[key + 1] - start));
    }

    private protected static float[] TimesOf<T>(IReadOnlyList<T> keys, Func<T, float> time)
    {
        var result = new float[keys.Count];
        for (var i = 0; i < result.Length; i++)
            result[i] = time(keys[i]);
        return result;
    }
}
