using System.Numerics;

namespace Goldfront.Engine.Randomness;

/// <summary>
/// The one random source of a running game. Seed it to replay a battle exactly.
/// </summary>
public sealed class GameRandom
{
    private Random source;

    public GameRandom(int seed) => source = new Random(seed);

    public GameRandom() => source = new Random();

    public void Reseed(int seed) => source = new Random(seed);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (float)(source.Next(0, 16777217) / 16777216.0);

    /// <summary>An int in [minInclusive, maxExclusive); returns min when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : source.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A point inside the unit circle, spread evenly over its area.</summary>
    public Vector2 InsideUnitCircle()
    {
        var angle = source.NextDouble() * Math.PI * 2;
        var radius = Math.Sqrt(source.NextDouble());
        return new Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
    }
}
