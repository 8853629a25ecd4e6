using System.Numerics;
using Goldfront.Engine.Mathematics;

namespace Goldfront.Engine.Rendering;

/// <summary>
/// What one pass draws, in order: triangles (flat or textured) and texts, in the pass's own space (world units for the
/// world, reference pixels for a canvas). Consecutive triangles with the same texture share one command, so the window
/// draws them in one batch. The list is cleared and refilled every frame and keeps its arrays, so it allocates nothing
/// once it has grown to the size of the scene.
/// </summary>
public sealed class DrawList
{
    private const int CircleSegmentsMax = 48;

    /// <summary>The fewest sides a circle is asked for; its size on screen may then take it down to
    /// <see cref="CircleSegmentsSmallest"/>.</summary>
    private const int CircleSegmentsMin = 6;

    private const int CircleSegmentsSmallest = 4;

    /// <summary>How far, in screen pixels, a shape drawn with less detail may stray from its full outline: under a
    /// quarter of a pixel the smoothed edge looks the same.</summary>
    public const float DetailTolerancePixels = 0.25f;

    /// <summary>The corners of a unit circle for every number of sides a circle may have, worked out once: a battle
    /// draws thousands of circles a frame.</summary>
    private static readonly Vector2[][] UnitCircles = MakeUnitCircles(balanced: false);

    /// <summary>The same polygons pushed out until their corners stray as far outside the circle as their edges
    /// stray inside it, which halves how far they stray: circles of a known size on screen are drawn with these.</summary>
    private static readonly Vector2[][] BalancedUnitCircles = MakeUnitCircles(balanced: true);

    private DrawVertex[] vertices = new DrawVertex[1024];
    private int[] indices = new int[2048];
    private DrawCommand[] commands = new DrawCommand[64];
    private TextDraw[] texts = new TextDraw[16];
    private readonly Vector2[] scratch = new Vector2[4];
    private Vector2[] stripPoints = new Vector2[64];
    private float[] stripDistances = new float[64];

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public int CommandCount { get; private set; }
    public int TextCount { get; private set; }

