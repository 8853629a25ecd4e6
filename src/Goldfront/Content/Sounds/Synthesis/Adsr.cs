namespace Goldfront.Content.Sounds.Synthesis;

/// <summary>Attack, decay, sustain level and release of a note, in seconds; the release starts when the note is let go.</summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>The level at <paramref name="time"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float At(float time, float held)
    {
        if (time < 0f)
            return 0f;
        if (time >= held)
        {
            var releaseTime = time - held;
            return Release <= 0f || releaseTime >= Release ? 0f : Hold(held) * (1f - releaseTime / Release);
        }
        return Hold(time);
    }

    /// <summary>How long the note sounds in all, its release included.</summary>
    public float Length(float held) => held + Release;

    private float Hold(float time)
    {
        if (time < Attack)
            return time / Attack;
        var decayTime = time - Attack;
        if (decayTime < Decay)
            return 1f - (1f - Sustain) * (decayTime / Decay);
        return Sustain;
    }
}
