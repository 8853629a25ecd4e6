using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Content.Art.Sky;
using Goldfront.Engine.Core;
using Goldfront.Engine.Effects;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Resources;

namespace Goldfront.Content.Effects;

/// <summary>
/// The survival night's lightning: a bolt made a child of the camera, struck between two camera-local points far
/// behind the field (in front of the distant mountains, behind the hills), gone in half a second.
/// </summary>
public static class SkyEffects
{
    public const string BOLT = "Bolt";

    public static void Register(ResourceRegistry resources) =>
        resources.Register(EffectNames.Path(EffectNames.LIGHTNING), Lightning);

    private static GameObject Lightning(Runtime runtime)
    {
        var root = EffectKit.Root(runtime, EffectNames.LIGHTNING, 0.6f);
        var bolt = ArtObjects.Child(root, BOLT, new Vector3(0f, 0f, SunArt.DEPTH - 0.5f)).AddComponent<LightningBolt>();
        bolt.SortingLayerName = ArtObjects.STAGE;
        bolt.Duration = 0.45f;
        bolt.Width = 0.09f;
        bolt.Branches = 3;
        bolt.Segments = 18;
        bolt.CoreColor = Color.FromHex("#f6f8ff");
        bolt.GlowColor = Color.FromHex("#9fb4ff") with { A = 0.4f };
        return root;
    }
}
