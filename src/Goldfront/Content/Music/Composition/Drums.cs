/*
 * Synthesises single percussion hits as sample buffers, in the shape of the Drum delegate, so that
 * Song.Drums and Song.Hit can play them. A hit is built from one or more layers, and velocity is
 * applied last, so it changes the level but not the balance between layers. No state is kept here,
 * but the noise source comes from the caller, and a song shares one source among all its sounds.
 */
using Goldfront.Content.Sounds.Synthesis;

namespace Goldfront.Content.Music.Composition;

/// <summary>The percussion: kick, snare, hats, toms, timpani, crash and a low heartbeat.</summary>
public static class Drums
{
    public static float[] Kick(int sampleRate, float velocity, Noise noise)
    {
        var result = Layers.Boom(sampleRate, 0.35f, 150f, 45f, 28f, 0.1f, 1.3f);
        Pcm.Mix(result, Layers.NoiseBurst(sampleRate, noise, 0.02f, FilterKind.LowPass, 3000f, 1000f, 0.7f, 0.0005f, 0.004f), 0, 0.3f);
        Pcm.Scale(result, velocity);
        return result;
    }

    public static float[] Snare(int sampleRate, float velocity, Noise noise)
    {
        var result = Layers.NoiseBurst(sampleRate, noise, 0.22f, FilterKind.HighPass, 1500f, 1200f, 0.7f, 0.001f, 0.055f);
        Pcm.Mix(result, Layers.Tone(sampleRate, 0.12f, Waveform.Sine, t => Sweep.Drop(260f, 185f, 30f, t), 0.001f, 0.04f), 0, 0.6f);
        // Velocity 1 gives a factor of 0.8 and a soft hit of 0.5 gives 0.4, before the gain that
        // Song.Add applies.
        Pcm.Scale(result, velocity * 0.8f);
        return result;
    }

    public static float[] HiHat(int sampleRate, float velocity, Noise noise)
    {
        var result = Layers.NoiseBurst(sampleRate, noise, 0.06f, FilterKind.HighPass, 7000f, 7000f, 0.7f, 0.0005f, 0.015f);
        Pcm.Scale(result, velocity * 0.45f);
        return result;
    }

    public static float[] OpenHat(int sampleRate, float velocity, Noise noise)
    {
        var result = Layers.NoiseBurst(sampleRate, noise, 0.3f, FilterKind.HighPass, 6500f, 6000f, 0.7f, 0.001f, 0.09f);
        Pcm.Scale(result, velocity * 0.35f);
        return result;
    }

    /// <summary>
    /// The noise parameter is needed only to match Drum; Tom takes none, so a tom leaves the song's
    /// random sequence untouched.
    /// </summary>
    public static float[] LowTom(int sampleRate, float velocity, Noise noise) => Tom(sampleRate, velocity, 110f);

    public static float[] HighTom(int sampleRate, float velocity, Noise noise) => Tom(sampleRate, velocity, 170f);

    public static float[] Timpani(int sampleRate, float velocity, Noise noise)
    {
        var result = Layers.Boom(sampleRate, 1f, 110f, 92f, 20f, 0.35f);
        Pcm.Mix(result, Layers.NoiseBurst(sampleRate, noise, 0.08f, FilterKind.LowPass, 1200f, 400f, 0.7f, 0.001f, 0.02f), 0, 0.3f);
        Pcm.Scale(result, velocity);
        return result;
    }

    public static float[] Crash(int sampleRate, float velocity, Noise noise)
    {
        var result = Layers.NoiseBurst(sampleRate, noise, 1.6f, FilterKind.HighPass, 4500f, 3500f, 0.6f, 0.002f, 0.45f);
        Pcm.Mix(result, Layers.Ring(sampleRate, 1.2f, 520f, [1f, 2.76f, 5.4f, 8.93f], 0.35f), 0, 0.1f);
        // Song.Hit plays at velocity 1, so a crash laid with gain 0.6 enters the mix at 0.35 × 0.6
        // = 0.21.
        Pcm.Scale(result, velocity * 0.35f);
        return result;
    }

    /// <summary>Two soft low thumps close together: a heartbeat for the night.</summary>
    public static float[] Heartbeat(int sampleRate, float velocity, Noise noise)
    {
        var result = new float[Pcm.Frames(0.6f, sampleRate)];
        Pcm.Mix(result, Layers.Boom(sampleRate, 0.3f, 75f, 40f, 18f, 0.08f), 0, 1f);
        // The second thump starts 0.2 seconds in, at 0.7 of the first one's gain, which is why
        // both go into a longer empty buffer.
        Pcm.Mix(result, Layers.Boom(sampleRate, 0.3f, 70f, 38f, 18f, 0.07f), Pcm.Frames(0.2f, sampleRate), 0.7f);
        Pcm.Scale(result, velocity);
        return result;
    }

    private static float[] Tom(int sampleRate, float velocity, float hz)
    {
        // The two pitches keep the ratio 1.5 for either tom: 165 and 110 Hz for the low one, 255
        // and 170 Hz for the high one.
        var result = Layers.Boom(sampleRate, 0.45f, hz * 1.5f, hz, 18f, 0.13f, 1.2f);
        Pcm.Scale(result, velocity * 0.9f);
        return result;
    }
}
