using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Content.Art.Statues;

/// <summary>
/// Carving helpers: stone shapes lit from the left with their right side in shadow and a dark edge, limbs as thick
/// outlined strokes, and the tiered pedestal every statue stands on.
/// </summary>
public static class StonePainter
{
    public const float EDGE = 0.035f;
    public const float PEDESTAL_TOP = 1.3f;

    /// <summary>A carved shape: lit, its right part in shadow, outlined.</summary>
    public static void Shape(VectorPicture p, ReadOnlySpan<Vector2> outline, StoneStyle style, float shadow = 0.42f)
    {
        Shape(p, outline, style.Light, style.Shade, style.Edge, shadow);
    }

    public static void Shape(VectorPicture p, ReadOnlySpan<Vector2> outline, Color lit, Color shade, Color edge, float shadow = 0.42f)
    {
        var maxX = float.MinValue;
        foreach (var point in outline)
            maxX = MathF.Max(maxX, point.X);
        p.Fill(outline, lit);
        if (shadow > 0f)
            p.Fill(Outline.Scale(outline, new Vector2(shadow, 1f), new Vector2(maxX, 0f)), shade);
        p.Stroke(outline, EDGE, edge, closed: true);
    }

    /// <summary>A limb or a shaft: an outlined stroke through the joints.</summary>
    public static void Limb(VectorPicture p, ReadOnlySpan<Vector2> joints, float width, StoneStyle style)
    {
        Limb(p, joints, width, style.Mid, style.Edge);
    }

    public static void Limb(VectorPicture p, ReadOnlySpan<Vector2> joints, float width, Color colour, Color edge)
    {
        p.Stroke(joints, width + 2f * EDGE, edge);
        foreach (var joint in joints)
            p.Circle(joint, width / 2f + EDGE, edge, 12);
        p.Stroke(joints, width, colour);
        foreach (var joint in joints)
            p.Circle(joint, width / 2f, colour, 12);
    }

    /// <summary>A round carved head (or ball), lit from the upper left.</summary>
    public static void Ball(VectorPicture p, Vector2 centre, float radius, StoneStyle style) =>
        Ball(p, centre, radius, style.Light, style.Shade, style.Edge);

    public static void Ball(VectorPicture p, Vector2 centre, float radius, Color lit, Color shade, Color edge)
    {
        p.Circle(centre, radius + EDGE, edge, 28);
        p.Circle(centre, radius, lit, 28);
        var crescent = Outline.Arc(centre, new Vector2(radius), -80f, 80f, 12).Concat(
            Outline.Arc(centre + new Vector2(-radius * 0.35f, 0f), new Vector2(radius * 0.9f, radius * 0.98f), 78f, -78f, 12)).ToArray();
        p.Fill(crescent, shade);
    }

    /// <summary>A straight blade from hilt to point: its upper half lit, its lower half in shadow, a bright edge line.</summary>
    public static void Blade(VectorPicture p, Vector2 hilt, Vector2 point, float width, Color steel, Color dark, Color edge)
    {
        var dir = Vector2.Normalize(point - hilt);
        var side = new Vector2(-dir.Y, dir.X) * (width / 2f);
        var shoulder = point - dir * (width * 1.6f);
        Vector2[] outline = [hilt + side, shoulder + side, point, shoulder - side, hilt - side];
        p.Fill(outline, steel);
        p.Fill([hilt, shoulder, point, shoulder - side, hilt - side], dark);
        p.Stroke([hilt + side * 0.45f, shoulder + side * 0.45f], width * 0.18f, Color.White with { A = 0.6f });
        p.Stroke(outline, EDGE, edge, closed: true);
    }

    /// <summary>The tiered pedestal from y = 0 to <see cref="PEDESTAL_TOP"/>, with a plaque bearing an emblem.</summary>
    public static void Pedestal(VectorPicture p, StoneStyle style, float width = 2.5f)
    {
        var half = width / 2f;
        Shape(p, Outline.Rect(new Vector2(-half, 0f), new Vector2(half, 0.32f)), style.Mid, style.Shade, style.Edge, 0.3f);
        Shape(p, Outline.Rect(new Vector2(-half * 0.8f, 0.32f), new Vector2(half * 0.8f, 1.06f)), style, 0.3f);
        Shape(p, Outline.Rect(new Vector2(-half * 0.92f, 1.06f), new Vector2(half * 0.92f, PEDESTAL_TOP)), style.Mid, style.Shade, style.Edge, 0.3f);
        var plaque = Outline.Rect(new Vector2(-half * 0.5f, 0.46f), new Vector2(half * 0.5f, 0.92f));
        p.Fill(plaque, style.Carving);
        p.Fill(Outline.Scale(plaque, new Vector2(0.92f, 0.84f), new Vector2(0f, 0.69f)), style.Shade);
        p.Stroke(Outline.Scale(plaque, new Vector2(0.92f, 0.84f), new Vector2(0f, 0.69f)), 0.03f, style.Accent, closed: true);
    }
}
