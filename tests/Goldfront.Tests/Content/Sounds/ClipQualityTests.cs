/*
 * Measures the samples of the generated clips: loudness, length, loop seams, differing takes and
 * repeatable making. The tests read one library shared through the collection fixture, and Peak
 * and Rms turn 16-bit samples into shares of full scale.
 */
using Goldfront.Engine.Audio;

namespace Goldfront.Tests.Content.Sounds;

[Collection(GeneratedSoundsCollection.Name)]
public sealed class ClipQualityTests(GeneratedSounds sounds)
{
    private const float FullScale = short.MaxValue;

    [Fact]
    public void NoClipIsSilentOrClipped()
    {
        foreach (var name in sounds.Library.ClipNames)
        {
            var clip = sounds.Library.GetClip(name);
            Assert.Equal(1, clip.Channels);
            Assert.Equal(AudioClip.LowFrequency, clip.Frequency);
            // The ceiling of 0.9 leaves headroom, so a clip that reached full scale and was cut
            // off there fails.
            Assert.True(Peak(clip) <= 0.9f, $"{name} peaks at {Peak(clip):0.000} of full scale");
            Assert.True(Rms(clip) >= 0.02f, $"{name} is too quiet: RMS {Rms(clip):0.0000}");
        }
    }

    [Fact]
    public void EffectsAreShortAndMusicLastsAtLeastThirtySeconds()
    {
        foreach (var effect in sounds.Library.Effects)
        {
            foreach (var name in effect.ClipNames)
            {
                var length = sounds.Library.GetClip(name).Length;
                Assert.InRange(length, 0.04f, 4.5f);
            }
        }
        foreach (var piece in sounds.Library.Music)
            Assert.True(sounds.Library.GetClip(piece.Name).Length >= 30f, $"{piece.Name} is shorter than 30 s");
    }

    [Fact]
    public void LoopingClipsRunFromTheirEndIntoTheirStartWithoutAJump()
    {
        // Music is always treated as looping; effects only when marked so.
        var looping = sounds.Library.Music.Select(m => m.Name)
            .Concat(sounds.Library.Effects.Where(e => e.Loops).SelectMany(e => e.ClipNames));
        foreach (var name in looping)
        {
            var pcm = sounds.Library.GetClip(name).Pcm;
            // The step a listener hears at the loop, from the last sample back to the first.
            var seam = Math.Abs(pcm[0] - pcm[^1]) / FullScale;
            var largestStep = 0f;
            for (var i = 1; i < pcm.Length; i++)
                largestStep = Math.Max(largestStep, Math.Abs(pcm[i] - pcm[i - 1]) / FullScale);
            // The seam must also be no larger than the clip's own biggest step: a seam of 0.05
            // fails in a smooth clip whose samples never differ by more than 0.02.
            Assert.True(seam <= 0.1f && seam <= largestStep, $"{name} jumps by {seam:0.000} where it loops");
        }
    }

    [Fact]
    public void TakesOfOneSoundDiffer()
    {
        foreach (var effect in sounds.Library.Effects.Where(e => e.Takes > 1))
        {
            var takes = effect.ClipNames.Select(n => sounds.Library.GetClip(n).Pcm.ToArray()).ToList();
            for (var a = 0; a < takes.Count; a++)
            {
                // Starting at a + 1 compares each pair once and no take with itself.
                for (var b = a + 1; b < takes.Count; b++)
                    Assert.False(takes[a].AsSpan().SequenceEqual(takes[b]), $"{effect.Name} takes {a + 1} and {b + 1} are the same");
            }
        }
    }

    [Fact]
    public async Task EveryClipComesOutTheSameEachTimeItIsMade()
    {
        // A second library, made from scratch, is compared sample by sample with the shared one.
        var again = new Goldfront.Content.Sounds.SoundLibrary();
        await again.PrepareAsync();
        foreach (var name in sounds.Library.ClipNames)
            Assert.True(sounds.Library.GetClip(name).Pcm.SequenceEqual(again.GetClip(name).Pcm), $"{name} differs between two makings");
    }

    private static float Peak(AudioClip clip)
    {
        var peak = 0;
        // Widened to int first, because Math.Abs on a short throws for -32768.
        foreach (var s in clip.Pcm)
            peak = Math.Max(peak, Math.Abs((int)s));
        return peak / FullScale;
    }

    private static float Rms(AudioClip clip)
    {
        // Summed as double, since a few full-scale squares would already overflow an int. An empty
        // clip gives NaN, which fails the loudness check.
        double sum = 0;
        foreach (var s in clip.Pcm)
            sum += (double)s * s;
        return (float)(Math.Sqrt(sum / clip.Pcm.Length) / FullScale);
    }
}
