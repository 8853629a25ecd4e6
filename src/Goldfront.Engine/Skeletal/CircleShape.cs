using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Skeletal;

/// <summary>A filled circle (an ellipse when the bone is scaled unevenly), optionally outlined.</summary>
public sealed class CircleShape : ShapePart
{
    private readonly Matrix3x2 fillPlacement;
    private readonly Matrix3x2 outlinePlacement;
    private readonly bool outlined;

    public CircleShape(Vector2 centre, float radius, Color fill, Color outline = default, float outlineWidth = 0f, int segments = 20)
    {
        if (radius <= 0f)
            throw new ArgumentOutOfRangeException(nameof(radius), "A circle needs a positive radius.");
        Centre = centre;
        Radius = radius;
        Fill = fill;
        Outline = outline;
        OutlineWidth = outlineWidth;
        Segments = segments;
        fillPlacement = Matrix3x2.CreateScale(radius) * Matrix3x2.CreateTranslation(centre);
        outlined = outlineWidth > 0f && outline.A > 0f;
        outlinePlacement = Matrix3x2.CreateScale(radius + outlineWidth) * Matrix3x2.CreateTranslation(centre);
    }

    public Vector2 Centre { get; }

    public float Radius { get; }

    public Color Fill { get; }

    public Color Outline { get; }

    public float OutlineWidth { get; }

    public int Segments { get; }

    internal override void Draw(DrawList list, in Matrix3x2 boneToList, Color tint)
    {
        if (outlined)
            list.AddEllipse(outlinePlacement * boneToList, Outline * tint, Segments);
        list.AddEllipse(fillPlacement * boneToList, Fill * tint, Segments);
    }
}
