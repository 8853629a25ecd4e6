namespace Goldfront.Engine.Audio;

/// <summary>
/// A named sound held in memory as 16-bit PCM: mono or stereo (interleaved left, right), at 22 050 or 44 100 Hz.
/// The game's clips are synthesised, so a clip is complete from the moment it exists.
/// </summary>
public sealed class AudioClip
{
    public const int LowFrequency = 22050;
    public const int HighFrequency = 44100;

    private readonly short[] pcm;

    public AudioClip(string name, short[] pcm, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(pcm);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (frequency is not (LowFrequency or HighFrequency))
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "A clip plays at 22050 or 44100 Hz.");
        if (pcm.Length % channels != 0)
            throw new ArgumentException("A stereo clip needs a sample for each ear of every frame.", nameof(pcm));
        Name = name;
        this.pcm = pcm;
        Channels = channels;
        Frequency = frequency;
    }

    /// <summary>Makes a clip from samples in [-1, 1]; louder samples are clipped.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int channels, int frequency)
    {
        var data = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            data[i] = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return new AudioClip(name, data, channels, frequency);
    }

    public string Name { get; }

    public int Channels { get; }

    public int Frequency { get; }

    /// <summary>Samples per channel.</summary>
    public int SampleFrames => pcm.Length / Channels;

    /// <summary>The length in seconds.</summary>
    public float Length => (float)SampleFrames / Frequency;

    internal double LengthAsDouble => (double)SampleFrames / Frequency;

    /// <summary>The interleaved 16-bit samples, read by the sound output.</summary>
    public ReadOnlySpan<short> Pcm => pcm;

    /// <summary>Generated clips are never streamed: they are always ready to play.</summary>
    public bool IsLoaded => true;

    public override string ToString() => Name;
}
