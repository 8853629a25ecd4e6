using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Content.Rigs.Moves;

/// <summary>
/// One animation written as a row of whole-body poses, with its events and slot changes. Every joint that any key
/// turns gets a rotation timeline keyed at every pose (a pose that leaves the joint out holds it as set up), and the
/// same for offsets; an overlay names its joints with <see cref="Only"/> so the body track keeps the rest.
/// </summary>
internal sealed class Motion
{
    private readonly List<(float Time, Pose Pose, Curve Curve)> keys = [];
    private readonly List<(float Time, string Name, string? Text, float? Volume)> events = [];
    private readonly List<(string Slot, float Time, string? Attachment)> shows = [];
    private readonly List<(string Slot, float Time, Color Color)> tints = [];
    private Joint[]? only;
    private float? length;

    public Motion(string name) => Name = name;

    public string Name { get; }

    public float Duration => length ?? (keys.Count == 0 ? 0f : keys[^1].Time);

    public Motion Key(float time, Pose pose, Curve? curve = null)
    {
        if (keys.Count > 0 && time <= keys[^1].Time)
            throw new ArgumentException($"The keys of \"{Name}\" must come in time order ({time} after {keys[^1].Time}).");
        keys.Add((time, pose, curve ?? Ease.Smooth));
        return this;
    }

    /// <summary>Ends a loop on its first pose, so the last frame flows into the first.</summary>
    public Motion Loop(float time) => Key(time, keys[0].Pose, keys[0].Curve);

    public Motion Hit(float time) => Event(time, RigNames.HitEvent);

    /// <summary>A footstep: the "Sound" event with the text "Step" at the given loudness.</summary>
    public Motion Step(float time, float volume) => Event(time, RigNames.SoundEvent, RigNames.StepSound, volume);

    public Motion Event(float time, string name, string? text = null, float? volume = null)
    {
        events.Add((time, name, text, volume));
        return this;
    }

    /// <summary>From <paramref name="time"/> on the slot shows the named attachment (null empties it).</summary>
    public Motion Show(string slot, float time, string? attachment)
    {
        shows.Add((slot, time, attachment));
        return this;
    }

    public Motion Tint(string slot, float time, Color color)
    {
        tints.Add((slot, time, color));
        return this;
    }

    /// <summary>Keys only these joints: an overlay for track 1 that leaves the legs to the body track.</summary>
    public Motion Only(params Joint[] joints)
    {
        only = joints;
        return this;
    }

    public Motion Length(float seconds)
    {
        length = seconds;
        return this;
    }

    /// <summary>A turn moved by whole circles to lie within half a circle of the key before it, so a joint never
    /// spins the long way round between two poses.</summary>
    private static float ShortWay(float? previous, float turn)
    {
        if (previous is not { } before)
            return turn;
        while (turn - before > 180f)
            turn -= 360f;
        while (turn - before < -180f)
            turn += 360f;
        return turn;
    }

    /// <summary>Adds the animation to the rig under construction.</summary>
    public void AddTo(SkeletonDataBuilder builder, Func<Joint, string?> boneOf, float scale)
    {
        if (keys.Count == 0)
            throw new InvalidOperationException($"The animation \"{Name}\" has no keys.");
        var animation = builder.Animation(Name);
        for (var j = 0; j < Pose.JointCount; j++)
        {
            var joint = (Joint)j;
            if (only != null && Array.IndexOf(only, joint) < 0)
                continue;
            var bone = boneOf(joint);
            if (bone == null)
                continue;
            if (keys.Exists(k => k.Pose.Turns(joint)))
            {
                var turns = new FloatKey[keys.Count];
                for (var i = 0; i < keys.Count; i++)
                    turns[i] = new FloatKey(keys[i].Time, ShortWay(i == 0 ? null : turns[i - 1].Value, keys[i].Pose.Turn(joint)), keys[i].Curve);
                animation.Rotate(bone, turns);
            }
            if (keys.Exists(k => k.Pose.Moves(joint)))
            {
                var moves = new Vector2Key[keys.Count];
                for (var i = 0; i < keys.Count; i++)
                    moves[i] = new Vector2Key(keys[i].Time, keys[i].Pose.Move(joint) * scale, keys[i].Curve);
                animation.Translate(bone, moves);
            }
        }
        foreach (var group in shows.GroupBy(s => s.Slot))
            animation.SlotAttachment(group.Key, [.. group.OrderBy(s => s.Time).Select(s => new AttachmentKey(s.Time, s.Attachment))]);
        foreach (var group in tints.GroupBy(s => s.Slot))
            animation.SlotColor(group.Key, [.. group.OrderBy(s => s.Time).Select(s => new ColorKey(s.Time, s.Color))]);
        foreach (var (time, name, text, volume) in events)
            animation.Event(time, name, stringValue: text, floatValue: volume);
        animation.Duration(Duration);
    }
}
