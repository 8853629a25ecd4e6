namespace Goldfront.PlayerData;

/// <summary>Counter arithmetic that stops at the ends of the int range instead of wrapping round.</summary>
internal static class Saturating
{
    public static int Add(int value, long amount) => (int)Math.Clamp(value + amount, int.MinValue, int.MaxValue);
}
