/*
 * Synthesises the menu and battle interface sounds as sample arrays. Definitions ties names to
 * delegates, and reading it renders nothing. When a delegate is called, its SoundTake supplies the
 * sample rate, noise and random variation; the method builds layers, joins them in time with
 * Pcm.Sequence or overlays them with Pcm.Mix, and returns the array. HornCall, Upgrade and Jingle
 * each serve several entries that pass in different notes. The class keeps no state between calls.
 */
using Goldfront.Content.Sounds.Synthesis;

namespace Goldfront.Content.Sounds.Effects;

/// <summary>
/// The menus' and the battle interface's sounds: clicks and blips, refusals, the stance horn calls, upgrades, the
/// campaign map, and the short results of the guest games.
/// </summary>
internal static class InterfaceSounds
{
    private const string Bundle = "audio_interface";

    /// <summary>
    /// Each read builds a new list. Attack has two takes and chooses its notes by take.Index: index
    /// 0 plays 55, 62, 67 and any other plays 57, 64, 69, the same shape two note numbers higher.
    /// </summary>
    public static IEnumerable<SoundEffectDefinition> Definitions =>
    [
        new("Error", Bundle, 1, 0.6f, Error),
        new("UnitSelected", Bundle, 2, 0.55f, Selected),
        new("UnitCreate", Bundle, 1, 0.6f, Create),
        new("UnitBuild-Cancel", Bundle, 1, 0.55f, Cancel),
        new("Attack", Bundle, 2, 0.8f, take => HornCall(take, take.Index == 0 ? [55, 62, 67] : [57, 64, 69], [0.18f, 0.18f, 0.6f])),
        new("Defend", Bundle, 1, 0.8f, take => HornCall(take, [50, 50], [0.3f, 0.7f])),
        new("ManTheFort", Bundle, 1, 0.8f, take => HornCall(take, [62, 57, 50], [0.22f, 0.22f, 0.65f])),
        new("ScrollOpen", Bundle, 1, 0.6f, ScrollOpen),
        new("ArmoryUpgrade", Bundle, 1, 0.75f, take => Upgrade(take, [72, 79])),
        new("ArmoryUpgradeMax", Bundle, 1, 0.8f, take => Upgrade(take, [72, 76, 79, 84])),
        new("ArmorySelect", Bundle, 1, 0.55f, Click),
        new("FsCloseTip", Bundle, 1, 0.5f, CloseTip),
        new("BUTTON_Spring_Press_mono", Bundle, 1, 0.6f, SpringPress),
        new("Eliminate", Bundle, 1, 0.8f, Eliminate),
        new("MapFlagArrived", Bundle, 1, 0.75f, FlagArrived),
        new("EdazaTrumpet", Bundle, 1, 0.8f, Trumpet),
        new("GuestGameWin", Bundle, 1, 0.75f, take => Jingle(take, [72, 76, 79, 84], 0.11f, 0.5f)),
        new("GuestGameDraw", Bundle, 1, 0.7f, take => Jingle(take, [72, 72], 0.16f, 0.35f)),
        new("GuestGameLoss", Bundle, 1, 0.7f, take => Jingle(take, [67, 63, 60], 0.2f, 0.6f)),
    ];

    /// <summary>
    /// The glide and the last envelope time scale with the length: a 0.16 s blip glides over 0.096
    /// s and passes 0.048 s to the envelope. Equal start and end pitches give a steady note.
    /// </summary>
    private static float[] Blip(int sr, Waveform shape, float fromHz, float toHz, float seconds, float brightness = 3000f) =>
        Layers.Tone(sr, seconds, shape, t => Sweep.Exponential(fromHz, toHz, seconds * 0.6f, t), 0.003f, seconds * 0.3f, brightness);

    private static float[] Error(SoundTake take)
    {
        var sr = take.SampleRate;
        // A steady 220 Hz, then a lower note sagging from 165 to 160 Hz, so the pair falls. With
        // the gap it lasts 0.13 + 0.03 + 0.2 = 0.36 s.
        return Pcm.Sequence(sr, 0.03f, Blip(sr, Waveform.Square, 220f, 220f, 0.13f, 1400f), Blip(sr, Waveform.Square, 165f, 160f, 0.2f, 1400f));
    }

