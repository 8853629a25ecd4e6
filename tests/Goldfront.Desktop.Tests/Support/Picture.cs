using StbImageSharp;

namespace Goldfront.Desktop.Tests.Support;

/// <summary>A decoded PNG, read pixel by pixel with the origin at the top left.</summary>
public sealed class Picture
{
    private readonly byte[] rgba;

    private Picture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public static Picture Load(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        return new Picture(image.Width, image.Height, image.Data);
    }

    public (int R, int G, int B) this[int x, int y]
    {
        get
        {
            var i = (y * Width + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2]);
        }
    }

    /// <summary>The share of pixels in the rectangle for which <paramref name="test"/> holds.</summary>
    public double Share(int x0, int y0, int x1, int y1, Func<(int R, int G, int B), bool> test) =>
        Share(x0, y0, x1, y1, (x, y) => test(this[x, y]));

    /// <summary>The share of pixels in the rectangle (clipped to the picture) for which <paramref name="test"/> of
    /// their coordinates holds.</summary>
    public double Share(int x0, int y0, int x1, int y1, Func<int, int, bool> test)
    {
        (x0, x1) = (Math.Clamp(Math.Min(x0, x1), 0, Width), Math.Clamp(Math.Max(x0, x1), 0, Width));
        (y0, y1) = (Math.Clamp(Math.Min(y0, y1), 0, Height), Math.Clamp(Math.Max(y0, y1), 0, Height));
        if (x1 == x0 || y1 == y0)
            return 0;
        var hits = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (test(x, y))
                    hits++;
        return hits / (double)((x1 - x0) * (y1 - y0));
    }

    /// <summary>The share of pixels in the rectangle that differ from <paramref name="other"/> by more than the tolerance
    /// in any channel.</summary>
    public double ShareDiffering(Picture other, int x0, int y0, int x1, int y1, int tolerance = 12) =>
        Share(x0, y0, x1, y1, (x, y) => !Near(this[x, y], other[x, y], tolerance));

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < rgba.Length; i += 4)
            seen.Add(rgba[i] | rgba[i + 1] << 8 | rgba[i + 2] << 16);
        return seen.Count;
    }

    public static bool Near((int R, int G, int B) actual, (int R, int G, int B) expected, int tolerance = 6) =>
        Math.Abs(actual.R - expected.R) <= tolerance && Math.Abs(actual.G - expected.G) <= tolerance &&
        Math.Abs(actual.B - expected.B) <= tolerance;
}
