/*
 * Synthesises the spell, summon, healing and beam sounds. Definitions maps names to methods that
 * return a finished sample array from a SoundTake. Most methods overlay ready-made layers;
 * TurretPowerUp, Stun, SummonMinion and BeamHum also compute samples one by one. Those loops
 * assign into the buffer, so they must run before anything is mixed over it. Pitch lambdas are
 * evaluated as a tone is rendered, so a random value drawn inside one keeps changing, while one
 * drawn outside holds for the whole tone.
 */
using Goldfront.Content.Sounds.Synthesis;

namespace Goldfront.Content.Sounds.Effects;

/// <summary>Spells and casts: the war spells of the spell bar, the caster's stun and summons, the healer, the turret's beam.</summary>
internal static class SpellSounds
{
    private const string Bundle = "audio_spells";

    /// <summary>
    /// LazerBeamLoop is the entry marked as looping, with separate clips for the beam's start and
    /// end. Rage, Stun, SpawnMinion and DuzevHeal have two takes.
    /// </summary>
    public static IEnumerable<SoundEffectDefinition> Definitions =>
    [
        new("SpellActivate", Bundle, 1, 0.75f, SpellActivate),
        new("MinerGoldRush", Bundle, 1, 0.8f, GoldRush),
        new("Rage", Bundle, 2, 0.8f, Rage),
        new("ArrowVolley", Bundle, 1, 0.8f, Volley),
        new("DaruroriMadness", Bundle, 1, 0.85f, Madness),
        new("StatueTurret", Bundle, 1, 0.8f, TurretPowerUp),
        new("GoldenDarurori", Bundle, 1, 0.8f, GoldenSummon),
        new("SummonElite", Bundle, 1, 0.85f, EliteSummon),
        new("Stun", Bundle, 2, 0.8f, Stun),
        new("SummonMinion", Bundle, 1, 0.8f, SummonMinion),
        new("SpawnMinion", Bundle, 2, 0.75f, SpawnMinion),
        new("DuzevHeal", Bundle, 2, 0.6f, Heal),
        new("giant_activates_earthquake", Bundle, 1, 0.89f, Earthquake),
        new("LazerBeamFire", Bundle, 1, 0.8f, BeamFire),
        new("LazerBeamLoop", Bundle, 1, 0.6f, BeamHum, Loops: true),
        new("LazerBeamEnd", Bundle, 1, 0.7f, BeamEnd),
    ];

    private static float[] SpellActivate(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(0.8f);
        Pcm.Mix(result, Layers.Whoosh(sr, take.Noise, 0.45f, 500f, 4000f, 2f), 0, 0.7f);
        // The two bells enter at 0.3 and 0.36 s, before the 0.45 s whoosh has ended, so they crown
        // it.
        Pcm.Mix(result, Layers.Bell(sr, 0.5f, Pitch.Hz(88), 0.15f), take.Frames(0.3f), 0.35f);
        Pcm.Mix(result, Layers.Bell(sr, 0.45f, Pitch.Hz(93), 0.15f), take.Frames(0.36f), 0.25f);
        return result;
    }

    private static float[] GoldRush(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(1.3f);
        int[] arpeggio = [72, 76, 79, 84, 88];
        for (var i = 0; i < arpeggio.Length; i++)
            Pcm.Mix(result, Layers.Bell(sr, 0.6f, Pitch.Hz(arpeggio[i]), 0.18f), take.Frames(i * 0.09f), 0.35f);
        Pcm.Mix(result, Layers.Whoosh(sr, take.Noise, 0.6f, 800f, 5000f, 1.5f), 0, 0.4f);
        // Ten glass rings at random times between 0.4 and 0.9 s scatter over the end of the bell
        // climb; the latest ends at 1.1 s of the 1.3 s buffer.
        for (var c = 0; c < 10; c++)
            Pcm.Mix(result, Layers.Ring(sr, 0.2f, take.Noise.Range(2800f, 5200f), Timbres.Glass, 0.06f), take.Frames(0.4f + take.Noise.Range(0f, 0.5f)), 0.3f);
        return result;
    }

