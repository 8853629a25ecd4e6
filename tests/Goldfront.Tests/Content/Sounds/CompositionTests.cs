/*
 * Checks the parsing of note names and chords, and that a song refuses notes running past its
 * loop.
 */
using Goldfront.Content.Music.Composition;

namespace Goldfront.Tests.Content.Sounds;

public sealed class CompositionTests
{
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    [InlineData("B2", 47)]
    public void NoteNamesGiveKeyboardNumbers(string name, int note) => Assert.Equal(note, NoteNames.Parse(name));

    /// <summary>
    /// The notes may be an inversion: Dm around 62 puts its A below the root, at 57, rather than
    /// above it at 69.
    /// </summary>
    [Theory]
    [InlineData("Dm", 62, new[] { 57, 62, 65 })]
    [InlineData("C#dim", 62, new[] { 61, 64, 67 })]
    [InlineData("Bb", 60, new[] { 58, 62, 65 })]
    public void ChordsAreVoicedNearTheirCentre(string symbol, int centre, int[] notes) =>
        Assert.Equal(notes, Chord.Parse(symbol).Voicing(centre));

    [Fact]
    public void APartLongerThanTheLoopIsRefused()
    {
        var song = new Song("test", 22050, 120f, 1);
        // The lengths 2 and 2.5 add up to 4.5, more than this song's loop holds.
        Assert.Throws<ArgumentException>(() => song.Line(Instruments.Flute, "C4:2 D4:2.5", 0f, 1f));
        Assert.Throws<FormatException>(() => Chord.Parse("Hm"));
    }
}
