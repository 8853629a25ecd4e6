namespace Goldfront.Content.Sounds.Synthesis;

/// <summary>
/// A phase-accumulating oscillator whose frequency may change every sample (sweeps, vibrato). Square and saw are
/// band-limited with polyBLEP steps, so high notes do not alias into a hiss at 22 050 Hz.
/// </summary>
public struct Oscillator
{
    private readonly Waveform shape;
    private readonly float sampleRate;
    private float phase;
    private float triangle;

    public Oscillator(Waveform shape, int sampleRate, double startPhase = 0)
    {
        this.shape = shape;
        this.sampleRate = sampleRate;
        phase = (float)(startPhase - Math.Floor(startPhase));
        triangle = 0;
    }

    public float Next(double frequency)
    {
        var dt = (float)(frequency / sampleRate);
        var t = phase;
        float value;
        switch (shape)
        {
            case Waveform.Sine:
                value = MathF.Sin(t * MathF.Tau);
                break;
            case Waveform.Saw:
                value = 2f * t - 1f - PolyBlep(t, dt);
                break;
            case Waveform.Square:
                value = (t < 0.5f ? 1f : -1f) + PolyBlep(t, dt) - PolyBlep(Wrap(t + 0.5f), dt);
                break;
            default:
                // A leaky integral of the band-limited square: a triangle without the square's aliasing.
                var square = (t < 0.5f ? 1f : -1f) + PolyBlep(t, dt) - PolyBlep(Wrap(t + 0.5f), dt);
                triangle = 0.999f * triangle + 4f * dt * square;
                value = triangle;
                break;
        }
        phase += dt;
        if (phase >= 1f)
            phase -= MathF.Floor(phase);
        return value;
    }

    private static float Wrap(float t) => t >= 1f ? t - 1f : t;

    private static float PolyBlep(float t, float dt)
    {
        if (dt <= 0f)
            return 0f;
        if (t < dt)
        {
            var x = t / dt;
            return x + x - x * x - 1f;
        }
        if (t > 1f - dt)
        {
            var x = (t - 1f) / dt;
            return x * x + x + x + 1f;
        }
        return 0f;
    }
}
