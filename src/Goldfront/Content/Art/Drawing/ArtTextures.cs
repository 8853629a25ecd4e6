using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Content.Art.Drawing;

/// <summary>
/// The few soft pictures that flat shapes cannot draw well (glows, splashes, the setting sun), painted once per process
/// and shared by every copy that shows them. They are never changed after they are painted.
/// </summary>
public static class ArtTextures
{
    private static readonly Lazy<TextureData> glow = new(() => Paint("Art/Glow", 64, 64, PaintGlow));
    private static readonly Lazy<TextureData> bloodSplat = new(() => Paint("Art/BloodSplat", 96, 96, PaintBloodSplat));
    private static readonly Lazy<TextureData> setSun = new(() => Paint("Art/SettingSun", 128, 128, PaintSettingSun));
    private static readonly Lazy<TextureData> wisp = new(() => Paint("Art/Wisp", 64, 64, PaintWisp));

    /// <summary>A white glow that fades from the centre to nothing at the edge; tint it with the renderer's colour.</summary>
    public static TextureData Glow => glow.Value;

    /// <summary>A red splash with ragged edges and a few drops around it.</summary>
    public static TextureData BloodSplat => bloodSplat.Value;

    /// <summary>
    /// The sun for a sunset: a disc at (0.45, 0.5) of the picture with radius 0.2, yellow above and orange below, in a
    /// soft glow, on a clear ground. Shown through a window of the picture (material offset and scale), the disc sinks
    /// out of the quad's lower edge as the window's offset grows; see <see cref="Sky.SunArt"/>.
    /// </summary>
    public static TextureData SettingSun => setSun.Value;

    /// <summary>A pale green soul-light with a bright core and wisps trailing to the left.</summary>
    public static TextureData Wisp => wisp.Value;

    /// <summary>Paints a picture from a colour function of (u, up): u across from the left, up from the bottom, both in 0..1.</summary>
    public static TextureData Paint(string name, int width, int height, Func<float, float, Color> colour)
    {
        var texture = new TextureData(name, width, height);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                texture.SetPixel(x, y, colour((x + 0.5f) / width, 1f - (y + 0.5f) / height));
        texture.MarkChanged();
        return texture;
    }

    private static Color PaintGlow(float u, float up)
    {
        var d = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (up - 0.5f) * (up - 0.5f)) * 2f;
        var a = Mathf.Clamp01(1f - d);
        return new Color(1f, 1f, 1f, a * a * (3f - 2f * a));
    }

    private static Color PaintBloodSplat(float u, float up)
    {
        var dx = u - 0.5f;
        var dy = up - 0.5f;
        var angle = MathF.Atan2(dy, dx);
        var r = MathF.Sqrt(dx * dx + dy * dy);
        // A ragged rim: the radius wobbles with the angle, with a few long spikes.
        var rim = 0.24f + 0.04f * MathF.Sin(angle * 5f + 0.7f) + 0.03f * MathF.Sin(angle * 9f + 2.1f)
                  + 0.09f * MathF.Pow(MathF.Max(0f, MathF.Sin(angle * 3f + 1.3f)), 8f);
        var inside = Mathf.Clamp01((rim - r) * 60f);
        var drops = 0f;
        ReadOnlySpan<float> dropAngles = [0.4f, 1.9f, 2.8f, 4.1f, 5.3f];
        for (var i = 0; i < dropAngles.Length; i++)
        {
            var a = dropAngles[i];
            var dist = 0.36f + 0.06f * (i % 2);
            var px = 0.5f + MathF.Cos(a) * dist;
            var py = 0.5f + MathF.Sin(a) * dist;
            var dr = MathF.Sqrt((u - px) * (u - px) + (up - py) * (up - py));
            drops = MathF.Max(drops, Mathf.Clamp01((0.035f - dr) * 60f));
        }
        var alpha = MathF.Max(inside, drops);
        var shade = 0.75f + 0.25f * Mathf.Clamp01(1f - r * 3f);
        return new Color(0.72f * shade + 0.1f, 0.04f, 0.05f, alpha);
    }

    private static Color PaintSettingSun(float u, float up)
    {
        var dx = u - 0.45f;
        var dy = up - 0.5f;
        var d = MathF.Sqrt(dx * dx + dy * dy);
        var body = Mathf.Clamp01((0.2f - d) * 120f);
        var halo = Mathf.Clamp01(1f - (d - 0.2f) / 0.05f) * 0.35f;
        var t = Mathf.Clamp01((dy + 0.2f) / 0.4f);
        var disc = Color.Lerp(Color.FromHex("#ff7a2e"), Color.FromHex("#fff1a6"), t);
        var alpha = MathF.Max(body, halo * (1f - body));
        return disc with { A = alpha };
    }

    private static Color PaintWisp(float u, float up)
    {
        var dx = (u - 0.62f) * (u < 0.62f ? 0.55f : 1.4f);
        var dy = up - 0.5f;
        var d = MathF.Sqrt(dx * dx + dy * dy) * 2.6f;
        var a = Mathf.Clamp01(1f - d);
        var core = Mathf.Clamp01(1f - d * 2.2f);
        var colour = Color.Lerp(Color.FromHex("#5bd66b"), Color.FromHex("#e8ffd8"), core);
        return colour with { A = a * a };
    }
}
