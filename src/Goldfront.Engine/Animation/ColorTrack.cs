/*
 * Blends neighbouring colour keys with Color.Lerp; the base class picks the keys and calls the
 * setter.
 */
using Goldfront.Engine.Mathematics;

namespace Goldfront.Engine.Animation;

public sealed class ColorTrack(Action<Color> setter, params Keyframe<Color>[] keys) : KeyframeTrack<Color>(setter, keys)
{
    protected override Color Interpolate(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
