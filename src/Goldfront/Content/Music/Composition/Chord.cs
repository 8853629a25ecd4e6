namespace Goldfront.Content.Music.Composition;

/// <summary>A chord as written in a lead sheet: "Dm", "Bb", "F#", "C#dim", "Gsus4", "A7", "Cmaj7".</summary>
public sealed class Chord
{
    private static readonly (string Suffix, int[] Intervals)[] Qualities =
    [
        ("maj7", [0, 4, 7, 11]),
        ("sus4", [0, 5, 7]),
        ("dim", [0, 3, 6]),
        ("m7", [0, 3, 7, 10]),
        ("m", [0, 3, 7]),
        ("7", [0, 4, 7, 10]),
        ("5", [0, 7]),
        ("", [0, 4, 7]),
    ];

    private Chord(int root, int[] intervals)
    {
        Root = root;
        Intervals = intervals;
    }

    /// <summary>The root's pitch class, 0 for C to 11 for B.</summary>
    public int Root { get; }

    public IReadOnlyList<int> Intervals { get; }

    public static Chord Parse(string symbol)
    {
        var (root, rest) = NoteNames.ParsePitchClass(symbol);
        foreach (var (suffix, intervals) in Qualities)
        {
            if (rest == suffix)
                return new Chord(root, intervals);
        }
        throw new FormatException($"Unknown chord \"{symbol}\".");
    }

    /// <summary>The root in the octave where note 12 × (octave + 1) is its C: octave 2 is a bass register.</summary>
    public int RootIn(int octave) => 12 * (octave + 1) + Root;

    /// <summary>The chord's tones, each put in the octave nearest to <paramref name="centre"/>, so that chords in a row move smoothly.</summary>
    public int[] Voicing(int centre)
    {
        var notes = new int[Intervals.Count];
        for (var i = 0; i < notes.Length; i++)
        {
            var pitchClass = (Root + Intervals[i]) % 12;
            var note = centre - ((centre - pitchClass) % 12 + 12) % 12;
            if (centre - note > 6)
                note += 12;
            notes[i] = note;
        }
        Array.Sort(notes);
        return notes;
    }

    /// <summary>Chord tone <paramref name="index"/> counted upwards from the root in <paramref name="octave"/>: 0 root, 1 third, 2 fifth, then the next octave.</summary>
    public int Tone(int index, int octave)
    {
        var count = Intervals.Count;
        var up = index / count;
        return RootIn(octave) + Intervals[index % count] + 12 * up;
    }
}
