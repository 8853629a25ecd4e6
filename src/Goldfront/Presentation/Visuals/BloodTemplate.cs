using System.Numerics;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Presentation.Visuals;

/// <summary>
/// The pooled effect "Blood": a few drops around a splat at chest height, with an animator whose state "Blood" lets
/// the drops run and quiver. The drops are white shapes; <see cref="Blood.ShowBlood"/> tints them for the side.
/// </summary>
public static class BloodTemplate
{
    public const string NAME = "Blood";
    public const string STAGE = "Stage";
    public const float LOOP_TIME = 0.8f;
    public const float ALPHA = 0.85f;

    private static readonly (Vector2 At, float Radius)[] Drops =
    [
        (new(0f, 0.55f), 0.1f),
        (new(-0.15f, 0.62f), 0.06f),
        (new(0.17f, 0.5f), 0.07f),
        (new(0.07f, 0.72f), 0.045f),
        (new(-0.09f, 0.44f), 0.05f),
    ];

    public static GameObject Build(Runtime runtime)
    {
        var obj = runtime.CreateObject(NAME);
        var sprites = new Renderer[Drops.Length];
        var clip = new AnimationClip(Blood.BLOOD_STATE, loop: true) { Length = LOOP_TIME };
        for (var i = 0; i < Drops.Length; i++)
        {
            var (at, radius) = Drops[i];
            var drop = runtime.CreateObject("Drop" + i, obj.Transform);
            var start = new Vector3(at, -0.01f);
            drop.Transform.LocalPosition = start;
            var shape = drop.AddComponent<ShapeRenderer>();
            shape.SortingLayerName = STAGE;
            shape.SetCircle(radius);
            shape.FillColor = Color.White;
            shape.Color = Blood.FriendlyTint with { A = ALPHA };
            sprites[i] = shape;
            // Each drop runs down a little and swells, out of step with the others.
            var phase = LOOP_TIME * i / Drops.Length;
            var low = start + new Vector3(0f, -0.06f - 0.02f * i, 0f);
            var transform = drop.Transform;
            clip.Vector3(p => transform.LocalPosition = p,
                new(0f, Wave(start, low, phase / LOOP_TIME)),
                new(LOOP_TIME * 0.5f, Wave(start, low, phase / LOOP_TIME + 0.5f)),
                new(LOOP_TIME, Wave(start, low, phase / LOOP_TIME)));
        }
        var animator = obj.AddComponent<Animator>();
        animator.AddState(Blood.BLOOD_STATE, clip);
        obj.AddComponent<Blood>().sprites = sprites;
        return obj;
    }

    private static Vector3 Wave(Vector3 high, Vector3 low, float t) => Vector3.Lerp(high, low, 0.5f - 0.5f * MathF.Cos(t * MathF.Tau));
}
