using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Content.Rigs.Drawing;

/// <summary>
/// Draws one attachment from convex pieces. Every outlined piece puts a dark silhouette slightly larger than itself
/// behind all the fills, so a figure made of several pieces has one clean outline and no seams inside it; each fill
/// is two-toned, its lit face inset toward the upper front over its shade. Coordinates are multiplied by the
/// sketch's scale (the figure's size) while the outline keeps its width, so big units stay as crisp as small ones.
/// </summary>
internal sealed class Sketch
{
    /// <summary>Outline width in world units: about 1.6 pixels when ten units fill 720 pixels.</summary>
    public const float OutlineWidth = 0.022f;

    public static readonly Color Ink = new(0.09f, 0.07f, 0.08f);

    private static readonly Vector2 LightDirection = new(0.35f, 0.6f);

    private readonly float scale;
    private readonly List<ShapePart> outlines = [];
    private readonly List<ShapePart> fills = [];
    private Matrix3x2 place = Matrix3x2.Identity;

    public Sketch(float scale = 1f) => this.scale = scale;

    /// <summary>Moves and turns the pieces drawn after this call (offset in unscaled units, degrees counter-clockwise).</summary>
    public Sketch Place(float x, float y, float degrees = 0f)
    {
        place = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(x, y);
        return this;
    }

    /// <summary>An outlined, two-toned piece: the convex hull of the points.</summary>
    public Sketch Poly(Tone tone, params ReadOnlySpan<Vector2> points)
    {
        var hull = Geometry.Hull(Transform(points));
        outlines.Add(new PolygonShape(Geometry.Hull(Geometry.Offset(hull, OutlineWidth)), Ink));
        AddFill(tone, hull);
        return this;
    }

    /// <summary>An outlined, two-toned piece: the hull of circles given as (x, y, radius).</summary>
    public Sketch Blob(Tone tone, params ReadOnlySpan<Vector3> circles)
    {
        var placed = TransformCircles(circles);
        outlines.Add(new PolygonShape(Geometry.HullOfCircles(Grow(placed, OutlineWidth)), Ink));
        var hull = Geometry.HullOfCircles(placed);
        if (tone.IsFlat)
        {
            fills.Add(new PolygonShape(hull, tone.Light));
            return this;
        }
        fills.Add(new PolygonShape(hull, tone.Dark));
        var inset = Inset(hull);
        var shift = LightDirection * inset;
        for (var i = 0; i < placed.Length; i++)
            placed[i] = new Vector3(placed[i].X + shift.X, placed[i].Y + shift.Y, MathF.Max(placed[i].Z - inset, placed[i].Z * 0.3f));
        fills.Add(new PolygonShape(Geometry.HullOfCircles(placed), tone.Light));
        return this;
    }

    /// <summary>A limb or handle: two circles and the hull between them.</summary>
    public Sketch Capsule(Tone tone, float x0, float y0, float r0, float x1, float y1, float r1) =>
        Blob(tone, new Vector3(x0, y0, r0), new Vector3(x1, y1, r1));

    public Sketch Circle(Tone tone, float x, float y, float r) => Blob(tone, new Vector3(x, y, r));

    /// <summary>A flat detail without outline (a belt, an eye, a band), drawn over what came before it.</summary>
    public Sketch Flat(Color color, params ReadOnlySpan<Vector2> points)
    {
        fills.Add(new PolygonShape(Geometry.Hull(Transform(points)), color));
        return this;
    }

    public Sketch FlatBlob(Color color, params ReadOnlySpan<Vector3> circles)
    {
        fills.Add(new PolygonShape(Geometry.HullOfCircles(TransformCircles(circles)), color));
        return this;
    }

    public Sketch Dot(Color color, float x, float y, float r) => FlatBlob(color, new Vector3(x, y, r));

    /// <summary>A stroke without outline: seams, strings, cracks, hair.</summary>
    public Sketch Line(Color color, float width, params ReadOnlySpan<Vector2> points)
    {
        fills.Add(new LineStripShape(Transform(points), width * scale, color));
        return this;
    }

    /// <summary>A stroke with the outline behind it, for thin parts that must read on their own (a bow string, a
    /// shaft).</summary>
    public Sketch OutlinedLine(Color color, float width, params ReadOnlySpan<Vector2> points)
    {
        var placed = Transform(points);
        outlines.Add(new LineStripShape(placed, width * scale + 2f * OutlineWidth, Ink));
        fills.Add(new LineStripShape(placed, width * scale, color));
        return this;
    }

    public ShapeAttachment Build(string name) => new(name, [.. outlines, .. fills]);

    private void AddFill(Tone tone, Vector2[] hull)
    {
        if (tone.IsFlat)
        {
            fills.Add(new PolygonShape(hull, tone.Light));
            return;
        }
        fills.Add(new PolygonShape(hull, tone.Dark));
        // Shrunk about its centre rather than edge by edge, so even a sliver stays convex.
        var inset = Inset(hull);
        var centre = Vector2.Zero;
        foreach (var p in hull)
            centre += p;
        centre /= hull.Length;
        var shrink = MathF.Max(0.45f, 1f - inset / MathF.Max(Geometry.Thickness(hull) * 0.5f, 1e-4f));
        var shift = LightDirection * inset;
        var lit = new Vector2[hull.Length];
        for (var i = 0; i < lit.Length; i++)
            lit[i] = centre + (hull[i] - centre) * shrink + shift;
        fills.Add(new PolygonShape(lit, tone.Light));
    }

    private static float Inset(Vector2[] hull) => Math.Clamp(Geometry.Thickness(hull) * 0.16f, 0.004f, 0.03f);

    private Vector2[] Transform(ReadOnlySpan<Vector2> points)
    {
        var result = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
            result[i] = Vector2.Transform(points[i], place) * scale;
        return result;
    }

    private Vector3[] TransformCircles(ReadOnlySpan<Vector3> circles)
    {
        var result = new Vector3[circles.Length];
        for (var i = 0; i < circles.Length; i++)
        {
            var centre = Vector2.Transform(new Vector2(circles[i].X, circles[i].Y), place) * scale;
            result[i] = new Vector3(centre, circles[i].Z * scale);
        }
        return result;
    }

    private static Vector3[] Grow(Vector3[] circles, float by)
    {
        var result = new Vector3[circles.Length];
        for (var i = 0; i < circles.Length; i++)
            result[i] = circles[i] with { Z = circles[i].Z + by };
        return result;
    }
}
