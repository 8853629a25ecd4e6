using Goldfront.Content.Sounds.Synthesis;

namespace Goldfront.Content.Music.Composition;

/// <summary>The band: plucked strings, string pads and a solo violin, brass, flute, basses, bells and a choir.</summary>
public static class Instruments
{
    /// <summary>A plucked string (harp, lute): a burst of noise circulating in a delay line as long as one period.</summary>
    public static float[] Pluck(int sampleRate, float hz, float seconds, float velocity, Noise noise)
    {
        var result = new float[Pcm.Frames(seconds + 0.9f, sampleRate)];
        var period = Math.Max(2, (int)MathF.Round(sampleRate / hz));
        var line = new float[period];
        var soften = new OnePole(sampleRate, 2500f + 2000f * velocity);
        for (var i = 0; i < period; i++)
            line[i] = soften.LowPass(noise.Next());
        // Lower strings ring longer, as on a real harp.
        var damping = 0.996f - hz / 200000f;
        var at = 0;
        var held = Pcm.Frames(seconds, sampleRate);
        var previous = 0f;
        for (var i = 0; i < result.Length; i++)
        {
            var current = line[at];
            var next = 0.5f * (current + previous) * (i < held ? damping : damping * 0.985f);
            previous = current;
            line[at] = next;
            at = at + 1 == period ? 0 : at + 1;
            result[i] = current * velocity;
        }
        Pcm.FadeEdges(result, 8, Pcm.Frames(0.05f, sampleRate));
        return result;
    }

    /// <summary>Bowed strings in a section: three slightly detuned saws under a soft filter, slow to swell.</summary>
    public static float[] Strings(int sampleRate, float hz, float seconds, float velocity, Noise noise) =>
        Detuned(sampleRate, hz, seconds, velocity, noise, new Adsr(0.35f, 0.3f, 0.85f, 0.7f), 1400f + 900f * velocity);

    /// <summary>A warm synth pad for the dark pieces: the strings with a darker filter and a slower breath.</summary>
    public static float[] DarkPad(int sampleRate, float hz, float seconds, float velocity, Noise noise) =>
        Detuned(sampleRate, hz, seconds, velocity, noise, new Adsr(0.8f, 0.5f, 0.8f, 1.2f), 700f + 500f * velocity);

    /// <summary>A solo violin-like lead: one saw with a vibrato that sets in after the attack.</summary>
    public static float[] Violin(int sampleRate, float hz, float seconds, float velocity, Noise noise)
    {
        var envelope = new Adsr(0.07f, 0.2f, 0.85f, 0.3f);
        var result = new float[Pcm.Frames(envelope.Length(seconds), sampleRate)];
        var saw = new Oscillator(Waveform.Saw, sampleRate);
        var body = new Biquad(FilterKind.LowPass, sampleRate, 2600f, 0.9f);
        var formant = new Biquad(FilterKind.BandPass, sampleRate, 1400f, 1.2f);
        for (var i = 0; i < result.Length; i++)
        {
            var t = (float)i / sampleRate;
            var vibrato = 1f + 0.008f * MathF.Sin(MathF.Tau * 5.5f * t) * MathF.Min(1f, MathF.Max(0f, t - 0.2f) * 3f);
            var s = body.Process(saw.Next(hz * vibrato));
            result[i] = (s + 0.6f * formant.Process(s)) * envelope.At(t, seconds) * velocity;
        }
        return result;
    }

    /// <summary>A brass note (horn, trumpet): the filter opens with the breath.</summary>
    public static float[] Brass(int sampleRate, float hz, float seconds, float velocity, Noise noise)
    {
        var result = Layers.Horn(sampleRate, hz, seconds + 0.12f);
        Pcm.Scale(result, velocity);
        return result;
    }

    /// <summary>A flute: a near-sine with breath noise at its own pitch and a gentle vibrato.</summary>
    public static float[] Flute(int sampleRate, float hz, float seconds, float velocity, Noise noise)
    {
        var envelope = new Adsr(0.06f, 0.1f, 0.9f, 0.18f);
        var result = new float[Pcm.Frames(envelope.Length(seconds), sampleRate)];
        var tone = new Oscillator(Waveform.Triangle, sampleRate);
        var pure = new Oscillator(Waveform.Sine, sampleRate);
        var breath = new Biquad(FilterKind.BandPass, sampleRate, hz * 2f, 4f);
        for (var i = 0; i < result.Length; i++)
        {
            var t = (float)i / sampleRate;
            var vibrato = 1f + 0.006f * MathF.Sin(MathF.Tau * 5f * t) * MathF.Min(1f, t * 2f);
            var s = 0.7f * pure.Next(hz * vibrato) + 0.3f * tone.Next(hz * vibrato) + 0.5f * breath.Process(noise.Next());
            result[i] = s * envelope.At(t, seconds) * velocity;
        }
        return result;
    }

