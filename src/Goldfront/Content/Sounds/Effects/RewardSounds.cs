/*
 * Synthesises the sounds for stars, chests and gems. Definitions maps each name to a method that
 * allocates a buffer, or takes its first layer as the buffer, and mixes bells, rings, noise and
 * thuds into it at offsets given in seconds and converted by take.Frames. Sparkles is the shared
 * glitter layer: it returns its own array, which callers mix in at a later offset. The gem breaks
 * share Shatter, and differ in pieces and length.
 */
using Goldfront.Content.Sounds.Synthesis;

namespace Goldfront.Content.Sounds.Effects;

/// <summary>Stars, chests and gems: sparkles, chimes, pops, a key turning, a lid opening, crystals made and shattered.</summary>
internal static class RewardSounds
{
    private const string Bundle = "audio_rewards";

    public static IEnumerable<SoundEffectDefinition> Definitions =>
    [
        new("Get_a_Star", Bundle, 1, 0.75f, GetStar),
        new("Star_Lands", Bundle, 1, 0.75f, StarLands),
        new("Star_Chest_Full", Bundle, 1, 0.8f, ChestFull),
        new("Open_Chest_key_turn", Bundle, 1, 0.65f, KeyTurn),
        new("Open_Chest_After_Open", Bundle, 1, 0.75f, Reveal),
        new("pop_sparkle", Bundle, 1, 0.7f, PopSparkle),
        new("ChestShake", Bundle, 1, 0.65f, ChestShake),
        new("ChestOpen", Bundle, 1, 0.75f, ChestOpen),
        new("GemsCreate", Bundle, 1, 0.7f, GemsCreate),
        new("GemsDestroy", Bundle, 1, 0.75f, take => Shatter(take, 6, 0.9f)),
        new("GemDestroy", Bundle, 1, 0.7f, take => Shatter(take, 1, 0.5f)),
    ];

    /// <summary>
    /// Scatters short glass rings at random times, pitches and gains. Starts stay within the first
    /// 60% of the length to leave room for the 0.25 s rings: over 0.9 s the latest start is 0.54 s
    /// and its ring ends by 0.79 s. Below about 0.63 s a late ring can reach past the end of the
    /// buffer.
    /// </summary>
    private static float[] Sparkles(SoundTake take, float seconds, int count, float lowHz, float highHz)
    {
        var result = take.Silence(seconds);
        for (var s = 0; s < count; s++)
        {
            var at = take.Frames(take.Noise.Range(0f, seconds * 0.6f));
            Pcm.Mix(result, Layers.Ring(take.SampleRate, 0.25f, take.Noise.Range(lowHz, highHz), Timbres.Glass, 0.05f), at, take.Noise.Range(0.15f, 0.4f));
        }
        return result;
    }

    private static float[] GetStar(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(1f);
        int[] rise = [79, 83, 86, 91, 95];
        // Five bells climb 0.07 s apart, the last entering at 0.28 s, so the sparkles at 0.3 s
        // take over just as the climb tops out.
        for (var i = 0; i < rise.Length; i++)
            Pcm.Mix(result, Layers.Bell(sr, 0.5f, Pitch.Hz(rise[i]), 0.14f), take.Frames(i * 0.07f), 0.35f);
        Pcm.Mix(result, Layers.Whoosh(sr, take.Noise, 0.5f, 1500f, 7000f, 1.5f), 0, 0.3f);
        Pcm.Mix(result, Sparkles(take, 0.6f, 8, 4000f, 7000f), take.Frames(0.3f));
        return result;
    }

    private static float[] StarLands(SoundTake take)
    {
        var sr = take.SampleRate;
        // The thud's 0.6 s array is the buffer, so the bells must fit inside it; the second ends
        // at 0.54 s.
        var result = Layers.Boom(sr, 0.6f, 240f, 100f, 25f, 0.06f);
        Pcm.Mix(result, Layers.Bell(sr, 0.6f, Pitch.Hz(84), 0.2f), 0, 0.5f);
        Pcm.Mix(result, Layers.Bell(sr, 0.5f, Pitch.Hz(91), 0.15f), take.Frames(0.04f), 0.3f);
        return result;
    }

    private static float[] ChestFull(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(1.5f);
        int[] fanfare = [72, 76, 79, 84];
        for (var i = 0; i < fanfare.Length; i++)
        {
            Pcm.Mix(result, Layers.Bell(sr, 0.9f, Pitch.Hz(fanfare[i]), 0.3f), take.Frames(i * 0.1f), 0.35f);
            // A horn doubles each bell twelve note numbers lower. Index 3 is the last of the four
            // notes and is held for 0.8 s; if the fanfare changes length, this test must change
            // with it.
            Pcm.Mix(result, Layers.Horn(sr, Pitch.Hz(fanfare[i] - 12), i == 3 ? 0.8f : 0.12f), take.Frames(i * 0.1f), 0.3f);
        }
        Pcm.Mix(result, Sparkles(take, 0.9f, 10, 3500f, 7000f), take.Frames(0.45f));
        return result;
    }

    private static float[] KeyTurn(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(0.7f);
        // Start times in seconds. The uneven gaps, 0.12 then 0.1 s, keep the key from ticking like
        // a clock.
        float[] clicks = [0f, 0.12f, 0.22f];
        foreach (var at in clicks)
        {
            Pcm.Mix(result, Layers.NoiseBurst(sr, take.Noise, 0.03f, FilterKind.BandPass, 3200f, 2800f, 3f, 0.0003f, 0.005f), take.Frames(at), 0.7f);
            // The ring's pitch is redrawn for each click, so the three do not sound like copies.
            Pcm.Mix(result, Layers.Ring(sr, 0.08f, take.Noise.Range(2300f, 2700f), Timbres.Anvil, 0.015f), take.Frames(at), 0.3f);
        }
        // The bolt giving way.
        Pcm.Mix(result, Layers.Boom(sr, 0.3f, 220f, 110f, 30f, 0.05f), take.Frames(0.34f), 0.8f);
        Pcm.Mix(result, Layers.Ring(sr, 0.3f, 900f, Timbres.Anvil, 0.06f), take.Frames(0.34f), 0.3f);
        return result;
    }

