using Goldfront.Engine.Storage;

namespace Goldfront.Engine.Localisation;

/// <summary>Keeps the chosen language in the preference store under <see cref="Key"/>, saved as soon as it changes.</summary>
public sealed class PreferenceLanguageStore(PreferenceStore preferences) : ILanguageStore
{
    public const string Key = "language";

    public string? Get() => preferences.HasKey(Key) ? preferences.GetString(Key) : null;

    public void Set(string languageName)
    {
        preferences.SetString(Key, languageName);
        preferences.Save();
    }
}
