using System.Globalization;
using System.Text;
using Goldfront.Platform;

namespace Goldfront.Publisher;

/// <summary>Day-of-year arithmetic and the text helpers the account document uses.</summary>
public static class Gtools
{
    /// <summary>Days from one day of the year to another; an earlier end is taken to be in the next year.</summary>
    public static int GetDiffDays(int begindayofyear, int enddayofyear)
    {
        var diff = (long)enddayofyear - begindayofyear;
        if (diff >= 0)
            return (int)Math.Min(diff, int.MaxValue);
        return (int)Math.Clamp(diff + 365, 0, int.MaxValue);
    }

    /// <summary>True when a random whole number from 0 to 99 is at most <paramref name="data"/>.</summary>
    public static bool IsInRandom(int data) => PlatformRandom.Range(0, 100) <= data;

    /// <summary>Today's day of the year on the device's local clock (1 to 366).</summary>
    public static int GetCurdays() => DeviceClock.Now.DayOfYear;

    /// <summary>The text with the one character at <paramref name="idx"/> replaced; unchanged when out of range.</summary>
    public static string? ReplaceStrOfIndex(string? src, int idx, string newvaue)
    {
        if (src == null || idx < 0 || idx >= src.Length)
            return src;
        return string.Concat(src.AsSpan(0, idx), newvaue, src.AsSpan(idx + 1));
    }

    /// <summary>The text with <paramref name="num"/> characters from <paramref name="beginidx"/> replaced (fewer when
    /// the text ends first); unchanged for a null text, a start outside it or a count of 0 or less.</summary>
    public static string? ReplaceStr(string? src, int beginidx, int num, string replacestr)
    {
        if (src == null || beginidx < 0 || beginidx >= src.Length || num <= 0)
            return src;
        var end = (int)Math.Min((long)beginidx + num, src.Length);
        return string.Concat(src.AsSpan(0, beginidx), replacestr, src.AsSpan(end));
    }

    /// <summary>The values in decimal joined by '|'; empty for none.</summary>
    public static string OIntArrayToStr(int[]? intarray)
    {
        if (intarray == null || intarray.Length == 0)
            return "";
        var text = new StringBuilder();
        for (var i = 0; i < intarray.Length; i++)
        {
            if (i > 0)
                text.Append('|');
            text.Append(intarray[i].ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    /// <summary>The '|'-separated decimal values; null for an empty text. A part that is not an integer reads as 0,
    /// so one damaged part never loses the rest.</summary>
    public static int[]? StringToOIntArray(string? str)
    {
        if (string.IsNullOrEmpty(str))
            return null;
        var parts = str.Split('|');
        var values = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            values[i] = int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;
        return values;
    }
}
