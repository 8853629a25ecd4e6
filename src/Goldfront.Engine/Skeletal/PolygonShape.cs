using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Engine.Skeletal;

/// <summary>
/// A filled convex polygon, optionally with an outline of the given width around it. The outline is a slightly larger
/// polygon drawn behind the fill, so its corners close without gaps.
/// </summary>
public sealed class PolygonShape : ShapePart
{
    // A sharp corner's outline is cut off at this many widths, so thin spikes do not grow long needles.
    private const float MiterLimit = 4f;

    // How far outside the fill a point may lie and still count as inside: far below what a box would show.
    private const float HoldTolerance = 1e-6f;

    private readonly Vector2[] points;
    private readonly ConvexPolygonDetail fillDetail;
    private readonly ConvexPolygonDetail? outlineDetail;
    private readonly int winding;

    public PolygonShape(ReadOnlySpan<Vector2> points, Color fill, Color outline = default, float outlineWidth = 0f)
    {
        if (points.Length < 3)
            throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        this.points = points.ToArray();
        winding = Winding(this.points);
        Fill = fill;
        Outline = outline;
        OutlineWidth = outlineWidth;
        fillDetail = new ConvexPolygonDetail(this.points);
        if (outlineWidth > 0f && outline.A > 0f)
            outlineDetail = new ConvexPolygonDetail(Expand(this.points, outlineWidth, winding));
    }

    public ReadOnlySpan<Vector2> Points => points;

    public Color Fill { get; }

    public Color Outline { get; }

    public float OutlineWidth { get; }

    internal override void Draw(DrawList list, in Matrix3x2 boneToList, Color tint)
    {
        // Small on screen, the rounded parts of a figure need far fewer corners than they were built with.
        var allowedError = DrawList.DetailTolerancePixels / list.PixelScale(boneToList);
        if (outlineDetail != null)
            list.AddConvexPolygon(outlineDetail.For(allowedError), boneToList, Outline * tint);
        list.AddConvexPolygon(fillDetail.For(allowedError), boneToList, Fill * tint);
    }

    internal override void Extend(ref Vector2 min, ref Vector2 max, in Matrix3x2 boneToList, Color tint)
    {
        // A corner dropped at a coarser level lies on the line between its neighbours, so the full outline bounds it.
        if (outlineDetail != null && Shows(Outline * tint))
            ExtendBy(ref min, ref max, outlineDetail.Level(0), boneToList);
        if (Shows(Fill * tint))
            ExtendBy(ref min, ref max, points, boneToList);
    }

    /// <summary>Covered by a polygon whose fill holds all this one's corners and is at least as opaque.</summary>
    internal override bool CoveredBy(ShapePart other)
    {
        if (other is not PolygonShape cover || cover.Fill.A < Fill.A)
            return false;
        if (outlineDetail != null)
            return cover.Fill.A >= Outline.A && cover.Holds(outlineDetail.Level(0)) && cover.Holds(points);
        return cover.Holds(points);
    }

    private bool Holds(ReadOnlySpan<Vector2> inner)
    {
        foreach (var p in inner)
        {
            for (var i = 0; i < points.Length; i++)
            {
                var a = points[i];
                var edge = points[(i + 1) % points.Length] - a;
                var length = edge.Length();
                if (length < 1e-9f)
                    continue;
                // Positive on the inner side of the edge for either winding.
                if (Cross(edge, p - a) * winding / length < -HoldTolerance)
                    return false;
            }
        }
        return true;
    }

    /// <summary>+1 for counter-clockwise, -1 for clockwise; throws when the points do not make a convex polygon.</summary>
    private static int Winding(Vector2[] p)
    {
        var sign = 0;
        for (var i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            var c = p[(i + 2) % p.Length];
            var cross = Cross(b - a, c - b);
            if (MathF.Abs(cross) < 1e-9f)
                continue;
            var s = MathF.Sign(cross);
            if (sign != 0 && s != sign)
                throw new ArgumentException("The polygon is not convex; build it from convex parts.", nameof(p));
            sign = s;
        }
        if (sign == 0)
            throw new ArgumentException("The polygon has no area.", nameof(p));
        return sign;
    }

    private static Vector2[] Expand(Vector2[] p, float width, int winding)
    {
        var result = new Vector2[p.Length];
        for (var i = 0; i < p.Length; i++)
        {
            var previous = p[(i + p.Length - 1) % p.Length];
            var next = p[(i + 1) % p.Length];
            var n1 = OutwardNormal(p[i] - previous, winding);
            var n2 = OutwardNormal(next - p[i], winding);
            var miter = n1 + n2;
            var length = miter.Length();
            if (length < 1e-6f)
            {
                result[i] = p[i] + n1 * width;
                continue;
            }
            miter /= length;
            var reach = width / MathF.Max(Vector2.Dot(miter, n1), 1f / MiterLimit);
            result[i] = p[i] + miter * reach;
        }
        return result;
    }

    private static Vector2 OutwardNormal(Vector2 edge, int winding)
    {
        var length = edge.Length();
        if (length < 1e-9f)
            return Vector2.Zero;
        // For a counter-clockwise polygon the outside lies to the right of each edge.
        return new Vector2(edge.Y, -edge.X) / length * winding;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
