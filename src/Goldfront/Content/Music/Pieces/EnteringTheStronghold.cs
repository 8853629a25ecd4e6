/*
 * Composes a 16-bar loop of 64 beats, 40 seconds at 96 beats a minute. One chord progression
 * drives the strings, harp and bass, while the brass line is written out to the same length; a
 * part running past beat 64 would throw. Mixdown comes after every part has been laid.
 */
using Goldfront.Content.Music.Composition;

namespace Goldfront.Content.Music.Pieces;

/// <summary>The main theme: a heroic march in D minor for the menus and many battles. Brass over strings, harp and timpani.</summary>
internal static class EnteringTheStronghold
{
    public static float[] Compose(int sampleRate)
    {
        var song = new Song(nameof(EnteringTheStronghold), sampleRate, 96f, 16);
        var chords = Melody.Progression("Dm Bb F C | Dm Bb C A | Gm Dm Bb F | Gm Bb A A", 4);

        song.Chords(Instruments.Strings, chords, 60, 0.3f, echo: 0.3f);
        // Eight half-beat steps fill a chord. On a triad "3" wraps to the root an octave up, so Dm
        // climbs 62, 65, 69, 74.
        song.Arpeggio(Instruments.Pluck, chords, "0 1 2 3 2 1 2 1", 0.5f, 4, 0.35f, echo: 0.2f);
        song.Arpeggio(Instruments.Bass, chords, "0 . 0 . 2 . 0 .", 0.5f, 2, 0.6f, hold: 0.9f);
        song.Line(Instruments.Brass, """
            D4:1.5 A4:.5 A4:1 D5:1 | D5:1.5 C5:.5 Bb4:1 A4:1 | A4:1.5 F4:.5 C5:1 A4:1 | G4:2 E4:2
            D4:1.5 A4:.5 A4:1 D5:1 | F5:1.5 E5:.5 D5:1 F5:1 | E5:2 G5:1 E5:1 | C#5:3 A4:1
            Bb4:1.5 D5:.5 G5:2 | F5:1.5 E5:.5 D5:1 A4:1 | Bb4:1 D5:1 F5:1 D5:1 | C5:3 A4:1
            Bb4:1.5 A4:.5 G4:1 Bb4:1 | D5:2 F5:2 | E5:1.5 D5:.5 C#5:1 E5:1 | A4:4
            """, 0f, 0.7f, echo: 0.35f);

        song.Drums(Drums.Timpani, "x... .... x... ....", 0.7f);
        song.Drums(Drums.Snare, ".... x..o .... x.oo", 0.45f);
        // This roll is added to the pattern above, which also plays in bar 15, so steps 4, 12, 14
        // and 15 sound twice.
        song.Drums(Drums.Snare, "x.o. x.o. xoxo xxxx", 0.4f, 15, 16);
        song.Hit(Drums.Crash, 0f, 0.6f);
        song.Hit(Drums.Crash, 32f, 0.5f);
        return song.Mixdown(echoBeats: 0.75f, feedback: 0.3f);
    }
}
