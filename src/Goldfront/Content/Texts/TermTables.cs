using Goldfront.Engine.Localisation;

namespace Goldfront.Content.Texts;

/// <summary>
/// The tables of screens whose terms are their own English texts: the English table maps each term to itself, and a
/// Chinese table translates it.
/// </summary>
public static class TermTables
{
    public static IReadOnlyDictionary<string, string> EnglishOf(IEnumerable<string> terms)
    {
        var english = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var term in terms)
            english[term] = term;
        return english;
    }

    /// <summary>Adds both tables to the game's texts; loading them again changes nothing.</summary>
    public static void Load(IReadOnlyDictionary<string, string> english, IReadOnlyDictionary<string, string> chinese)
    {
        Localisation.LoadTable(Language.English.Name, english);
        Localisation.LoadTable(Language.Chinese.Name, chinese);
    }
}
