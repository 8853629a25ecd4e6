namespace Goldfront.Engine.Localisation;

/// <summary>Where the chosen language is kept between runs (the preference store).</summary>
public interface ILanguageStore
{
    /// <summary>The stored language name, or null when none was ever chosen.</summary>
    string? Get();

    void Set(string languageName);
}
