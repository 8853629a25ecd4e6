namespace Goldfront.Content.Sounds.Synthesis;

public static class Distortion
{
    /// <summary>A soft saturation that keeps a full-scale input at full scale: harder <paramref name="drive"/>, more grit.</summary>
    public static float Soft(float x, float drive) => MathF.Tanh(x * drive) / MathF.Tanh(drive);
}
