/*
 * Filters samples one at a time, using coefficients from Tune and a history of the last two inputs
 * and outputs. The constructor tunes it, and later Tune calls keep the history, so a moving cutoff
 * does not restart the sound. Being a mutable struct, a copy carries its own history.
 */
namespace Goldfront.Content.Sounds.Synthesis;

/// <summary>
/// A two-pole filter (the audio cookbook's low-, high- and band-pass). The cutoff may be moved while it runs;
/// a band-pass has a gain of one at its centre.
/// </summary>
public struct Biquad
{
    private readonly FilterKind kind;
    private readonly float sampleRate;
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public Biquad(FilterKind kind, int sampleRate, float cutoff, float q = 0.707f)
    {
        this.kind = kind;
        this.sampleRate = sampleRate;
        b0 = b1 = b2 = a1 = a2 = 0f;
        x1 = x2 = y1 = y2 = 0f;
        Tune(cutoff, q);
    }

    public void Tune(float cutoff, float q = 0.707f)
    {
        // Keeps the cutoff below half the sample rate, where the formulas hold: at 44100 Hz it
        // stops at 19845 Hz.
        var frequency = Math.Clamp(cutoff, 10f, sampleRate * 0.45f);
        var w = MathF.Tau * frequency / sampleRate;
        var cos = MathF.Cos(w);
        // The floor on q prevents division by zero.
        var alpha = MathF.Sin(w) / (2f * MathF.Max(q, 0.05f));
        var a0 = 1f + alpha;
        switch (kind)
        {
            case FilterKind.LowPass:
                b0 = (1f - cos) / 2f / a0;
                b1 = (1f - cos) / a0;
                b2 = b0;
                break;
            case FilterKind.HighPass:
                b0 = (1f + cos) / 2f / a0;
                b1 = -(1f + cos) / a0;
                b2 = b0;
                break;
            default:
                b0 = alpha / a0;
                b1 = 0f;
                b2 = -alpha / a0;
                break;
        }
        a1 = -2f * cos / a0;
        a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // Older values must shift before newer ones overwrite them.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}
