/*
 * Checks how text is broken into lines and measured, using the fonts the program ships. Wrap
 * widths are not fixed numbers but measured from sample text in the same font, so the expected
 * lines follow from the font itself. Lines turns a layout back into strings for comparison, and
 * the last test goes through TextDrawer instead, comparing sizes by ratio.
 */
using FontStashSharp;
using Goldfront.Desktop.Tests.Support;
using Goldfront.Desktop.Text;

namespace Goldfront.Desktop.Tests;

public class TextLayoutTests
{
    /// <summary>
    /// Built on first use and then shared by the tests here, which only measure with it.
    /// </summary>
    private static readonly Lazy<SpriteFontBase> Font = new(() => ShippedFonts.Set.CreateFontSystem(false, null, 0).GetFont(32));

    private static List<string> Lines(string text, float wrap)
    {
        var layout = TextLayout.Build(text, Font.Value, wrap);
        return layout.Lines.Select(l => text.Substring(l.Start, l.Length)).ToList();
    }

    [Fact]
    public void English_wraps_between_words_and_no_line_is_wider_than_asked()
    {
        const string text = "The miners carry gold back to the castle";
        // The extra pixel absorbs rounding in the sum of widths, yet is far too little for another
        // word to fit.
        var wrap = Font.Value.MeasureString("The miners carry").X + 1f;

        var layout = TextLayout.Build(text, Font.Value, wrap);

        Assert.Equal(["The miners carry", "gold back to the", "castle"], Lines(text, wrap));
        Assert.All(layout.Lines, l => Assert.True(l.Width <= wrap, $"line of width {l.Width} exceeds {wrap}"));
    }

    [Fact]
    public void Chinese_wraps_between_any_two_characters()
    {
        var wrap = Font.Value.MeasureString("黄金前").X + 1f;

        // Eight characters at three a line give 3 + 3 + 2, with no spaces to break at.
        Assert.Equal(["黄金前", "线开始", "游戏"], Lines("黄金前线开始游戏", wrap));
    }

    [Theory]
    [InlineData("一小股劫掠者在田野那头扎了营。挖出黄金，招募剑士，把他们赶走。")]
    [InlineData("你的军队已经够强了：点击“进攻”向敌人进军！")]
    [InlineData("矿工是一切的本钱：先派几人挖矿，再组建军队。")]
    public void Chinese_punctuation_stays_with_its_character_at_every_width(string text)
    {
        const string closing = "。，：！”";
        const string opening = "“";
        var character = Font.Value.MeasureString("黄").X;
        for (var perLine = 3; perLine <= 12; perLine++)
        {
            var lines = Lines(text, perLine * character + 1f);

            // Joined lines must equal the input, so moving punctuation may neither drop nor repeat
            // a character.
            Assert.Equal(text, string.Concat(lines));
            Assert.All(lines, line => Assert.False(closing.Contains(line[0]) || opening.Contains(line[^1]),
                $"\"{line}\" at {perLine} characters a line"));
        }
    }

    [Fact]
    public void Line_breaks_are_kept_and_a_word_longer_than_the_width_is_cut()
    {
        // A wrap width of 0 turns wrapping off: only the line feeds split the text, and the empty
        // line between them survives.
        Assert.Equal(["first", "", "third"], Lines("first\n\nthird", 0f));
        var wrap = Font.Value.MeasureString("Goldf").X + 1f;
        Assert.Equal(["Goldf", "ront"], Lines("Goldfront", wrap));
    }

    [Fact]
    public void Measuring_scales_with_size_and_counts_lines()
    {
        var drawer = new TextDrawer(ShippedFonts.Set, ShippedFonts.Set.CreateFontSystem(false, null, 0), ShippedFonts.Set.CreateFontSystem(true, null, 0));

        var small = drawer.Measure("Gold mine", 20f, false);
        var large = drawer.Measure("Gold mine", 40f, false);
        var world = drawer.Measure("Gold mine", 0.5f, false);

        Assert.Equal(20f, small.Y);
        Assert.InRange(large.X / small.X, 1.9f, 2.1f);
        // Size 0.5 is a fortieth of size 20, so the width ratio times 40 comes to about 1.
        Assert.InRange(world.X / small.X * 40f, 0.95f, 1.05f);
        Assert.Equal(40f, drawer.Measure("a\nb", 20f, false).Y);
        Assert.True(drawer.Measure("Gold mine", 20f, true).X > small.X);
    }
}
