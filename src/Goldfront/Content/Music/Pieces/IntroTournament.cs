/*
 * Composes a 16-bar fanfare in one Song and mixes it down. Brass plays both the chords and the
 * tune, while the drums mark the form: a snare roll in the last bar of each half and a crash with
 * timpani every four bars.
 */
using Goldfront.Content.Music.Composition;

namespace Goldfront.Content.Music.Pieces;

/// <summary>The tournament's fanfare in C major: trumpets with triplet calls, horns, snare and cymbals.</summary>
internal static class IntroTournament
{
    public static float[] Compose(int sampleRate)
    {
        var song = new Song(nameof(IntroTournament), sampleRate, 116f, 16);
        var chords = Melody.Progression("C F G C | Am F G G | C F G Am | F G C C", 4);

        song.Chords(Instruments.Brass, chords, 58, 0.25f, echo: 0.3f);
        song.Arpeggio(Instruments.Pluck, chords, "0 . 2 . 0 . 2 .", 0.5f, 2, 0.6f);
        // Triplets are written .33 + .33 + .34 so that they add up to exactly one beat and the bar
        // still comes to four.
        song.Line(Instruments.Brass, """
            G4:.33 G4:.33 G4:.34 C5:1.5 E5:.5 G5:1 | A5:1.5 G5:.5 F5:1 C5:1 | D5:1 B4:1 G4:1 D5:1 | C5:2 E5:1 G5:1
            A5:1.5 C6:.5 A5:1 E5:1 | F5:1.5 E5:.5 D5:1 C5:1 | B4:1 D5:1 G5:2 | G5:.33 A5:.33 B5:.34 D6:1 B5:1 G5:1
            E5:.33 E5:.33 E5:.34 G5:1.5 E5:.5 C5:1 | F5:1.5 A5:.5 C6:1 A5:1 | G5:1 F5:1 E5:1 D5:1 | E5:2 C5:2
            A4:1 C5:1 F5:1 A5:1 | G5:.33 G5:.33 G5:.34 B5:1 D6:1 B5:1 | C6:3 G5:1 | C6:2 r:2
            """, 0f, 0.75f, echo: 0.3f, legato: 0.9f);

        song.Drums(Drums.Kick, "x... x... x... x...", 0.6f);
        song.Drums(Drums.Snare, ".... x... .... x.x.", 0.45f);
        song.Drums(Drums.HiHat, "x.x. x.x. x.x. x.x.", 0.5f);
        // This roll sounds on top of the steady snare pattern, which has no bar range and so plays
        // here too. Bar 7, counted from zero, ends the first half; bar 15 below ends the second.
        song.Drums(Drums.Snare, "..oo x.oo xoxo xxxx", 0.4f, 7, 8);
        song.Drums(Drums.Snare, "..oo x.oo xoxo xxxx", 0.4f, 15, 16);
        // Bars 0, 4, 8 and 12 give beats 0, 16, 32 and 48.
        for (var bar = 0; bar < 16; bar += 4)
        {
            song.Hit(Drums.Crash, bar * 4f, 0.5f);
            song.Hit(Drums.Timpani, bar * 4f, 0.7f);
        }
        return song.Mixdown(echoBeats: 0.5f, feedback: 0.3f);
    }
}
