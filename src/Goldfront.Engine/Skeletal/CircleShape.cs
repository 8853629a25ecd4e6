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

    // The corners a list draws the unit circle with at full detail, taken from a list so a measure places the very
    // points drawing does.
    private readonly Vector2[] unitCorners;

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
        var unit = new DrawList();
        unit.AddEllipse(Matrix3x2.Identity, Color.White, segments);
        unitCorners = new Vector2[unit.VertexCount];
        for (var i = 0; i < unitCorners.Length; i++)
            unitCorners[i] = unit.Vertices[i].Position;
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

    internal override void Extend(ref Vector2 min, ref Vector2 max, in Matrix3x2 boneToList, Color tint)
    {
        // The outline has the fill's corners at a larger radius, so it holds the fill.
        if (outlined && Shows(Outline * tint))
            ExtendBy(ref min, ref max, unitCorners, outlinePlacement * boneToList);
        else if (Shows(Fill * tint))
            ExtendBy(ref min, ref max, unitCorners, fillPlacement * boneToList);
    }
}
