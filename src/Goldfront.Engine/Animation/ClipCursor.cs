using Goldfront.Engine.Diagnostics;

namespace Goldfront.Engine.Animation;

/// <summary>
/// Where playback of one clip stands: passes of a looping clip, the time within the pass, and the events passed.
/// Each pass covers its events from its start up to and including its end, so an event at the very end of a clip
/// played once fires, and events of a looping clip fire once per pass, even when one frame crosses several passes.
/// </summary>
internal sealed class ClipCursor
{
    private const int MostPassesPerAdvance = 64;

    private float local;
    private int passes;
    private int version;

    public AnimationClip? Clip { get; private set; }

    /// <summary>A clip-less state or an empty clip still lasts a moment, so normalised time keeps meaning.</summary>
    public float Length => Clip is { Length: > 0f } clip ? clip.Length : Clip == null ? 1f : 1f / 60f;

    public bool Loops => Clip?.Loop ?? false;

    /// <summary>Passes done plus the fraction of this one; it grows past 1 for a clip played once, too.</summary>
    public float NormalizedTime => passes + local / Length;

    /// <summary>The time within the clip to sample.</summary>
    public float SampleTime => Loops ? local : MathF.Min(local, Length);

    public bool Ended => !Loops && local >= Length;

    public void Start(AnimationClip? clip, float normalizedTime)
    {
        Clip = clip;
        version++;
        var t = MathF.Max(normalizedTime, 0f);
        if (Loops)
        {
            passes = (int)MathF.Floor(t);
            local = (t - passes) * Length;
        }
        else
        {
            passes = 0;
            local = t * Length;
        }
    }

    public void Sample() => Clip?.Sample(SampleTime);

    /// <summary>Moves on by <paramref name="delta"/> seconds of clip time, firing the events passed. Stops early when an
    /// event's callback starts another clip on this cursor.</summary>
    public void Advance(float delta)
    {
        if (!(delta > 0f))
            return;
        var clip = Clip;
        var length = Length;
        var started = version;
        if (!Loops)
        {
            var from = local;
            local += delta;
            if (clip != null && from < length)
                Fire(clip, from, MathF.Min(local, length), includeEnd: local >= length, started);
            return;
        }
        var remaining = delta;
        for (var pass = 0; pass < MostPassesPerAdvance && remaining > 0f; pass++)
        {
            var from = local;
            if (from + remaining < length)
            {
                local = from + remaining;
                if (clip != null)
                    Fire(clip, from, local, includeEnd: false, started);
                return;
            }
            remaining -= length - from;
            local = 0f;
            passes++;
            if (clip != null && !Fire(clip, from, length, includeEnd: true, started))
                return;
        }
        local = remaining % length;
    }

    /// <summary>Fires the events in [from, to) (or [from, to]); false when a callback restarted the cursor.</summary>
    private bool Fire(AnimationClip clip, float from, float to, bool includeEnd, int started)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time < from)
                continue;
            if (e.Time > to || (e.Time == to && !includeEnd))
                break;
            try
            {
                e.Callback();
            }
            catch (Exception ex)
            {
                Log.Error($"Animation event {e.Name} at {e.Time} s of {clip.Name} failed: {ex}");
            }
            if (version != started)
                return false;
        }
        return true;
    }
}
