using System.Numerics;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Engine.Rendering;

/// <summary>
/// Text standing in the world: centred vertically on the object's position, aligned horizontally on it, turned with
/// the object. <see cref="Size"/> is the line height in world units, scaled by the object's scale; the text's colour
/// is the renderer's <see cref="Renderer.Color"/>.
/// </summary>
public sealed class WorldText : Renderer
{
    public string Text { get; set; } = "";

    public float Size { get; set; } = 0.5f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Bold { get; set; }

    /// <summary>Wrap width in world units; 0 keeps each line whole.</summary>
    public float WrapWidth { get; set; }

    /// <summary>A drop shadow's offset in world units; zero for none.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.6f);

    public override void Draw(DrawList list)
    {
        var scale = MathF.Abs(Transform.LossyScale.Y);
        var position = Transform.Position;
        list.AddText(new TextDraw
        {
            Text = Text,
            Position = new Vector2(position.X, position.Y),
            Size = Size * scale,
            Color = Color,
            Alignment = Alignment,
            Bold = Bold,
            Rotation = Transform.Rotation,
            WrapWidth = WrapWidth * scale,
            ShadowOffset = ShadowOffset * scale,
            ShadowColor = ShadowColor,
        });
    }
}
