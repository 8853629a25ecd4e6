namespace Goldfront.Content.Sounds.Synthesis;

/// <summary>
/// Seeded white noise (xorshift32). Every clip seeds its own source from its name, so a clip is the same on every
/// run and does not depend on the order or the thread in which clips are made.
/// </summary>
public sealed class Noise
{
    private uint state;

    public Noise(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A sample in [-1, 1).</summary>
    public float Next() => NextUnit() * 2f - 1f;

    /// <summary>A value in [0, 1).</summary>
    public float NextUnit()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    /// <summary>A value in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * NextUnit();
}
