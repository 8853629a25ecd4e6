namespace Goldfront.Content.Sounds.Synthesis;

/// <summary>FNV-1a over the characters of a text: unlike string.GetHashCode it is the same in every process.</summary>
public static class StableHash
{
    public static uint Of(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash ^= c;
            hash *= 16777619u;
        }
        return hash;
    }
}
