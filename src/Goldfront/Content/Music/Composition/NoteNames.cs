using System.Globalization;

namespace Goldfront.Content.Music.Composition;

/// <summary>Note names as musicians write them: "C4" is middle C (note 60), "F#3", "Bb5".</summary>
public static class NoteNames
{
    private static readonly int[] Naturals = [9, 11, 0, 2, 4, 5, 7];

    public static int Parse(string name)
    {
        var (pitchClass, rest) = ParsePitchClass(name);
        if (!int.TryParse(rest, NumberStyles.Integer, CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"Note \"{name}\" has no octave.");
        return 12 * (octave + 1) + pitchClass;
    }

    /// <summary>The pitch class of a leading letter with its sharp or flat, and what follows it.</summary>
    public static (int PitchClass, string Remainder) ParsePitchClass(string text)
    {
        if (text.Length == 0 || text[0] is < 'A' or > 'G')
            throw new FormatException($"\"{text}\" does not start with a note letter.");
        var pitchClass = Naturals[text[0] - 'A'];
        var at = 1;
        if (at < text.Length && text[at] is '#' or 'b')
        {
            pitchClass += text[at] == '#' ? 1 : -1;
            at++;
        }
        return ((pitchClass + 12) % 12, text[at..]);
    }
}
