/*
 * Composes a 24-bar loop of 96 beats, about 41 seconds at 140 beats a minute. Chords, bass, lead
 * and drums are laid onto one Song, and Mixdown then turns the sum into the finished samples, so
 * it has to come last. The parts draw on the song's one noise source, so reordering them changes
 * their fine detail.
 */
using Goldfront.Content.Music.Composition;

namespace Goldfront.Content.Music.Pieces;

/// <summary>Battle music in E minor at a gallop: driving bass, pounding drums and toms, a fierce lead over low strings.</summary>
internal static class BattleOfShadowElves
{
    public static float[] Compose(int sampleRate)
    {
        // The class name seeds the noise, so renaming the class alters the sound.
        var song = new Song(nameof(BattleOfShadowElves), sampleRate, 140f, 24);
        var chords = Melody.Progression("""
            Em Em C D | Em Em C B | Am C Em B | Am C D B
            C D Em Em | C D B B
            """, 4);

        song.Chords(Instruments.Strings, chords, 57, 0.25f, echo: 0.2f);
        // Sixteen quarter-beat steps fill one four-beat chord; "2" is the fifth, so Em in octave 2
        // plays 40 and ends on 47.
        song.Arpeggio(Instruments.Bass, chords, "0.00 0.00 0.00 0.22", 0.25f, 2, 0.55f, hold: 0.8f);
        song.Line(Instruments.SquareLead, """
            E5:.5 F#5:.5 G5:1 F#5:.5 E5:.5 B4:1 | E5:.5 F#5:.5 G5:.5 A5:.5 B5:2 | C6:1 B5:.5 A5:.5 G5:1 E5:1 | F#5:1 G5:.5 F#5:.5 D5:2
            E5:.5 F#5:.5 G5:1 F#5:.5 E5:.5 B4:1 | E5:.5 F#5:.5 G5:.5 A5:.5 B5:2 | C6:1 B5:.5 A5:.5 G5:1 A5:1 | F#5:2 D#5:2
            A5:1.5 G5:.5 E5:1 C5:1 | G5:1.5 F#5:.5 E5:1 G5:1 | B5:1.5 A5:.5 G5:1 E5:1 | F#5:2 D#5:2
            A5:1.5 B5:.5 C6:1 A5:1 | G5:1.5 A5:.5 B5:1 G5:1 | F#5:1 A5:1 D6:2 | B5:4
            E5:1 G5:1 C6:2 | D6:1 C6:1 A5:2 | B5:3 G5:1 | E5:4
            E5:1 G5:1 C6:2 | D6:1 F#6:1 A5:2 | B5:2 A5:1 F#5:1 | D#5:4
            """, 0f, 0.45f, echo: 0.3f, legato: 0.85f);

        song.Drums(Drums.Kick, "x.....x. x.....x.", 0.8f);
        song.Drums(Drums.Snare, ".... x... .... x..o", 0.55f);
        song.Drums(Drums.HiHat, "x.x. x.x. x.x. x.xx", 0.6f);
        // Bars 3, 7, 11 and so on to 23 close each group of four; the high tom stops at step 13
        // and the low tom takes steps 14 and 15.
        for (var bar = 3; bar < 24; bar += 4)
            song.Drums(Drums.HighTom, ".... .... x.x. xx..", 0.6f, bar, bar + 1);
        for (var bar = 3; bar < 24; bar += 4)
            song.Drums(Drums.LowTom, ".... .... .... ..xx", 0.7f, bar, bar + 1);
        song.Hit(Drums.Crash, 0f, 0.6f);
        // Beat 64 is bar 16, where the second row of chords starts.
        song.Hit(Drums.Crash, 64f, 0.6f);
        return song.Mixdown(echoBeats: 0.75f, feedback: 0.3f);
    }
}
