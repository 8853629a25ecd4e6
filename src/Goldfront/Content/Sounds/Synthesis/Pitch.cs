namespace Goldfront.Content.Sounds.Synthesis;

public static class Pitch
{
    /// <summary>The frequency of a note numbered as on a keyboard: 69 is the A of 440 Hz, 60 middle C.</summary>
    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);
}
