/*
 * Checks the English and Chinese term tables against what the player-data screens show. ShownTerms
 * gathers the keys, partly from the views' own constants and partly from the achievement enum, and
 * the first test looks them up in both tables. The second test compares the English achievement
 * entries with the definitions in AchievementsData, so the two copies of those texts cannot drift
 * apart.
 */
using Goldfront.Content.Scenes;
using Goldfront.Content.Texts;
using Goldfront.PlayerData;
using Goldfront.PlayerData.Ui;

namespace Goldfront.Tests.PlayerData.Ui;

/// <summary>The tables are checked as data: loading them would change the texts other tests expect.</summary>
public sealed class PlayerDataTermsTests : PlayerDataTestBase
{
    private static IEnumerable<string> ShownTerms()
    {
        // A new fixed text on a screen has to be added here by hand, whereas new achievements come
        // in through the enum loop below.
        string[] screens =
        [
            "Normal", "Hard", "Insane", "New Campaign", "Continue Campaign", "Level", "Campaign Finished",
            SaveSlotView.DeletePromptTerm, DailyChestView.TitleTerm, DailyChestView.ReadyTerm, DailyChestView.StartTerm,
            DailyChestView.SkipTerm, DailyChestView.UnlockedTerm, DailyChestView.CollectTerm, AchievementsScene.TitleTerm,
        ];
        foreach (var term in screens)
            yield return term;
        foreach (var type in Enum.GetValues<AchievementsData.AchievementType>())
        {
            yield return type + "_TITLE";
            yield return type + "_DESCRIPTION";
        }
    }

    [Fact]
    public void Every_term_the_screens_show_has_an_english_and_a_chinese_text()
    {
        var english = PlayerDataTerms.Table.English;
        var chinese = PlayerDataTerms.Table.Chinese;

        var missing = ShownTerms().Where(term => !english.ContainsKey(term) || !chinese.ContainsKey(term)).ToList();
        Assert.Empty(missing);
        // Equal key sets also make the lookup english[pair.Key] below possible, which would throw
        // on a key only the Chinese table has.
        Assert.Equal(english.Keys.Order(), chinese.Keys.Order());
        // U+4E00 begins the main block of Chinese characters, so a text made up only of Latin
        // letters, digits or common punctuation counts as untranslated, as does a copy of the
        // English.
        var untranslated = chinese.Where(pair => pair.Value == english[pair.Key] || !pair.Value.Any(c => c >= 0x4E00)).ToList();
        Assert.Empty(untranslated);
    }

    [Fact]
    public void The_english_achievement_texts_are_the_achievements_own()
    {
        // The loop checks only what the dictionary holds, so it is filled first.
        AchievementsData.InitAchievementDescriptions();
        foreach (var (name, definition) in AchievementsData.achievements)
        {
            Assert.Equal(definition.name, PlayerDataTerms.Table.English[name + "_TITLE"]);
            Assert.Equal(definition.description, PlayerDataTerms.Table.English[name + "_DESCRIPTION"]);
        }
    }
}
