namespace Goldfront.Engine.Skeletal;

/// <summary>
/// Finds which events and pass ends an animation crosses while its time runs from one value to another.
/// Times are unwrapped (a looping animation's third pass begins at twice its duration): an event at time e of a
/// looping animation happens at e, e + d, e + 2d..., each exactly once, and a pass ends at d, 2d...
/// </summary>
internal static class EventPasses
{
    // A time scale of thousands on a short loop must not spin here: only the latest passes are reported.
    private const int MaximumPasses = 64;

    public static void Collect<TSink>(ReadOnlySpan<AnimationEvent> events, float duration, bool loop, float from,
        bool fromInclusive, float to, ref TSink sink) where TSink : struct, IEventSink
    {
        if (to < from || (to == from && !fromInclusive))
            return;
        var looping = loop && duration > 0f;
        int firstPass = 0, lastPass = 0;
        if (looping)
        {
            // A quotient rounds to the nearest float, so a time just past a pass's start can count as the pass before
            // and one just short of it as the pass itself: one pass more on each side, sorted by the exact test
            // below, keeps a key at a pass's very start or end from being skipped.
            firstPass = Math.Max((int)MathF.Floor(MathF.Max(from, 0f) / duration) - 1, 0);
            lastPass = (int)MathF.Floor(to / duration) + 1;
            firstPass = Math.Max(firstPass, lastPass - MaximumPasses + 1);
        }
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var offset = pass * duration;
            foreach (ref readonly var e in events)
            {
                var at = offset + e.Time;
                if (Crossed(at, from, fromInclusive, to))
                    sink.OnEvent(e);
            }
            if (duration > 0f && Crossed(offset + duration, from, fromInclusive, to))
                sink.OnComplete();
        }
    }

    /// <summary>
    /// A time after <paramref name="from"/> before which <see cref="Collect"/> from there reports nothing (infinity
    /// when nothing is left to report): until the time reaches it, a frame crosses nothing and the keys need no walk.
    /// It is the earliest key or pass end ahead, by the same float arithmetic as <see cref="Collect"/>, so it is
    /// never late; when that cannot be settled in a few passes it answers <paramref name="from"/>, walking every frame.
    /// </summary>
    public static float NextCrossing(ReadOnlySpan<AnimationEvent> events, float duration, bool loop, float from)
    {
        if (!(loop && duration > 0f))
            return EarliestInPass(events, duration, 0f, from);
        // From the pass before, as Collect may find a key there (see the rounding of the quotient there).
        var pass = Math.Max((int)MathF.Floor(MathF.Max(from, 0f) / duration) - 1, 0);
        var earliest = float.PositiveInfinity;
        for (var tried = 0; tried < 5; tried++, pass++)
        {
            var offset = pass * duration;
            // Keys are never before 0, so a pass that begins at or after the earliest found holds nothing earlier.
            if (offset >= earliest)
                return earliest;
            earliest = MathF.Min(earliest, EarliestInPass(events, duration, offset, from));
        }
        return from;
    }

    private static float EarliestInPass(ReadOnlySpan<AnimationEvent> events, float duration, float offset, float from)
    {
        var earliest = float.PositiveInfinity;
        foreach (ref readonly var e in events)
        {
            var at = offset + e.Time;
            if (at > from && at < earliest)
                earliest = at;
        }
        var end = offset + duration;
        if (duration > 0f && end > from && end < earliest)
            earliest = end;
        return earliest;
    }

    private static bool Crossed(float at, float from, bool fromInclusive, float to) =>
        at <= to && (at > from || (fromInclusive && at == from));
}
