using System.Globalization;
using System.Text.Json;
using Goldfront.Engine.Diagnostics;

namespace Goldfront.Engine.Localisation;

/// <summary>
/// The game's texts by term, in English and Chinese. A term is shown in the current language, else in English, else
/// as the term itself; each term missing from the current language is logged once. The current language starts as
/// the stored choice, or the system's language on a first run, and is stored whenever it is changed.
/// <para>Call from the main loop; tables may be loaded from any thread.</para>
/// </summary>
public static class Localisation
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Dictionary<string, string>> Tables = [];
    private static readonly HashSet<(string Language, string Term)> ReportedMissing = [];
    private static Language current = SystemLanguage();
    private static ILanguageStore? store;

    /// <summary>Raised when the language changes and by <see cref="RelocaliseAll"/>: every shown text retranslates.</summary>
    public static event Action? LanguageChanged;

    /// <summary>The current language's name, "English" or "Chinese"; setting an unknown name is logged and ignored.</summary>
    public static string CurrentLanguage
    {
        get => current.Name;
        set => SetLanguage(value);
    }

    public static string CurrentLanguageCode => current.Code;

    public static Language Current => current;

    /// <summary>Keeps the language in <paramref name="languageStore"/> from now on and switches to the one stored there.</summary>
    public static void UseStore(ILanguageStore languageStore)
    {
        store = languageStore;
        var stored = languageStore.Get();
        if (stored == null)
            return;
        var language = Language.Find(stored);
        if (language == null)
        {
            Log.Warning($"The stored language \"{stored}\" is not one the game has; keeping {current.Name}.");
            return;
        }
        Switch(language, save: false);
    }

    /// <summary>Switches to the language with this name or code; false (and a log line) for one the game lacks.</summary>
    public static bool SetLanguage(string nameOrCode)
    {
        var language = Language.Find(nameOrCode);
        if (language == null)
        {
            Log.Warning($"The game has no language \"{nameOrCode}\".");
            return false;
        }
        Switch(language, save: true);
        return true;
    }

    /// <summary>Tells every shown text to translate itself again, in the current language.</summary>
    public static void RelocaliseAll()
    {
        var handlers = LanguageChanged;
        if (handlers == null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception e)
            {
                Log.Error($"Relocalising a text failed: {e}");
            }
        }
    }

    /// <summary>Adds the terms to a language's table; a term loaded again takes its new text.</summary>
    public static void LoadTable(string language, IReadOnlyDictionary<string, string> terms)
    {
        var found = Language.Find(language);
        if (found == null)
        {
            Log.Warning($"Texts for the unknown language \"{language}\" were not loaded.");
            return;
        }
        lock (Gate)
        {
            if (!Tables.TryGetValue(found.Code, out var table))
                Tables[found.Code] = table = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (term, text) in terms)
                table[term] = text;
        }
    }

    /// <summary>Loads a JSON object of term to text; a document that does not parse is logged and loads nothing.</summary>
    public static bool LoadJson(string language, string json)
    {
        Dictionary<string, string> terms = [];
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"The {language} texts are not a JSON object of terms; nothing was loaded.");
                return false;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.String)
                    terms[property.Name] = property.Value.GetString()!;
                else
                    Log.Warning($"The {language} text of \"{property.Name}\" is not a string; it was skipped.");
            }
        }
        catch (JsonException e)
        {
            Log.Warning($"The {language} texts are not valid JSON ({e.Message}); nothing was loaded.");
            return false;
        }
        LoadTable(language, terms);
        return true;
    }

    public static bool LoadJsonFile(string language, string path)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The {language} texts could not be read from {path}: {e.Message}");
            return false;
        }
        return LoadJson(language, json);
    }

    /// <summary>The term's text in the current language, else in English, else the term itself.</summary>
    public static string Translate(string term)
    {
        if (string.IsNullOrEmpty(term))
            return term ?? "";
        lock (Gate)
        {
            if (Lookup(current.Code, term) is { } text)
                return text;
            var fallback = current != Language.English ? Lookup(Language.English.Code, term) : null;
            if (ReportedMissing.Add((current.Code, term)))
                Log.Warning(fallback != null
                    ? $"No {current.Name} text for \"{term}\"; showing the English."
                    : $"No {current.Name} text for \"{term}\"; showing the term itself.");
            return fallback ?? term;
        }
    }

    /// <summary>The term's text in the current language only.</summary>
    public static bool TryTranslate(string term, out string text)
    {
        lock (Gate)
            text = Lookup(current.Code, term) ?? "";
        return text.Length > 0;
    }

    private static string? Lookup(string code, string term) =>
        Tables.TryGetValue(code, out var table) && table.TryGetValue(term, out var text) && text.Length > 0 ? text : null;

    private static void Switch(Language language, bool save)
    {
        var changed = language != current;
        current = language;
        if (save && store != null && store.Get() != language.Name)
            store.Set(language.Name);
        if (changed)
            RelocaliseAll();
    }

    private static Language SystemLanguage() =>
        CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "zh" ? Language.Chinese : Language.English;
}
