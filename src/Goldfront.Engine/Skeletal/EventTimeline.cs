namespace Goldfront.Engine.Skeletal;

/// <summary>The named events an animation raises, in time order (several may share a time). An animation has at
/// most one.</summary>
public sealed class EventTimeline : Timeline
{
    private readonly AnimationEvent[] events;

    public EventTimeline(IReadOnlyList<AnimationEvent> events) : base(TimesOf(events, static e => e.Time), keysMayShareTime: true) =>
        this.events = [.. events];

    public IReadOnlyList<AnimationEvent> Events => events;

    internal ReadOnlySpan<AnimationEvent> EventSpan => events;

    internal override void Apply(Skeleton skeleton, float time, float alpha, TimelineBlend blend)
    {
    }
}