    public ReadOnlySpan<DrawVertex> Vertices => vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, IndexCount);
    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, CommandCount);
    public ReadOnlySpan<TextDraw> Texts => texts.AsSpan(0, TextCount);

    /// <summary>The array behind <see cref="Vertices"/>, so a window can hand the frame's vertices to the graphics card
    /// without copying them; only the first <see cref="VertexCount"/> belong to this frame.</summary>
    public DrawVertex[] VertexStore => vertices;

    /// <summary>The array behind <see cref="Indices"/>; only the first <see cref="IndexCount"/> belong to this frame.</summary>
    public int[] IndexStore => indices;

    /// <summary>
    /// How many screen pixels one unit of the list spans, or 0 when unknown. Shapes that know it draw small things with
    /// fewer corners (a zoomed-out battle is hundreds of thousands of vertices); unknown means full detail.
    /// </summary>
    public float PixelsPerUnit { get; set; }

    /// <summary>True when <see cref="ViewMin"/>..<see cref="ViewMax"/> holds the part of the list's space that is seen,
    /// so renderers may leave out what lies wholly outside it; set by <see cref="SetView"/>.</summary>
    public bool HasView { get; private set; }

    public Vector2 ViewMin { get; private set; }

    public Vector2 ViewMax { get; private set; }

    public void SetView(Vector2 min, Vector2 max)
    {
        HasView = true;
        ViewMin = min;
        ViewMax = max;
    }

    public void ClearView() => HasView = false;

    /// <summary>Whether anything inside <paramref name="min"/>..<paramref name="max"/> may be seen: always when the
    /// view is unknown.</summary>
    public bool MaySee(Vector2 min, Vector2 max) =>
        !HasView || (max.X >= ViewMin.X && min.X <= ViewMax.X && max.Y >= ViewMin.Y && min.Y <= ViewMax.Y);

    /// <summary>The screen pixels one local unit spans under <paramref name="transform"/> along its longer axis, or
    /// infinity when <see cref="PixelsPerUnit"/> is unknown (so a detail tolerance divided by it is 0).</summary>
    public float PixelScale(in Matrix3x2 transform)
    {
        if (PixelsPerUnit <= 0f)
            return float.PositiveInfinity;
        var x = transform.M11 * transform.M11 + transform.M12 * transform.M12;
        var y = transform.M21 * transform.M21 + transform.M22 * transform.M22;
        return MathF.Sqrt(MathF.Max(x, y)) * PixelsPerUnit;
    }

    /// <summary>
    /// The sides a circle of the given radius in pixels needs so that the balanced polygon (corners outside the
    /// circle as far as the edges' middles are inside) strays at most <see cref="DetailTolerancePixels"/> from it:
    /// it strays r tan^2(pi/2n). Never more than <paramref name="segments"/>; as asked when the size is unknown.
    /// </summary>
    public static int CircleSegmentsFor(float radiusPixels, int segments)
    {
        if (!(radiusPixels < float.PositiveInfinity))
            return segments;
        var needed = (int)MathF.Ceiling(MathF.PI / (2f * MathF.Atan(MathF.Sqrt(DetailTolerancePixels / radiusPixels))));
        return Math.Min(segments, Math.Max(needed, CircleSegmentsSmallest));
    }

    /// <summary>Every colour added is multiplied by this (the scene's light, a group's alpha).</summary>
    public Color Tint
    {
        get => tint;
        set
        {
            tint = value;
            hasTint = value != Color.White;
        }
    }

    private Color tint = Color.White;

    // Most lists are drawn untinted; packing then skips the multiply, which runs for every shape of a battle.
    private bool hasTint;

    /// <summary>True while what is added is clipped to <see cref="ClipMin"/>..<see cref="ClipMax"/> (a scroll area's
    /// viewport); set by <see cref="SetClip"/>.</summary>
    public bool IsClipping { get; private set; }

    public Vector2 ClipMin { get; private set; }

    public Vector2 ClipMax { get; private set; }

    /// <summary>Clips everything added from now on to the rectangle, in the list's space, until <see cref="ClearClip"/>.</summary>
    public void SetClip(Vector2 min, Vector2 max)
    {
        IsClipping = true;
        ClipMin = min;
        ClipMax = max;
    }

    public void ClearClip() => IsClipping = false;

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        CommandCount = 0;
        // Drop references to the texts of the last frame without shrinking the array.
        Array.Clear(texts, 0, TextCount);
        TextCount = 0;
        Tint = Color.White;
        IsClipping = false;
    }

    /// <summary>A convex polygon given in local coordinates, placed by <paramref name="transform"/>.</summary>
    public void AddConvexPolygon(ReadOnlySpan<Vector2> points, in Matrix3x2 transform, Color color)
    {
        if (points.Length < 3)
            return;
        var packed = Pack(color);
        if (packed >> 24 == 0)
            return;
        var first = BeginTriangles(null, points.Length, (points.Length - 2) * 3, out var placed, out var triangles);
        Place(points, transform, packed, placed);
        Fan(first, triangles);
    }

    /// <summary>Triangles by index over local points, placed by <paramref name="transform"/> (for concave shapes).</summary>
    public void AddTriangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<int> triangleIndices, in Matrix3x2 transform, Color color)
    {
        var packed = Pack(color);
        if (packed >> 24 == 0 || triangleIndices.Length < 3)
            return;
        foreach (var index in triangleIndices)
            if ((uint)index >= (uint)points.Length)
                throw new ArgumentOutOfRangeException(nameof(triangleIndices), index, $"The shape has {points.Length} points.");
        var whole = triangleIndices.Length - triangleIndices.Length % 3;
        var first = BeginTriangles(null, points.Length, whole, out var placed, out var triangles);
        Place(points, transform, packed, placed);
        for (var i = 0; i < triangles.Length; i++)
            triangles[i] = first + triangleIndices[i];
    }

    public void AddCircle(Vector2 centre, float radius, Color color, int segments = 24) =>
        AddEllipse(Matrix3x2.CreateScale(radius) * Matrix3x2.CreateTranslation(centre), color, segments);

    /// <summary>A unit circle placed by <paramref name="transform"/> (scale it for an ellipse), with at most
    /// <paramref name="segments"/> sides: fewer when it is small on screen.</summary>
    public void AddEllipse(in Matrix3x2 transform, Color color, int segments = 24)
    {
        var asked = Math.Clamp(segments, CircleSegmentsMin, CircleSegmentsMax);
        var pixels = PixelScale(transform);
        var circles = pixels < float.PositiveInfinity ? BalancedUnitCircles : UnitCircles;
        AddConvexPolygon(circles[CircleSegmentsFor(pixels, asked)], transform, color);
    }

    private static Vector2[][] MakeUnitCircles(bool balanced)
    {
        var circles = new Vector2[CircleSegmentsMax + 1][];
        for (var segments = 0; segments <= CircleSegmentsMax; segments++)
        {
            // Corners at s and edge middles at s cos(pi/n) stray equally from 1 when s = 2 / (1 + cos(pi/n)).
            var radius = balanced && segments > 2 ? 2f / (1f + MathF.Cos(MathF.PI / segments)) : 1f;
            var circle = new Vector2[segments];
            for (var i = 0; i < segments; i++)
            {
                var a = i * MathF.Tau / segments;
                circle[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
            circles[segments] = circle;
        }
        return circles;
    }

    public void AddRect(Vector2 min, Vector2 max, Color color)
    {
        scratch[0] = min;
        scratch[1] = new Vector2(max.X, min.Y);
        scratch[2] = max;
        scratch[3] = new Vector2(min.X, max.Y);
        AddConvexPolygon(scratch.AsSpan(0, 4), Matrix3x2.Identity, color);
    }

    /// <summary>A rectangle given in local coordinates, placed by <paramref name="transform"/>.</summary>
    public void AddRect(Vector2 min, Vector2 max, in Matrix3x2 transform, Color color)
    {
        scratch[0] = min;
        scratch[1] = new Vector2(max.X, min.Y);
        scratch[2] = max;
        scratch[3] = new Vector2(min.X, max.Y);
        AddConvexPolygon(scratch.AsSpan(0, 4), transform, color);
    }

    /// <summary>A straight segment of the given width.</summary>
    public void AddLine(Vector2 a, Vector2 b, float width, Color color) => AddLine(a, b, width, color, color);

    /// <summary>A segment whose colour runs from <paramref name="colorA"/> at a to <paramref name="colorB"/> at b.</summary>
    public void AddLine(Vector2 a, Vector2 b, float width, Color colorA, Color colorB)
    {
        var d = b - a;
        var length = d.Length();
        if (length <= 0f || width <= 0f)
            return;
        var n = new Vector2(-d.Y, d.X) / length * (width * 0.5f);
        uint pa = Pack(colorA), pb = Pack(colorB);
        var first = BeginTriangles(null, 4, 6, out var placed, out var triangles);
        placed[0] = new DrawVertex(a + n, pa, Vector2.Zero);
        placed[1] = new DrawVertex(b + n, pb, Vector2.Zero);
        placed[2] = new DrawVertex(b - n, pb, Vector2.Zero);
        placed[3] = new DrawVertex(a - n, pa, Vector2.Zero);
        Fan(first, triangles);
    }

    /// <summary>
    /// A strip of connected segments through local points placed by <paramref name="transform"/>, with mitred joins.
    /// Width (in the list's units, after the transform) and colour run from start to end along the strip's length;
    /// a closed strip also joins the last point to the first.
    /// </summary>
    public void AddPolyline(ReadOnlySpan<Vector2> points, in Matrix3x2 transform, float widthStart, float widthEnd,
        Color colorStart, Color colorEnd, bool closed = false)
    {
        var count = PlaceStripPoints(points, transform, closed);
        if (count < 2 || (widthStart <= 0f && widthEnd <= 0f))
            return;
        closed &= count > 2;
        var segments = closed ? count : count - 1;
        var total = stripDistances[closed ? count : count - 1];
        var first = BeginTriangles(null, count * 2, segments * 6, out var placed, out var triangles);
        for (var i = 0; i < count; i++)
        {
            var t = total > 0f ? stripDistances[i] / total : 0f;
            var half = 0.5f * (widthStart + (widthEnd - widthStart) * t);
            var offset = MiterOffset(i, count, closed) * half;
            var packed = Pack(Color.Lerp(colorStart, colorEnd, t));
            placed[2 * i] = new DrawVertex(stripPoints[i] + offset, packed, Vector2.Zero);
            placed[2 * i + 1] = new DrawVertex(stripPoints[i] - offset, packed, Vector2.Zero);
        }
        for (var s = 0; s < segments; s++)
        {
            var a = first + 2 * s;
            var b = first + 2 * ((s + 1) % count);
            var t = triangles.Slice(s * 6, 6);
            t[0] = a;
            t[1] = b;
            t[2] = b + 1;
            t[3] = a;
            t[4] = b + 1;
            t[5] = a + 1;
        }
    }

    /// <summary>Transforms the points into the strip buffer, dropping repeats, and measures the distance along it.</summary>
    private int PlaceStripPoints(ReadOnlySpan<Vector2> points, in Matrix3x2 transform, bool closed)
    {
        if (points.Length + 1 > stripPoints.Length)
        {
            Array.Resize(ref stripPoints, points.Length * 2);
            Array.Resize(ref stripDistances, points.Length * 2);
        }
        var count = 0;
        var distance = 0f;
        foreach (var local in points)
        {
            var p = Vector2.Transform(local, transform);
            if (count > 0)
            {
                var step = Vector2.Distance(stripPoints[count - 1], p);
                if (step < 1e-6f)
                    continue;
                distance += step;
            }
            stripPoints[count] = p;
            stripDistances[count] = distance;
            count++;
        }
        if (closed && count > 2 && Vector2.Distance(stripPoints[count - 1], stripPoints[0]) < 1e-6f)
            count--;
        if (closed && count > 2)
            stripDistances[count] = stripDistances[count - 1] + Vector2.Distance(stripPoints[count - 1], stripPoints[0]);
        return count;
    }

    /// <summary>The offset from a strip point to its left edge for a half width of 1, mitred between its segments
    /// and limited so sharp turns do not shoot out spikes.</summary>
    private Vector2 MiterOffset(int i, int count, bool closed)
    {
        const float miterLimit = 3f;
        var hasPrevious = closed || i > 0;
        var hasNext = closed || i < count - 1;
        var p = stripPoints[i];
        var incoming = hasPrevious ? Normal(stripPoints[(i - 1 + count) % count], p) : Vector2.Zero;
        var outgoing = hasNext ? Normal(p, stripPoints[(i + 1) % count]) : Vector2.Zero;
        if (!hasPrevious)
            return outgoing;
        if (!hasNext)
            return incoming;
        var sum = incoming + outgoing;
        var length = sum.Length();
        if (length < 1e-4f)
            return outgoing;
        var miter = sum / length;
        var cos = Vector2.Dot(miter, outgoing);
        return miter / Math.Max(cos, 1f / miterLimit);
    }

    private static Vector2 Normal(Vector2 a, Vector2 b)
    {
        var d = Vector2.Normalize(b - a);
        return new Vector2(-d.Y, d.X);
    }

    /// <summary>A textured quad (flat colour when the texture is null): corners in order bottom-left, bottom-right, top-right, top-left, with the texture's
    /// sub-rectangle <paramref name="uvMin"/>..<paramref name="uvMax"/> (0..1, v down).</summary>
    public void AddQuad(TextureData? texture, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft,
        Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var packed = Pack(color);
        if (packed >> 24 == 0)
            return;
        var first = BeginTriangles(texture, 4, 6, out var placed, out var triangles);
        placed[0] = new DrawVertex(bottomLeft, packed, new Vector2(uvMin.X, uvMax.Y));
        placed[1] = new DrawVertex(bottomRight, packed, new Vector2(uvMax.X, uvMax.Y));
        placed[2] = new DrawVertex(topRight, packed, new Vector2(uvMax.X, uvMin.Y));
        placed[3] = new DrawVertex(topLeft, packed, new Vector2(uvMin.X, uvMin.Y));
        Fan(first, triangles);
    }

    /// <summary>A textured polygon fanned from its first point (so convex, or a sector drawn from its centre), with a
    /// texture coordinate per point (0..1, v down), placed by <paramref name="transform"/>.</summary>
    public void AddTexturedPolygon(TextureData texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs,
        in Matrix3x2 transform, Color color)
    {
        if (points.Length < 3 || uvs.Length < points.Length)
            return;
        var packed = Pack(color);
        if (packed >> 24 == 0)
            return;
        var first = BeginTriangles(texture, points.Length, (points.Length - 2) * 3, out var placed, out var triangles);
        for (var i = 0; i < points.Length; i++)
            placed[i] = new DrawVertex(Vector2.Transform(points[i], transform), packed, uvs[i]);
        Fan(first, triangles);
    }

    public void AddText(in TextDraw text)
    {
        if (string.IsNullOrEmpty(text.Text) || text.Size <= 0f)
            return;
        if (TextCount == texts.Length)
            Array.Resize(ref texts, texts.Length * 2);
        var tinted = text;
        tinted.Color = text.Color * Tint;
        tinted.ShadowColor = text.ShadowColor * Tint;
        texts[TextCount] = tinted;
        EnsureCommand();
        commands[CommandCount++] = new DrawCommand
        {
            Kind = DrawCommandKind.Text, TextIndex = TextCount, Clipped = IsClipping, ClipMin = ClipMin, ClipMax = ClipMax,
        };
        TextCount++;
    }

    /// <summary>Packs a colour, tinted, as RGBA bytes (R in the lowest byte).</summary>
    public uint Pack(Color color)
    {
        var c = hasTint ? color * tint : color;
        static uint B(float v) => (uint)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
        return B(c.R) | (B(c.G) << 8) | (B(c.B) << 16) | (B(c.A) << 24);
    }

    /// <summary>Reserves room for a shape's vertices and indices, hands them out to be filled, and returns the index of
    /// its first vertex.</summary>
    private int BeginTriangles(TextureData? texture, int vertexCount, int indexCount, out Span<DrawVertex> shapeVertices,
        out Span<int> shapeIndices)
    {
        if (VertexCount + vertexCount > vertices.Length)
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, VertexCount + vertexCount));
        if (IndexCount + indexCount > indices.Length)
            Array.Resize(ref indices, Math.Max(indices.Length * 2, IndexCount + indexCount));
        var last = CommandCount - 1;
        if (last < 0 || commands[last].Kind != DrawCommandKind.Triangles || commands[last].Texture != texture || !SameClip(commands[last]))
        {
            EnsureCommand();
            commands[CommandCount++] = new DrawCommand
            {
                Kind = DrawCommandKind.Triangles, Texture = texture, IndexStart = IndexCount, VertexStart = VertexCount,
                Clipped = IsClipping, ClipMin = ClipMin, ClipMax = ClipMax,
            };
        }
        ref var command = ref commands[CommandCount - 1];
        command.VertexCount += vertexCount;
        command.IndexCount += indexCount;
        var first = VertexCount;
        shapeVertices = vertices.AsSpan(first, vertexCount);
        shapeIndices = indices.AsSpan(IndexCount, indexCount);
        VertexCount += vertexCount;
        IndexCount += indexCount;
        return first;
    }

    private bool SameClip(in DrawCommand command) =>
        command.Clipped == IsClipping && (!IsClipping || (command.ClipMin == ClipMin && command.ClipMax == ClipMax));

    /// <summary>Places flat-colour points; most of a battle's vertices pass through here.</summary>
    private static void Place(ReadOnlySpan<Vector2> points, in Matrix3x2 transform, uint packed, Span<DrawVertex> placed)
    {
        // A copy of the matrix stays in registers; through the reference it would be read again after every store.
        var m = transform;
        for (var i = 0; i < points.Length; i++)
            placed[i] = new DrawVertex(Vector2.Transform(points[i], m), packed, Vector2.Zero);
    }

    /// <summary>Fills a convex shape's indices with the fan of triangles from its first vertex.</summary>
    private static void Fan(int first, Span<int> triangles)
    {
        for (int t = 0, i = 1; t < triangles.Length; t += 3, i++)
        {
            triangles[t] = first;
            triangles[t + 1] = first + i;
            triangles[t + 2] = first + i + 1;
        }
    }

    private void EnsureCommand()
    {
        if (CommandCount == commands.Length)
            Array.Resize(ref commands, commands.Length * 2);
    }
}
