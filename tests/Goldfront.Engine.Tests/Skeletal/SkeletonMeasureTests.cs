/*
 * Checks that the box reported by SkeletonDrawing.TryMeasure equals the box around the vertices
 * SkeletonDrawing.Draw emits for the same skeleton, placement and tint. Shapes builds one rig
 * whose slots hold circles, a polygon, line strips, a picture and overlapping shapes, and Cases
 * supplies tint alphas that make different parts drop out. The theory updates the world transform
 * first, draws into one list, measures with another and compares corners. A second test empties
 * the slots and expects no box at all.
 */
using System.Numerics;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Engine.Tests.Skeletal;

public class SkeletonMeasureTests
{
    /// <summary>
    /// Mixed with white in the same shapes so that one tint treats them differently: at 0.002 the
    /// faint parts fall to 0.0006 while the white ones stay at 0.002.
    /// </summary>
    private static readonly Color Faint = Color.White.WithAlpha(0.3f);

    /// <summary>One slot per kind of shape on a turned bone: the box's corners come from each in turn.</summary>
    private static SkeletonData Shapes()
    {
        var b = new SkeletonDataBuilder("shapes");
        b.Bone("root");
        // A turn with unequal scales lays a circle out as a tilted ellipse, so a box worked out
        // from unrotated extents would not match the drawn vertices.
        b.Bone("arm", "root", x: 0.5f, y: 0.25f, rotation: 33f, scaleX: 1.4f, scaleY: 0.6f);
        string[] slots = ["circle", "bare-circle", "polygon", "strip", "closed", "picture", "nested", "same-line"];
        foreach (var slot in slots)
            b.Slot(slot, "arm", slot);
        // With so few segments the drawn edge is a coarse polygon, so a measure taken from centre
        // and radius alone could reach past the real corners.
        b.Attachment("circle", new ShapeAttachment("circle", new CircleShape(new(2f, 0f), 0.5f, Color.White, Faint, 0.25f, segments: 10)));
        b.Attachment("bare-circle", new ShapeAttachment("bare-circle", new CircleShape(new(0f, -3f), 0.7f, Faint, segments: 7)));
        b.Attachment("polygon", new ShapeAttachment("polygon",
            new PolygonShape([new(-3f, 0f), new(-2f, -1f), new(-1.5f, 1f)], Faint, Color.White, 0.2f)));
        b.Attachment("strip", new ShapeAttachment("strip",
            new LineStripShape([new(0f, 2f), new(1f, 3f), new(2f, 2.5f), new(2.2f, 4f)], 0.3f, Faint, outline: Color.White, outlineWidth: 0.05f)));
        b.Attachment("closed", new ShapeAttachment("closed",
            new LineStripShape([new(-1f, -1f), new(0f, -1.5f), new(-0.5f, -0.2f)], 0.4f, Color.White, closed: true)));
        b.Attachment("picture", new RegionAttachment("picture", new TextureData("p", 2, 2), 1.5f, 0.5f, new(3f, 1f), rotation: 20f));
        // A fill inside its outline and a line over a wider one: the covered parts may be left out of a measure.
        b.Attachment("nested", new ShapeAttachment("nested",
            new PolygonShape([new(0f, 0f), new(1f, 0f), new(1f, 1f)], Faint),
            new PolygonShape([new(0.6f, 0.2f), new(0.9f, 0.2f), new(0.9f, 0.5f)], Faint),
            new PolygonShape([new(-0.1f, -0.1f), new(1.2f, -0.1f), new(1.2f, 1.2f), new(-0.1f, 1.2f)], Color.White)));
        b.Attachment("same-line", new ShapeAttachment("same-line",
            new LineStripShape([new(4f, 0f), new(4.5f, 1f), new(5f, 0f)], 0.2f, Faint),
            new LineStripShape([new(4f, 0f), new(4.5f, 1f), new(5f, 0f)], 0.1f, Color.White)));
        return b.Build();
    }

    public static TheoryData<string, float> Cases() => new()
    {
        { "everything", 1f },
        { "faint parts packed away", 0.002f }, // 0.3 x 0.002 packs to no alpha; lines still draw their segments
        { "only line segments left", 0.0001f }, // segments are drawn whatever their alpha, joints are not
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheMeasuredBoxIsTheBoxOfWhatIsDrawn(string what, float alpha)
    {
        var skeleton = new Skeleton(Shapes());
        skeleton.UpdateWorldTransform();
        // Numerics matrices apply left to right: mirror in x, turn by -0.3 radians, then move by
        // (5, 1).
        var placement = Matrix3x2.CreateScale(-1f, 1f) * Matrix3x2.CreateRotation(-0.3f) * Matrix3x2.CreateTranslation(5f, 1f);
        var tint = Color.White.WithAlpha(alpha);
        var drawn = new DrawList();
        SkeletonDrawing.Draw(skeleton, drawn, placement, tint);

        var found = SkeletonDrawing.TryMeasure(skeleton, placement, tint, new DrawList(), out var min, out var max);

        // Without any vertex the two corners below would keep their starting values and the
        // comparison would say nothing.
        Assert.True(drawn.VertexCount > 0, what);
        Assert.True(found, what);
        // The corners start inside out, so the first vertex replaces both of them.
        var drawnMin = new Vector2(float.MaxValue);
        var drawnMax = new Vector2(float.MinValue);
        foreach (var vertex in drawn.Vertices)
        {
            drawnMin = Vector2.Min(drawnMin, vertex.Position);
            drawnMax = Vector2.Max(drawnMax, vertex.Position);
        }
        Assert.True(Vector2.Distance(min, drawnMin) < 1e-4f && Vector2.Distance(max, drawnMax) < 1e-4f,
            $"{what}: measured {min}..{max}, drawn {drawnMin}..{drawnMax}.");
    }

    [Fact]
    public void ASkeletonThatDrawsNothingHasNoBox()
    {
        var skeleton = new Skeleton(Shapes());
        // A null name detaches what the slot shows; the bones stay, and they alone must not yield
        // a box.
        foreach (var slot in skeleton.Slots)
            skeleton.SetAttachment(slot.Name, null);
        Assert.False(SkeletonDrawing.TryMeasure(skeleton, Matrix3x2.Identity, Color.White, new DrawList(), out _, out _));
    }
}
