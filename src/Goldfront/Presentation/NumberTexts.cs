using System.Globalization;

namespace Goldfront.Presentation;

/// <summary>
/// Decimal texts of whole numbers for the battle's counters and floating numbers. They change many times a minute,
/// and a fresh string for every change is garbage the fight makes for nothing, so the numbers from 0 to
/// <see cref="CACHED_MAX"/> come from one table made once (the battle's set-up warms it); others are written afresh.
/// </summary>
public static class NumberTexts
{
    public const int CACHED_MAX = 9999;

    private static string[]? table;

    private static string[] Table => table ??= Build();

    /// <summary>Makes the table now, so that no later text makes it in the middle of a fight.</summary>
    public static void Warm() => _ = Table;

    /// <summary>The number in invariant decimal digits, as <see cref="int.ToString(IFormatProvider)"/> writes it.</summary>
    public static string Of(int value) =>
        (uint)value <= CACHED_MAX ? Table[value] : value.ToString(CultureInfo.InvariantCulture);

    private static string[] Build()
    {
        var texts = new string[CACHED_MAX + 1];
        for (var i = 0; i < texts.Length; i++)
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
