namespace Goldfront.Engine.Rendering;

/// <summary>
/// A picture made at run time: RGBA pixels, row 0 at the top. The window uploads it on first use and again after
/// <see cref="MarkChanged"/>.
/// </summary>
public sealed class TextureData
{
    private static int nextId;

    public TextureData(string name, int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4)
            throw new ArgumentException("The pixel array does not match the size.", nameof(pixels));
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Texture coordinates outside 0..1 repeat the picture (scrolling materials) instead of stretching its edge.</summary>
    public bool Repeat { get; set; }

    /// <summary>Grows by one each time the pixels change, so the window knows to upload them again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public void SetPixel(int x, int y, Mathematics.Color color)
    {
        var i = (y * Width + x) * 4;
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = ToByte(color.A);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
