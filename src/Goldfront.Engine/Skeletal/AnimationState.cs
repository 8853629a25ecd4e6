namespace Goldfront.Engine.Skeletal;

/// <summary>
/// Plays animations on numbered tracks and poses a skeleton from them. Track 0 usually carries the whole body and
/// higher tracks overlays: each track poses only what its animations key, over the tracks below it.
/// <para>Each track has a current entry, entries queued after it (<see cref="AddAnimation(int, string, bool, float)"/>)
/// and the entries it is fading in over. A new animation crossfades from the previous one over its
/// <see cref="TrackEntry.MixDuration"/> (from <see cref="AnimationStateData"/>); a property keyed only by the entry
/// fading out travels back to what the tracks below (or the set-up pose) give it. Properties no entry keys are left
/// alone, so bones and attachments set by game code stay as set.</para>
/// <para><see cref="Update"/> advances time; <see cref="Apply"/> poses the skeleton and raises the events and pass
/// ends crossed since the last apply, each exactly once. Entries fading out raise no events. Callbacks run after the
/// state has finished changing, so they may set, queue or clear animations and even apply again.</para>
/// </summary>
public sealed partial class AnimationState
{
    /// <summary>
    /// The entries a state makes when it is made. Crossfades keep entries alive while they fade, and a unit switching
    /// animations often (an archer drawing, holding and running) keeps up to about fifteen, so that a playing state
    /// never has to make one.
    /// </summary>
    private const int WARM_ENTRIES = 20;

    // An array rather than a list: every awake frame walks it, and the list would be one more object to fetch.
    private TrackEntry?[] tracks = new TrackEntry?[4];
    private int trackCount;
    private readonly Stack<TrackEntry> pool = new(WARM_ENTRIES);
    private readonly List<Notice> notices = new(16);
    private readonly List<TrackEntry> ended = new(8);
    private bool delivering;
    // Something waits in the notices (kept apart so that the many calls owing nothing look at this object alone).
    private bool owing;
    private Skeleton? deferredPose;
    // The current entry of each track as the last pass left it, null where the pass skipped the track: the pose that
    // waits shows these. An entry set or queued since stands in front of them or after them, so a game setting
    // animations between frames need not pose the frame it leaves first.
    private TrackEntry?[] shownHeads = new TrackEntry?[4];
    // An entry was set or queued since the pass while the pose waited.
    private bool changedSincePass;

    public AnimationState(AnimationStateData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        for (var i = 0; i < WARM_ENTRIES; i++)
            pool.Push(new TrackEntry(this));
    }

    public AnimationStateData Data { get; }

