using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Content.Art.Sky;

/// <summary>
/// The sun that sets over the dusk levels and rises over the survival dawn, template "LevelBackgrounds/Sun", tagged
/// "Sun". Its own renderer shows a window of the setting-sun picture: moving the window's offset from
/// <see cref="INITIAL_OFFSET_Y"/> to <see cref="GOAL_OFFSET_Y"/> (with the scale going from <see cref="INITIAL_Y_SCALE"/>
/// to <see cref="GOAL_Y_SCALE"/>) sinks the flattening disc out of the quad's lower edge, which is its horizon; the
/// material offset x stays at <see cref="OFFSET_X"/> and the x scale at <see cref="SCALE_X"/>.
/// </summary>
public static class SunArt
{
    public const string PATH = "LevelBackgrounds/Sun";
    public const string TAG = "Sun";

    public const float OFFSET_X = 0.2f;
    public const float SCALE_X = 0.5f;
    public const float INITIAL_OFFSET_Y = 0.25f;
    public const float GOAL_OFFSET_Y = 0.72f;
    public const float INITIAL_Y_SCALE = 0.5f;
    public const float GOAL_Y_SCALE = 0.62f;

    /// <summary>A camera-local depth behind the hills and in front of the distant mountains.</summary>
    public const float DEPTH = 19.5f;

    private const float SIZE = 2.4f;

    public static GameObject Build(Runtime runtime)
    {
        var sun = runtime.CreateObject("Sun");
        sun.Tag = TAG;
        var disc = sun.AddComponent<SpriteRenderer>();
        disc.Texture = ArtTextures.SettingSun;
        disc.Size = new Vector2(SIZE);
        disc.Pivot = new Vector2(0.5f, 0f);
        disc.TextureOffset = new Vector2(OFFSET_X, INITIAL_OFFSET_Y);
        disc.TextureScale = new Vector2(SCALE_X, INITIAL_Y_SCALE);
        disc.SortingLayerName = ArtObjects.STAGE;
        var glow = ArtObjects.Sprite(sun, "Glow", new Vector3(0f, SIZE / 2f, 0.1f), ArtTextures.Glow, new Vector2(SIZE * 3.2f));
        glow.Color = Color.FromHex("#ffb866") with { A = 0.45f };
        return sun;
    }
}
