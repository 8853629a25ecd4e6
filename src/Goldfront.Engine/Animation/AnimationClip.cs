using System.Numerics;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Engine.Animation;

/// <summary>
/// Property tracks and events over time, played by an <see cref="Animator"/> state or a <see cref="ClipAnimation"/>.
/// Its length is the time of its last key or event unless set.
/// </summary>
public sealed class AnimationClip(string name, bool loop = false)
{
    private readonly List<AnimationTrack> tracks = [];
    private readonly List<AnimationEvent> events = [];
    private float? length;
    // The time of the last key or event, found when first asked after a track or an event was added: cursors ask
    // several times a frame.
    private float? naturalLength;

    public string Name { get; } = name;

    /// <summary>A looping clip starts again at its end; a clip played once holds its last pose.</summary>
    public bool Loop { get; set; } = loop;

    public float Length
    {
        get
        {
            if (length is { } fixedLength)
                return fixedLength;
            return naturalLength ??= LastTime();
        }
        set => length = MathF.Max(value, 0f);
    }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>The clip's events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip Add(AnimationTrack track)
    {
        tracks.Add(track);
        naturalLength = null;
        return this;
    }

    public AnimationClip AddEvent(float time, Action callback, string eventName = "")
    {
        var e = new AnimationEvent(time, callback, eventName);
        var at = events.FindLastIndex(x => x.Time <= time) + 1;
        events.Insert(at, e);
        naturalLength = null;
        return this;
    }

    public AnimationClip Float(Action<float> setter, params Keyframe<float>[] keys) => Add(new FloatTrack(setter, keys));

    public AnimationClip Vector2(Action<Vector2> setter, params Keyframe<Vector2>[] keys) => Add(new Vector2Track(setter, keys));

    public AnimationClip Vector3(Action<Vector3> setter, params Keyframe<Vector3>[] keys) => Add(new Vector3Track(setter, keys));

    public AnimationClip Color(Action<Color> setter, params Keyframe<Color>[] keys) => Add(new ColorTrack(setter, keys));

    private float LastTime()
    {
        var last = 0f;
        foreach (var track in tracks)
            last = MathF.Max(last, track.Duration);
        foreach (var e in events)
            last = MathF.Max(last, e.Time);
        return last;
    }

    /// <summary>Applies every track at <paramref name="time"/> seconds into the clip.</summary>
    public void Sample(float time)
    {
        for (var i = 0; i < tracks.Count; i++)
            tracks[i].Apply(time);
    }
}
