using Goldfront.Content.Sounds.Synthesis;

namespace Goldfront.Content.Sounds.Effects;

/// <summary>The spearman's lines in the giant boss's finale: speech in the fighters' own tongue, shown with captions.</summary>
internal static class StorySounds
{
    private const string Bundle = "audio_story";

    // Darurori's voice: a man's, a little strained.
    private const float Voice = 140f;

    public static IEnumerable<SoundEffectDefinition> Definitions =>
    [
        new("EndSequence1", Bundle, 1, 0.75f, take => Line(take, "Hah! Daruro kan vorel, temu gal!")),
        new("EndSequence2", Bundle, 1, 0.75f, take => Line(take, "Nagh... toraka mun!")),
        new("EndSequence3", Bundle, 1, 0.75f, take => Line(take, "Zeda vok, marun dela?")),
        new("EndSequence4", Bundle, 1, 0.75f, take => Line(take, "Ehh... Goldo, varan ite, ka!")),
    ];

    private static float[] Line(SoundTake take, string words) =>
        Speech.Say(take.SampleRate, take.Noise, words, Voice, size: 1f, pace: 1.1f, roughness: 0.3f);
}
