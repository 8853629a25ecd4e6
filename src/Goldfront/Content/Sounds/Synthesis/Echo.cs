namespace Goldfront.Content.Sounds.Synthesis;

/// <summary>A feedback delay: each repeat comes <c>delay</c> seconds later, softer by <c>feedback</c> and a little duller.</summary>
public sealed class Echo
{
    private readonly float[] line;
    private readonly float feedback;
    private readonly float wet;
    private OnePole damping;
    private int position;

    public Echo(int sampleRate, float delay, float feedback, float wet, float damping = 4000f)
    {
        line = new float[Math.Max(1, (int)(delay * sampleRate))];
        this.feedback = feedback;
        this.wet = wet;
        this.damping = new OnePole(sampleRate, damping);
    }

    public float Process(float x)
    {
        var delayed = line[position];
        line[position] = x + damping.LowPass(delayed) * feedback;
        position = position + 1 == line.Length ? 0 : position + 1;
        return x + delayed * wet;
    }

    /// <summary>Runs the echo over a whole clip in place.</summary>
    public void Apply(float[] samples)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Process(samples[i]);
    }
}
