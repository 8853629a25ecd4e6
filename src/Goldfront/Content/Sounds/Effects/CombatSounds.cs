/*
 * Synthesises the combat effects from code instead of loading recordings. Definitions pairs sound
 * names with recipe methods; a recipe receives a SoundTake and returns a buffer of samples. It
 * starts from silence or from its longest layer, which fixes the clip's length, and mixes further
 * layers into that buffer at a frame offset and gain. Vary shifts pitches and filter settings so
 * that takes differ. The layers draw on one noise source in turn, so reordering calls can change
 * the result.
 */
using Goldfront.Content.Sounds.Synthesis;

namespace Goldfront.Content.Sounds.Effects;

/// <summary>Blows, blocks and missiles: blades on blades and shields, bodies and stone struck, bows drawn and loosed.</summary>
internal static class CombatSounds
{
    private const string Bundle = "audio_combat";

    /// <summary>
    /// The recipes are passed as method references, so reading this list synthesises nothing. It is
    /// built anew on each access.
    /// </summary>
    public static IEnumerable<SoundEffectDefinition> Definitions =>
    [
        new("StrikeGeneric", Bundle, 4, 0.8f, SwordStrike),
        new("ImpactGeneric", Bundle, 3, 0.8f, BodyThud),
        new("BlockGeneric", Bundle, 3, 0.8f, Block),
        new("ImpactStone", Bundle, 3, 0.8f, StoneHit),
        new("ImpactFlesh", Bundle, 3, 0.7f, FleshHit),
        new("StrikeShield", Bundle, 3, 0.8f, SpearOnShield),
        new("ImpactShield", Bundle, 3, 0.85f, HeavyShieldBang),
        new("ArrowImpact", Bundle, 3, 0.75f, ArrowThunk),
        new("DrawBow", Bundle, 2, 0.6f, BowCreak),
        new("ShootBow", Bundle, 3, 0.8f, BowShot),
        new("GiantThump", Bundle, 2, 0.89f, GiantThump),
        new("GiantStrike", Bundle, 3, 0.85f, ClubBlow),
        new("ZombieStrike", Bundle, 3, 0.75f, ClawSwipe),
        new("PickAxe", Bundle, 4, 0.75f, PickOnRock),
        new("CashGold", Bundle, 3, 0.7f, Coins),
    ];

    private static float[] SwordStrike(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(0.45f);
        Pcm.Mix(result, Layers.Whoosh(sr, take.Noise, 0.09f, 900f, 3200f * take.Vary(0.15f), 1.2f), 0, 0.5f);
        // The blade lands at 0.07 s, just before the 0.09 s whoosh ends, so swing and hit run
        // together. The ring lasts 0.38 s from there and ends exactly at the 0.45 s buffer's end;
        // lengthen the buffer if either grows.
        var hit = take.Frames(0.07f);
        Pcm.Mix(result, Layers.Ring(sr, 0.38f, 880f * take.Vary(0.12f), Timbres.Blade, 0.11f), hit, 0.7f);
        Pcm.Mix(result, Layers.NoiseBurst(sr, take.Noise, 0.08f, FilterKind.HighPass, 3500f, 2500f, 0.8f, 0.0005f, 0.015f), hit, 0.8f);
        return result;
    }

    private static float[] BodyThud(SoundTake take)
    {
        var sr = take.SampleRate;
        // The boom doubles as the output buffer, so its 0.25 s is the clip's length and the noise
        // mixed in has to be shorter.
        var result = Layers.Boom(sr, 0.25f, 190f * take.Vary(0.15f), 60f, 30f, 0.06f);
        Pcm.Mix(result, Layers.NoiseBurst(sr, take.Noise, 0.12f, FilterKind.LowPass, 1800f * take.Vary(0.2f), 400f, 0.9f, 0.001f, 0.035f), 0, 0.7f);
        return result;
    }

    private static float[] Block(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = Layers.Boom(sr, 0.28f, 320f * take.Vary(0.1f), 150f, 40f, 0.045f);
        Pcm.Mix(result, Layers.NoiseBurst(sr, take.Noise, 0.08f, FilterKind.BandPass, 900f * take.Vary(0.2f), 700f, 2f, 0.0005f, 0.025f), 0, 0.9f);
        Pcm.Mix(result, Layers.Ring(sr, 0.28f, 610f * take.Vary(0.1f), Timbres.Blade, 0.06f), 0, 0.25f);
        return result;
    }

    private static float[] StoneHit(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(0.35f);
        Pcm.Mix(result, Layers.NoiseBurst(sr, take.Noise, 0.05f, FilterKind.HighPass, 2500f, 2000f, 0.7f, 0.0003f, 0.008f), 0);
        // The debris starts 5 ms after the crack, so the first transient stands alone; it ends at
        // 0.305 s, inside the 0.35 s buffer.
        Pcm.Mix(result, Layers.Crackle(sr, take.Noise, 0.3f, 70f, 2200f * take.Vary(0.2f), 0.8f, 0.02f), take.Frames(0.005f), 0.6f);
        Pcm.Mix(result, Layers.Boom(sr, 0.2f, 140f * take.Vary(0.1f), 70f, 25f, 0.05f), 0, 0.6f);
        return result;
    }

