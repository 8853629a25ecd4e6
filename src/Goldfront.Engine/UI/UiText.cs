using Texts = Goldfront.Engine.Localisation.Localisation;

namespace Goldfront.Engine.UI;

/// <summary>
/// The link between shown texts and the localisation tables. Terms are translated by <see cref="Translator"/> (the
/// game's tables unless replaced), and when the language changes every text with a term key that is shown, and every
/// other registered <see cref="ILocalisedText"/>, looks its words up again.
/// <para>The register holds what is shown on the calling thread, as each game (and each test) runs on its own.</para>
/// </summary>
public static class UiText
{
    [ThreadStatic] private static List<ILocalisedText>? shown;

    static UiText() => Texts.LanguageChanged += RelocaliseAll;

    /// <summary>Turns a term into the current language's words; null shows a term as itself.</summary>
    public static Func<string, string>? Translator { get; set; } = Texts.Translate;

    /// <summary>Raised after every registered text has been relocalised.</summary>
    public static event Action? Relocalised;

    public static string Translate(string term) => Translator?.Invoke(term) ?? term;

    public static void Register(ILocalisedText text)
    {
        shown ??= [];
        if (!shown.Contains(text))
            shown.Add(text);
    }

    public static void Unregister(ILocalisedText text) => shown?.Remove(text);

    public static void RelocaliseAll()
    {
        if (shown != null)
        {
            // A text may show or hide others while it relocalises; walk a snapshot.
            var snapshot = shown.ToArray();
            foreach (var text in snapshot)
                text.Relocalise();
        }
        Relocalised?.Invoke();
    }
}
