using System.Numerics;

namespace Goldfront.Engine.UI;

/// <summary>Outlines and fills of images, built counter-clockwise (y up) into caller-owned buffers.</summary>
internal static class ImageGeometry
{
    private const int CornerSegments = 6;
    private const int EllipseSegments = 40;

    // Directions round the unit circle, worked out once: outlines are rebuilt every frame.
    private static readonly Vector2[] QuarterTurn = Directions(CornerSegments + 1, MathF.PI * 0.5f / CornerSegments);
    private static readonly Vector2[] FullTurn = Directions(EllipseSegments, MathF.Tau / EllipseSegments);

    public static int Rectangle(Rect rect, Span<Vector2> into)
    {
        into[0] = rect.Min;
        into[1] = new Vector2(rect.XMax, rect.Y);
        into[2] = rect.Max;
        into[3] = new Vector2(rect.X, rect.YMax);
        return 4;
    }

    public static int RoundedRectangle(Rect rect, float radius, Span<Vector2> into)
    {
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) * 0.5f);
        if (radius <= 0f)
            return Rectangle(rect, into);
        var count = 0;
        // Corners in counter-clockwise order, each arc a quarter turn: bottom left, bottom right, top right, top left.
        ReadOnlySpan<Vector2> centres =
        [
            new(rect.X + radius, rect.Y + radius), new(rect.XMax - radius, rect.Y + radius),
            new(rect.XMax - radius, rect.YMax - radius), new(rect.X + radius, rect.YMax - radius),
        ];
        for (var corner = 0; corner < 4; corner++)
        {
            foreach (var d in QuarterTurn)
            {
                // Each corner's arc is the first quarter turned by a further quarter per corner, from a half turn.
                var turned = corner switch
                {
                    0 => new Vector2(-d.X, -d.Y),
                    1 => new Vector2(d.Y, -d.X),
                    2 => d,
                    _ => new Vector2(-d.Y, d.X),
                };
                into[count++] = centres[corner] + turned * radius;
            }
        }
        return count;
    }

    public static int Ellipse(Rect rect, Span<Vector2> into)
    {
        var centre = rect.Center;
        var half = rect.Size * 0.5f;
        for (var i = 0; i < EllipseSegments; i++)
            into[i] = centre + FullTurn[i] * half;
        return EllipseSegments;
    }

    /// <summary>Fractions of the rectangle mapped into it, turned counter-clockwise if given the other way.</summary>
    public static int Polygon(Rect rect, ReadOnlySpan<Vector2> fractions, Span<Vector2> into)
    {
        var count = Math.Min(fractions.Length, into.Length);
        var area = 0f;
        for (var i = 0; i < count; i++)
        {
            into[i] = rect.PointAt(fractions[i]);
            var next = fractions[(i + 1) % count];
            area += fractions[i].X * next.Y - next.X * fractions[i].Y;
        }
        if (area < 0f)
            into[..count].Reverse();
        return count;
    }

    /// <summary>Keeps the part of a convex polygon on one side of a line x = limit (axis 0) or y = limit (axis 1).</summary>
    public static int ClipToHalfPlane(ReadOnlySpan<Vector2> points, Span<Vector2> into, int axis, float limit, bool keepBelow)
    {
        var count = 0;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var da = Side(a, axis, limit, keepBelow);
            var db = Side(b, axis, limit, keepBelow);
            if (da >= 0f)
                into[count++] = a;
            if ((da >= 0f) != (db >= 0f) && da != db)
                into[count++] = a + (b - a) * (da / (da - db));
        }
        return count;
    }

    /// <summary>
    /// The share <paramref name="amount"/> of a convex outline swept round <paramref name="centre"/> from
    /// <paramref name="startAngle"/> (radians, counter-clockwise from +x), as a fan whose first point is the centre.
    /// </summary>
    public static int RadialFill(ReadOnlySpan<Vector2> outline, Span<Vector2> into, Vector2 centre, float startAngle,
        bool clockwise, float amount)
    {
        var sweep = amount * MathF.Tau;
        var direction = clockwise ? -1f : 1f;
        var count = 0;
        into[count++] = centre;
        into[count++] = RayHit(outline, centre, startAngle);

        // Outline points in the order the sweep meets them, starting with the first one past the start.
        var first = 0;
        var firstAngle = float.MaxValue;
        for (var i = 0; i < outline.Length; i++)
        {
            var rel = Swept(outline[i], centre, startAngle, direction);
            if (rel < firstAngle)
            {
                firstAngle = rel;
                first = i;
            }
        }
        for (var j = 0; j < outline.Length; j++)
        {
            var index = clockwise ? (first - j + outline.Length) % outline.Length : (first + j) % outline.Length;
            var rel = Swept(outline[index], centre, startAngle, direction);
            if (rel >= sweep)
                break;
            if (rel > 1e-5f)
                into[count++] = outline[index];
        }
        into[count++] = RayHit(outline, centre, startAngle + direction * sweep);
        return count;
    }

    private static Vector2[] Directions(int count, float step)
    {
        var directions = new Vector2[count];
        for (var i = 0; i < count; i++)
            directions[i] = new Vector2(MathF.Cos(i * step), MathF.Sin(i * step));
        return directions;
    }

    private static float Side(Vector2 p, int axis, float limit, bool keepBelow)
    {
        var v = axis == 0 ? p.X : p.Y;
        return keepBelow ? limit - v : v - limit;
    }

    /// <summary>The angle swept from the start to the point, in the sweep's direction, in [0, tau).</summary>
    private static float Swept(Vector2 point, Vector2 centre, float startAngle, float direction)
    {
        var d = point - centre;
        var rel = (MathF.Atan2(d.Y, d.X) - startAngle) * direction;
        rel %= MathF.Tau;
        return rel < 0f ? rel + MathF.Tau : rel;
    }

    /// <summary>Where a ray from the centre at the angle leaves the convex outline.</summary>
    private static Vector2 RayHit(ReadOnlySpan<Vector2> outline, Vector2 centre, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var best = float.MaxValue;
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i] - centre;
            var e = outline[(i + 1) % outline.Length] - outline[i];
            var denominator = Cross(d, e);
            if (MathF.Abs(denominator) < 1e-9f)
                continue;
            var t = Cross(a, e) / denominator;
            var u = Cross(a, d) / denominator;
            if (t >= 0f && u >= -1e-5f && u <= 1f + 1e-5f && t < best)
                best = t;
        }
        return best == float.MaxValue ? centre : centre + d * best;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