    private static float[] Reveal(SoundTake take)
    {
        var sr = take.SampleRate;
        var seconds = 1.6f;
        var result = take.Silence(seconds);
        // The four saw notes swell together, each with a vibrato of 0.3% at about 4.8 Hz. They are
        // mixed at 0.12 apiece because they sound at once and their gains add up to 0.48.
        int[] chord = [60, 64, 67, 72];
        foreach (var note in chord)
            Pcm.Mix(result, Layers.Tone(sr, seconds, Waveform.Saw, t => Pitch.Hz(note) * (1f + 0.003f * MathF.Sin(t * 30f)), 0.6f, 0.4f, 2200f), 0, 0.12f);
        Pcm.Mix(result, Layers.Whoosh(sr, take.Noise, 1f, 800f, 6000f, 1.2f), 0, 0.3f);
        // Held back to 0.5 s so the glitter enters over the risen chord; it ends at 1.5 s, inside
        // the 1.6 s buffer.
        Pcm.Mix(result, Sparkles(take, 1f, 14, 3000f, 7500f), take.Frames(0.5f));
        return result;
    }

    private static float[] PopSparkle(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(0.55f);
        // A very short thud dropping from 900 to 250 Hz makes the pop; the sparkles follow 0.05 s
        // later.
        Pcm.Mix(result, Layers.Boom(sr, 0.12f, 900f, 250f, 60f, 0.025f), 0, 0.7f);
        Pcm.Mix(result, Sparkles(take, 0.45f, 4, 4000f, 6500f), take.Frames(0.05f));
        return result;
    }

    private static float[] ChestShake(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(0.65f);
        // Six knocks 0.09 s apart. The last starts at 0.45 s and its 0.1 s ring ends at 0.55 s,
        // within the buffer; more knocks need a longer one.
        for (var k = 0; k < 6; k++)
        {
            var at = take.Frames(k * 0.09f);
            Pcm.Mix(result, Layers.Ring(sr, 0.1f, take.Noise.Range(300f, 380f), Timbres.Wood, 0.025f), at, 0.6f);
            Pcm.Mix(result, Layers.Crackle(sr, take.Noise, 0.08f, 60f, 2500f, 0.5f, 0.01f), at, 0.4f);
        }
        return result;
    }

    private static float[] ChestOpen(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(1.2f);
        // The lid's hinge creaks, the lid drops back, and what is inside shines.
        var creak = Layers.Tone(sr, 0.35f, Waveform.Saw, t => Sweep.Linear(180f, 260f, 0.35f, t) * (1f + 0.05f * MathF.Sin(t * 80f)), 0.05f, 0.2f, 1500f);
        Pcm.Mix(result, creak, 0, 0.3f);
        // The thud starts at 0.35 s, the moment the creak's length runs out, and the sparkles 0.05
        // s after it. Lengthening the creak means moving both.
        Pcm.Mix(result, Layers.Boom(sr, 0.3f, 180f, 80f, 25f, 0.06f), take.Frames(0.35f), 0.8f);
        Pcm.Mix(result, Sparkles(take, 0.7f, 8, 3500f, 7000f), take.Frames(0.4f));
        return result;
    }

    private static float[] GemsCreate(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(0.9f);
        int[] rise = [84, 88, 91, 96];
        // The last ring enters at 0.24 s and ends at 0.74 s, with the sparkles joining from 0.3 s.
        for (var i = 0; i < rise.Length; i++)
            Pcm.Mix(result, Layers.Ring(sr, 0.5f, Pitch.Hz(rise[i]), Timbres.Glass, 0.15f), take.Frames(i * 0.08f), 0.4f);
        Pcm.Mix(result, Sparkles(take, 0.5f, 5, 5000f, 7500f), take.Frames(0.3f));
        return result;
    }

    /// <summary>
    /// Each piece is a noise snap, a crackle and a glass ring from one shared start. The buffer
    /// must hold the last ring, so seconds should be at least 0.07 × (pieces - 1) + 0.33: six
    /// pieces need 0.68 s and get 0.9 s.
    /// </summary>
    private static float[] Shatter(SoundTake take, int pieces, float seconds)
    {
        var sr = take.SampleRate;
        var result = take.Silence(seconds);
        for (var p = 0; p < pieces; p++)
        {
            // Up to 0.03 s of random delay breaks the even 0.07 s spacing, yet is too small to
            // swap the order of the pieces.
            var at = take.Frames(p * 0.07f + take.Noise.Range(0f, 0.03f));
            Pcm.Mix(result, Layers.NoiseBurst(sr, take.Noise, 0.06f, FilterKind.HighPass, 4500f, 3000f, 0.8f, 0.0003f, 0.01f), at, 0.6f);
            Pcm.Mix(result, Layers.Crackle(sr, take.Noise, 0.25f, 60f, 5000f, 0.6f, 0.012f), at, 0.5f);
            Pcm.Mix(result, Layers.Ring(sr, 0.3f, take.Noise.Range(2500f, 4500f), Timbres.Glass, 0.08f), at, 0.4f);
        }
        return result;
    }
}
