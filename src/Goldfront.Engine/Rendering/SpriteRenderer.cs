using System.Numerics;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Engine.Rendering;

/// <summary>
/// A picture (a whole texture or a rectangle of it) drawn as a quad of <see cref="Size"/> world units around the
/// <see cref="Pivot"/>. Texture offset and scale move the picture inside the quad, as a scrolling material does; give
/// the texture <see cref="TextureData.Repeat"/> so it wraps. Without a texture the quad is drawn in flat colour.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public TextureData? Texture { get; set; }

    /// <summary>The part of the texture shown; null for all of it.</summary>
    public PixelRect? Source { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point of the quad that sits on the object's position: (0, 0) bottom left, (0.5, 0.5) centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Shifts the picture by this many texture widths and heights (x right, y up).</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>How many times the picture fits across the quad.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    public override void Draw(DrawList list)
    {
        var m = Transform.LocalToWorld;
        var min = -Pivot * Size;
        var max = min + Size;
        var bottomLeft = Vector2.Transform(min, m);
        var bottomRight = Vector2.Transform(new Vector2(max.X, min.Y), m);
        var topRight = Vector2.Transform(max, m);
        var topLeft = Vector2.Transform(new Vector2(min.X, max.Y), m);
        var texture = Texture;
        if (texture == null)
        {
            list.AddQuad(null, bottomLeft, bottomRight, topRight, topLeft, Vector2.Zero, Vector2.Zero, Color);
            return;
        }
        var (uvMin, uvMax) = SourceUv(texture);
        if (FlipX)
            (uvMin.X, uvMax.X) = (uvMax.X, uvMin.X);
        if (FlipY)
            (uvMin.Y, uvMax.Y) = (uvMax.Y, uvMin.Y);
        list.AddQuad(texture, bottomLeft, bottomRight, topRight, topLeft, ApplyMaterial(uvMin), ApplyMaterial(uvMax), Color);
    }

    private (Vector2 Min, Vector2 Max) SourceUv(TextureData texture)
    {
        if (Source is not { } r)
            return (Vector2.Zero, Vector2.One);
        var size = new Vector2(texture.Width, texture.Height);
        return (new Vector2(r.X, r.Y) / size, new Vector2(r.X + r.Width, r.Y + r.Height) / size);
    }

    /// <summary>Applies the material's scale and offset, which count from the bottom left with y up.</summary>
    private Vector2 ApplyMaterial(Vector2 uv)
    {
        var u = uv.X * TextureScale.X + TextureOffset.X;
        var up = (1f - uv.Y) * TextureScale.Y + TextureOffset.Y;
        return new Vector2(u, 1f - up);
    }
}
