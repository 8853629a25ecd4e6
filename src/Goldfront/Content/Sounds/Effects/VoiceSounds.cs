/*
 * Makes the voice clips of the fighters, the giants and the undead from synthesized speech. Each
 * table entry ties a sound name to a recipe, which SoundLibrary runs once per take when that clip
 * is first needed, then removes the offset, fades the edges and scales the result to the entry's
 * peak. A recipe passes VoiceSynth.Speak a pitch curve, a vowel curve and a swell over one
 * duration, and some mix a noise, bell, boom or rumble layer into the buffer it returns. Recipes
 * share no state; what differs between takes comes from the SoundTake.
 */
using Goldfront.Content.Sounds.Synthesis;

namespace Goldfront.Content.Sounds.Effects;

/// <summary>Cries of the fighters and the dead: shouts on arrival, grunts of pain, death cries, groans and the giants' voices.</summary>
internal static class VoiceSounds
{
    private const string Bundle = "audio_voices";

    /// <summary>
    /// The peak given here sets the final level, so gains inside a recipe only balance its layers.
    /// The clip name seeds the noise, so renaming a sound also changes how it comes out.
    /// </summary>
    public static IEnumerable<SoundEffectDefinition> Definitions =>
    [
        new("Spawn", Bundle, 3, 0.7f, ArrivalShout),
        new("Pain", Bundle, 3, 0.7f, PainGrunt),
        new("Death", Bundle, 4, 0.75f, DeathCry),
        new("DuzevDeath", Bundle, 2, 0.7f, HealerDeath),
        new("GiantDeath", Bundle, 2, 0.85f, GiantDeath),
        new("GiantBossLaugh", Bundle, 1, 0.85f, BossLaugh),
        new("GiantBossDeath", Bundle, 1, 0.85f, BossDeath),
        new("giant_wind_up_earthquake", Bundle, 1, 0.8f, WindUp),
        new("ZombiesWalking", Bundle, 3, 0.7f, ZombieGroan),
        new("ZombiePain", Bundle, 2, 0.7f, ZombieGrowl),
        new("ZombieDeath", Bundle, 3, 0.75f, ZombieDeath),
    ];

    private static float[] ArrivalShout(SoundTake take)
    {
        var seconds = 0.32f;
        // The first take starts at 175 Hz, arches up to about 219 Hz halfway through and comes
        // back down.
        var pitch = 175f * take.Vary(0.12f);
        // The second take opens to a different vowel, so the takes differ in more than pitch. The
        // blend factor t * 12 reaches 1 after about 0.083 s.
        var vowel = take.Index == 1 ? Vowel.O : Vowel.A;
        var result = VoiceSynth.Speak(take.SampleRate, take.Noise, seconds, t => pitch * (1f + 0.25f * MathF.Sin(MathF.PI * t / seconds)),
            t => Vowel.Blend(Vowel.Uh, vowel, t * 12f), VoiceSynth.Swell(seconds, 0.03f, 0.12f), breath: 0.15f, roughness: 0.25f);
        // The breath of the "h" before it.
        Pcm.Mix(result, Layers.NoiseBurst(take.SampleRate, take.Noise, 0.06f, FilterKind.HighPass, 2000f, 2000f, 0.7f, 0.02f, 0.02f), 0, 0.2f);
        return result;
    }

    private static float[] PainGrunt(SoundTake take)
    {
        // Vary gives the same offset for both calls, so length and pitch move together: the second
        // take lasts about 0.27 s at 177 Hz, the third about 0.21 s at 145 Hz.
        var seconds = 0.24f * take.Vary(0.15f);
        var pitch = 160f * take.Vary(0.12f);
        return VoiceSynth.Speak(take.SampleRate, take.Noise, seconds, t => Sweep.Linear(pitch * 1.15f, pitch * 0.8f, seconds, t),
            _ => Vowel.Uh, VoiceSynth.Swell(seconds, 0.015f, 0.1f), breath: 0.12f, roughness: 0.45f);
    }

