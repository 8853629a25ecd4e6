namespace Goldfront.Engine.Localisation;

/// <summary>A language the game is shown in: its name, as menus and saved settings give it, and its ISO code.</summary>
public sealed record Language(string Name, string Code)
{
    public static readonly Language English = new("English", "en");
    public static readonly Language Chinese = new("Chinese", "zh");

    public static IReadOnlyList<Language> All { get; } = [English, Chinese];

    /// <summary>The language with this name or code (case ignored), or null.</summary>
    public static Language? Find(string? nameOrCode)
    {
        if (string.IsNullOrWhiteSpace(nameOrCode))
            return null;
        foreach (var language in All)
            if (string.Equals(language.Name, nameOrCode, StringComparison.OrdinalIgnoreCase)
                || string.Equals(language.Code, nameOrCode, StringComparison.OrdinalIgnoreCase))
                return language;
        return null;
    }

    public override string ToString() => Name;
}
