namespace Goldfront.Content.Art.Drawing;

/// <summary>
/// Repeatable noise for scenery: the same seed and position always give the same value, so a level looks the same
/// every time it is played.
/// </summary>
public static class ArtNoise
{
    /// <summary>A value in [0, 1) for an integer position and a seed.</summary>
    public static float Hash(int x, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + seed * 668265263);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    /// <summary>Smooth value noise in [0, 1]: random heights at whole positions joined by an S-curve.</summary>
    public static float Smooth(float x, int seed)
    {
        var i = (int)MathF.Floor(x);
        var f = x - i;
        var t = f * f * (3f - 2f * f);
        return Hash(i, seed) + (Hash(i + 1, seed) - Hash(i, seed)) * t;
    }

    /// <summary>Two octaves of smooth noise in [0, 1]; a sharpness above 1 narrows the crests into peaks.</summary>
    public static float Ridge(float x, int seed, float sharpness = 1f)
    {
        var n = 0.7f * Smooth(x, seed) + 0.3f * Smooth(x * 2.7f + 13.1f, seed + 7);
        return sharpness == 1f ? n : MathF.Pow(n, sharpness);
    }
}
