namespace Goldfront.Content.Sounds.Synthesis;

/// <summary>Whole-buffer operations on float samples in [-1, 1].</summary>
public static class Pcm
{
    public static int Frames(float seconds, int sampleRate) => Math.Max(1, (int)MathF.Round(seconds * sampleRate));

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from <paramref name="offset"/> on; what runs past the end is dropped.</summary>
    public static void Mix(float[] target, float[] source, int offset, float gain = 1f)
    {
        var start = Math.Max(0, -offset);
        var end = Math.Min(source.Length, target.Length - offset);
        for (var i = start; i < end; i++)
            target[offset + i] += source[i] * gain;
    }

    /// <summary>Adds <paramref name="source"/> at <paramref name="offset"/>, wrapping what runs past the end round to the start (a loop).</summary>
    public static void MixLooped(float[] target, float[] source, int offset, float gain = 1f)
    {
        var length = target.Length;
        var at = ((offset % length) + length) % length;
        for (var i = 0; i < source.Length; i++)
        {
            target[at] += source[i] * gain;
            if (++at == length)
                at = 0;
        }
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
            return 0f;
        double sum = 0;
        foreach (var s in samples)
            sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Scales the clip so that its loudest sample reaches <paramref name="peak"/>.</summary>
    public static void Normalize(float[] samples, float peak)
    {
        var current = Peak(samples);
        if (current <= 0f)
            return;
        Scale(samples, peak / current);
    }

    public static void Scale(float[] samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    /// <summary>Short linear fades at both ends, so a clip never starts or stops with a click.</summary>
    public static void FadeEdges(float[] samples, int fadeIn, int fadeOut)
    {
        fadeIn = Math.Min(fadeIn, samples.Length / 2);
        fadeOut = Math.Min(fadeOut, samples.Length / 2);
        for (var i = 0; i < fadeIn; i++)
            samples[i] *= (float)i / fadeIn;
        for (var i = 0; i < fadeOut; i++)
            samples[samples.Length - 1 - i] *= (float)i / fadeOut;
    }

    /// <summary>Takes the average off the clip, so speakers do not start with a push.</summary>
    public static void RemoveOffset(float[] samples)
    {
        double sum = 0;
        foreach (var s in samples)
            sum += s;
        var mean = (float)(sum / Math.Max(1, samples.Length));
        for (var i = 0; i < samples.Length; i++)
            samples[i] -= mean;
    }

    /// <summary>Clips end to end, each starting <paramref name="gap"/> seconds after the previous one ends (negative to overlap).</summary>
    public static float[] Sequence(int sampleRate, float gap, params float[][] parts)
    {
        var gapFrames = (int)(gap * sampleRate);
        var length = 0;
        foreach (var part in parts)
            length += part.Length + gapFrames;
        var result = new float[Math.Max(1, length - gapFrames)];
        var at = 0;
        foreach (var part in parts)
        {
            Mix(result, part, at);
            at += part.Length + gapFrames;
        }
        return result;
    }
}
