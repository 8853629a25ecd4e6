namespace Goldfront.Content.Sounds.Synthesis;

/// <summary>
/// Voice-like sounds: a buzzing source at the voice's pitch (with a little wobble and breath) through three
/// resonances that follow the vowel. Shouts, groans and laughs are this with different pitch and vowel paths.
/// </summary>
public static class VoiceSynth
{
    /// <param name="pitch">Hz over time in seconds.</param>
    /// <param name="vowel">The mouth shape over time.</param>
    /// <param name="level">Loudness over time, 0 to 1.</param>
    /// <param name="breath">How much hiss rides on the buzz, 0 to 1.</param>
    /// <param name="size">Scales the resonances: below 1 a bigger body (a giant), above 1 a smaller one.</param>
    /// <param name="roughness">Saturation for strained, growled voices.</param>
    public static float[] Speak(int sampleRate, Noise noise, float seconds, Func<float, float> pitch,
        Func<float, Vowel> vowel, Func<float, float> level, float breath = 0.1f, float size = 1f, float roughness = 0f)
    {
        var frames = Pcm.Frames(seconds, sampleRate);
        var result = new float[frames];
        var source = new Oscillator(Waveform.Saw, sampleRate);
        var wobble = new Oscillator(Waveform.Sine, sampleRate, noise.NextUnit());
        var first = new Biquad(FilterKind.BandPass, sampleRate, 700f, 6f);
        var second = new Biquad(FilterKind.BandPass, sampleRate, 1200f, 9f);
        var third = new Biquad(FilterKind.BandPass, sampleRate, 2500f, 12f);
        var smoothing = new OnePole(sampleRate, 3500f);
        // The level is smoothed so that a voice never switches on or off within a sample (a click).
        var gate = new OnePole(sampleRate, 60f);
        var jitter = 0f;
        for (var i = 0; i < frames; i++)
        {
            var t = (float)i / sampleRate;
            if ((i & 31) == 0)
            {
                var shape = vowel(t);
                first.Tune(shape.F1 * size, 6f);
                second.Tune(shape.F2 * size, 9f);
                third.Tune(shape.F3 * size, 12f);
                jitter += (noise.Next() * 0.02f - jitter) * 0.3f;
            }
            var hz = pitch(t) * (1f + 0.012f * wobble.Next(5.5) + jitter);
            var buzz = smoothing.LowPass(source.Next(hz));
            var excitation = buzz * (1f - breath) + noise.Next() * breath;
            var voiced = first.Process(excitation) + 0.7f * second.Process(excitation) + 0.35f * third.Process(excitation);
            if (roughness > 0f)
                voiced = Distortion.Soft(voiced * (1f + roughness * 3f), 1f + roughness * 4f);
            result[i] = voiced * gate.LowPass(level(t));
        }
        return result;
    }

    /// <summary>A level that rises over <paramref name="attack"/>, holds, and falls over the last <paramref name="release"/> seconds.</summary>
    public static Func<float, float> Swell(float seconds, float attack, float release) => t =>
        Math.Clamp(MathF.Min(t / MathF.Max(attack, 1e-3f), (seconds - t) / MathF.Max(release, 1e-3f)), 0f, 1f);
}
