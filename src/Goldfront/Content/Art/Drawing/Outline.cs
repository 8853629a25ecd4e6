using System.Numerics;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Content.Art.Drawing;

/// <summary>Outlines for pictures: basic shapes, ridges for hills, and moves, turns and mirrors of point lists.</summary>
public static class Outline
{
    public static Vector2[] Rect(Vector2 min, Vector2 max) =>
        [min, new(max.X, min.Y), max, new(min.X, max.Y)];

    /// <summary>A rectangle of the given size standing on the point (its bottom centre).</summary>
    public static Vector2[] Block(Vector2 bottomCentre, float width, float height) =>
        Rect(new Vector2(bottomCentre.X - width / 2f, bottomCentre.Y), new Vector2(bottomCentre.X + width / 2f, bottomCentre.Y + height));

    public static Vector2[] Ellipse(Vector2 centre, Vector2 radii, int segments = 32, float rotationDegrees = 0f)
    {
        segments = Math.Max(3, segments);
        var points = new Vector2[segments];
        var turn = rotationDegrees * Mathf.Deg2Rad;
        var (sin, cos) = MathF.SinCos(turn);
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            var p = new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
            points[i] = centre + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
        }
        return points;
    }

    /// <summary>Part of an ellipse from one angle to another (degrees, counter-clockwise from +x), as an open line.</summary>
    public static Vector2[] Arc(Vector2 centre, Vector2 radii, float fromDegrees, float toDegrees, int segments = 16)
    {
        segments = Math.Max(1, segments);
        var points = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var a = Mathf.LerpUnclamped(fromDegrees, toDegrees, (float)i / segments) * Mathf.Deg2Rad;
            points[i] = centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        return points;
    }

    /// <summary>A star with <paramref name="tips"/> points, the first pointing up.</summary>
    public static Vector2[] Star(Vector2 centre, float outer, float inner, int tips = 5, float rotationDegrees = 0f)
    {
        var points = new Vector2[tips * 2];
        for (var i = 0; i < points.Length; i++)
        {
            var a = (90f + rotationDegrees + i * 180f / tips) * Mathf.Deg2Rad;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return points;
    }

    /// <summary>A regular polygon, the first corner pointing up.</summary>
    public static Vector2[] Regular(Vector2 centre, float radius, int corners, float rotationDegrees = 0f)
    {
        var points = new Vector2[corners];
        for (var i = 0; i < corners; i++)
        {
            var a = (90f + rotationDegrees + i * 360f / corners) * Mathf.Deg2Rad;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }

    /// <summary>
    /// A rolling line across [<paramref name="left"/>, <paramref name="right"/>], left to right: at most
    /// <paramref name="height"/> above <paramref name="baseline"/>, made of smooth noise with bumps about
    /// <paramref name="wavelength"/> apart. The same seed gives the same line.
    /// </summary>
    public static Vector2[] Ridge(float left, float right, float baseline, float height, float wavelength, int seed,
        float sharpness = 1f)
    {
        var steps = Math.Max(4, (int)((right - left) / (wavelength / 6f)));
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var x = left + (right - left) * i / steps;
            points[i] = new Vector2(x, baseline + height * ArtNoise.Ridge(x / wavelength, seed, sharpness));
        }
        return points;
    }

    public static Vector2[] Move(ReadOnlySpan<Vector2> points, Vector2 offset)
    {
        var moved = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
            moved[i] = points[i] + offset;
        return moved;
    }

    public static Vector2[] Scale(ReadOnlySpan<Vector2> points, Vector2 factor, Vector2 pivot = default)
    {
        var scaled = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
            scaled[i] = pivot + (points[i] - pivot) * factor;
        return scaled;
    }

    public static Vector2[] Rotate(ReadOnlySpan<Vector2> points, float degrees, Vector2 pivot = default)
    {
        var (sin, cos) = MathF.SinCos(degrees * Mathf.Deg2Rad);
        var turned = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var d = points[i] - pivot;
            turned[i] = pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }
        return turned;
    }

    /// <summary>The points mirrored across the vertical line x = <paramref name="axis"/>, in reverse order.</summary>
    public static Vector2[] MirrorX(ReadOnlySpan<Vector2> points, float axis = 0f)
    {
        var mirrored = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[points.Length - 1 - i];
            mirrored[i] = new Vector2(2f * axis - p.X, p.Y);
        }
        return mirrored;
    }

    /// <summary>A shape symmetric about x = 0 from its right half, given top to bottom (x ≥ 0).</summary>
    public static Vector2[] Symmetric(ReadOnlySpan<Vector2> rightHalf)
    {
        var points = new Vector2[rightHalf.Length * 2];
        for (var i = 0; i < rightHalf.Length; i++)
        {
            points[i] = rightHalf[i];
            var p = rightHalf[rightHalf.Length - 1 - i];
            points[rightHalf.Length + i] = new Vector2(-p.X, p.Y);
        }
        return points;
    }
}
