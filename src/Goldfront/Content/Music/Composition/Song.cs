using Goldfront.Content.Sounds.Synthesis;

namespace Goldfront.Content.Music.Composition;

/// <summary>
/// A loop being composed: notes and hits are laid onto a buffer exactly as long as the piece's bars, and whatever
/// rings past the end (a release, a cymbal, an echo) wraps round onto the start. Played on a looping source, the
/// end runs into the start without a seam.
/// </summary>
public sealed class Song
{
    private readonly float[] dry;
    private readonly float[] wet;

    public Song(string name, int sampleRate, float bpm, int bars, int beatsPerBar = 4)
    {
        SampleRate = sampleRate;
        BeatSeconds = 60f / bpm;
        BeatsPerBar = beatsPerBar;
        Bars = bars;
        Noise = new Noise(StableHash.Of(name));
        var frames = (int)MathF.Round(bars * beatsPerBar * BeatSeconds * sampleRate);
        dry = new float[frames];
        wet = new float[frames];
    }

    public int SampleRate { get; }

    public float BeatSeconds { get; }

    public int BeatsPerBar { get; }

    public int Bars { get; }

    public float Beats => Bars * BeatsPerBar;

    /// <summary>Seeded from the piece's name: the same piece every time.</summary>
    public Noise Noise { get; }

    /// <summary>Lays a finished sound at a beat; <paramref name="echo"/> sends part of it to the hall.</summary>
    public void Add(float[] sound, float beat, float gain, float echo = 0f)
    {
        var at = (int)MathF.Round(beat * BeatSeconds * SampleRate);
        Pcm.MixLooped(dry, sound, at, gain);
        if (echo > 0f)
            Pcm.MixLooped(wet, sound, at, gain * echo);
    }

    public void Note(Instrument instrument, float beat, float beats, int note, float velocity, float echo = 0f) =>
        Add(instrument(SampleRate, Pitch.Hz(note), beats * BeatSeconds, velocity, Noise), beat, 1f, echo);

    /// <summary>Plays a written line (see <see cref="Melody.Parse"/>) from <paramref name="startBeat"/>, each note held for <paramref name="legato"/> of its length.</summary>
    public void Line(Instrument instrument, string melody, float startBeat, float velocity, float echo = 0f, int transpose = 0, float legato = 0.95f)
    {
        var notes = Melody.Parse(melody);
        if (notes.Count > 0)
            CheckFits(startBeat + notes[^1].Beat + notes[^1].Beats);
        foreach (var note in notes)
        {
            if (note.Note is { } n)
                Note(instrument, startBeat + note.Beat, note.Beats * legato, n + transpose, velocity * Humanise(), echo);
        }
    }

    /// <summary>Each chord of the progression held as a voiced chord around <paramref name="centre"/>.</summary>
    public void Chords(Instrument instrument, List<(float Beat, float Beats, Chord Chord)> progression, int centre, float velocity, float echo = 0f)
    {
        CheckFits(progression);
        foreach (var (beat, beats, chord) in progression)
        {
            foreach (var note in chord.Voicing(centre))
                Note(instrument, beat, beats, note, velocity, echo);
        }
    }

    /// <summary>
    /// A pattern played over every chord: steps of <paramref name="stepBeats"/>, each a chord tone index (0 root, 1 third,
    /// 2 fifth, 3 the root an octave up...) or "." for a rest. Tones are counted from the root in <paramref name="octave"/>.
    /// </summary>
    public void Arpeggio(Instrument instrument, List<(float Beat, float Beats, Chord Chord)> progression, string pattern, float stepBeats,
        int octave, float velocity, float echo = 0f, float hold = 1f)
    {
        CheckFits(progression);
        var steps = pattern.Replace(" ", "", StringComparison.Ordinal);
        foreach (var (beat, beats, chord) in progression)
        {
            var count = (int)MathF.Round(beats / stepBeats);
            for (var s = 0; s < count; s++)
            {
                var symbol = steps[s % steps.Length];
                if (symbol is < '0' or > '9')
                    continue;
                var accent = s % 4 == 0 ? 1f : 0.8f;
                Note(instrument, beat + s * stepBeats, stepBeats * hold, chord.Tone(symbol - '0', octave), velocity * accent * Humanise(), echo);
            }
        }
    }

    /// <summary>
    /// A drum pattern in sixteenth notes, repeated over bars <paramref name="fromBar"/> to <paramref name="toBar"/>
    /// (counted from 0, the last excluded): "x" a full hit, "o" a soft one, "." nothing; spaces are for the reader.
    /// </summary>
    public void Drums(Drum drum, string pattern, float gain, int fromBar = 0, int toBar = int.MaxValue)
    {
        var steps = pattern.Replace(" ", "", StringComparison.Ordinal);
        var stepsPerBar = BeatsPerBar * 4;
        var last = Math.Min(toBar, Bars);
        for (var step = fromBar * stepsPerBar; step < last * stepsPerBar; step++)
        {
            var symbol = steps[(step - fromBar * stepsPerBar) % steps.Length];
            if (symbol == '.')
                continue;
            var velocity = (symbol == 'x' ? 1f : 0.5f) * Humanise();
            Add(drum(SampleRate, velocity, Noise), step * 0.25f, gain);
        }
    }

    public void Hit(Drum drum, float beat, float gain) => Add(drum(SampleRate, 1f, Noise), beat, gain);

    /// <summary>
    /// Mixes the dry sound with the hall's echoes and sets the level. The echo runs round the loop twice, so the
    /// echoes of the end are already sounding at the start.
    /// </summary>
    public float[] Mixdown(float echoBeats = 0.75f, float feedback = 0.35f, float peak = 0.8f)
    {
        var echo = new Echo(SampleRate, echoBeats * BeatSeconds, feedback, 1f, 3000f);
        for (var i = 0; i < wet.Length; i++)
            echo.Process(wet[i]);
        var result = new float[dry.Length];
        for (var i = 0; i < wet.Length; i++)
            result[i] = dry[i] + (echo.Process(wet[i]) - wet[i]);
        // A gentle limiter that only rounds off the loudest hits, so a few of them do not push the whole piece down.
        var loudness = Pcm.Rms(result);
        var drive = loudness > 0f ? 0.16f / loudness : 1f;
        for (var i = 0; i < result.Length; i++)
            result[i] = MathF.Tanh(result[i] * drive);
        Pcm.RemoveOffset(result);
        Pcm.Normalize(result, peak);
        return result;
    }

    private void CheckFits(List<(float Beat, float Beats, Chord Chord)> progression)
    {
        if (progression.Count > 0)
            CheckFits(progression[^1].Beat + progression[^1].Beats);
    }

    // A part longer than the loop would wrap round over its own beginning.
    private void CheckFits(float endBeat)
    {
        if (endBeat > Beats + 0.001f)
            throw new ArgumentException($"A part runs to beat {endBeat}, past the loop's {Beats} beats.");
    }

    private float Humanise() => 1f + 0.08f * Noise.Next();
}
