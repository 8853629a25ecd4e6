namespace Goldfront.Content.Sounds.Synthesis;

/// <summary>The first three resonances of a vowel of a man's voice, in Hz; the mouth shape that makes it heard.</summary>
public readonly record struct Vowel(float F1, float F2, float F3)
{
    public static readonly Vowel A = new(730f, 1090f, 2440f);
    public static readonly Vowel E = new(530f, 1840f, 2480f);
    public static readonly Vowel I = new(270f, 2290f, 3010f);
    public static readonly Vowel O = new(570f, 840f, 2410f);
    public static readonly Vowel U = new(300f, 870f, 2240f);
    /// <summary>The neutral "uh" of grunts and groans.</summary>
    public static readonly Vowel Uh = new(640f, 1190f, 2390f);

    public static Vowel Blend(Vowel from, Vowel to, float amount)
    {
        var u = Math.Clamp(amount, 0f, 1f);
        return new Vowel(
            from.F1 + (to.F1 - from.F1) * u,
            from.F2 + (to.F2 - from.F2) * u,
            from.F3 + (to.F3 - from.F3) * u);
    }
}
