/*
 * Composes a 12-bar piece in one call: harmony, bass, tune and drums are all written into one
 * Song, with the chordal parts sharing a single progression, and Mixdown then turns the finished
 * song into samples, so it has to come last.
 */
using Goldfront.Content.Music.Composition;

namespace Goldfront.Content.Music.Pieces;

/// <summary>A wistful battle piece in A minor: harp arpeggios, strings and a violin, with soft drums.</summary>
internal static class FieldOfMemories
{
    public static float[] Compose(int sampleRate)
    {
        var song = new Song(nameof(FieldOfMemories), sampleRate, 88f, 12);
        // Twelve chords of four beats each fill the 12 bars given to the song, so the two counts
        // must change together.
        var chords = Melody.Progression("Am F C G | Am F C E | F G Am Am", 4);

        song.Chords(Instruments.Strings, chords, 60, 0.3f, echo: 0.35f);
        song.Arpeggio(Instruments.Pluck, chords, "0 2 3 4 5 4 3 2", 0.5f, 3, 0.45f, echo: 0.3f);
        song.Arpeggio(Instruments.Bass, chords, "0 . . . . . 0 . 2 . . . . . . .", 0.25f, 2, 0.6f, hold: 6f);
        // Each bar's lengths add up to four beats, as in 3 + .5 + .5, which keeps the tune level
        // with the chords.
        song.Line(Instruments.Violin, """
            E5:3 D5:.5 C5:.5 | C5:2 A4:2 | G4:1 C5:1 E5:1 G5:1 | D5:4
            E5:3 D5:.5 C5:.5 | A5:2 F5:2 | E5:1.5 D5:.5 C5:1 E5:1 | B4:4
            C5:2 A4:1 C5:1 | D5:2 B4:1 D5:1 | E5:2 C5:1 B4:1 | A4:4
            """, 0f, 0.55f, echo: 0.4f);

        song.Drums(Drums.Kick, "x... .... x.x. ....", 0.55f);
        song.Drums(Drums.LowTom, ".... .... .... x...", 0.35f);
        song.Drums(Drums.HiHat, "..o. ..o. ..o. ..o.", 0.4f);
        song.Hit(Drums.Crash, 0f, 0.35f);
        return song.Mixdown(echoBeats: 0.75f, feedback: 0.4f);
    }
}
