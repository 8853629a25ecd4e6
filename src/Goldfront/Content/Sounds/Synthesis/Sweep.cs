namespace Goldfront.Content.Sounds.Synthesis;

/// <summary>Glides of a value (a pitch, a cutoff) over time.</summary>
public static class Sweep
{
    /// <summary>From <paramref name="from"/> to <paramref name="to"/> over <paramref name="duration"/>, even in ratio (how pitch is heard).</summary>
    public static float Exponential(float from, float to, float duration, float time)
    {
        var u = Math.Clamp(time / duration, 0f, 1f);
        return from * MathF.Pow(to / from, u);
    }

    public static float Linear(float from, float to, float duration, float time)
    {
        var u = Math.Clamp(time / duration, 0f, 1f);
        return from + (to - from) * u;
    }

    /// <summary>A fall that starts fast and settles, like the drop of a drum's pitch.</summary>
    public static float Drop(float from, float to, float speed, float time) => to + (from - to) * MathF.Exp(-speed * time);
}
