/*
 * Composes a sparse 10-bar piece: two sustained chord layers and one bass note per bar carry a
 * slow bell line, with quiet percussion added before the mixdown.
 */
using Goldfront.Content.Music.Composition;

namespace Goldfront.Content.Music.Pieces;

/// <summary>The survival nights' opening: a dark C minor drone, a lone bell, a low choir and a heartbeat.</summary>
internal static class IntroDadadurEdaza
{
    public static float[] Compose(int sampleRate)
    {
        var song = new Song(nameof(IntroDadadurEdaza), sampleRate, 66f, 10);
        var chords = Melody.Progression("Cm Ab Fm G | Cm Ab Fm Db | G G", 4);

        song.Chords(Instruments.DarkPad, chords, 55, 0.4f, echo: 0.4f);
        song.Chords(Instruments.Choir, chords, 50, 0.25f, echo: 0.3f);
        // Sixteen quarter-beat steps make one bar, and only the first sounds, so the long hold
        // carries the note through most of the bar.
        song.Arpeggio(Instruments.Bass, chords, "0 . . . . . . . . . . . . . . .", 0.25f, 1, 0.5f, hold: 14f);
        // The closing r:4 leaves the bell silent in the tenth bar.
        song.Line(Instruments.Bell, """
            G5:2 Eb5:2 | C5:4 | Ab4:2 C5:2 | B4:4
            G5:2 Eb5:2 | F5:2 Eb5:1 C5:1 | Ab4:4 | Db5:2 F5:2
            D5:4 | r:4
            """, 0f, 0.35f, echo: 0.5f);

        song.Drums(Drums.Heartbeat, "x... .... .... ....", 0.8f);
        song.Drums(Drums.LowTom, ".... .... .... ..o.", 0.25f, 4);
        return song.Mixdown(echoBeats: 1.5f, feedback: 0.45f);
    }
}
