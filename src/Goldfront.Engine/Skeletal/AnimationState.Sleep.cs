namespace Goldfront.Engine.Skeletal;

// Sleeping: while no track waits to start and nothing is due (no event or pass end, no queued entry's start, no
// mix's end, no track's end), a frame only adds its time to the tracks and their mixes. The state then sleeps: its
// skeleton animation's system skips it, keeping the frames' times, and the time is added frame by frame in the same
// float arithmetic when somebody reads it, changes the state or the system wakes it, no later than the frame in
// which something could come due.
public sealed partial class AnimationState
{
    // (1 + 2^-24) to the powers of the frames a sleep may last and of the two roundings of a frame's time, rounded up.
    private const double GROWTH_OVER_SLEEP = 1.0 + SkeletonAnimationSystem.MAXIMUM_SLEEP_FRAMES / (double)(1 << 23);
    private const double GROWTH_OF_STEP = 1.0 + 1.0 / (1 << 22);

    // The animation whose system keeps the frame times while the state sleeps; null while awake.
    private SkeletonAnimation? sleeper;
    private long sleptThroughFrame;
    // Its system and clock, kept here: the game reads the times of sleeping skeletons many times a frame, and this
    // spares each read a look at the animation.
    private SkeletonAnimationSystem? sleeperSystem;
    private bool sleepsUnscaled;

    /// <summary>
    /// Goes to sleep after <paramref name="frame"/> when nothing but time can happen: gives how many more seconds of
    /// the clock the skeleton follows may pass (the frame time it adds summed) before a crossing, the start of a
    /// queued entry or the end of a track could be reached (infinity when none can); false when it stays awake.
    /// </summary>
    internal bool TrySleep(SkeletonAnimation owner, long frame, out double clockSpan)
    {
        clockSpan = 0;
        var scale = TimeScale;
        if (owing || !(scale >= 0f) || float.IsPositiveInfinity(scale))
            return false;
        var span = double.PositiveInfinity;
        for (var i = 0; i < trackCount; i++)
        {
            var current = tracks[i];
            if (current == null)
                continue;
            if (current.Delay > 0f)
                return false;
            var currentDue = MathF.Min(current.TrackEnd, current.Next?.Delay ?? float.PositiveInfinity);
            for (var entry = current; entry != null; entry = entry.MixingFrom)
            {
                var entryScale = entry.TimeScale;
                if (!entry.WasApplied || entry.EventsFromInclusive || !(entryScale >= 0f) || float.IsPositiveInfinity(entryScale))
                    return false;
                var due = entry == current ? MathF.Min(currentDue, entry.NextCrossing) : entry.NextCrossing;
                if (!TryNarrow(ref span, entry.RawTrackTime, due, (double)scale * entryScale))
                    return false;
                if (entry.MixingFrom == null)
                    continue;
                // The frame a mix ends is posed or marked, and the entry fading out leaves after it. The share
                // reaches 1 just when the time reaches the duration: a quotient of floats below 1 never rounds to 1.
                if (!(entry.MixDuration > 0f) || !TryNarrow(ref span, entry.RawMixTime, entry.MixDuration, scale))
                    return false;
            }
        }
        // Rounding of the clock's own sums, with room to spare.
        clockSpan = span * (1.0 - 1e-9) - 1e-6;
        if (!(clockSpan > 0.0))
            return false;
        sleeper = owner;
        sleeperSystem = owner.AdvancingSystem;
        sleepsUnscaled = owner.UseUnscaledTime;
        sleptThroughFrame = frame;
        return true;
    }

    /// <summary>Narrows <paramref name="span"/> to the clock seconds within which a time growing by the clock times
    /// <paramref name="rate"/>, rounded at each frame, surely stays below <paramref name="due"/>; false when it is
    /// not below now.</summary>
    private static bool TryNarrow(ref double span, float time, double due, double rate)
    {
        if (!(time < due) || !float.IsFinite(time))
            return false;
        if (rate > 0.0 && double.IsFinite(due))
            span = Math.Min(span, (due / GROWTH_OVER_SLEEP - time) / (rate * GROWTH_OF_STEP));
        return true;
    }

    /// <summary>Adds the time of the frames the system skipped since the state fell asleep (or last caught up).</summary>
    internal void CatchUp()
    {
        var owner = sleeper;
        if (owner == null)
            return;
        var system = sleeperSystem!;
        var through = system.FrameAdvancedThrough(owner);
        var unscaled = sleepsUnscaled;
        for (var frame = sleptThroughFrame + 1; frame <= through; frame++)
        {
            // As Update and the pass do it for a track with nothing due.
            var delta = system.DeltaOf(frame, unscaled) * TimeScale;
            for (var i = 0; i < trackCount; i++)
            {
                for (var entry = tracks[i]; entry != null; entry = entry.MixingFrom)
                {
                    entry.RawTrackTime += delta * entry.TimeScale;
                    entry.EventsFrom = entry.RawTrackTime;
                    if (entry.MixingFrom != null)
                        entry.RawMixTime += delta;
                }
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
        sleeperSystem!.OnWoken(owner);
        sleeperSystem = null;
    }
}
