/*
 * Composes a 20-bar piece by layering sustained chords, a one-bar riff, a brass tune and drums
 * into one Song, then mixing it down. Loops place the accents: brass stabs fall at beats 6.5, 14.5
 * and so on up to 78.5 of the 80.
 */
using Goldfront.Content.Music.Composition;

namespace Goldfront.Content.Music.Pieces;

/// <summary>The giant boss's theme: a heavy distorted riff in D, double-time kicks, brass stabs and a dark choir.</summary>
internal static class GatesOfHell
{
    public static float[] Compose(int sampleRate)
    {
        var song = new Song(nameof(GatesOfHell), sampleRate, 150f, 20);
        // Four groups of four chords and a closing four make 20 bars; the loops below repeat that
        // 20 as their limit.
        var chords = Melody.Progression("""
            Dm Dm Eb Dm | Dm Dm Bb C | Gm Gm Eb Eb | Dm Eb Dm A
            Dm Eb Dm A
            """, 4);

        song.Chords(Instruments.Choir, chords, 50, 0.3f, echo: 0.25f);
        song.Chords(Instruments.DarkPad, chords, 57, 0.25f);
        song.Arpeggio(Instruments.HeavyBass, chords, "0 0 3 0 0 0 1 0", 0.5f, 1, 0.55f, hold: 0.85f);
        song.Line(Instruments.Brass, """
            D4:4 | F4:2 E4:2 | Eb4:4 | D4:4
            A4:4 | G4:2 F4:2 | Bb4:2 A4:2 | C5:4
            D5:3 C5:1 | Bb4:4 | Eb5:4 | D5:4
            D5:2 C5:2 | Bb4:2 A4:2 | G4:4 | A4:4
            D4:2 Eb4:2 | D4:2 C#4:2 | D4:4 | A3:4
            """, 0f, 0.6f, echo: 0.3f);
        // Brass stabs on the off-beats of every other bar.
        for (var bar = 1; bar < 20; bar += 2)
            song.Note(Instruments.Brass, bar * 4f + 2.5f, 0.4f, 62, 0.5f);

        song.Drums(Drums.Kick, "x.x. x.x. x.x. x.x.", 0.75f);
        song.Drums(Drums.Snare, ".... x... .... x...", 0.6f);
        song.Drums(Drums.HiHat, "x.x. x.x. x.x. x.x.", 0.4f);
        // The fill takes the last bar of each group of four: 3, 7, 11, 15 and 19. The end bar is
        // exclusive, so bar to bar + 1 covers one bar.
        for (var bar = 3; bar < 20; bar += 4)
            song.Drums(Drums.LowTom, ".... .... x.x. xxxx", 0.7f, bar, bar + 1);
        // Crashes open each group of four bars, at beats 0, 16, 32, 48 and 64.
        for (var bar = 0; bar < 20; bar += 4)
            song.Hit(Drums.Crash, bar * 4f, 0.55f);
        return song.Mixdown(echoBeats: 0.5f, feedback: 0.25f);
    }
}
