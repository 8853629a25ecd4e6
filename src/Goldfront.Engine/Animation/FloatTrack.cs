/*
 * Blends neighbouring float keys linearly; the base class picks them and calls the setter.
 */
namespace Goldfront.Engine.Animation;

public sealed class FloatTrack(Action<float> setter, params Keyframe<float>[] keys) : KeyframeTrack<float>(setter, keys)
{
    protected override float Interpolate(float a, float b, float t) => a + (b - a) * t;
}
