using Goldfront.Engine.Core;
using Goldfront.Engine.Randomness;

namespace Goldfront.Platform;

/// <summary>
/// The random source of code that runs outside any one object (the stores): the running game's source when there
/// is one, so a seeded game replays exactly, else a source of its own. Tests may put a seeded source in place.
/// </summary>
public static class PlatformRandom
{
    private static GameRandom? chosen;
    private static readonly GameRandom Fallback = new();

    private static GameRandom Source => chosen ?? (Runtime.HasCurrent ? Runtime.Current.Random : Fallback);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => Source.Value;

    /// <summary>An int in [minInclusive, maxExclusive); min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);

    public static void Use(GameRandom? source) => chosen = source;
}