    private static float[] FleshHit(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = Layers.NoiseBurst(sr, take.Noise, 0.2f, FilterKind.LowPass, 1100f * take.Vary(0.2f), 300f, 1.4f, 0.002f, 0.045f);
        Pcm.Mix(result, Layers.Boom(sr, 0.2f, 120f * take.Vary(0.15f), 50f, 20f, 0.05f), 0, 0.8f);
        // Runs after the mix so that the slap and the boom are driven through the distortion
        // together. ClawSwipe reuses this finished result.
        for (var i = 0; i < result.Length; i++)
            result[i] = Distortion.Soft(result[i] * 2f, 2f);
        return result;
    }

    private static float[] SpearOnShield(SoundTake take)
    {
        var sr = take.SampleRate;
        // The ring is the base layer here because it outlasts the others: 0.5 s against 0.2 s and
        // 0.06 s.
        var result = Layers.Ring(sr, 0.5f, 430f * take.Vary(0.1f), Timbres.Blade, 0.17f);
        Pcm.Mix(result, Layers.Boom(sr, 0.2f, 260f, 120f, 35f, 0.04f), 0, 0.8f);
        Pcm.Mix(result, Layers.NoiseBurst(sr, take.Noise, 0.06f, FilterKind.BandPass, 3000f * take.Vary(0.2f), 2000f, 1.5f, 0.0005f, 0.012f), 0, 0.6f);
        return result;
    }

    private static float[] HeavyShieldBang(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = Layers.Boom(sr, 0.5f, 150f * take.Vary(0.1f), 55f, 18f, 0.1f, 1.5f);
        Pcm.Mix(result, Layers.Ring(sr, 0.5f, 300f * take.Vary(0.1f), Timbres.Blade, 0.22f), 0, 0.5f);
        Pcm.Mix(result, Layers.NoiseBurst(sr, take.Noise, 0.15f, FilterKind.LowPass, 4000f, 600f, 0.8f, 0.0005f, 0.04f), 0, 0.6f);
        return result;
    }

    private static float[] ArrowThunk(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = Layers.Boom(sr, 0.25f, 280f * take.Vary(0.12f), 130f, 40f, 0.03f);
        Pcm.Mix(result, Layers.NoiseBurst(sr, take.Noise, 0.05f, FilterKind.BandPass, 1900f * take.Vary(0.2f), 1400f, 2f, 0.0003f, 0.012f), 0, 0.9f);
        // The shaft quivering where it sticks.
        var quiver = Layers.Tone(sr, 0.22f, Waveform.Triangle, t => 170f * take.Vary(0.1f) * (1f + 0.04f * MathF.Sin(t * 190f)), 0.005f, 0.06f, 1500f);
        // Starts 10 ms after the impact and ends at 0.23 s, within the boom's 0.25 s.
        Pcm.Mix(result, quiver, take.Frames(0.01f), 0.35f);
        return result;
    }

    private static float[] BowCreak(SoundTake take)
    {
        // Stick-slip friction: a train of small clicks whose rate climbs as the string is pulled.
        var sr = take.SampleRate;
        // Drawn once and used for the buffer, the rate sweep and the loudness curve, so all three
        // finish together.
        var seconds = 0.5f * take.Vary(0.1f);
        var result = take.Silence(seconds);
        // Both filters carry state from sample to sample, so they are created per call to keep one
        // take from ringing into the next.
        var resonance = new Biquad(FilterKind.BandPass, sr, 1100f * take.Vary(0.15f), 6f);
        var body = new Biquad(FilterKind.BandPass, sr, 380f, 3f);
        var phase = 0f;
        for (var i = 0; i < result.Length; i++)
        {
            var t = (float)i / sr;
            var rate = Sweep.Linear(35f, 95f, seconds, t) * (1f + 0.15f * take.Noise.Next());
            // The phase counts clicks in fractions. At 50 clicks a second and 40000 samples a
            // second it gains 0.00125 per sample, so a click falls every 800 samples.
            phase += rate / sr;
            var click = 0f;
            if (phase >= 1f)
            {
                // Subtracting 1 instead of resetting to 0 keeps the overshoot, so the click rate
                // does not drift.
                phase -= 1f;
                click = take.Noise.Range(0.6f, 1f);
            }
            // Half a sine: silent at the start, full at the midpoint and back to silence at the
            // end. The cap at 1 stops a rounding overshoot from turning the level negative.
            var level = MathF.Sin(MathF.PI * MathF.Min(1f, t / seconds));
            // The filters run on every sample, including those where the click is 0, because their
            // ringing between clicks is what is heard as wood and string.
            result[i] = (resonance.Process(click * 8f) + body.Process(click * 4f) * 0.6f) * level;
        }
        return result;
    }

