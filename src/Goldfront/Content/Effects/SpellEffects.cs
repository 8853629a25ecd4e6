using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Audio;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Resources;

namespace Goldfront.Content.Effects;

/// <summary>
/// The statue turret's beam: two beams (a bright core each, in world points) from the turret to the point that sweeps
/// across the target, smoke and sparks where they burn the ground, and three sounds: the hum during the beam, the
/// shot, and the closing sound. It hides itself after <see cref="LIFETIME"/>, twice the beam's sweep and a little.
/// </summary>
public static class SpellEffects
{
    public const string BEAM = "Beam";
    public const string BEAM2 = "Beam2";
    public const string GROUND_SMOKE = "GroundSmoke";
    public const float LIFETIME = 3.2f;

    /// <summary>The beam's sound sources, in the order its component expects: during the beam, the shot, the close.</summary>
    public static readonly string[] Sounds = ["LazerBeamLoop", "LazerBeamFire", "LazerBeamEnd"];

    private static readonly Color Core = Color.FromHex("#f4ffff");
    private static readonly Color Cyan = Color.FromHex("#54e6ff");

    public static void Register(ResourceRegistry resources) =>
        resources.Register(EffectNames.Path(EffectNames.LAZER_BEAM), LazerBeam);

    private static GameObject LazerBeam(Runtime runtime)
    {
        var root = EffectKit.Root(runtime, EffectNames.LAZER_BEAM, LIFETIME);
        Line(root, BEAM, 0.13f, 0.07f, Core, Cyan);
        Line(root, BEAM2, 0.1f, 0.05f, Cyan, Core);
        var smoke = ArtObjects.Particles(root, GROUND_SMOKE, Vector3.Zero, ArtObjects.STAGE);
        new Spray
        {
            Rate = 45f, Capacity = 70, LifeMin = 0.35f, LifeMax = 0.8f, SpeedMin = 0.5f, SpeedMax = 2.2f, Direction = 90f, Spread = 120f,
            Gravity = new Vector2(0f, 0.5f), SizeMin = 0.07f, SizeMax = 0.13f, EndSize = 1.8f,
            Start = Color.FromHex("#d8fbff") with { A = 0.7f }, End = Color.FromHex("#5a6a70") with { A = 0f },
        }.ApplyTo(smoke);
        foreach (var sound in Sounds)
        {
            var source = ArtObjects.Child(root, sound, Vector3.Zero).AddComponent<AudioSource>();
            source.Loop = sound == Sounds[0];
        }
        return root;
    }

    private static void Line(GameObject root, string name, float start, float end, Color from, Color to)
    {
        var line = ArtObjects.Child(root, name, Vector3.Zero).AddComponent<LineRenderer>();
        line.SortingLayerName = ArtObjects.STAGE;
        line.StartWidth = start;
        line.EndWidth = end;
        line.StartColor = from;
        line.EndColor = to;
        line.PositionCount = 2;
    }
}