    private static float[] DeathCry(SoundTake take)
    {
        var seconds = 0.8f * take.Vary(0.12f);
        var pitch = 210f * take.Vary(0.1f);
        // Pitch falls an octave over the cry. The vowel moves in two halves, A to O and then O to
        // U, each with its own factor from 0 to 1, so they meet at O without a jump.
        return VoiceSynth.Speak(take.SampleRate, take.Noise, seconds, t => Sweep.Exponential(pitch, pitch * 0.5f, seconds, t),
            t => t < seconds * 0.5f ? Vowel.Blend(Vowel.A, Vowel.O, t / (seconds * 0.5f)) : Vowel.Blend(Vowel.O, Vowel.U, (t - seconds * 0.5f) / (seconds * 0.5f)),
            VoiceSynth.Swell(seconds, 0.04f, 0.45f), breath: 0.15f, roughness: 0.4f);
    }

    private static float[] HealerDeath(SoundTake take)
    {
        var seconds = 0.9f;
        var pitch = 270f * take.Vary(0.08f);
        var result = VoiceSynth.Speak(take.SampleRate, take.Noise, seconds, t => Sweep.Exponential(pitch, pitch * 0.6f, seconds, t),
            t => Vowel.Blend(Vowel.A, Vowel.O, t / seconds), VoiceSynth.Swell(seconds, 0.05f, 0.5f), breath: 0.25f, size: 1.1f, roughness: 0.1f);
        // The bell enters 0.2 s into the cry and shifts in the same direction as the voice from
        // take to take, by a smaller share.
        Pcm.Mix(result, Layers.Bell(take.SampleRate, 0.9f, 660f * take.Vary(0.05f), 0.3f), take.Frames(0.2f), 0.15f);
        return result;
    }

    private static float[] GiantDeath(SoundTake take)
    {
        var sr = take.SampleRate;
        var seconds = 1.6f;
        var pitch = 92f * take.Vary(0.1f);
        // The pitch reaches its lowest point at 1.44 s, before the voice ends at 1.6 s. The thud
        // mixed in below starts at 1.15 s and lasts 0.4 s, so it ends inside the voice; recheck
        // this when changing either length.
        var result = VoiceSynth.Speak(sr, take.Noise, seconds, t => Sweep.Exponential(pitch, pitch * 0.5f, seconds * 0.9f, t),
            t => Vowel.Blend(Vowel.A, Vowel.U, t / seconds), VoiceSynth.Swell(seconds, 0.08f, 0.6f), breath: 0.1f, size: 0.7f, roughness: 0.5f);
        // The body hitting the ground.
        Pcm.Mix(result, Layers.Boom(sr, 0.4f, 80f, 35f, 12f, 0.12f, 1.6f), take.Frames(1.15f), 0.9f);
        return result;
    }

    private static float[] BossLaugh(SoundTake take)
    {
        var sr = take.SampleRate;
        // Five syllables start 0.3 s apart. The last starts at 1.2 s and lasts 0.45 s, so it fits
        // in this 2 s buffer.
        var result = take.Silence(2f);
        for (var ho = 0; ho < 5; ho++)
        {
            var seconds = ho == 4 ? 0.45f : 0.22f;
            // Each syllable starts 5% of 86 Hz lower than the one before, ending at 68.8 Hz.
            var pitch = 86f * (1f - ho * 0.05f);
            var ha = VoiceSynth.Speak(sr, take.Noise, seconds, t => pitch * (1f + 0.15f * MathF.Sin(MathF.PI * t / seconds)),
                _ => ho == 4 ? Vowel.A : Vowel.O, VoiceSynth.Swell(seconds, 0.02f, 0.1f), breath: 0.25f, size: 0.65f, roughness: 0.35f);
            Pcm.Mix(result, ha, take.Frames(ho * 0.3f));
        }
        return result;
    }

