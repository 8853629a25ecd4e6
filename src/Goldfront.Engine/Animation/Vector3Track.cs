/*
 * Blends Vector3 keyframes along a straight line, so unit directions shorten between keys:
 * perpendicular ones have length 0.71 at t = 0.5.
 */
using System.Numerics;

namespace Goldfront.Engine.Animation;

public sealed class Vector3Track(Action<Vector3> setter, params Keyframe<Vector3>[] keys) : KeyframeTrack<Vector3>(setter, keys)
{
    protected override Vector3 Interpolate(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, t);
}
