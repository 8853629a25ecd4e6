/*
 * Blends Vector2 keyframes linearly by component; Lerp does not clamp t, so 1.5 overshoots b.
 */
using System.Numerics;

namespace Goldfront.Engine.Animation;

public sealed class Vector2Track(Action<Vector2> setter, params Keyframe<Vector2>[] keys) : KeyframeTrack<Vector2>(setter, keys)
{
    protected override Vector2 Interpolate(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, t);
}
