/*
 * Synthesises footsteps, rising earth and a marching loop. Definitions links each name to a
 * method, which takes noise and variation from its SoundTake so that repeated takes differ, then
 * overlays a few short layers into one array. Both giants share GiantStep with different numbers.
 * Marching is the looping entry and must be laid out to repeat cleanly.
 */
using Goldfront.Content.Sounds.Synthesis;

namespace Goldfront.Content.Sounds.Effects;

/// <summary>Feet on the battlefield: steps in grass, the ground-shaking steps of giants, the dead crawling out of the earth.</summary>
internal static class MovementSounds
{
    private const string Bundle = "audio_movement";

    public static IEnumerable<SoundEffectDefinition> Definitions =>
    [
        new("FootstepGrass", Bundle, 4, 0.5f, GrassStep),
        new("FootstepGiant", Bundle, 3, 0.85f, take => GiantStep(take, 72f, 0.5f, 1.4f)),
        new("FootstepBossGiant", Bundle, 3, 0.89f, take => GiantStep(take, 55f, 0.8f, 2.2f)),
        new("ZombiesRiseDirt", Bundle, 2, 0.75f, DirtRise),
        new("MapMarching", Bundle, 1, 0.6f, Marching, Loops: true),
    ];

    private static float[] GrassStep(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(0.16f);
        Pcm.Mix(result, Layers.NoiseBurst(sr, take.Noise, 0.1f, FilterKind.LowPass, 2600f * take.Vary(0.2f), 700f, 0.9f, 0.004f, 0.022f), 0);
        // The blades of grass settling just after the heel.
        Pcm.Mix(result, Layers.NoiseBurst(sr, take.Noise, 0.08f, FilterKind.BandPass, 3500f * take.Vary(0.15f), 2500f, 1.2f, 0.01f, 0.02f),
            take.Frames(0.035f), 0.35f);
        // A quiet low thud gives the foot weight under the two noise layers.
        Pcm.Mix(result, Layers.Boom(sr, 0.08f, 110f, 70f, 30f, 0.02f), 0, 0.4f);
        return result;
    }

    /// <summary>
    /// The thud falls from 1.6 times the pitch to the pitch itself, 115 to 72 Hz for the ordinary
    /// giant before variation. Seconds also stretches the decays, and must stay above the 0.1 s of
    /// the fixed noise burst.
    /// </summary>
    private static float[] GiantStep(SoundTake take, float pitch, float seconds, float drive)
    {
        var sr = take.SampleRate;
        var result = Layers.Boom(sr, seconds, pitch * 1.6f * take.Vary(0.08f), pitch * take.Vary(0.08f), 14f, seconds * 0.3f, drive);
        Pcm.Mix(result, Layers.Rumble(sr, take.Noise, seconds, 180f, 0.01f, seconds * 0.35f), 0, 1.1f);
        Pcm.Mix(result, Layers.NoiseBurst(sr, take.Noise, 0.1f, FilterKind.LowPass, 1200f, 400f, 0.8f, 0.002f, 0.025f), 0, 0.35f);
        return result;
    }

    private static float[] DirtRise(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = Layers.Rumble(sr, take.Noise, 1.2f, 300f * take.Vary(0.15f), 0.3f, 0.4f);
        // Starting at 0.1 s and lasting 1.1 s, the crackle ends exactly with the 1.2 s rumble that
        // sets the buffer length.
        Pcm.Mix(result, Layers.Crackle(sr, take.Noise, 1.1f, 90f, 900f * take.Vary(0.2f), 1f, 0.03f), take.Frames(0.1f), 0.7f);
        Pcm.Mix(result, Layers.Boom(sr, 0.3f, 120f, 60f, 20f, 0.08f), take.Frames(0.05f), 0.5f);
        return result;
    }

    /// <summary>A column marching: a soft drum and four boots a bar, laid round a loop so the sound can repeat without a seam.</summary>
    private static float[] Marching(SoundTake take)
    {
        var sr = take.SampleRate;
        // Four beats of 0.5 s fill this exactly; a change to the tempo or beat count must change
        // the length too, or the loop will limp.
        var result = take.Silence(2f);
        for (var beat = 0; beat < 4; beat++)
        {
            var at = take.Frames(beat * 0.5f);
            for (var boot = 0; boot < 3; boot++)
            {
                // Three bursts 18 ms apart, each with its own random cutoff, make a beat sound
                // like several boots slightly out of step.
                var step = Layers.NoiseBurst(sr, take.Noise, 0.12f, FilterKind.LowPass, take.Noise.Range(1500f, 2300f), 500f, 0.9f, 0.003f, 0.03f);
                Pcm.MixLooped(result, step, at + take.Frames(boot * 0.018f), 0.5f);
            }
            // Beats 0 and 2 are accented at 0.9 against 0.55 for the others.
            Pcm.MixLooped(result, Layers.Boom(sr, 0.3f, 160f, 90f, 25f, 0.07f), at, beat % 2 == 0 ? 0.9f : 0.55f);
        }
        return result;
    }
}
