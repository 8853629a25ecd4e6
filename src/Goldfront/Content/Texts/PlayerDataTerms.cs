using Goldfront.Engine.Localisation;

namespace Goldfront.Content.Texts;

/// <summary>
/// The English and Chinese texts of the save-slot cards, the daily chest widget, the achievement popup and the
/// achievements menu: the Parts' terms (difficulties, slot titles, the 41 achievements' titles and descriptions)
/// and the words of the screens' own labels.
/// </summary>
public static partial class PlayerDataTerms
{
    public static IReadOnlyDictionary<string, string> EnglishTexts => English;

    public static IReadOnlyDictionary<string, string> ChineseTexts => Chinese;

    /// <summary>Adds both tables to the game's texts.</summary>
    public static void Load()
    {
        Localisation.LoadTable(Language.English.Name, English);
        Localisation.LoadTable(Language.Chinese.Name, Chinese);
    }
}
