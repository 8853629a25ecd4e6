namespace Goldfront.Engine.Skeletal;

/// <summary>
/// One animation playing (or queued) on a track of an <see cref="AnimationState"/>, with its own loop flag, time
/// scale, alpha and mix. Entries are pooled by their state: after an entry's <see cref="End"/> has been raised it is
/// reused for a later animation, so do not keep one past its end.
/// </summary>
public sealed class TrackEntry
{
    // Reading a time catches a sleeping state up; changing what times the entry wakes it (see AnimationState.Sleep).
    private readonly AnimationState state;
    private float trackTime;

    internal TrackEntry(AnimationState state) => this.state = state;

    public Animation Animation { get; private set; } = Animation.Empty;

    public int TrackIndex { get; private set; }

    public bool Loop
    {
        get => loop;
        set
        {
            state.WakeUp();
            loop = value;
            NextCrossing = float.NegativeInfinity;
        }
    }

    private bool loop;

    /// <summary>Multiplies the time this entry advances by (on top of the state's time scale).</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            // Often set to what it is: that changes nothing, so a sleeping state sleeps on.
            if (value.Equals(timeScale))
                return;
            state.WakeUp();
            timeScale = value;
        }
    }

    private float timeScale = 1f;

    /// <summary>How strongly the entry poses the skeleton over the tracks below (1: wholly).</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>For a queued entry: the track time of the entry before it at which it begins. For the current entry:
    /// the seconds it still waits before it begins.</summary>
    public float Delay
    {
        get => delay;
        set
        {
            state.WakeUp();
            delay = value;
        }
    }

    private float delay;

    /// <summary>
    /// Seconds this entry has played, scaled by its time scale. Setting it jumps there: events from the new time on
    /// are raised as they are reached, none of those skipped.
    /// </summary>
    public float TrackTime
    {
        get
        {
            state.CatchUp();
            return trackTime;
        }
        set
        {
            state.WakeUp();
            trackTime = value;
            EventsFrom = value;
            EventsFromInclusive = true;
            NextCrossing = float.NegativeInfinity;
        }
    }

    /// <summary>Seconds over which this entry fades in over the entry it replaces (and that one fades out).</summary>
    public float MixDuration
    {
        get => mixDuration;
        set
        {
            state.WakeUp();
            mixDuration = value;
        }
    }

    private float mixDuration;

    /// <summary>Seconds of the mix done so far.</summary>
    public float MixTime
    {
        get
        {
            state.CatchUp();
            return mixTime;
        }
        set
        {
            state.WakeUp();
            mixTime = value;
        }
    }

    private float mixTime;

    /// <summary>The entry queued to follow this one, or null.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>The entry this one is fading in over, or null.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>Where the shown pose stands within the animation: the track time wrapped for a loop, held at the end
    /// otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            state.CatchUp();
            return Animation.SampleTime(trackTime, Loop);
        }
    }

    public float AnimationEnd => Animation.Duration;

    /// <summary>True once the animation has played to its end at least once.</summary>
    public bool IsComplete
    {
        get
        {
            state.CatchUp();
            return trackTime >= Animation.Duration;
        }
    }

    /// <summary>Raised each time the animation reaches its end (every pass of a loop).</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised once, when the entry leaves its track for good (replaced and faded out, cleared, or dropped from
    /// the queue); the entry is reused afterwards.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>Raised for each event key the animation passes while this entry is its track's current one.</summary>
    public event Action<TrackEntry, AnimationEvent>? Event;

    internal float RawTrackTime
    {
        get => trackTime;
        set => trackTime = value;
    }

    internal float RawMixTime
    {
        get => mixTime;
        set => mixTime = value;
    }

    /// <summary>When the track ends by itself (an empty animation's fade); otherwise never.</summary>
    internal float TrackEnd { get; set; }

    // Events and pass ends already raised lie at or before this track time (at it only when not inclusive).
    internal float EventsFrom { get; set; }
    internal bool EventsFromInclusive { get; set; }

    /// <summary>The track time from which the next event or pass end can be reported (see
    /// <see cref="EventPasses.NextCrossing"/>); minus infinity when it must be found again.</summary>
    internal float NextCrossing { get; set; }

    internal bool WasApplied { get; set; }

    /// <summary>The mix reached its end and was applied so: the entry faded out may now be dropped.</summary>
    internal bool MixEndApplied { get; set; }

    /// <summary>Its end has been announced; it goes back to the pool once the announcements are delivered.</summary>
    internal bool IsEnding { get; set; }

    internal void Begin(int trackIndex, Animation animation, bool loop, float mixDuration)
    {
        Animation = animation;
        TrackIndex = trackIndex;
        Loop = loop;
        TimeScale = 1f;
        Alpha = 1f;
        Delay = 0f;
        trackTime = 0f;
        EventsFrom = 0f;
        EventsFromInclusive = true;
        NextCrossing = float.NegativeInfinity;
        MixDuration = mixDuration;
        MixTime = 0f;
        TrackEnd = float.MaxValue;
        WasApplied = false;
        MixEndApplied = false;
        IsEnding = false;
        Next = null;
        MixingFrom = null;
    }

    internal void Recycle()
    {
        Animation = Animation.Empty;
        Next = null;
        MixingFrom = null;
        Complete = null;
        End = null;
        Event = null;
    }

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEnd() => End?.Invoke(this);

    internal void RaiseEvent(in AnimationEvent animationEvent) => Event?.Invoke(this, animationEvent);

    public override string ToString() => Animation.Name;
}
