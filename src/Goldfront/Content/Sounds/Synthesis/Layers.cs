namespace Goldfront.Content.Sounds.Synthesis;

/// <summary>
/// The building blocks that effects are layered from: tones, filtered noise, booms, metal rings, rumbles,
/// crackles, whooshes and bells. Each returns a new buffer; times are in seconds, frequencies in Hz.
/// </summary>
public static class Layers
{
    /// <summary>An oscillator note with a linear attack and an exponential decay, its pitch following <paramref name="frequency"/>.</summary>
    public static float[] Tone(int sampleRate, float seconds, Waveform shape, Func<float, float> frequency,
        float attack, float decay, float brightness = 8000f)
    {
        var result = new float[Pcm.Frames(seconds, sampleRate)];
        var oscillator = new Oscillator(shape, sampleRate);
        var tone = new Biquad(FilterKind.LowPass, sampleRate, brightness);
        for (var i = 0; i < result.Length; i++)
        {
            var t = (float)i / sampleRate;
            result[i] = tone.Process(oscillator.Next(frequency(t))) * Strike(t, attack, decay);
        }
        return result;
    }

    /// <summary>Noise through a filter whose cutoff glides from one value to another, with a strike envelope.</summary>
    public static float[] NoiseBurst(int sampleRate, Noise noise, float seconds, FilterKind kind, float cutoffFrom,
        float cutoffTo, float q, float attack, float decay)
    {
        var result = new float[Pcm.Frames(seconds, sampleRate)];
        var filter = new Biquad(kind, sampleRate, cutoffFrom, q);
        for (var i = 0; i < result.Length; i++)
        {
            var t = (float)i / sampleRate;
            if ((i & 15) == 0)
                filter.Tune(Sweep.Exponential(cutoffFrom, cutoffTo, seconds, t), q);
            result[i] = filter.Process(noise.Next()) * Strike(t, attack, decay);
        }
        return result;
    }

    /// <summary>A sine whose pitch drops fast from <paramref name="fromHz"/> to <paramref name="toHz"/>: drums, thuds, explosions' cores.</summary>
    public static float[] Boom(int sampleRate, float seconds, float fromHz, float toHz, float dropSpeed, float decay, float drive = 1f)
    {
        var result = new float[Pcm.Frames(seconds, sampleRate)];
        var oscillator = new Oscillator(Waveform.Sine, sampleRate);
        for (var i = 0; i < result.Length; i++)
        {
            var t = (float)i / sampleRate;
            var s = oscillator.Next(Sweep.Drop(fromHz, toHz, dropSpeed, t)) * Strike(t, 0.002f, decay);
            result[i] = drive > 1f ? Distortion.Soft(s, drive) : s;
        }
        return result;
    }

    /// <summary>
    /// Inharmonic partials that ring and die at their own speeds: struck metal. Higher partials die sooner.
    /// </summary>
    public static float[] Ring(int sampleRate, float seconds, float baseHz, ReadOnlySpan<float> ratios, float decay)
    {
        var result = new float[Pcm.Frames(seconds, sampleRate)];
        var attack = Math.Max(1, (int)(0.0005f * sampleRate));
        for (var p = 0; p < ratios.Length; p++)
        {
            var hz = baseHz * ratios[p];
            if (hz >= sampleRate * 0.45f)
                continue;
            // A rotating phasor and a per-sample decay factor: the same sine and fall as sin() and exp(), far cheaper.
            var step = MathF.Tau * hz / sampleRate;
            var (sin, cos) = MathF.SinCos(step);
            var (y, x) = MathF.SinCos(p * 0.37f * MathF.Tau);
            var level = 1f / (1f + p * 0.6f);
            var fall = MathF.Exp(-1f / (decay / (1f + p * 0.5f) * sampleRate));
            for (var i = 0; i < result.Length; i++)
            {
                result[i] += y * level * (i < attack ? (float)i / attack : 1f);
                if (i >= attack)
                    level *= fall;
                var nextX = x * cos - y * sin;
                y = x * sin + y * cos;
                x = nextX;
            }
        }
        return result;
    }

