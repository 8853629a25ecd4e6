/*
 * Selects the coefficient formula in Biquad.Tune, whose default case serves BandPass.
 */
namespace Goldfront.Content.Sounds.Synthesis;

public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