    /// <summary>A square lead for the fast battle themes, slightly filtered.</summary>
    public static float[] SquareLead(int sampleRate, float hz, float seconds, float velocity, Noise noise)
    {
        var envelope = new Adsr(0.01f, 0.12f, 0.7f, 0.12f);
        var result = new float[Pcm.Frames(envelope.Length(seconds), sampleRate)];
        var square = new Oscillator(Waveform.Square, sampleRate);
        var saw = new Oscillator(Waveform.Saw, sampleRate);
        var filter = new Biquad(FilterKind.LowPass, sampleRate, 3000f, 1f);
        for (var i = 0; i < result.Length; i++)
        {
            var t = (float)i / sampleRate;
            var vibrato = 1f + 0.005f * MathF.Sin(MathF.Tau * 6f * t) * MathF.Min(1f, t * 4f);
            var s = 0.6f * square.Next(hz * vibrato) + 0.4f * saw.Next(hz * vibrato * 1.004f);
            result[i] = filter.Process(s) * envelope.At(t, seconds) * velocity;
        }
        return result;
    }

    /// <summary>A round bass: saw over a sub sine through a low-pass that closes after the attack.</summary>
    public static float[] Bass(int sampleRate, float hz, float seconds, float velocity, Noise noise)
    {
        var envelope = new Adsr(0.005f, 0.25f, 0.6f, 0.08f);
        var result = new float[Pcm.Frames(envelope.Length(seconds), sampleRate)];
        var saw = new Oscillator(Waveform.Saw, sampleRate);
        var sub = new Oscillator(Waveform.Sine, sampleRate);
        var filter = new Biquad(FilterKind.LowPass, sampleRate, 900f, 1.1f);
        for (var i = 0; i < result.Length; i++)
        {
            var t = (float)i / sampleRate;
            if ((i & 15) == 0)
                filter.Tune(250f + 900f * MathF.Exp(-t * 8f), 1.1f);
            result[i] = (filter.Process(saw.Next(hz)) + 0.6f * sub.Next(hz)) * envelope.At(t, seconds) * velocity;
        }
        return result;
    }

    /// <summary>A distorted bass for the boss: two saws driven hard, then low-passed.</summary>
    public static float[] HeavyBass(int sampleRate, float hz, float seconds, float velocity, Noise noise)
    {
        var envelope = new Adsr(0.003f, 0.1f, 0.85f, 0.05f);
        var result = new float[Pcm.Frames(envelope.Length(seconds), sampleRate)];
        var a = new Oscillator(Waveform.Saw, sampleRate);
        var b = new Oscillator(Waveform.Saw, sampleRate, 0.3);
        var filter = new Biquad(FilterKind.LowPass, sampleRate, 1300f, 0.9f);
        for (var i = 0; i < result.Length; i++)
        {
            var t = (float)i / sampleRate;
            var s = Distortion.Soft(a.Next(hz) + b.Next(hz * 1.006f), 4f);
            result[i] = filter.Process(s) * envelope.At(t, seconds) * velocity;
        }
        return result;
    }

    /// <summary>A bell or celesta; it rings on after the note.</summary>
    public static float[] Bell(int sampleRate, float hz, float seconds, float velocity, Noise noise)
    {
        var result = Layers.Bell(sampleRate, seconds + 1.5f, hz, 0.45f);
        Pcm.Scale(result, velocity);
        return result;
    }

    /// <summary>A low choir singing "ah" or "oh".</summary>
    public static float[] Choir(int sampleRate, float hz, float seconds, float velocity, Noise noise)
    {
        var total = seconds + 0.6f;
        var result = VoiceSynth.Speak(sampleRate, noise, total, _ => hz, t => Vowel.Blend(Vowel.A, Vowel.O, t / total),
            VoiceSynth.Swell(total, 0.4f, 0.6f), breath: 0.2f, size: 0.9f);
        Pcm.Scale(result, velocity);
        return result;
    }

    private static float[] Detuned(int sampleRate, float hz, float seconds, float velocity, Noise noise, Adsr envelope, float cutoff)
    {
        var result = new float[Pcm.Frames(envelope.Length(seconds), sampleRate)];
        var low = new Oscillator(Waveform.Saw, sampleRate, noise.NextUnit());
        var mid = new Oscillator(Waveform.Saw, sampleRate, noise.NextUnit());
        var high = new Oscillator(Waveform.Saw, sampleRate, noise.NextUnit());
        var filter = new Biquad(FilterKind.LowPass, sampleRate, cutoff, 0.8f);
        for (var i = 0; i < result.Length; i++)
        {
            var t = (float)i / sampleRate;
            var s = (low.Next(hz * 0.996f) + mid.Next(hz) + high.Next(hz * 1.004f)) / 3f;
            result[i] = filter.Process(s) * envelope.At(t, seconds) * velocity;
        }
        return result;
    }
}
