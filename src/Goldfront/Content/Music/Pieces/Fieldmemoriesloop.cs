/*
 * Builds a 12-bar piece that thickens every four bars over one shared chord progression, then
 * mixes it down: counted from zero, the violin and high tom join at bar 4, the snare and hi-hat at
 * bar 8.
 */
using Goldfront.Content.Music.Composition;

namespace Goldfront.Content.Music.Pieces;

/// <summary>The ambush's tense loop: a throbbing low A with a dark half-step, sparse high strings and toms that build.</summary>
internal static class Fieldmemoriesloop
{
    public static float[] Compose(int sampleRate)
    {
        var song = new Song(nameof(Fieldmemoriesloop), sampleRate, 90f, 12);
        var chords = Melody.Progression("Am Am Bb Am | Am Am Bb E | Dm Bb E E", 4);

        song.Chords(Instruments.DarkPad, chords, 55, 0.35f, echo: 0.3f);
        song.Arpeggio(Instruments.Bass, chords, "0 0 0 0 0 0 0 0", 0.5f, 2, 0.5f, hold: 0.7f);
        song.Arpeggio(Instruments.Pluck, chords, "0 2 3 2 4 3 2 1", 0.5f, 3, 0.3f, echo: 0.4f);
        // The line starts at beat 0, but four whole-bar rests keep the violin silent for 16 beats.
        song.Line(Instruments.Violin, """
            r:4 | r:4 | r:4 | r:4
            E5:4 | F5:4 | E5:2 D5:2 | G#4:4
            F5:4 | D5:4 | E5:2 F5:1 E5:1 | G#5:4
            """, 0f, 0.45f, echo: 0.45f);

        song.Drums(Drums.LowTom, "x... .... x... ....", 0.6f);
        // The last argument is the bar where the pattern enters; the low tom has none and plays
        // from the start.
        song.Drums(Drums.HighTom, ".... ..o. .... ..o.", 0.4f, 4);
        song.Drums(Drums.Snare, ".... .... .... ..oo", 0.3f, 8);
        song.Drums(Drums.HiHat, "o.o. o.o. o.o. o.o.", 0.4f, 8);
        return song.Mixdown(echoBeats: 1f, feedback: 0.4f);
    }
}
