using System.Text;
using Goldfront.Desktop.Text;

namespace Goldfront.Desktop.Tests.Support;

/// <summary>
/// The fonts the game ships, loaded once. Tests of shown texts call <see cref="Missing"/> to prove every character
/// can be drawn.
/// </summary>
public static class ShippedFonts
{
    private static readonly Lazy<FontSet> Fonts = new(() => FontSet.Load());

    public static FontSet Set => Fonts.Value;

    /// <summary>The characters of <paramref name="texts"/> that neither the regular nor the bold faces can draw.</summary>
    public static IReadOnlyList<Rune> Missing(IEnumerable<string> texts)
    {
        var all = texts as IReadOnlyCollection<string> ?? texts.ToList();
        return Set.FindMissing(all).Union(Set.FindMissing(all, bold: true)).ToList();
    }

    public static string Describe(IEnumerable<Rune> runes) => string.Join(", ", runes.Select(r => $"U+{r.Value:X4} \"{r}\""));
}
