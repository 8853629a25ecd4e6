/*
 * Synthesises the longer breaking and blast sounds by the same scheme as the combat effects:
 * Definitions names the recipes, and a recipe layers noise, booms and crackle into one sample
 * buffer. The long rumble often serves as that buffer, since shorter layers must fit inside it.
 * Where a rumble is scaled or modulated, this happens before the other layers are mixed in, so
 * only the rumble is affected.
 */
using Goldfront.Content.Sounds.Synthesis;

namespace Goldfront.Content.Sounds.Effects;

/// <summary>Things that break: statues and barricades, the giant's statue and the boss level's last blast, and the survival storm.</summary>
internal static class DestructionSounds
{
    private const string Bundle = "audio_world";

    public static IEnumerable<SoundEffectDefinition> Definitions =>
    [
        new("StatueDestroy", Bundle, 1, 0.89f, StatueCollapse),
        new("BarricadeDestroy", Bundle, 2, 0.85f, BarricadeBreak),
        new("GiantStatueBreak", Bundle, 1, 0.85f, StoneCracking),
        new("GiantStatueBreak2", Bundle, 1, 0.89f, StoneBurst),
        new("EndExplosion", Bundle, 1, 0.89f, Explosion),
        new("Thunder", Bundle, 3, 0.89f, Thunder),
    ];

    private static float[] StatueCollapse(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = Layers.Rumble(sr, take.Noise, 2.4f, 260f, 0.05f, 0.9f);
        // Done before mixing, so it lifts the rumble alone and leaves the crackle and booms at
        // their own gains.
        Pcm.Scale(result, 1.2f);
        Pcm.Mix(result, Layers.Crackle(sr, take.Noise, 2.2f, 120f, 1300f, 1f, 0.03f), 0, 0.6f);
        float[] falls = [0f, 0.45f, 0.95f];
        // Later pieces fall more softly: the gains are 0.8, 0.665 and 0.515. The last boom ends at
        // 1.55 s, well inside the 2.4 s rumble.
        foreach (var at in falls)
            Pcm.Mix(result, Layers.Boom(sr, 0.6f, 110f, 40f, 15f, 0.15f, 1.6f), take.Frames(at), 0.8f - at * 0.3f);
        return result;
    }

    private static float[] BarricadeBreak(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(1.4f);
        // Planks splitting: sharp cracks, then splinters and the pieces landing.
        for (var c = 0; c < 3; c++)
        {
            // The first crack is always at 0, because c is 0 and variation only scales the offset.
            // The others come near 0.09 s and 0.18 s, and the noise and the wooden ring share the
            // offset so that they sound as one crack.
            var at = take.Frames(c * 0.09f * take.Vary(0.2f));
            Pcm.Mix(result, Layers.NoiseBurst(sr, take.Noise, 0.08f, FilterKind.BandPass, 1600f * take.Vary(0.15f), 1100f, 1.5f, 0.0003f, 0.015f), at, 1f);
            Pcm.Mix(result, Layers.Ring(sr, 0.15f, take.Noise.Range(280f, 420f), Timbres.Wood, 0.04f), at, 0.5f);
        }
        Pcm.Mix(result, Layers.Crackle(sr, take.Noise, 1.1f, 70f, 1100f, 0.8f, 0.025f), take.Frames(0.1f), 0.6f);
        // The two landings end at 0.85 s and 1.0 s, and the splinters at 1.2 s, so everything fits
        // the 1.4 s buffer.
        Pcm.Mix(result, Layers.Boom(sr, 0.5f, 140f, 60f, 18f, 0.1f), take.Frames(0.35f), 0.7f);
        Pcm.Mix(result, Layers.Boom(sr, 0.4f, 160f, 70f, 18f, 0.08f), take.Frames(0.6f), 0.4f);
        return result;
    }

    private static float[] StoneCracking(SoundTake take)
    {
        var sr = take.SampleRate;
        // One length for crackle, groan and rumble, so none outlasts the buffer that the crackle
        // provides.
        var seconds = 1.6f;
        var result = Layers.Crackle(sr, take.Noise, seconds, 90f, 1800f, 0.9f, 0.02f);
        // The statue groaning under the strain.
        var groan = Layers.Tone(sr, seconds, Waveform.Saw, t => 48f * (1f + 0.05f * MathF.Sin(t * 11f)), 0.4f, 0.8f, 500f);
        Pcm.Mix(result, groan, 0, 0.5f);
        Pcm.Mix(result, Layers.Rumble(sr, take.Noise, seconds, 200f, 0.5f, 0.6f), 0, 0.8f);
        return result;
    }

    private static float[] StoneBurst(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = Layers.Boom(sr, 1.5f, 90f, 30f, 10f, 0.35f, 2.2f);
        Pcm.Mix(result, Layers.NoiseBurst(sr, take.Noise, 0.8f, FilterKind.LowPass, 6000f, 300f, 0.8f, 0.001f, 0.15f), 0, 0.8f);
        Pcm.Mix(result, Layers.Crackle(sr, take.Noise, 1.4f, 150f, 1500f, 1f, 0.03f), take.Frames(0.05f), 0.6f);
        var tail = Layers.Rumble(sr, take.Noise, 2.5f, 180f, 0.05f, 0.9f);
        // Mixed in this direction because the tail is longer: 2.5 s against 1.5 s for the burst.
        // The returned buffer must be the tail.
        Pcm.Mix(tail, result, 0);
        return tail;
    }

    private static float[] Explosion(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = Layers.Rumble(sr, take.Noise, 3.2f, 220f, 0.02f, 1.1f);
        Pcm.Scale(result, 1.5f);
        Pcm.Mix(result, Layers.Boom(sr, 1.6f, 60f, 22f, 6f, 0.45f, 2.5f), 0, 1f);
        Pcm.Mix(result, Layers.NoiseBurst(sr, take.Noise, 1.2f, FilterKind.LowPass, 7000f, 150f, 0.7f, 0.002f, 0.25f), 0, 0.9f);
        // Starts at 0.1 s, behind the blast, and ends at 2.5 s, within the 3.2 s rumble.
        Pcm.Mix(result, Layers.Crackle(sr, take.Noise, 2.4f, 80f, 1200f, 1f, 0.04f), take.Frames(0.1f), 0.35f);
        return result;
    }

    private static float[] Thunder(SoundTake take)
    {
        var sr = take.SampleRate;
        var seconds = 2.8f * take.Vary(0.1f);
        var result = Layers.NoiseBurst(sr, take.Noise, 0.35f, FilterKind.HighPass, 1200f, 400f, 0.7f, 0.001f, 0.06f);
        var roll = Layers.Rumble(sr, take.Noise, seconds, 380f * take.Vary(0.15f), 0.08f, seconds * 0.35f);
        // The roll comes back in a few waves as the sound returns from farther clouds.
        for (var i = 0; i < roll.Length; i++)
        {
            var t = (float)i / sr;
            // The gain swings between 0.8 and 2.0, so the roll swells without ever falling silent.
            // The take index speeds it up: index 0 gives a wave about every 2.0 s, index 2 about
            // every 1.2 s.
            roll[i] *= 1.4f + 0.6f * MathF.Sin(t * (3.1f + take.Index));
        }
        // The opening crack goes in after the modulation, so it keeps its sharp shape. The roll is
        // the target because it is far longer than the 0.35 s crack.
        Pcm.Mix(roll, result, 0, 0.9f);
        Pcm.Mix(roll, Layers.Boom(sr, 0.8f, 70f, 30f, 8f, 0.25f, 1.5f), take.Frames(0.02f), 0.7f);
        return roll;
    }
}
