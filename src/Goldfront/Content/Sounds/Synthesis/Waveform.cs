/*
 * Selects the formula in Oscillator.Next, whose default branch produces Triangle.
 */
namespace Goldfront.Content.Sounds.Synthesis;

public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}