    private static float[] Rage(SoundTake take)
    {
        var sr = take.SampleRate;
        var seconds = 0.95f;
        // Drawn once, outside the lambda, so the shout has one base pitch. The lambda then bends
        // it in an arch: unvaried, 140 Hz rises to 182 Hz midway and falls back.
        var pitch = 140f * take.Vary(0.1f);
        var result = VoiceSynth.Speak(sr, take.Noise, seconds, t => pitch * (1f + 0.3f * MathF.Sin(MathF.PI * t / seconds)),
            _ => Vowel.A, VoiceSynth.Swell(seconds, 0.08f, 0.3f), breath: 0.2f, roughness: 0.9f);
        // Here the variation is drawn inside the lambda, so the pitch jitters throughout, which
        // roughens the growl.
        var growl = Layers.Tone(sr, seconds, Waveform.Saw, t => 55f * take.Vary(0.05f) * (1f + 0.02f * MathF.Sin(t * 60f)), 0.2f, 0.4f, 600f);
        // The growl is driven into distortion before it is mixed, so the voice itself stays
        // undistorted.
        for (var i = 0; i < growl.Length; i++)
            growl[i] = Distortion.Soft(growl[i] * 3f, 3f);
        Pcm.Mix(result, growl, 0, 0.4f);
        return result;
    }

    private static float[] Volley(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(1.7f);
        // Nine bowstrings sound at random times, each followed 0.02 s later by its arrow's whoosh.
        // The latest whoosh ends at 0.9 + 0.02 + 0.45 = 1.37 s, inside the 1.7 s buffer.
        for (var a = 0; a < 9; a++)
        {
            var at = take.Frames(take.Noise.Range(0f, 0.9f));
            // Kept in a local so each string holds one pitch; drawn inside the lambda it would
            // change while the string sounds.
            var pitch = take.Noise.Range(130f, 180f);
            Pcm.Mix(result, Layers.Tone(sr, 0.2f, Waveform.Saw, _ => pitch, 0.001f, 0.04f, 1600f), at, 0.25f);
            Pcm.Mix(result, Layers.Whoosh(sr, take.Noise, 0.45f, take.Noise.Range(2000f, 3200f), 600f, 2.5f), at + take.Frames(0.02f), 0.45f);
        }
        return result;
    }

    private static float[] Madness(SoundTake take)
    {
        var sr = take.SampleRate;
        var seconds = 1.8f;
        var result = take.Silence(seconds);
        // A band of spearmen crying out together, each a little off the others.
        float[] pitches = [150f, 178f, 201f];
        for (var v = 0; v < pitches.Length; v++)
        {
            var pitch = pitches[v];
            // Each cry lasts 1.2 s, and that number recurs in the pitch arch, the vowel blend and
            // the swell, so all must change together. The vowel slides from A to E while the pitch
            // rises by 20% and returns.
            var cry = VoiceSynth.Speak(sr, take.Noise, 1.2f, t => pitch * (1f + 0.2f * MathF.Sin(MathF.PI * t / 1.2f)),
                t => Vowel.Blend(Vowel.A, Vowel.E, t / 1.2f), VoiceSynth.Swell(1.2f, 0.1f, 0.4f), breath: 0.2f, roughness: 0.8f);
            Pcm.Mix(result, cry, take.Frames(v * 0.04f), 0.5f);
        }
        // A dissonant swell under them.
        foreach (var hz in new[] { 73.4f, 77.8f, 110f })
            Pcm.Mix(result, Layers.Tone(sr, seconds, Waveform.Saw, t => hz * (1f + 0.01f * MathF.Sin(t * 9f)), 0.8f, 0.5f, 900f), 0, 0.2f);
        Pcm.Mix(result, Layers.Boom(sr, 0.6f, 110f, 45f, 14f, 0.15f, 1.5f), 0, 0.8f);
        return result;
    }

    private static float[] TurretPowerUp(SoundTake take)
    {
        var sr = take.SampleRate;
        var seconds = 1.5f;
        var result = take.Silence(seconds);
        // The oscillator and filter carry state from sample to sample, so one of each must last
        // the whole loop; new ones inside it would break up the tone.
        var hum = new Oscillator(Waveform.Saw, sr);
        var filter = new Biquad(FilterKind.LowPass, sr, 200f, 4f);
        for (var i = 0; i < take.Frames(1.2f); i++)
        {
            var t = (float)i / sr;
            // The filter is retuned on one sample in sixteen, starting with the first, which
            // spares work while the sweep still sounds smooth.
            if ((i & 15) == 0)
                filter.Tune(Sweep.Exponential(200f, 4000f, 1.2f, t), 4f);
            // Fades in over the first 0.1 s and out over the last 0.05 s of the 1.2 s hum, so it
            // neither starts nor stops with a click. At 0.05 s and at 1.175 s the level is half.
            var level = MathF.Min(1f, t / 0.1f) * MathF.Min(1f, (1.2f - t) / 0.05f);
            result[i] = filter.Process(hum.Next(Sweep.Exponential(55f, 220f, 1.2f, t))) * level * 0.7f;
        }
        // The shot enters at 1.1 s, before the hum has gone, and its 0.4 s ends exactly at the
        // buffer's 1.5 s.
        Pcm.Mix(result, BeamFire(take), take.Frames(1.1f), 0.8f);
        return result;
    }

