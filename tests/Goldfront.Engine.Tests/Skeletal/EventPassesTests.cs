using Goldfront.Engine.Skeletal;

namespace Goldfront.Engine.Tests.Skeletal;

public class EventPassesTests
{
    private static readonly EventData Hit = TestRig.Build().FindEvent("Hit")!;

    /// <summary>
    /// From any time, walking the keys up to just before the next crossing reports nothing, and something lies at it.
    /// Times are swept the way frames add up and also set on the keys and pass ends themselves, where the float
    /// arithmetic decides.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f }, 1f, true)]
    [InlineData(new[] { 0f, 0.2f, 0.2f, 0.6f }, 0.6f, true)]     // keys at the start, together and at the end
    [InlineData(new float[0], 0.7f, true)]                       // only pass ends
    [InlineData(new[] { 0.1f, 0.3f }, 0.1f / 3f, true)]          // a loop shorter than some frames, keys beyond it
    [InlineData(new[] { 0.2f, 0.9f }, 1f, false)]
    [InlineData(new[] { 0.3f }, 0f, true)]                       // no duration: no passes to loop
    [InlineData(new float[0], 0f, false)]
    public void NothingIsReportedBeforeTheNextCrossingAndSomethingLiesAtIt(float[] keyTimes, float duration, bool loop)
    {
        var events = keyTimes.Select(t => new AnimationEvent(Hit, t)).ToArray();
        var froms = new List<float>();
        for (float t = 0f, step = 0.02f; t < 3f; t += step)
            froms.Add(t);
        for (float t = 0f; t < 3f; t += 1f / 60f)
            froms.Add(t);
        for (var pass = 0; pass < 40; pass++)
        {
            froms.Add(pass * duration);
            froms.Add(pass * duration + duration);
            foreach (var key in keyTimes)
                froms.Add(pass * duration + key);
        }

        foreach (var from in froms)
        {
            var next = EventPasses.NextCrossing(events, duration, loop, from);
            Assert.True(next > from, $"From {from} the next crossing {next} is not ahead.");
            Assert.Equal(0, Count(events, duration, loop, from, MathF.BitDecrement(next)));
            var reach = float.IsFinite(next) ? next + duration : from + 1000f;
            Assert.Equal(float.IsFinite(next), Count(events, duration, loop, from, reach) > 0);
        }
    }

    /// <summary>
    /// A frame whose end lies just past a pass's start, where the quotient of time by duration still rounds to the
    /// pass before (or whose start lies just short of a pass's end, rounding to the pass itself), still crosses the key
    /// at that start or end, once.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.6045007109642029f, 34.43653869628906f, 34.456539154052734f)]
    [InlineData(0f, 0.10922744125127792f, 5.659826755523682f, 5.679826736450195f)]
    [InlineData(0.2533252537250519f, 0.2533252537250519f, 0.7599757313728333f, 0.7799757122993469f)]
    [InlineData(0.28745168447494507f, 0.28745168447494507f, 15.809842109680176f, 15.829842567443848f)]
    public void AKeyAtAPassBoundaryIsCrossedWhereTheQuotientRoundsAcrossIt(float key, float duration, float from, float to)
    {
        var events = new[] { new AnimationEvent(Hit, key) };
        var sink = new CountingSink();
        EventPasses.Collect(events, duration, loop: true, from, fromInclusive: false, to, ref sink);
        Assert.Equal(1, sink.Events);
        Assert.True(EventPasses.NextCrossing(events, duration, loop: true, from) <= to);
    }

    private static int Count(AnimationEvent[] events, float duration, bool loop, float from, float to)
    {
        var sink = new CountingSink();
        EventPasses.Collect(events, duration, loop, from, fromInclusive: false, to, ref sink);
        return sink.Count;
    }

    private struct CountingSink : IEventSink
    {
        public int Count;
        public int Events;

        public void OnEvent(in AnimationEvent animationEvent)
        {
            Count++;
            Events++;
        }

        public void OnComplete() => Count++;
    }
}
