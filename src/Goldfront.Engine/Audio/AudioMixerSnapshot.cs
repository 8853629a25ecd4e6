namespace Goldfront.Engine.Audio;

/// <summary>A named setting of the mixer: the volume in decibels of each group it names (others are left alone).</summary>
public sealed class AudioMixerSnapshot(string name, IReadOnlyDictionary<string, float> groupVolumesDb)
{
    public string Name { get; } = name;

    public IReadOnlyDictionary<string, float> GroupVolumesDb { get; } = groupVolumesDb;
}