    private static float[] BossDeath(SoundTake take)
    {
        var sr = take.SampleRate;
        var seconds = 2.6f;
        // The vowel stays on A for the first second, then glides from O to U over the remaining
        // 1.6 s. The division by seconds - 1 needs a duration above one second.
        var result = VoiceSynth.Speak(sr, take.Noise, seconds, t => Sweep.Exponential(105f, 42f, seconds, t),
            t => t < 1f ? Vowel.A : Vowel.Blend(Vowel.O, Vowel.U, (t - 1f) / (seconds - 1f)), VoiceSynth.Swell(seconds, 0.1f, 1.2f),
            breath: 0.15f, size: 0.62f, roughness: 0.65f);
        Pcm.Mix(result, Layers.Rumble(sr, take.Noise, seconds, 160f, 0.4f, 0.9f), 0, 0.8f);
        return result;
    }

    private static float[] WindUp(SoundTake take)
    {
        var sr = take.SampleRate;
        var seconds = 1.2f;
        // Pitch, vowel and rumble build together: the voice climbs from 68 to 115 Hz while the
        // rumble takes a full second to reach its height.
        var result = VoiceSynth.Speak(sr, take.Noise, seconds, t => Sweep.Exponential(68f, 115f, seconds, t),
            t => Vowel.Blend(Vowel.Uh, Vowel.A, t / seconds), VoiceSynth.Swell(seconds, 0.5f, 0.1f), breath: 0.2f, size: 0.68f, roughness: 0.55f);
        Pcm.Mix(result, Layers.Rumble(sr, take.Noise, seconds, 140f, 1f, 0.3f), 0, 0.7f);
        return result;
    }

    private static float[] ZombieGroan(SoundTake take)
    {
        var sr = take.SampleRate;
        var seconds = 1.3f * take.Vary(0.12f);
        var pitch = 95f * take.Vary(0.15f);
        // Adding the take's index to the sine's phase starts each take at a different point of the
        // slow pitch wobble. The vowel factor stays between 0 and 1, swinging around an even mix.
        var result = VoiceSynth.Speak(sr, take.Noise, seconds, t => pitch * (1f + 0.08f * MathF.Sin(t * 7f + take.Index)),
            t => Vowel.Blend(Vowel.O, Vowel.Uh, 0.5f + 0.5f * MathF.Sin(t * 3f)), VoiceSynth.Swell(seconds, 0.3f, 0.5f),
            breath: 0.3f, size: 0.9f, roughness: 0.8f);
        // Dragging feet under the groan.
        Pcm.Mix(result, Layers.NoiseBurst(sr, take.Noise, seconds, FilterKind.LowPass, 900f, 500f, 0.8f, 0.3f, 0.5f), 0, 0.2f);
        return result;
    }

    private static float[] ZombieGrowl(SoundTake take)
    {
        var seconds = 0.35f;
        // Length is fixed here, so takes differ by pitch and noise only.
        var pitch = 120f * take.Vary(0.12f);
        return VoiceSynth.Speak(take.SampleRate, take.Noise, seconds, t => Sweep.Linear(pitch, pitch * 0.8f, seconds, t), _ => Vowel.Uh,
            VoiceSynth.Swell(seconds, 0.02f, 0.15f), breath: 0.35f, size: 0.9f, roughness: 0.9f);
    }

    private static float[] ZombieDeath(SoundTake take)
    {
        var sr = take.SampleRate;
        var seconds = 0.9f * take.Vary(0.1f);
        var pitch = 115f * take.Vary(0.12f);
        // The second factor shakes the falling pitch by 10% either way, about six times a second.
        var result = VoiceSynth.Speak(sr, take.Noise, seconds, t => Sweep.Exponential(pitch, pitch * 0.5f, seconds, t) * (1f + 0.1f * MathF.Sin(t * 40f)),
            t => Vowel.Blend(Vowel.A, Vowel.U, t / seconds), VoiceSynth.Swell(seconds, 0.03f, 0.5f), breath: 0.35f, size: 0.9f, roughness: 0.9f);
        // Placing the thud by a share of the length keeps it near the end in longer and shorter
        // takes; in the first it lands at 0.63 s.
        Pcm.Mix(result, Layers.Boom(sr, 0.25f, 100f, 50f, 20f, 0.06f), take.Frames(seconds * 0.7f), 0.6f);
        return result;
    }
}
