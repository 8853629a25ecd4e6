namespace Goldfront.Platform;

/// <summary>The game's road to the engine's texts: a term's translation in the current language (else the English
/// text, else the term itself).</summary>
public static class Localisation
{
    public static string Translate(string term) => Engine.Localisation.Localisation.Translate(term);
}
