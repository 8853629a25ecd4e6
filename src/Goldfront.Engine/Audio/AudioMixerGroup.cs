namespace Goldfront.Engine.Audio;

/// <summary>
/// One output of the mixer. Its volume is in decibels, as a mixer's faders are: 0 dB leaves the sound as it is,
/// -80 dB and below is silence, up to +20 dB amplifies (the final voice volume is still capped at full scale).
/// </summary>
public sealed class AudioMixerGroup
{
    public const float SilentDb = -80f;
    public const float MaximumDb = 20f;

    private float volumeDb;

    internal AudioMixerGroup(string name) => Name = name;

    public string Name { get; }

    public float VolumeDb
    {
        get => volumeDb;
        set => volumeDb = float.IsFinite(value) ? Math.Clamp(value, SilentDb, MaximumDb) : SilentDb;
    }

    /// <summary>The linear factor the group applies to its sources' volume.</summary>
    public float Gain => DbToGain(volumeDb);

    public static float DbToGain(float db) => db <= SilentDb ? 0f : MathF.Pow(10f, db / 20f);

    /// <summary>The decibels of a linear factor; 0 and below is <see cref="SilentDb"/>.</summary>
    public static float GainToDb(float gain) => gain <= 0f ? SilentDb : Math.Clamp(20f * MathF.Log10(gain), SilentDb, MaximumDb);

    public override string ToString() => Name;
}
