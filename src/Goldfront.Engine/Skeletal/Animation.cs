namespace Goldfront.Engine.Skeletal;

/// <summary>
/// A named set of timelines over a duration. An animation never changes once made, so it is shared by every skeleton
/// of its rig; <see cref="FromBoneFilter"/> builds new ones from the bone timelines of another.
/// </summary>
public sealed class Animation
{
    private readonly Timeline[] timelines;
    private readonly EventTimeline? eventTimeline;
    // The bones and the coloured slots the timelines key, each once: a track over another copies only these as its
    // start, not every bone and slot.
    private readonly int[] keyedBones;
    private readonly int[] colouredSlots;
    private readonly SetupValue[] setupValues;

    public Animation(string name, IEnumerable<Timeline> timelines, float duration)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(duration >= 0f) || !float.IsFinite(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), "A duration is finite and not negative.");
        Name = name;
        Duration = duration;
        this.timelines = [.. timelines];
        var bones = new List<int>();
        var slots = new List<int>();
        var setup = new List<SetupValue>();
        foreach (var timeline in this.timelines)
        {
            if (SetupValue.Of(timeline) is { } value)
                setup.Add(value);
            if (timeline is BoneTimeline bone && !bones.Contains(bone.Bone.Index))
                bones.Add(bone.Bone.Index);
            if (timeline is SlotColorTimeline colour && !slots.Contains(colour.Slot.Index))
                slots.Add(colour.Slot.Index);
            if (timeline is not EventTimeline events)
                continue;
            if (eventTimeline != null)
                throw new ArgumentException($"The animation \"{name}\" has more than one event timeline.");
            eventTimeline = events;
        }
        keyedBones = [.. bones];
        setupValues = [.. setup];
        colouredSlots = [.. slots];
    }

    /// <summary>An animation that keys nothing; the animation state mixes to it to fade a track out.</summary>
    public static Animation Empty { get; } = new("<empty>", [], 0f);

    public string Name { get; }

    public float Duration { get; }

    public IReadOnlyList<Timeline> Timelines => timelines;

    internal ReadOnlySpan<AnimationEvent> Events => eventTimeline == null ? default : eventTimeline.EventSpan;

    /// <summary>
    /// Poses the skeleton as this animation stands at <paramref name="time"/>, weighted by <paramref name="alpha"/>,
    /// and adds to <paramref name="events"/> (when given) every event passed after <paramref name="lastTime"/> up to
    /// and including <paramref name="time"/>; give a negative <paramref name="lastTime"/> to include events at 0.
    /// A looping animation wraps <paramref name="time"/> and reports every pass's events between the two times.
    /// The world transform is not updated.
    /// </summary>
    public void Apply(Skeleton skeleton, float lastTime, float time, bool loop, List<AnimationEvent>? events, float alpha, MixBlend blend)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        if (events != null)
        {
            var sink = new ListSink(events);
            EventPasses.Collect(Events, Duration, loop, lastTime, fromInclusive: false, time, ref sink);
        }
        var mode = blend == MixBlend.Setup ? TimelineBlend.Setup : TimelineBlend.Replace;
        var at = SampleTime(time, loop);
        foreach (var timeline in timelines)
            timeline.Apply(skeleton, at, alpha, mode);
    }

    /// <summary>
    /// A new animation holding the rotation, translation and scale timelines of <paramref name="source"/> whose bone
    /// names pass <paramref name="boneNameFilter"/>, with the source's duration (the timelines are shared, not copied).
    /// </summary>
    public static Animation FromBoneFilter(Animation source, string name, Func<string, bool> boneNameFilter)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(boneNameFilter);
        var kept = new List<Timeline>();
        foreach (var timeline in source.timelines)
            if (timeline is BoneTimeline bone && boneNameFilter(bone.Bone.Name))
                kept.Add(timeline);
        return new Animation(name, kept, source.Duration);
    }

    /// <summary>The time within the animation that <paramref name="time"/> shows.</summary>
    internal float SampleTime(float time, bool loop)
    {
        if (loop && Duration > 0f)
            return MathF.Max(time, 0f) % Duration;
        return Math.Clamp(time, 0f, Duration);
    }

    /// <summary>Puts what this animation keys back to the set-up pose (the animation state does this before it poses a
    /// frame, so a property keyed only by an entry that is fading out returns to set-up).</summary>
    internal void ResetToSetup(Skeleton skeleton)
    {
        foreach (ref readonly var value in setupValues.AsSpan())
            value.Reset(skeleton);
    }

    /// <summary>Copies the pose of what this animation keys as the start its track adds to.</summary>
    internal void CaptureStart(Skeleton skeleton)
    {
        var bones = skeleton.BoneArray;
        foreach (var index in keyedBones)
            bones[index].CaptureStart();
        var slots = skeleton.SlotArray;
        foreach (var index in colouredSlots)
            slots[index].StartColor = slots[index].PoseColor;
    }

    /// <summary>Adds this animation's weighted difference from the track's start pose (the animation state's mixing);
    /// <paramref name="blend"/> is <see cref="TimelineBlend.Accumulate"/> or, on the lowest track posed,
    /// <see cref="TimelineBlend.AccumulateOverSetup"/>.</summary>
    internal void Accumulate(Skeleton skeleton, float time, float weight, bool withAttachments, TimelineBlend blend)
    {
        foreach (var timeline in timelines)
        {
            if (timeline is AttachmentTimeline)
            {
                if (withAttachments)
                    timeline.Apply(skeleton, time, weight, blend);
            }
            else if (weight > 0f)
            {
                timeline.Apply(skeleton, time, weight, blend);
            }
        }
    }

    public override string ToString() => Name;

    private readonly struct ListSink(List<AnimationEvent> events) : IEventSink
    {
        public void OnEvent(in AnimationEvent animationEvent) => events.Add(animationEvent);

        public void OnComplete()
        {
        }
    }
}
