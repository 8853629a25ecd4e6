/*
 * Checks that the shipped fonts can draw the game's English and Chinese text, and that a character
 * they lack is handled predictably. The coverage tests pass strings to ShippedFonts.Missing and
 * expect an empty result, with the offending characters described on failure. The others feed in
 * private use characters to see them found and logged once, and inspect the font files on disk.
 */
using System.Text;
using Goldfront.Content.Levels;
using Goldfront.Content.Scenes;
using Goldfront.Content.Texts;
using Goldfront.Desktop.Tests.Support;
using Goldfront.Desktop.Text;
using Goldfront.Engine.Diagnostics;
using Goldfront.FrontEnd;
using Goldfront.FrontEnd.Chests;
using Goldfront.Presentation;
using Goldfront.Presentation.EndScreens;

namespace Goldfront.Desktop.Tests;

public class FontCoverageTests
{
    /// <summary>Texts of the kind the game shows: menus, numbers, punctuation in both languages.</summary>
    private static readonly string[] Sample =
    [
        "Goldfront", "New game", "Continue", "Settings", "Gold: 1,250 (+15%)", "Level 3 - The river ford!", "Miner's pick & axe?",
        "Sound on/off; music 80%", "\"Victory\" [x2] {bonus} #1 @home", "Ça, déjà vu, naïve, Müller", "Back\nNext\tDone",
        "黄金前线", "开始游戏", "继续", "设置", "金币：1250", "第三关：河边渡口！", "胜利", "失败", "矿工、弓箭手、剑士、巨人",
        "购买成功。", "确定要退出吗？", "（奖励）“宝石”《说明》", "音乐开关，音效音量",
    ];

    [Fact]
    public void Every_character_of_english_and_chinese_text_has_a_glyph_in_regular_and_bold()
    {
        Assert.True(ShippedFonts.Set.HasFaces, "The shipped fonts did not load.");
        var missing = ShippedFonts.Missing(Sample);
        Assert.True(missing.Count == 0, "No glyph for: " + ShippedFonts.Describe(missing));
    }

    [Fact]
    public void Every_character_of_the_game_s_text_tables_has_a_glyph()
    {
        // The tables are listed by hand, so a new one is covered only once it is added here. Only
        // the values are checked, not the keys.
        TermTable[] tables =
        [
            PlayerDataTerms.Table, HudTerms.Table, BattleTipTerms.Table, EndScreenTerms.Table, CampaignLevelTerms.Table,
            EndOfGameTerms.Table, LoadingScreenTerms.Table, ChestScreenTerms.Table,
        ];
        var texts = tables.SelectMany(table => table.English.Values.Concat(table.Chinese.Values));
        var missing = ShippedFonts.Missing(texts);
        Assert.True(missing.Count == 0, "No glyph for: " + ShippedFonts.Describe(missing));
    }

    [Fact]
    public void A_character_no_font_has_is_found_once_and_the_box_drawn_instead_exists()
    {
        // U+E000 lies in the private use area. It occurs three times over the two strings, yet a
        // single entry is expected, and the covered letters a and b must not appear.
        var missing = ShippedFonts.Set.FindMissing(["a\uE000b\uE000", "\uE000"]);

        Assert.Equal([new Rune(0xE000)], missing);
        Assert.True(ShippedFonts.Set.HasGlyph(FontSet.MissingGlyphBox));
    }

    [Fact]
    public void The_shipped_faces_are_single_font_files_with_their_licences()
    {
        var folder = FontSet.DefaultDirectory;
        foreach (var file in new[] { FontSet.RegularFile, FontSet.BoldFile, FontSet.ChineseFile })
        {
            var header = File.ReadAllBytes(Path.Combine(folder, file)).AsSpan(0, 4).ToArray();
            // A TrueType file starts 00 01 00 00; a collection (which the renderer cannot read) starts "ttcf".
            Assert.Equal(new byte[] { 0, 1, 0, 0 }, header);
        }
        Assert.True(File.Exists(Path.Combine(folder, "LICENSE-DejaVu.txt")));
        Assert.True(File.Exists(Path.Combine(folder, "LICENSE-DroidSansFallback.txt")));
    }

    [Fact]
    public void Drawing_reports_each_missing_character_in_the_log_once()
    {
        var drawer = new TextDrawer(ShippedFonts.Set, null, null);
        var warnings = new List<string>();
        // The list is locked in case a warning is logged from another thread, and leaving the
        // using block ends the listening before the list is read.
        using (Log.Listen((level, message) =>
               {
                   if (level == LogLevel.Warning)
                       lock (warnings)
                           warnings.Add(message);
               }))
        {
            drawer.ReportMissingGlyphs("Gold \uE001", false);
            drawer.ReportMissingGlyphs("金 \uE001 \uE002", true);
            drawer.ReportMissingGlyphs("金 \uE001 \uE002", true);
        }

        // The filter drops unrelated warnings that were logged meanwhile.
        var mine = warnings.Where(w => w.Contains("U+E00")).ToList();
        // The first call reports U+E001, the second only U+E002, although it passes a different
        // flag, and the third nothing: two messages, in that order.
        Assert.Equal(2, mine.Count);
        Assert.Contains("U+E001", mine[0]);
        Assert.Contains("U+E002", mine[1]);
    }
}
