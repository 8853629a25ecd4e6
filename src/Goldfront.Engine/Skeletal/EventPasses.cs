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
            firstPass = (int)MathF.Floor(MathF.Max(from, 0f) / duration);
            lastPass = (int)MathF.Floor(to / duration);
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

    private static bool Crossed(float at, float from, bool fromInclusive, float to) =>
        at <= to && (at > from || (fromInclusive && at == from));
}
