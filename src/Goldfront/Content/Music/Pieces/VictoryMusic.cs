/*
 * Composes a 16-bar piece whose one tune is played by two instruments over shared chords, then
 * mixes it down. A crash at beat 32 marks the halfway point, and a timpani figure fills the last
 * bar.
 */
using Goldfront.Content.Music.Composition;

namespace Goldfront.Content.Music.Pieces;

/// <summary>The bright victory music in D major: a trumpet tune over harp and bells, with a dancing beat.</summary>
internal static class VictoryMusic
{
    public static float[] Compose(int sampleRate)
    {
        // The name is a literal here, so renaming the class leaves the song's name as it is.
        var song = new Song("victorymusic", sampleRate, 124f, 16);
        var chords = Melody.Progression("D G A D | Bm G A A | D G A Bm | G A D D", 4);

        song.Chords(Instruments.Strings, chords, 62, 0.25f, echo: 0.3f);
        song.Arpeggio(Instruments.Pluck, chords, "0 1 2 3 4 3 2 1", 0.5f, 4, 0.35f, echo: 0.25f);
        song.Arpeggio(Instruments.Bass, chords, "0 . 0 2 0 . 2 .", 0.5f, 2, 0.55f, hold: 0.9f);
        // The tune is kept in one constant because brass and bell both play it; an edit here
        // changes both and keeps them in step.
        const string tune = """
            D5:1 F#5:1 A5:2 | B5:1.5 A5:.5 G5:1 B5:1 | A5:1 G5:1 F#5:1 E5:1 | F#5:4
            D5:1 F#5:1 A5:2 | D6:1.5 B5:.5 G5:1 B5:1 | A5:2 C#6:2 | E5:4
            D5:1 F#5:1 A5:2 | B5:1.5 A5:.5 G5:1 B5:1 | C#6:1 B5:1 A5:1 E5:1 | F#5:2 B5:2
            G5:1.5 A5:.5 B5:1 G5:1 | A5:1 B5:1 C#6:1 E6:1 | D6:4 | D6:2 A5:2
            """;
        // Brass takes the tune twelve semitones below the written pitch, leaving the written
        // octave to the quieter bell.
        song.Line(Instruments.Brass, tune, 0f, 0.65f, echo: 0.3f, transpose: -12, legato: 0.9f);
        song.Line(Instruments.Bell, tune, 0f, 0.2f, echo: 0.2f);

        song.Drums(Drums.Kick, "x... ..x. x... ..x.", 0.6f);
        song.Drums(Drums.Snare, ".... x... .... x...", 0.45f);
        song.Drums(Drums.OpenHat, "..x. ..x. ..x. ..x.", 0.5f);
        song.Hit(Drums.Crash, 0f, 0.5f);
        song.Hit(Drums.Crash, 32f, 0.5f);
        // From bar 15 up to, but not including, 16: only the closing bar.
        song.Drums(Drums.Timpani, "x... x... xxxx x...", 0.5f, 15, 16);
        return song.Mixdown(echoBeats: 0.5f, feedback: 0.3f);
    }
}
