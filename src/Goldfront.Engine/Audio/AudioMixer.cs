using Goldfront.Engine.Diagnostics;

namespace Goldfront.Engine.Audio;

/// <summary>
/// The five output groups every source can be routed to (UI, DEFAULT, DUCK1, DUCK2, DUCK3) and the snapshots that
/// move their volumes together. A transition to a snapshot glides each named group, in decibels, over real seconds.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<AudioMixerGroup> groups = [];
    private readonly List<AudioMixerSnapshot> snapshots = [];
    private readonly List<(AudioMixerGroup Group, float From, float To)> transition = [];
    private float transitionSeconds;
    private float transitionElapsed;

    internal AudioMixer()
    {
        Ui = Add("UI");
        Default = Add("DEFAULT");
        Duck1 = Add("DUCK1");
        Duck2 = Add("DUCK2");
        Duck3 = Add("DUCK3");
    }

    public AudioMixerGroup Ui { get; }
    public AudioMixerGroup Default { get; }
    public AudioMixerGroup Duck1 { get; }
    public AudioMixerGroup Duck2 { get; }
    public AudioMixerGroup Duck3 { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    public IReadOnlyList<AudioMixerSnapshot> Snapshots => snapshots;

    /// <summary>The snapshot last transitioned to, or null.</summary>
    public AudioMixerSnapshot? CurrentSnapshot { get; private set; }

    public bool IsTransitioning => transition.Count > 0;

    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var group in groups)
            if (group.Name == name)
                return group;
        return null;
    }

    /// <summary>Adds a snapshot, replacing one of the same name.</summary>
    public void AddSnapshot(AudioMixerSnapshot snapshot)
    {
        snapshots.RemoveAll(s => s.Name == snapshot.Name);
        snapshots.Add(snapshot);
    }

    public AudioMixerSnapshot? FindSnapshot(string name)
    {
        foreach (var snapshot in snapshots)
            if (snapshot.Name == name)
                return snapshot;
        return null;
    }

    /// <summary>Moves to the named snapshot over <paramref name="seconds"/>; an unknown name is logged and ignored.</summary>
    public void TransitionTo(string snapshotName, float seconds)
    {
        var snapshot = FindSnapshot(snapshotName);
        if (snapshot == null)
        {
            Log.Warning($"The mixer has no snapshot \"{snapshotName}\".");
            return;
        }
        TransitionTo(snapshot, seconds);
    }

    public void TransitionTo(AudioMixerSnapshot snapshot, float seconds)
    {
        CurrentSnapshot = snapshot;
        transition.Clear();
        foreach (var (name, db) in snapshot.GroupVolumesDb)
        {
            var group = FindGroup(name);
            if (group == null)
                Log.Warning($"The snapshot \"{snapshot.Name}\" names the unknown mixer group \"{name}\".");
            else
                transition.Add((group, group.VolumeDb, db));
        }
        transitionSeconds = Math.Max(seconds, 0f);
        transitionElapsed = 0f;
        Advance(0f);
    }

    internal void Advance(float realSeconds)
    {
        if (transition.Count == 0)
            return;
        transitionElapsed += realSeconds;
        var t = transitionSeconds <= 0f ? 1f : Math.Min(transitionElapsed / transitionSeconds, 1f);
        foreach (var (group, from, to) in transition)
            group.VolumeDb = from + (to - from) * t;
        if (t >= 1f)
            transition.Clear();
    }

    private AudioMixerGroup Add(string name)
    {
        var group = new AudioMixerGroup(name);
        groups.Add(group);
        return group;
    }
}
