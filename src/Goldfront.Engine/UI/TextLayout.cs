using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.UI;

/// <summary>
/// A text broken into lines at a font size, kept until the text, the size, the weight or the room changes, so a text
/// that stays the same costs nothing per frame. Lines break at spaces, between Chinese characters, and inside a word
/// only when the word alone is too wide.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<string> lines = [];
    private string? text;
    private float requestedSize;
    private bool bold;
    private float wrapWidth;
    private float fitWidth;
    private float fitHeight;
    private float minimumSize;
    private float lineSpacing;
    private bool valid;

    public IReadOnlyList<string> Lines => lines;

    /// <summary>The size the lines were laid out at (smaller than asked when shrunk to fit).</summary>
    public float FontSize { get; private set; }

    /// <summary>The width of the widest line.</summary>
    public float Width { get; private set; }

    /// <param name="wrapWidth">The room for a line; 0 or less for no wrapping.</param>
    /// <param name="fitWidth">With <paramref name="fitHeight"/>, the room the lines must fit by shrinking the size
    /// (down to <paramref name="minimumSize"/>); 0 or less for no shrinking.</param>
    public void Update(string value, float size, bool isBold, float wrapWidth, float fitWidth, float fitHeight,
        float minimumSize, float spacing)
    {
        if (valid && string.Equals(value, text, StringComparison.Ordinal) && size == requestedSize && isBold == bold
            && wrapWidth == this.wrapWidth && fitWidth == this.fitWidth && fitHeight == this.fitHeight
            && minimumSize == this.minimumSize && spacing == lineSpacing)
            return;
        text = value;
        requestedSize = size;
        bold = isBold;
        this.wrapWidth = wrapWidth;
        this.fitWidth = fitWidth;
        this.fitHeight = fitHeight;
        this.minimumSize = minimumSize;
        lineSpacing = spacing;
        valid = true;

        FontSize = size;
        Break(size);
        if (fitHeight <= 0f || fitWidth <= 0f)
            return;
        while (FontSize > minimumSize && (lines.Count * FontSize * spacing > fitHeight || Width > fitWidth))
        {
            FontSize = Math.Max(minimumSize, FontSize - 1f);
            Break(FontSize);
        }
    }

    /// <summary>The width of the widest paragraph, unwrapped.</summary>
    public static float PreferredWidth(string value, float size, bool isBold)
    {
        var widest = 0f;
        var start = 0;
        for (var i = 0; i <= value.Length; i++)
        {
            if (i < value.Length && value[i] != '\n')
                continue;
            if (i > start)
                widest = Math.Max(widest, TextMeasure.Measure(value[start..i], size, isBold).X);
            start = i + 1;
        }
        return widest;
    }

    private void Break(float size)
    {
        lines.Clear();
        Width = 0f;
        var value = text ?? "";
        var start = 0;
        for (var i = 0; i <= value.Length; i++)
        {
            if (i < value.Length && value[i] != '\n')
                continue;
            BreakParagraph(value, start, i, size);
            start = i + 1;
        }
    }

    private void BreakParagraph(string value, int start, int end, float size)
    {
        if (start == end)
        {
            lines.Add("");
            return;
        }
        while (start < end)
        {
            var lineEnd = end;
            if (wrapWidth > 0f)
            {
                var lastBreak = -1;
                for (var j = start; j < end; j++)
                {
                    if (j > start && Measure(value, start, j + 1, size) > wrapWidth)
                    {
                        lineEnd = value[j] == ' ' || IsWide(value[j]) || lastBreak <= start ? j : lastBreak;
                        break;
                    }
                    if (value[j] == ' ' || IsWide(value[j]))
                        lastBreak = j + 1;
                }
            }
            var line = value[start..lineEnd].TrimEnd(' ');
            lines.Add(line);
            Width = Math.Max(Width, line.Length == 0 ? 0f : TextMeasure.Measure(line, size, bold).X);
            start = lineEnd;
            while (start < end && value[start] == ' ')
                start++;
        }
    }

    private float Measure(string value, int start, int end, float size) => TextMeasure.Measure(value[start..end], size, bold).X;

    // Chinese and other wide characters may break anywhere.
    private static bool IsWide(char c) => c >= '\u2E80';
}
