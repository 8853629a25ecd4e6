/*
 * Checks language choice, translation with its fallbacks, and how a choice is stored and read
 * back. The translator is static: its tables, current language and store are shared by the tests,
 * so the constructor, which runs before each of them, loads the small tables again and returns to
 * English. Two helpers stand on either side of it: MemoryLanguageStore holds the stored choice in
 * a field, and FakeText refreshes when LanguageChanged is raised. A language can be chosen by
 * name, such as Chinese, or by code, such as zh.
 */
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Localisation;
using Goldfront.Engine.Storage;
using Loc = Goldfront.Engine.Localisation.Localisation;

namespace Goldfront.Engine.Tests.Localisation;

/// <summary>The language is one for the whole process, so these run one after another in this class.</summary>
public sealed class LocalisationTests
{
    public LocalisationTests()
    {
        Loc.LoadTable("English", new Dictionary<string, string> { ["Normal"] = "Normal", ["Page"] = "Page", ["English only"] = "Only in English" });
        Loc.LoadTable("zh", new Dictionary<string, string> { ["Normal"] = "普通", ["Page"] = "页" });
        Loc.SetLanguage("English");
    }

    [Fact]
    public void A_language_switch_relocalises_every_live_text_and_is_stored()
    {
        var runtime = new Runtime(seed: 1);
        var shown = runtime.CreateObject("difficulty").AddComponent(new FakeText("Normal"));
        var hidden = runtime.CreateObject("page").AddComponent(new FakeText("Page"));
        hidden.GameObject.SetActive(false);
        var store = new MemoryLanguageStore();
        Loc.UseStore(store);

        Assert.True(Loc.SetLanguage("Chinese"));
        Assert.Equal("普通", shown.Shown);
        // Being inactive, the text has dropped its subscription and still shows the old words; it
        // catches up when activated, in OnEnable.
        Assert.Equal("Page", hidden.Shown);
        Assert.Equal("Chinese", store.Value);
        Assert.Equal("zh", Loc.CurrentLanguageCode);

        hidden.GameObject.SetActive(true);
        Assert.Equal("页", hidden.Shown);

        // Choosing the current language again changes nothing; the menu relocalises by hand.
        var refreshes = shown.Refreshes;
        Loc.CurrentLanguage = "Chinese";
        Assert.Equal(refreshes, shown.Refreshes);
        Loc.RelocaliseAll();
        Assert.Equal(refreshes + 1, shown.Refreshes);

        Assert.False(Loc.SetLanguage("Klingon"));
        Assert.Equal("Chinese", Loc.CurrentLanguage);

        Loc.SetLanguage("en");
        Assert.Equal("Normal", shown.Shown);
        // The code "en" is accepted, but it is the language's name that is stored.
        Assert.Equal("English", store.Value);
    }

    [Fact]
    public void The_stored_language_is_taken_at_start_and_an_unknown_one_is_ignored()
    {
        Loc.UseStore(new MemoryLanguageStore { Value = "zh" });
        Assert.Equal("Chinese", Loc.CurrentLanguage);

        Loc.UseStore(new MemoryLanguageStore { Value = "Elvish" });
        // Chinese and not English, so an unknown stored value leaves the current language alone
        // instead of resetting it.
        Assert.Equal("Chinese", Loc.CurrentLanguage);
    }

    [Fact]
    public void The_language_is_kept_in_the_preference_file_across_runs()
    {
        var folder = Directory.CreateTempSubdirectory("goldfront-language-").FullName;
        try
        {
            Loc.UseStore(new PreferenceLanguageStore(new PreferenceStore(folder)));
            // The language is English already, and choosing the current one changes nothing, so
            // going through Chinese makes the next line a real change.
            Loc.SetLanguage("Chinese");
            Loc.SetLanguage("English");
            // Moves the current language away from English, so the last assertion can pass only if
            // English was read back from the file.
            Loc.UseStore(new MemoryLanguageStore { Value = "Chinese" });

            Loc.UseStore(new PreferenceLanguageStore(new PreferenceStore(folder)));
            Assert.Equal("English", Loc.CurrentLanguage);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("Chinese", "English only", "Only in English")]
    [InlineData("Chinese", "no such term anywhere", "no such term anywhere")]
    [InlineData("English", "missing in English too", "missing in English too")]
    public void A_missing_term_falls_back_to_english_then_to_itself_and_is_logged_once(string language, string term, string expected)
    {
        Loc.SetLanguage(language);
        var lines = new List<string>();
        using (Log.Listen((_, message) => { if (message.Contains($"\"{term}\"")) lines.Add(message); }))
        {
            Assert.Equal(expected, Loc.Translate(term));
            Assert.Equal(expected, Loc.Translate(term));
            Assert.Equal(expected, Loc.Translate(term));
        }
        Assert.Single(lines);
        // Strict where Translate is lenient: a term found only in English counts as missing in
        // Chinese.
        Assert.False(Loc.TryTranslate(term, out _));
    }

    [Fact]
    public void Tables_load_from_json_and_a_damaged_document_loads_nothing()
    {
        // The number under Count is passed over without failing the document, and Hard still
        // loads.
        Assert.True(Loc.LoadJson("Chinese", """{ "Hard": "困难", "Count": 3 }"""));
        // The closing brace is missing. Insane was complete before the break, yet it must not end
        // up in the table.
        Assert.False(Loc.LoadJson("Chinese", """{ "Insane": "疯狂" """));
        Assert.False(Loc.LoadJson("Chinese", """["Insane"]"""));

        Loc.SetLanguage("Chinese");
        Assert.Equal("困难", Loc.Translate("Hard"));
        Assert.False(Loc.TryTranslate("Insane", out _));
        Assert.False(Loc.TryTranslate("Count", out _));
    }

    private sealed class MemoryLanguageStore : ILanguageStore
    {
        public string? Value;
        public string? Get() => Value;
        public void Set(string languageName) => Value = languageName;
    }

    /// <summary>A shown text as the interface keeps one: translated when shown and whenever the language changes.</summary>
    private sealed class FakeText(string term) : Component
    {
        private readonly string term = term;

        public string Shown { get; private set; } = term;
        public int Refreshes { get; private set; }

        protected override void OnEnable()
        {
            Loc.LanguageChanged += Refresh;
            Refresh();
        }

        /// <summary>
        /// LanguageChanged belongs to the whole process, so a text that stayed subscribed would
        /// keep refreshing while hidden.
        /// </summary>
        protected override void OnDisable() => Loc.LanguageChanged -= Refresh;

        private void Refresh()
        {
            Shown = Loc.Translate(term);
            Refreshes++;
        }
    }
}
