namespace Goldfront.Platform;

/// <summary>
/// Looks up the translation of a localisation term in the current language. Until a translator is set every term
/// reads as itself, which is the English text for most terms.
/// </summary>
public static class Localisation
{
    private static Func<string, string>? translator;

    public static string Translate(string term)
    {
        var text = translator?.Invoke(term);
        return string.IsNullOrEmpty(text) ? term : text;
    }

    public static void Use(Func<string, string>? translate) => translator = translate;
}
