using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Desktop.Showcase;

/// <summary>Pictures the showcase paints at run time.</summary>
public static class ShowcaseTextures
{
    public const int BannerPixels = 32;

    public static readonly Color BannerRed = new(0.7f, 0.1f, 0.12f);
    public static readonly Color BannerCream = new(0.96f, 0.9f, 0.74f);
    public static readonly Color BannerGold = new(0.85f, 0.65f, 0.15f);

    /// <summary>A quartered banner with a gold border: red top left and bottom right, cream elsewhere.</summary>
    public static TextureData Banner()
    {
        var texture = new TextureData("Showcase/Banner", BannerPixels, BannerPixels);
        const int half = BannerPixels / 2;
        for (var y = 0; y < BannerPixels; y++)
            for (var x = 0; x < BannerPixels; x++)
            {
                var border = x < 2 || y < 2 || x >= BannerPixels - 2 || y >= BannerPixels - 2;
                var red = (x < half) == (y < half);
                texture.SetPixel(x, y, border ? BannerGold : red ? BannerRed : BannerCream);
            }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>Soft white puffs on a clear ground; repeats across its width.</summary>
    public static TextureData Clouds()
    {
        const int width = 128, height = 32;
        var texture = new TextureData("Showcase/Clouds", width, height) { Repeat = true };
        (float X, float Y, float R)[] puffs = [(20, 18, 10), (34, 14, 12), (48, 19, 9), (88, 17, 8), (100, 13, 11), (112, 18, 7)];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var alpha = 0f;
                foreach (var (px, py, r) in puffs)
                {
                    // Distance across the wrap seam too, so the picture tiles without a join.
                    var dx = MathF.Min(MathF.Abs(x - px), width - MathF.Abs(x - px));
                    var d = MathF.Sqrt(dx * dx + (y - py) * (y - py)) / r;
                    alpha = MathF.Max(alpha, Math.Clamp((1.2f - d) * 2.5f, 0f, 1f));
                }
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, alpha * 0.9f));
            }
        texture.MarkChanged();
        return texture;
    }
}
