namespace Goldfront.Content.Sounds.Synthesis;

public static class Distortion
{
    /// <summary>A soft saturation that keeps a full-scale input at full scale: harder <paramref name="drive"/>, more grit.</summary>
    public static float Soft(float x, float drive) => MathF.Tanh(x * drive) / MathF.Tanh(drive);

    /// <summary>Fewer levels per sample: the crunch of stone and crackle.</summary>
    public static float Crush(float x, int levels) => MathF.Round(x * levels) / levels;
}
