using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Animation;

/// <summary>Tracks for the properties scenery and interface clips animate most.</summary>
public static class AnimationClipTargets
{
    public static AnimationClip LocalPosition(this AnimationClip clip, Transform target, params Keyframe<Vector3>[] keys) =>
        clip.Vector3(v => target.LocalPosition = v, keys);

    public static AnimationClip LocalScale(this AnimationClip clip, Transform target, params Keyframe<Vector3>[] keys) =>
        clip.Vector3(v => target.LocalScale = v, keys);

    /// <summary>Local rotation about z in degrees.</summary>
    public static AnimationClip LocalRotation(this AnimationClip clip, Transform target, params Keyframe<float>[] keys) =>
        clip.Float(v => target.LocalRotation = v, keys);

    public static AnimationClip Color(this AnimationClip clip, Renderer target, params Keyframe<Color>[] keys) =>
        clip.Color(c => target.Color = c, keys);

    public static AnimationClip Alpha(this AnimationClip clip, Renderer target, params Keyframe<float>[] keys) =>
        clip.Float(a => target.Alpha = a, keys);

    /// <summary>Shows or hides an object by a stepped track: a value above 0.5 shows it.</summary>
    public static AnimationClip Active(this AnimationClip clip, GameObject target, params Keyframe<float>[] keys) =>
        clip.Add(new FloatTrack(v => target.SetActive(v > 0.5f), keys) { Stepped = true });
}
