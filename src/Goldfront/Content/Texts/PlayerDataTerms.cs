namespace Goldfront.Content.Texts;

/// <summary>
/// The English and Chinese texts of the save-slot cards, the daily chest widget, the achievement popup and the
/// achievements menu: the player-data terms (difficulties, slot titles, the 41 achievements' titles and
/// descriptions) and the words of the screens' own labels.
/// </summary>
public static partial class PlayerDataTerms
{
    // Made here, after every part's field initializers have run: the two tables stand in other files of the class.
    static PlayerDataTerms() => Table = new TermTable(English, Chinese);

    public static TermTable Table { get; }
}