    /// <summary>Deep noise (integrated white noise, then low-passed) that swells and fades: rumbles, falling stone, thunder's roll.</summary>
    public static float[] Rumble(int sampleRate, Noise noise, float seconds, float cutoff, float attack, float decay)
    {
        var result = new float[Pcm.Frames(seconds, sampleRate)];
        var low = new Biquad(FilterKind.LowPass, sampleRate, cutoff, 0.9f);
        var drift = new OnePole(sampleRate, 20f);
        var brown = 0f;
        for (var i = 0; i < result.Length; i++)
        {
            var t = (float)i / sampleRate;
            brown = brown * 0.995f + noise.Next() * 0.2f;
            var wander = 0.6f + 0.4f * MathF.Abs(drift.LowPass(noise.Next()) * 40f);
            result[i] = low.Process(brown) * Strike(t, attack, decay) * MathF.Min(wander, 1.5f);
        }
        return result;
    }

    /// <summary>
    /// Random short grains of band-passed noise, thinning out over <paramref name="seconds"/>: gravel, crumbling stone,
    /// crackling wood, clinking coins.
    /// </summary>
    public static float[] Crackle(int sampleRate, Noise noise, float seconds, float grainsPerSecond, float centreHz,
        float spread, float grainSeconds)
    {
        var result = new float[Pcm.Frames(seconds, sampleRate)];
        var count = Math.Max(1, (int)(grainsPerSecond * seconds));
        for (var g = 0; g < count; g++)
        {
            // Grains bunch towards the start, as debris settles.
            var u = noise.NextUnit();
            var at = (int)(u * u * result.Length);
            var hz = centreHz * MathF.Pow(2f, noise.Range(-spread, spread));
            var grain = NoiseBurst(sampleRate, noise, grainSeconds, FilterKind.BandPass, hz, hz * 0.8f, 4f, 0.0005f, grainSeconds * 0.25f);
            Pcm.Mix(result, grain, at, noise.Range(0.3f, 1f) * (1f - 0.7f * u));
        }
        return result;
    }

    /// <summary>Band-passed noise that swells and fades while its centre glides: air moved by a blade, an arrow, a spell.</summary>
    public static float[] Whoosh(int sampleRate, Noise noise, float seconds, float fromHz, float toHz, float q = 1.5f)
    {
        var result = new float[Pcm.Frames(seconds, sampleRate)];
        var filter = new Biquad(FilterKind.BandPass, sampleRate, fromHz, q);
        for (var i = 0; i < result.Length; i++)
        {
            var t = (float)i / sampleRate;
            if ((i & 15) == 0)
                filter.Tune(Sweep.Exponential(fromHz, toHz, seconds, t), q);
            var bell = MathF.Sin(MathF.PI * t / seconds);
            result[i] = filter.Process(noise.Next()) * bell * bell;
        }
        return result;
    }

    /// <summary>A bell or chime: a few near-harmonic sine partials with a long decay.</summary>
    public static float[] Bell(int sampleRate, float seconds, float hz, float decay) =>
        Ring(sampleRate, seconds, hz, [1f, 2.01f, 3.0f, 4.17f, 5.43f], decay);

    /// <summary>A brass-like note: a saw whose filter opens as the player blows, with a slight vibrato.</summary>
    public static float[] Horn(int sampleRate, float hz, float seconds)
    {
        var result = new float[Pcm.Frames(seconds, sampleRate)];
        var saw = new Oscillator(Waveform.Saw, sampleRate);
        var filter = new Biquad(FilterKind.LowPass, sampleRate, 400f, 1.2f);
        var envelope = new Adsr(0.06f, 0.15f, 0.8f, 0.12f);
        var held = seconds - envelope.Release;
        for (var i = 0; i < result.Length; i++)
        {
            var t = (float)i / sampleRate;
            var level = envelope.At(t, held);
            if ((i & 15) == 0)
                filter.Tune(300f + 2200f * level, 1.2f);
            var vibrato = 1f + 0.006f * MathF.Sin(MathF.Tau * 5f * t) * MathF.Min(1f, t * 3f);
            result[i] = filter.Process(saw.Next(hz * vibrato)) * level;
        }
        return result;
    }

    /// <summary>An attack that rises linearly over <paramref name="attack"/>, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static float Strike(float t, float attack, float decay) =>
        t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);
}
