using Goldfront.Engine.Localisation;

namespace Goldfront.Content.Texts;

/// <summary>The English and Chinese texts of one screen's terms (or of one part of the game), added to the game's
/// texts together.</summary>
public sealed class TermTable(IReadOnlyDictionary<string, string> english, IReadOnlyDictionary<string, string> chinese)
{
    public IReadOnlyDictionary<string, string> English { get; } = english;

    public IReadOnlyDictionary<string, string> Chinese { get; } = chinese;

    /// <summary>A table whose terms are their own English texts: those the Chinese table translates.</summary>
    public static TermTable OwnEnglish(IReadOnlyDictionary<string, string> chinese) => OwnEnglish(chinese.Keys, chinese);

    /// <summary>A table whose English texts are the <paramref name="terms"/> themselves.</summary>
    public static TermTable OwnEnglish(IEnumerable<string> terms, IReadOnlyDictionary<string, string> chinese)
    {
        var english = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var term in terms)
            english[term] = term;
        return new TermTable(english, chinese);
    }

    /// <summary>Adds both tables to the game's texts; loading them again changes nothing.</summary>
    public void Load()
    {
        Localisation.LoadTable(Language.English.Name, English);
        Localisation.LoadTable(Language.Chinese.Name, Chinese);
    }
}
