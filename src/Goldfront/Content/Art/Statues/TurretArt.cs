/*
 * Builds the turret as a child object of a given parent: pictures for mount, eye and flash, a glow
 * sprite, and an animator on the turret itself that drives the last three. Build does all the work
 * in one call and returns the turret inactive together with its animator, so the caller must
 * activate the turret before a shot can be seen. The state names double as clip names, and FIRE is
 * also the trigger name.
 */
using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Content.Art.Statues;

/// <summary>
/// The statue's turret: a crystal eye in a stone ring, hidden until the turret spell wakes it. Its animator idles with
/// a slow pulse; the trigger "Fire" flashes the eye as the beam leaves it. The beam starts at the turret's position.
/// </summary>
public static class TurretArt
{
    public const string NAME = "Turret";
    public const string IDLE = "Idle";
    public const string FIRE = "Fire";

    private static readonly Color Crystal = Color.FromHex("#7ff0ff");
    private static readonly Color CrystalCore = Color.FromHex("#f2ffff");

    public static (GameObject Turret, Animator Animator) Build(GameObject parent, Vector3 localPosition, StoneStyle stone)
    {
        var turret = ArtObjects.Child(parent, NAME, localPosition);
        var mount = ArtObjects.Picture(turret, "Mount", new Vector3(0f, 0f, 0.02f));
        // A stone arm from the statue up to a ring that holds the eye.
        StonePainter.Limb(mount, [new Vector2(-0.32f, -0.55f), new Vector2(-0.18f, -0.28f)], 0.12f, stone);
        // Later circles cover earlier ones, leaving a stone band between radii 0.2 and 0.3; the
        // accent studs sit on its middle, 0.25.
        mount.Circle(Vector2.Zero, 0.34f, stone.Edge, 28);
        mount.Circle(Vector2.Zero, 0.3f, stone.Mid, 28);
        mount.Circle(Vector2.Zero, 0.2f, stone.Edge, 24);
        for (var i = 0; i < 6; i++)
        {
            // Studs stand 60 degrees apart: i = 1 gives about (0.125, 0.217) after scaling.
            var a = i * MathF.Tau / 6f;
            mount.Circle(new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.25f, 0.025f, stone.Accent, 8);
        }

        var glow = ArtObjects.Sprite(turret, "Glow", new Vector3(0f, 0f, 0.01f), ArtTextures.Glow, new Vector2(1.4f));
        glow.Color = Crystal with { A = 0.6f };
        var core = ArtObjects.Picture(turret, "Eye", Vector3.Zero);
        core.Fill(Outline.Regular(Vector2.Zero, 0.17f, 6), Crystal);
        core.Fill(Outline.Regular(new Vector2(-0.03f, 0.03f), 0.09f, 6), CrystalCore);
        var flash = ArtObjects.Picture(turret, "Flash", new Vector3(0f, 0f, -0.01f), ArtObjects.EFFECTS);
        flash.Fill(Outline.Star(Vector2.Zero, 0.7f, 0.12f, 8), CrystalCore);
        flash.Alpha = 0f;

        var animator = turret.AddComponent<Animator>();
        // The loop closes smoothly because the glow ends at its starting 0.45 and a regular
        // hexagon looks the same after 60 degrees.
        var idle = new AnimationClip(IDLE, loop: true)
            .Alpha(glow, new Keyframe<float>(0f, 0.45f), new Keyframe<float>(0.9f, 0.8f), new Keyframe<float>(1.8f, 0.45f))
            .LocalRotation(core.Transform, new Keyframe<float>(0f, 0f), new Keyframe<float>(1.8f, 60f))
            .Alpha(flash, new Keyframe<float>(0f, 0f));
        // The eye's scale must end at one, since the idle clip does not animate scale.
        var fire = new AnimationClip(FIRE)
            .Alpha(flash, new Keyframe<float>(0f, 1f), new Keyframe<float>(0.3f, 0f))
            .LocalScale(flash.Transform, new Keyframe<Vector3>(0f, new Vector3(0.5f, 0.5f, 1f)), new Keyframe<Vector3>(0.3f, new Vector3(1.5f, 1.5f, 1f)))
            .LocalScale(core.Transform, new Keyframe<Vector3>(0f, new Vector3(1.35f, 1.35f, 1f)), new Keyframe<Vector3>(0.3f, Vector3.One))
            .Alpha(glow, new Keyframe<float>(0f, 1f), new Keyframe<float>(0.35f, 0.5f));
        animator.AddState(IDLE, idle);
        animator.AddState(FIRE, fire);
        animator.AddTransitionFromAnyState(FIRE).OnTrigger(FIRE);
        // Needs no trigger: the shot falls back to idle once its clip has played, 0.35 at its last
        // key.
        animator.AddTransition(FIRE, IDLE).AfterExitTime();
        turret.SetActive(false);
        return (turret, animator);
    }
}
