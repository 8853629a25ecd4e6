namespace Goldfront.Engine.Skeletal;

// Sleeping: while every track plays a single entry (no mix, no wait before it starts) and nothing is due, a frame
// only adds its time to each track. The state then sleeps: its skeleton animation's system skips it, keeping the
// frames' times, and the time is added frame by frame in the same float arithmetic when somebody reads it, changes
// the state or the system wakes it, no later than the frame in which a crossing could come due.
public sealed partial class AnimationState
{
    // (1 + 2^-24) to the powers of the frames a sleep may last and of the two roundings of a frame's time, rounded up.
    private const double GROWTH_OVER_SLEEP = 1.0 + SkeletonAnimationSystem.MAXIMUM_SLEEP_FRAMES / (double)(1 << 23);
    private const double GROWTH_OF_STEP = 1.0 + 1.0 / (1 << 22);

    // The animation whose system keeps the frame times while the state sleeps; null while awake.
    private SkeletonAnimation? sleeper;
    private long sleptThroughFrame;

    internal bool IsAsleep => sleeper != null;

    /// <summary>
    /// Goes to sleep after <paramref name="frame"/> when nothing but time can happen: gives how many more seconds of
    /// the clock the skeleton follows may pass (the frame time it adds summed) before a crossing, the start of a
    /// queued entry or the end of a track could be reached (infinity when none can); false when it stays awake.
    /// </summary>
    internal bool TrySleep(SkeletonAnimation owner, long frame, out double clockSpan)
    {
        clockSpan = 0;
        var scale = TimeScale;
        if (notices.Count > 0 || ended.Count > 0 || !(scale >= 0f) || float.IsPositiveInfinity(scale))
            return false;
        var span = double.PositiveInfinity;
        for (var i = 0; i < tracks.Count; i++)
        {
            var current = tracks[i];
            if (current == null)
                continue;
            var entryScale = current.TimeScale;
            if (current.Delay > 0f || current.MixingFrom != null || !current.WasApplied || current.EventsFromInclusive
                || !(entryScale >= 0f) || float.IsPositiveInfinity(entryScale))
                return false;
            var time = current.RawTrackTime;
            var due = MathF.Min(current.NextCrossing, current.TrackEnd);
            if (current.Next != null)
                due = MathF.Min(due, current.Next.Delay);
            if (!(time < due) || !float.IsFinite(time))
                return false;
            var rate = (double)scale * entryScale;
            if (rate > 0.0 && float.IsFinite(due))
                span = Math.Min(span, (due / GROWTH_OVER_SLEEP - time) / (rate * GROWTH_OF_STEP));
        }
        // Rounding of the clock's own sums, with room to spare.
        clockSpan = span * (1.0 - 1e-9) - 1e-6;
        if (!(clockSpan > 0.0))
            return false;
        sleeper = owner;
        sleptThroughFrame = frame;
        return true;
    }

    /// <summary>Adds the time of the frames the system skipped since the state fell asleep (or last caught up).</summary>
    internal void CatchUp()
    {
        var owner = sleeper;
        if (owner == null)
            return;
        var system = owner.System!;
        var through = system.FrameAdvancedThrough(owner);
        var unscaled = owner.UseUnscaledTime;
        for (var frame = sleptThroughFrame + 1; frame <= through; frame++)
        {
            // As Update and the pass do it for a track that plays a single entry.
            var delta = system.DeltaOf(frame, unscaled) * TimeScale;
            for (var i = 0; i < tracks.Count; i++)
            {
                var current = tracks[i];
                if (current == null)
                    continue;
                current.RawTrackTime += delta * current.TimeScale;
                current.EventsFrom = current.RawTrackTime;
            }
        }
        if (through > sleptThroughFrame)
            sleptThroughFrame = through;
    }

    /// <summary>Catches up and wakes: the system advances the state every frame again.</summary>
    internal void WakeUp()
    {
        var owner = sleeper;
        if (owner == null)
            return;
        CatchUp();
        sleeper = null;
        owner.System!.OnWoken(owner);
    }
}