    private static float[] GoldenSummon(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(1.8f);
        int[] chord = [74, 78, 81, 86];
        // The bells are strummed 0.05 s apart, and the last rings until 1.55 s, outlasting both
        // horns.
        for (var i = 0; i < chord.Length; i++)
            Pcm.Mix(result, Layers.Bell(sr, 1.4f, Pitch.Hz(chord[i]), 0.4f), take.Frames(i * 0.05f), 0.3f);
        Pcm.Mix(result, Layers.Horn(sr, Pitch.Hz(50), 1.3f), take.Frames(0.1f), 0.6f);
        Pcm.Mix(result, Layers.Horn(sr, Pitch.Hz(57), 1.2f), take.Frames(0.15f), 0.4f);
        Pcm.Mix(result, Layers.Whoosh(sr, take.Noise, 1f, 1500f, 7000f, 2f), 0, 0.3f);
        return result;
    }

    private static float[] EliteSummon(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(1.9f);
        Pcm.Mix(result, Layers.Horn(sr, Pitch.Hz(50), 0.45f), 0, 0.7f);
        // Two horns enter together as the first one's 0.45 s runs out. The first drum falls on the
        // same moment, with two more 0.3 s apart.
        Pcm.Mix(result, Layers.Horn(sr, Pitch.Hz(57), 1.1f), take.Frames(0.45f), 0.7f);
        Pcm.Mix(result, Layers.Horn(sr, Pitch.Hz(62), 1.1f), take.Frames(0.45f), 0.4f);
        for (var d = 0; d < 3; d++)
            Pcm.Mix(result, Layers.Boom(sr, 0.5f, 120f, 50f, 16f, 0.12f, 1.4f), take.Frames(0.45f + d * 0.3f), 0.8f);
        return result;
    }

    private static float[] Stun(SoundTake take)
    {
        var sr = take.SampleRate;
        var seconds = 0.75f;
        var result = take.Silence(seconds);
        var buzz = new Oscillator(Waveform.Square, sr);
        var band = new Biquad(FilterKind.BandPass, sr, 2000f, 3f);
        // The buzz fills the first 0.35 s; the ringing tone mixed in below carries the rest of the
        // clip.
        for (var i = 0; i < take.Frames(0.35f); i++)
        {
            var t = (float)i / sr;
            // Crackling electricity: the pitch jumps at random every few milliseconds.
            var hz = 80f * take.Vary(0.1f) + 600f * MathF.Abs(take.Noise.Next()) * ((i / 80) % 3 == 0 ? 1f : 0.3f);
            band.Tune(Sweep.Exponential(3500f, 900f, 0.35f, t), 3f);
            result[i] = band.Process(buzz.Next(hz) + take.Noise.Next() * 0.4f) * Layers.Strike(t, 0.003f, 0.12f);
        }
        var ring = Layers.Tone(sr, seconds, Waveform.Sine, t => 1180f * take.Vary(0.05f) * (1f + 0.03f * MathF.Sin(t * 40f)), 0.01f, 0.2f);
        Pcm.Mix(result, ring, take.Frames(0.05f), 0.35f);
        return result;
    }

    private static float[] SummonMinion(SoundTake take)
    {
        var sr = take.SampleRate;
        var seconds = 1.3f;
        var result = take.Silence(seconds);
        var saw = new Oscillator(Waveform.Saw, sr);
        var band = new Biquad(FilterKind.BandPass, sr, 200f, 5f);
        for (var i = 0; i < result.Length; i++)
        {
            var t = (float)i / sr;
            if ((i & 15) == 0)
                band.Tune(Sweep.Exponential(200f, 2400f, seconds, t), 5f);
            // The half-sine envelope is zero at the start, full at 0.65 s and zero again at the
            // end, so the drone needs no separate fades.
            result[i] = band.Process(saw.Next(73.4f) + saw.Next(77.8f) * 0.5f) * MathF.Sin(MathF.PI * t / seconds);
        }
        Pcm.Mix(result, Layers.Tone(sr, seconds, Waveform.Triangle, _ => 55f, 0.3f, 0.6f), 0, 0.5f);
        int[] dark = [75, 78, 82];
        // The bells wait until 0.7 s, just past the drone's peak, and step up 0.12 s apart.
        for (var i = 0; i < dark.Length; i++)
            Pcm.Mix(result, Layers.Bell(sr, 0.5f, Pitch.Hz(dark[i]), 0.12f), take.Frames(0.7f + i * 0.12f), 0.25f);
        return result;
    }