    private static float[] BowShot(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(0.4f);
        // Drawn outside the lambda so that the whole twang keeps one base pitch. The wobble on top
        // starts at up to 6 percent and dies fast: by 0.1 s its factor is about 0.003.
        var pitch = 150f * take.Vary(0.1f);
        var twang = Layers.Tone(sr, 0.25f, Waveform.Saw, t => pitch * (1f + 0.06f * MathF.Exp(-t * 30f) * MathF.Sin(t * 260f)), 0.001f, 0.05f, 1800f);
        Pcm.Mix(result, twang, 0, 0.6f);
        Pcm.Mix(result, Layers.NoiseBurst(sr, take.Noise, 0.03f, FilterKind.BandPass, 2500f, 1500f, 1.5f, 0.0003f, 0.006f), 0, 0.6f);
        // The arrow's flight begins 0.03 s after the string's snap and ends at 0.33 s, leaving a
        // short silence in the 0.4 s buffer.
        Pcm.Mix(result, Layers.Whoosh(sr, take.Noise, 0.3f, 2600f * take.Vary(0.1f), 700f, 2.5f), take.Frames(0.03f), 0.8f);
        return result;
    }

    private static float[] GiantThump(SoundTake take)
    {
        var sr = take.SampleRate;
        // All three layers start together; the boom and the rumble both last the full 0.9 s, so
        // neither is cut short.
        var result = Layers.Boom(sr, 0.9f, 90f * take.Vary(0.1f), 35f, 12f, 0.3f, 1.8f);
        Pcm.Mix(result, Layers.Rumble(sr, take.Noise, 0.9f, 220f, 0.01f, 0.3f), 0, 1.2f);
        Pcm.Mix(result, Layers.NoiseBurst(sr, take.Noise, 0.12f, FilterKind.LowPass, 1500f, 300f, 0.8f, 0.001f, 0.03f), 0, 0.4f);
        return result;
    }

    private static float[] ClubBlow(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(0.6f);
        Pcm.Mix(result, Layers.Whoosh(sr, take.Noise, 0.18f, 300f, 900f * take.Vary(0.1f), 1.2f), 0, 0.5f);
        // Shared by the boom and the debris so that they strike together. The boom's 0.45 s from
        // 0.15 s fills the 0.6 s buffer exactly.
        var hit = take.Frames(0.15f);
        Pcm.Mix(result, Layers.Boom(sr, 0.45f, 130f * take.Vary(0.1f), 45f, 18f, 0.1f, 1.6f), hit);
        Pcm.Mix(result, Layers.Crackle(sr, take.Noise, 0.2f, 60f, 1400f, 0.6f, 0.015f), hit, 0.5f);
        return result;
    }

    private static float[] ClawSwipe(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(0.35f);
        Pcm.Mix(result, Layers.Whoosh(sr, take.Noise, 0.12f, 1500f * take.Vary(0.1f), 4000f, 1.5f), 0, 0.6f);
        // Calls FleshHit with the same take, so it draws further values from that take's noise.
        // The hit comes at 0.1 s, overlapping the end of the 0.12 s swipe.
        Pcm.Mix(result, FleshHit(take), take.Frames(0.1f), 0.8f);
        return result;
    }

    private static float[] PickOnRock(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(0.35f);
        Pcm.Mix(result, Layers.Ring(sr, 0.25f, 2100f * take.Vary(0.08f), Timbres.Anvil, 0.05f), 0, 0.6f);
        Pcm.Mix(result, Layers.NoiseBurst(sr, take.Noise, 0.03f, FilterKind.HighPass, 3000f, 3000f, 0.7f, 0.0002f, 0.005f), 0, 0.9f);
        Pcm.Mix(result, Layers.Crackle(sr, take.Noise, 0.3f, 55f, 1600f * take.Vary(0.15f), 0.9f, 0.02f), take.Frames(0.01f), 0.5f);
        Pcm.Mix(result, Layers.Boom(sr, 0.12f, 180f, 90f, 30f, 0.025f), 0, 0.4f);
        return result;
    }

    private static float[] Coins(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(0.55f);
        // A higher take index means more coins: index 0 gives 5 clinks and index 2 gives 7.
        var clinks = 5 + take.Index;
        for (var c = 0; c < clinks; c++)
        {
            // The latest start, 0.28 s, plus the 0.25 s ring makes 0.53 s, so even the last coin
            // rings out within 0.55 s.
            var at = take.Frames(take.Noise.Range(0f, 0.28f));
            var hz = take.Noise.Range(2600f, 4800f);
            Pcm.Mix(result, Layers.Ring(sr, 0.25f, hz, Timbres.Glass, 0.07f), at, take.Noise.Range(0.35f, 0.8f));
        }
        return result;
    }
}