    private static float[] Selected(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = Click(take);
        // Both ends are varied separately, so takes differ in the size of the rise as well as its
        // height. Unvaried, it climbs by half, from 620 to 930 Hz.
        var blip = Blip(sr, Waveform.Triangle, 620f * take.Vary(0.1f), 930f * take.Vary(0.1f), 0.12f);
        // The negative gap overlaps the parts: the click lasts 0.05 s, so the blip enters at 0.03
        // s.
        return Pcm.Sequence(sr, -0.02f, result, blip);
    }

    private static float[] Create(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = Pcm.Sequence(sr, 0f, Blip(sr, Waveform.Triangle, Pitch.Hz(76), Pitch.Hz(76), 0.08f),
            Blip(sr, Waveform.Triangle, Pitch.Hz(83), Pitch.Hz(83), 0.16f));
        // The bell enters at 0.08 s, together with the second note. Mixing cannot lengthen the
        // array, which stays at the 0.24 s set by the two blips.
        Pcm.Mix(result, Layers.Bell(sr, 0.2f, Pitch.Hz(95), 0.05f), take.Frames(0.08f), 0.2f);
        return result;
    }

    private static float[] Cancel(SoundTake take) => Blip(take.SampleRate, Waveform.Square, 700f, 330f, 0.16f, 1800f);

    /// <summary>
    /// Also the opening of Selected and SpringPress, so a change here alters those sounds too, and
    /// a new length moves the point where their second part enters.
    /// </summary>
    private static float[] Click(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = Layers.NoiseBurst(sr, take.Noise, 0.05f, FilterKind.BandPass, 2200f, 1800f, 2f, 0.0005f, 0.008f);
        Pcm.Mix(result, Layers.Tone(sr, 0.05f, Waveform.Sine, _ => 820f, 0.001f, 0.012f), 0, 0.5f);
        return result;
    }

    /// <summary>
    /// Notes and lengths are paired by index, so lengths needs at least as many items as notes;
    /// extra ones are ignored.
    /// </summary>
    private static float[] HornCall(SoundTake take, int[] notes, float[] lengths)
    {
        var sr = take.SampleRate;
        var parts = new float[notes.Length][];
        for (var i = 0; i < notes.Length; i++)
            parts[i] = Layers.Horn(sr, Pitch.Hz(notes[i]), lengths[i]);
        var call = Pcm.Sequence(sr, 0.01f, parts);
        // The echo works in place and needs silence to ring into, so the call is copied into a
        // buffer 0.35 s longer. For Attack that is 0.18 + 0.18 + 0.6 s of notes and two 0.01 s
        // gaps, 0.98 s, giving 1.33 s.
        var result = take.Silence(call.Length / (float)sr + 0.35f);
        Pcm.Mix(result, call, 0);
        // A soft hall behind the horn.
        new Echo(sr, 0.13f, 0.35f, 0.3f, 2500f).Apply(result);
        return result;
    }

    private static float[] ScrollOpen(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = Layers.Crackle(sr, take.Noise, 0.5f, 110f, 3200f, 1f, 0.015f);
        Pcm.Mix(result, Layers.Whoosh(sr, take.Noise, 0.45f, 1500f, 4500f, 1f), 0, 0.5f);
        return result;
    }

    private static float[] Upgrade(SoundTake take, int[] chime)
    {
        var sr = take.SampleRate;
        // The buffer grows with the chime. The last bell starts at 0.3 + 0.09 × (count - 1) and
        // lasts 0.7 s, so 0.14 s is left over at any count: four notes end at 1.27 s of 1.41 s.
        var result = take.Silence(0.45f + chime.Length * 0.09f + 0.6f);
        Pcm.Mix(result, Layers.Ring(sr, 0.8f, 1150f, Timbres.Anvil, 0.2f), 0, 0.6f);
        Pcm.Mix(result, Layers.NoiseBurst(sr, take.Noise, 0.04f, FilterKind.HighPass, 3000f, 3000f, 0.7f, 0.0003f, 0.006f), 0, 0.6f);
        for (var i = 0; i < chime.Length; i++)
            Pcm.Mix(result, Layers.Bell(sr, 0.7f, Pitch.Hz(chime[i]), 0.2f), take.Frames(0.3f + i * 0.09f), 0.4f);
        return result;
    }

