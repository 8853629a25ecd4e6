/*
 * Gathers the translation terms that screens and campaign levels use and checks each against the
 * term table meant to hold it. Screens are built inside one battle's runtime, ShownTerms reads the
 * terms off their texts, and each result is paired with its table in a Case. The loop then applies
 * the same checks to every case and names the screen and the missing terms when one fails.
 */
using Goldfront.Content.Levels;
using Goldfront.Content.Scenes;
using Goldfront.Content.Texts;
using Goldfront.Engine.Core;
using Goldfront.Engine.UI;
using Goldfront.FrontEnd;
using Goldfront.FrontEnd.Chests;
using Goldfront.Presentation.EndScreens;
using Goldfront.Tests.Battle;
using Localisation = Goldfront.Engine.Localisation.Localisation;

namespace Goldfront.Tests.Presentation;

[Collection(BattleCollection.NAME)]
public sealed class ScreenTermsTests
{
    [Fact]
    public void Every_term_of_the_end_screens_levels_and_front_end_screens_has_an_english_and_a_chinese_text()
    {
        using var battle = new BattleFixture();
        var runtime = battle.Runtime;
        var hud = battle.Game.hud!;
        EndOfGameScene.Build(runtime);

        Case[] cases =
        [
            new("end screens", ShownTerms(hud.winScreen!, hud.defeatScreen!, hud.dadadurEdazaDefeatScreen!, hud.unitUnlockedMenu!),
                EndScreenTerms.Table),
            new("levels", CampaignLevelTexts.AllTerms(), CampaignLevelTerms.Table),
            new("campaign complete", ShownTerms(runtime.Find("EndOfGameCanvas")!), EndOfGameTerms.Table),
            new("loading", ShownTerms(Build(runtime, LoadingScreen.TEMPLATE)), LoadingScreenTerms.Table),
            new("chests", ShownTerms(Build(runtime, OpenLootBoxScreen.TEMPLATE), Build(runtime, AwardedChestPopup.TEMPLATE)),
                ChestScreenTerms.Table),
        ];

        foreach (var (screen, terms, table) in cases)
        {
            var shown = terms.Distinct().ToList();
            // Without this an empty list of terms would pass the checks below without testing
            // anything.
            Assert.True(shown.Count > 0, screen);
            // Loaded, the term's own English text and a Chinese one.
            var missing = shown.Where(term => !Localisation.TryTranslate(term, out _)
                                              || table.English.GetValueOrDefault(term) != term
                                              || !table.Chinese.GetValueOrDefault(term, "").Any(c => c >= 0x4E00)).ToList();
            Assert.True(missing.Count == 0, $"{screen}: {string.Join(" | ", missing)}");
            // Compares whole tables, so a term present in one language only fails even when no
            // screen shows it.
            Assert.Equal(table.English.Keys.Order(), table.Chinese.Keys.Order());
        }
    }

    private sealed record Case(string Screen, IEnumerable<string> Terms, TermTable Table);

    private static GameObject Build(Runtime runtime, string template) => runtime.Instantiate(runtime.Resources.Load(template)!);

    /// <summary>The terms of every text under the screens, hidden ones included.</summary>
    private static IEnumerable<string> ShownTerms(params GameObject[] screens)
    {
        var texts = new List<Text>();
        foreach (var screen in screens)
            screen.GetComponentsInChildren(texts, includeInactive: true);
        // A text without a term has a null key, which OfType drops.
        return texts.Select(text => text.TermKey).OfType<string>();
    }
}