    private static float[] SpawnMinion(SoundTake take)
    {
        var sr = take.SampleRate;
        // The starting pitch varies between takes while the landing at 90 Hz stays fixed. This
        // array is also the buffer, so the bells must end within 0.6 s; the last does so at 0.5 s.
        var result = Layers.Boom(sr, 0.6f, 420f * take.Vary(0.1f), 90f, 35f, 0.06f);
        Pcm.Mix(result, Layers.NoiseBurst(sr, take.Noise, 0.15f, FilterKind.LowPass, 3000f, 500f, 0.8f, 0.001f, 0.03f), 0, 0.5f);
        int[] sparkle = [80, 83, 87];
        for (var i = 0; i < sparkle.Length; i++)
            Pcm.Mix(result, Layers.Bell(sr, 0.3f, Pitch.Hz(sparkle[i]) * take.Vary(0.03f), 0.07f), take.Frames(0.08f + i * 0.06f), 0.2f);
        return result;
    }

    private static float[] Heal(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(1f);
        int[] triad = [76, 80, 83, 88];
        // The second take plays the same chord two note numbers higher: 78, 82, 85, 90 in place of
        // 76, 80, 83, 88.
        var root = take.Index == 0 ? 0 : 2;
        for (var i = 0; i < triad.Length; i++)
            Pcm.Mix(result, Layers.Bell(sr, 0.7f, Pitch.Hz(triad[i] + root), 0.25f), take.Frames(i * 0.08f), 0.3f);
        Pcm.Mix(result, Layers.Whoosh(sr, take.Noise, 0.8f, 2000f, 6000f, 1f), 0, 0.15f);
        return result;
    }

    private static float[] Earthquake(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = Layers.Rumble(sr, take.Noise, 2.2f, 200f, 0.02f, 0.8f);
        // Scaled before the other layers go in, so the boost applies to the rumble alone.
        Pcm.Scale(result, 1.2f);
        Pcm.Mix(result, Layers.Boom(sr, 1.2f, 70f, 25f, 8f, 0.4f, 2f), 0);
        Pcm.Mix(result, Layers.Crackle(sr, take.Noise, 1.8f, 50f, 900f, 1f, 0.04f), take.Frames(0.05f), 0.4f);
        return result;
    }

    /// <summary>
    /// TurretPowerUp also mixes this in as its closing shot, so its length must still fit there.
    /// </summary>
    private static float[] BeamFire(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = Layers.Tone(sr, 0.4f, Waveform.Saw, t => Sweep.Exponential(2200f, 300f, 0.3f, t), 0.002f, 0.1f, 5000f);
        Pcm.Mix(result, Layers.NoiseBurst(sr, take.Noise, 0.2f, FilterKind.HighPass, 2000f, 800f, 0.8f, 0.001f, 0.05f), 0, 0.4f);
        return result;
    }

    /// <summary>
    /// The beam's hum, played on a looping source. Every partial and its wobble make whole cycles in the clip's one
    /// second, so the end runs into the start without a seam.
    /// </summary>
    private static float[] BeamHum(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(1f);
        (float Hz, float Gain)[] partials = [(110f, 1f), (220f, 0.6f), (330f, 0.35f), (441f, 0.3f), (887f, 0.15f)];
        for (var i = 0; i < result.Length; i++)
        {
            var t = (float)i / sr;
            var wobble = 1f + 0.3f * MathF.Sin(MathF.Tau * 6f * t);
            var sum = 0f;
            foreach (var (hz, gain) in partials)
                sum += MathF.Sin(MathF.Tau * hz * t + gain) * gain;
            // The gains add up to 2.4, so halving and the 1.3 peak of the wobble put at most 1.56
            // into the distortion.
            result[i] = Distortion.Soft(sum * 0.5f * wobble, 1.5f);
        }
        return result;
    }

    private static float[] BeamEnd(SoundTake take)
    {
        var sr = take.SampleRate;
        var seconds = 0.6f;
        // The pitch falls from 220 to 40 Hz over the whole clip, like a machine running down; 220
        // Hz is also one of the hum's partials.
        var result = Layers.Tone(sr, seconds, Waveform.Saw, t => Sweep.Exponential(220f, 40f, seconds, t), 0.005f, 0.2f, 1500f);
        Pcm.Mix(result, Layers.NoiseBurst(sr, take.Noise, 0.3f, FilterKind.LowPass, 2000f, 200f, 0.8f, 0.001f, 0.08f), 0, 0.3f);
        return result;
    }
}