    private static float[] CloseTip(SoundTake take) => Blip(take.SampleRate, Waveform.Sine, 900f, 600f, 0.12f);

    private static float[] SpringPress(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = Click(take);
        // The spring is a wobble of about 19 Hz (120 radians a second) around 310 Hz. It begins at
        // up to 12% and shrinks to about a third of that after 0.083 s.
        var boing = Layers.Tone(sr, 0.3f, Waveform.Sine, t => 310f * (1f + 0.12f * MathF.Exp(-t * 12f) * MathF.Sin(t * 120f)), 0.002f, 0.08f);
        return Pcm.Sequence(sr, -0.03f, result, boing);
    }

    private static float[] Eliminate(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(1.6f);
        Pcm.Mix(result, Layers.Whoosh(sr, take.Noise, 0.2f, 1200f, 5000f, 1.5f), 0, 0.6f);
        // Gong and boom share the 0.12 s start so they land as one blow, while the 0.2 s whoosh is
        // still sounding.
        Pcm.Mix(result, Layers.Ring(sr, 1.4f, 98f, Timbres.Gong, 0.6f), take.Frames(0.12f), 0.8f);
        Pcm.Mix(result, Layers.Boom(sr, 0.5f, 90f, 45f, 14f, 0.15f), take.Frames(0.12f), 0.5f);
        return result;
    }

    private static float[] FlagArrived(SoundTake take)
    {
        var sr = take.SampleRate;
        var result = take.Silence(0.8f);
        Pcm.Mix(result, Layers.Whoosh(sr, take.Noise, 0.25f, 600f, 1800f, 1.2f), 0, 0.5f);
        // The thump lands just before the 0.25 s whoosh ends. The flaps follow from 0.3 s, 0.08 s
        // apart, with gains falling as 0.35, 0.175, 0.117 and 0.088.
        Pcm.Mix(result, Layers.Boom(sr, 0.35f, 200f, 80f, 25f, 0.07f), take.Frames(0.22f), 0.8f);
        // The cloth flapping as it settles.
        for (var f = 0; f < 4; f++)
            Pcm.Mix(result, Layers.NoiseBurst(sr, take.Noise, 0.06f, FilterKind.BandPass, 1400f, 1000f, 1.5f, 0.005f, 0.015f), take.Frames(0.3f + f * 0.08f), 0.35f / (1 + f));
        return result;
    }

    private static float[] Trumpet(SoundTake take)
    {
        var sr = take.SampleRate;
        var call = Pcm.Sequence(sr, 0.02f, Layers.Horn(sr, Pitch.Hz(60), 0.25f), Layers.Horn(sr, Pitch.Hz(64), 0.25f),
            Layers.Horn(sr, Pitch.Hz(67), 0.25f), Layers.Horn(sr, Pitch.Hz(72), 1.1f));
        // As in HornCall, the added silence holds the echo's tail: 1.91 s of notes and gaps become
        // 2.41 s.
        var result = take.Silence(call.Length / (float)sr + 0.5f);
        Pcm.Mix(result, call, 0);
        new Echo(sr, 0.17f, 0.35f, 0.3f, 2500f).Apply(result);
        return result;
    }

    private static float[] Jingle(SoundTake take, int[] notes, float step, float lastLength)
    {
        var sr = take.SampleRate;
        var result = take.Silence(notes.Length * step + lastLength + 0.2f);
        for (var i = 0; i < notes.Length; i++)
        {
            // Notes before the last ring for one and a half steps, so each overlaps the next by
            // half a step; the last gets its own length.
            var length = i == notes.Length - 1 ? lastLength : step * 1.5f;
            // The lambda captures the loop variable itself, so the pitch must be read before i
            // moves on. It is, because Tone returns finished samples.
            var note = Layers.Tone(sr, length, Waveform.Square, _ => Pitch.Hz(notes[i]), 0.005f, length * 0.5f, 2500f);
            Pcm.Mix(result, note, take.Frames(i * step), 0.5f);
            Pcm.Mix(result, Layers.Bell(sr, length, Pitch.Hz(notes[i] + 12), length * 0.4f), take.Frames(i * step), 0.2f);
        }
        return result;
    }
}
