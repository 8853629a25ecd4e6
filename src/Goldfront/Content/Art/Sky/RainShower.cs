using System.Numerics;
using Goldfront.Content.Art.Backdrops;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Core;
using Goldfront.Engine.Particles;
using Goldfront.Engine.Mathematics;
using Goldfront.Presentation.Visuals;

namespace Goldfront.Content.Art.Sky;

/// <summary>
/// The night's rain: a <see cref="Rain"/> object in the foreground with the drops' emitter, which stays above the
/// camera, and the streaks that fall while it plays. It does not count toward the battlefield's width.
/// </summary>
public static class RainShower
{
    public const string NAME = "Rain";

    /// <summary>Drops leave from a disc this far above the camera, whose lowest point is the top of the view.</summary>
    private const float CLOUD_HEIGHT = 23f;
    private const float CLOUD_RADIUS = 18f;

    public static GameObject Build(GameObject parent, float heaviness)
    {
        var rain = ArtObjects.Child(parent, NAME, new Vector3(0f, CLOUD_HEIGHT, -6f));
        rain.Tag = GroundLayer.NOT_IN_BOUNDS_TAG;
        rain.AddComponent<Rain>();
        rain.AddComponent<KeepAboveCamera>();
        var emitter = rain.AddComponent<ParticleEmitter>();
        emitter.SortingLayerName = ArtObjects.STAGE;
        emitter.Capacity = (int)(1400 * heaviness);
        emitter.Rate = 260f * heaviness;
        emitter.LifetimeMin = 3.6f;
        emitter.LifetimeMax = 3.8f;
        emitter.SpeedMin = 13f;
        emitter.SpeedMax = 15f;
        emitter.Direction = 260f;
        emitter.Spread = 2f;
        emitter.EmitRadius = CLOUD_RADIUS;
        emitter.StartSizeMin = 0.03f;
        emitter.StartSizeMax = 0.045f;
        emitter.StartColor = Color.FromHex("#c4d0ee") with { A = 0.55f };
        emitter.EndColor = emitter.StartColor;
        emitter.Shape = ParticleShape.Square;
        var streaks = rain.AddComponent<RainStreaks>();
        streaks.SortingLayerName = ArtObjects.STAGE;
        streaks.Source = emitter;
        streaks.Count = (int)(140 * heaviness);
        return rain;
    }
}
