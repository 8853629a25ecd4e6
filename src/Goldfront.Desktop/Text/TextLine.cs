namespace Goldfront.Desktop.Text;

/// <summary>One laid-out line: a stretch of the text and its width in the font's pixels.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);
