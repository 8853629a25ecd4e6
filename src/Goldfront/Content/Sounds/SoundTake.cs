using Goldfront.Content.Sounds.Synthesis;

namespace Goldfront.Content.Sounds;

/// <summary>
/// What a recipe gets to make one take of a sound: the sample rate, which take it is, and a noise source seeded from the
/// clip's name. Takes of one sound differ in pitch and colour through <see cref="Vary"/> and their own noise.
/// </summary>
public sealed class SoundTake
{
    // Spread of the takes around the first one: the second higher, the third lower, and so on.
    private static readonly float[] Offsets = [0f, 0.9f, -0.8f, 0.45f, -0.4f, 0.7f];

    public SoundTake(int index, int sampleRate, uint seed)
    {
        Index = index;
        SampleRate = sampleRate;
        Noise = new Noise(seed);
    }

    /// <summary>Which take this is, from 0.</summary>
    public int Index { get; }

    public int SampleRate { get; }

    public Noise Noise { get; }

    /// <summary>A factor near 1 that sets this take apart: 1 for the first take, up to 1 ± <paramref name="spread"/> for the others.</summary>
    public float Vary(float spread) => 1f + spread * Offsets[Index % Offsets.Length];

    public float[] Silence(float seconds) => new float[Pcm.Frames(seconds, SampleRate)];

    public int Frames(float seconds) => Pcm.Frames(seconds, SampleRate);
}
