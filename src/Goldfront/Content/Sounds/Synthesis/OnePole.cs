/*
 * Keeps one running value that moves a fixed fraction of the way towards each input; the struct is
 * mutable, so a copy carries its own state from then on.
 */
namespace Goldfront.Content.Sounds.Synthesis;

/// <summary>A gentle 6 dB-per-octave low-pass: smoothing of levels and soft darkening of tones.</summary>
public struct OnePole
{
    private readonly float sampleRate;
    private float coefficient;
    private float state;

    public OnePole(int sampleRate, float cutoff)
    {
        this.sampleRate = sampleRate;
        coefficient = 0f;
        state = 0f;
        Tune(cutoff);
    }

    /// <summary>
    /// Retuning leaves the state alone, so the output does not jump. At 22050 Hz a 60 Hz cutoff
    /// gives about 0.017.
    /// </summary>
    public void Tune(float cutoff) =>
        coefficient = 1f - MathF.Exp(-MathF.Tau * Math.Clamp(cutoff, 1f, sampleRate * 0.45f) / sampleRate);

    public float LowPass(float x)
    {
        state += coefficient * (x - state);
        return state;
    }
}