    /// <summary>Multiplies the time every track advances by; 0 holds the animations still.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            // Often set to what it is: that changes nothing, so a sleeping state sleeps on.
            if (value.Equals(timeScale))
                return;
            WakeUp();
            timeScale = value;
        }
    }

    private float timeScale = 1f;

    /// <summary>One more than the highest track ever used.</summary>
    public int TrackCount => trackCount;

    /// <summary>Raised for every event any current entry passes, after the entry's own callback.</summary>
    public event Action<TrackEntry, AnimationEvent>? Event;

    /// <summary>Raised whenever an entry reaches its animation's end, after the entry's own callback.</summary>
    public event Action<TrackEntry>? Complete;

    public TrackEntry? GetCurrent(int trackIndex) =>
        trackIndex >= 0 && trackIndex < trackCount ? tracks[trackIndex] : null;

    /// <summary>Plays the named animation on the track now, in place of what plays there and what is queued.</summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) =>
        SetAnimation(trackIndex, Require(animationName), loop);

    public TrackEntry SetAnimation(int trackIndex, Animation animation, bool loop)
    {
        var entry = SetCurrentAnimation(trackIndex, animation, loop);
        Deliver();
        return entry;
    }

    /// <summary>
    /// Queues the named animation after the last entry of the track. A <paramref name="delay"/> above 0 starts it
    /// that many seconds (of the previous entry's track time) after the previous entry began; 0 or below starts it
    /// so that its mix ends as the previous entry ends (its current pass, for a loop), earlier by -delay.
    /// On an empty track it starts after <paramref name="delay"/> seconds.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay) =>
        AddAnimation(trackIndex, Require(animationName), loop, delay);

    public TrackEntry AddAnimation(int trackIndex, Animation animation, bool loop, float delay)
    {
        ArgumentNullException.ThrowIfNull(animation);
        WakeUp();
        KeepPoseWaitingUnlessHooked();
        var last = Track(trackIndex);
        if (last != null)
            while (last.Next != null)
                last = last.Next;
        var entry = NewEntry(trackIndex, animation, loop, last);
        if (last == null)
        {
            SetCurrent(trackIndex, entry, 0f);
            entry.Delay = MathF.Max(delay, 0f);
        }
        else
        {
            last.Next = entry;
            entry.Delay = delay > 0f ? delay : StartAfter(last, entry.MixDuration, delay);
        }
        Deliver();
        return entry;
    }

    /// <summary>Fades the track out over <paramref name="mixDuration"/> seconds, back to the tracks below or the
    /// set-up pose, then leaves it empty.</summary>
    public TrackEntry SetEmptyAnimation(int trackIndex, float mixDuration)
    {
        var entry = SetCurrentAnimation(trackIndex, Animation.Empty, false);
        entry.MixDuration = MathF.Max(mixDuration, 0f);
        entry.TrackEnd = entry.MixDuration;
        Deliver();
        return entry;
    }

    /// <summary>Empties the track at once; the skeleton keeps the pose it has until something else poses it.</summary>
    public void ClearTrack(int trackIndex)
    {
        ClearTrackNow(trackIndex);
        Deliver();
    }

    public void ClearTracks()
    {
        for (var i = 0; i < trackCount; i++)
            ClearTrackNow(i);
        Deliver();
    }

    /// <summary>Advances every track by <paramref name="deltaTime"/> seconds (times the time scales), starting queued
    /// entries when their time comes and dropping entries that have faded out.</summary>
    public void Update(float deltaTime)
    {
        WakeUp();
        var delta = deltaTime * TimeScale;
        for (var i = 0; i < trackCount; i++)
        {
            var current = tracks[i];
            if (current == null)
                continue;
            var currentDelta = delta * current.TimeScale;
            if (current.Delay > 0f)
            {
                current.Delay -= currentDelta;
                if (current.Delay > 0f)
                    continue;
                currentDelta = -current.Delay;
                current.Delay = 0f;
            }
            var next = current.Next;
            if (next != null)
            {
                var overshoot = current.RawTrackTime + currentDelta - next.Delay;
                if (overshoot >= 0f)
                {
                    AdvanceMixingFrom(current, delta);
                    current.RawTrackTime += currentDelta;
                    var seconds = current.TimeScale > 0f ? overshoot / current.TimeScale : 0f;
                    current.Next = null;
                    next.Delay = 0f;
                    next.RawTrackTime += seconds * next.TimeScale;
                    SetCurrent(i, next, seconds);
                    continue;
                }
            }
            else if (current.MixingFrom == null && current.WasApplied && current.EventsFrom >= current.TrackEnd)
            {
                tracks[i] = null;
                AnnounceEnd(current);
                continue;
            }
            AdvanceMixingFrom(current, delta);
            current.RawTrackTime += currentDelta;
        }
        Deliver();
    }

    /// <summary>Poses the skeleton from every track, lowest first, and raises what was passed since the last apply.
    /// The world transform is not updated.</summary>
    public void Apply(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        WakeUp();
        if (skeleton.Data != Data.SkeletonData)
            throw new ArgumentException($"The skeleton of \"{skeleton.Data.Name}\" cannot play the animations of \"{Data.SkeletonData.Name}\".", nameof(skeleton));
        ApplyPose(skeleton, tracks);
        PassTracks();
        Deliver();
    }

    /// <summary>
    /// Raises what was passed since the last apply without posing; the pose waits until the skeleton is looked at (see
    /// <see cref="Skeleton.EnsurePosed"/>). A mix that has reached its end counts as shown, as a pose would have marked
    /// it, so the entry fading out leaves on the same frame whether or not anybody looks. With
    /// <paramref name="poseAtMixEnd"/> a mix's end is posed instead: false, having done nothing.
    /// </summary>
    internal bool TryPassWithoutPose(SkeletonAnimation animation, bool poseAtMixEnd)
    {
        for (var i = 0; i < trackCount; i++)
        {
            var current = tracks[i];
            if (current == null || current.Delay > 0f)
                continue;
            for (var entry = current; entry.MixingFrom != null; entry = entry.MixingFrom)
            {
                if (entry.MixDuration > 0f && MathF.Min(1f, entry.MixTime / entry.MixDuration) < 1f)
                    continue;
                if (poseAtMixEnd)
                    return false;
                entry.MixEndApplied = true;
            }
        }
        PassTracks();
        // Handlers may look at the skeleton: by then its pose is waiting to be applied. It mostly waits already.
        var skeleton = animation.Skeleton;
        if (deferredPose != skeleton)
        {
            deferredPose = skeleton;
            skeleton.DeferPose(animation);
        }
        Deliver();
        return true;
    }

    /// <summary>Poses the skeleton from the tracks as the last pass left them (see <see cref="shownHeads"/>), raising
    /// nothing: the pose that waited.</summary>
    internal void ApplyWaitingPose(Skeleton skeleton) => ApplyPose(skeleton, shownHeads);

    /// <summary>Poses the skeleton from the tracks starting at <paramref name="heads"/>, raising nothing.</summary>
    private void ApplyPose(Skeleton skeleton, TrackEntry?[] heads)
    {
        deferredPose = null;
        changedSincePass = false;
        skeleton.ResetWhatLeftToSetup();
        ResetKeyedToSetup(skeleton, heads);
        var blend = TimelineBlend.AccumulateOverSetup;
        for (var i = 0; i < trackCount; i++)
        {
            var current = heads[i];
            if (current == null || current.Delay > 0f)
                continue;
            if (blend == TimelineBlend.Accumulate)
                for (var entry = current; entry != null; entry = entry.MixingFrom)
                    entry.Animation.CaptureStart(skeleton);
            PoseEntry(skeleton, current, 1f, isCurrent: true, blend);
            blend = TimelineBlend.Accumulate;
        }
        skeleton.SettlePendingAttachments();
    }

    /// <summary>Collects what every track passed since the last apply or pass, lowest track first.</summary>
    private void PassTracks()
    {
        changedSincePass = false;
        for (var i = 0; i < trackCount; i++)
        {
            var current = tracks[i];
            var shown = current == null || current.Delay > 0f ? null : current;
            // Mostly the same entry as the last pass: a store only on a change spares the write barrier.
            if (shownHeads[i] != shown)
                shownHeads[i] = shown;
            if (shown != null)
                PassEntry(shown, isCurrent: true);
        }
    }

    /// <summary>Every property an entry keys starts from the set-up pose, so the frame's pose depends on the tracks alone.</summary>
    private void ResetKeyedToSetup(Skeleton skeleton, TrackEntry?[] heads)
    {
        for (var i = 0; i < trackCount; i++)
        {
            var current = heads[i];
            if (current == null || current.Delay > 0f)
                continue;
            for (var entry = current; entry != null; entry = entry.MixingFrom)
                entry.Animation.ResetToSetup(skeleton);
        }
    }

    private void PoseDeferred()
    {
        var skeleton = deferredPose;
        deferredPose = null;
        skeleton?.EnsurePosed();
    }

    /// <summary>
    /// Before an entry is set or queued: the pose that waits shows the entries the last pass left, which stay on their
    /// tracks (see <see cref="shownHeads"/>), and what it leaves keyed is posed again from them. A pose hook poses from
    /// the game's state of the moment, though, so a hooked skeleton is posed now, as before any change.
    /// </summary>
    private void KeepPoseWaitingUnlessHooked()
    {
        if (deferredPose == null)
            return;
        if (deferredPose.PoseWaitsOnHook)
            PoseDeferred();
        else
            changedSincePass = true;
    }

    /// <summary>A pose hook is being added: a waiting pose older than the tracks is applied first, without it, as it
    /// would have been when they changed.</summary>
    internal void BeforePoseHookAdded()
    {
        if (changedSincePass)
            PoseDeferred();
    }

    private void PoseEntry(Skeleton skeleton, TrackEntry entry, float share, bool isCurrent, TimelineBlend blend)
    {
        var mix = 1f;
        var from = entry.MixingFrom;
        if (from != null)
        {
            mix = entry.MixDuration > 0f ? MathF.Min(1f, entry.MixTime / entry.MixDuration) : 1f;
            PoseEntry(skeleton, from, share * (1f - mix), isCurrent: false, blend);
            if (mix >= 1f)
                entry.MixEndApplied = true;
        }
        entry.Animation.Accumulate(skeleton, entry.AnimationTime, share * mix * entry.Alpha, withAttachments: isCurrent, blend);
    }

    private void PassEntry(TrackEntry entry, bool isCurrent)
    {
        if (entry.MixingFrom != null)
            PassEntry(entry.MixingFrom, isCurrent: false);
        // Most frames cross no event and no pass end: the keys are walked only once the next crossing is reached (or
        // the time went back).
        var to = entry.RawTrackTime;
        if (to >= entry.NextCrossing || to < entry.EventsFrom)
        {
            var sink = new NoticeSink(this, entry, isCurrent);
            var animation = entry.Animation;
            EventPasses.Collect(animation.Events, animation.Duration, entry.Loop, entry.EventsFrom,
                entry.EventsFromInclusive, to, ref sink);
            entry.NextCrossing = EventPasses.NextCrossing(animation.Events, animation.Duration, entry.Loop, to);
        }
        entry.EventsFrom = to;
        entry.EventsFromInclusive = false;
        entry.WasApplied = true;
    }

    internal void Announce(NoticeKind kind, TrackEntry entry, in AnimationEvent animationEvent)
    {
        notices.Add(new Notice(kind, entry, animationEvent));
        owing = true;
    }

    private TrackEntry SetCurrentAnimation(int trackIndex, Animation animation, bool loop)
    {
        ArgumentNullException.ThrowIfNull(animation);
        WakeUp();
        KeepPoseWaitingUnlessHooked();
        var current = Track(trackIndex);
        if (current != null)
        {
            DropQueued(current);
            if (!current.WasApplied)
            {
                // It was never shown: drop it, and fade from what it was fading from.
                tracks[trackIndex] = current.MixingFrom;
                current.MixingFrom = null;
                AnnounceEnd(current);
                current = tracks[trackIndex];
            }
        }
        var entry = NewEntry(trackIndex, animation, loop, current);
        SetCurrent(trackIndex, entry, 0f);
        return entry;
    }

    private void SetCurrent(int trackIndex, TrackEntry entry, float mixTime)
    {
        var from = tracks[trackIndex];
        tracks[trackIndex] = entry;
        entry.MixingFrom = from;
        entry.MixTime = mixTime;
        if (from != null)
            from.Next = null;
    }

    private void AdvanceMixingFrom(TrackEntry to, float delta)
    {
        var from = to.MixingFrom;
        if (from == null)
            return;
        AdvanceMixingFrom(from, delta);
        from.RawTrackTime += delta * from.TimeScale;
        to.RawMixTime += delta;
        // Dropped only after a frame at the mix's end was shown (or would have been, had anybody looked), so what it
        // alone keyed has gone back.
        if (to.MixTime >= to.MixDuration && to.MixEndApplied)
        {
            deferredPose?.NoteLeftWhilePoseWaited(from.Animation);
            to.MixingFrom = from.MixingFrom;
            from.MixingFrom = null;
            AnnounceEnd(from);
        }
    }

    private void ClearTrackNow(int trackIndex)
    {
        var current = GetCurrent(trackIndex);
        if (current == null)
            return;
        WakeUp();
        PoseDeferred();
        tracks[trackIndex] = null;
        DropQueued(current);
        for (var entry = current; entry != null;)
        {
            var older = entry.MixingFrom;
            entry.MixingFrom = null;
            AnnounceEnd(entry);
            entry = older;
        }
    }

    private void DropQueued(TrackEntry entry)
    {
        var queued = entry.Next;
        entry.Next = null;
        while (queued != null)
        {
            var after = queued.Next;
            queued.Next = null;
            AnnounceEnd(queued);
            queued = after;
        }
    }

    /// <summary>The track time of <paramref name="last"/> at which an entry queued after it with no positive delay
    /// begins: its mix ends where the last entry's animation (or its current pass) ends.</summary>
    private static float StartAfter(TrackEntry last, float mixDuration, float delay)
    {
        var duration = last.AnimationEnd;
        var played = last.RawTrackTime;
        if (duration <= 0f)
            return played;
        var end = last.Loop ? duration * (1f + MathF.Floor(played / duration)) : duration;
        return MathF.Max(end - mixDuration + delay, played);
    }

    private void AnnounceEnd(TrackEntry entry)
    {
        if (entry.IsEnding)
            return;
        entry.IsEnding = true;
        notices.Add(new Notice(NoticeKind.End, entry, default));
        ended.Add(entry);
        owing = true;
    }

    private TrackEntry NewEntry(int trackIndex, Animation animation, bool loop, TrackEntry? last)
    {
        var entry = pool.Count > 0 ? pool.Pop() : new TrackEntry(this);
        entry.Begin(trackIndex, animation, loop, last == null ? 0f : Data.GetMix(last.Animation, animation));
        return entry;
    }

    private TrackEntry? Track(int trackIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        if (trackIndex >= tracks.Length)
        {
            var length = Math.Max(trackIndex + 1, tracks.Length * 2);
            Array.Resize(ref tracks, length);
            Array.Resize(ref shownHeads, length);
        }
        trackCount = Math.Max(trackCount, trackIndex + 1);
        return tracks[trackIndex];
    }

    private Animation Require(string animationName) =>
        Data.SkeletonData.FindAnimation(animationName)
        ?? throw new SkeletonException($"The skeleton \"{Data.SkeletonData.Name}\" has no animation \"{animationName}\".");

    /// <summary>Runs the callbacks owed, including any that they cause, then returns ended entries to the pool.</summary>
    private void Deliver()
    {
        // Most calls owe nothing: every skeleton passes every frame, and few passes cross an event.
        if (delivering || !owing)
            return;
        delivering = true;
        try
        {
            for (var i = 0; i < notices.Count; i++)
            {
                var notice = notices[i];
                switch (notice.Kind)
                {
                    case NoticeKind.Event:
                        notice.Entry.RaiseEvent(notice.Event);
                        Event?.Invoke(notice.Entry, notice.Event);
                        break;
                    case NoticeKind.Complete:
                        notice.Entry.RaiseComplete();
                        Complete?.Invoke(notice.Entry);
                        break;
                    default:
                        notice.Entry.RaiseEnd();
                        break;
                }
            }
        }
        finally
        {
            notices.Clear();
            foreach (var entry in ended)
            {
                entry.Recycle();
                pool.Push(entry);
            }
            ended.Clear();
            owing = false;
            delivering = false;
        }
    }

    private readonly struct NoticeSink(AnimationState state, TrackEntry entry, bool withEvents) : IEventSink
    {
        public void OnEvent(in AnimationEvent animationEvent)
        {
            if (withEvents)
                state.Announce(NoticeKind.Event, entry, animationEvent);
        }

        public void OnComplete() => state.Announce(NoticeKind.Complete, entry, default);
    }
}
