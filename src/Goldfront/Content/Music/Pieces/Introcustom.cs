/*
 * Composes a 12-bar piece in three four-bar phrases: chords, harp and bass follow one progression
 * under a flute tune, and the song is mixed down once the timpani hits are placed.
 */
using Goldfront.Content.Music.Composition;

namespace Goldfront.Content.Music.Pieces;

/// <summary>The campaign's story music: a flute telling the tale over harp and warm strings, with a timpani at each phrase's end.</summary>
internal static class Introcustom
{
    public static float[] Compose(int sampleRate)
    {
        var song = new Song(nameof(Introcustom), sampleRate, 76f, 12);
        // C:2 and A:2 override the default length of four and share one bar, so thirteen chords
        // still fill 12 bars.
        var chords = Melody.Progression("Dm Bb F C | Dm Bb C A | Bb F C:2 A:2 Dm", 4);

        song.Chords(Instruments.Strings, chords, 57, 0.3f, echo: 0.35f);
        song.Arpeggio(Instruments.Pluck, chords, "0 1 2 3 4 3 2 1", 0.5f, 3, 0.4f, echo: 0.35f);
        song.Arpeggio(Instruments.Bass, chords, "0 . . . . . . . 2 . . . . . . .", 0.25f, 2, 0.45f, hold: 7f);
        song.Line(Instruments.Flute, """
            A4:2 D5:1 E5:1 | F5:2 D5:2 | C5:1 A4:1 F4:1 A4:1 | G4:4
            A4:2 D5:1 E5:1 | F5:1.5 G5:.5 F5:1 D5:1 | E5:2 G5:2 | E5:4
            D5:2 F5:1 D5:1 | C5:2 A4:2 | G4:1 A4:1 C5:1 E5:1 | D5:4
            """, 0f, 0.55f, echo: 0.45f);

        // Bars 3, 7 and 11 give beats 15, 31 and 47, the last beat of each phrase; the hit below
        // marks the opening.
        for (var bar = 3; bar < 12; bar += 4)
            song.Hit(Drums.Timpani, bar * 4f + 3f, 0.5f);
        song.Hit(Drums.Timpani, 0f, 0.6f);
        return song.Mixdown(echoBeats: 1f, feedback: 0.4f);
    }
}
