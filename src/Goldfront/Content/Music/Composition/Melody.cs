using System.Globalization;

namespace Goldfront.Content.Music.Composition;

/// <summary>
/// A line written as "note:beats" tokens: "D4:1.5 A4:.5 r:1 | C5:2" (a rest is "r"; "|" marks bars for the reader
/// and means nothing).
/// </summary>
public static class Melody
{
    public static List<NoteEvent> Parse(string line)
    {
        var notes = new List<NoteEvent>();
        var beat = 0f;
        foreach (var token in line.Split([' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
                continue;
            var colon = token.IndexOf(':');
            if (colon < 0)
                throw new FormatException($"\"{token}\" has no length.");
            var beats = float.Parse(token[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture);
            var name = token[..colon];
            notes.Add(new NoteEvent(beat, beats, name == "r" ? null : NoteNames.Parse(name)));
            beat += beats;
        }
        return notes;
    }

    /// <summary>A chord progression: "Dm Bb F C", each chord lasting a bar unless written "Dm:2" (in beats).</summary>
    public static List<(float Beat, float Beats, Chord Chord)> Progression(string line, float beatsPerBar)
    {
        var chords = new List<(float, float, Chord)>();
        var beat = 0f;
        foreach (var token in line.Split([' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
                continue;
            var colon = token.IndexOf(':');
            var beats = colon < 0 ? beatsPerBar : float.Parse(token[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture);
            chords.Add((beat, beats, Chord.Parse(colon < 0 ? token : token[..colon])));
            beat += beats;
        }
        return chords;
    }
}
