namespace Goldfront.Engine.Skeletal;

/// <summary>Fills one animation of a rig under construction with timelines and events.</summary>
public sealed class AnimationBuilder
{
    private readonly SkeletonDataBuilder owner;
    private readonly List<Timeline> timelines = [];
    private readonly List<AnimationEvent> events = [];
    private float? duration;

    internal AnimationBuilder(SkeletonDataBuilder owner, string name)
    {
        this.owner = owner;
        Name = name;
    }

    public string Name { get; }

    /// <summary>Keys the bone's rotation, in degrees added to its set-up rotation.</summary>
    public AnimationBuilder Rotate(string bone, params FloatKey[] keys)
    {
        timelines.Add(new RotateTimeline(owner.RequireBone(bone), keys));
        return this;
    }

    /// <summary>Keys the bone's position, as offsets from its set-up position.</summary>
    public AnimationBuilder Translate(string bone, params Vector2Key[] keys)
    {
        timelines.Add(new TranslateTimeline(owner.RequireBone(bone), keys));
        return this;
    }

    /// <summary>Keys the bone's scale, as factors on its set-up scale.</summary>
    public AnimationBuilder Scale(string bone, params Vector2Key[] keys)
    {
        timelines.Add(new ScaleTimeline(owner.RequireBone(bone), keys));
        return this;
    }

    public AnimationBuilder SlotColor(string slot, params ColorKey[] keys)
    {
        timelines.Add(new SlotColorTimeline(owner.RequireSlot(slot), keys));
        return this;
    }

    public AnimationBuilder SlotAttachment(string slot, params AttachmentKey[] keys)
    {
        timelines.Add(new AttachmentTimeline(owner.RequireSlot(slot), keys));
        return this;
    }

    /// <summary>Raises the rig's event at <paramref name="time"/>; values left out take the event's defaults.</summary>
    public AnimationBuilder Event(float time, string eventName, int? intValue = null, float? floatValue = null, string? stringValue = null)
    {
        var data = owner.RequireEvent(eventName);
        events.Add(new AnimationEvent(data, time, intValue ?? data.Int, floatValue ?? data.Float, stringValue ?? data.String));
        return this;
    }

    /// <summary>The animation's length; by default the time of its last key.</summary>
    public AnimationBuilder Duration(float seconds)
    {
        if (!(seconds >= 0f) || !float.IsFinite(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), "A duration is finite and not negative.");
        duration = seconds;
        return this;
    }

    internal Animation Build()
    {
        var all = new List<Timeline>(timelines);
        if (events.Count > 0)
            all.Add(new EventTimeline([.. events.OrderBy(e => e.Time)]));
        var length = duration ?? 0f;
        if (duration == null)
            foreach (var timeline in all)
                length = MathF.Max(length, timeline.LastKeyTime);
        return new Animation(Name, all, length);
    }
}
