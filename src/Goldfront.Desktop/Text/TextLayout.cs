using FontStashSharp;

namespace Goldfront.Desktop.Text;

/// <summary>
/// A text broken into lines at its line breaks and, given a width, between words (or between any two Chinese
/// characters). Built once per text, size and width and then reused, so drawing it allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<TextLine> lines = [];

    private TextLayout()
    {
    }

    public IReadOnlyList<TextLine> Lines => lines;

    public float Width { get; private set; }

    /// <summary>Lays out <paramref name="text"/> in <paramref name="font"/>; <paramref name="wrapWidth"/> in the font's pixels, 0 for none.</summary>
    public static TextLayout Build(string text, SpriteFontBase font, float wrapWidth)
    {
        var layout = new TextLayout();
        var paragraphStart = 0;
        while (paragraphStart <= text.Length)
        {
            var end = text.IndexOf('\n', paragraphStart);
            if (end < 0)
                end = text.Length;
            layout.AddParagraph(text, paragraphStart, end, font, wrapWidth);
            paragraphStart = end + 1;
        }
        foreach (var line in layout.lines)
            layout.Width = Math.Max(layout.Width, line.Width);
        return layout;
    }

    private void AddParagraph(string text, int start, int end, SpriteFontBase font, float wrapWidth)
    {
        if (end > start && text[end - 1] == '\r')
            end--;
        var lineStart = start;
        var lastBreak = -1;
        for (var i = start; i < end; i++)
        {
            // Spaces may hang past the edge; the line is measured when a visible character is added.
            if (wrapWidth > 0f && i > lineStart && text[i] != ' ' && Measure(text, lineStart, i + 1, font) > wrapWidth)
            {
                var breakAt = KeepPunctuationAttached(text, lineStart,
                    IsBreakAnywhere(text[i]) || lastBreak <= lineStart ? i : lastBreak);
                AddLine(text, lineStart, breakAt, font);
                lineStart = breakAt;
                while (lineStart < end && text[lineStart] == ' ')
                    lineStart++;
                lastBreak = -1;
                // Look at the new line again from its start, so its own break points are found.
                i = lineStart - 1;
                continue;
            }
            if (text[i] == ' ' || IsBreakAnywhere(text[i]))
                lastBreak = i + 1;
        }
        AddLine(text, lineStart, end, font);
    }

    private void AddLine(string text, int start, int end, SpriteFontBase font)
    {
        while (end > start && text[end - 1] == ' ')
            end--;
        lines.Add(new TextLine(start, end - start, end > start ? Measure(text, start, end, font) : 0f));
    }

    private static float Measure(string text, int start, int end, SpriteFontBase font) =>
        font.MeasureString(text.Substring(start, end - start)).X;

    /// <summary>
    /// Moves a break back over Chinese characters until the new line does not start with a closing mark (a full stop,
    /// a comma, a closing bracket) and the old one does not end with an opening one: a mark stays with the character
    /// it belongs to, as Chinese is set. A line that would be left empty keeps the break where it was.
    /// </summary>
    private static int KeepPunctuationAttached(string text, int lineStart, int breakAt)
    {
        var moved = breakAt;
        while (moved - 1 > lineStart && IsChinese(text[moved - 1])
               && (IsNoLineStart(text[moved]) || IsNoLineEnd(text[moved - 1])))
            moved--;
        return IsNoLineStart(text[moved]) || IsNoLineEnd(text[moved - 1]) ? breakAt : moved;
    }

    private static bool IsNoLineStart(char c) => "。，、；：？！）》」』】〕〉”’…·—～".Contains(c);

    private static bool IsNoLineEnd(char c) => "（《「『【〔〈“‘".Contains(c);

    private static bool IsChinese(char c) => IsBreakAnywhere(c) || IsNoLineStart(c) || IsNoLineEnd(c);

    /// <summary>Chinese, Japanese and Korean text may break between any two characters.</summary>
    private static bool IsBreakAnywhere(char c) => c >= 0x2E80 && c <= 0x9FFF || c >= 0xAC00 && c <= 0xD7AF || c >= 0xF900 && c <= 0xFAFF || c >= 0xFF00 && c <= 0xFFEF;
}
